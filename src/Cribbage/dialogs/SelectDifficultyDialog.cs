using Cribbage.App.Audio;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Engine.Core;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// The difficulty choice that starts a new game. It opens with the last game's level chosen; play closes every
/// dialog and starts the game at the chosen level, once per opening.
/// </summary>
public sealed class SelectDifficultyDialog : TemplateDialog
{
    public GameLevel gameLevel;

    public Color activeTextColor = Color.White;

    public Color notActiveTextColor = new(0.55f, 0.56f, 0.6f, 1f);

    public Button playBtn = null!;

    public Button backBtn = null!;

    public readonly List<SelectDifficultyItem> items = new(3);

    private bool started;

    public void AddItem(SelectDifficultyItem item) => items.Add(item);

    public void StartGame()
    {
        if (started)
        {
            return;
        }

        started = true;
        AudioManager.instance?.PlayOneShot(AudioType.Click, 1f);
        DialogManager.instance?.CloseAllAndStopWaiting();
        GameEvents.GamePlay.StartGame.Raise(gameLevel);
    }

    public void OnBackBtn()
    {
        AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);
        Close(false);
    }

    public override void ResponseESC()
    {
        base.ResponseESC();
        AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);
    }

    protected override void Awake()
    {
        base.Awake();
        playBtn.OnClick.AddListener(StartGame);
        backBtn.OnClick.AddListener(OnBackBtn);
    }

    protected override void OnDialogOpen()
    {
        started = false;
        gameLevel = DataManager.instance!.GetData<GamePlayData>().gameLevel.val;
        foreach (var item in items)
        {
            item.CheckGameLevel(gameLevel);
        }
    }
}
