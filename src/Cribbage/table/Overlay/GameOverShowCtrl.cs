/*
 * Plays the end-of-game overlay for a win or a loss and takes it away again. A show call first
 * puts the overlay, stars and effects into their hidden starting pose, then builds one tween
 * sequence that brings them in; a hide call builds the sequence that shrinks the overlay and
 * switches it off. Shows and hides share the single sequence field, and starting one kills
 * whatever was running, so two of them don't pull at the same objects. Waking clears the overlays,
 * and the caller can watch the playing flag to learn when a show or hide has ended.
 */
using System.Numerics;
using Cribbage.Match;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table.Overlay;

/// <summary>
/// The short show at the end of a game, before the game-over dialog: a win picture by the kind of win (a
/// skunk badge first for a skunk), stars and particles; or a lose picture over a darkened table.
/// </summary>
public sealed class GameOverShowCtrl : Behaviour
{
    /// <summary>
    /// Starting scale of a picture before it swings in: 20 percent too large, settling to 1.
    /// </summary>
    private static readonly Vector3 SwungOut = new(1.2f, 1.2f, 1f);

    public Image? blackBg;

    /// <summary>
    /// Opacity the dark backdrop reaches behind the lose picture, from 0 for clear to 1 for solid.
    /// </summary>
    public float blackBgalpha = 0.45f;

    public CanvasGroup? winObj;

    public Image? winIcon;

    /// <summary>By win: [0] normal, [1] skunk, [2] double skunk.</summary>
    public Sprite?[] winSprites = new Sprite?[3];

    public Image? iconBG;

    public Image[] level1Stars = [];
    public Image[] level2Stars = [];

    public ParticleSystem? winLightPointPar;
    public ParticleSystem? winPar;
    public ParticleSystem? winPar2;
    public ParticleSystem? winPar3;

    public CanvasGroup? skunk;

    /// <summary>
    /// Seconds the badge stays at full size; its 0.2 s entry and 0.2 s exit come on top, so the
    /// default 2 delays the win picture by 2.4 s.
    /// </summary>
    public float skunkDuration = 2f;

    public CanvasGroup? loseObj;

    public Image? loseIcon;

    public Image[] loselevel1Stars = [];
    public Image[] loselevel2Stars = [];

    public ParticleSystem? losePar;

    public Sequence? seq;

    /// <summary>
    /// True during a hide as well as a show, since both run in the same sequence; false before the
    /// first one and after a kill.
    /// </summary>
    public bool isPlaying => seq is { IsActive: true, IsComplete: false };

    /// <summary>
    /// Showing and hiding need the overlay and its picture, so these accessors fail with a clear
    /// message when one is unset, while Clear reads the nullable fields and tolerates the gap.
    /// </summary>
    private CanvasGroup WinObj => winObj ?? throw new InvalidOperationException("no win overlay");

    private Image WinIcon => winIcon ?? throw new InvalidOperationException("no win picture");

    private CanvasGroup LoseObj => loseObj ?? throw new InvalidOperationException("no lose overlay");

    private Image LoseIcon => loseIcon ?? throw new InvalidOperationException("no lose picture");

    protected override void Awake() => Clear();

    /// <summary>
    /// The kind of win is ignored for a loss.
    /// </summary>
    public void Show(bool win, WinType winType)
    {
        if (win)
        {
            ShowWin(winType);
        }
        else
        {
            ShowLose();
        }
    }

    public void Hide(bool win)
    {
        if (win)
        {
            HideWin();
        }
        else
        {
            HideLose();
        }
    }

    /// <summary>The win picture of <paramref name="winType"/>; a value outside the three kinds is refused before anything shows.</summary>
    public void ShowWin(WinType winType)
    {
        var sprite = winType switch
        {
            WinType.Normal => winSprites[0],
            WinType.Skunk => winSprites[1],
            WinType.DoubleSkunk => winSprites[2],
            _ => throw new ArgumentOutOfRangeException(nameof(winType), winType, "winType"),
        };
        // The order matters: the reset switches the badge off, and the animation may switch it on
        // again.
        InitWinView(sprite);
        PlayWinEffects();
        PlayWinAnim(winType != WinType.Normal);
    }

    public void ShowLose()
    {
        if (blackBg != null)
        {
            blackBg.Alpha = 0f;
            blackBg.GameObject.SetActive(true);
        }

        // HideLose leaves the overlay at scale 0, so a second show would stay invisible without
        // this.
        LoseObj.Transform.LocalScale = Vector3.One;
        LoseObj.Alpha = 0f;
        LoseObj.GameObject.SetActive(true);
        SwingOut(LoseIcon);
        HideStars(loselevel1Stars, loselevel2Stars);
        if (losePar != null)
        {
            losePar.GameObject.SetActive(true);
            losePar.Play();
            // Starts the particles transparent; the tween below raises them to full over 1.4 s,
            // the longest part of this show.
            SetParAlpha(losePar, 0f);
        }

        var lose = Replace();
        lose.Join(LoseObj.Fade(1f, 0.2f));
        if (losePar != null)
        {
            var par = losePar;
            lose.Join(Tween.To(() => GetParAlpha(par), a => SetParAlpha(par, a), 1f, 1.4f));
        }

        if (blackBg != null)
        {
            lose.Join(blackBg.Fade(blackBgalpha, 0.2f));
        }

        JoinSwingIn(lose, LoseIcon);
        JoinStars(lose, loselevel1Stars, loselevel2Stars);
    }

