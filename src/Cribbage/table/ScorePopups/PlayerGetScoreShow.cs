/*
 * Turns scoring events into pop-up labels and into the callbacks that move the peg and play the
 * sounds. The Get methods run at request time: they fix the name, the flow and the first-group
 * state, build a sequence and pass it to Enqueue, which starts the queue if it is idle. The
 * callbacks inside a sequence run later and put the shared main label into the state they need,
 * because the pop-up before may have moved, shrunk or hidden it. A hand's groups must be requested
 * before its total, which closes the running sum. The points label and the box play in sequences
 * of their own, which the queue does not wait for.
 */
using System.Globalization;
using System.Numerics;
using Cribbage.App.Data;
using Cribbage.App.Effects;
using Cribbage.App.Utils;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Core;
using Engine.Objects;
using Engine.Particles;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.Table.ScorePopups;

/// <summary>
/// One player's score pop-ups. Each request builds one timed sequence and queues it; a pop-up's work (the
/// peg hop, the sound, the texts) runs when it reaches the head of the queue, not when it is asked for.
/// </summary>
public sealed class PlayerGetScoreShow : Behaviour
{
    /// <summary>
    /// Evens out the 0.05 s by which the points label starts late. The main label takes 0.1 + 0.2 +
    /// 0.55 + 0.1 + 0.1 s plus this tail, 1.1 s in all, and the points label takes 0.05 + 0.1 + 0.2
    /// + 0.55 + 0.1 + 0.1 s, also 1.1 s. Without the tail the queue would move on while the points
    /// are still shrinking.
    /// </summary>
    private const float ClosingTail = 0.05f;

    /// <summary>The match's flow, which decides how a counted group and a hand's total show; set by the pop-ups' controller.</summary>
    public PlayFlow Flow { get; set; } = PlayFlow.Flow24;

    /// <summary>The match the show belongs to, handed over by its builder; none outside a match.</summary>
    public ITableMatch? manager;

    /// <summary>
    /// The label that all kinds of pop-up share. It is read through Main, which throws when it is
    /// unset, while a layout may leave out most other labels.
    /// </summary>
    public Text? mainText;

    /// <summary>The pegging points, "+{0} pts!".</summary>
    public Text? mainText2;

    /// <summary>Receives the main text in the counting pop-ups (the tutorial lifts it).</summary>
    public Text? scoringMainText;

    /// <summary>The running sum of the 25 flow.</summary>
    public Text? scoringSumText;

    public GameObject? lightObj;

    public ParticleSystem? lightPar;

    /// <summary>The HAND or CRIB box of the 24 flow; a layout may have none.</summary>
    public CanvasGroup? scoringScoreObj;

    public Text? scoringScoreText1;
    public Text? scoringScoreText2;
    public Text? scoringScoreText3;

    public RectTransform? lightParPos;

    public readonly SequenceQueue sequenceQueue = new();

    /// <summary>
    /// The sequence requested last, which need not be the one playing.
    /// </summary>
    public Sequence? anima;

    /// <summary>
    /// The sum in the 24 flow's box; it starts over when a group finds the box hidden.
    /// </summary>
    public int scoringScoreSum;

    public TextGradient mainColor = new();
    public Color mainOutline = Color.Black;
    public TextGradient scoringColor = new();
    public Color scoringOutline = Color.Black;

    /// <summary>
    /// True when the next group requested in the 25 flow opens a new sum. It changes at request
    /// time, ahead of what is on screen.
    /// </summary>
    public bool isFirst = true;

    /// <summary>
    /// The 25 flow's running sum as shown so far; unlike isFirst it changes only when a group
    /// plays.
    /// </summary>
    public int sumScore;

    /// <summary>
    /// Each list runs in the order of adding, and a callback added twice runs twice.
    /// </summary>
    public readonly List<Action<int>> onPegging = new();
    public readonly List<Action<int>> onHand = new();
    public readonly List<Action<int>> onCrib = new();
    public readonly List<Action> onscoring = new();

