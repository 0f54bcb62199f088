using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The still pictures at the bottom of the screen drawn once into a texture of the window's size, which each frame
/// then draws in one opaque quad in place of the clear and those pictures.
/// </summary>
public sealed class ComposedBackdrop : IDisposable
{
    // OpenGL's blend factors: colour blended as usual, the alpha added up so the texture stays opaque.
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>
    /// Draws the clear and <paramref name="layers"/> (their pictures from <paramref name="textures"/>) into the texture,
    /// resized to the window first.
    /// </summary>
    public void Compose(IReadOnlyList<StillLayer> layers, TextureStore textures, Color backdrop, float scale, int width, int height)
    {
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = ColourTarget.Load(width, height);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(backdrop);
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            SpriteDrawer.Draw(textures.Get(layer.Sprite), layer.Screen, layer.Style, scale);
        }
        DrawList.Play(leaveOutHidden: false);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        FrameStats.BlendChanged();
    }

    /// <summary>Draws the composed texture over the window (the current clip keeps it to the canvas).</summary>
    public void Draw()
    {
        var tex = _target.Texture;
        // Pictures can be blended with it in one pass only where the window has a pixel for each of its texels.
        DrawList.Backdrop(tex, Raylib.GetRenderWidth() == tex.Width && Raylib.GetRenderHeight() == tex.Height);
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Raylib.UnloadRenderTexture(_target);
            _loaded = false;
        }
    }
}
