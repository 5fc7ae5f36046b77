/*
 * Tests the state machine FSMBehaviour through a small component, Machine, that owns one and
 * forwards to it. The states write their enter, update and exit calls into the machine's Calls
 * list, and the machine's callback adds "name" when it is told of a new current state. Tests drive
 * changes and compare that list, so the order of the calls is checked as well as their presence.
 */
using Cribbage.Match;
using Engine.Hosting;
using Engine.Objects;

namespace Cribbage.Tests.Match;

public class FSMBehaviourTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Machine machine = new GameObject("machine").AddComponent<Machine>();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, string> Changes => new()
    {
        // A change, written as "A" (not forced) or "A!" (forced), then the calls the machine made.
        { "A", "A.enter" },
        { "A A", "A.enter" },
        { "A A!", "A.enter A.exit A.enter" },
        { "A B", "A.enter A.exit name B.enter" },
        { "A Sub A", "A.enter A.exit name Sub.enter Sub.exit name A.enter" },
        { "Sub A", "Sub.enter Sub.exit name A.enter" },
    };

    /// <summary>
    /// For "A B" the first change gives "name A.enter", of which the name is dropped, and the
    /// second gives "A.exit name B.enter". Joined, they form the expected text of that row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void ChangesExitTheOldStateBeforeEnteringTheNewAndRenameOnlyOnANewInstance(string changes, string calls)
    {
        var first = true;
        foreach (var change in changes.Split(' '))
        {
            machine.Calls.Clear();
            // The mark asks for a forced change, which leaves and enters a state again even when
            // it is already current; without it such a change does nothing.
            var cover = change.EndsWith('!');
            switch (change.TrimEnd('!'))
            {
                case "A": machine.ChangeState<StateA>(cover); break;
                case "B": machine.ChangeState<StateB>(cover); break;
                default: machine.ChangeState<SubOfA>(cover); break;
            }

            if (first)
            {
                // The first change renames too; the table lists what follows it.
                Assert.Equal("name", machine.Calls[0]);
                machine.Calls.RemoveAt(0);
                first = false;
            }

            machine.Log.AddRange(machine.Calls);
        }

        Assert.Equal(calls, string.Join(' ', machine.Log));
    }

    [Fact]
    public void AStateKeepsItsFieldsFromOneEntryToTheNextAndKnowsItsMachine()
    {
        machine.ChangeState<StateA>(false);
        var a = (StateA)machine.state!;
        // Overwrites the 1 from the first entry; coming back adds one, so 8 proves that the same
        // instance was entered again.
        a.Visits = 7;
        machine.ChangeState<StateB>(false);
        machine.ChangeState<StateA>(false);

        Assert.Same(a, machine.state);
        Assert.Equal(8, a.Visits);
        Assert.Same(machine, a.controller);
        Assert.Same(a, machine.GetState(typeof(StateA)));
    }

    [Fact]
    public void WritingTheStateDirectlyNeitherEntersNorExits()
    {
        machine.ChangeState<StateA>(false);
        machine.Log.Clear();
        machine.Calls.Clear();

        // The second write gives the same kept instance, so it is no change and adds no further
        // name.
        machine.state = machine.GetState(typeof(StateB));
        machine.state = machine.GetState(typeof(StateB));

        Assert.Equal(["name"], machine.Calls);
    }

    [Fact]
    public void TheCurrentStateIsStepped()
    {
        machine.ChangeState<StateA>(false);
        host.RunFrames(3);

        Assert.Equal(3, machine.Calls.Count(c => c == "A.update"));
    }

    /// <summary>
    /// Each type fails at a different point: string is no state at all, StateBase is not concrete,
    /// OpenState&lt;&gt; derives from StateA but has an unbound type parameter, and the last can
    /// only be built with an int.
    /// </summary>
    [Theory]
    [InlineData(typeof(string), "Type must be Cribbage.Match.StateBase`1[[Cribbage.Tests.Match.FSMBehaviourTests+Machine")]
    [InlineData(typeof(StateBase<Machine>), "Type must be a concrete, closed state type")]
    [InlineData(typeof(OpenState<>), "Type must be a concrete, closed state type")]
    [InlineData(typeof(NoDefaultConstructor), "Type must have a parameterless constructor")]
    public void ARunTimeTypeThatCannotBeAStateIsRefusedWithItsReason(Type type, string messageStart)
    {
        var error = Assert.Throws<ArgumentException>(() => machine.GetState(type));

        Assert.StartsWith(messageStart, error.Message);
        // A refused type must leave the machine as it was, here without a current state.
        Assert.Null(machine.state);
    }

    [Fact]
    public void AClosedGenericStateIsAccepted() =>
        Assert.IsType<OpenState<int>>(machine.GetState(typeof(OpenState<int>)));

    /// <summary>A scene component that owns a machine, as the match controller does.</summary>
    public sealed class Machine : Behaviour
    {
        private readonly FSMBehaviour<Machine> states;

        /// <summary>
        /// The list exists by the time this body runs, since property initialisers come before it,
        /// and the callback can add to it on each rename.
        /// </summary>
        public Machine() => states = new FSMBehaviour<Machine>(this, () => Calls.Add("name"));

        public List<string> Calls { get; } = [];

        public List<string> Log { get; } = [];

        /// <summary>
        /// Writing here goes straight to Current, so the name callback runs but no state is entered
        /// or left; ChangeState is the way that does both.
        /// </summary>
        public StateBase<Machine>? state
        {
            get => states.Current;
            set => states.Current = value;
        }

        public void ChangeState<U>(bool cover)
            where U : StateBase<Machine>, new() => states.ChangeState<U>(cover);

        public StateBase<Machine> GetState(Type type) => states.GetState(type);

        /// <summary>
        /// The machine has no frame loop of its own; without this forwarding no state would be
        /// updated.
        /// </summary>
        protected override void Update() => states.Update();
    }

    /// <summary>
    /// Logs through a virtual Tag, so derived states reuse the same calls under their own names.
    /// The controller must be assigned before OnEnter, which uses it at once.
    /// </summary>
    public class StateA : StateBase<Machine>
    {
        public int Visits { get; set; }

        protected virtual string Tag => "A";

        public override void OnEnter()
        {
            Visits++;
            controller!.Calls.Add(Tag + ".enter");
        }

        public override void OnUpdate() => controller!.Calls.Add(Tag + ".update");

        public override void OnExit() => controller!.Calls.Add(Tag + ".exit");
    }

    /// <summary>
    /// Derives from StateA to show that states are told apart by exact type: changing from it to
    /// StateA is a real change, though it is itself a StateA.
    /// </summary>
    public sealed class SubOfA : StateA
    {
        protected override string Tag => "Sub";
    }

    public sealed class StateB : StateA
    {
        protected override string Tag => "B";
    }

    /// <summary>
    /// Serves two tests: without a type argument it is refused, and as OpenState&lt;int&gt; it is
    /// accepted.
    /// </summary>
    public sealed class OpenState<TValue> : StateA
    {
    }

    public sealed class NoDefaultConstructor(int value) : StateA
    {
        public int Value { get; } = value;
    }
}
