namespace Olta.Engine.Scenes;

/// <summary>A public property of a game component that the scene dump writes among its fields.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DumpedAttribute : Attribute
{
}
