using Olta.Game.Platform;

namespace Olta.Game.Tests.Data;

/// <summary>Text resources held in memory, and a fixed set of image names.</summary>
internal sealed class FakeResources(IReadOnlyDictionary<string, string> texts, Func<string, bool>? hasImage = null)
    : IResources
{
    public List<string> Requested { get; } = new();

    public string? LoadText(string name)
    {
        Requested.Add(name);
        return texts.TryGetValue(name, out var text) ? text : null;
    }

    public bool HasImage(string name) => hasImage?.Invoke(name) ?? true;
}
