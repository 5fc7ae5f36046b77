using System.Globalization;
using Cribbage.App.Data;
using Engine.UI;

namespace Cribbage.Dialogs.Statistics;

/// <summary>
/// One column of the statistics table: the sums of the given levels' statistics and the eleven texts made of
/// them. The averages are per game, and every figure is written in the invariant culture in single precision,
/// as the sums are kept.
/// </summary>
[Serializable]
public class StatisticsItem
{
    public Text playCount = null!;
    public Text wins = null!;
    public Text losses = null!;
    public Text winPercentage = null!;
    public Text avgPlayScore = null!;
    public Text avgHandScore = null!;
    public Text avgCribScore = null!;
    public Text extraPoints = null!;
    public Text missedPoints = null!;
    public Text moleWin = null!;
    public Text doubleMoleWin = null!;

    public int _wins;
    public int _losses;
    public float _playScore;
    public float _handScore;
    public float _cribScore;
    public int _extraPoints;
    public int _missedPoints;
    public int _moleWin;
    public int _doubleMoleWin;

    /// <summary>The sums of <paramref name="dataItems"/>, field by field.</summary>
    public void InitData(params UserGameDataItem[] dataItems)
    {
        (_wins, _losses, _playScore, _handScore, _cribScore, _extraPoints, _missedPoints, _moleWin, _doubleMoleWin) = (0, 0, 0f, 0f, 0f, 0, 0, 0, 0);
        foreach (var item in dataItems)
        {
            _wins += item.wins;
            _losses += item.losses;
            _playScore += item.playScore;
            _handScore += item.handScore;
            _cribScore += item.cribScore;
            _extraPoints += item.extraPoints;
            _missedPoints += item.missedPoints;
            _moleWin += item.moleWin;
            _doubleMoleWin += item.doubleMoleWin;
        }
    }

    public void UpdateMsg()
    {
        var games = _wins + _losses;
        playCount.Value = Whole(games);
        wins.Value = Whole(_wins);
        losses.Value = Whole(_losses);
        winPercentage.Value = games > 0 ? string.Format(CultureInfo.InvariantCulture, "{0:0%}", (float)_wins / games) : "0";
        avgPlayScore.Value = Average(_playScore, games);
        avgHandScore.Value = Average(_handScore, games);
        avgCribScore.Value = Average(_cribScore, games);
        extraPoints.Value = Whole(_extraPoints);
        missedPoints.Value = Whole(_missedPoints);
        moleWin.Value = Whole(_moleWin);
        doubleMoleWin.Value = Whole(_doubleMoleWin);
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Average(float sum, int games) => games > 0 ? (sum / games).ToString("0.0", CultureInfo.InvariantCulture) : "0";
}
