namespace Cribbage.App.Files;

/// <summary>Files outside the preference store: those packaged with the game, and those in its data folder.</summary>
public static partial class MyFile
{
}