    /// <summary>The points label's own sequence, played beside the queue.</summary>
    private Sequence? pointsAnima;

    /// <summary>The box's fade or bump, played beside the queue.</summary>
    private Sequence? boxAnima;

    /// <summary>
    /// Covers the queue only: a points label or box still moving in its own sequence does not
    /// count.
    /// </summary>
    public bool isPlaying => sequenceQueue.isPlaying;

    public int count => sequenceQueue.count;

    private Text Main => mainText ?? throw new InvalidOperationException("the pop-up has no main text");

    protected override void Awake() => Init();

    public void AddPeggingListencer(Action<int> callback) => onPegging.Add(callback);

    public void AddHandListencer(Action<int> callback) => onHand.Add(callback);

    public void AddCribListencer(Action<int> callback) => onCrib.Add(callback);

    public void AddScoringListencer(Action callback) => onscoring.Add(callback);

    public void OnPegging(int score) => Run(onPegging, score);

    public void OnHand(int score) => Run(onHand, score);

    public void OnCrib(int score) => Run(onCrib, score);

    public void onScoringAudio() => Run(onscoring);

    /// <summary>Hides every label and effect.</summary>
    public void Init()
    {
        SetActive(mainText, false);
        SetActive(mainText2, false);
        SetActive(scoringSumText, false);
        lightObj?.SetActive(false);
        lightPar?.Clear();
        scoringScoreObj?.GameObject.SetActive(false);
    }

    /// <summary>Stops the playing pop-up where it is and drops the waiting ones unplayed, then hides everything.</summary>
    public void Clear()
    {
        // The sequences are killed before the labels are hidden, or a step still to come could
        // show one again. Callbacks of dropped pop-ups do not run, so their pegs do not hop; the
        // controller's Clear brings the board back in step.
        sequenceQueue.Kill();
        pointsAnima?.Kill();
        boxAnima?.Kill();
        Init();
    }

    /// <summary>A pegging score: after <paramref name="animaDelay"/> (none when below 0) the peg hops and the name pops up.</summary>
    public void GetPeggingScoreAnima(PlayScoreType scoreType, int score, float animaDelay)
    {
        // The score picks the wording: a pair worth 6 gives "3 OF A KIND". The invariant upper
        // case keeps the text the same under cultures such as Turkish, which capitalise "i"
        // differently.
        var name = ScoreTypeNames.PeggingScoreTypeToString(scoreType, score).ToUpperInvariant();
        var sequence = new Sequence();
        if (animaDelay >= 0f)
        {
            sequence.AppendInterval(animaDelay);
        }

        sequence.AppendCallback(() => AnnouncePegging(name, score))
            .Append(Main.Transform.Scale(1.2f, 0.1f))
            .Append(Main.Transform.Scale(1f, 0.2f))
            .AppendInterval(0.55f);
        // Tested when the score is requested, so a later change of the flag does not alter a
        // pop-up already queued.
        if (Flow.Is25 && CommonData.GuidePlay4)
        {
            // The 25 flow's tutorial explains this score first: the label stays up while the queue moves on,
            // and the tutorial plays its closing once the tip has been tapped away.
            sequence.AppendCallback(HandClosingToTutorial);
        }
        else
        {
            sequence.Append(PeggingClosing());
        }

        Enqueue(sequence);
    }

    /// <summary>One counted group; in the 24 flow <paramref name="isCribOrisMuggins"/> names a crib group, in the 25 flow a muggins claim.</summary>
    public void GetScoringScoreAnima(HandScoreType scoreType, int score, bool isCribOrisMuggins)
    {
        if (Flow.Is25)
        {
            GetScoringScoreAnima25(scoreType, score, isCribOrisMuggins);
        }
        else
        {
            GetScoringScoreAnima24(scoreType, score, isCribOrisMuggins);
        }
    }

