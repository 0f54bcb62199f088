/*
 * Checks the order and timing of what the engine does in a frame: awake, start, fixed steps,
 * updates, posted work and scene changes. Several tests let Recorder components write to one
 * shared journal, whose entries then stand in the order of the calls. The test host's frames last
 * 1/60 s and a fixed step 0.02 s, so a frame may run no fixed step. The last test covers the
 * engine's seeded random sources instead.
 */
using Olta.Engine.Scenes;
using Olta.Engine.Services;

namespace Olta.Engine.Tests.Loop;

public class FrameLoopTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void Fifty_fixed_steps_run_each_second_at_any_frame_rate(int fps)
    {
        var journal = new List<string>();
        Recorder? r = null;
        var engine = new GameEngine();
        engine.RegisterScene("s", s => r = s.CreateObject("o").AddComponent(new Recorder("o", journal)));
        engine.LoadScene("s");
        for (int i = 0; i < fps * 10; i++)
        {
            engine.Frame(1f / fps);
        }
        // Ten seconds hold 10 / 0.02 = 500 steps. Summing a rounded 1f / fps may leave the last
        // one just short, so 499 passes too, while the updates must match the frames exactly.
        Assert.InRange(r!.Fixed, 499, 500);
        Assert.Equal(fps * 10, r.Updates);
    }

    [Fact]
    public void Components_awake_in_scene_order_at_creation_then_start_before_their_first_update_and_fixed_step()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(s =>
        {
            s.CreateObject("a").AddComponent(new Recorder("a", journal));
            s.CreateObject("b").AddComponent(new Recorder("b", journal));
        });
        Assert.Equal(["a.Awake", "b.Awake"], journal);
        host.Frames(2);
        // The first frame (1/60 s) has not yet filled a fixed step of 0.02 s; the second runs one before its updates.
        Assert.Equal(["a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update",
            "a.Fixed", "b.Fixed", "a.Update", "b.Update"], journal);
    }

    [Fact]
    public void Inactive_objects_neither_update_nor_start_until_shown()
    {
        var journal = new List<string>();
        SceneObject? o = null;
        var host = TestScenes.Host(s =>
        {
            o = s.CreateObject("hidden");
            o.AddComponent(new Recorder("h", journal));
            // Hidden only after the component was added, so Awake has already run; Start waits
            // until the object is shown.
            o.SetActive(false);
        });
        host.Frames(5);
        Assert.Equal(["h.Awake"], journal);
        o!.SetActive(true);
        host.Frame();
        Assert.Contains("h.Start", journal);
        Assert.Contains("h.Update", journal);
    }

    [Fact]
    public void A_scene_load_takes_effect_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(s => s.CreateObject("a").AddComponent(new Recorder("a", journal)));
        host.Frame();
        host.Engine.LoadScene("other");
        Assert.Equal("test", host.Scene.Name);
        host.Frame();
        Assert.Equal("other", host.Scene.Name);
        // Counted once the new scene is in place, so an update in the frame that ends with the
        // switch does not disturb the comparison.
        int updates = journal.Count(j => j == "a.Update");
        host.Frames(3);
        Assert.Equal(updates, journal.Count(j => j == "a.Update"));
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_frame_loop_at_the_next_frame()
    {
        var host = TestScenes.Host(_ => { });
        // Stands for not yet run. It must still hold after the await, which shows that Post only
        // queues the work and does not run it on the posting thread.
        int ranOn = -1;
        await Task.Run(() => host.Engine.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        Assert.Equal(-1, ranOn);
        // Read after the await, as an async method may continue on another thread than the one it
        // began on.
        int loopThread = Environment.CurrentManagedThreadId;
        host.Frame();
        Assert.Equal(loopThread, ranOn);
    }

    [Fact]
    public void Work_posted_while_the_queue_drains_waits_for_the_next_frame()
    {
        var host = TestScenes.Host(_ => { });
        var ran = new List<string>();
        var queue = host.Engine.MainThread;
        queue.Post(() =>
        {
            ran.Add("first");
            // If the queue were drained until empty, this would run in the same frame, and work
            // that keeps posting itself would never let the frame end.
            queue.Post(() => ran.Add("posted while draining"));
        });
        host.Frame();
        Assert.Equal(["first"], ran);
        Assert.Equal(1, queue.Pending);
        host.Frame();
        Assert.Equal(["first", "posted while draining"], ran);
    }

    [Fact]
    public void Random_sources_replay_with_the_same_seed()
    {
        static int[] Draws(int seed)
        {
            var engine = new GameEngine(seed);
            // The third draw comes from the second source, so the replay also covers how
            // successive sources are seeded.
            IRandomSource a = engine.NewRandom(), b = engine.NewRandom();
            return [a.Next(0, 100), a.Next(0, 100), b.Next(0, 100)];
        }
        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5), Draws(6));
        // Pinned: a mix salted per process (as HashCode is) would give another value in every run.
        Assert.Equal(-1185407047, GameEngine.MixSeed(7, 3));
    }
}
