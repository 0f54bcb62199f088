namespace Olta.Desktop.Tests.Rendering;

/// <summary>The tests that fill the process's one draw list, which must not run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class DrawListCollection
{
    public const string Name = "Draw list";
}
