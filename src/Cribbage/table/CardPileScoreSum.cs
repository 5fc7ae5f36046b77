using System.Globalization;
using Cribbage.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The running count of the pegging beside the pile. The table carries one panel for each interaction flow;
/// the panel of the match's flow, handed over by the builder, is chosen once, when the component wakes, and
/// the other is never touched.
/// </summary>
public sealed class CardPileScoreSum : Behaviour
{
    /// <summary>The match's flow; the builder sets it before the component wakes.</summary>
    public PlayFlow Flow { get; set; } = PlayFlow.Flow24;

    public GameObject? obj;

    public Text? scoreNum;

    public GameObject? obj24;

    public Text? scoreNum24;

    public GameObject? obj25;

    public Text? scoreNum25;

    protected override void Awake()
    {
        (obj, scoreNum) = Flow.Pick((obj24, scoreNum24), (obj25, scoreNum25));
    }

    public void Show() => obj?.SetActive(true);

    public void Show(int score)
    {
        Show();
        Set(score);
    }

    public void Set(int score)
    {
        if (scoreNum != null)
        {
            scoreNum.Value = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Hide() => obj?.SetActive(false);
}
