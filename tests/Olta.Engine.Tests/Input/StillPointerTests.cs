/*
 * Checks that hover follows the scene while the pointer itself stays put. Build makes the scene,
 * sets the pointer to (640, 360) and runs a frame, so a test begins with the hover already
 * settled. The tests then move, resize, show or hide objects and run further frames before they
 * look at the outcome. They read it from the event lists of the Hover components and from the
 * pointer's Hovered object. The lists are not cleared, so an expected list holds the whole history
 * since Build, including the first enter.
 */
using System.Numerics;
using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Engine.Tests.Input;

/// <summary>The pointer stands still while the scene changes under it: hover follows what is now under it.</summary>
public class StillPointerTests
{
    /// <summary>
    /// Keeps the events in order of arrival, so one comparison catches a missing, doubled or
    /// misplaced enter or exit.
    /// </summary>
    private sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");

        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    private sealed class Fixture
    {
        public Hosting.HeadlessHost Host = null!;
        public SceneObject Holder = null!, Target = null!, Cover = null!, Drifter = null!;
        public Hover TargetHover = null!, CoverHover = null!;
        public Image TargetImage = null!;
    }

    // A plain holder with a target inside it, a cover that starts far away, and a drifting picture elsewhere. The
    // pointer rests at the canvas centre, where the target starts.
    private static Fixture Build(bool targetUnderPointer = true)
    {
        var f = new Fixture();
        f.Host = TestScenes.Host(s =>
        {
            f.Holder = s.CreateObject("Holder");
            f.Holder.Size = new Vector2(300, 300);
            // The 300 wide holder is centred at x = 640, or else at 640 + 400 = 1040, where it
            // spans 890 to 1190 and keeps its target clear of the pointer.
            f.Holder.Position = targetUnderPointer ? Vector2.Zero : new Vector2(400, 0);
            f.Target = f.Holder.AddChild("Target");
            f.Target.Size = new Vector2(100, 100);
            f.TargetImage = f.Target.AddComponent(new Image("target"));
            f.TargetHover = f.Target.AddComponent(new Hover());
            // Created after the holder; where the two overlap, the cover is the one the pointer
            // hits. It has no image: its Hover handler is enough to make it a target.
            f.Cover = s.CreateObject("Cover");
            f.Cover.Size = new Vector2(100, 100);
            f.Cover.Position = new Vector2(-500, 0);
            f.CoverHover = f.Cover.AddComponent(new Hover());
            f.Drifter = s.CreateObject("Drifter");
            f.Drifter.Size = new Vector2(50, 50);
            f.Drifter.Position = new Vector2(0, 250);
            f.Drifter.AddComponent(new Image("drifter"));
        });
        f.Host.Engine.Input.SetPointer(new Vector2(640, 360));
        f.Host.Frame();
        return f;
    }

    [Fact]
    public void An_object_that_moves_away_from_a_still_pointer_is_exited_and_one_that_moves_under_it_is_entered()
    {
        var f = Build();
        Assert.Equal(["enter"], f.TargetHover.Events);
        // The target is 100 high, so a shift of 200 leaves its nearest edge 150 from the pointer.
        // The 300 high holder still lies there, but with neither image nor handler it is not
        // hovered, hence the null below.
        f.Target.Position = new Vector2(0, -200);
        f.Host.Frame();
        Assert.Equal(["enter", "exit"], f.TargetHover.Events);
        Assert.Null(f.Host.Engine.Pointer.Hovered);
        f.Target.Position = Vector2.Zero;
        f.Host.Frame();
        Assert.Equal(["enter", "exit", "enter"], f.TargetHover.Events);
    }

    [Fact]
    public void Moving_the_parent_moves_its_children_out_from_under_the_pointer()
    {
        var f = Build();
        // The target's own position stays zero. Only the parent's shift takes it from 590..690 to
        // 890..990, away from x = 640.
        f.Holder.Position = new Vector2(300, 0);
        f.Host.Frame();
        Assert.Equal(["enter", "exit"], f.TargetHover.Events);
    }

