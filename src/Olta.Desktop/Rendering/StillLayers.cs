using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Rendering;

/// <summary>
/// One picture as a frame would draw it: which picture, where on the screen, and how. Its texture is asked for only
/// when the composed texture is drawn, so a picture composed once is not kept on the graphics card besides.
/// </summary>
public readonly record struct StillLayer(Image Image, string Sprite, RectF Screen, Rgba Tint, Vector2 Pivot,
    bool FlipX, Vector2 TextureOffset, bool PreserveAspect)
{
    public SpriteStyle Style => new(Tint.ToColor(), 0, Pivot, FlipX, TextureOffset, PreserveAspect);
}

/// <summary>
/// Chooses the pictures at the bottom of a frame that go into one composed texture: of the pictures drawn before
/// anything else, those that have looked the same for a while and that no changing picture before them overlaps
/// (so drawing them first changes nothing). The texture is composed again only when that set or one of its
/// pictures changes, or the screen does.
/// </summary>
public sealed class StillLayers
{
    /// <summary>Frames a picture must stay as it is before it joins the composed texture.</summary>
    public const int SettleFrames = 15;

    private readonly Dictionary<Image, (StillLayer Last, int ChangedAt)> _seen = new();
    private readonly List<StillLayer> _members = new();
    private readonly List<StillLayer> _composed = new();
    private readonly HashSet<Image> _memberImages = new();
    private readonly List<RectF> _changing = new();
    private object? _scene;
    private RectF _screen;
    private RectF _composedScreen;
    private int _frame;

    /// <summary>The pictures of this frame's composed texture, in drawing order.</summary>
    public IReadOnlyList<StillLayer> Members => _members;

    /// <summary>Starts a frame of <paramref name="scene"/> on a screen area (the canvas in screen pixels).</summary>
    public void Begin(object scene, RectF screen)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _seen.Clear();
        }
        _screen = screen;
        _frame++;
        _members.Clear();
        _memberImages.Clear();
        _changing.Clear();
    }

    /// <summary>A picture drawn before anything but pictures, in drawing order.</summary>
    public void Offer(StillLayer layer)
    {
        ref var seen = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_seen, layer.Image,
            out bool known);
        if (!known || seen.Last != layer)
        {
            seen = (layer, _frame);
        }
        bool still = _frame - seen.ChangedAt >= SettleFrames;
        if (still && !OverlapsChanging(layer.Screen))
        {
            _members.Add(layer);
            _memberImages.Add(layer.Image);
        }
        else
        {
            _changing.Add(layer.Screen);
        }
    }

    /// <summary>Ends the choice; true when the composed texture must be drawn again.</summary>
    public bool End()
    {
        bool same = _screen == _composedScreen && _members.Count == _composed.Count;
        for (int i = 0; same && i < _members.Count; i++)
        {
            same = _members[i] == _composed[i];
        }
        if (same)
        {
            return false;
        }
        _composed.Clear();
        _composed.AddRange(_members);
        _composedScreen = _screen;
        return _members.Count > 0;
    }

    /// <summary>Whether the picture is in this frame's composed texture (and so not drawn on its own).</summary>
    public bool IsComposed(Image image) => _memberImages.Contains(image);

    private bool OverlapsChanging(RectF r)
    {
        foreach (var c in _changing)
        {
            if (r.X < c.X + c.Width && r.X + r.Width > c.X && r.Y < c.Y + c.Height && r.Y + r.Height > c.Y)
            {
                return true;
            }
        }
        return false;
    }
}
