using Olta.Desktop.Rendering.Text;

namespace Olta.Desktop.Tests.Rendering;

/// <summary>Every character half the font size wide (bold ones a little wider), so layouts can be worked out by hand.</summary>
public sealed class MonospaceMetrics : IGlyphMetrics
{
    public float Advance(int codepoint, bool bold) => bold ? 0.6f : 0.5f;
}
