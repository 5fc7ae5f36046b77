namespace Cribbage.Rules;

/// <summary>The person holding the device; the user plays by touch, so the play operations do nothing.</summary>
public sealed class User : Player
{
}
