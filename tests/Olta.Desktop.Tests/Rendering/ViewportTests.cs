/*
 * Checks how Viewport fits a 1280 by 720 canvas into a window and converts points and rectangles
 * between the two.
 */
using System.Numerics;
using Olta.Desktop.Window;
using Olta.Engine.Geometry;

namespace Olta.Desktop.Tests.Rendering;

public class ViewportTests
{
    /// <summary>
    /// The smaller ratio sets the scale and the spare room is halved: 640x720 gives 0.5, a picture
    /// 360 high and bars of (720 - 360) / 2 = 180.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 0, 0)]
    [InlineData(1920, 1080, 1.5, 0, 0)]
    [InlineData(1280, 1024, 1, 0, 152)]
    [InlineData(2000, 720, 1, 360, 0)]
    [InlineData(640, 720, 0.5, 0, 180)]
    public void The_canvas_is_scaled_uniformly_and_centred_with_bars(int w, int h, float scale, float x, float y)
    {
        var v = Viewport.Fit(w, h);
        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(x, v.OffsetX, 3);
        Assert.Equal(y, v.OffsetY, 3);
    }

    [Fact]
    public void Canvas_y_goes_up_and_screen_y_goes_down()
    {
        var v = Viewport.Fit(1920, 1080);
        Assert.Equal(new Vector2(0, 1080), v.ToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(1920, 0), v.ToScreen(new Vector2(1280, 720)));
        // The upper edge in canvas terms is 600 + 100 = 700, so the screen y is (720 - 700) * 1.5
        // = 30.
        var r = v.ToScreen(new RectF(100, 600, 200, 100));
        Assert.Equal(new RectF(150, 30, 300, 150), r);
    }

    [Fact]
    public void A_pointer_on_the_screen_maps_back_to_the_canvas_point_drawn_there()
    {
        var v = Viewport.Fit(1000, 900);
        var canvas = new Vector2(321, 123);
        var back = v.ToCanvas(v.ToScreen(canvas));
        Assert.Equal(canvas.X, back.X, 3);
        Assert.Equal(canvas.Y, back.Y, 3);
    }
}
