using Cribbage.App.Data;
using Cribbage.App.Scenes;
using Cribbage.Dialogs;
using Cribbage.Match;
using Engine.Hosting;
using Cribbage.Table.Layout;
using Engine.UI;

namespace Cribbage.Tests.Match;

/// <summary>
/// The game scene's shell with the match controller and both players wired as the scene does, on a
/// headless host; <paramref name="firstLaunch"/> false stores the key of a launched game beforehand.
/// </summary>
public sealed class MatchStage : IDisposable
{
    public MatchStage(bool firstLaunch = false, bool flow25 = false)
    {
        Host = new HeadlessHost();
        if (!firstLaunch)
        {
            SaveTool.SetInt(GameKey.Misc.FirstGuideKey, 1);
        }

        DialogTemplates.Register();
        GameScene.Build();
        Manager = GameTableBuilder.Build(UiFactory.Canvas("MainCanvas", null, 0).GetComponent<RectTransform>()!, PlayFlow.Of(flow25));
    }

    public HeadlessHost Host { get; }

    public GamePlayManager Manager { get; }

    public static GamePlayData Game => DataManager.instance!.GetData<GamePlayData>();

    public string? StateName => Manager.GetCurStateType()?.Name;

    /// <summary>A first frame: the controller starts and resumes or offers the tutorial.</summary>
    public MatchStage Started()
    {
        Host.RunFrame();
        return this;
    }

    public void Dispose() => Host.Dispose();
}
