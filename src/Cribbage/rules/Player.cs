using System.Numerics;
using Cribbage.App.Events;
using Cribbage.App.Timing;
using Cribbage.Match;
using Cribbage.Table;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Rules;

/// <summary>
/// One side of the match: its cards on the table, its role in the round, its counting engine and its go
/// flag. The match flow drives a side through the virtual operations without knowing which side it is.
/// </summary>
public abstract class Player : Behaviour
{
    /// <summary>The match controller; it sets this when it is created.</summary>
    public GamePlayManager? manager;

    /// <summary>A go is announced this long after the bubble pops up, or after the pile has been cleared.</summary>
    public const float GoPause = 0.6f;

    private PlayerType _type = PlayerType.Player;
    private bool _isGo;
    private Sequence? cribFlagSeq;

    /// <summary>The turn light behind the player's cards.</summary>
    public PlayerCardsBgCtrl? cardsBg;

    /// <summary>The player's crib flag on the table.</summary>
    public CanvasGroup? haveCribFlag;

    /// <summary>The player's GO bubble.</summary>
    public PlayerGoUIShow? goUI;

    /// <summary>Working list of <see cref="RandomSelect(List{Card})"/>.</summary>
    public readonly List<Card> buffer = new(14);

    /// <summary>The cards the player holds on the table now; the hand rows bind to this very list.</summary>
    public List<Card> cardList = new(6);

    public readonly GameScoreHelp scoreHelp = new();

    /// <summary>Runs after each go announcement when set.</summary>
    public Action? OnGoCallBack;

    /// <summary>How many scripted pegging cards the player has played in the tutorial.</summary>
    public int guideCardIdx;

    public PlayerType type
    {
        get => _type;
        set => _type = value;
    }

    /// <summary>
    /// The go flag of the current series. Turning it on announces the go, turning it off runs the reverse;
    /// every write is stored in the active game record after that, so a resumed game restores it.
    /// </summary>
    public bool isGo
    {
        get => _isGo;
        set
        {
            var old = _isGo;
            _isGo = value;
            if (!old && value)
            {
                OnGo();
            }
            else if (old && !value)
            {
                OnNotGo();
            }

            manager?.ActiveRecord?.SetGo(this, value);
        }
    }

    /// <summary>Sets the go flag only: no announcement and no write to the record.</summary>
    public void ForceInitGo(bool value) => _isGo = value;

    public void Init(GamePlayManager controller) => manager = controller;

    /// <summary>The go announcement: the turn passes.</summary>
    public virtual void OnGo() => AnnounceGo();

    public virtual void OnNotGo()
    {
    }

    /// <summary>Plays a card in the pegging.</summary>
    public virtual void SelectAndCommit()
    {
    }

    /// <summary>Plays the scripted card of the tutorial.</summary>
    public virtual void GuideSelectAndCommit()
    {
    }

    /// <summary>The turn light on while the player may commit a card, off otherwise.</summary>
    public void UpdatePlayerCommitFlag(bool isCommit)
    {
        if (isCommit)
        {
            cardsBg?.Play();
        }
        else
        {
            cardsBg?.Stop();
        }
    }

    public void HideCribFlag()
    {
        if (haveCribFlag is null)
        {
            return;
        }

        haveCribFlag.GameObject.SetActive(false);
        haveCribFlag.Alpha = 1f;
    }

    /// <summary>The crib flag shows on the dealer only.</summary>
    public void UpdateCribFlag() => haveCribFlag?.GameObject.SetActive(type == PlayerType.Banker);

    /// <summary>A bounce of the crib flag after <paramref name="delay"/> seconds, as the discards land in the crib.</summary>
    public void CribFlagScaleAnima(float delay)
    {
        if (haveCribFlag is null)
        {
            return;
        }

        // A second bounce restarts from the rest size instead of stacking on the first.
        cribFlagSeq?.Kill();
        var flag = haveCribFlag.GameObject.Transform;
        flag.LocalScale = Vector3.One;
        cribFlagSeq = new Sequence()
            .AppendInterval(delay)
            .Append(flag.Scale(1.25f, 0.15f))
            .Append(flag.Scale(1f, 0.1f))
            .Append(flag.Scale(1.15f, 0.08f))
            .Append(flag.Scale(1f, 0.05f))
            .SetTarget(this);
    }

    /// <summary>
    /// The reaction to this player's go, the same for both sides: with the opponent go too the series is
    /// cleared and then the turn passes; otherwise the bubble shows (unless the play simply ran out after this
    /// player's own last card) and the turn passes a moment later on the phase's host.
    /// </summary>
    protected void ReactToGo()
    {
        var controller = manager!;
        var opponent = controller.OpponentOf(this);
        var reaction = GoReactions.Decide(opponent.isGo, opponent.cardList.Count > 0, controller.lastCommint == this);
        if (reaction == GoReaction.ClearPile)
        {
            controller.cardPileCtrl!.DelayClearCardPile(GoPause, AnnounceGo);
            return;
        }

        if (reaction == GoReaction.ShowBubble)
        {
            goUI?.Show();
        }

        MyInvokeManager.DelayPlay(controller.curStateCoroCtrl, AnnounceGo, GoPause);
    }

    /// <summary>The base announcement; the reactions call it directly so they never run twice.</summary>
    protected void AnnounceGo()
    {
        GameEvents.GamePlay.SwitchPlayer.Raise();
        OnGoCallBack?.Invoke();
    }

    protected override void OnDestroy() => cribFlagSeq?.Kill();

    /// <summary>A card drawn uniformly among the unselected cards of the list.</summary>
    /// <exception cref="InvalidOperationException">Every card is selected.</exception>
    public Card RandomSelect(List<Card> cards) => RandomSelect(cards, int.MaxValue);

    /// <summary>As <see cref="RandomSelect(List{Card})"/> among the cards whose counting value is at most <paramref name="maxScore"/>.</summary>
    public Card RandomSelect(List<Card> cards, int maxScore)
    {
        buffer.Clear();
        buffer.AddRange(cards.Where(card => !card.isSelect && card.info.score <= maxScore));
        if (buffer.Count == 0)
        {
            throw new InvalidOperationException("all cards have been selected");
        }

        return buffer[RandomSource.Range(0, buffer.Count)];
    }

    /// <summary>The lowest counting value held, or the greatest int when the hand is empty.</summary>
    public int GetMinCardScore() => cardList.Count == 0 ? int.MaxValue : cardList.Min(card => card.info.score);
}
