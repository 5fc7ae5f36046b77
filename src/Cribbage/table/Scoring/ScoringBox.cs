/*
 * Show writes the points and restarts the hide timer, whose handle showCoro keeps so that Hide or
 * a new Show can stop it.
 */
using Engine.Objects;
using Engine.Steps;
using Engine.UI;

namespace Cribbage.Table.Scoring;

/// <summary>A passing "points for hand" note that hides itself after two seconds.</summary>
public sealed class ScoringBox : Behaviour
{
    private const float ShowSeconds = 2f;

    public GameObject? obj;

    public Text? text;

    public int score;

    public Coroutine? showCoro;

    public void Show(int score)
    {
        obj?.SetActive(true);
        UpdateScore(score);
        // Without this the old timer would hide the new note early: shown at 0 s and again at 1.5
        // s, it stays until 3.5 s, not 2 s.
        CloseCoro();
        showCoro = StartCoroutine(HideLater());
    }

    public void UpdateScore(int score)
    {
        this.score = score;
        if (text != null)
        {
            text.Value = $"{score} points for hand";
        }
    }

    public void Hide()
    {
        obj?.SetActive(false);
        CloseCoro();
    }

    public void CloseCoro()
    {
        if (showCoro != null)
        {
            StopCoroutine(showCoro);
            showCoro = null;
        }
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        obj?.SetActive(false);
        showCoro = null;
    }
}
