using Olta.Desktop.Art;
using Olta.Desktop.Art.Drawing;
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Art;

/// <summary>
/// Every colour the game writes text in reaches 4.5:1 against what is behind that text: red and green on the deep
/// panels (tips, upgrade details), the rest on the panels, the tooltip, the speech box, or their outline.
/// </summary>
public class TextContrastTests
{
    /// <summary>The outline the renderer draws around outlined labels.</summary>
    private static readonly Colour Outline = new(16 / 255f, 14 / 255f, 24 / 255f);

    private static Colour Of(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static Colour Named(string name) => Of(RichText.Parse($"<color={name}>x</color>")[0].Color!.Value);

    /// <summary>A dark panel's face at its lightest (the top of its gradient), over white where it lets light through.</summary>
    private static Colour DarkPanel(Rgba tint)
    {
        var face = Palette.PanelDarkFace.Lighten(0.12f);
        var tinted = new Colour(face.R * tint.R / 255f, face.G * tint.G / 255f, face.B * tint.B / 255f);
        return tinted.Mix(Colour.White, 0.08f);
    }

    public static TheoryData<string, string> Pairs() => new()
    {
        { "red", "deep panel" },
        { "green", "deep panel" },
        { "ink", "deep panel" },
        { "accent", "deep panel" },
        { "purple", "tooltip" },
        { "yellow", "tooltip" },
        { "ink", "tooltip" },
        { "accent", "tooltip" },
        { "accent", "dark panel" },
        { "ink", "dark panel" },
        { "ink dark", "speech box" },
        { "ink dark", "panel" },
        { "ink", "outline" },
        { "accent", "outline" },
        { "purple", "outline" },
        { "red", "outline" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Text_colours_reach_4_5_to_1_against_their_backing(string text, string backing)
    {
        var fore = text switch
        {
            "ink" => Of(Ui.Ink),
            "ink dark" => Of(Ui.InkDark),
            "accent" => Of(Ui.Accent),
            _ => Named(text),
        };
        var back = backing switch
        {
            "deep panel" => DarkPanel(Ui.DeepPanel),
            "tooltip" => Palette.Ink,
            "dark panel" => DarkPanel(Rgba.White),
            "speech box" => Colour.White,
            "panel" => Palette.PanelFace,
            _ => Outline,
        };
        Assert.True(Contrast(fore, back) >= 4.5, $"{text} on {backing}: {Contrast(fore, back):0.00}:1");
    }

    private static double Contrast(Colour a, Colour b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Colour c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
