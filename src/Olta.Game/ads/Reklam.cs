namespace Olta.Game.Ads;

/// <summary>The advertisements: interstitials between casts and the rewarded gift offers.</summary>
public sealed partial class Reklam : GameComponent
{
}
