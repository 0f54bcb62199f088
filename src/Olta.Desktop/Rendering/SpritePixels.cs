namespace Olta.Desktop.Rendering;

/// <summary>A picture ready for upload: straight RGBA bytes, row 0 at the top, and its nine-slice border.</summary>
public sealed record SpritePixels(int Width, int Height, byte[] Pixels, int NineSliceBorder);
