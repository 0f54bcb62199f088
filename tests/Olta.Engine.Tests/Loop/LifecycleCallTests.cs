/*
 * Checks which lifecycle methods the frame loop calls on a component, and in which frame, when
 * objects are shown, hidden, enabled, added or destroyed. Small components change the scene from
 * inside their own update or fixed step, and a shared journal or a Recorder's count tells what
 * ran. The order in which objects are created matters: an actor placed before its target can still
 * affect the target's update in the same frame. The tests of a quiet scene first run a few frames
 * without changes and then make a single one, which the loop has to notice from that settled
 * state.
 */
using Olta.Engine.Scenes;

namespace Olta.Engine.Tests.Loop;

public class LifecycleCallTests
{
    private sealed class StartOnly(List<string> journal) : Component
    {
        public override void Start() => journal.Add("late.Start");
    }

    private sealed class Shower(SceneObject target, List<string> journal) : Component
    {
        public override void Update()
        {
            journal.Add("shower.Update");
            target.SetActive(true);
        }
    }

    /// <summary>Shows its target in its first fixed step, that is after the frame's start walk and before its updates.</summary>
    private sealed class FixedShower(SceneObject target, List<string> journal) : Component
    {
        public override void FixedUpdate()
        {
            if (!target.ActiveSelf)
            {
                journal.Add("shower.Fixed");
                target.SetActive(true);
            }
        }
    }

    private sealed class Updater(List<string> journal) : Component
    {
        public override void Update() => journal.Add("updater.Update");
    }

    /// <summary>Once armed, stops its target in its next update.</summary>
    private sealed class Stopper(Action stop) : Component
    {
        public bool Armed;

        public override void Update()
        {
            if (Armed)
            {
                // Cleared before the call, so one arming gives one call however many updates
                // follow.
                Armed = false;
                stop();
            }
        }
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter; the compiler rejects a less
    /// accessible type there.
    /// </summary>
    public enum Stop
    {
        Hide,
        HideParent,
        Disable,
        Destroy,
    }

    private class Base : Component
    {
        public override void Update()
        {
        }
    }

    /// <summary>
    /// Overrides nothing itself. The Update it inherits from Base must still count, so looking only
    /// at methods declared in the class would miss it.
    /// </summary>
    private sealed class Derived : Base;

    private sealed class Plain : Component;

    private sealed class FixedOnly : Component
    {
        public override void FixedUpdate()
        {
        }
    }

    /// <summary>
    /// Only Update and FixedUpdate show up in the flags: StartOnly overrides Start and still gives
    /// None. A class with no flags may therefore still have a Start that has to be called.
    /// </summary>
    [Theory]
    [InlineData(typeof(Plain), LifecycleCalls.None)]
    [InlineData(typeof(StartOnly), LifecycleCalls.None)]
    [InlineData(typeof(Recorder), LifecycleCalls.Update | LifecycleCalls.FixedUpdate)]
    [InlineData(typeof(Derived), LifecycleCalls.Update)]
    [InlineData(typeof(FixedOnly), LifecycleCalls.FixedUpdate)]
    internal void The_loop_calls_only_the_per_frame_methods_a_class_overrides(Type type, LifecycleCalls calls) =>
        Assert.Equal(calls, LifecycleOverrides.Of(type));

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_component_shown_during_the_updates_starts_in_the_same_frame_at_its_place_in_scene_order(int depth)
    {
        var journal = new List<string>();
        var host = TestScenes.Host(s =>
        {
            var hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
            s.CreateObject("shower").AddComponent(new Shower(hidden, journal));
            var holder = hidden;
            // With depth 0 the component sits on the hidden object itself. With depth 2 it sits on
            // below1, which was never hidden itself but is held back from two levels up, so
            // showing the top object must reach it.
            for (int i = 0; i < depth; i++)
            {
                holder = holder.AddChild("below" + i);
            }
            holder.AddComponent(new StartOnly(journal));
            s.CreateObject("after").AddComponent(new Recorder("after", journal));
        });
        host.Frame();
        // The frame's start walk is over when the shower updates, so late.Start has to be fitted
        // in among the updates, before the next component's. No fixed entry appears, as the first
        // frame of 1/60 s is shorter than a step.
        Assert.Equal(["after.Awake", "after.Start", "shower.Update", "late.Start", "after.Update"], journal);
    }

