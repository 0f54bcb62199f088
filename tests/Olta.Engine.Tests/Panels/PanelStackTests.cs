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
        Assert.True(stack.KeyboardTaken);
        Assert.Equal("Question", stack.topmost);

        host.PressKey(Key.Escape);
        Assert.Equal(["Question"], closed);
        Assert.Equal(["Help"], stack.open);
        host.PressKey(Key.Escape);
        Assert.Equal(["Question", "Help"], closed);
        Assert.Empty(stack.open);
    }
}