    /// <summary>
    /// The flow decides how the groups leave the screen before the total: the 24 version sends the
    /// box away, the 25 version shrinks the running sum.
    /// </summary>
    public void GetFinalHandScoreAnima(int score, bool isCrib, bool isMuggins)
    {
        if (Flow.Is25)
        {
            GetFinalHandScoreAnima25(score, isCrib, isMuggins);
        }
        else
        {
            GetFinalHandScoreAnima24(score, isCrib, isMuggins);
        }
    }

    public void GetScoringScoreAnima24(HandScoreType scoreType, int score, bool isCrib)
    {
        var name = ScoreTypeNames.HandScoreTypeToString(scoreType, score).ToUpperInvariant();
        var main = Main.RectTransform;
        // Worked out at request time because the flight tween below needs its target while the
        // sequence is being built.
        var boxPosition = BoxPositionForMain(main);
        // A group lasts 1.95 s: 0.25 to fade in, 1 to be read, 0.1 to fly into the box and 0.6 for
        // the box to react, whose own fade (0.2 s) or bump (0.3 s) fits into that.
        var sequence = new Sequence()
            .AppendCallback(() =>
            {
                onScoringAudio();
                // The previous group's label ended its flight at the box, so without this the next
                // one would appear there.
                ResetPositions();
                SetCountingText(string.Format(CultureInfo.InvariantCulture, "{0} POINTS FOR {1}", score, name));
                main.LocalScale = Vector3.Zero;
                ShowMain();
                if (scoringScoreObj != null)
                {
                    scoringScoreObj.Transform.LocalScale = Vector3.One;
                }

                Main.Alpha = 0f;
                SetScoringColor();
            })
            .Append(Main.Fade(1f, 0.25f))
            .Join(main.Scale(1f, 0.25f))
            .AppendInterval(1f)
            .Append(main.AnchorPos(boxPosition, 0.1f))
            .Join(Main.Fade(0.1f, 0.1f))
            .Join(main.Scale(0.2f, 0.1f))
            .AppendCallback(() => ShowScoringText(score, isCrib))
            .AppendInterval(0.6f)
            .AppendCallback(HideMain);
        Enqueue(sequence);
    }