    public void HideWin()
    {
        Replace()
            .Append(WinIcon.Transform.Scale(1.25f, 0.15f))
            .Append(WinObj.Transform.Scale(0f, 0.2f))
            .AppendCallback(() => WinObj.GameObject.SetActive(false));
    }

    public void HideLose()
    {
        var hide = Replace()
            .Append(LoseIcon.Transform.Scale(1.25f, 0.15f))
            .Append(LoseObj.Transform.Scale(0f, 0.2f));
        if (blackBg != null)
        {
            // Joined to the shrink, so the table brightens only after the picture's 0.15 s swell.
            hide.Join(blackBg.Fade(0f, 0.2f));
        }

        hide.AppendCallback(() =>
        {
            LoseObj.GameObject.SetActive(false);
            blackBg?.GameObject.SetActive(false);
        });
    }

    /// <summary>Hides both overlays and their effects at once.</summary>
    public void Clear()
    {
        // Killed first, so that a running sequence does not go on animating what is switched off
        // below.
        seq?.Kill();
        winObj?.GameObject.SetActive(false);
        loseObj?.GameObject.SetActive(false);
        blackBg?.GameObject.SetActive(false);
        skunk?.GameObject.SetActive(false);
        foreach (var par in new[] { winPar, winPar2, winPar3, losePar })
        {
            par?.GameObject.SetActive(false);
        }
    }

    /// <summary>The alpha of the second key of the particles' colour over their lifetime.</summary>
    public static float GetParAlpha(ParticleSystem par) => par.GetLifetimeAlpha(1);

    /// <summary>
    /// Writes the same key that GetParAlpha reads, which lets a tween use the two as its getter and
    /// setter.
    /// </summary>
    public static void SetParAlpha(ParticleSystem par, float alpha) => par.SetLifetimeAlpha(1, alpha);

    private void InitWinView(Sprite? sprite)
    {
        blackBg?.GameObject.SetActive(false);
        WinObj.Transform.LocalScale = Vector3.One;
        WinObj.GameObject.SetActive(true);
        WinIcon.Sprite = sprite;
        // Must follow the sprite assignment, as the size is taken from the picture just set.
        WinIcon.SetNativeSize();
        WinObj.Alpha = 0f;
        SwingOut(WinIcon);
        if (iconBG != null)
        {
            iconBG.GameObject.SetActive(true);
            iconBG.Alpha = 0f;
        }

        HideStars(level1Stars, level2Stars);
        skunk?.GameObject.SetActive(false);
    }

    private void PlayWinEffects()
    {
        winLightPointPar?.Stop();
        foreach (var par in new[] { winPar, winPar2, winPar3 })
        {
            // The third system is only activated here; the end of the win animation plays it.
            par?.GameObject.SetActive(true);
        }

        winPar?.Play();
        winPar2?.Play();
        winLightPointPar?.Play();
    }

    private void PlayWinAnim(bool withBadge)
    {
        var win = Replace();
        // Without a badge object a skunk goes straight to the win picture.
        if (withBadge && skunk != null)
        {
            var badge = skunk;
            badge.Alpha = 0f;
            badge.Transform.LocalScale = Vector3.Zero;
            badge.GameObject.SetActive(true);
            win.Append(badge.Fade(1f, 0.2f))
                .Join(badge.Transform.Scale(1f, 0.2f))
                .AppendInterval(skunkDuration)
                .Append(badge.Fade(0f, 0.2f))
                .Join(badge.Transform.Scale(0f, 0.2f))
                .AppendCallback(() => badge.GameObject.SetActive(false));
        }

        // Appended, so it waits for the badge, if any; the joins below start together with it.
        win.Append(WinObj.Fade(1f, 0.2f));
        JoinSwingIn(win, WinIcon);
        if (iconBG != null)
        {
            win.Join(iconBG.Fade(1f, 0.15f));
        }

        JoinStars(win, level1Stars, level2Stars);
        // Runs after the longest joined tween: 0.25 s in for a normal win, about 2.65 s with the
        // default badge time.
        win.AppendCallback(() => winPar3?.Play());
    }

    private Sequence Replace()
    {
        seq?.Kill();
        seq = new Sequence();
        return seq;
    }

    private static void SwingOut(Image icon)
    {
        icon.Transform.LocalScale = SwungOut;
        icon.Transform.LocalRotation = 40f;
    }

    /// <summary>
    /// Only the rotation uses OutBack, so the picture tips slightly past upright before it settles,
    /// while its scale does not overshoot.
    /// </summary>
    private static void JoinSwingIn(Sequence sequence, Image icon) =>
        sequence.Join(icon.Transform.Scale(1f, 0.25f)).Join(icon.Transform.LocalRotate(0f, 0.25f).SetEase(Ease.OutBack));

    private static void HideStars(Image[] first, Image[] second)
    {
        foreach (var star in first.Concat(second))
        {
            // Scaled to nothing rather than deactivated, because JoinStars only animates the
            // scale.
            star.Transform.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>
    /// Both groups start together; the second takes 0.25 s against 0.15 s and so finishes later.
    /// </summary>
    private static void JoinStars(Sequence sequence, Image[] first, Image[] second)
    {
        foreach (var star in first)
        {
            sequence.Join(star.Transform.Scale(1f, 0.15f).SetEase(Ease.OutBack));
        }

        foreach (var star in second)
        {
            sequence.Join(star.Transform.Scale(1f, 0.25f).SetEase(Ease.OutBack));
        }
    }
}
