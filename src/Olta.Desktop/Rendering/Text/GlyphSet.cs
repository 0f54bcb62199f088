using System.Text;
using Olta.Game.Platform;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// The characters the font is loaded with: ASCII, Latin-1 and Latin Extended-A (Turkish), Cyrillic, common
/// punctuation, and every character that appears in the game's language files.
/// </summary>
public static class GlyphSet
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),
        (0xA0, 0x17F),
        (0x400, 0x45F),
        (0x2010, 0x2027),
        (0x20AC, 0x20AC),
    ];

    public static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
        {
            for (int c = first; c <= last; c++)
            {
                set.Add(c);
            }
        }
        foreach (var text in LanguageTexts())
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value >= 0x20)
                {
                    set.Add(rune.Value);
                }
            }
        }
        return set.ToArray();
    }

    private static IEnumerable<string> LanguageTexts()
    {
        var resources = new EmbeddedResources();
        var assembly = typeof(EmbeddedResources).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (name.StartsWith("I18n/", StringComparison.Ordinal) && resources.LoadText(name) is { } text)
            {
                yield return text;
            }
        }
    }
}
