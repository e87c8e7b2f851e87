/*
 * Checks how sequences place tweens, intervals and callbacks on one timeline, and how they loop,
 * stop and choose their clock. Durations are mostly written in 64ths of a second because one world
 * step lasts 1/64 s, so a duration of n/64 ends in frame n. Callbacks write the frame number and a
 * label through Note, and the tests compare that log with the expected timeline.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;

namespace Cindervale.Engine.Tests.Tweening;

public class SequenceTests : EngineTest
{
    private readonly List<string> _log = [];

    /// <summary>
    /// The frame number is taken when the callback runs, so "4:first" means frame 4.
    /// </summary>
    private void Note(string what) => _log.Add($"{World.Time.FrameCount}:{what}");

    /// <summary>
    /// The first move fills frames 1 to 4 and the second 5 to 8. Join starts the scale together
    /// with the second move, so it ends in frame 6, and the two-frame interval then puts "last" in
    /// frame 10.
    /// </summary>
    [Fact]
    public void Parts_and_callbacks_run_in_timeline_order_and_moves_chain()
    {
        var figure = World.CreateGameObject("Tip").Transform;
        var other = World.CreateGameObject("Other").Transform;
        World.Tweens.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(figure.DoLocalMove(new Vector3(10f, 0f, 0f), 4f / 64f).OnComplete(() => Note("first")))
            .Append(figure.DoLocalMove(new Vector3(10f, 10f, 0f), 4f / 64f).SetEase(Ease.Linear).OnComplete(() => Note("second")))
            .Join(other.DoScale(new Vector3(3f, 3f, 1f), 2f / 64f).OnComplete(() => Note("joined")))
            .AppendInterval(2f / 64f)
            .AppendCallback(() => Note("last"))
            .OnComplete(() => Note("done"));

        World.RunFor(6f / 64f);
        Assert.Equal(10f, figure.LocalPosition.x);
        // Two of the second move's four frames have passed at linear ease, so y is half of 10. Its
        // x stays at 10 because it starts where the first move ended.
        Assert.Equal(5f, figure.LocalPosition.y, 3);

        World.RunFor(1f);
        Assert.Equal(["1:begin", "4:first", "6:joined", "8:second", "10:last", "10:done"], _log);
        Assert.Equal(new Vector3(10f, 10f, 0f), figure.LocalPosition);
    }

    /// <summary>
    /// The part starts at 2/64 s and lasts one frame, so it ends in frame 3. Insert does not move
    /// the end of the timeline, so the callback stays at 0.5 s, which is frame 32.
    /// </summary>
    [Fact]
    public void Insert_places_a_part_at_its_time()
    {
        var a = World.CreateGameObject("A").Transform;
        World.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Insert(2f / 64f, a.DoMove(Vector3.one, 1f / 64f).OnComplete(() => Note("inserted")))
            .AppendCallback(() => Note("end"));

        World.RunFor(1f);

        Assert.Equal(["3:inserted", "32:end"], _log);
    }

    /// <summary>
    /// A lap takes two frames, which puts the callback in frames 2, 4 and 6, while OnComplete waits
    /// for the last lap.
    /// </summary>
    [Fact]
    public void Looping_sequences_replay_their_callbacks_and_complete_once()
    {
        var a = World.CreateGameObject("A").Transform;
        int completions = 0;
        World.Tweens.Sequence()
            .Append(a.DoMove(new Vector3(4f, 0f, 0f), 2f / 64f))
            .AppendCallback(() => Note("lap"))
            .SetLoops(3)
            .OnComplete(() => completions++);

        World.RunFor(1f);

        Assert.Equal(["2:lap", "4:lap", "6:lap"], _log);
        Assert.Equal(1, completions);
        Assert.Equal(4f, a.Position.x);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        var a = World.CreateGameObject("A").Transform;
        World.Tweens.Sequence()
            .Append(a.DoMove(new Vector3(4f, 0f, 0f), 2f / 64f))
            .Append(a.DoMove(new Vector3(4f, 8f, 0f), 2f / 64f))
            .SetLoops(2, LoopType.Yoyo);

        World.RunFor(4f / 64f);
        Assert.Equal(new Vector3(4f, 8f, 0f), a.Position);
        // The second loop runs both moves backwards in reverse order, from (4, 8) over (4, 0) to
        // the origin.
        World.RunFor(1f);
        Assert.Equal(Vector3.zero, a.Position);
    }

    [Fact]
    public void A_killed_sequence_runs_no_more_parts_or_callbacks()
    {
        var a = World.CreateGameObject("A").Transform;
        var sequence = World.Tweens.Sequence()
            .Append(a.DoMove(new Vector3(4f, 0f, 0f), 4f / 64f).OnComplete(() => Note("part")))
            .AppendCallback(() => Note("callback"))
            .OnComplete(() => Note("done"));
        World.RunFor(2f / 64f);

        sequence.Kill();
        World.RunFor(1f);

        // The kill comes two frames into a four-frame move, so neither the part's own completion
        // nor the later callbacks may run, and x stays part of the way.
        Assert.Empty(_log);
        Assert.True(a.Position.x is > 0f and < 4f);
    }

    /// <summary>
    /// A sequence takes its clock from the target of its tweens, unscaled for a UI object and
    /// scaled for a world object. SetUpdate(true) on the sequence overrides this. At 64 steps per
    /// second, 0.1 s is 6.4 steps, so the tweens end in frame 7.
    /// </summary>
    [Fact]
    public void A_sequence_of_panel_tweens_runs_unscaled_and_a_world_one_waits_at_time_scale_zero()
    {
        var panel = World.CreateUIObject("Panel").Transform;
        var figure = World.CreateGameObject("Figure").Transform;
        World.Time.TimeScale = 0f;
        World.Tweens.Sequence().Append(panel.DoLocalMove(Vector3.one, 0.1f)).AppendCallback(() => Note("panel"));
        World.Tweens.Sequence().Append(figure.DoLocalMove(Vector3.one, 0.1f)).AppendCallback(() => Note("figure"));
        World.Tweens.Sequence().Append(figure.DoScale(Vector3.zero, 0.1f)).AppendCallback(() => Note("forced")).SetUpdate(true);

        World.RunFor(0.5f);

        Assert.Equal(["7:panel", "7:forced"], _log);
    }

    /// <summary>
    /// The dead part loses its completion but keeps its length, so the following callback still
    /// runs in frame 4 and the sequence ends normally.
    /// </summary>
    [Fact]
    public void A_part_whose_target_is_destroyed_is_skipped_silently()
    {
        var doomed = World.CreateGameObject("Doomed");
        var sequence = World.Tweens.Sequence()
            .Append(doomed.Transform.DoMove(Vector3.one, 4f / 64f).OnComplete(() => Note("doomed")))
            .AppendCallback(() => Note("after"));
        World.Step();

        World.Destroy(doomed);
        World.RunFor(1f);

        Assert.Equal(["4:after"], _log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_running_sequence_refuses_new_parts()
    {
        var a = World.CreateGameObject("A").Transform;
        var sequence = World.Tweens.Sequence().AppendInterval(1f);
        // One step sets the sequence running; parts can be added before that point.
        World.Step();
        ExpectLog(LogLevel.Warning, "cannot change");

        // The late callback is dropped with a warning, so the log stays empty even after the
        // sequence's full second.
        sequence.AppendCallback(() => Note("late"));
        World.RunFor(2f);

        Assert.Empty(_log);
        Assert.True(a.Position.Equals(Vector3.zero));
    }
}
