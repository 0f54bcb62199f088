/*
 * Checks when a see-through picture is blended with the backdrop in one quad that carries the
 * backdrop's texture, and when it is drawn in the ordinary way instead. Draw builds one frame in
 * the static draw list: backdrop first, then whatever the case puts in between, then the cloud. It
 * returns a copy of the pending commands and resets the shared state. The other tests pass such a
 * frame through occlusion, or scroll the texture.
 */
using System.Numerics;
using Olta.Desktop.Rendering;
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

/// <summary>
/// Draw list and blend flag are static, so these tests share a collection, whose tests xUnit does
/// not run at the same time.
/// </summary>
[Collection(DrawListCollection.Name)]
public class OverGroundTests
{
    private static readonly Texture2D Ground = new() { Id = 50, Width = 1280, Height = 720, Mipmaps = 1 };
    private static readonly RectF Canvas = new(0, 0, 1280, 720);
    private static readonly RectF Place = new(100, 200, 512, 128);

    // A mostly clear picture: two small visible parts of a 256 x 64 texture, drawn twice its size (already set to
    // repeat, as a scrolling picture is the first time it is drawn).
    private static readonly SpriteTexture Cloud = new(new Texture2D { Id = 9, Width = 256, Height = 64, Mipmaps = 1 }, 0,
        new Rectangle(0, 0, 256, 64), nearParts: [new Rectangle(0, 0, 64, 64), new Rectangle(160, 16, 64, 32)],
        farParts: [new Rectangle(0, 0, 256, 64)])
    { Repeats = true };

    public static TheoryData<string, bool> Cases => new()
    {
        { "straight on the backdrop", true },
        { "without the shader", false },
        { "after a picture over the same place", false },
        { "after a line crossing it", false },
        { "after a line beside it", true },
        { "after a circle over it", false },
        { "added to the screen's light", false },
        { "turned", false },
        { "without a backdrop", false },
        { "over a backdrop not one to one with the window", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_see_through_picture_straight_on_the_backdrop_is_blended_with_it_in_one_quad(string when, bool oneQuad)
    {
        var drawn = Draw(when);

        var picture = drawn.Where(c => c.Texture.Id == Cloud.Texture.Id).ToList();
        if (oneQuad)
        {
            var quad = Assert.Single(picture);
            Assert.Equal(Ground.Id, quad.Ground.Id);
            Assert.Equal(Place, quad.Screen);
            // The blended quad counts as solid over its whole place although the cloud is mostly
            // clear, because the backdrop is already mixed into it. Occlusion relies on this to
            // drop the backdrop beneath.
            Assert.Equal(Place, quad.Solid);
        }
        else
        {
            // Assert.All passes on an empty list, so the picture must first be shown to have been
            // drawn.
            Assert.NotEmpty(picture);
            Assert.All(picture, c => Assert.Equal(0u, c.Ground.Id));
        }
    }

    [Fact]
    public void The_backdrop_is_left_out_under_the_picture_blended_with_it()
    {
        var shown = new List<DrawCommand>();
        Occlusion.LeaveOutHidden(Draw("straight on the backdrop"), shown);

        var backdrop = shown.Where(c => c.Texture.Id == Ground.Id).ToList();
        // What remains is 1280 * 720 - 512 * 128 = 856064 pixels. The area alone could be right
        // with the hole in the wrong place, so the next check keeps the pieces off the picture.
        Assert.Equal(Canvas.Width * Canvas.Height - Place.Width * Place.Height, backdrop.Sum(c => c.Screen.Width * c.Screen.Height));
        Assert.All(backdrop, c => Assert.Equal(0, c.Screen.Intersect(Place).Width * c.Screen.Intersect(Place).Height));
    }

    [Fact]
    public void A_scrolling_picture_is_blended_whole_from_where_its_texture_has_moved_to()
    {
        var drawn = Draw("straight on the backdrop", SpriteStyle.Plain(Color.White) with { TextureOffset = new Vector2(0.25f, 0) });

        var quad = Assert.Single(drawn, c => c.Texture.Id == Cloud.Texture.Id);
        Assert.Equal(Ground.Id, quad.Ground.Id);
        // A quarter of 256 texels is 64. The source then runs to 320, past the texture's edge,
        // which works only because the texture repeats.
        Assert.Equal(new Rectangle(64, 0, 256, 64), quad.Source);
        Assert.Equal(Place, quad.Screen);
    }

    private static List<DrawCommand> Draw(string when, SpriteStyle? style = null)
    {
        // Commands left in the static list would count as drawn before the picture and change the
        // outcome.
        DrawList.Discard();
        GroundBlend.Loaded = when != "without the shader";
        try
        {
            DrawList.Clip = Canvas;
            if (when != "without a backdrop")
            {
                DrawList.Backdrop(Ground, oneToOne: when != "over a backdrop not one to one with the window");
            }
            switch (when)
            {
                case "after a picture over the same place":
                    // Overlaps only the picture's lower right corner, 22 by 28 pixels, which is
                    // enough to prevent the blend.
                    DrawList.Texture(new Texture2D { Id = 3, Width = 8, Height = 8 }, new Rectangle(0, 0, 8, 8),
                        new Rectangle(590, 300, 40, 40), Vector2.Zero, 0, Color.White);
                    break;
                case "after a line crossing it":
                    // Its ends lie outside the picture's place; the line between them runs through it.
                    DrawList.Line(new Vector2(50, 150), new Vector2(700, 400), 3, Color.White);
                    break;
                case "after a line beside it":
                    // At its lowest the line reaches 180 and is 3 thick, so it stays above the
                    // picture's top edge at 200.
                    DrawList.Line(new Vector2(50, 150), new Vector2(700, 180), 3, Color.White);
                    break;
                case "after a circle over it":
                    // The centre lies right of the picture, which ends at 612, but the circle's
                    // box starts at 600 and overlaps it.
                    DrawList.Circle(new Vector2(620, 264), 20, Color.White, new RectF(600, 244, 40, 40), 8);
                    break;
                case "added to the screen's light":
                    // Set after the backdrop is queued, so only the picture is drawn additively.
                    DrawList.Additive = true;
                    break;
            }
            // The rotation applies only to the default look; a style passed in is used as it is.
            var look = style ?? SpriteStyle.Plain(Color.White) with { Rotation = when == "turned" ? 10 : 0 };
            SpriteDrawer.Draw(Cloud, Place, look, 1);
            // Copied to a new list because the finally block discards the pending commands.
            return DrawList.Pending.ToList();
        }
        finally
        {
            DrawList.Additive = false;
            DrawList.Clip = null;
            DrawList.Discard();
            GroundBlend.Loaded = false;
        }
    }
}
