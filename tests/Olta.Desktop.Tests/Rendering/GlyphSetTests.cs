/*
 * Checks that GlyphSet.Codepoints holds the Turkish, Cyrillic and symbol characters the cases
 * list, comparing whole code points and not UTF-16 units.
 */
using Olta.Desktop.Rendering.Text;

namespace Olta.Desktop.Tests.Rendering;

public class GlyphSetTests
{
    private static readonly HashSet<int> Loaded = GlyphSet.Codepoints().ToHashSet();

    [Theory]
    [InlineData("ğĞıİşŞçÇöÖüÜ")]
    [InlineData("абвгдеёжзийклмнопрстуфхцчшщъыьэюяАЯ")]
    [InlineData("Pulcoin 0123456789 <>/=#'!?")]
    [InlineData("A ← D →")]
    [InlineData("×…·")]
    public void Turkish_Cyrillic_and_the_symbols_of_the_captions_are_loaded(string text) =>
        Assert.All(text.EnumerateRunes(), r => Assert.Contains(r.Value, Loaded));
}
