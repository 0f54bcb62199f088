/*
 * Checks how PanelStack decides which panels are open, which one is topmost and which one Escape
 * closes. A panel is registered either with a scene object, whose own activity tells whether it is
 * open, or with a function that is asked for the answer. The close action given with it changes
 * that same state, so that the panel no longer counts as open afterwards. The tests change the
 * state without telling the stack and then read it, sometimes after a frame and sometimes at once,
 * which covers both its work per frame and its direct answers.
 */
using Olta.Engine.Input;
using Olta.Engine.Panels;
using Olta.Engine.Scenes;

namespace Olta.Engine.Tests.Panels;

public class PanelStackTests
{
    [Fact]
    public void A_panel_registered_by_its_object_is_open_while_that_object_is_shown_itself()
    {
        PanelStack stack = null!;
        SceneObject layer = null!, help = null!, question = null!;
        var closed = new List<string>();
        var host = TestScenes.Host(s =>
        {
            stack = s.CreateObject("Stack").AddComponent(new PanelStack());
            layer = s.CreateObject("Layer");
            help = layer.AddChild("Help");
            question = layer.AddChild("Question");
            help.SetActive(false);
            question.SetActive(false);
            stack.Register("Help", help, () => { closed.Add("Help"); help.SetActive(false); }, help);
            stack.Register("Question", question, () => { closed.Add("Question"); question.SetActive(false); },
                PanelKind.Confirmation, null, question);
        });
        host.Frame();
        Assert.Empty(stack.open);

        help.SetActive(true);
        host.Frame();
        Assert.Equal(["Help"], stack.open);
        Assert.False(stack.KeyboardTaken);

        // Its own activity counts, not its parents': a hidden layer leaves the panel open.
        layer.SetActive(false);
        Assert.True(stack.IsOpen("Help"));
        layer.SetActive(true);

        question.SetActive(true);
        // No frame has run since the question was shown, so the stack must look at the object when
        // asked. The confirmation takes the keyboard, which the help panel alone did not.
        Assert.True(stack.KeyboardTaken);
        Assert.Equal("Question", stack.topmost);

        // One press closes only the topmost panel; help, opened earlier, waits for the second
        // press.
        host.PressKey(Key.Escape);
        Assert.Equal(["Question"], closed);
        Assert.Equal(["Help"], stack.open);
        host.PressKey(Key.Escape);
        Assert.Equal(["Question", "Help"], closed);
        Assert.Empty(stack.open);
    }

    [Fact]
    public void Panels_of_a_group_close_each_other_whether_an_object_or_a_function_tells_they_are_open()
    {
        PanelStack stack = null!;
        SceneObject shop = null!, bench = null!;
        bool benchOpen = false;
        var host = TestScenes.Host(s =>
        {
            stack = s.CreateObject("Stack").AddComponent(new PanelStack());
            var layer = s.CreateObject("Layer");
            shop = layer.AddChild("Shop");
            bench = layer.AddChild("Bench");
            shop.SetActive(false);
            stack.Register("Shop", shop, () => shop.SetActive(false), PanelKind.Panel, "middle", shop);
            // The bench object is never hidden, yet the bench does not count as open at first:
            // where a function is given, its answer decides.
            stack.Register("Bench", () => benchOpen, () => benchOpen = false, PanelKind.Panel, "middle", bench);
        });
        host.Frame();

        shop.SetActive(true);
        host.Frame();
        Assert.Equal(["Shop"], stack.open);

        // Only the function changes here: nothing is shown or hidden until the stack closes the shop.
        benchOpen = true;
        // In this frame the stack finds the bench newly open and runs the shop's close action,
        // since both belong to the group "middle".
        host.Frame();
        Assert.Equal(["Bench"], stack.open);
        Assert.False(shop.ActiveSelf);
        // A further frame shows that the outcome is stable and the two panels do not go on closing
        // each other in turn.
        host.Frame();
        Assert.Equal(["Bench"], stack.open);

        shop.SetActive(true);
        host.Frame();
        Assert.Equal(["Shop"], stack.open);
        Assert.False(benchOpen);

        benchOpen = true;
        Assert.True(stack.IsOpen("Bench"));
        Assert.Equal("Bench", stack.topmost);
    }

    [Fact]
    public void A_panel_told_by_a_function_opens_and_closes_with_its_function_alone_however_often_the_stack_is_asked()
    {
        PanelStack stack = null!;
        bool shopOpen = false, benchOpen = false;
        var host = TestScenes.Host(s =>
        {
            stack = s.CreateObject("Stack").AddComponent(new PanelStack());
            var layer = s.CreateObject("Layer");
            var shop = layer.AddChild("Shop");
            var bench = layer.AddChild("Bench");
            // No group is given here, so both panels can be open together; the list names them in
            // the order they opened.
            stack.Register("Shop", () => shopOpen, () => shopOpen = false, shop);
            stack.Register("Bench", () => benchOpen, () => benchOpen = false, bench);
        });
        host.Frame();
        Assert.Empty(stack.open);

        // Nothing is shown or hidden in the whole test: only the functions' answers change.
        shopOpen = true;
        Assert.True(stack.IsOpen("Shop"));
        Assert.Equal(["Shop"], stack.open);
        benchOpen = true;
        host.Frame();
        Assert.Equal(["Shop", "Bench"], stack.open);

        shopOpen = false;
        // The shop's close action has not run and no frame has passed: the function's answer alone
        // ends the panel.
        Assert.False(stack.IsOpen("Shop"));
        host.Frame();
        Assert.Equal(["Bench"], stack.open);
        Assert.Equal("Bench", stack.topmost);

        host.PressKey(Key.Escape);
        Assert.False(benchOpen);
        Assert.Empty(stack.open);
        Assert.Equal("", stack.topmost);
    }
}
