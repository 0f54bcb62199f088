namespace Olta.Desktop.Scripting;

/// <summary>What a script needs from the program that runs it besides the engine.</summary>
public interface IScriptHost
{
    /// <summary>Takes a picture of the whole window after this frame has been drawn.</summary>
    void RequestScreenshot(string path);

    /// <summary>Writes one line to standard output.</summary>
    void WriteLine(string line);
}
