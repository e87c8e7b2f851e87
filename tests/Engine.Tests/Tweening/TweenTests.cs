/*
 * Checks the life of single tweens: how they start, advance, loop, complete, get killed and choose
 * their clock. A tween made by a Do method does nothing until the world steps, and one step lasts
 * 1/64 s, so the expected values follow from counting steps. Extra running time after the expected
 * end is there to catch a second completion or a movement that should have stopped. Completions
 * are counted, not just flagged, where a repeat would matter.
 */
using Cindervale.Engine.Audio;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private Transform NewTransform(string name = "Figure") => World.CreateGameObject(name).Transform;

    /// <summary>
    /// 0.1 s is 6.4 steps, so after six the turn is still short of its end, and the seventh passes
    /// it. The value must then be exactly 180 and not overshoot.
    /// </summary>
    [Fact]
    public void A_tenth_of_a_second_turn_reaches_its_angle_in_step_seven_and_completes_once()
    {
        var figure = NewTransform();
        int completions = 0;
        figure.DoLocalRotate(new Vector3(0f, 180f, 0f), 0.1f).OnComplete(() => completions++);

        World.RunFor(6f / 64f);
        Assert.True(figure.LocalEulerAngles.y is > 0f and < 180f, $"half-way turn, got {figure.LocalEulerAngles}");
        Assert.Equal(0, completions);

        World.Step();
        Assert.Equal(180f, figure.LocalEulerAngles.y);
        Assert.Equal(1, completions);

        World.RunFor(1f);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// From 350 to 10 the turn is +20 through 0, not -340 through 180. For an exact half turn both
    /// ways are equally long, and the positive one is taken, so 0 to 180 passes 90.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(40f, 320f, 0f)]
    [InlineData(0f, 180f, 90f)]
    [InlineData(90f, 270f, 180f)]
    public void Rotations_take_the_shortest_way_and_a_half_turn_goes_positive(float from, float to, float midway)
    {
        var figure = NewTransform();
        figure.LocalEulerAngles = new Vector3(0f, 0f, from);
        figure.DoLocalRotate(new Vector3(0f, 0f, to), 2f / 64f).SetEase(Ease.Linear);

        World.Step();
        // Repeat folds both sides into one turn, because the running angle may read 360 or -40
        // where the table has 0 or 320.
        Assert.Equal(Mathf.Repeat(midway, 360f), Mathf.Repeat(figure.LocalEulerAngles.z, 360f), 3);
        World.Step();
        // Compared without folding: the final angle must read as requested, so 10 to 350 ends at
        // 350 and not at -10.
        Assert.Equal(to, figure.LocalEulerAngles.z, 3);
    }

    /// <summary>
    /// Two turns on one target would write the same angle every frame, so starting the second kills
    /// the first at once, before any step. The first turn's completion must never run, since its
    /// end was not reached.
    /// </summary>
    [Fact]
    public void A_new_turn_kills_the_running_one_without_completing_it_and_starts_where_it_stopped()
    {
        var figure = NewTransform();
        bool firstCompleted = false;
        var first = figure.DoLocalRotate(new Vector3(0f, 180f, 0f), 0.1f).SetEase(Ease.Linear).OnComplete(() => firstCompleted = true);
        World.RunFor(3f / 64f);
        float reached = figure.LocalEulerAngles.y;

        var second = figure.DoLocalRotate(Vector3.zero, 0.1f).SetEase(Ease.Linear);
        Assert.False(first.IsActive);
        World.Step();
        // Had the second turn started from the first one's target of 180, its first step would lie
        // above the angle reached.
        Assert.True(figure.LocalEulerAngles.y < reached, "the second turn heads back from where the first stopped");

        World.RunFor(1f);
        Assert.False(firstCompleted);
        Assert.False(second.IsActive);
        Assert.Equal(0f, figure.LocalEulerAngles.y);
    }

    /// <summary>
    /// A plain kill differs from a completing one: the position stays where it stopped, and
    /// OnComplete is not called.
    /// </summary>
    [Fact]
    public void A_killed_tween_never_completes_and_stays_where_it_was()
    {
        var figure = NewTransform();
        int completions = 0;
        var move = figure.DoMove(new Vector3(100f, 0f, 0f), 0.5f).OnComplete(() => completions++);
        World.RunFor(0.25f);
        float x = figure.Position.x;

        move.Kill();
        World.RunFor(1f);

        Assert.Equal(0, completions);
        Assert.False(move.IsActive);
        Assert.Equal(x, figure.Position.x);
    }

    [Fact]
    public void Kill_with_complete_and_Complete_jump_to_the_end_and_complete_once()
    {
        var a = NewTransform("A");
        var b = NewTransform("B");
        int completions = 0;
        var moveA = a.DoMove(new Vector3(100f, 0f, 0f), 1f).OnComplete(() => completions++);
        // The delay of 5 s has barely begun when Complete is called, which shows that completing
        // also works on a tween that has not started moving.
        var moveB = b.DoScale(new Vector3(2f, 2f, 1f), 1f).SetDelay(5f).OnComplete(() => completions++);
        World.Step();

        moveA.Kill(complete: true);
        moveB.Complete();
        // The second call must change nothing, which keeps the total at two completions, one per
        // tween.
        moveB.Complete();
        World.RunFor(2f);

        Assert.Equal(new Vector3(100f, 0f, 0f), a.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), b.LocalScale);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        var scaled = NewTransform("Scaled");
        var unscaled = NewTransform("Unscaled");
        var music = World.CreateGameObject("Music").AddComponent<AudioSource>();
        World.Time.TimeScale = 0f;

        scaled.DoMove(new Vector3(10f, 0f, 0f), 0.2f);
        unscaled.DoMove(new Vector3(10f, 0f, 0f), 0.2f).SetUpdate(true);
        // No SetUpdate here, yet the volume reaches 0 at time scale zero, so a music fade uses
        // unscaled time by default.
        music.DoVolume(0f, 0.2f);
        World.RunFor(0.5f);

        Assert.Equal(0f, scaled.Position.x);
        Assert.Equal(10f, unscaled.Position.x);
        Assert.Equal(0f, music.Volume);
    }

    /// <summary>
    /// No tween here calls SetUpdate. The last one uses DoLocalMove, the same method that waits on
    /// world objects, so the target decides the clock and not the method. This lets panels animate
    /// while the game is paused.
    /// </summary>
    [Fact]
    public void Panel_tweens_default_to_unscaled_time()
    {
        var panel = World.CreateUIObject("Panel");
        var rect = panel.RectTransform!;
        var image = panel.AddComponent<Image>();
        var group = panel.AddComponent<CanvasGroup>();
        var tip = World.CreateUIObject("Tip").RectTransform!;
        World.Time.TimeScale = 0f;

        rect.DoAnchorPos(new Vector2(0f, 300f), 0.2f);
        rect.DoSizeDelta(new Vector2(500f, 80f), 0.2f);
        image.DoColor(Color.red, 0.2f);
        group.DoFade(0f, 0.2f);
        tip.DoLocalMove(new Vector3(5f, 5f, 0f), 0.2f);
        World.RunFor(0.5f);

        Assert.Equal(new Vector2(0f, 300f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(500f, 80f), rect.SizeDelta);
        Assert.Equal(Color.red, image.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector3(5f, 5f, 0f), tip.LocalPosition);
    }

    [Fact]
    public void A_fade_tweens_the_alpha_alone()
    {
        var sprite = World.CreateGameObject("Arrow").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 0f);
        sprite.DoFade(1f, 0.5f);
        World.RunFor(0.25f);
        // Changes red, green and blue in the middle of the fade but keeps the current alpha. If
        // the tween wrote back a whole colour stored at its start, the white would be lost.
        sprite.Color = new Color(1f, 1f, 1f, sprite.Color.a);
        World.RunFor(0.25f);

        Assert.Equal(new Color(1f, 1f, 1f, 1f), sprite.Color);
    }

    /// <summary>
    /// Even with no duration, nothing happens inside DoMove itself, so there is time to attach
    /// OnComplete before the tween runs.
    /// </summary>
    [Fact]
    public void A_zero_duration_tween_completes_in_its_first_tween_phase()
    {
        var figure = NewTransform();
        bool done = false;
        figure.DoMove(new Vector3(5f, 6f, 0f), 0f).OnComplete(() => done = true);
        Assert.False(done);

        World.Step();

        Assert.True(done);
        Assert.Equal(new Vector3(5f, 6f, 0f), figure.Position);
    }

    [Fact]
    public void Start_values_are_read_after_the_delay()
    {
        var figure = NewTransform();
        figure.DoMove(new Vector3(100f, 0f, 0f), 2f / 64f).SetDelay(2f / 64f).SetEase(Ease.Linear);
        World.Step();
        Assert.Equal(0f, figure.Position.x);

        // Moves the figure while the delay is still running. The tween then starts from 50, and
        // half of the way to 100 is 75; a start value read on creation would give 50.
        figure.Position = new Vector3(50f, 0f, 0f);
        World.RunFor(2f / 64f);

        Assert.Equal(75f, figure.Position.x, 3);
    }

    /// <summary>
    /// The first move ends in frame 1. The move made in its completion must wait for frame 2, where
    /// one of its two linear steps takes x from 10 to 15.
    /// </summary>
    [Fact]
    public void A_tween_made_in_a_completion_starts_in_the_next_frame()
    {
        var figure = NewTransform();
        figure.DoMove(new Vector3(10f, 0f, 0f), 1f / 64f).OnComplete(() =>
            figure.DoMove(new Vector3(20f, 0f, 0f), 2f / 64f).SetEase(Ease.Linear));

        World.Step();
        Assert.Equal(10f, figure.Position.x);
        World.Step();
        Assert.Equal(15f, figure.Position.x, 3);
    }

    /// <summary>
    /// Restart always ends at the target. Yoyo turns back on every second loop, so two loops end at
    /// the start and three at the target.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Loops_end_on_the_last_loop_and_complete_once(LoopType type, int loops, float endX)
    {
        var figure = NewTransform();
        int completions = 0;
        var tween = figure.DoMove(new Vector3(10f, 0f, 0f), 0.25f).SetLoops(loops, type).OnComplete(() => completions++);

        // Stops one step before the end, 31 steps for two loops of 16, to prove that the tween
        // does not finish a loop early.
        World.RunFor(0.25f * loops - 1f / 64f);
        Assert.True(tween.IsActive);
        World.RunFor(1f);

        Assert.Equal(endX, figure.Position.x);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A loop count of -1 means no end; ten seconds cover 40 loops of 0.25 s.
    /// </summary>
    [Fact]
    public void A_tween_looping_for_ever_keeps_running()
    {
        var figure = NewTransform();
        var tween = figure.DoScale(new Vector3(2f, 2f, 1f), 0.25f).SetLoops(-1, LoopType.Yoyo);
        World.RunFor(10f);
        Assert.True(tween.IsActive);
    }

    /// <summary>
    /// The tween is already inactive when Destroy returns, so no later step writes to a dead
    /// transform. Neither a completion nor a warning may follow.
    /// </summary>
    [Fact]
    public void Destroying_the_target_kills_its_tweens_silently()
    {
        var go = World.CreateGameObject("Loot");
        bool done = false;
        var tween = go.Transform.DoLocalJump(new Vector3(10f, 0f, 0f), 5f, 1, 0.5f).OnComplete(() => done = true);
        World.Step();

        World.Destroy(go);
        Assert.False(tween.IsActive);
        World.RunFor(1f);

        Assert.False(done);
        Assert.Empty(LogRecorder.Warnings);
    }

    /// <summary>
    /// Tweens are advanced by the world and not by their target's object, so switching the object
    /// off does not pause them.
    /// </summary>
    [Fact]
    public void Tweens_on_inactive_targets_keep_running()
    {
        var go = World.CreateGameObject("Pooled");
        go.Transform.DoMove(new Vector3(10f, 0f, 0f), 0.1f);
        go.SetActive(false);
        World.RunFor(0.2f);
        Assert.Equal(10f, go.Transform.Position.x);
    }

    [Fact]
    public void DoKill_kills_every_tween_on_the_target_only()
    {
        var a = NewTransform("A");
        var b = NewTransform("B");
        var moveA = a.DoMove(Vector3.one, 1f);
        var scaleA = a.DoScale(Vector3.zero, 1f);
        var moveB = b.DoMove(Vector3.one, 1f);

        // The return value is the number of tweens killed, here the move and the scale on a but
        // not the move on b.
        Assert.Equal(2, a.DoKill());

        Assert.False(moveA.IsActive);
        Assert.False(scaleA.IsActive);
        Assert.True(moveB.IsActive);
    }

    [Fact]
    public void A_free_tween_drives_any_float_and_a_fault_in_its_completion_is_logged()
    {
        float value = 2f;
        // The exception is logged and does not escape from RunFor. It is thrown after the final
        // value was written, so value is still 4.
        World.Tweens.To(() => value, v => value = v, 4f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        ExpectLog(LogLevel.Error, "boom");

        World.RunFor(0.2f);

        Assert.Equal(4f, value);
    }

    [Fact]
    public void A_setter_that_throws_is_logged_and_its_tween_dies_while_the_others_go_on()
    {
        var figure = NewTransform();
        // Lasts 0.5 s while the test runs 0.2 s, so being inactive afterwards means the tween was
        // stopped by the fault and did not simply finish.
        var broken = World.Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 0.5f);
        figure.DoMove(Vector3.one, 0.1f);
        ExpectLog(LogLevel.Error, "bad setter");

        World.RunFor(0.2f);

        Assert.False(broken.IsActive);
        // The healthy tween was created after the broken one and must still be updated in the same
        // frames.
        Assert.Equal(Vector3.one, figure.Position);
    }

    [Fact]
    public void A_restarted_camera_zoom_goes_on_from_where_the_last_stopped()
    {
        var camera = World.CreateGameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 100f;
        camera.DoOrthoSize(200f, 0.5f);
        World.RunFor(0.25f);
        float reached = camera.OrthographicSize;

        camera.DoOrthoSize(300f, 0.5f);
        World.Step();

        // The new zoom reads the current size when it starts. Beginning again from 100 would drop
        // the size below the value reached.
        Assert.True(camera.OrthographicSize >= reached);
        World.RunFor(1f);
        Assert.Equal(300f, camera.OrthographicSize);
    }
}
