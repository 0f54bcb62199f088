using Olta.Desktop.Art;

namespace Olta.Desktop.Tests.Art;

/// <summary>All sprites, built once for the art tests.</summary>
public sealed class ArtFixture
{
    public IReadOnlyDictionary<string, Bitmap> Sprites { get; } = ArtLibrary.BuildAll();
}
