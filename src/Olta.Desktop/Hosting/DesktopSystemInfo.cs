using System.Globalization;
using Olta.Game.Platform;

namespace Olta.Desktop.Hosting;

/// <summary>The computer as the game sees it: the chosen language, the local clock and the user's culture.</summary>
public sealed class DesktopSystemInfo(SystemLanguage language, CultureInfo culture) : ISystemInfo
{
    public SystemLanguage Language => language;

    public DateTime Now => DateTime.Now;

    public CultureInfo Culture => culture;
}
