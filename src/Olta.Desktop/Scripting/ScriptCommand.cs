using System.Numerics;
using Olta.Engine.Input;

namespace Olta.Desktop.Scripting;

/// <summary>One command of an input script, with the line it came from.</summary>
public abstract record ScriptCommand(int Line);

public sealed record WaitCommand(int Line, double Seconds) : ScriptCommand(Line);

/// <summary>"key NAME" (held for one frame) and "hold NAME S".</summary>
public sealed record KeyCommand(int Line, Key Key, double HoldSeconds) : ScriptCommand(Line);

/// <summary>"pad BUTTON" (held for one frame) and "hold-pad BUTTON S".</summary>
public sealed record PadCommand(int Line, PadButton Button, double HoldSeconds) : ScriptCommand(Line);

public enum PointerAction
{
    Click,
    Press,
    Release,
}

/// <summary>"click", "press", "release" and "rclick": a button at the centre of the object at the path.</summary>
public sealed record PointerCommand(int Line, PointerAction Action, PointerButton Button, string Path) : ScriptCommand(Line);

public sealed record MoveCommand(int Line, Vector2 Position) : ScriptCommand(Line);

public sealed record SceneCommand(int Line, string Scene) : ScriptCommand(Line);

public sealed record ExpectCommand(int Line, string Path, string Text) : ScriptCommand(Line);

public sealed record ShotCommand(int Line, string Name) : ScriptCommand(Line);

/// <summary>"dump FILE", or "dump -" for standard output.</summary>
public sealed record DumpCommand(int Line, string Target) : ScriptCommand(Line);

public sealed record QuitCommand(int Line) : ScriptCommand(Line);
