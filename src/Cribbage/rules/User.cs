using Cribbage.App.Timing;
using Cribbage.Tutorial;

namespace Cribbage.Rules;

/// <summary>The person holding the device; the user plays by touch, so the play operations do nothing.</summary>
public sealed class User : Player
{
    /// <summary>Waits while the score pop-ups are playing, for a step that must not run under them.</summary>
    public CustomWait? delay;

    public override void OnGo() => OnUserGo();

    /// <summary>The user's go: the pile clears when the computer is go too, else the bubble and the turn passes.</summary>
    public void OnUserGo() => ReactToGo();

    public void OnCommit() => manager?.UpdatePlayerCommitFlag(this);

    /// <summary>
    /// The tutorial's turn: the next scripted card (the kept cards from the last back to the first) is lit but
    /// not yet touchable; the tutorial's pegging points the user to it and enables it.
    /// </summary>
    public override void GuideSelectAndCommit()
    {
        var card = manager!.Parts.factory!.Get(GuideData.PeggedCard(GuideData.userCrads, guideCardIdx));
        guideCardIdx++;
        card.GuideTouch(true);
        card.Clear();
    }

    protected override void Awake()
    {
        goUI?.Hide();
        delay = new CustomWait(() => manager?.Parts.playerGetScoreCtrl?.isPlaying == true);
    }
}
