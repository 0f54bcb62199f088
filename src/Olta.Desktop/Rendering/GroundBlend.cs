using System.Text;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The shader that draws a see-through picture and the composed backdrop under it in one pass: each pixel reads the
/// backdrop's texel at its own place and blends the picture over it, so it is written once instead of twice (the
/// backdrop, then the picture blended over it). There is one window, so one shader for the process.
/// </summary>
public static class GroundBlend
{
    // The graphics library's own vertex shader feeds it. The blend is the frame's alpha blend done here as the
    // blending hardware does it on 8-bit channels: the picture's colour and alpha rounded to 8 bits, each product
    // divided by 255 and rounded, the two added. The pixel then comes out the same as in two passes, and opaque, so
    // the frame's blending leaves it as it is.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D ground;
        out vec4 finalColor;
        vec3 times(vec3 a, float b)
        {
            vec3 p = a * b + 128.0;
            return floor((p + floor(p / 256.0)) / 256.0);
        }
        void main()
        {
            vec4 picture = round(clamp(texture(texture0, fragTexCoord) * colDiffuse * fragColor, 0.0, 1.0) * 255.0);
            vec3 under = round(texelFetch(ground, ivec2(gl_FragCoord.xy), 0).rgb * 255.0);
            vec3 blended = min(times(picture.rgb, picture.a) + times(under, 255.0 - picture.a), 255.0);
            finalColor = vec4((blended + 0.25) / 255.0, 1.0);
        }
        """;

    private static Shader _shader;
    private static int _groundAt = -1;

    /// <summary>Whether the shader is loaded, so that pictures may be drawn with it.</summary>
    public static bool Loaded { get; internal set; }

    /// <summary>Makes the shader (on the window's thread); null when it is ready, else why it cannot be had.</summary>
    public static unsafe string? Load()
    {
        byte[] code = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fs = code)
        {
            _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        }
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            return "the graphics driver did not compile the one-pass backdrop shader (GLSL 330)";
        }
        _groundAt = Raylib.GetShaderLocation(_shader, "ground");
        if (_groundAt < 0)
        {
            Raylib.UnloadShader(_shader);
            return "the one-pass backdrop shader has no backdrop input";
        }
        Loaded = true;
        return null;
    }

    public static void Begin() => Raylib.BeginShaderMode(_shader);

    /// <summary>
    /// Binds the backdrop for the quad just drawn. The graphics library binds extra textures when it sends a batch
    /// and forgets them after; set after the quad, the backdrop belongs to whichever batch the quad went into.
    /// </summary>
    public static void Bind(Texture2D ground) => Raylib.SetShaderValueTexture(_shader, _groundAt, ground);

    public static void End() => Raylib.EndShaderMode();

    public static void Unload()
    {
        if (Loaded)
        {
            Raylib.UnloadShader(_shader);
            Loaded = false;
        }
    }
}
