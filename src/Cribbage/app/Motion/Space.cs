namespace Cribbage.App.Motion;

/// <summary>Whether a motion works in the world's axes or the object's own.</summary>
public enum Space
{
    World,
    Self,
}
