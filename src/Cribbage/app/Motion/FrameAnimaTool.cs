/*
 * Update drives playback through two states: while playCtrl is set, Advance turns elapsed time
 * into a sprite index; otherwise delayCtrl counts the pause that leads back to PlayByFrame(0).
 * Each start goes through PlayByFrame, which cancels a pause and sets the clock and both frame
 * indices together. Stop ends either state and records the index ResumePlay starts from. Sprites
 * reach their targets through SetSprite.
 */
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.App.Motion;

/// <summary>
/// A flip-book: shows its sprites one after another at <see cref="samples"/> frames a second on an image,
/// a sprite renderer or a custom setter, once or looped with an optional pause between passes. With no
/// sprites there is nothing to show and it never starts.
/// </summary>
public sealed class FrameAnimaTool : Behaviour
{
    public bool useImage;
    public Image? targetImage;
    public bool useSpriteRenderer;
    public SpriteRenderer? targetSpriteRenderer;
    public bool useCustom;
    public Action<Sprite?>? spriteSetter;
    public Sprite? defaultSprite;
    public List<Sprite> sprites = new();
    public bool playOnAwake;
    public bool playOnStart;
    public bool playOnEnable;
    public bool loop;
    /// <summary>
    /// Seconds of pause between looped passes; at zero or less the next pass starts within the same
    /// Advance call, without Stop and so without showing defaultSprite.
    /// </summary>
    public float loopDelay = -1f;
    /// <summary>
    /// Makes Stop hand defaultSprite to the targets, even when it is null; this includes the Stop
    /// before a loop's pause.
    /// </summary>
    public bool stopOrEndReset = true;
    public bool stopOnDisable = true;
    public int samples = 60;
    /// <summary>
    /// Measures time as the difference between two GameTime readings instead of a sum of DeltaTime.
    /// </summary>
    public bool realTime;

    private float startTime;
    private int preFrameIdx = -1;
    private float animaTimer;
    private int lastFrameIdx = -1;
    private float delayTimer;
    private float delayStartTime;

    /// <summary>Raised with the index of each sprite as it shows.</summary>
    public event Action<int>? animaFrameEvent;

    public bool playCtrl { get; private set; }

    public bool delayCtrl { get; private set; }

    public int curFrameIdx { get; private set; } = -1;

    public bool playing => playCtrl || delayCtrl;

    public float frameTime => 1f / samples;

    public float animaLength => frameTime * sprites.Count;

    public Sprite this[int index] => sprites[index];

    public int GetCurFrameIdx() => curFrameIdx;

    public void Play() => PlayByFrame(0);

    /// <summary>
    /// Before any Stop has recorded a frame the index is -1, so PlayByFrame logs a warning and
    /// starts at 0.
    /// </summary>
    public void ResumePlay() => PlayByFrame(lastFrameIdx);

    public void PlayByFrame(int idx)
    {
        if (sprites.Count == 0 || samples <= 0)
        {
            return;
        }

        if (idx < 0 || idx >= sprites.Count)
        {
            Log.Warning("frame[idx],idx out range");
            idx = 0;
        }

        StopDelay();
        playCtrl = true;
        // Spreads the start index over the whole length: with 5 sprites at 10 samples, index 2
        // gives f = 0.5 and a timer of 0.25 s, which Advance maps back to frame 2. A single sprite
        // would divide by zero, hence the separate case.
        var f = sprites.Count == 1 ? 0f : Math.Clamp(idx / (float)(sprites.Count - 1), 0f, 1f);
        animaTimer = animaLength * f;
        startTime = Now - animaTimer;
        curFrameIdx = idx;
        // With both indices equal, Advance neither sets this sprite again nor raises
        // animaFrameEvent for it.
        preFrameIdx = idx;
        SetSprite(sprites[idx]);
    }

    public void Stop()
    {
        StopDelay();
        lastFrameIdx = curFrameIdx;
        playCtrl = false;
        ResetSprite();
    }

    public void StartDelay()
    {
        delayCtrl = true;
        delayStartTime = Now;
        delayTimer = 0f;
    }

    public void StopDelay()
    {
        delayCtrl = false;
        delayTimer = 0f;
    }

    public void ResetSprite()
    {
        if (stopOrEndReset)
        {
            SetSprite(defaultSprite);
        }
    }

    /// <summary>
    /// The three outputs are independent, so each enabled one receives the sprite.
    /// </summary>
    public void SetSprite(Sprite? sprite)
    {
        if (useImage && targetImage != null)
        {
            targetImage.Sprite = sprite;
        }

        if (useSpriteRenderer && targetSpriteRenderer != null)
        {
            targetSpriteRenderer.Sprite = sprite;
        }

        if (useCustom)
        {
            spriteSetter?.Invoke(sprite);
        }
    }

    protected override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Start()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        if (stopOnDisable)
        {
            Stop();
        }
    }

    protected override void Update()
    {
        if (playCtrl)
        {
            Advance();
        }
        else if (delayCtrl)
        {
            delayTimer += Engine.Time.Time.DeltaTime;
            if ((realTime ? Now - delayStartTime : delayTimer) >= loopDelay)
            {
                PlayByFrame(0);
            }
        }
    }

    private static float Now => Engine.Time.Time.GameTime;

    private void Advance()
    {
        animaTimer += Engine.Time.Time.DeltaTime;
        var elapsed = realTime ? Now - startTime : animaTimer;
        // A hair of slack: frame times summed in floats fall just short of a whole frame.
        curFrameIdx = Math.Clamp((int)(elapsed / frameTime + 1e-3f), 0, sprites.Count - 1);
        // A long frame can jump several indices; the skipped sprites are neither shown nor
        // reported.
        if (curFrameIdx != preFrameIdx)
        {
            SetSprite(sprites[curFrameIdx]);
            animaFrameEvent?.Invoke(curFrameIdx);
        }

        preFrameIdx = curFrameIdx;
        if (elapsed < animaLength)
        {
            return;
        }

        if (!loop)
        {
            Stop();
        }
        else if (loopDelay > 0f)
        {
            // Stop must come first, because it clears the delay that StartDelay sets.
            Stop();
            StartDelay();
        }
        else
        {
            PlayByFrame(0);
        }
    }
}
