namespace Olta.Desktop.Scripting;

/// <summary>Where script lines come from: a file read at once, or standard input as lines arrive.</summary>
public interface IScriptSource
{
    /// <summary>The next line if one has arrived; never waits.</summary>
    bool TryRead(out string line, out int lineNumber);

    /// <summary>No line will ever come again.</summary>
    bool Ended { get; }
}
