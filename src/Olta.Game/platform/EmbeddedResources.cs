using System.Reflection;

namespace Olta.Game.Platform;

/// <summary>The text resources shipped inside the game assembly (the language files).</summary>
public sealed class EmbeddedResources : IResources
{
    private static readonly Assembly GameAssembly = typeof(EmbeddedResources).Assembly;
    private readonly Func<string, bool> _hasImage;

    /// <param name="hasImage">Tells whether the art registry has an image; by default every name counts as present.</param>
    public EmbeddedResources(Func<string, bool>? hasImage = null) => _hasImage = hasImage ?? (_ => true);

    public string? LoadText(string name)
    {
        using var stream = GameAssembly.GetManifestResourceStream(name);
        if (stream == null)
        {
            return null;
        }
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public bool HasImage(string name) => _hasImage(name);
}
