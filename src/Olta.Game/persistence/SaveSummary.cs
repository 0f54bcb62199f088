/*
 * Builds the panel's text from a fresh SaveReader read, so describing a damaged save also makes
 * the store keep its pre-repair copy.
 */
using System.Globalization;
using Olta.Game.Platform;

namespace Olta.Game.Persistence;

/// <summary>What the saved-game panel of the entrance screen says about the save in the store.</summary>
public static class SaveSummary
{
    public static string Describe(IPreferences prefs, CultureInfo culture, Func<string, string> text)
    {
        // Checked first because Read answers a missing save with new-game content, which would
        // show here as a real save.
        if (!SaveReader.HasSave(prefs))
        {
            return text("kayityok");
        }
        var d = SaveReader.Read(prefs, culture);
        var played = TimeSpan.FromSeconds(Math.Max(0, d.oyunsuresi));
        // Hours come from the total, since an hh pattern wraps at 24: 90061 seconds gives
        // 25:01:01.
        string time = ((int)played.TotalHours).ToString(CultureInfo.InvariantCulture) + played.ToString("\\:mm\\:ss", CultureInfo.InvariantCulture);
        int filled = 0;
        for (int k = 0; k < d.envanter.Count; k++)
        {
            // Id 0 marks an empty slot, including one the reader emptied as damaged.
            filled += d.envanter[k] != 0 ? 1 : 0;
        }
        return "<color=yellow>" + d.pulcoin.ToString("#,0", culture) + "</color> Pulcoins\n"
            + text("oynamasuresi") + ": " + time + "\n"
            + text("kayitesya") + ": " + filled.ToString(CultureInfo.InvariantCulture) + " / " + d.envanter.Count.ToString(CultureInfo.InvariantCulture);
    }
}
