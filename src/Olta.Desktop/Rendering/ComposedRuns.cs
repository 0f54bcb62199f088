using System.Numerics;
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// Draws each still run (see <see cref="StillRuns"/>) once into a texture of its own size and then, frame after frame,
/// that texture in one quad in the run's place. A run is drawn again when any of its draws changes (it is then
/// another run); a texture no frame has used for a while is given back, and so is the longest unused one as soon as
/// the textures kept would together hold more than a window's pixels (a full-screen run that grows for a few frames,
/// as a panel's parts settle one after the other, would otherwise leave a window-sized texture behind each frame).
/// The run is drawn into a render texture and kept as a plain copy of it, made by the graphics card: under the
/// software renderer, each frame that samples a texture once drawn into can hold the drawing thread up for
/// milliseconds, and a plain texture costs what any picture costs.
/// </summary>
public sealed class ComposedRuns : IDisposable
{
    /// <summary>Frames a composed texture is kept without being used.</summary>
    public const int KeepFrames = 60;

    /// <summary>
    /// The largest run composed, as a share of the window's pixels. A larger one (an advertisement over the whole
    /// screen, a full-screen panel) is drawn as it is: composing it takes a texture of its size and, for the frame
    /// it is composed in, a second one.
    /// </summary>
    public const float LargestShare = 0.5f;

    // OpenGL's blend factors: colour blended as usual, the alpha added up, so the texture holds the run's colour
    // already multiplied by how much it covers.
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private sealed class Composed
    {
        public Texture2D Texture;
        public DrawCommand[] Draws = [];
        public int Used;

        public long Texels => (long)Texture.Width * Texture.Height;
    }

    private readonly StillRuns _still = new();
    private readonly Dictionary<int, Composed> _composed = new();
    private readonly List<int> _stale = new();
    private readonly List<DrawCommand> _moved = new();
    private int _frame;
    // The texels of every texture kept.
    private long _texels;

    /// <summary>Writes <paramref name="commands"/> into <paramref name="into"/> with each still run replaced.</summary>
    public void Replace(List<DrawCommand> commands, List<DrawCommand> into)
    {
        _frame++;
        _still.Choose(commands, LargestShare * Raylib.GetRenderWidth() * Raylib.GetRenderHeight());
        int next = 0;
        foreach (var run in _still.Runs)
        {
            for (; next < run.Start; next++)
            {
                into.Add(commands[next]);
            }
            var composed = Find(commands, run);
            // What the run's pictures hide under them, they still hide: their covers go before the composed quad.
            for (int i = run.Start; i < run.Start + run.Count; i++)
            {
                var c = commands[i];
                if (c.Shape == DrawShape.Cover || c.Solid.Width > 0)
                {
                    into.Add(new DrawCommand { Shape = DrawShape.Cover, Solid = c.Solid, Clip = c.Clip });
                }
            }
            var tex = composed.Texture;
            into.Add(new DrawCommand
            {
                Shape = DrawShape.Texture,
                Texture = tex,
                Source = new Rectangle(0, 0, tex.Width, -tex.Height),
                Dest = new Rectangle(run.Bounds.X, run.Bounds.Y, tex.Width, tex.Height),
                Color = Color.White,
                Premultiplied = true,
                Live = true,
            });
            next = run.Start + run.Count;
        }
        for (; next < commands.Count; next++)
        {
            into.Add(commands[next]);
        }
        Forget(_frame - KeepFrames);
    }

    public void Dispose()
    {
        Forget(int.MaxValue);
        _still.Clear();
    }

