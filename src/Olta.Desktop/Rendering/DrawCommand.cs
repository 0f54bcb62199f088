using System.Numerics;
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>What a draw command draws: a textured quad, or one of the graphics library's shapes.</summary>
public enum DrawShape : byte
{
    Texture,
    Clear,
    Cover,
    RoundedRectangle,
    Line,
    TurnedRectangle,
    Polygon,
    Circle,
}

/// <summary>
/// One thing a frame draws, as the graphics library is asked to draw it, with the clip and blending in force and
/// the part of the screen it covers with solid pixels (what is drawn under that part cannot be seen).
/// </summary>
public struct DrawCommand
{
    public DrawShape Shape;
    public Texture2D Texture;

    /// <summary>The texels drawn; a negative width or height mirrors them.</summary>
    public Rectangle Source;

    /// <summary>Where on the screen, before <see cref="Origin"/> and <see cref="Rotation"/> move it.</summary>
    public Rectangle Dest;

    public Vector2 Origin;
    public float Rotation;
    public Color Color;

    /// <summary>The clip rectangle in screen pixels, or null when nothing clips.</summary>
    public RectF? Clip;

    public bool Additive;

    /// <summary>Colour already multiplied by alpha (a composed texture), blended accordingly.</summary>
    public bool Premultiplied;

    /// <summary>The texture's pixels may change while the command stays the same (a render texture drawn again).</summary>
    public bool Live;

    /// <summary>The backdrop blended under the picture in the same pass (see <see cref="GroundBlend"/>), or none (id 0).</summary>
    public Texture2D Ground;

    /// <summary>Screen pixels this command paints solid, whatever was under them (empty when none).</summary>
    public RectF Solid;

    /// <summary>For shapes: the screen rectangle they are counted over, and as how many quads.</summary>
    public RectF Counted;
    public int Quads;

    // Shape parameters: the end points of a line, a centre, a size (line width, radius, roundness), a side count.
    public Vector2 A;
    public Vector2 B;
    public float Size;
    public int Sides;

    /// <summary>The screen rectangle of a textured quad that is not turned.</summary>
    public readonly RectF Screen => new(Dest.X - Origin.X, Dest.Y - Origin.Y, Dest.Width, Dest.Height);
}
