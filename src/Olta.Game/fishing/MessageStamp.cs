namespace Olta.Game.Fishing;

/// <summary>The head and end that frame a log line's time stamp.</summary>
public readonly record struct MessageStamp(string Head, string End)
{
    /// <summary>"[ time ] : " in yellow.</summary>
    public static readonly MessageStamp Yellow = new("<color=yellow>[ ", " ] : </color>");

    /// <summary>The yellow stamp followed by a blank.</summary>
    public static readonly MessageStamp YellowBlank = new("<color=yellow>[ ", " ] : </color> ");

    /// <summary>The yellow stamp opening a single quote (an item name follows).</summary>
    public static readonly MessageStamp YellowQuote = new("<color=yellow>[ ", " ] : </color>'");

    /// <summary>The yellow stamp opening a green single quote (a special item name follows).</summary>
    public static readonly MessageStamp YellowGreenQuote = new("<color=yellow>[ ", " ] : </color><color=green>'");

    /// <summary>"[ time ] : " without colour.</summary>
    public static readonly MessageStamp Plain = new("[ ", " ] : ");
}
