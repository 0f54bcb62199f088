/*
 * Checks when LabelLayouts reuses its work, by comparing references and LayoutCount: a whole block
 * for an unchanged label, single lines for a log that grows at the top. MonospaceMetrics gives the
 * widths, so no font is needed.
 */
using Olta.Desktop.Rendering.Text;
using Olta.Engine.Widgets;

namespace Olta.Desktop.Tests.Rendering;

public class LabelLayoutsTests
{
    private static readonly LayoutRequest Request = new(10, 100, 50, TextAlign.TopLeft, true, false, false);

    [Fact]
    public void A_label_is_laid_out_again_only_when_its_text_or_its_box_changes()
    {
        var layouts = new LabelLayouts(new MonospaceMetrics());
        var label = new Label("hello there");
        var first = layouts.For(label, Request, scrolling: false);
        Assert.Same(first, layouts.For(label, Request, scrolling: false));
        // Setting an equal text is no change: the same block comes back and the count stays at 1.
        label.text = "hello there";
        Assert.Same(first, layouts.For(label, Request, scrolling: false));
        Assert.Equal(1, layouts.LayoutCount);
        label.text = "changed";
        Assert.NotSame(first, layouts.For(label, Request, scrolling: false));
        layouts.For(label, Request with { BoxWidth = 20 }, scrolling: false);
        // One layout each for the first text, the changed text and the narrower box.
        Assert.Equal(3, layouts.LayoutCount);
    }

    [Fact]
    public void A_growing_log_reuses_the_lines_it_has_laid_out_before()
    {
        var layouts = new LabelLayouts(new MonospaceMetrics());
        var label = new Label();
        var request = Request with { BoxHeight = float.PositiveInfinity };
        string log = "";
        TextBlock? before = null;
        for (int i = 0; i < 200; i++)
        {
            // The new entry goes in front, so the old lines keep their order and only move down.
            log = $"<color=yellow>[12:00:{i:00}]</color> caught fish number {i}\n" + log;
            label.text = log;
            var block = layouts.For(label, request, scrolling: true);
            if (before != null)
            {
                // Everything below the new top line is the very same laid-out lines as before.
                int added = block.Lines.Count - before.Lines.Count;
                // The shift is measured because an entry can take more than one line.
                Assert.True(added > 0);
                for (int j = 0; j < before.Lines.Count; j++)
                {
                    Assert.Same(before.Lines[j], block.Lines[j + added]);
                }
            }
            before = block;
        }
        Assert.Equal(before!.Lines.Count * 12, before.Height);
    }
}
