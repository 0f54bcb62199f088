using System.Globalization;
using Olta.Desktop.Hosting;
using Olta.Engine;
using Olta.Game.Data;
using Olta.Game.Platform;

namespace Olta.Desktop.CommandLine;

/// <summary>
/// The item catalogue as tab-separated rows in catalogue order: position, id, name in the chosen language, kind,
/// grade, rod slot, level, count limit, power, value, defence, icon number.
/// </summary>
public static class ItemListing
{
    public static IEnumerable<string> Rows(SystemLanguage language, IGameLog log)
    {
        var engine = new GameEngine();
        engine.Services
            .Set<IResources>(new EmbeddedResources())
            .Set<ISystemInfo>(new DesktopSystemInfo(language, CultureInfo.InvariantCulture))
            .Set(log);
        var table = I18n.Of(engine);
        var rows = ItemCatalogue.Build(key => table[key], _ => true);
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            yield return string.Join('\t',
                Number(i), Number(r.itemid), Clean(r.itemismi), r.itemtype, r.baliktype, r.oltaitemtype,
                Number(r.itemseviye), Number(r.itemdepomiktar), Number(r.itemgucu), Number(r.itemfiyatı),
                Number(r.savunma), Number(r.itemdenge));
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Clean(string? text) => (text ?? "").Replace('\t', ' ').Replace('\n', ' ').Replace("\r", "");
}
