namespace Olta.Engine.Scenes;

/// <summary>A widget template: copying it under a parent builds a fresh object tree of the same shape.</summary>
public sealed class Prefab(string name, Action<SceneObject> build)
{
    public string Name => name;

    public SceneObject Instantiate(SceneObject parent)
    {
        var o = parent.AddChild(name);
        build(o);
        return o;
    }
}
