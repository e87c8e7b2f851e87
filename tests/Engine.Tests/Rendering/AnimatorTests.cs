/*
 * Plays animator controllers in a stepped world and checks states, transitions, timed events,
 * sprite frames and the recorder. A test builds a controller, puts it on an object through Figure
 * or by hand, sets parameters and then steps the world, which is when transitions and events
 * happen. The expected frame numbers rest on a step of 1/64 second. StrikeReceiver notes the calls
 * made by events, each with the frame it came in.
 */
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.Rendering;

/// <summary>Receives timed animation events and notes them with the frame they came in.</summary>
public class StrikeReceiver : Behaviour
{
    public List<string> Calls { get; } = [];

    public void DaJi() => Calls.Add($"{World.Time.FrameCount}:DaJi");

    public void Say(string line) => Calls.Add($"{World.Time.FrameCount}:Say {line}");

    public void Count(int n) => Calls.Add($"{World.Time.FrameCount}:Count {n}");

    /// <summary>
    /// Not public, so the event test also shows that events find protected methods.
    /// </summary>
    protected void Scale(float f) => Calls.Add($"{World.Time.FrameCount}:Scale {f}");

    public void Broken() => throw new InvalidOperationException("strike failed");

    /// <summary>
    /// The text has no frame number, which tells a base call from the override's in the results.
    /// </summary>
    protected virtual void Step() => Calls.Add("base step");
}

