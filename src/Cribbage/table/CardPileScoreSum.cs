using System.Globalization;
using Cribbage.App.Data;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The running count of the pegging beside the pile. The table carries one panel for each interaction flow;
/// the panel of the flow in force is chosen once, when the component wakes, and the other is never touched.
/// </summary>
public sealed class CardPileScoreSum : Behaviour
{
    public GameObject? obj;

    public Text? scoreNum;

    public GameObject? obj24;

    public Text? scoreNum24;

    public GameObject? obj25;

    public Text? scoreNum25;

    protected override void Awake()
    {
        (obj, scoreNum) = CommonData.IsTest25 ? (obj25, scoreNum25) : (obj24, scoreNum24);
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