    public void GetFinalHandScoreAnima24(int score, bool isCrib, bool isMuggins)
    {
        var sequence = new Sequence().AppendCallback(() =>
        {
            RunTotal(score, isCrib);
            ResetPositions();
            HideScoringText();
            SetTotalText(score, isCrib, isMuggins);
            Main.Alpha = 1f;
            // Starts a little too large, so that the scale to 1 in PlayMainTextAnim lets the total
            // settle; in the 25 flow the same tween makes it grow from 0.
            Main.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1f);
            SetMainColor();
        });
        PlayMainTextAnim(sequence, score, isMuggins);
        Enqueue(sequence);
    }

    public void GetScoringScoreAnima25(HandScoreType scoreType, int score, bool isMuggins)
    {
        var name = ScoreTypeNames.HandScoreTypeToString(scoreType, score).ToUpperInvariant();
        // Copied because the lambdas run later. If groups of 2, 2 and 4 and their total are
        // requested in one go, isFirst is true again before the first group plays, and reading the
        // field then would restart the sum each time.
        var first = isFirst;
        isFirst = false;
        var sum = scoringSumText ?? throw new InvalidOperationException("the pop-up has no running sum");
        // The sum changes as each group plays: 2, 2 and 4 show as +2, +4 and +8. The first group
        // assigns it, which drops the previous hand's sum; a further one adds to it at the peak of
        // the bump.
        var sumPlay = new Sequence();
        if (first)
        {
            sumPlay.AppendCallback(() => ShowSum(sumScore = score))
                .Append(sum.Transform.Scale(1.2f, 0.1f))
                .Append(sum.Transform.Scale(1f, 0.2f));
        }
        else
        {
            sumPlay.Append(sum.Transform.Scale(1.2f, 0.1f))
                .AppendCallback(() => ShowSum(sumScore += score))
                .Append(sum.Transform.Scale(1f, 0.2f));
        }

        var main = Main.RectTransform;
        var sequence = new Sequence()
            .AppendCallback(() =>
            {
                onScoringAudio();
                main.AnchoredPosition = Vector2.Zero;
                // Only the first group starts the sum from nothing. Later ones leave it standing,
                // and find the main label already shrunk by the end of the group before.
                if (first)
                {
                    main.LocalScale = Vector3.Zero;
                    sum.Transform.LocalScale = Vector3.Zero;
                }

                ShowMain();
                sum.GameObject.SetActive(true);
                Main.Alpha = 0f;
                SetScoringColor();
                SetCountingText($"<size=110>{name}</size>");
            })
            .Append(Main.Fade(1f, 0.25f))
            .Join(main.Scale(1f, 0.25f))
            .Join(sumPlay)
            .AppendInterval(0.6f);
        // A muggins claim releases the waiter first, then takes the sum away together with the
        // label. The shared tail below still runs after it.
        if (isMuggins)
        {
            sequence.AppendCallback(SignalReady)
                .Append(main.Scale(0f, 0.2f))
                .Join(sum.Transform.Scale(0f, 0.2f))
                .AppendCallback(HideNormalText);
        }

        // The signal comes before the label shrinks, so whoever waits may go on during the last
        // 0.25 s.
        sequence.AppendInterval(0.6f)
            .AppendCallback(SignalReady)
            .Append(main.Scale(0f, 0.25f));
        Enqueue(sequence);
    }

    public void GetFinalHandScoreAnima25(int score, bool isCrib, bool isMuggins)
    {
        // Takes effect at once, so the next group requested opens a new sum even if this total is
        // still waiting in the queue.
        isFirst = true;
        // Brings the label to 0 even when no group came before, so that the total grows from
        // nothing.
        var sequence = new Sequence().Append(Main.Transform.Scale(0f, 0.2f));
        if (scoringSumText != null)
        {
            sequence.Join(scoringSumText.Transform.Scale(0f, 0.2f));
        }

        sequence.AppendCallback(() =>
        {
            HideNormalText();
            RunTotal(score, isCrib);
            ResetPositions();
            SetTotalText(score, isCrib, isMuggins);
            Main.Alpha = 1f;
            SetMainColor();
        });
        PlayMainTextAnim(sequence, score, isMuggins);
        Enqueue(sequence);
    }

    /// <summary>The main label's scoring gradient and outline.</summary>
    public void SetScoringColor() => SetColors(scoringColor, scoringOutline);

    /// <summary>The main label's gradient and outline for pegging and totals.</summary>
    public void SetMainColor() => SetColors(mainColor, mainOutline);

    /// <summary>
    /// A running queue takes up the new sequence in its turn; only an idle one has to be started.
    /// </summary>
    private void Enqueue(Sequence sequence)
    {
        anima = sequence;
        sequenceQueue.Append(sequence);
        if (!sequenceQueue.isPlaying)
        {
            sequenceQueue.Play();
        }
    }

    private void AnnouncePegging(string name, int score)
    {
        // The listeners run first, so the peg starts and the sound plays as the label begins to
        // grow.
        OnPegging(score);
        ResetPositions();
        Main.Value = $"<size=110>{name}</size>";
        if (mainText2 != null)
        {
            mainText2.Value = string.Format(CultureInfo.InvariantCulture, "+{0} pts!", score);
        }

        Main.Transform.LocalScale = Vector3.Zero;
        ShowMain();
        lightPar?.Play();
        Main.Alpha = 1f;
        SetMainColor();
        PlayPointsLabel();
    }

    private void PlayPointsLabel()
    {
        if (mainText2 == null)
        {
            return;
        }

        var label = mainText2;
        // A label from the score before may still be running beside the queue; two sequences would
        // fight over the same scale, and the older would hide the label early.
        pointsAnima?.Kill();
        pointsAnima = new Sequence()
            .AppendInterval(0.05f)
            .AppendCallback(() =>
            {
                label.Transform.LocalScale = Vector3.Zero;
                label.GameObject.SetActive(true);
            })
            .Append(label.Transform.Scale(1.2f, 0.1f))
            .Append(label.Transform.Scale(1f, 0.2f))
            .AppendInterval(0.55f)
            .Append(label.Transform.Scale(1.25f, 0.1f))
            .Append(label.Transform.Scale(0f, 0.1f))
            .AppendCallback(() => label.GameObject.SetActive(false));
    }

    /// <summary>
    /// Builds the closing only when the label has stood its time, and pauses it so that the guide
    /// decides when it plays. Without a guide it plays at once, or the label would stay up.
    /// </summary>
    private void HandClosingToTutorial()
    {
        var closing = PeggingClosing();
        closing.Pause();
        if (manager?.Parts.guide is { } guide)
        {
            guide.StartWaitForPlay4Tip(closing);
        }
        else
        {
            closing.Play();
        }
    }

    private Sequence PeggingClosing() => new Sequence()
        .Append(Main.Transform.Scale(1.25f, 0.1f))
        .Append(Main.Transform.Scale(0f, 0.1f))
        .AppendCallback(HideMain)
        .AppendInterval(ClosingTail);

    /// <summary>The total shows for 1.5 s; a muggins total of nothing shows nothing at all.</summary>
    private void PlayMainTextAnim(Sequence sequence, int score, bool isMuggins)
    {
        // Only the label is skipped. The caller has already put RunTotal into the sequence, so a
        // total of 0 still reaches the hand or crib listeners.
        if (isMuggins && score == 0)
        {
            return;
        }

        sequence.AppendInterval(0.1f)
            .AppendCallback(() => Main.GameObject.SetActive(true))
            .Append(Main.Transform.Scale(1f, 0.2f))
            .AppendInterval(1.5f)
            .AppendCallback(() => Main.GameObject.SetActive(false));
    }

    private void RunTotal(int score, bool isCrib)
    {
        if (isCrib)
        {
            OnCrib(score);
        }
        else
        {
            OnHand(score);
        }
    }

    private void SetTotalText(int score, bool isCrib, bool isMuggins)
    {
        // Muggins goes before the crib: 4 points claimed on a crib read "4 POINTS FROM MUGGINS".
        var format = isMuggins ? "{0} POINTS FROM MUGGINS" : isCrib ? "{0} POINTS FOR THE CRIB" : "{0} POINTS FOR THE HAND";
        SetCountingText(string.Format(CultureInfo.InvariantCulture, format, score));
    }

    private void SetCountingText(string value)
    {
        Main.Value = value;
        if (scoringMainText != null)
        {
            scoringMainText.Value = value;
        }
    }

    private void ShowSum(int sum)
    {
        if (scoringSumText != null)
        {
            scoringSumText.Value = string.Format(CultureInfo.InvariantCulture, "+{0} pts!", sum);
        }
    }

    /// <summary>The box takes the group's points: it fades in with the first group and bumps with each further one.</summary>
    private void ShowScoringText(int score, bool isCrib)
    {
        if (scoringScoreObj is { } box)
        {
            boxAnima?.Kill();
            // Whether the box is up tells a further group from the first, so groups of 2, 2 and 4
            // bring it to 2, 4 and 8.
            if (box.GameObject.ActiveSelf)
            {
                // The kill above may have cut the fade-in short, which would leave the box half
                // transparent.
                box.Alpha = 1f;
                scoringScoreSum += score;
                boxAnima = new Sequence().Append(box.Transform.Scale(1.2f, 0.15f)).Append(box.Transform.Scale(1f, 0.15f));
            }
            else
            {
                box.Alpha = 0f;
                box.Transform.LocalScale = Vector3.One;
                box.GameObject.SetActive(true);
                scoringScoreSum = score;
                boxAnima = new Sequence().Append(box.Fade(1f, 0.2f));
            }

            SetText(scoringScoreText1, isCrib ? "CRIB" : "HAND");
            SetText(scoringScoreText2, scoringScoreSum.ToString(CultureInfo.InvariantCulture));
            SetText(scoringScoreText3, "POINTS");
        }

        // Outside the test, so the label also goes in a layout without a box.
        HideMain();
    }

    /// <summary>The box flies off towards the corner and fades away, then waits, hidden, at its place.</summary>
    private void HideScoringText()
    {
        // With no group counted there is no box to send off. The flight leaves its alpha at 0, and
        // ShowScoringText sets it again before the box returns.
        if (scoringScoreObj is not { } box || !box.GameObject.ActiveSelf)
        {
            return;
        }

        var rect = RectTransform.Of(box);
        boxAnima?.Kill();
        boxAnima = new Sequence()
            .Append(rect.AnchorPos(new Vector2(30f, -80f), 0.2f))
            .Join(box.Fade(0f, 0.2f))
            .Join(rect.Scale(0.4f, 0.2f))
            .AppendCallback(() =>
            {
                box.GameObject.SetActive(false);
                rect.AnchoredPosition = Vector2.Zero;
                rect.LocalScale = Vector3.One;
            });
    }

    private void ResetPositions()
    {
        Main.RectTransform.AnchoredPosition = Vector2.Zero;
        if (scoringScoreObj != null)
        {
            RectTransform.Of(scoringScoreObj).AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Where the box stands, in the main label's anchored terms, so the label can fly into it.</summary>
    private Vector2 BoxPositionForMain(RectTransform main)
    {
        // Zero is the label's own resting place, so without a box it shrinks where it stands.
        if (scoringScoreObj == null)
        {
            return Vector2.Zero;
        }

        var box = RectTransform.Of(scoringScoreObj).LocalPosition;
        // The local position less the anchored one is the label's anchor point. With the label at
        // (10, 50) and anchored at (0, 20) that is (10, 30), so a box at (100, 230) gives (90,
        // 200). This needs the box and the label to share a parent's space.
        var anchor = main.LocalPosition - new Vector3(main.AnchoredPosition, 0f);
        return new Vector2(box.X - anchor.X, box.Y - anchor.Y);
    }

    private void ShowMain()
    {
        Main.GameObject.SetActive(true);
        if (lightObj != null)
        {
            lightObj.SetActive(true);
            lightObj.Transform.LocalScale = Main.Transform.LocalScale;
            if (lightParPos != null)
            {
                lightObj.Transform.LocalPosition = lightParPos.LocalPosition;
            }
        }
    }

    private void HideMain()
    {
        Main.GameObject.SetActive(false);
        lightObj?.SetActive(false);
    }

    /// <summary>
    /// Leaves the main label active, since both callers have shrunk it to nothing beforehand.
    /// </summary>
    private void HideNormalText()
    {
        SetActive(scoringSumText, false);
        if (lightObj != null)
        {
            lightObj.SetActive(false);
            lightObj.Transform.LocalScale = Main.Transform.LocalScale;
        }
    }

    private void SetColors(TextGradient gradient, Color outline)
    {
        // Both components are optional; a label without one keeps its look in that respect.
        Main.GameObject.GetComponent<TextExpand>()?.SetGradientColor(gradient);
        if (Main.GameObject.GetComponent<CircleOutline>() is { } circle)
        {
            circle.effectColor = outline;
        }
    }

    /// <summary>
    /// Releases whoever waits for a counted group. Here only the 25 flow's groups send it; the
    /// controller's Clear sets the same flag, as a dropped group never gets this far.
    /// </summary>
    private static void SignalReady() => CommonData.WaitSignal.ready = true;

    private static void SetActive(Text? text, bool active) => text?.GameObject.SetActive(active);

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }

    private static void Run(List<Action<int>> callbacks, int score)
    {
        // A callback must not add to the list it is called from: changing a list during foreach
        // throws.
        foreach (var callback in callbacks)
        {
            callback(score);
        }
    }

    private static void Run(List<Action> callbacks)
    {
        foreach (var callback in callbacks)
        {
            callback();
        }
    }
}
