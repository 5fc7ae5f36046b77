#if DEBUG
using Cribbage.App.Events;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.App.DevTools;

/// <summary>
/// The debug panel of a debug build: a button opens it, a full-screen backdrop closes it, and its
/// buttons raise the test events (ten more hints; the user's or the computer's total to 120).
/// </summary>
public sealed class TestWindow : Behaviour
{
    public Button? btn;
    public Button? bg;
    public GameObject? window;
    public Button? hintTest;
    public Button? scoreTest_User;
    public Button? scoreTest_AI;

    // Slots a developer wires while trying the advertising frequency; the panel itself leaves them alone.
    public Button[] testTestFullAdFrequency = [];
    public Text? testMsg;

    public void Show()
    {
        bg?.GameObject.SetActive(true);
        window?.SetActive(true);
    }

    public void Hide()
    {
        window?.SetActive(false);
        bg?.GameObject.SetActive(false);
    }

    public void HintTest() => GameEvents.Test.HintTest.Raise();

    public void ScoreTest_User() => GameEvents.Test.ScoreTest_User.Raise();

    public void ScoreTest_AI() => GameEvents.Test.ScoreTest_AI.Raise();

    protected override void Awake()
    {
        bg?.OnClick.AddListener(Hide);
        btn?.OnClick.AddListener(Show);
        hintTest?.OnClick.AddListener(HintTest);
        scoreTest_User?.OnClick.AddListener(ScoreTest_User);
        scoreTest_AI?.OnClick.AddListener(ScoreTest_AI);
    }

    protected override void Start() => Hide();
}
#endif
