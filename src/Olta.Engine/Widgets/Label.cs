using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>A text label with rich-text mark-up (colour and bold), laid out in the object's rectangle.</summary>
public sealed class Label : Component
{
    private string _text = "";
    private List<RichSpan>? _spans;

    public Label()
    {
    }

    public Label(string text) => _text = text;

    /// <summary>The text with its mark-up.</summary>
    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (!ReferenceEquals(value, _text) && value != _text)
            {
                _text = value;
                _spans = null;
                Version++;
            }
        }
    }

    /// <summary>Rises at every change of the text, so a renderer lays the text out again only then.</summary>
    public int Version { get; private set; }

    /// <summary>The text split into styled runs; computed once per change of the text.</summary>
    public IReadOnlyList<RichSpan> Spans => _spans ??= RichText.Parse(_text);

    public float FontSize { get; set; } = 20;

    public Rgba Color { get; set; } = Rgba.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>Draw a dark outline behind the glyphs, for text over pictures.</summary>
    public bool Outline { get; set; }

    /// <summary>Shrink the font (down to half) when the text does not fit the rectangle.</summary>
    public bool AutoShrink { get; set; }
}
