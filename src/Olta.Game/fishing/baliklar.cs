namespace Olta.Game.Fishing;

/// <summary>The fish pools by grade, the choice of fish by bait, the pull cycles and the catch display.</summary>
public sealed partial class baliklar : GameComponent
{
}
