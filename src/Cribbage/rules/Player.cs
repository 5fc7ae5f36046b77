using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Table;
using Engine.Objects;
using Engine.Platform;

namespace Cribbage.Rules;

/// <summary>
/// One side of the match: its cards on the table, its role in the round, its counting engine and its go
/// flag. The match flow drives a side through the virtual operations without knowing which side it is.
/// </summary>
public abstract class Player : Behaviour
{
    /// <summary>The match controller; it sets this when it is created.</summary>
    public GamePlayManager? manager;

    private PlayerType _type = PlayerType.Player;
    private bool _isGo;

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

    /// <summary>The go announcement.</summary>
    public virtual void OnGo() => OnGoCallBack?.Invoke();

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