public class HeavyStrikeReceiver : StrikeReceiver
{
    protected override void Step() => Calls.Add($"{World.Time.FrameCount}:heavy step");
}

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Builds the state graph shared by many tests. Idle is added first and is where an animator
    /// starts. Attack and Die do not loop.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        c.AddState("Attack").Loop = false;
        c.AddState("Run");
        c.AddState("Die").Loop = false;
        c.AddTransition("Idle", "Attack").WhenTrigger("Attack");
        // Exit time is a share of the state's length, so 1 means that Attack has played to its
        // end.
        c.AddTransition("Attack", "Idle").AfterExitTime(1f);
        // Both conditions must hold: IsRun alone leaves the animator in Idle.
        c.AddTransition("Idle", "Run").WhenBool("IsRun", true).WhenFloatAbove("Speed", 0.1f);
        c.AddTransition("Run", "Idle").WhenBool("IsRun", false);
        c.AddAnyStateTransition("Die").WhenIntEquals("Hp", 0);
        // Starts at 10 so that the transition to Die, which can leave from any state, waits until
        // a test sets Hp to 0.
        c.AddInteger("Hp", 10);
        return c;
    }

    /// <summary>
    /// Assigning the controller enters its first state at once, before any step, so a test can read
    /// the state straight after this call.
    /// </summary>
    private (Animator Animator, T Receiver) Figure<T>(AnimatorController controller) where T : Behaviour, new()
    {
        var go = World.CreateGameObject("Guai");
        var receiver = go.AddComponent<T>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, receiver);
    }

    [Fact]
    public void Timed_events_call_the_named_method_at_their_time_with_their_argument()
    {
        var c = Controller();
        c.AddEvent("Attack", 0.4f, "DaJi");
        c.AddEvent("Attack", 0f, "Say", "hya");
        c.AddEvent("Attack", 0.5f, "Count", 3);
        c.AddEvent("Attack", 0.5f, "Scale", 0.25f);
        var (animator, receiver) = Figure<StrikeReceiver>(c);
        // Uses up frame 1, so that the trigger is taken in frame 2.
        World.Step();

        animator.SetTrigger("Attack");
        World.RunFor(1f);

        // The trigger is taken in frame 2, whose advance is the state's first; 0.4 s is crossed on the 26th.
        Assert.Equal(["2:Say hya", "27:DaJi", "33:Count 3", "33:Scale 0.25"], receiver.Calls);
    }

    /// <summary>
    /// Puts an overriding receiver, a disabled one and a plain one on the same object. Step must
    /// reach the override and the plain one, each once.
    /// </summary>
    [Fact]
    public void Events_reach_overrides_and_every_enabled_behaviour_and_a_fault_stays_with_its_receiver()
    {
        var c = new AnimatorController();
        c.AddState("Walk").Length = 0.25f;
        c.AddEvent("Walk", 0.1f, "Step");
        c.AddEvent("Walk", 0.2f, "Broken");
        var (animator, heavy) = Figure<HeavyStrikeReceiver>(c);
        var off = animator.GameObject.AddComponent<StrikeReceiver>();
        off.Enabled = false;
        var second = animator.GameObject.AddComponent<StrikeReceiver>();
        // Two errors are expected, one from each enabled receiver: the exception in the first must
        // not keep the event from the second.
        ExpectLog(LogLevel.Error, "strike failed");
        ExpectLog(LogLevel.Error, "strike failed");

        // Step is due at 0.1 s, passed by frame 7 at 7/64 = 0.109. The run stops before the state
        // wraps at 0.25 s, so Step is not called twice.
        World.RunFor(0.2f);

        Assert.Equal(["7:heavy step"], heavy.Calls);
        Assert.Equal(["base step"], second.Calls);
        Assert.Empty(off.Calls);
    }

    [Fact]
    public void Looping_states_fire_their_events_on_every_pass()
    {
        var c = new AnimatorController();
        c.AddState("Walk").Length = 0.25f;
        c.AddEvent("Walk", 0f, "DaJi");
        var (_, receiver) = Figure<StrikeReceiver>(c);

        World.RunFor(1f);

        // The state lasts 16 frames. The event at time 0 fires in the first advance and again
        // whenever the time reaches the end and wraps, in frames 16, 32, 48 and 64.
        Assert.Equal(["1:DaJi", "16:DaJi", "32:DaJi", "48:DaJi", "64:DaJi"], receiver.Calls);
    }

    [Fact]
    public void An_event_nobody_receives_warns_once()
    {
        var c = new AnimatorController();
        c.AddState("Walk").Length = 0.25f;
        c.AddEvent("Walk", 0f, "Nobody");
        Figure<StrikeReceiver>(c);
        ExpectLog(LogLevel.Warning, "Nobody");

        World.RunFor(1f);

        // The state loops several times in this second, so the event fires repeatedly, yet one
        // warning is logged.
        Assert.Single(LogRecorder.Warnings);
    }

    /// <summary>
    /// Walks one animator through the whole graph. The steps build on each other, so their order
    /// and number matter.
    /// </summary>
    [Fact]
    public void Transitions_follow_triggers_bools_floats_ints_and_exit_time()
    {
        var (animator, _) = Figure<StrikeReceiver>(Controller());
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("IsRun", true);
        World.Step();
        Assert.True(animator.IsInState("Idle"), "the float condition still fails");
        animator.SetFloat("Speed", 1f);
        World.Step();
        Assert.True(animator.IsInState("Run"));

        // Run has no transition that uses this trigger, so it stays set until the animator is back
        // in Idle.
        animator.SetTrigger("Attack");
        World.Step();
        Assert.True(animator.GetTrigger("Attack"), "a trigger waits until a transition takes it");
        animator.SetBool("IsRun", false);
        // Two steps for two transitions: Run to Idle, then Idle to Attack, which uses up the
        // waiting trigger.
        World.Step();
        World.Step();
        Assert.True(animator.IsInState("Attack"));
        Assert.False(animator.GetTrigger("Attack"));

        // The step that entered Attack was its first advance. With these 63 it has played 64/64 s
        // and stands at its end, but the exit comes with the next step.
        World.RunFor(63f / 64f);
        Assert.True(animator.IsInState("Attack"));
        Assert.Equal(1f, animator.NormalizedTime);
        World.Step();
        Assert.True(animator.IsInState("Idle"));

        animator.SetInteger("Hp", 0);
        World.Step();
        // Hp is still 0 in this step. The transition from any state must not enter Die again,
        // which the single recorded entry below confirms.
        World.Step();
        Assert.True(animator.IsInState("Die"));
        Assert.Equal(1, animator.Recorders().Count(r => r.Operation == AnimatorOperation.EnterState && r.Parameter == "Die"));
    }

    [Fact]
    public void The_recorder_sees_triggers_bools_and_state_entries_in_order()
    {
        var (animator, _) = Figure<StrikeReceiver>(Controller());
        animator.SetBool("IsRun", false);
        animator.SetTrigger("Attack");
        animator.SetBool("IsRun", true);
        World.Step();

        // Drops the text up to the first space from each record, so that the list compares what
        // happened; the frame is checked separately below.
        var seen = animator.Recorders().Select(r => r.ToString().Substring(r.ToString().IndexOf(' ') + 1));
        // Entering Idle is recorded when the controller is assigned, before the setters. Attack
        // follows because IsRun without Speed does not lead to Run.
        Assert.Equal(["Guai EnterState Idle", "Guai SetBool IsRun=false", "Guai SetTrigger Attack", "Guai SetBool IsRun=true", "Guai EnterState Attack"], seen);
        Assert.Equal(1, World.Recorders.Animator.Entries[^1].Frame);
    }

    [Fact]
    public void Becoming_enabled_resets_the_state_and_parameters_so_a_pooled_effect_plays_from_the_start()
    {
        var (animator, _) = Figure<StrikeReceiver>(Controller());
        animator.SetInteger("Hp", 0);
        animator.SetBool("IsRun", true);
        World.RunFor(0.1f);
        Assert.True(animator.IsInState("Die"));

        animator.GameObject.SetActive(false);
        // Activating alone must do the reset, as no step runs before the asserts. Hp returns to
        // the controller's 10, not to 0; otherwise the figure would go to Die again.
        animator.GameObject.SetActive(true);

        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.Equal(10, animator.GetInteger("Hp"));
        Assert.False(animator.GetBool("IsRun"));
    }

    [Fact]
    public void Frame_clips_write_the_sprite_renderer_by_time_and_speed()
    {
        var frames = Enumerable.Range(0, 4).Select(i => RenderTestScene.Sprite("walk_" + i)).ToArray();
        var c = new AnimatorController();
        // At 16 frames a second each sprite lasts four steps, and the four sprites last 16.
        c.AddState("Walk", new AnimationClip(frames, frameRate: 16f));
        var go = World.CreateGameObject("Hero");
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;
        // The first sprite is written on assignment, without a step.
        Assert.Same(frames[0], renderer.Sprite);

        World.RunFor(4f / 64f);
        Assert.Same(frames[1], renderer.Sprite);
        // Together 16 steps have run, a full pass, so the clip is back at its first sprite.
        World.RunFor(12f / 64f);
        Assert.Same(frames[0], renderer.Sprite);

        animator.Speed = 0.5f;
        // At half speed 16 steps advance the clip by 0.125 s, which is two sprites.
        World.RunFor(16f / 64f);
        Assert.Same(frames[2], renderer.Sprite);
    }

    [Fact]
    public void Without_a_sprite_renderer_frames_go_to_the_ui_image()
    {
        var frames = new[] { RenderTestScene.Sprite("a"), RenderTestScene.Sprite("b") };
        var c = new AnimatorController();
        c.AddState("Blink", new AnimationClip(frames, frameRate: 8f));
        var go = World.CreateUIObject("Icon");
        var image = go.AddComponent<Image>();
        go.AddComponent<Animator>().Controller = c;

        // At 8 frames a second a sprite lasts eight steps, so this ends exactly on the second one.
        World.RunFor(8f / 64f);

        Assert.Same(frames[1], image.Sprite);
    }

    [Fact]
    public void Time_scale_zero_stops_normal_animators_but_not_unscaled_ones()
    {
        var (normal, _) = Figure<StrikeReceiver>(Controller());
        var (unscaled, _) = Figure<StrikeReceiver>(Controller());
        unscaled.UpdateMode = AnimatorUpdateMode.Unscaled;
        World.Time.TimeScale = 0f;
        normal.SetTrigger("Attack");
        unscaled.SetTrigger("Attack");

        World.RunFor(0.5f);

        // With time stopped the trigger is not even taken, so the state stays Idle.
        Assert.True(normal.IsInState("Idle"));
        Assert.True(unscaled.IsInState("Attack"));
        Assert.True(unscaled.NormalizedTime > 0.4f);
    }

    [Fact]
    public void Play_switches_at_once_and_an_unknown_state_only_warns()
    {
        var (animator, _) = Figure<StrikeReceiver>(Controller());
        // The second argument is the normalized start time. The switch needs no step and no
        // fulfilled condition.
        animator.Play("Run", 0.5f);
        Assert.True(animator.IsInState("Run"));
        Assert.Equal(0.5f, animator.NormalizedTime);

        ExpectLog(LogLevel.Warning, "Fly");
        animator.Play("Fly");
        Assert.True(animator.IsInState("Run"));
    }

    /// <summary>
    /// Parameters can be set and read under names no controller has declared, and stepping such an
    /// animator does no harm.
    /// </summary>
    [Fact]
    public void Without_a_controller_an_animator_only_stores_parameters()
    {
        var animator = World.CreateGameObject("Plain").AddComponent<Animator>();
        animator.SetBool("Open", true);
        animator.SetFloat("Speed", 2f);
        World.RunFor(0.1f);

        Assert.Null(animator.CurrentStateName);
        Assert.True(animator.GetBool("Open"));
        Assert.Equal(2f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void With_the_recorder_off_setting_parameters_every_frame_allocates_nothing()
    {
        var (animator, _) = Figure<StrikeReceiver>(Controller());
        var recorder = World.Recorders.Animator;
        int recorded = recorder.Entries.Count;
        recorder.Enabled = false;
        // Sets each parameter once before measuring, so that any storage made on first use is not
        // counted.
        animator.SetBool("IsRun", true);
        animator.SetFloat("Speed", 0f);
        animator.SetInteger("Hp", 10);

        long allocated = Allocations.LeastOf(3, () =>
        {
            // The values change from pass to pass, so the setters have real writes to do and
            // cannot pass by skipping equal values.
            for (int i = 0; i < 100; i++)
            {
                animator.SetBool("IsRun", i % 2 == 0);
                animator.SetFloat("Speed", i);
                animator.SetInteger("Hp", 10 + i);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(recorded, recorder.Entries.Count);
    }
}

internal static class AnimatorRecordExtensions
{
    /// <summary>
    /// Narrows the world's records to this animator's object, so other animators in the same world
    /// do not disturb a count.
    /// </summary>
    public static IReadOnlyList<AnimatorRecord> Recorders(this Animator animator) =>
        animator.World.Recorders.Animator.For(animator.GameObject);
}
