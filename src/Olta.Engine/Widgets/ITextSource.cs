namespace Olta.Engine.Widgets;

/// <summary>
/// A text kept elsewhere that a label shows, built only when someone reads the label: a long text that changes often
/// is then not rebuilt for a label nobody looks at.
/// </summary>
public interface ITextSource
{
    /// <summary>Rises at every change of the text.</summary>
    int Version { get; }

    /// <summary>The whole text.</summary>
    string Text { get; }
}
