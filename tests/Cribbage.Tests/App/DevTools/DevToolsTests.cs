#if DEBUG
using System.Numerics;
using Cribbage.App.Data;
using Cribbage.App.DevTools;
using Cribbage.App.Events;
using Cribbage.Match;
using Cribbage.Tests.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.App.DevTools;

// The test tools are compiled into debug builds only, and so are their tests.
public sealed class DevToolsTests : FrameTest
{
    [Theory]
    [InlineData(20, 14)]
    [InlineData(-3, 0)]
    [InlineData(9, 9)]
    [InlineData(null, 7)]
    public void TheEasyLevelIsHeldTo0To14(int? stored, int read)
    {
        SaveTool.DeleteKey(EasyLevel.easyLevelKey);
        if (stored is { } value)
        {
            SaveTool.SetInt(EasyLevel.easyLevelKey, value);
        }

        Assert.Equal(read, EasyLevel.easyLevel);
    }

    [Theory]
    [InlineData(9.7f, 9)]
    [InlineData(-2f, 0)]
    [InlineData(30f, 14)]
    public void TheSliderStoresAWholeLevel(float value, int stored)
    {
        var owner = new GameObject("easy");
        owner.SetActive(false);
        var level = owner.AddComponent<EasyLevel>();
        level.text = new GameObject("label").AddComponent<Text>();
        owner.SetActive(true);

        level.OnValueChange(value);

        Assert.Equal(stored, SaveTool.GetInt(EasyLevel.easyLevelKey));
        Assert.Equal(stored.ToString(), level.text.Value);
    }

    [Fact]
    public void ADropDownWithoutAKeyIsLeftAlone()
    {
        var owner = new GameObject("strategy");
        var dropdown = owner.AddComponent<Dropdown>();
        owner.AddComponent<StrategyTestDropdown>();
        Host.RunFrame();
        Assert.Contains("Key Can't Be Null", Errors);
        Assert.Equal(0, dropdown.OnValueChanged.ListenerCount);
    }

    [Fact]
    public void ADropDownShowsAndStoresItsValue()
    {
        SaveTool.SetInt("Strategy2_5Test", 2);
        var owner = new GameObject("strategy");
        var dropdown = owner.AddComponent<Dropdown>();
        dropdown.Options.AddRange(["a", "b", "c", "d"]);
        owner.SetActive(false);
        owner.AddComponent<StrategyTestDropdown>().playerPrefsKey = "Strategy2_5Test";
        owner.SetActive(true);
        Host.RunFrame();
        Assert.Equal(2, dropdown.Value);

        dropdown.Value = 3;
        Assert.Equal(3, SaveTool.GetInt("Strategy2_5Test"));
    }

    [Theory]
    [InlineData(CustomTestObj.DisType.Destroy, false)]
    [InlineData(CustomTestObj.DisType.NoActive, true)]
    public void ATestObjectTakesItselfAwayAtCreation(CustomTestObj.DisType how, bool stays)
    {
        var owner = new GameObject("test");
        owner.SetActive(false);
        owner.AddComponent<CustomTestObj>().disType = how;
        owner.SetActive(true);
        Host.RunFrame();
        Assert.Equal(stays, !owner.IsDestroyed);
        Assert.True(owner.IsDestroyed || !owner.ActiveSelf);
    }

    [Fact]
    public void ThePanelRaisesTheTestEvents()
    {
        var raised = new List<string>();
        void Hint() => raised.Add("hint");
        void User() => raised.Add("user");
        void Ai() => raised.Add("ai");
        GameEvents.Test.HintTest.AddListener(Hint);
        GameEvents.Test.ScoreTest_User.AddListener(User);
        GameEvents.Test.ScoreTest_AI.AddListener(Ai);
        try
        {
            var panel = new GameObject("debug").AddComponent<TestWindow>();
            panel.HintTest();
            panel.ScoreTest_User();
            panel.ScoreTest_AI();
            Assert.Equal(["hint", "user", "ai"], raised);
        }
        finally
        {
            GameEvents.Test.HintTest.RemoveListener(Hint);
            GameEvents.Test.ScoreTest_User.RemoveListener(User);
            GameEvents.Test.ScoreTest_AI.RemoveListener(Ai);
        }
    }

    [Fact]
    public void TheTestScriptSaysWhereItRunsAsInformation()
    {
        var parent = new GameObject("Root");
        var owner = new GameObject("Script");
        owner.Transform.SetParent(parent.Transform);
        owner.SetActive(false);
        owner.AddComponent<TestScript>().json = "{\"<i11>k__BackingField\":{\"_val\":5}}";
        owner.SetActive(true);
        Host.RunFrame();
        Assert.Contains("------------TestScript run in Root/Script------------", Infos);
        Assert.Contains("i11:5 i2:777", Infos);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheExampleLogsEveryWriteOfItsProperty()
    {
        var example = new GameObject("example").AddComponent<CustomPropertyExample>();

        example.F = 2.5f;

        Assert.Equal(2.5f, example._f);
        Assert.Equal(example.i1, example.showi2);
        Assert.Contains("set F:2.5", Infos);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePanelOverTheTableTakesATotalTo120OnceAndNotAfterTheGameIsOver(bool flow25)
    {
        using var stage = new MatchStage(flow25: flow25).Started();
        var panel = TestWindowBuilder.Build();
        stage.Host.RunFrame();
        Assert.False(panel.window!.ActiveSelf);

        Click(stage, panel.btn!);
        Assert.True(panel.window.ActiveSelf);
        Click(stage, panel.scoreTest_User!);
        Click(stage, panel.scoreTest_User!);

        Assert.Equal(GamePlayManager.ScoreTestTotal, MatchStage.Game.userScore.val);
        Assert.Equal(0, MatchStage.Game.aiScore.val);

        MatchStage.Game.gameOver.val = true;
        Click(stage, panel.scoreTest_AI!);
        Assert.Equal(0, MatchStage.Game.aiScore.val);

        var veil = panel.bg!.GetComponent<RectTransform>()!.WorldBounds;
        stage.Host.Click(new Vector2(veil.X + 10f, veil.Y + veil.Height - 10f));
        stage.Host.RunFrame();
        Assert.False(panel.window.ActiveSelf);
    }

    private static void Click(MatchStage stage, Button button)
    {
        var bounds = button.GetComponent<RectTransform>()!.WorldBounds;
        stage.Host.Click(new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f));
        stage.Host.RunFrame();
    }
}
#endif
