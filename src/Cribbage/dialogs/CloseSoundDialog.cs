using Cribbage.App.Audio;

namespace Cribbage.Dialogs;

/// <summary>A dialog whose close button and Back key close it with the close sound.</summary>
public abstract class CloseSoundDialog : TemplateDialog
{
    public override void ResponseESC()
    {
        base.ResponseESC();
        PlayClose();
    }

    protected static void PlayClose() => AudioManager.instance?.PlayOneShot(AudioType.Close, 1f);

    protected static void PlayClick() => AudioManager.instance?.PlayOneShot(AudioType.Click, 1f);

    protected override void Awake()
    {
        base.Awake();
        closeBtn?.OnClick.AddListener(PlayClose);
    }
}