    [Fact]
    public void A_component_before_the_first_updater_shown_before_the_updates_starts_in_that_frame()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(s =>
        {
            var hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
            hidden.AddComponent(new StartOnly(journal));
            var updater = s.CreateObject("updater");
            updater.AddComponent(new Updater(journal));
            s.CreateObject("shower").AddComponent(new FixedShower(hidden, journal));
        });
        // The first fixed step falls in the second frame, once 2/60 s has passed 0.02 s. The first
        // frame writes an updater.Update too, which is why the comparison begins at shower.Fixed.
        host.Frames(2);
        int shown = journal.IndexOf("shower.Fixed");
        Assert.True(shown >= 0, "the fixed step showed nothing");
        Assert.Equal(["shower.Fixed", "late.Start", "updater.Update"], journal.Skip(shown).Take(3));
    }

    [Fact]
    public void Components_added_during_the_updates_update_from_the_next_frame_and_destroyed_ones_stop()
    {
        var journal = new List<string>();
        SceneObject? doomed = null;
        var host = TestScenes.Host(s => doomed = s.CreateObject("doomed"));
        doomed!.AddComponent(new Recorder("doomed", journal));
        host.Frame();
        var added = host.Scene.CreateObject("added").AddComponent(new Recorder("added", journal));
        // Both changes are made between two frames: doomed keeps the one update it had in the
        // frame before, and added gets one in each of the three that follow.
        doomed.Destroy();
        host.Frames(3);
        Assert.Equal(1, journal.Count(j => j == "doomed.Update"));
        Assert.Equal(3, added.Updates);
        Assert.DoesNotContain(host.Scene.Components, c => c.SceneObject == doomed);
    }

    [Theory]
    [InlineData(Stop.Hide, true)]
    [InlineData(Stop.HideParent, true)]
    [InlineData(Stop.Disable, true)]
    [InlineData(Stop.Destroy, true)]
    [InlineData(Stop.Hide, false)]
    [InlineData(Stop.HideParent, false)]
    [InlineData(Stop.Disable, false)]
    [InlineData(Stop.Destroy, false)]
    public void A_component_stopped_in_a_quiet_scene_updates_no_more_even_later_in_the_same_frame(Stop how, bool byAnUpdate)
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        Recorder? later = null;
        void StopLater()
        {
            switch (how)
            {
                case Stop.Hide:
                    later!.SceneObject.SetActive(false);
                    break;
                case Stop.HideParent:
                    parent!.SetActive(false);
                    break;
                case Stop.Disable:
                    later!.Enabled = false;
                    break;
                default:
                    later!.SceneObject.Destroy();
                    break;
            }
        }
        Stopper? stopper = null;
        var host = TestScenes.Host(s =>
        {
            // Created before the recorder, so its update comes first. The recorder must then be
            // skipped within that same frame, not only from the next one.
            stopper = s.CreateObject("stopper").AddComponent(new Stopper(StopLater));
            parent = s.CreateObject("parent");
            later = parent.AddChild("later").AddComponent(new Recorder("later", journal));
        });
        host.Frames(3);
        int updates = later!.Updates;
        if (byAnUpdate)
        {
            stopper!.Armed = true;
        }
        else
        {
            StopLater();
        }
        host.Frames(3);
        // Only updates are compared, since a fixed step may already have run earlier in the frame
        // whose update does the stopping.
        Assert.Equal(updates, later.Updates);
    }

    [Fact]
    public void A_started_component_shown_again_by_an_earlier_update_in_a_quiet_scene_updates_in_that_frame()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        Recorder? later = null;
        Stopper? shower = null;
        var host = TestScenes.Host(s =>
        {
            // The one-shot component shows its target here instead of stopping it. It comes before
            // the recorder, whose turn in the frame is therefore still ahead when the parent is
            // shown.
            shower = s.CreateObject("shower").AddComponent(new Stopper(() => parent!.SetActive(true)));
            parent = s.CreateObject("parent");
            later = parent.AddChild("later").AddComponent(new Recorder("later", journal));
        });
        host.Frames(2);
        parent!.SetActive(false);
        host.Frames(3);
        int updates = later!.Updates;
        shower!.Armed = true;
        host.Frame();
        Assert.Equal(updates + 1, later.Updates);
    }

    [Fact]
    public void A_disabled_component_starts_and_updates_once_it_is_enabled_in_a_quiet_scene()
    {
        var journal = new List<string>();
        Recorder? r = null;
        // Enabled is cleared in the initializer, before the component joins the object. It is
        // awoken all the same, but not started.
        var host = TestScenes.Host(s => r = s.CreateObject("o").AddComponent(new Recorder("r", journal) { Enabled = false }));
        host.Frames(5);
        Assert.Equal(["r.Awake"], journal);
        r!.Enabled = true;
        host.Frame();
        // The sixth frame brings the clock to 6/60 = 0.1 s, the fifth multiple of 0.02 s, so it
        // runs one fixed step, and Start must come before that step.
        Assert.Equal(["r.Awake", "r.Start", "r.Fixed", "r.Update"], journal);
    }
}
