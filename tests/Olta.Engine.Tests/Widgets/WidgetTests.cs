using Olta.Engine.Geometry;
using Olta.Engine.Widgets;

namespace Olta.Engine.Tests.Widgets;

public class WidgetTests
{
    [Fact]
    public void Rich_text_splits_into_coloured_and_bold_runs_and_keeps_unknown_tags_visible()
    {
        var spans = RichText.Parse("<color=yellow>[ 12:00 ] : </color><b>Fish</b> <color=#ff0000>x</color> <i>");
        Assert.Equal(["[ 12:00 ] : ", "Fish", " ", "x", " <i>"], spans.Select(s => s.Text));
        Assert.NotNull(spans[0].Color);
        Assert.True(spans[1].Bold);
        Assert.Equal(new Rgba(255, 0, 0), spans[3].Color);
        Assert.Null(spans[4].Color);
        Assert.Equal("a\nb", RichText.Plain("<color=green>a\n</color>b"));
    }

    [Fact]
    public void A_label_counts_changes_of_its_text_only()
    {
        var label = new Label("a");
        int v = label.Version;
        label.text = "a";
        Assert.Equal(v, label.Version);
        label.text = "b";
        Assert.Equal(v + 1, label.Version);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void A_slider_keeps_its_value_between_zero_and_one(float set, float expected)
    {
        var slider = new Slider { value = set };
        Assert.Equal(expected, slider.value);
    }

    [Fact]
    public void A_digits_only_field_takes_nothing_but_digits()
    {
        var field = new InputField { DigitsOnly = true };
        foreach (char c in "4a-2 .7")
        {
            field.Type(c);
        }
        Assert.Equal("427", field.text);
    }
}
