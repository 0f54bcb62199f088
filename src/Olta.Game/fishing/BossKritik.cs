namespace Olta.Game.Fishing;

/// <summary>Turns the one-frame events of the fight (boss, critical stroke, hit) into animation triggers.</summary>
public sealed partial class BossKritik : GameComponent
{
    public bool boss;
    public bool kritik;
    public bool hasar;
}
