using System.Globalization;
using System.Text.Json;

namespace Olta.Desktop.Ads;

/// <summary>
/// How the simulated advertising network behaves. Read from "ads.json" in the data directory, then from the
/// environment (which wins); anything missing or unreadable keeps its default, with a warning for the latter.
/// </summary>
public sealed record AdSimulationSettings
{
    public const string FileName = "ads.json";

    /// <summary>Share of loads that get an advertisement, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Seconds a load takes before it reports.</summary>
    public double LatencySeconds { get; init; } = 1.5;

    /// <summary>No network: every load fails.</summary>
    public bool Offline { get; init; }

    /// <summary>Seconds an interstitial runs before it closes itself.</summary>
    public double InterstitialLength { get; init; } = 5;

    /// <summary>Seconds a rewarded advertisement must be watched to earn its reward.</summary>
    public double RewardedLength { get; init; } = 8;

    /// <summary>Pacing handed to the game: seconds until an interstitial is loaded (null: the game's own).</summary>
    public int? InterstitialEverySeconds { get; init; }

    /// <summary>Pacing handed to the game: seconds until the gift turns up (null: the game's own).</summary>
    public int? GiftEverySeconds { get; init; }

    public string? AppId { get; init; }
    public string? InterstitialUnit { get; init; }
    public string? CurrencyGiftUnit { get; init; }
    public string? BossBaitGiftUnit { get; init; }

    /// <summary>Seed of the fill draws and of the choice of advert; null draws a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>The settings of <paramref name="dataDirectory"/>'s file, overridden by the environment.</summary>
    public static AdSimulationSettings Load(string dataDirectory, Func<string, string?> environment, Action<string> warn)
    {
        var settings = new AdSimulationSettings();
        string path = Path.Combine(dataDirectory, FileName);
        if (File.Exists(path))
        {
            settings = FromJson(settings, path, warn);
        }
        return FromEnvironment(settings, environment, warn);
    }

    private static AdSimulationSettings FromJson(AdSimulationSettings s, string path, Action<string> warn)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warn($"{path}: not read ({e.Message}); the advertising simulation uses its defaults.");
            return s;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                warn($"{path}: expected an object of settings; the advertising simulation uses its defaults.");
                return s;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                s = Apply(s, p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText(),
                    $"{path}: \"{p.Name}\"", warn);
            }
        }
        return s;
    }

    private static readonly (string Variable, string Setting)[] EnvironmentNames =
    [
        ("OLTA_AD_FILL", "fill"),
        ("OLTA_AD_LATENCY", "latency"),
        ("OLTA_AD_OFFLINE", "offline"),
        ("OLTA_AD_LENGTH", "length"),
        ("OLTA_AD_INTERSTITIAL_EVERY", "interstitialEvery"),
        ("OLTA_AD_GIFT_EVERY", "giftEvery"),
        ("OLTA_AD_SEED", "seed"),
    ];

    private static AdSimulationSettings FromEnvironment(AdSimulationSettings s, Func<string, string?> environment,
        Action<string> warn)
    {
        foreach (var (variable, setting) in EnvironmentNames)
        {
            string? value = environment(variable);
            if (!string.IsNullOrWhiteSpace(value))
            {
                s = Apply(s, setting, value.Trim(), variable, warn);
            }
        }
        return s;
    }

    private static AdSimulationSettings Apply(AdSimulationSettings s, string name, string value, string where,
        Action<string> warn)
    {
        AdSimulationSettings? result = name.ToLowerInvariant() switch
        {
            "fill" => Number(value, 0, 1) is { } f ? s with { FillRate = f } : null,
            "latency" => Number(value, 0, 600) is { } l ? s with { LatencySeconds = l } : null,
            "offline" => Flag(value) is { } o ? s with { Offline = o } : null,
            "length" => Number(value, 0.5, 120) is { } n ? s with { InterstitialLength = n, RewardedLength = n } : null,
            "interstitiallength" => Number(value, 0.5, 120) is { } i ? s with { InterstitialLength = i } : null,
            "rewardedlength" => Number(value, 0.5, 120) is { } r ? s with { RewardedLength = r } : null,
            "interstitialevery" => Whole(value) is { } ie ? s with { InterstitialEverySeconds = ie } : null,
            "giftevery" => Whole(value) is { } ge ? s with { GiftEverySeconds = ge } : null,
            "seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)
                ? s with { Seed = seed } : null,
            "appid" => Identifier(value) is { } a ? s with { AppId = a } : null,
            "interstitialunit" => Identifier(value) is { } iu ? s with { InterstitialUnit = iu } : null,
            "currencyunit" => Identifier(value) is { } cu ? s with { CurrencyGiftUnit = cu } : null,
            "bossbaitunit" => Identifier(value) is { } bu ? s with { BossBaitGiftUnit = bu } : null,
            _ => s,
        };
        if (result == null)
        {
            warn($"{where}: '{value}' is not a usable value; the default is kept.");
            return s;
        }
        if (ReferenceEquals(result, s))
        {
            warn($"{where}: unknown advertising setting, ignored.");
        }
        return result;
    }

    private static double? Number(string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= min && v <= max
            ? v
            : null;

    private static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= 1 ? v : null;

    private static bool? Flag(string text) => text.ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" => false,
        _ => null,
    };

    private static string? Identifier(string text) => text.Length is > 0 and <= 200 ? text : null;
}
