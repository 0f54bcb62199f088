/*
 * Builds a small scene and checks which object CanvasCover finds to cover the whole canvas, and
 * which sprites ScenePictures lists from that object on. Screen lays a sea picture and a clipped
 * panel below an overlay with a full-size backdrop and a card. Each case alters the backdrop
 * through the callback, and Opaque decides by sprite name what counts as opaque.
 */
using System.Numerics;
using Olta.Desktop.Rendering;
using Olta.Engine;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Rendering;

public class CanvasCoverTests
{
    private static readonly Vector2 Whole = new(Scene.CanvasWidth, Scene.CanvasHeight);

    // A screen with its game below (a picture and a clipped panel) and, over it, the picture a case makes of.
    private static (Scene Scene, SceneObject Top) Screen(Action<Image, SceneObject> make)
    {
        var engine = new GameEngine();
        // The scene callback assigns this, so it must have run, in LoadScene at the latest, before
        // the tuple is returned.
        SceneObject top = null!;
        engine.RegisterScene("s", s =>
        {
            Ui.Picture(s.Root, "Sea", "sea", Vector2.Zero, Whole);
            var panel = Ui.Node(s.Root, "Panel", Vector2.Zero, new Vector2(400, 300));
            panel.ClipChildren = true;
            Ui.Picture(panel, "Tile", "tile", Vector2.Zero, new Vector2(40, 40));
            var overlay = Ui.Layer(s.Root, "Overlay");
            var image = Ui.Picture(overlay, "Advert", "backdrop", Vector2.Zero, Whole);
            top = image.SceneObject;
            make(image, overlay);
            Ui.Picture(top, "Card", "card", Vector2.Zero, new Vector2(400, 300));
        });
        engine.LoadScene("s");
        return (engine.ActiveScene!, top);
    }

    private static bool Opaque(string sprite) => sprite is "sea" or "backdrop" or "tile";

    [Fact]
    public void The_last_opaque_picture_over_the_whole_canvas_covers_it_and_hides_the_pictures_before_it()
    {
        var (scene, top) = Screen((_, _) => { });

        Assert.Same(top, new CanvasCover(Opaque).Of(scene));
        // The list starts with the cover itself; the card stays because it is a child of the
        // backdrop and comes after it.
        Assert.Equal(["backdrop", "card"], ScenePictures.Of(scene, top));
        Assert.Equal(["sea", "tile", "backdrop", "card"], ScenePictures.Of(scene));
    }

    [Theory]
    [InlineData("see-through tint")]
    [InlineData("see-through picture")]
    [InlineData("smaller")]
    [InlineData("turned")]
    [InlineData("scrolled")]
    [InlineData("a button")]
    [InlineData("clipped")]
    [InlineData("hidden")]
    public void A_picture_that_may_let_the_game_below_show_covers_nothing_and_the_one_under_it_covers(string how)
    {
        var (scene, _) = Screen((image, overlay) =>
        {
            switch (how)
            {
                // An alpha of 254 instead of 255 is already enough to disqualify the picture.
                case "see-through tint": image.Tint = new Rgba(70, 80, 105, 254); break;
                case "see-through picture": image.sprite = "glass"; break;
                case "smaller": image.SceneObject.Size = Whole - new Vector2(2, 0); break;
                case "turned": image.Rotation = 3; break;
                case "scrolled": image.TextureOffset = new Vector2(0.5f, 0); break;
                case "a button": image.SceneObject.AddComponent(new Button()); break;
                // The clip is set on the parent here, so the picture's own properties are not
                // enough to judge it.
                case "clipped": overlay.ClipChildren = true; break;
                case "hidden": image.Enabled = false; break;
            }
        });

        // With the backdrop ruled out, sea is the full-size opaque picture left; tile is opaque
        // too but only 40 by 40.
        Assert.Same(scene.Find("Canvas/Sea"), new CanvasCover(Opaque).Of(scene));
    }
}
