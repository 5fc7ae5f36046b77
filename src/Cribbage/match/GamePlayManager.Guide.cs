using Cribbage.Tutorial;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The tutorial's overlay over this table, set by the table builder; none on a table built without it.</summary>
    public GameGuideCtrl? guide => Parts.guide;

    /// <summary>The user's deal has turned face up in the tutorial: its discard begins.</summary>
    partial void EnterGuideDiscard() => ChangeState<GuideDisCardState>(false);

    /// <summary>The tutorial's play is over and its end tip tapped away: the guided counting begins.</summary>
    public void OnGuidePlayEnded()
    {
        if (state is GuidePlayCardsState)
        {
            ChangeState<GuideScoringState>(false);
        }
    }

    /// <summary>The tutorial lifts the flying crib flag and the crib container above its overlay, without touch.</summary>
    public void ShowCribLayer()
    {
        if (Parts.guide is null || Parts.cribFlagCtrl is not { } crib)
        {
            return;
        }

        if (crib.flyingFlag != null)
        {
            Parts.guide.ShowObjToGuideLayer(crib.flyingFlag.Transform, false, 1);
        }

        if (crib.container != null)
        {
            Parts.guide.ShowObjToGuideLayer(crib.container.Transform, false, 0);
        }
    }

    /// <summary>The crib flag and container back under the overlay.</summary>
    public void ResetCribLayer()
    {
        if (Parts.guide is null || Parts.cribFlagCtrl is not { } crib)
        {
            return;
        }

        if (crib.flyingFlag != null)
        {
            Parts.guide.ResetGuideLayerObj(crib.flyingFlag.Transform);
        }

        if (crib.container != null)
        {
            Parts.guide.ResetGuideLayerObj(crib.container.Transform);
        }
    }
}