    [Fact]
    public void A_parent_that_grows_carries_an_anchored_child_under_the_pointer()
    {
        var f = Build(targetUnderPointer: false);
        // Hangs the child from the middle of the holder's left edge, so a change of width moves it
        // although its own position stays the same.
        f.Target.Anchor = new Vector2(0, 0.5f);
        f.Target.Position = new Vector2(50, 0);
        f.Host.Frame();
        Assert.Empty(f.TargetHover.Events);
        // The holder's left edge moves from 890 to 590: the child, 50 right of it, now sits under x = 640.
        f.Holder.Size = new Vector2(900, 300);
        f.Host.Frame();
        Assert.Equal(["enter"], f.TargetHover.Events);
    }

    [Fact]
    public void An_object_that_slides_over_the_hovered_one_takes_the_hover()
    {
        var f = Build();
        f.Cover.Position = Vector2.Zero;
        f.Host.Frame();
        Assert.Equal(["enter"], f.CoverHover.Events);
        Assert.Equal(["enter", "exit"], f.TargetHover.Events);
        Assert.Same(f.Cover, f.Host.Engine.Pointer.Hovered);
    }

    [Fact]
    public void Showing_hiding_and_declining_the_pointer_under_a_still_pointer_send_enter_and_exit()
    {
        var f = Build();
        f.Target.SetActive(false);
        f.Host.Frame();
        f.Target.SetActive(true);
        f.Host.Frame();
        f.Target.PointerTarget = false;
        f.Host.Frame();
        // Null lifts the refusal made by false, and the target is hit again.
        f.Target.PointerTarget = null;
        f.Host.Frame();
        Assert.Equal(["enter", "exit", "enter", "exit", "enter"], f.TargetHover.Events);
        // A pane of glass over the target: a picture that only takes the pointer while it is a raycast target.
        var glass = f.Host.Scene.CreateObject("Glass");
        glass.Size = new Vector2(200, 200);
        var picture = glass.AddComponent(new Image("glass") { RaycastTarget = false });
        f.Host.Frame();
        picture.RaycastTarget = true;
        f.Host.Frame();
        Assert.Same(glass, f.Host.Engine.Pointer.Hovered);
        picture.RaycastTarget = false;
        f.Host.Frame();
        Assert.Equal(["enter", "exit", "enter", "exit", "enter", "exit", "enter"], f.TargetHover.Events);
    }

    [Fact]
    public void Objects_moving_elsewhere_leave_the_hovered_object_alone()
    {
        var f = Build();
        for (int i = 0; i < 30; i++)
        {
            // The drifter's nearest edge stays 225 from the pointer in height and the cover's 450
            // in width, so neither reaches it.
            f.Drifter.Position = new Vector2(i * 10, 250);
            f.Cover.Position = new Vector2(-500, i * 5);
            f.Host.Frame();
        }
        Assert.Equal(["enter"], f.TargetHover.Events);
        Assert.Empty(f.CoverHover.Events);
        Assert.Same(f.Target, f.Host.Engine.Pointer.Hovered);
    }

    [Fact]
    public void Many_objects_moving_at_once_still_find_the_object_under_the_pointer()
    {
        var f = Build();
        var crowd = new List<SceneObject>();
        for (int i = 0; i < 40; i++)
        {
            var o = f.Host.Scene.CreateObject("Crowd" + i);
            o.Size = new Vector2(10, 10);
            o.Position = new Vector2(-600, 0);
            o.AddComponent(new Image("dot"));
            crowd.Add(o);
        }
        f.Host.Frame();
        // The crowd moves before the target within the same frame, so the one change that matters
        // comes after 40 others and must still be noticed.
        foreach (var o in crowd)
        {
            o.Position = new Vector2(-590, 0);
        }
        f.Target.Position = new Vector2(0, -200);
        f.Host.Frame();
        Assert.Equal(["enter", "exit"], f.TargetHover.Events);
    }
}
