/*
 * Checks the widgets' logic without a scene: rich text parsing, animator parameters, label
 * versions, and the limits on slider and input field values. The widgets are created directly and
 * driven through their public members. The animator gets the most attention, because its lookups
 * must give the right value however names are stored and in whatever order they are set and read.
 * The label tests rest on a version number that tells a reader when text has to be fetched again.
 */
using Olta.Engine.Geometry;
using Olta.Engine.Widgets;

namespace Olta.Engine.Tests.Widgets;

public class WidgetTests
{
    [Fact]
    public void Rich_text_splits_into_coloured_and_bold_runs_and_keeps_unknown_tags_visible()
    {
        var spans = RichText.Parse("<color=yellow>[ 12:00 ] : </color><b>Fish</b> <color=#ff0000>x</color> <i>");
        // Plain text between tags forms runs of its own, as the single space does, and the
        // unclosed <i> stays as literal text joined to the space before it.
        Assert.Equal(["[ 12:00 ] : ", "Fish", " ", "x", " <i>"], spans.Select(s => s.Text));
        Assert.NotNull(spans[0].Color);
        Assert.True(spans[1].Bold);
        Assert.Equal(new Rgba(255, 0, 0), spans[3].Color);
        Assert.Null(spans[4].Color);
        // Plain drops the known tags but keeps a line break that stands inside one.
        Assert.Equal("a\nb", RichText.Plain("<color=green>a\n</color>b"));
    }

    [Fact]
    public void An_animator_finds_each_parameter_by_its_name_whatever_string_holds_the_name()
    {
        var anim = new Animator();
        for (int i = 0; i < 6; i++)
        {
            anim.SetBool("p" + i, i % 2 == 0);
        }
        // Concat builds a new string at run time, so a lookup by reference alone would miss the p3
        // set in the loop, where it got false.
        anim.SetBool(string.Concat("p", "3"), true);
        anim.SetBool("p4", false);
        Assert.Equal([true, false, true, true, false, false], Enumerable.Range(0, 6).Select(i => anim.GetBool("p" + i)));
        // A name that was not set reads as false, even when it is a prefix of names that were.
        Assert.False(anim.GetBool("p"));
    }

    [Fact]
    public void An_animator_read_in_another_order_than_it_was_set_gives_each_parameter_its_own_value()
    {
        var anim = new Animator();
        string[] names = ["a", "b", "c", "d", "e"];
        for (int frame = 0; frame < 3; frame++)
        {
            foreach (var name in names)
            {
                anim.SetBool(name, name == "c" || frame == 2);
            }
            // Reading runs e, d, c, b, a. Only c, in the middle, is true in frames 0 and 1; in
            // frame 2 all five are, so a stale value from the frame before would show.
            Assert.Equal([frame == 2, frame == 2, true, frame == 2, frame == 2], names.Reverse().Select(anim.GetBool));
            Assert.False(anim.GetBool("f"));
            Assert.True(anim.GetBool("c"));
            Assert.Equal(frame == 2, anim.GetBool("d"));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public void An_animator_gives_every_parameter_the_value_last_set_whatever_the_order_of_sets_and_reads(int seed)
    {
        // Names held by the very strings the code writes, and by copies with the same characters; parameters read
        // right after they are set, read again, read in turn, and new ones added among them.
        string[] names = ["OltaAt", "OltaBekle", "OltaSag", "OltaSol", "kritik", "boss", "1", "17", "42"];
        var anim = new Animator();
        // The plain dictionary is the model: after each step the animator must agree with it, and
        // a name absent from it counts as false.
        var expected = new Dictionary<string, bool>();
        // A fixed seed makes a failing sequence repeatable.
        var random = new Random(seed);
        for (int step = 0; step < 2000; step++)
        {
            // The inner draw gives an upper bound from 2 to 9, so early names come up more often
            // and late ones join while the others are already in use.
            string name = names[random.Next(random.Next(2, names.Length + 1))];
            if (random.Next(4) == 0)
            {
                // A copy has equal characters but is another object, which tests lookup by
                // content.
                name = new string(name.AsSpan());
            }
            int repeat = random.Next(1, 3);
            for (int r = 0; r < repeat; r++)
            {
                if (random.Next(2) == 0)
                {
                    bool value = random.Next(2) == 0;
                    anim.SetBool(name, value);
                    expected[name] = value;
                }
                else
                {
                    Assert.Equal(expected.GetValueOrDefault(name), anim.GetBool(name));
                }
            }
        }
        // The last pass also covers names that the random steps may have left unread since their
        // last set.
        Assert.All(names, n => Assert.Equal(expected.GetValueOrDefault(n), anim.GetBool(n)));
    }

    [Fact]
    public void A_label_counts_changes_of_its_text_only()
    {
        var label = new Label("a");
        int v = label.Version;
        label.text = "a";
        // Assigning an equal text is no change, so whoever compares versions has nothing to redo.
        Assert.Equal(v, label.Version);
        label.text = "b";
        Assert.Equal(v + 1, label.Version);
    }

    /// <summary>
    /// Counts how often its text is fetched. Changing Value does not touch Version, so a test must
    /// raise Version itself to announce the change.
    /// </summary>
    private sealed class CountedSource : ITextSource
    {
        public int Reads;
        public string Value = "one";

        public int Version { get; set; }

        public string Text
        {
            get
            {
                Reads++;
                return Value;
            }
        }
    }

    [Fact]
    public void A_label_with_a_source_reads_it_only_when_its_text_is_read_and_only_after_a_change()
    {
        var source = new CountedSource();
        var label = new Label("before");
        int v = label.Version;
        label.Source = source;
        // Attaching a source counts as a change at once, although its text has not been read yet.
        Assert.True(label.Version > v);
        Assert.Equal(0, source.Reads);

        Assert.Equal("one", label.text);
        Assert.Equal("one", label.text);
        // The second read is answered from the text already fetched, as the source's version is
        // the same.
        Assert.Equal(1, source.Reads);

        v = label.Version;
        source.Value = "two";
        source.Version++;
        Assert.True(label.Version > v);
        Assert.Equal("two", label.Spans[0].Text);
        // The version check and the read of Spans together cost one fetch, so Spans goes through
        // the same stored text.
        Assert.Equal(2, source.Reads);

        v = label.Version;
        label.text = "own";
        // Setting a text directly detaches the source, so its later version change neither alters
        // the label nor causes a read.
        Assert.Null(label.Source);
        Assert.True(label.Version > v);
        source.Version++;
        Assert.Equal("own", label.text);
        Assert.Equal(2, source.Reads);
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
        // Type drops each refused character and goes on, so the digits on both sides of it join
        // up.
        Assert.Equal("427", field.text);
    }
}
