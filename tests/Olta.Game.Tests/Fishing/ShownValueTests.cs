/*
 * Pins down how ShownValue puts off its work: Show only records a value, reading Text formats it,
 * and Version lets a reader notice a change without comparing strings. The formatter given by the
 * tests makes its calls visible.
 */
using System.Globalization;
using Olta.Game.Fishing;

namespace Olta.Game.Tests.Fishing;

public class ShownValueTests
{
    [Fact]
    public void A_value_becomes_text_only_when_read_and_the_text_of_a_value_seen_before_is_not_made_again()
    {
        var made = new List<float>();
        var shown = new ShownValue<float>(v =>
        {
            made.Add(v);
            return v.ToString(CultureInfo.InvariantCulture);
        });
        Assert.Equal("", shown.Text);

        shown.Show(340);
        shown.Show(680);
        // 340 was replaced by 680 before a read, so neither has been formatted yet and only 680
        // will be.
        Assert.Empty(made);
        Assert.Equal("680", shown.Text);
        shown.Show(340);
        string first = shown.Text;
        shown.Show(680);
        shown.Show(340);

        // Same compares the instance: a second formatting of 340 would give an equal string but
        // fail here.
        Assert.Same(first, shown.Text);
        Assert.Equal([680f, 340f], made);
    }

    [Fact]
    public void Showing_the_value_shown_already_is_no_change_of_the_text()
    {
        var shown = new ShownValue<float>(v => v.ToString(CultureInfo.InvariantCulture));
        int empty = shown.Version;
        // Zero is also the default of a float, yet the first Show(0) must count as a change from
        // the empty text.
        shown.Show(0);
        int zero = shown.Version;
        shown.Show(0);

        Assert.NotEqual(empty, zero);
        Assert.Equal(zero, shown.Version);
        Assert.Equal("0", shown.Text);
    }
}
