/*
 * Puts one kind of damage after another through the same life of a store. A StoreFixture is
 * altered by an entry of Damage and written to a file, and a copy of that file becomes the store.
 * Continue then plays from the main menu into the fishing scene, where the save is written again.
 * After engine and store are closed, the store is opened a second time to prove that the damage,
 * the notice and any further copy are gone.
 */
using System.Globalization;
using Olta.Desktop.Persistence;
using Olta.Engine.Hosting;
using Olta.Game.Fishing;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Persistence;

/// <summary>
/// Stores damaged in every way a stored value can be: each loads without a failure, keeps a copy of the store as it
/// was, tells the player once, restores the rest and is written whole again.
/// </summary>
public class DamagedStoreTests
{
    /// <summary>
    /// Each entry brings its own leading comma, as in the stored lists: Zeros(2) gives ",0,0".
    /// </summary>
    private static string Zeros(int n) => string.Concat(Enumerable.Repeat(",0", n));

    /// <summary>
    /// The tests are handed the names only and look up the action themselves. Being computed on
    /// each read, this does not depend on Damage being initialised first.
    /// </summary>
    public static TheoryData<string> Cases => new(Damage.Keys);

    /// <summary>
    /// Row takes key, kind, number and text; kind 0 goes with a number and kind 1 with a text.
    /// Loose is set for the rows whose key or kind is null. Three values and Zeros(69) make lists
    /// of 72 entries. 2147483647 is the largest int, so two such stacks cannot be added in one, and
    /// 1L &lt;&lt; 40 does not fit an int at all.
    /// </summary>
    private static readonly Dictionary<string, Action<StoreFixture>> Damage = new()
    {
        ["a row without a key"] = f => { f.Loose = true; f.Row(null, 1L, null, "lost"); },
        ["a row without a kind"] = f => { f.Loose = true; f.Row("stray", null, null, "x"); },
        ["a kind that is no kind"] = f => f.Row("stray", 7L, 1L, "x"),
        ["a text where the sound setting's number belongs"] = f => f.Row(SaveKeys.Ses, 1L, null, "loud"),
        ["a number where a list belongs"] = f => f.Row(SaveKeys.YOtoExp, 0L, 5L, null),
        ["a number too large for the game"] = f => f.Row(SaveKeys.Ses, 0L, 1L << 40, null),
        ["a number stored as text in the number column"] = f => f.Row(SaveKeys.Ses, 0L, "one", null),
        ["two stacks at the largest number and a rod part stack of 1000"] = f => f
            .Text(SaveKeys.Envntr, ",600,600,322" + Zeros(69))
            .Text(SaveKeys.Itemmik, ",2147483647,2147483647,1000" + Zeros(69)),
        ["a count of 0"] = f => f.Text(SaveKeys.Itemmik, ",3,0,3" + Zeros(69)),
        ["a negative count"] = f => f.Text(SaveKeys.Itemmik, ",3,-3,3" + Zeros(69)),
        ["an id no item has"] = f => f.Text(SaveKeys.Envntr, ",158,4242,157" + Zeros(69)),
        ["a negative balance"] = f => f.Text(SaveKeys.Pulcoin, "-5000"),
        ["a balance that is not a number"] = f => f.Text(SaveKeys.Pulcoin, "NaN"),
        ["a balance beyond what a balance holds"] = f => f.Text(SaveKeys.Pulcoin, "1e300"),
        ["experience beyond the part's level"] = f => f.Text(SaveKeys.YOtoExp, ",999,2,2,2,0"),
        ["negative experience"] = f => f.Text(SaveKeys.YOtoExp, ",-1,2,2,2,0"),
        ["a spell amount no draw gives"] = f => f.Text(SaveKeys.Yshrmik, ",500,0,0,50" + Zeros(11)),
        ["a spell kind the game does not know"] = f => f.Text(SaveKeys.Ysihir, ",99,0,0,4" + Zeros(11)),
        ["a tutorial state the tutorial does not know"] = f => f.Text(SaveKeys.Tantmtamm, "7"),
        ["negative play time"] = f => f.Text(SaveKeys.OyunSuresi, "-60"),
        ["a key of the save that the save does not know"] = f => f.Text("PrfExtra", "1"),
        ["a holding list that cannot be read"] = f => f.Text(SaveKeys.Held, ",5,x,0"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_store_loads_keeps_its_copy_reports_once_and_is_written_whole_again(string damage)
    {
        using var dir = new TempDir();
        var fixture = new StoreFixture();
        Damage[damage](fixture);
        string original = Path.Combine(dir.Path, "original");
        // Written beside the store and then copied, so the untouched bytes are still there to
        // compare after the store has been rewritten.
        fixture.WriteTo(original);
        File.Copy(original, dir.StorePath);

        var store = SqlitePreferences.Open(dir.Path);
        var host = Continue(store, expectNotice: true);
        var inventory = host.Get<Envanter>("Envanter");
        // Waits for the game's own save, since the reopening below is only worth something once
        // the damaged values have been replaced.
        Assert.True(host.RunUntil(() => inventory.SaveWriteCount > 0, 8));

        var copy = Assert.Single(dir.SetAside());
        // The copy must match byte for byte: it has to be taken before anything is repaired in the
        // store.
        Assert.Equal(File.ReadAllBytes(original), File.ReadAllBytes(copy));
        string log = host.Get<Oltakod>("Oltakod").mesajekle;
        string warning = Olta.Game.Data.I18n.Of(host.Engine)["kayithasar"];
        // The warning is looked up in the engine's language and must stand in the message log
        // once, not once for each damaged value.
        Assert.Equal(1, Occurrences(log, warning));
        // The rest of the save is back: the line on the rod, a balance that is a balance.
        Assert.Equal(321, host.Get<YanPanel>("YanPanel").OltaItem[0].itemid);
        // NaN fails here as well, because it compares as less than 0.
        Assert.InRange(inventory.Pulcoin, 0, SaveRules.LargestPulcoin);
        // The engine goes first, while the store it saves to is still open; disposing the store
        // then releases the file for the second opening.
        host.Engine.Shutdown();
        SqliteStoreTests.Dispose(store);

        var reopened = SqlitePreferences.Open(dir.Path);
        // Both levels must be content now: the store with its rows, and the reader with what the
        // values mean.
        Assert.False(reopened.FoundDamage);
        Assert.False(SaveReader.Read(reopened, CultureInfo.InvariantCulture).kayithasar);
        Continue(reopened, expectNotice: false).Engine.Shutdown();
        // Still the one copy from the first opening; a clean start adds none.
        Assert.Single(dir.SetAside());
        SqliteStoreTests.Dispose(reopened);
    }

    /// <summary>
    /// Starts a game on the given store in place of the headless preferences and goes on to the
    /// fishing scene, checking on the way whether the menu shows its notice.
    /// </summary>
    private static HeadlessHost Continue(IPreferences store, bool expectNotice)
    {
        var host = new HeadlessHost(3, e => OltaGame.InstallHeadless(e, s => s.Set(store)));
        host.Load(MainMenuScene.Name);
        host.Frame();
        Assert.Equal(expectNotice, host.Object("Canvas/girisyapiliyor").ActiveSelf);
        if (expectNotice)
        {
            // The notice box is closed before Play is clicked.
            host.Click("Canvas/girisyapiliyor/Box/Close");
        }
        host.Click("Canvas/MainMenuPnl/Play");
        host.Frames(3);
        Assert.Equal(FishingScene.Name, host.Scene.Name);
        return host;
    }

    /// <summary>
    /// Counts the places where part begins, overlapping ones included, because the search goes on
    /// one character later: "aa" is found twice in "aaa". part must not be empty.
    /// </summary>
    private static int Occurrences(string text, string part)
    {
        int n = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal))
        {
            n++;
        }
        return n;
    }
}
