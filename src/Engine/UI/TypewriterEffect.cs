using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Reveals the text on its object character by character (tags are not characters, so they never show half
/// typed). <see cref="Play"/> starts from the first character and tells <see cref="OnTypingStarted"/>;
/// <see cref="Skip"/> shows the rest at once; either way the end tells <see cref="OnTypingEnded"/>.
/// </summary>
public sealed class TypewriterEffect : Behaviour
{
    private float elapsed;
    private Text? text;

    public UiEvent OnTypingStarted { get; } = new();

    public UiEvent OnTypingEnded { get; } = new();

    public float CharactersPerSecond { get; set; } = 30f;

    /// <summary>Whether typing goes on while the game clock is stopped.</summary>
    public bool UseUnscaledTime { get; set; } = true;

    public bool IsTyping { get; private set; }

    private Text Target => text ??= GetComponent<Text>() ?? throw new InvalidOperationException($"{GameObject.ScenePath} has no text to type.");

    /// <summary>Starts typing the current text from its first character.</summary>
    public void Play()
    {
        elapsed = 0f;
        Target.MaxVisibleCharacters = 0;
        IsTyping = true;
        OnTypingStarted.Invoke();
        if (Target.RevealableCount == 0)
        {
            Finish();
        }
    }

    /// <summary>Shows the whole text now; nothing happens when it is not typing.</summary>
    public void Skip()
    {
        if (IsTyping)
        {
            Finish();
        }
    }

    protected internal override void Update()
    {
        if (!IsTyping)
        {
            return;
        }

        elapsed += UseUnscaledTime ? Engine.Time.Time.UnscaledDeltaTime : Engine.Time.Time.DeltaTime;
        var shown = (int)(elapsed * CharactersPerSecond);
        if (shown >= Target.RevealableCount)
        {
            Finish();
            return;
        }

        Target.MaxVisibleCharacters = shown;
    }

    protected internal override void OnDisable()
    {
        if (IsTyping)
        {
            Finish();
        }
    }

    private void Finish()
    {
        IsTyping = false;
        Target.MaxVisibleCharacters = -1;
        OnTypingEnded.Invoke();
    }
}
