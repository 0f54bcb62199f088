namespace Olta.Game.Workbench;

/// <summary>The bait producer: brews bait and an ingredient into better bait, and raises boss bait.</summary>
public sealed partial class YemUret : GameComponent
{
}
