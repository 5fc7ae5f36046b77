namespace Cribbage.Rules;

/// <summary>The person holding the device; the user plays by touch, so the play operations do nothing.</summary>
public sealed class User : Player
{
    public override void OnGo() => OnUserGo();

    /// <summary>The user's go: the pile clears when the computer is go too, else the bubble and the turn passes.</summary>
    public void OnUserGo() => ReactToGo();

    public void OnCommit() => manager?.UpdatePlayerCommitFlag(this);

    protected override void Awake() => goUI?.Hide();
}
