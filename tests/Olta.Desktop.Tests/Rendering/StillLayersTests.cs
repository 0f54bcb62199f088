/*
 * Checks which pictures are composed into one kept texture because they stay the same from frame
 * to frame, and when that texture must be drawn again. A frame is Begin with the scene and window,
 * Offer for each layer in drawing order, then End, whose result says whether to redraw. The tests
 * drive whole frames through Frame and Settle, and the state under test builds up in _still
 * between them.
 */
using System.Numerics;
using Olta.Desktop.Rendering;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Tests.Rendering;

public class StillLayersTests
{
    private static readonly RectF Screen = new(0, 0, 1280, 720);
    /// <summary>
    /// Stands for the scene by identity: the same object in each frame means the same scene,
    /// another object starts afresh.
    /// </summary>
    private readonly object _scene = new();
    private readonly StillLayers _still = new();

    /// <summary>
    /// Layers share one picture name, so the Image instance is what tells them apart.
    /// </summary>
    private static StillLayer Layer(Image image, RectF screen, Vector2 offset = default) =>
        new(image, "bg/sky", screen, Rgba.White, new Vector2(0.5f, 0.5f), false, offset, false);

    // One frame offering the layers in drawing order; true when the composed texture is drawn again.
    private bool Frame(params StillLayer[] layers) => Frame(Screen, layers);

    private bool Frame(RectF screen, params StillLayer[] layers)
    {
        _still.Begin(_scene, screen);
        foreach (var layer in layers)
        {
            _still.Offer(layer);
        }
        return _still.End();
    }

    // Frames enough for the layers to settle from their first sight; whether any of them composed.
    private bool Settle(params StillLayer[] layers)
    {
        bool composed = false;
        for (int i = 0; i <= StillLayers.SettleFrames; i++)
        {
            // The compound assignment runs the frame even once composed is true; a
            // short-circuiting or would stop the settling early.
            composed |= Frame(layers);
        }
        return composed;
    }

    [Fact]
    public void A_still_picture_is_composed_once_and_not_again_while_it_stays()
    {
        var sky = new Image("sky");
        Assert.False(Frame(Layer(sky, Screen)));
        Assert.False(_still.IsComposed(sky));
        Assert.True(Settle(Layer(sky, Screen)));
        Assert.True(_still.IsComposed(sky));
        for (int i = 0; i < 50; i++)
        {
            Assert.False(Frame(Layer(sky, Screen)));
        }
        Assert.True(_still.IsComposed(sky));
    }

    [Fact]
    public void A_picture_that_moves_leaves_the_texture_which_is_composed_again_and_again_when_it_stops()
    {
        var sky = new Image("sky");
        var sun = new Image("sun");
        var sunAt = new RectF(900, 50, 130, 130);
        Settle(Layer(sky, Screen), Layer(sun, sunAt));
        Assert.False(Frame(Layer(sky, Screen), Layer(sun, sunAt)));

        var moved = sunAt with { X = 910 };
        // The texture is redrawn at once without the sun, while the sky stays in it and need not
        // settle again.
        Assert.True(Frame(Layer(sky, Screen), Layer(sun, moved)));
        Assert.True(_still.IsComposed(sky));
        Assert.False(_still.IsComposed(sun));
        Assert.Single(_still.Members);

        Assert.True(Settle(Layer(sky, Screen), Layer(sun, moved)));
        Assert.True(_still.IsComposed(sun));
        // Members keep the drawing order, so the sun follows the sky, now at its new place.
        Assert.Equal(moved, _still.Members[1].Screen);
    }

    [Fact]
    public void A_still_picture_over_a_changing_one_is_drawn_on_its_own_and_one_beside_it_is_composed()
    {
        var sky = new Image("sky");
        var clouds = new Image("clouds");
        var sea = new Image("sea");
        var pier = new Image("pier");
        var cloudsAt = new RectF(0, 0, 1280, 240);
        for (int i = 0; i <= StillLayers.SettleFrames; i++)
        {
            // The clouds' texture offset changes each frame, so they never settle. The pier spans
            // 200 to 400 and meets the clouds, which end at 240; composed, it would end up beneath
            // them. The sea starts at 380, clear of them.
            Frame(Layer(sky, Screen), Layer(clouds, cloudsAt, new Vector2(i * 0.01f, 0)),
                Layer(sea, new RectF(0, 380, 1280, 340)), Layer(pier, new RectF(0, 200, 320, 200)));
        }
        Assert.True(_still.IsComposed(sky));
        Assert.False(_still.IsComposed(clouds));
        Assert.True(_still.IsComposed(sea));
        Assert.False(_still.IsComposed(pier));
    }

    [Fact]
    public void A_new_window_size_composes_again()
    {
        var sky = new Image("sky");
        Settle(Layer(sky, Screen));
        // The layer is unchanged and already settled, so the new size alone causes the redraw, and
        // only for one frame.
        Assert.True(Frame(new RectF(0, 0, 1920, 1080), Layer(sky, Screen)));
        Assert.False(Frame(new RectF(0, 0, 1920, 1080), Layer(sky, Screen)));
    }

    [Fact]
    public void A_new_scene_starts_with_nothing_settled()
    {
        var sky = new Image("sky");
        Settle(Layer(sky, Screen));
        // Same image at the same place, but under another scene object, so one frame is not enough
        // to settle it.
        _still.Begin(new object(), Screen);
        _still.Offer(Layer(sky, Screen));
        _still.End();
        Assert.False(_still.IsComposed(sky));
    }
}
