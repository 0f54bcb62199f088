/*
 * Checks when named routines resume and what ends them. Owner supplies the Ticker routine and a
 * log whose entries carry the frame number. Setup runs one frame first, so a routine started right
 * after it begins at frame 1, and its due frame is 1 plus the frames waited, at 60 frames a
 * second. A routine is held by its owner under a name and ends by finishing, by being stopped or
 * replaced, or with its scene. The tests confirm the end through IsRoutineRunning or the engine's
 * routine count.
 */
using Olta.Engine.Routines;
using Olta.Engine.Scenes;

namespace Olta.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Owner : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator<Wait> Ticker(string tag, double wait, int steps)
        {
            Log.Add(tag + ":begin@" + Clock.FrameCount);
            for (int i = 1; i <= steps; i++)
            {
                yield return Wait.For(wait);
                Log.Add(tag + ":" + i + "@" + Clock.FrameCount);
            }
        }
    }

    private static (Hosting.HeadlessHost host, Owner owner) Setup()
    {
        Owner? owner = null;
        var host = TestScenes.Host(s => owner = s.CreateObject("o").AddComponent(new Owner()));
        host.Frame();
        return (host, owner!);
    }

    [Fact]
    public void A_routine_runs_synchronously_up_to_its_first_yield()
    {
        var (_, owner) = Setup();
        owner.StartRoutine("t", owner.Ticker("t", 1, 1));
        Assert.Equal(["t:begin@1"], owner.Log);
    }

    [Theory]
    [InlineData(0.6, 36)]
    [InlineData(1.0, 60)]
    [InlineData(0.05, 3)]
    [InlineData(0.02, 2)]
    public void A_wait_resumes_in_the_first_frame_whose_clock_has_reached_it(double wait, int frames)
    {
        var (host, owner) = Setup();
        owner.StartRoutine("t", owner.Ticker("t", wait, 1));
        // At 1/60 s a frame, 0.05 s is exactly 3 frames, while 0.02 s is 1.2 frames and so takes
        // 2. One frame earlier the log may hold only the begin entry.
        host.Frames(frames - 1);
        Assert.Single(owner.Log);
        host.Frame();
        Assert.Equal("t:1@" + (1 + frames), owner.Log[1]);
    }

    [Fact]
    public void A_short_wait_begun_after_a_long_one_resumes_on_time_and_a_wait_that_is_no_time_holds_back_nobody()
    {
        var (host, owner) = Setup();
        owner.StartRoutine("long", owner.Ticker("long", 1, 1));
        // Every ordered comparison with NaN is false, so such a time is never reached. It must not
        // keep the waits around it from being found due.
        owner.StartRoutine("never", owner.Ticker("never", double.NaN, 1));
        host.Step(0.5);
        // Half a second is 30 frames, so this begins at frame 31. Each 0.1 s wait takes 6 frames,
        // which gives 37 and 43, while the long wait would have lasted until frame 61.
        owner.StartRoutine("short", owner.Ticker("short", 0.1, 2));
        owner.StopRoutine("long");
        host.Step(0.2);
        Assert.Equal(["long:begin@1", "never:begin@1", "short:begin@31", "short:1@37", "short:2@43"], owner.Log);
        // Begun between two frames, a wait for the next frame is over in the frame after the next one.
        owner.StartRoutine("next", owner.Ticker("next", 0, 1));
        host.Frames(2);
        Assert.Equal("next:1@45", owner.Log[^1]);
    }

    [Fact]
    public void Starting_a_running_routine_again_stops_it_and_starts_afresh()
    {
        var (host, owner) = Setup();
        owner.StartRoutine("t", owner.Ticker("first", 1, 5));
        host.Step(0.5);
        owner.StartRoutine("t", owner.Ticker("second", 1, 2));
        host.Step(3);
        // Left running, the first routine would have logged at frame 61, but it was replaced at
        // frame 31. The second one logs at 91 and 151, well before the test ends at frame 211.
        Assert.DoesNotContain(owner.Log, l => l.StartsWith("first:1"));
        Assert.Contains(owner.Log, l => l.StartsWith("second:2"));
        Assert.False(owner.IsRoutineRunning("t"));
    }

    [Fact]
    public void Routines_of_other_names_or_owners_run_side_by_side_and_stop_on_request()
    {
        var (host, owner) = Setup();
        owner.StartRoutine("a", owner.Ticker("a", 0.1, 3));
        owner.StartRoutine("b", owner.Ticker("b", 0.1, 3));
        host.Step(0.15);
        // At frame 10 both have logged one step, at frame 7. Only a goes on, at frames 13 and 19.
        owner.StopRoutine("b");
        host.Step(1);
        Assert.Equal(3, owner.Log.Count(l => l.StartsWith("a:") && !l.Contains("begin")));
        Assert.Equal(1, owner.Log.Count(l => l.StartsWith("b:") && !l.Contains("begin")));
    }

    [Fact]
    public void Routines_end_with_their_scene()
    {
        var (host, owner) = Setup();
        owner.StartRoutine("t", owner.Ticker("t", 0.5, 10));
        // The load takes effect at the end of the next frame, long before the first wait is over
        // at frame 31, so no step is logged.
        host.Engine.LoadScene("other");
        host.Step(3);
        Assert.Single(owner.Log);
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void A_repeating_routine_steps_one_interval_after_its_start_and_every_interval_until_it_says_stop()
    {
        var (host, owner) = Setup();
        owner.StartRepeating("r", 0.5, () =>
        {
            owner.Log.Add("step@" + owner.Clock.FrameCount);
            // Returns false at the third entry, which ends the routine; the 3 s below would have
            // room for six steps.
            return owner.Log.Count < 3;
        });
        Assert.Empty(owner.Log);
        host.Step(3);
        Assert.Equal(["step@31", "step@61", "step@91"], owner.Log);
        Assert.False(owner.IsRoutineRunning("r"));
    }

    [Fact]
    public void Starting_a_repeating_routine_again_replaces_the_running_one_and_stopping_it_ends_it()
    {
        var (host, owner) = Setup();
        owner.StartRepeating("r", 0.1, () =>
        {
            owner.Log.Add("first");
            return true;
        });
        host.Step(0.25);
        // The first action ran at frames 7 and 13. The replacement at frame 16 counts its interval
        // afresh, so the second one runs at 22 and 28 rather than taking over the step due at 19.
        owner.StartRepeating("r", 0.1, () =>
        {
            owner.Log.Add("second");
            return true;
        });
        host.Step(0.25);
        owner.StopRoutine("r");
        host.Step(1);
        Assert.Equal(["first", "first", "second", "second"], owner.Log);
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Theory]
    [InlineData(-0.1)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_repeating_routine_refuses_an_interval_that_is_not_a_length_of_time(double interval)
    {
        var (_, owner) = Setup();
        // The call itself must throw, not a later step, and it must leave nothing running under
        // the name.
        Assert.Throws<ArgumentOutOfRangeException>(() => owner.StartRepeating("r", interval, () => true));
        Assert.False(owner.IsRoutineRunning("r"));
    }
}
