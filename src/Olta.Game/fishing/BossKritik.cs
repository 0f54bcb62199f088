using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>Turns the one-frame events of the fight (boss, critical stroke, hit) into animation triggers.</summary>
public sealed partial class BossKritik : GameComponent
{
    public bool boss;
    public bool kritik;
    public bool hasar;
    public Animator anim = null!;

    public override void Start() => anim = GetComponent<Animator>() ?? SceneObject.AddComponent(new Animator());

    public override void Update()
    {
        anim.SetBool("kritik", kritik);
        anim.SetBool("boss", boss);
        anim.SetBool("hasar", hasar);
        // Each event is seen by the animation for exactly one frame.
        kritik = false;
        boss = false;
        hasar = false;
    }
}
