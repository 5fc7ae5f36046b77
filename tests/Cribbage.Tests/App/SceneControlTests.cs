/*
 * Tests scene loading and what the back key does in each kind of scene. SceneManager passes the
 * key to the scene controller made last, and a Game controller then answers according to the state
 * of GamePlayManager: it asks whether to leave, or it skips the tutorial. The tests build these
 * objects by hand and call OnESCBtnClick directly.
 */
using Cribbage.App.Core;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Tutorial;
using Engine.Objects;
using Engine.Scenes;

namespace Cribbage.Tests.App;

using Resources = Engine.Resources.Resources;

public class SceneControlTests : FrameTest
{
    private const string NextScene = "SceneControlTests.Next";

    /// <summary>
    /// The scene and the dialog template go into static registries, so they are registered once,
    /// before the first test runs.
    /// </summary>
    static SceneControlTests()
    {
        SceneRegistry.Register(NextScene, _ => new GameObject("Loaded"));
        Resources.RegisterTemplate(DialogManager.TemplatePrefix + nameof(GameExitDialog), () => new GameObject("Exit", typeof(GameExitDialog)));
    }

    /// <summary>
    /// The tutorial test sets this static callback and adds a lambda as a listener; both would
    /// otherwise stay in place for later tests.
    /// </summary>
    public override void Dispose()
    {
        GameGuideCtrl.loadGame = null;
        EventManager.ClearEventListening(EventKey.GamePlay.SettingIconSorting);
        base.Dispose();
    }

    [Fact]
    public void AHeldLoadStopsAt90PercentUntilItMayActivateThenReplacesTheScene()
    {
        // Progress stops at 0.9 while the old scene stays current, however many frames pass.
        // JumpAsync only permits the change, and the frame after it carries it out.
        SceneManager.LoadSceneAsync(NextScene);
        var progress = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Host.RunFrame();
            progress.Add(SceneManager.GetAsyncProgress());
        }

        Assert.All(progress, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(0.9f, progress[^1], 5);
        Assert.NotEqual(NextScene, SceneManager.curScene.Name);

        SceneManager.JumpAsync();
        Host.RunFrame();

        Assert.Equal(1f, SceneManager.GetAsyncProgress());
        Assert.Equal(NextScene, SceneManager.curScene.Name);
    }

    [Fact]
    public void TheLastSceneControllerMadeTakesTheBackKeyAndTheBaseIgnoresIt()
    {
        // A plain SceneCtrl takes the key and does nothing with it, so neither a dialog manager
        // nor a tutorial controller may exist afterwards.
        var splash = new GameObject("Splash").AddComponent<SceneCtrl>();
        Assert.Same(splash, SceneManager.sc);

        SceneManager.instance!.OnESCBtnClick();

        Assert.True(DialogManager.IsNull());
        Assert.True(GameGuideCtrl.IsNull());

        SceneLoader.LoadScene(NextScene);
        var game = new GameObject("Game").AddComponent<Game>();
        Assert.Same(game, SceneManager.sc);
        Assert.Contains("Enter Game Scene", Infos);
    }

    [Fact]
    public void TheBackKeyInTheGameOutsideTheTutorialAsksWhetherToLeave()
    {
        // The state is set before the key is pressed, because it decides between the exit dialog
        // and skipping the tutorial.
        new GameObject("Match").AddComponent<GamePlayManager>().state = new PlainState();
        new GameObject("Game").AddComponent<Game>();

        SceneManager.instance!.OnESCBtnClick();

        var exit = Assert.IsType<GameExitDialog>(DialogManager.instance!.CurrentDialog);
        Assert.True(exit.GameObject.ActiveSelf);

        // The dialog leaves the open ones at once, but its object is checked only after 0.4 s,
        // which gives the closing time to finish.
        exit.ResponseESC();

        Assert.False(DialogManager.instance.OpenDialogExists());
        Host.RunSeconds(0.4f);
        Assert.False(exit.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyDuringTheTutorialSkipsItAndResumesTheSavedGame()
    {
        var steps = new List<string>();
        new GameObject("Match").AddComponent<GamePlayManager>().state = new GuideState();
        GameGuideCtrl.loadGame = () => steps.Add("load game");
        GameEvents.GamePlay.SettingIconSorting.AddListener(on => steps.Add($"icon sorting {on}"));
        GameGuideCtrl.instance!.AddOnClearListencer(() => steps.Add("clear"));
        new GameObject("Game").AddComponent<Game>();

        SceneManager.instance!.OnESCBtnClick();

        // The order matters: the saved game is loaded last, after icon sorting is switched off and
        // the tutorial's clear callbacks have run.
        Assert.Equal(["icon sorting False", "clear", "load game"], steps);
        Assert.True(DialogManager.IsNull());
    }

    private class PlainState : StateBase<GamePlayManager>
    {
        public override void OnEnter()
        {
        }

        public override void OnUpdate()
        {
        }

        public override void OnExit()
        {
        }
    }

    /// <summary>
    /// The interface is the only difference from PlainState, so it alone marks a state as part of
    /// the tutorial.
    /// </summary>
    private sealed class GuideState : PlainState, IGuideState
    {
    }
}
