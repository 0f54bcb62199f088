namespace Olta.Game.Rewards;

/// <summary>Opens a catch at the workbench (fish, boss, Pulcoin chest) for its rewards, and uses potions.</summary>
public sealed partial class BaliktanCikacakItems : GameComponent
{
}
