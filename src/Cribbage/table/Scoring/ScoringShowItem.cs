using Cribbage.App;
using Cribbage.App.Data;
using Cribbage.Rules;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Scoring;

/// <summary>
/// One player's counting panel on the round results: the hand, and for the dealer the crib, each with its
/// groups. In the manual view it lists what the owner claimed, greys out what nobody claimed and shows, in the
/// opponent's colour, what the opponent took by muggins. Filling a panel only shows; it books nothing.
/// </summary>
public sealed class ScoringShowItem : Behaviour
{
    public ScoringHandScoreShow? hand;

    public ScoringHandScoreShow? crib;

    public int handStay;

    public int cribStay;

    public int mugginsScore;

    public int missedScore;

    public GamePlayData? data;

    public ScoringDataModel? dataModel;

    public bool _isManual;

    /// <summary>The other player's panel, set by the dialog.</summary>
    public ScoringShowItem? other;

    /// <summary>The match whose round the panel shows, handed over by the results dialog before each fill; none outside a match.</summary>
    public ITableMatch? manager;

    public List<HandCardsGroupInfoData> mugginsHandInfos => dataModel?.addHands ?? [];

    public List<HandCardsGroupInfoData> mugginsCribInfos => dataModel?.addCribs ?? [];

    public void InitData(Player player, bool isManual)
    {
        data = ITableMatch.RecordOf(manager)!;
        _isManual = isManual;
        dataModel?.Clear();
        dataModel = ScoringDataModel.Build(player, manager == null || ReferenceEquals(player, manager.User), data, isManual, manager);
        handStay = dataModel.HandStay;
        cribStay = dataModel.CribStay;
        mugginsScore = dataModel.MugginsScore;
        missedScore = dataModel.MissedScore;
    }

    public void CalculateDifferences()
    {
        if (other?.dataModel is { } otherModel && dataModel != null)
        {
            dataModel.CalculateDifferences(otherModel);
        }
    }

    public void UpdateUI()
    {
        if (dataModel is not { } model)
        {
            return;
        }

        if (hand != null)
        {
            Fill(hand, model.handIdxs!, model.originHandInfos, model.stayedHands, model.missedHands, other?.mugginsHandInfos);
            var value = ScoringDataModel.Sum(model.originHandInfos);
            if (model.isUser)
            {
                hand.InitHandScoreText(value);
            }
            else
            {
                hand.InitAIHandScoreText(value);
            }
        }

        if (crib == null)
        {
            return;
        }

        if (model.isPlayer)
        {
            crib.Hide();
            return;
        }

        Fill(crib, model.cribIdxs!, model.originCribInfos, model.stayedCribs, model.missedCribs, other?.mugginsCribInfos);
        var cribValue = ScoringDataModel.Sum(model.originCribInfos);
        if (model.isUser)
        {
            crib.InitCribScoreText(cribValue);
        }
        else
        {
            crib.InitAICribScoreText(cribValue);
        }
    }

    public void UpdateLayout()
    {
        hand?.cardGroupsRoot?.Rebuild();
        if (crib?.cardGroupsRoot is { } cribRoot && crib.GameObject.ActiveSelf)
        {
            cribRoot.Rebuild();
        }

        RectTransform.Of(this).Rebuild();
    }

    private void Fill(
        ScoringHandScoreShow section,
        List<int> cards,
        List<HandCardsGroupInfoData> all,
        List<HandCardsGroupInfoData> stayed,
        List<HandCardsGroupInfoData> missed,
        List<HandCardsGroupInfoData>? takenByOther)
    {
        section.InitCards(cards, dataModel!.com);
        if (!_isManual)
        {
            section.InitCardGroups(all);
            return;
        }

        section.InitCardGroups(stayed);
        foreach (var group in missed)
        {
            section.AddCardGroup(group);
        }

        // The opponent's muggins on this hand, in the opponent's colour: the user's on the computer's panel.
        foreach (var group in takenByOther ?? [])
        {
            section.AddCardGroup(group, !dataModel.isUser);
        }
    }
}
