using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>A text label with rich-text mark-up (colour and bold), laid out in the object's rectangle.</summary>
public sealed class Label : Component
{
    private string _text = "";
    private List<RichSpan>? _spans;
    private int _version;
    private ITextSource? _source;
    private int _sourceVersion;

    public Label()
    {
    }

    public Label(string text) => _text = text;

    /// <summary>The text with its mark-up.</summary>
    public string text
    {
        get
        {
            if (_source != null && _source.Version != _sourceVersion)
            {
                _sourceVersion = _source.Version;
                _text = _source.Text;
                _spans = null;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (_source != null)
            {
                Source = null;
            }
            if (!ReferenceEquals(value, _text) && value != _text)
            {
                _text = value;
                _spans = null;
                _version++;
            }
        }
    }

    /// <summary>
    /// Where the text comes from instead of <see cref="text"/>: read from it when the text is read, not before.
    /// Writing <see cref="text"/> ends the link.
    /// </summary>
    public ITextSource? Source
    {
        get => _source;
        set
        {
            // The version keeps rising across the change, so no layout made before it is taken for current.
            _version += (_source?.Version ?? 0) + 1;
            _source = value;
            _sourceVersion = value == null ? 0 : value.Version - 1;
            _version -= value?.Version ?? 0;
        }
    }

    /// <summary>Rises at every change of the text, so a renderer lays the text out again only then.</summary>
    public int Version => _version + (_source?.Version ?? 0);

    /// <summary>The text split into styled runs; computed once per change of the text.</summary>
    public IReadOnlyList<RichSpan> Spans
    {
        get
        {
            string current = text;
            return _spans ??= RichText.Parse(current);
        }
    }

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
