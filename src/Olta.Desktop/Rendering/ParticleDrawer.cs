/*
 * Turns the progress of a playing effect into shapes handed to DrawList, worked out afresh on each
 * call. Draw picks a style and a seed, and the style's method loops over its particles, taking
 * each one's start, speed and size from Noise before moving and fading it by t. Positions are in
 * canvas units with y pointing up until the viewport converts them, while sizes are multiplied by
 * its scale. Splash and coins share DrawFountain.
 */
using System.Numerics;
using Olta.Desktop.Window;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;
using Raylib_cs;

namespace Olta.Desktop.Rendering;

/// <summary>
/// Draws a playing <see cref="ParticleEffect"/> as a procedural burst over its object's rectangle. Every particle's
/// path follows from its index and the burst's progress, so nothing is stored between frames.
/// </summary>
public static class ParticleDrawer
{
    private static readonly Color[] Confetti =
    [
        new(255, 90, 90, 255), new(255, 204, 77, 255), new(92, 214, 92, 255), new(90, 160, 255, 255),
        new(190, 110, 240, 255), new(255, 255, 255, 255),
    ];

    public static void Draw(ParticleEffect effect, RectF rect, Viewport viewport)
    {
        if (!effect.IsPlaying)
        {
            return;
        }
        float t = effect.Progress;
        // The seed must hold still through a burst, or particles would jump between frames;
        // PlayCount makes one play scatter differently from the next.
        int seed = effect.PlayCount * 7919 + effect.SceneObject.Name.Length;
        switch (effect.Style.ToLowerInvariant())
        {
            case "confetti":
                DrawConfetti(rect, viewport, t, seed);
                break;
            case "splash":
                DrawSplash(effect.Color, rect, viewport, t, seed);
                break;
            case "coins":
                DrawFountain(new Color(255, 206, 64, 255), rect, viewport, t, seed, 24, 9);
                break;
            // An unknown style name falls back to sparkles instead of failing.
            default:
                DrawSparkle(effect.Color, rect, viewport, t, seed);
                break;
        }
    }

    // Pieces of paper fall from the top edge, swaying and turning.
    private static void DrawConfetti(RectF rect, Viewport viewport, float t, int seed)
    {
        const int count = 70;
        for (int i = 0; i < count; i++)
        {
            // Each property reads its own Noise channel; sharing one would tie, say, a piece's
            // speed to its place.
            float x = rect.X + Noise(seed, i, 0) * rect.Width + MathF.Sin(t * 9 + i) * 14;
            // Speeds run from 0.8 to 1.5 heights per burst: at t = 1, before jitter, the slowest
            // piece is still 0.25 heights above the bottom edge and the fastest is 0.45 below it.
            float fall = t * (0.8f + Noise(seed, i, 1) * 0.7f);
            float y = rect.Y + rect.Height * (1.05f - fall) + Noise(seed, i, 2) * 40;
            var color = Confetti[i % Confetti.Length].WithAlpha((byte)(255 * (1 - t * t)));
            var p = viewport.ToScreen(new Vector2(x, y));
            float size = (5 + Noise(seed, i, 3) * 5) * viewport.Scale;
            float angle = (t * 720 + i * 37) % 360;
            DrawList.TurnedRectangle(new Rectangle(p.X, p.Y, size, size * 0.55f), new Vector2(size / 2, size * 0.27f), angle, color);
        }
    }

    // Stars fly out from the centre and twinkle as they fade.
    private static void DrawSparkle(Rgba tint, RectF rect, Viewport viewport, float t, int seed)
    {
        const int count = 26;
        var centre = rect.Center;
        float reach = MathF.Max(rect.Width, rect.Height) * 0.6f + 20;
        for (int i = 0; i < count; i++)
        {
            float angle = Noise(seed, i, 0) * MathF.Tau;
            float distance = reach * EaseOut(t) * (0.4f + Noise(seed, i, 1) * 0.6f);
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            // Swings between 0.2 and 1, so twinkling alone never shrinks a star to nothing; i *
            // 1.7 puts neighbours out of step.
            float twinkle = 0.6f + 0.4f * MathF.Sin(t * 30 + i * 1.7f);
            float radius = (3 + Noise(seed, i, 2) * 4) * (1 - t * 0.6f) * twinkle * viewport.Scale;
            var p = viewport.ToScreen(at);
            var color = tint.ToColor(1 - t);
            DrawList.Polygon(p, 4, radius * 1.8f, 45, color,
                new RectF(p.X - radius * 1.8f, p.Y - radius * 1.8f, radius * 2.5f, radius * 2.5f), 2);
            DrawList.Circle(p, radius * 0.7f, new Color(255, 255, 255, (int)(230 * (1 - t))),
                new RectF(p.X - radius * 0.7f, p.Y - radius * 0.7f, radius * 1.24f, radius * 1.24f), 9);
        }
    }

    // Drops thrown up from the bottom edge fall back under gravity.
    private static void DrawSplash(Rgba tint, RectF rect, Viewport viewport, float t, int seed)
    {
        // This one gold is swapped for pale blue; a tint that differs from it is used as given.
        var color = tint == new Rgba(255, 215, 80) ? new Rgba(220, 245, 255) : tint;
        DrawFountain(color.ToColor(), rect, viewport, t, seed, 34, 4);
    }

    private static void DrawFountain(Color color, RectF rect, Viewport viewport, float t, int seed, int count, float size)
    {
        var origin = new Vector2(rect.Center.X, rect.Y + rect.Height * 0.2f);
        for (int i = 0; i < count; i++)
        {
            float vx = (Noise(seed, i, 0) - 0.5f) * rect.Width * 1.4f;
            float vy = rect.Height * (1.2f + Noise(seed, i, 1) * 1.4f);
            // The slowest drop (vy of 1.2 heights) peaks near t = 0.27 and is back at its starting
            // level by 0.55; the fastest (2.6) is still 0.4 heights above it at t = 1.
            var at = origin + new Vector2(vx * t, vy * t - 2.2f * rect.Height * t * t);
            var p = viewport.ToScreen(at);
            float radius = (size * 0.6f + Noise(seed, i, 2) * size) * viewport.Scale;
            DrawList.Circle(p, radius, color.WithAlpha((byte)(color.A * (1 - t))),
                new RectF(p.X - radius, p.Y - radius, radius * 1.77f, radius * 1.77f), 9);
        }
    }

    /// <summary>
    /// Quick at first, then slowing to a stop: t = 0.5 already gives 0.75.
    /// </summary>
    private static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>A repeatable number in [0, 1) for particle <paramref name="i"/>, channel <paramref name="k"/>.</summary>
    private static float Noise(int seed, int i, int k)
    {
        // Relies on overflow wrapping, so this must stay unchecked arithmetic.
        uint h = (uint)(seed * 374761393 + i * 668265263 + k * 2246822519u);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        // 24 bits fit a float exactly, so the largest result stays just below 1 instead of
        // rounding up to it.
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
