/*
 * Checks how EventManager registers, raises, replaces and removes listeners under a name, and what
 * it does when signatures differ or a listener throws. The tests share one event name in a static
 * manager, so Dispose clears that name to keep listeners from reaching the next test. Listeners
 * write to calls, and a log sink gathers messages above or beside plain information in warnings,
 * so a test can compare both what ran and what was reported. The TheoryData tables hold the
 * registrations and raises as delegates, which run only inside the test that receives them.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Engine.Platform;

namespace Cribbage.Tests.App;

public sealed class EventManagerTests : IDisposable
{
    private const string Name = "EventManagerTests.Event";

    private readonly List<string> calls = new();
    private readonly List<string> warnings = new();
    private readonly IDisposable sink;

    public EventManagerTests()
    {
        // Everything but Info is kept, so an error would also show up where a test expects no
        // warnings or exactly one.
        sink = Log.AddSink((level, message) =>
        {
            if (level != LogLevel.Info)
            {
                warnings.Add(message);
            }
        });
    }

    public void Dispose()
    {
        EventManager.ClearEventListening(Name);
        sink.Dispose();
    }

    [Fact]
    public void EachRegistrationRunsOncePerRaiseInOrderAndARemovalTakesTheLastOccurrence()
    {
        void A() => calls.Add("A");
        void B() => calls.Add("B");

        // A raise with no listener is allowed: the check at the end finds no warning from it.
        EventManager.TriggerEvent(Name);
        EventManager.StartListening(Name, A);
        EventManager.TriggerEvent(Name);
        Assert.Equal(["A"], calls);

        EventManager.StartListening(Name, B);
        EventManager.StartListening(Name, A);
        calls.Clear();
        EventManager.TriggerEvent(Name);
        Assert.Equal(["A", "B", "A"], calls);

        // The list is A, B, A. Taking the last A leaves A, B, while taking the first would leave
        // B, A, so the order tells which one went.
        EventManager.StopListening(Name, A);
        // This lambda was never registered; removing it changes nothing and gives no warning.
        EventManager.StopListening(Name, () => calls.Add("never added"));
        calls.Clear();
        EventManager.TriggerEvent(Name);
        Assert.Equal(["A", "B"], calls);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AListenerIsRemovedWithAFreshDelegateOfTheSameReceiverAndMethod()
    {
        var first = new Receiver("first", calls);
        var second = new Receiver("second", calls);
        EventManager.StartListening<int>(Name, first.OnCard);
        EventManager.StartListening<int>(Name, second.OnCard);

        // Naming the method again makes another delegate object. Delegates are equal when target
        // and method are equal, so this matches the entry of first and leaves that of second,
        // which has the same method but another target.
        EventManager.StopListening<int>(Name, first.OnCard);
        EventManager.TriggerEvent(Name, 7);
        Assert.Equal(["second 7"], calls);

        EventManager.StopListening<int>(Name, second.OnCard);
        EventManager.TriggerEvent(Name, 8);
        Assert.Equal(["second 7"], calls);

        // The entry went with its last listener, so the name now takes a listener of any signature.
        EventManager.StartListening(Name, () => calls.Add("no argument"));
        EventManager.TriggerEvent(Name);
        Assert.Equal(["second 7", "no argument"], calls);
    }

    [Fact]
    public void AMessageRecordRaisedAsAMessageReachesTheMessageListeners()
    {
        EventManager.StartListening(Name, (EventMsgBase m) =>
        {
            var message = (EnevtMsg<int, string>)m;
            calls.Add($"{message.param_1} {message.param_2}");
        });

        // The cast raises the record under the type its listener was registered with. Without it
        // the record goes out under its own type and is refused, as the message row in
        // MismatchedRaises shows.
        EventManager.TriggerEvent(Name, (EventMsgBase)new EnevtMsg<int, string>(3, "crib"));

        Assert.Equal(["3 crib"], calls);
    }

    /// <summary>
    /// Each row holds the reason shown on failure, the registration, the raise that does not fit
    /// it, and the start of the warning. The arguments appear in the warning in raise order, each
    /// followed by a comma.
    /// </summary>
    public static TheoryData<string, Action<List<string>>, Action, string> MismatchedRaises => new()
    {
        {
            "an enumeration is not an int",
            c => EventManager.StartListening<GameLevel>(Name, l => c.Add($"{l}")),
            () => EventManager.TriggerEvent(Name, 1),
            $"事件类型转换无效，检查事件名是否正确:{Name}，参数:1,"
        },
        {
            "a listener of object does not take a string through variance",
            c => EventManager.StartListening<object>(Name, o => c.Add($"{o}")),
            () => EventManager.TriggerEvent(Name, "text"),
            $"事件类型转换无效，检查事件名是否正确:{Name}，参数:text,"
        },
        {
            "a message listener does not take a typed message record",
            c => EventManager.StartListening(Name, (EventMsgBase m) => c.Add("message")),
            () => EventManager.TriggerEvent(Name, new EnevtMsg<int>(3)),
            $"事件类型转换无效，检查事件名是否正确:{Name}，参数:{typeof(EnevtMsg<int>)},"
        },
        {
            "a one-argument listener does not take a raise without one",
            c => EventManager.StartListening<int>(Name, i => c.Add($"{i}")),
            () => EventManager.TriggerEvent(Name),
            $"事件类型转换无效，检查事件名是否正确:{Name},"
        },
        {
            "a listener without arguments does not take two",
            c => EventManager.StartListening(Name, () => c.Add("none")),
            () => EventManager.TriggerEvent(Name, 1, true),
            $"事件类型转换无效，检查事件名是否正确:{Name}，参数:1,参数:True,"
        },
    };

    [Theory]
    [MemberData(nameof(MismatchedRaises))]
    public void ARaiseWhoseArgumentsDoNotMatchExactlyRunsNothingAndWarns(
        string why, Action<List<string>> listen, Action raise, string warningStart)
    {
        listen(calls);

        raise();

        Assert.True(calls.Count == 0, why);
        var warning = Assert.Single(warnings);
        // Only the start is compared. In FailingListeners the message of the exception stands
        // after that last comma.
        Assert.StartsWith(warningStart, warning);
    }

    /// <summary>
    /// Each row pairs a change that must be refused with the delegate type it tries to use. The
    /// test first registers an int listener, which fixes the signature of the name. Removal is held
    /// to the same rule as adding, as the StopListening row shows.
    /// </summary>
    public static TheoryData<Action, Type> MismatchedListeners => new()
    {
        { () => EventManager.StartListening<object>(Name, _ => { }), typeof(Action<object>) },
        { () => EventManager.StartListening<long>(Name, _ => { }), typeof(Action<long>) },
        { () => EventManager.StartListening(Name, () => { }), typeof(Action) },
        { () => EventManager.StopListening<string>(Name, _ => { }), typeof(Action<string>) },
        { () => EventManager.StartListening(Name, (Func<int, bool>)(_ => true)), typeof(Func<int, bool>) },
    };

    [Theory]
    [MemberData(nameof(MismatchedListeners))]
    public void AListenerOfAnotherSignatureIsRefusedAndTheListenersStayAsTheyWere(Action change, Type refused)
    {
        EventManager.StartListening<int>(Name, i => calls.Add($"{i}"));

        var error = Assert.Throws<ArgumentException>(change);

        // The error must name the refused type: Action<long> gives Int64, the runtime name, while
        // plain Action has no type argument and is looked for as "no argument".
        Assert.Contains(refused.IsGenericType ? refused.GetGenericArguments()[0].Name : "no argument", error.Message);
        // The int listener must still answer, and just once, which shows that the refused change
        // left the list alone.
        EventManager.TriggerEvent(Name, 4);
        Assert.Equal(["4"], calls);
    }

    [Fact]
    public void ResetListeningReplacesListenersOfAnySignature()
    {
        EventManager.StartListening<int>(Name, i => calls.Add($"int {i}"));
        EventManager.StartListening<int>(Name, i => calls.Add($"int again {i}"));

        // Both int listeners go, and the name then takes a string, a signature that StartListening
        // would have refused here.
        EventManager.ResetListening<string>(Name, s => calls.Add($"text {s}"));
        EventManager.TriggerEvent(Name, "x");

        Assert.Equal(["text x"], calls);
    }

    [Fact]
    public void ChangesMadeDuringARaiseApplyFromTheNextRaise()
    {
        EventManager.StartListening(Name, () =>
        {
            calls.Add("first");
            // The reset drops "second" from the list while the raise is under way, yet "second"
            // still runs in it. The next raise sees the replacement and then the listener added
            // after it.
            EventManager.ResetListening(Name, () => calls.Add("replacement"));
            EventManager.StartListening(Name, () => calls.Add("added"));
        });
        EventManager.StartListening(Name, () => calls.Add("second"));

        EventManager.TriggerEvent(Name);
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        EventManager.TriggerEvent(Name);
        Assert.Equal(["replacement", "added"], calls);
    }

    /// <summary>
    /// Each row wraps the same parameterless action in a listener of its own arity, from none to
    /// four arguments, so one test body covers each of these overloads. The last item is the whole
    /// warning, ending in the exception's message.
    /// </summary>
    public static TheoryData<Action<Action>, Action, string> FailingListeners => new()
    {
        {
            fail => EventManager.StartListening(Name, fail),
            () => EventManager.TriggerEvent(Name),
            $"事件类型转换无效，检查事件名是否正确:{Name},listener broke"
        },
        {
            fail => EventManager.StartListening<GameLevel>(Name, _ => fail()),
            () => EventManager.TriggerEvent(Name, GameLevel.Pro),
            $"事件类型转换无效，检查事件名是否正确:{Name}，参数:Pro,listener broke"
        },
        {
            fail => EventManager.StartListening<int, string>(Name, (_, _) => fail()),
            () => EventManager.TriggerEvent(Name, 1, "b"),
            $"事件类型转换无效，检查事件名是否正确:{Name}，参数:1,参数:b,listener broke"
        },
        {
            fail => EventManager.StartListening<int, int, bool>(Name, (_, _, _) => fail()),
            () => EventManager.TriggerEvent(Name, 1, 2, false),
            $"事件类型转换无效，检查事件名是否正确:{Name}，参数:1,参数:2,参数:False,listener broke"
        },
        {
            fail => EventManager.StartListening<int, int, int, string>(Name, (_, _, _, _) => fail()),
            () => EventManager.TriggerEvent(Name, 1, 2, 3, "d"),
            $"事件类型转换无效，检查事件名是否正确:{Name}，参数:1,参数:2,参数:3,参数:d,listener broke"
        },
    };

    [Theory]
    [MemberData(nameof(FailingListeners))]
    public void AFailingListenerIsLoggedAndTheOthersOfTheSameRaiseStillRun(Action<Action> listen, Action raise, string warning)
    {
        listen(() => calls.Add("first"));
        // The failing listener stands between the two others, so "third" in calls proves that the
        // raise went on after the exception.
        listen(() => throw new InvalidOperationException("listener broke"));
        listen(() => calls.Add("third"));

        raise();
        Assert.Equal(["first", "third"], calls);
        Assert.Equal([warning], warnings);

        // The failure does not cost the other listeners their registration: both run again.
        raise();
        Assert.Equal(["first", "third", "first", "third"], calls);
    }

    private sealed class Receiver(string name, List<string> calls)
    {
        public void OnCard(int id) => calls.Add($"{name} {id}");
    }
}
