using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>Turns the one-frame events of the fight (boss, critical stroke, hit) into animation triggers.</summary>
public sealed partial class BossKritik : GameComponent
{
    public bool boss;
    public bool kritik;
    public bool hasar;
    public Animator anim = null!;

    // Only this relay writes its animation's booleans, false at almost every frame.
    private RelayedBool _kritik;
    private RelayedBool _boss;
    private RelayedBool _hasar;

    public override void Start() => anim = GetComponent<Animator>() ?? SceneObject.AddComponent(new Animator());

    public override void Update()
    {
        _kritik.Write(anim, "kritik", kritik);
        _boss.Write(anim, "boss", boss);
        _hasar.Write(anim, "hasar", hasar);
        // Each event is seen by the animation for exactly one frame.
        kritik = false;
        boss = false;
        hasar = false;
    }
}
