/*
 * Pins down who owns a canvas: one made while a CanvasRoom is open belongs to the innermost open
 * room and is freed when that room is disposed. Painted supplies a small non-blank canvas, made
 * before, inside or after a room as each test needs, and IsFreed shows what became of it. The last
 * test compares pictures from ArtLibrary with the same recipes run with no room opened around
 * them.
 */
using Olta.Desktop.Art;
using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Tests.Art;

public sealed class CanvasRoomTests(ArtFixture art) : IClassFixture<ArtFixture>
{
    private static Canvas Painted()
    {
        var c = new Canvas(16, 16);
        c.Fill(new Circle(8, 8, 5), Colour.White);
        return c;
    }

    [Fact]
    public void The_canvases_of_a_room_are_given_back_when_it_closes_and_cannot_be_drawn_on_after()
    {
        Canvas inside;
        using (CanvasRoom.Open())
        {
            inside = Painted();
            Assert.False(inside.IsFreed);
        }
        var outside = Painted();

        Assert.True(inside.IsFreed);
        Assert.Throws<ObjectDisposedException>(() => inside.Fill(new Circle(8, 8, 5), Colour.White));
        Assert.Throws<ObjectDisposedException>(() => inside.ToBitmap());
        Assert.False(outside.IsFreed);
        Assert.False(outside.ToBitmap().IsBlank());
    }

    [Fact]
    public void An_inner_room_takes_the_canvases_made_while_it_is_open_and_a_canvas_made_apart_outlives_both()
    {
        using var outer = CanvasRoom.Open();
        var first = Painted();
        Canvas inner, apart;
        using (CanvasRoom.Open())
        {
            inner = Painted();
            // Apart runs the function while both rooms are open, yet its canvas belongs to
            // neither.
            apart = CanvasRoom.Apart(Painted);
        }

        Assert.True(inner.IsFreed);
        Assert.False(first.IsFreed);
        // The using declaration disposes the outer room once more at the end of the method, so a
        // second Dispose must do no harm.
        outer.Dispose();
        Assert.True(first.IsFreed);
        Assert.False(apart.IsFreed);
        // Read after both rooms have closed, to show that the pixels of the canvas made apart are
        // still intact.
        Assert.Equal(Painted().ToBitmap().Pixels, apart.ToBitmap().Pixels);
    }

    [Fact]
    public void A_room_is_closed_on_the_thread_that_opened_it()
    {
        var room = CanvasRoom.Open();
        try
        {
            Exception? error = null;
            // The exception is caught on the other thread, where it would otherwise end the test
            // process; Join makes sure the result is there before it is checked.
            var other = new Thread(() => error = Record.Exception(room.Dispose));
            other.Start();
            other.Join();
            Assert.IsType<InvalidOperationException>(error);
        }
        finally
        {
            // The refused attempt must leave the room open, so that its own thread can still close
            // it here.
            room.Dispose();
        }
    }

    // The library draws each picture in a room of its own: the pictures are those drawn without one, to the byte,
    // including the item icons, which start from a tile shared by all of their grade.
    [Theory]
    [InlineData("bg/title_sea")]
    [InlineData("ui/button")]
    [InlineData("rod/handle")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("201")]
    public void A_picture_drawn_in_a_room_is_the_picture_drawn_without_one(string name)
    {
        var recipe = ArtLibrary.AllRecipes().Single(r => r.Name == name);

        Assert.Equal(recipe.Make().Pixels, art.Sprites[name].Pixels);
    }
}
