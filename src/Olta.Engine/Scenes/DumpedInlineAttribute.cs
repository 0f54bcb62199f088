namespace Olta.Engine.Scenes;

/// <summary>A public field of a game component whose own public fields the scene dump writes among the component's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DumpedInlineAttribute : Attribute
{
}
