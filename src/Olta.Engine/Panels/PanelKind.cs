namespace Olta.Engine.Panels;

/// <summary>What a panel of a <see cref="PanelStack"/> is: an ordinary panel, or a question that waits for its answer.</summary>
public enum PanelKind
{
    /// <summary>An ordinary panel: drawn above the panels opened before it in its layer.</summary>
    Panel,

    /// <summary>A question (yes or no, a count): drawn above every panel of its layer and given the keyboard.</summary>
    Confirmation,
}
