using Olta.Game.Scenes;

namespace Olta.Desktop.Ads;

/// <summary>A made-up advert for an imaginary product: its picture and the language keys of its name and slogan.</summary>
internal sealed record AdvertCopy(string Picture, string NameKey, string SloganKey, Olta.Engine.Geometry.Rgba Colour)
{
    public static readonly IReadOnlyList<AdvertCopy> All =
    [
        new("600", "reklamurun1", "reklamslogan1", new(255, 170, 60)),
        new("2", "reklamurun2", "reklamslogan2", new(90, 180, 230)),
        new(SpriteNames.Sun, "reklamurun3", "reklamslogan3", new(120, 210, 140)),
    ];
}
