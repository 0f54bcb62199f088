namespace Olta.Desktop.Rendering.Text;

/// <summary>How wide characters are, so text can be laid out without drawing it.</summary>
public interface IGlyphMetrics
{
    /// <summary>The advance of a character, in units of the font size.</summary>
    float Advance(int codepoint, bool bold);
}
