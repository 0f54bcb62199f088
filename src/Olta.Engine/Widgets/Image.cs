using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>Draws a sprite, by name, over the object's rectangle. It takes pointer input unless told otherwise.</summary>
public sealed class Image : Component, IOptionalPointerTarget
{
    private static int s_spriteEdits;

    private string? _sprite;

    /// <summary>The sprite's name in the art registry (an item icon number, "slotiicone2", ...); null draws nothing.</summary>
    public string? sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(value, _sprite))
            {
                _sprite = value;
                Interlocked.Increment(ref s_spriteEdits);
            }
        }
    }

    /// <summary>
    /// Rises whenever any picture's sprite changes, in any game of the process, so that whoever keeps what many
    /// pictures show can skip looking at them while it stays put.
    /// </summary>
    public static int SpriteEdits => Volatile.Read(ref s_spriteEdits);

    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Rotation in degrees, counter-clockwise, about the object's pivot.</summary>
    public float Rotation { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Offset of the texture in texture widths and heights; the texture repeats (scrolling layers).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Keep the sprite's own aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (value != _raycastTarget)
            {
                _raycastTarget = value;
                Owner?.PointerTargetChanged();
            }
        }
    }

    private bool _raycastTarget = true;

    public bool WantsPointer => RaycastTarget;

    public Image()
    {
    }

    public Image(string? spriteName) => _sprite = spriteName;
}
