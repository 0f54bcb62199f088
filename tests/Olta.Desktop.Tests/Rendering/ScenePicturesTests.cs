/*
 * Checks which pictures a scene reports as needed, using a small tree with one case for each
 * reason to leave a picture out.
 */
using Olta.Desktop.Rendering;
using Olta.Engine.Hosting;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Tests.Rendering;

public class ScenePicturesTests
{
    [Fact]
    public void A_scene_needs_the_pictures_of_its_shown_objects_each_once_in_drawing_order()
    {
        var host = new HeadlessHost(1, e => e.RegisterScene("s", _ => { }));
        host.Load("s");
        var root = host.Scene.Root;
        root.AddChild("Sky").AddComponent(new Image("bg/sky"));
        var panel = root.AddChild("Panel");
        panel.AddComponent(new Image("ui/panel"));
        // A repeat of the sky deeper in the tree; the name keeps its first position.
        panel.AddChild("Again").AddComponent(new Image("bg/sky"));
        panel.AddChild("Blank").AddComponent(new Image(null));
        var hidden = root.AddChild("Hidden");
        hidden.AddComponent(new Image("ui/hidden"));
        hidden.SetActive(false);
        // Here the component is switched off while its object stays active, unlike the hidden
        // object above.
        root.AddChild("Off").AddComponent(new Image("ui/off")).Enabled = false;
        root.AddChild("Sun").AddComponent(new Image("bg/sun"));

        Assert.Equal(["bg/sky", "ui/panel", "bg/sun"], ScenePictures.Of(host.Scene));
    }
}
