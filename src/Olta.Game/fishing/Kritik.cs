using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>A second relay of fight events (critical, boss) into the animation of its own object.</summary>
public sealed class Kritik : GameComponent
{
    public bool kritik;
    public bool boss;
    public Animator anim = null!;

    public override void Start() => anim = GetComponent<Animator>() ?? SceneObject.AddComponent(new Animator());

    public override void Update()
    {
        anim.SetBool("kritik", kritik);
        anim.SetBool("boss", boss);
        kritik = false;
        boss = false;
    }
}
