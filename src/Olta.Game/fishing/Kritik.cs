using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>A second relay of fight events (critical, boss) into the animation of its own object.</summary>
public sealed class Kritik : GameComponent
{
    public bool kritik;
    public bool boss;
    public Animator anim = null!;

    // Only this relay writes its animation's booleans, false at almost every frame.
    private RelayedBool _kritik;
    private RelayedBool _boss;

    public override void Start() => anim = GetComponent<Animator>() ?? SceneObject.AddComponent(new Animator());

    public override void Update()
    {
        _kritik.Write(anim, "kritik", kritik);
        _boss.Write(anim, "boss", boss);
        kritik = false;
        boss = false;
    }
}
