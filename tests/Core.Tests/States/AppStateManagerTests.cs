/*
 * Checks the state machine that moves the application between states by named triggers. Scripted
 * states and the StateEntered callback write to one journal, so a test can compare the exact order
 * of exit, enter and notification. Machine builds the states and transitions and runs one frame,
 * which leaves it in Boot with three journal lines. Tests that need slow or failing enter work
 * replace a state's EnterWork before they trigger it.
 */
using PortKelm.Core.States;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Scenes;

namespace PortKelm.Core.Tests.States;

public sealed class AppStateManagerTests
{
    /// <summary>A state whose enter work waits until the test lets it finish.</summary>
    private sealed class ScriptedState(string id, List<string> journal) : AppState
    {
        /// <summary>
        /// Finished by default, so entering runs straight through. A test that wants to hold a
        /// state must set a new source before the trigger, because CustomEnter reads this property
        /// when it is called.
        /// </summary>
        public TaskCompletionSource EnterWork { get; set; } = CompletedWork();

        public override string Id => id;

        public static TaskCompletionSource CompletedWork()
        {
            var done = new TaskCompletionSource();
            done.SetResult();
            return done;
        }

        /// <summary>
        /// Writes one line before the wait and one after it, then invokes the callback, so the
        /// journal shows whether something else happened in between.
        /// </summary>
        protected override async Task CustomEnter(Func<Task>? onEnter)
        {
            journal.Add($"enter {id}");
            await EnterWork.Task;
            journal.Add($"entered {id}");
            // A null callback gives a null task, which cannot be awaited, so a completed one takes
            // its place.
            await (onEnter?.Invoke() ?? Task.CompletedTask);
        }

        protected override async Task CustomExit(Func<Task>? onExit)
        {
            journal.Add($"exit {id}");
            await (onExit?.Invoke() ?? Task.CompletedTask);
        }
    }

    private sealed class Machine
    {
        /// <summary>
        /// Order matters: the callback and transitions are set before the frame, since that frame
        /// enters Boot and already reports it. Journal can be used here because property
        /// initializers run before the constructor body.
        /// </summary>
        public Machine(CoreTest test)
        {
            var root = test.LoadRoot();
            var states = root.Add(new SceneObject("States"));
            Boot = states.Attach(new ScriptedState("Boot", Journal));
            Menu = states.Attach(new ScriptedState("Menu", Journal));
            Map = states.Attach(new ScriptedState("Map", Journal));
            Manager = root.Attach(new AppStateManager { EntryState = Boot });
            Manager.StateEntered = id => Journal.Add($"told entered {id}");
            Manager.AddTransition(Boot, "Menu", Menu);
            Manager.AddTransition(Menu, "Map", Map);
            Manager.AddTransition(Menu, "Menu", Menu);
            test.Runner.RunFrames(1);
        }

        public List<string> Journal { get; } = [];

        public AppStateManager Manager { get; }

        public ScriptedState Boot { get; }

        public ScriptedState Menu { get; }

        public ScriptedState Map { get; }
    }

    [Fact]
    public void The_manager_enters_its_entry_state_on_its_first_frame()
    {
        using var test = CoreTest.Start();
        var machine = new Machine(test);

        Assert.Same(machine.Boot, machine.Manager.CurrentState);
        Assert.Equal(["enter Boot", "entered Boot", "told entered Boot"], machine.Journal);
    }

    [Fact]
    public void An_unknown_trigger_fails_and_the_state_stays()
    {
        using var test = CoreTest.Start();
        var machine = new Machine(test);

        // "Map" is defined from Menu only and the machine is still in Boot, so the lookup fails
        // before any state is left.
        var error = Assert.Throws<InvalidOperationException>(() => machine.Manager.Trigger("Map"));

        Assert.Equal("No transition with name Map defined from state " + machine.Boot, error.Message);
        Assert.Same(machine.Boot, machine.Manager.CurrentState);
    }

    [Fact]
    public void Transitions_are_unique_per_trigger_and_letter_case_counts()
    {
        using var test = CoreTest.Start();
        var machine = new Machine(test);

        var error = Assert.Throws<InvalidOperationException>(() => machine.Manager.AddTransition(machine.Menu, "Map", machine.Map));
        // "map" differs from "Map" only in case and is accepted from the same state, which proves
        // that the first failure was about the exact name.
        machine.Manager.AddTransition(machine.Menu, "map", machine.Boot);

        Assert.Equal("Trigger Map already exists from state " + machine.Menu, error.Message);
    }

    [Fact]
    public void A_trigger_does_not_wait_for_the_enter_work_and_a_late_callback_names_the_current_state()
    {
        using var test = CoreTest.Start();
        var machine = new Machine(test);
        machine.Menu.EnterWork = new TaskCompletionSource();

        machine.Manager.Trigger("Menu");
        Assert.Same(machine.Menu, machine.Manager.CurrentState);
        // Menu is still waiting in its enter work, yet it can be left. CurrentState changed during
        // the previous call.
        machine.Manager.Trigger("Map");
        machine.Menu.EnterWork.SetResult();
        test.Runner.RunFrames(1);

        // Skipping three drops the Boot lines. Menu's enter work ends after Map has become
        // current, and the notification passes the id of the current state, so "told entered Map"
        // appears twice and Menu is never reported.
        Assert.Equal(
            ["exit Boot", "enter Menu", "exit Menu", "enter Map", "entered Map", "told entered Map", "entered Menu", "told entered Map"],
            machine.Journal.Skip(3));
    }

    [Fact]
    public void A_self_transition_exits_and_enters_the_same_state()
    {
        using var test = CoreTest.Start();
        var machine = new Machine(test);
        machine.Manager.Trigger("Menu");
        // Removes the Boot lines and those of the first entry, leaving only what the
        // self-transition writes.
        machine.Journal.Clear();

        machine.Manager.Trigger("Menu");

        Assert.Equal(["exit Menu", "enter Menu", "entered Menu", "told entered Menu"], machine.Journal);
    }

    [Fact]
    public void A_failing_enter_is_logged_and_the_manager_has_moved_on()
    {
        using var test = CoreTest.Start();
        var machine = new Machine(test);
        machine.Menu.EnterWork = new TaskCompletionSource();

        machine.Manager.Trigger("Menu");
        // The failure comes after Trigger has returned, so no caller can catch it. It goes to the
        // log, and Menu stays the current state without a rollback.
        machine.Menu.EnterWork.SetException(new InvalidOperationException("scene missing"));
        test.Runner.RunFrames(1);

        Assert.Same(machine.Menu, machine.Manager.CurrentState);
        Assert.Contains("scene missing", Assert.Single(test.TakeErrors()));
    }

    [Fact]
    public void Before_it_starts_the_manager_cannot_trigger()
    {
        using var test = CoreTest.Start();
        var manager = new AppStateManager();

        // This manager was never attached and has run no frame, so it has no current state to look
        // up transitions from. The error differs from the one for an unknown trigger.
        Assert.Throws<KeyNotFoundException>(() => manager.Trigger("Menu"));
    }
}
