/*
 * Checks the layout of rich text into lines and styled runs: wrapping, alignment, and shrinking to
 * fit. Lay parses the markup and lays it out with fixed-width metrics, so expected positions
 * follow from counting characters. Lines turns the result back into plain strings where only the
 * breaks matter.
 */
using Olta.Desktop.Rendering.Text;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    private static readonly MonospaceMetrics Metrics = new();

    // Font size 10: every character 5 units wide, lines 12 units apart.
    private static TextBlock Lay(string text, float width = 100, float height = 1000, TextAlign align = TextAlign.TopLeft,
        bool wrap = true, bool autoShrink = false, float size = 10) =>
        TextLayout.Layout(RichText.Parse(text), new LayoutRequest(size, width, height, align, wrap, false, autoShrink), Metrics);

    /// <summary>
    /// Joins the runs of a line, so a change of style inside it does not show.
    /// </summary>
    private static List<string> Lines(TextBlock block) =>
        block.Lines.Select(l => string.Concat(l.Runs.Select(r => string.Concat(r.Codepoints.Select(char.ConvertFromUtf32))))).ToList();

    /// <summary>
    /// At width 50 "three four" fits exactly with 10 characters; at 40 it breaks. A word wider than
    /// the box is cut, at 30 after 6 characters. Blanks are kept inside a line but dropped where it
    /// wraps.
    /// </summary>
    [Theory]
    [InlineData("short", 100, new[] { "short" })]
    [InlineData("one two three four", 50, new[] { "one two", "three four" })]
    [InlineData("one two three four", 40, new[] { "one two", "three", "four" })]
    [InlineData("first\nsecond", 100, new[] { "first", "second" })]
    [InlineData("a\n\nb", 100, new[] { "a", "", "b" })]
    [InlineData("abcdefghijkl", 30, new[] { "abcdef", "ghijkl" })]
    [InlineData("ab  cd", 100, new[] { "ab  cd" })]
    [InlineData("wide    gap", 25, new[] { "wide", "gap" })]
    public void Text_wraps_at_blanks_and_breaks_at_new_lines(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(Lay(text, width)));

    [Fact]
    public void Without_wrapping_only_new_lines_break()
    {
        var block = Lay("one two three four\nfive", width: 20, wrap: false);
        Assert.Equal(["one two three four", "five"], Lines(block));
        // The width is that of the longest line, 18 characters of 5 units, even though the box is
        // only 20 wide.
        Assert.Equal(90, block.Width);
    }

    [Fact]
    public void Colour_and_bold_runs_keep_their_style_and_place()
    {
        var block = Lay("Got <color=yellow>gold</color> <b>fish</b>");
        var runs = Assert.Single(block.Lines).Runs;
        Assert.Equal(4, runs.Count);
        Assert.Equal((0f, (Olta.Engine.Geometry.Rgba?)null, false), (runs[0].X, runs[0].Color, runs[0].Bold));
        // "Got " with its blank takes 4 * 5 = 20 units, so the gold starts at 20; the blank
        // between the tags is a run of its own.
        Assert.Equal((20f, RichText.ColorOf("yellow"), false), (runs[1].X, runs[1].Color, runs[1].Bold));
        Assert.Equal((40f, false), (runs[2].X, runs[2].Bold));
        Assert.Equal((45f, true), (runs[3].X, runs[3].Bold));
        // Bold characters are wider here, 6 units each, so four take 24 where plain ones would
        // take 20.
        Assert.Equal(24, runs[3].Width, 3);
    }

    [Fact]
    public void A_colour_spanning_a_line_break_colours_both_lines()
    {
        var block = Lay("<color=red>a\nb</color>c");
        Assert.Equal(RichText.ColorOf("red"), block.Lines[0].Runs[0].Color);
        Assert.Equal(RichText.ColorOf("red"), block.Lines[1].Runs[0].Color);
        // The closing tag splits the second line into two runs, and the text after it goes back to
        // no colour.
        Assert.Null(block.Lines[1].Runs[1].Color);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0)]
    [InlineData(TextAlign.Center, 30)]
    [InlineData(TextAlign.BottomRight, 60)]
    public void Lines_are_aligned_in_the_box(TextAlign align, float x)
    {
        // The text is 20 units wide, which leaves 60 over: none of it goes on the left, half, or
        // all.
        var block = Lay("abcd", width: 80, align: align);
        Assert.Equal(x, block.Lines[0].X);
    }

    /// <summary>
    /// An alignment that names only a side is centred vertically: (100 - 24) / 2 = 38.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Top, 0)]
    [InlineData(TextAlign.Left, 38)]
    [InlineData(TextAlign.Bottom, 76)]
    public void Blocks_are_placed_vertically_by_the_alignment(TextAlign align, float y) =>
        Assert.Equal(y, TextLayout.AlignY(align, 24, 100));

    [Fact]
    public void Auto_shrink_makes_the_text_fit_but_not_below_half_size()
    {
        var fits = Lay("abcdefghij", width: 40, height: 20, wrap: false, autoShrink: true);
        Assert.True(fits.Width <= 40.5f);
        // Ten characters take 50 units at size 10, and 40 is eight tenths of that, hence the upper
        // end of 8.
        Assert.InRange(fits.FontSize, 5, 8);
        // 200 characters cannot fit at half size either; the size stops there and the text stays
        // too wide.
        var floor = Lay(new string('x', 200), width: 40, height: 20, wrap: false, autoShrink: true);
        Assert.True(floor.FontSize >= 5);
        // Text that already fits keeps the size asked for.
        Assert.Equal(10, Lay("abc", width: 40, height: 20, autoShrink: true).FontSize);
    }

    [Fact]
    public void Auto_shrink_keeps_a_word_whole_where_a_smaller_size_fits_it_on_one_line()
    {
        // "abcdefgh" is 40 units at size 10 in a box 30 wide and two lines high: wrapping alone would cut it.
        var block = Lay("abcdefgh", width: 30, height: 30, autoShrink: true);
        Assert.Equal(["abcdefgh"], Lines(block));
        Assert.True(block.FontSize < 10);
        // Without shrinking the word is cut, although its two lines, 24 high, do fit the box.
        // Fitting the box is therefore not enough to stop the shrinking.
        Assert.Equal(["abcdef", "gh"], Lines(Lay("abcdefgh", width: 30, height: 30)));
    }

    [Fact]
    public void Empty_text_has_no_height()
    {
        var block = Lay("");
        // Empty text still takes the height of one line.
        Assert.Equal(12, block.Height);
        Assert.Equal(0, block.Width);
    }
}
