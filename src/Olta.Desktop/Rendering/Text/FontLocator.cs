using System.Diagnostics;

namespace Olta.Desktop.Rendering.Text;

/// <summary>The font files found for the game's text: a regular face and, when there is one, a bold face.</summary>
public sealed record FontFiles(string? Regular, string? Bold);

/// <summary>
/// Finds a TrueType font with Turkish and Cyrillic letters: the OLTA_FONT and OLTA_FONT_BOLD settings first,
/// then what fontconfig matches, then well-known paths.
/// </summary>
public static class FontLocator
{
    // Turkish ğ ı ş and Cyrillic а я: a face must have these.
    private const string FontconfigCharset = ":charset=11f 131 15f 430 44f";

    private static readonly string[] RegularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private static readonly string[] BoldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    public static FontFiles Find(Func<string, string?> environment)
    {
        string? regular = Usable(environment("OLTA_FONT")) ?? Usable(Fontconfig("sans-serif" + FontconfigCharset))
            ?? RegularPaths.FirstOrDefault(File.Exists);
        if (regular == null)
        {
            return new FontFiles(null, null);
        }
        string? bold = Usable(environment("OLTA_FONT_BOLD")) ?? Usable(Fontconfig("sans-serif:bold" + FontconfigCharset))
            ?? BoldPaths.FirstOrDefault(File.Exists);
        // A fontconfig "bold" match that is the regular file (no bold face installed) is no bold face.
        return new FontFiles(regular, bold == regular ? null : bold);
    }

    private static string? Usable(string? path) =>
        !string.IsNullOrWhiteSpace(path) && File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            ? path
            : null;

    private static string? Fontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }
            string output = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(3000) && process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
