using Cribbage.Match;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tutorial;

/// <summary>
/// The tutorial's tip panel. The 24 flow's shows its text at once; the 25 flow's types it letter by letter
/// and offers a button that shows the rest at once.
/// </summary>
public sealed class GuideTips : Behaviour
{
    /// <summary>The flow of the game the tutorial plays in; its builder sets it before the panel wakes.</summary>
    public PlayFlow Flow { get; set; } = PlayFlow.Flow24;

    public CanvasGroup? canvasGroup;

    public Text? msgText;

    /// <summary>The typewriter on the text; the 25 flow's panel only.</summary>
    public TypewriterEffect? anima;

    /// <summary>Shows the whole text while it is being typed.</summary>
    public Button? skipBtn;

    /// <summary>The object shown and hidden for the panel.</summary>
    public GameObject? parentObj;

    /// <summary>A typing run is in progress; the overlay also sets it when it queues a typed tip.</summary>
    public bool IsTyping { get; set; }

    /// <summary>Types <paramref name="msg"/> from its first letter, in the form the typewriter is handed a tip.</summary>
    public void ShowGuideText25(string msg)
    {
        msgText!.Value = TypewriterMarkup.Shown(TypewriterMarkup.Wrap(msg));
        anima?.Play();
    }

    public void SkipTyping()
    {
        if (IsTyping)
        {
            anima?.Skip();
        }
    }

    /// <summary>Shows <paramref name="msg"/> whole at once, as the 24 flow's panel shows its tips.</summary>
    public void SetText24(string msg) => msgText!.Value = msg;

    public void SetActive(bool active) => (parentObj ?? GameObject).SetActive(active);

    protected override void Awake()
    {
        if (Flow.Is24 || anima is null)
        {
            return;
        }

        anima.OnTypingStarted.AddListener(() =>
        {
            IsTyping = true;
            skipBtn?.GameObject.SetActive(true);
        });
        anima.OnTypingEnded.AddListener(() =>
        {
            IsTyping = false;
            skipBtn?.GameObject.SetActive(false);
        });
        skipBtn?.OnClick.AddListener(SkipTyping);
        skipBtn?.GameObject.SetActive(false);
    }
}
