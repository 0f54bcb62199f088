using Olta.Engine.Hosting;
using Olta.Engine.Scenes;

namespace Olta.Engine.Tests;

/// <summary>A host with one scene whose content a test builds.</summary>
internal static class TestScenes
{
    public static HeadlessHost Host(Action<Scene> build, int seed = 1)
    {
        var host = new HeadlessHost(seed, e =>
        {
            e.RegisterScene("test", build);
            e.RegisterScene("other", _ => { });
        });
        host.Load("test");
        return host;
    }
}

/// <summary>A component that records its lifecycle calls into a shared journal.</summary>
internal sealed class Recorder(string name, List<string> journal) : Component
{
    public int Fixed;
    public int Updates;

    public override void Awake() => journal.Add(name + ".Awake");

    public override void Start() => journal.Add(name + ".Start");

    public override void FixedUpdate()
    {
        Fixed++;
        journal.Add(name + ".Fixed");
    }

    public override void Update()
    {
        Updates++;
        journal.Add(name + ".Update");
    }
}
