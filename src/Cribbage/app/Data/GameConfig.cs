namespace Cribbage.App.Data;

/// <summary>Holds no settings: the game has no configuration file, its constants live in <see cref="CommonData"/>.</summary>
public class GameConfig
{
}
