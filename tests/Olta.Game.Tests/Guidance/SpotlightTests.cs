/*
 * Checks that Spotlight.Pieces tiles the canvas around its holes: no piece overlaps a hole or
 * another piece, and together they fill what the holes leave.
 */
using Olta.Engine.Geometry;
using Olta.Game.Guidance;

namespace Olta.Game.Tests.TutorialAndMenu;

public class SpotlightTests
{
    private static readonly RectF Canvas = new(0, 0, 1280, 720);

    private static float Area(RectF r) => r.Width * r.Height;

    /// <summary>
    /// The cases are no hole, one hole, two apart and two that overlap.
    /// </summary>
    public static TheoryData<RectF[]> Holes => new()
    {
        Array.Empty<RectF>(),
        new[] { new RectF(10, 206, 112, 448) },
        new[] { new RectF(360, 562, 560, 56), new RectF(840, 14, 216, 100) },
        new[] { new RectF(0, 0, 200, 720), new RectF(100, 300, 400, 100) },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void The_dimmed_pieces_cover_the_canvas_except_the_holes(RectF[] holes)
    {
        var pieces = Spotlight.Pieces(Canvas, holes);

        foreach (var p in pieces)
        {
            Assert.All(holes, h => Assert.Equal(0, Area(p.Intersect(h))));
            Assert.All(pieces.Where(q => q != p), q => Assert.Equal(0, Area(p.Intersect(q))));
        }
        // The shared area is taken off once, or it would count twice: 144000 + 40000 - 10000 =
        // 174000 in the last case, leaving 747600 of 921600.
        float holeArea = holes.Sum(Area) - (holes.Length == 2 ? Area(holes[0].Intersect(holes[1])) : 0);
        Assert.Equal(Area(Canvas) - holeArea, pieces.Sum(Area), 1);
    }
}
