using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Olta.Game.Platform;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// The characters the font is loaded with: ASCII, Latin-1 and Latin Extended-A (Turkish), Cyrillic, common
/// punctuation, arrows and symbols, and every character that appears in the game's language files or in the texts
/// written into its code (captions such as "A ←").
/// </summary>
public static class GlyphSet
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),
        (0xA0, 0x17F),
        (0x400, 0x45F),
        (0x2010, 0x2044),
        (0x20AC, 0x20BA),
        (0x2190, 0x21FF),
        (0x2212, 0x2215),
        (0x221E, 0x221E),
        (0x2264, 0x2265),
        (0x25A0, 0x25FF),
        (0x2600, 0x266F),
        (0x2713, 0x2718),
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
        foreach (var text in LanguageTexts().Concat(CodeTexts()))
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

    /// <summary>
    /// The string literals of the game's assembly, read from its metadata as loaded (which also works when the
    /// assembly sits inside a single-file program and has no file of its own).
    /// </summary>
    private static unsafe List<string> CodeTexts()
    {
        var texts = new List<string>();
        if (!typeof(EmbeddedResources).Assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            return texts;
        }
        var reader = new MetadataReader(blob, length);
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = reader.GetNextHandle(handle))
        {
            texts.Add(reader.GetUserString(handle));
        }
        return texts;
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
