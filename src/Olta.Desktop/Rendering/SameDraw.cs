/*
 * Compares draw commands field by field, for use as the comparer of hashed collections or
 * sequences. Textures count by id alone, not by their pixels.
 */
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>Two draw commands are the same when they would put the same pixels on the screen.</summary>
public sealed class SameDraw : IEqualityComparer<DrawCommand>
{
    public static readonly SameDraw Instance = new();

    /// <summary>
    /// A field that changes what is drawn has to be compared here, or differing draws would pass as
    /// the same.
    /// </summary>
    public bool Equals(DrawCommand a, DrawCommand b) =>
        a.Shape == b.Shape && a.Texture.Id == b.Texture.Id && Same(a.Source, b.Source) && Same(a.Dest, b.Dest)
        && a.Origin == b.Origin && a.Rotation == b.Rotation && a.Color.R == b.Color.R && a.Color.G == b.Color.G
        && a.Color.B == b.Color.B && a.Color.A == b.Color.A && a.Clip == b.Clip && a.Additive == b.Additive
        && a.Premultiplied == b.Premultiplied && a.Live == b.Live && a.Ground.Id == b.Ground.Id && a.Solid == b.Solid && a.A == b.A && a.B == b.B
        && a.Size == b.Size && a.Sides == b.Sides;

    /// <summary>
    /// May use only fields that Equals compares. Additive, Premultiplied and Live are left out, so
    /// commands differing just there share a hash and Equals tells them apart.
    /// </summary>
    public int GetHashCode(DrawCommand c) => HashCode.Combine(
        HashCode.Combine(c.Shape, c.Texture.Id, c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height),
        HashCode.Combine(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height, c.Origin, c.Rotation),
        HashCode.Combine(c.Color.R, c.Color.G, c.Color.B, c.Color.A, c.Clip, c.Solid),
        HashCode.Combine(c.A, c.B, c.Size, c.Sides, c.Ground.Id));

    private static bool Same(Rectangle a, Rectangle b) =>
        a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
}
