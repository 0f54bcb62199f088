using Olta.Engine.Services;
using Olta.Game.Ads;
using Olta.Game.Platform;

namespace Olta.Game.Scenes;

/// <summary>
/// Where the fishing screen takes its advertising configuration from: the advertising service's own settings when
/// it brings any, otherwise the identifiers this screen ships with.
/// </summary>
public static class AdsConfiguration
{
    public static readonly AdSettings Shipped = new()
    {
        AppId = "olta-app",
        InterstitialUnit = "olta-between-casts",
        CurrencyGiftUnit = "olta-gift-pulcoin",
        BossBaitGiftUnit = "olta-gift-boss-bait",
    };

    public static AdSettings From(ServiceRegistry services) =>
        services.TryGet<IAdService>() is IAdSettingsSource source ? source.Settings : Shipped;
}