    // The run's texture, composed now if no texture holds exactly these draws.
    private Composed Find(List<DrawCommand> commands, StillRuns.Run run)
    {
        int key = run.Count;
        for (int i = run.Start; i < run.Start + run.Count; i++)
        {
            key = HashCode.Combine(key, SameDraw.Instance.GetHashCode(commands[i]));
        }
        if (_composed.TryGetValue(key, out var found) && Holds(found, commands, run))
        {
            found.Used = _frame;
            return found;
        }
        if (found != null)
        {
            Unload(found);
            _composed.Remove(key);
        }
        MakeRoom((long)run.Bounds.Width * (long)run.Bounds.Height);
        var composed = new Composed { Draws = commands.GetRange(run.Start, run.Count).ToArray(), Used = _frame };
        Compose(composed, run.Bounds);
        _composed[key] = composed;
        _texels += composed.Texels;
        return composed;
    }

    private static bool Holds(Composed composed, List<DrawCommand> commands, StillRuns.Run run)
    {
        if (composed.Draws.Length != run.Count)
        {
            return false;
        }
        for (int i = 0; i < run.Count; i++)
        {
            if (!SameDraw.Instance.Equals(composed.Draws[i], commands[run.Start + i]))
            {
                return false;
            }
        }
        return true;
    }

    // The run's draws moved to the texture's corner, blended into a clear texture.
    private void Compose(Composed composed, RectF bounds)
    {
        var target = ColourTarget.Load((int)bounds.Width, (int)bounds.Height);
        var shift = new Vector2(bounds.X, bounds.Y);
        _moved.Clear();
        foreach (var c in composed.Draws)
        {
            if (c.Shape != DrawShape.Texture)
            {
                continue;
            }
            var moved = c;
            moved.Dest = new Rectangle(c.Dest.X - shift.X, c.Dest.Y - shift.Y, c.Dest.Width, c.Dest.Height);
            moved.Clip = c.Clip is { } clip ? new RectF(clip.X - shift.X, clip.Y - shift.Y, clip.Width, clip.Height) : null;
            _moved.Add(moved);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        DrawListPlayer.Play(_moved);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        FrameStats.BlendChanged();
        // The copy keeps the render texture's rows bottom-up, as the quad that draws it expects.
        composed.Texture = Copy(target);
        Raylib.UnloadRenderTexture(target);
    }

    // A plain texture with the render texture's texels, copied on the graphics card where it can (no picture of them
    // in the process's memory on the way), else through such a picture.
    private static unsafe Texture2D Copy(RenderTexture2D target)
    {
        if (OpenGlCalls.CopyTexSubImage2D == null)
        {
            var pixels = Raylib.LoadImageFromTexture(target.Texture);
            var texture = Raylib.LoadTextureFromImage(pixels);
            Raylib.UnloadImage(pixels);
            return texture;
        }
        int w = target.Texture.Width, h = target.Texture.Height;
        uint id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.EnableTexture(id);
        OpenGlCalls.CopyTexSubImage2D(OpenGlCalls.Texture2D, 0, 0, 0, 0, 0, w, h);
        Rlgl.DisableTexture();
        Rlgl.DisableFramebuffer();
        return new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    // Gives back the longest unused textures, none of this frame's, until one of this many texels more fits the budget.
    private void MakeRoom(long texels)
    {
        long budget = (long)Raylib.GetRenderWidth() * Raylib.GetRenderHeight();
        while (_texels + texels > budget)
        {
            int oldest = -1;
            Composed? unused = null;
            foreach (var (key, composed) in _composed)
            {
                if (composed.Used < _frame && (unused == null || composed.Used < unused.Used))
                {
                    (oldest, unused) = (key, composed);
                }
            }
            if (unused == null)
            {
                return;
            }
            Unload(unused);
            _composed.Remove(oldest);
        }
    }

    private void Unload(Composed composed)
    {
        Raylib.UnloadTexture(composed.Texture);
        _texels -= composed.Texels;
    }

    private void Forget(int unusedSince)
    {
        _stale.Clear();
        foreach (var (key, composed) in _composed)
        {
            if (composed.Used < unusedSince)
            {
                Unload(composed);
                _stale.Add(key);
            }
        }
        foreach (var key in _stale)
        {
            _composed.Remove(key);
        }
    }
}
