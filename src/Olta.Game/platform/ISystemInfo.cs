using System.Globalization;

namespace Olta.Game.Platform;

/// <summary>What the game asks of the device: its language, its local time and its culture.</summary>
public interface ISystemInfo
{
    SystemLanguage Language { get; }

    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }

    /// <summary>The device's culture: the long time pattern and the number format.</summary>
    CultureInfo Culture { get; }
}

/// <summary>A device with a fixed language, culture and a clock set by code: for tests and simulations.</summary>
public sealed class FixedSystemInfo(SystemLanguage language = SystemLanguage.English, CultureInfo? culture = null)
    : ISystemInfo
{
    public SystemLanguage Language { get; set; } = language;

    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0);

    public CultureInfo Culture { get; set; } = culture ?? CultureInfo.InvariantCulture;
}
