/*
 * Checks which object receives pointer events in small scenes run without a window. Build lays out
 * overlapping panels whose Probe components record the events they get, and the tests move, press
 * and release through the host and then read the records. The later tests build scenes of their
 * own for buttons, the virtual button and clipping. Hits depend on drawing order, on whether an
 * object takes the pointer, on its active state and on clipping.
 */
using System.Numerics;
using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;

namespace Olta.Engine.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// Writes down events in the order they arrive. Having these handlers is what makes its object
    /// a target for the pointer.
    /// </summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEventData e) => Events.Add("down:" + e.Button);

        public void OnPointerUp(PointerEventData e) => Events.Add("up:" + e.Button);

        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");

        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    private sealed class Fixture
    {
        /// <summary>
        /// Filled in by Build while the scene is made, hence the null! placeholders; Child is the
        /// probe on the object called Nested, while ChildObject is the label.
        /// </summary>
        public Probe Back = null!, Front = null!, Child = null!;
        public SceneObject FrontObject = null!, ChildObject = null!;
        public Hosting.HeadlessHost Host = null!;
    }

    // A back panel at the left, a front panel overlapping it, and a label-only child inside the front panel.
    private static Fixture Build()
    {
        var f = new Fixture();
        f.Host = TestScenes.Host(s =>
        {
            // Created before Front and therefore beneath it. It reaches under Front's centre, so
            // an event that Front does not take there lands here.
            var back = s.CreateObject("Back");
            back.Position = new Vector2(-100, 0);
            back.Size = new Vector2(300, 300);
            f.Back = back.AddComponent(new Probe());
            var front = s.CreateObject("Front");
            front.Size = new Vector2(200, 200);
            f.Front = front.AddComponent(new Probe());
            f.FrontObject = front;
            var child = front.AddChild("Child");
            child.Size = new Vector2(50, 50);
            // A label handles no pointer events, so this child should be passed over in favour of
            // Front.
            child.AddComponent(new Label("hi"));
            f.ChildObject = child;
            var nested = front.AddChild("Nested");
            // Set off from Front's centre, so that the pointer can be over Front without being
            // over Nested.
            nested.Position = new Vector2(60, 60);
            nested.Size = new Vector2(40, 40);
            f.Child = nested.AddComponent(new Probe());
        });
        f.Host.Frame();
        return f;
    }

    [Fact]
    public void A_press_goes_to_the_topmost_object_that_takes_the_pointer()
    {
        var f = Build();
        f.Host.PointerDown("Canvas/Front");
        Assert.Contains("down:Left", f.Front.Events);
        Assert.DoesNotContain("down:Left", f.Back.Events);
    }

    [Fact]
    public void Objects_that_take_no_pointer_input_let_it_through_to_the_object_below()
    {
        var f = Build();
        f.Host.PointerDown("Canvas/Front/Child");
        Assert.Contains("down:Left", f.Front.Events);
        // Taken out between press and release: the release then goes to Back, though Front had the
        // press, so a press does not capture the pointer.
        f.FrontObject.PointerTarget = false;
        f.Host.PointerUp("Canvas/Front/Child");
        Assert.Contains("up:Left", f.Back.Events);
    }

    [Fact]
    public void A_release_over_empty_space_reaches_nobody()
    {
        var f = Build();
        f.Host.PointerDown("Canvas/Front");
        // A point clear of both panels.
        f.Host.PointerUpAt(new Vector2(1200, 700));
        Assert.DoesNotContain(f.Front.Events, e => e.StartsWith("up"));
        Assert.DoesNotContain(f.Back.Events, e => e.StartsWith("up"));
    }

    [Fact]
    public void A_release_goes_to_the_object_under_the_pointer_with_its_button()
    {
        var f = Build();
        f.Host.PointerDown("Canvas/Front", PointerButton.Right);
        f.Host.PointerUp("Canvas/Front/Nested", PointerButton.Right);
        // Hover events are filtered out. The press remains alone, which shows that the release on
        // Nested is not passed up to Front, its parent.
        Assert.Equal(["down:Right"], f.Front.Events.Where(e => !e.StartsWith("enter") && !e.StartsWith("exit")));
        Assert.Contains("up:Right", f.Child.Events);
    }

    [Fact]
    public void Inactive_objects_are_never_hit()
    {
        var f = Build();
        // Deactivated after Build's first frame, so the hit test has to follow the current state.
        f.FrontObject.SetActive(false);
        f.Host.PointerDown("Canvas/Front");
        Assert.Empty(f.Front.Events);
        Assert.Contains("down:Left", f.Back.Events);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_object_and_its_ancestors()
    {
        var f = Build();
        f.Host.MovePointer(f.ChildObject.Scene.Find("Canvas/Front/Nested")!.WorldRect.Center);
        // Front is entered too, as the parent of the hovered object, although Nested lies on top.
        Assert.Equal(["enter"], f.Front.Events);
        Assert.Equal(["enter"], f.Child.Events);
        f.Host.MovePointer(f.FrontObject.WorldRect.Center);
        Assert.Equal(["enter", "exit"], f.Child.Events);
        // Moving from Nested to its parent leaves Nested only; Front was hovered throughout and
        // gets no second enter.
        Assert.Equal(["enter"], f.Front.Events);
        f.Host.MovePointer(new Vector2(1250, 700));
        Assert.Equal(["enter", "exit"], f.Front.Events);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        Button? a = null, b = null;
        int aClicks = 0, bClicks = 0;
        var host = TestScenes.Host(s =>
        {
            var oa = s.CreateObject("A");
            oa.Position = new Vector2(-200, 0);
            oa.Size = new Vector2(100, 50);
            a = oa.AddComponent(new Button().OnClick("ClickA", () => aClicks++));
            var ob = s.CreateObject("B");
            ob.Position = new Vector2(200, 0);
            ob.Size = new Vector2(100, 50);
            b = ob.AddComponent(new Button().OnClick("ClickB", () => bClicks++));
        });
        host.Frame();
        // The one full click, on A. The press on A released over B counts for neither, and a right
        // click on B does not count either, which leaves 1 and 0.
        host.Click("Canvas/A");
        host.PointerDown("Canvas/A");
        host.PointerUp("Canvas/B");
        host.Click("Canvas/B", PointerButton.Right);
        Assert.Equal(1, aClicks);
        Assert.Equal(0, bClicks);
        Assert.Equal("ClickA", a!.onClick);
        Assert.Equal(0, b!.ClickCount);
    }

    [Fact]
    public void The_games_own_press_clicks_the_button_under_a_pointer_that_stands_still()
    {
        int clicks = 0;
        var host = TestScenes.Host(s =>
        {
            var o = s.CreateObject("A");
            o.Size = new Vector2(100, 50);
            o.AddComponent(new Button().OnClick("ClickA", () => clicks++));
        });
        // The middle of the canvas, where an object left at its default position lies. The pointer
        // does not move again.
        host.MovePointer(new Vector2(640, 360));
        host.Frame();
        // The virtual button is held for one frame and let go in the next, so press and release
        // are each seen by a frame of their own.
        host.Engine.Input.SetVirtualButton(true);
        host.Frame();
        host.Engine.Input.SetVirtualButton(false);
        host.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_clipping_view_hides_its_children_outside_its_rectangle_from_the_pointer()
    {
        Probe? inner = null;
        var host = TestScenes.Host(s =>
        {
            var view = s.CreateObject("View");
            view.Size = new Vector2(100, 100);
            view.ClipChildren = true;
            var content = view.AddChild("Content");
            // Shifted by 150 while both are 100 high, so the content lies wholly outside the view.
            content.Position = new Vector2(0, -150);
            content.Size = new Vector2(100, 100);
            inner = content.AddComponent(new Probe());
        });
        host.Frame();
        // Aims at the content's own place, which would hit it if the view did not clip.
        host.PointerDown("Canvas/View/Content");
        Assert.DoesNotContain(inner!.Events, e => e.StartsWith("down"));
    }
}
