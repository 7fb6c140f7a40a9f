/*
 * Steps an Animator through small state machines and checks its state, exit callbacks and clip
 * events. Start puts an EventLog and an Animator on one object and gives the animator the
 * controller built by Poses. The tests that use Start move time by hand with Advance, while the
 * track test leaves that to the engine's frame loop. The last test needs no animator, since the
 * controller itself does the refusing.
 */
using PortKelm.Engine.Animation;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private sealed class EventLog : Component, IAnimationEventReceiver
    {
        public List<string> Texts { get; } = [];

        public void OnAnimationEvent(string text) => Texts.Add(text);
    }

    /// <summary>
    /// Idle loops, with an event in the middle of its 1 s. Attack lasts 0.4 s and goes back to Idle
    /// without a condition once its exit time of 1, the whole clip, is reached. A transition with
    /// null as its source applies in any state, so Health below 0.01 leads to Dead from Idle and
    /// Attack alike.
    /// </summary>
    private static AnimatorController Poses()
    {
        var idle = new AnimationClip("Idle", 1, loop: true).Event(0.5f, "Breath");
        var attack = new AnimationClip("Attack", 0.4f).Event(0.2f, "AttackLanded");
        var dead = new AnimationClip("Dead", 1);
        return new AnimatorController("Idle", new AnimatorState("Idle", idle), new AnimatorState("Attack", attack), new AnimatorState("Dead", dead))
            .Add(new Transition(null, "Dead", [new Condition("Health", Comparison.Less, 0.01f)]))
            .Add(new Transition("Idle", "Attack", [new Condition("Attack")]))
            .Add(new Transition("Attack", "Idle", [], ExitTime: 1));
    }

    private static (TestEngine Engine, Animator Animator, EventLog Log) Start()
    {
        var engine = new TestEngine();
        var root = engine.LoadRoot("Unit");
        var log = root.AddComponent<EventLog>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Poses();
        // Set before the first step, because a Health below 0.01 would send the unit straight to
        // Dead.
        animator.SetFloat("Health", 1);
        return (engine, animator, log);
    }

    [Fact]
    public void A_trigger_plays_the_attack_once_its_event_fires_and_the_exit_time_returns_to_idle()
    {
        var (engine, animator, log) = Start();
        // Start hands the engine over running, so its caller has to dispose it.
        using var _ = engine;

        animator.SetTrigger("Attack");
        animator.Advance(0.1f);
        // Taking the transition uses up the trigger. Left set, it would start a second attack as
        // soon as the unit was back in Idle.
        Assert.Equal(("Attack", false), (animator.CurrentState, animator.IsTriggerSet("Attack")));

        // This step and the next make 0.45 s, past the event at 0.2 s and the end of the clip at
        // 0.4 s. Too little time is left over in Idle for its own event at 0.5 s.
        animator.Advance(0.15f);
        animator.Advance(0.3f);

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(["AttackLanded"], log.Texts);
    }

    [Fact]
    public void Leaving_a_state_runs_its_exit_callbacks_and_a_float_condition_leaves_from_any_state()
    {
        var (engine, animator, _) = Start();
        using var __ = engine;
        var exits = new List<string>();
        animator.OnStateExit("Idle", () => exits.Add("Idle"));
        animator.OnStateExit("Attack", () => exits.Add("Attack"));

        animator.SetTrigger("Attack");
        animator.Advance(0.01f);
        // Attack has played for 0.02 s at most, far from its exit time, so only the Health
        // condition can end it.
        animator.SetFloat("Health", 0);
        animator.Advance(0.01f);
        animator.Advance(0.01f);

        Assert.Equal("Dead", animator.CurrentState);
        Assert.Equal(["Idle", "Attack"], exits);
    }

    [Fact]
    public void A_looping_clip_sends_its_event_every_pass_and_a_start_offset_skips_what_came_before()
    {
        var (engine, animator, log) = Start();
        using var _ = engine;

        // 0.7 lies past the event at 0.5, and the next step only reaches 0.9, so nothing may be
        // sent.
        animator.Play("Idle", normalizedTime: 0.7f);
        animator.Advance(0.2f);
        Assert.Empty(log.Texts);

        // A single step from 0.9 to 2.6 crosses the event at 1.5 and again at 2.5, and each
        // crossing has to send it.
        animator.Advance(1.7f);

        Assert.Equal(["Breath", "Breath"], log.Texts);
        // The normalized time keeps counting passes and does not wrap to 0.6.
        Assert.Equal(2.6f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void Clip_tracks_move_values_of_the_object_and_its_children_on_the_frame_loop()
    {
        using var engine = new TestEngine();
        var root = engine.LoadRoot("Unit");
        var shadow = root.Add(new SceneObject("Shadow"));
        // The track finds the child by its name and passes it, with the curve's value, to the
        // setter.
        var clip = new AnimationClip("Bob", 1, loop: true)
            .Track("Shadow", AnimationCurve.Linear(0, 0, 1, 2), (o, v) => o.Transform.LocalPosition = new System.Numerics.Vector3(v, 0, 0));
        var animator = root.AddComponent<Animator>();
        // At speed 0.5 one second plays half of the clip, where the curve from 0 to 2 stands at 1.
        animator.Controller = new AnimatorController("Bob", new AnimatorState("Bob", clip, Speed: 0.5f));

        engine.Runner.RunFor(1);

        Assert.Equal(1, shadow.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_transition_to_an_unknown_state_is_refused()
    {
        var controller = new AnimatorController("Idle", new AnimatorState("Idle", new AnimationClip("Idle", 1)));

        // The unknown state is found when the transition is added, not when it would be taken; an
        // unknown start state is refused by the constructor.
        Assert.Throws<ArgumentException>(() => controller.Add(new Transition("Idle", "Run", [new Condition("Go")])));
        Assert.Throws<ArgumentException>(() => new AnimatorController("Run", new AnimatorState("Idle", new AnimationClip("Idle", 1))));
    }
}
