/*
 * Tests the embedded Turkish, English and Russian texts against the keys that the code asks for.
 * They are read in two ways: File gives the raw text, where order, duplicate keys and section
 * headers can still be seen, and Table runs the same text through LanguageFile.Parse, which is
 * what the lookup tests use. Expected keys come from ItemCatalogue, RodFamilies and the lists kept
 * here by hand, so a new screen text has to be added to ScreenKeys to be covered. One test goes
 * through I18n and the engine services instead, to cover the choice of file as well.
 */
using Olta.Engine;
using Olta.Game.Data;
using Olta.Game.Platform;

namespace Olta.Game.Tests.Data;

/// <summary>The shipped language files: the same keys in all three, every key the game asks for, the fixed texts.</summary>
public class LanguageFileTests
{
    /// <summary>
    /// These codes are also the resource names under I18n/. ButtonMentionRows repeats them in a
    /// list of its own, so a fourth language has to be added in both places.
    /// </summary>
    public static readonly TheoryData<string> Codes = new() { "tr", "en", "ru" };

    /// <summary>
    /// The order counts: these names are compared as a sequence with the "# == name ==" header
    /// lines of a file.
    /// </summary>
    private static readonly string[] Sections =
        ["data", "fishing", "rewards", "inventory", "workbench", "persistence", "ads", "guidance", "desktop", "records", "settings"];

    // Keys the screens and messages name besides the catalogue's own.
    private static readonly string[] ScreenKeys =
    [
        "mesajlar", "yemtak", "yakalamdn", "yakaladin", "ltfnyavs", "oltatak", "pulcoinyok", "AT", "CEK",
        "iksraktif", "pulcoinkazandin", "kazandn", "balkbos",
        "blgpnlsvye", "blgpnlguc", "blgpnltur", "bilgpnlsihr", "envanter", "menu", "market", "marktal", "marktsat",
        "OltaItems", "Malzeme", "Balik", "Sihir", "Arttirma", "Yem", "BossYemi", "YemYapma", "Sandik", "Iksir", "Bos",
        "Misina", "Kamis", "Igne", "Makine",
        "aletsandgi", "balkAC", "iksKulln", "yemuret", "yukselt", "sihirle", "yanpnlolta",
        "tebrksevy", "malesf", "malzyok", "sonsevy", "sans", "sihir", "ekle", "sevyicin", "ikinci", "nesneyi", "eklem",
        "tbrbossyem", "malsfboss", "basarsz", "bossyuslmz",
        "bossSans", "balkSans", "gucoran", "gucartr", "kritkSans", "yoktsans", "bossaguc", "balkaguc",
        "shreklndi", "dhafzleklnmz", "shrdegsti", "shrbulmadi",
        "yardmgrsbtn", "sifirlbtn", "sifirlatxt", "ipucu", "ipucu2", "ipucu3", "ipucu4", "ipucu5", "ipucu6", "ipucu7",
        "ipucu8", "ipucu9", "ipucu10", "cikilyr", "lobby", "oyundncik",
        "rekbosskzn", "rekpulcoinkzn", "rekbossdin", "rekpulcoindin", "baglntyok",
        "blkyaklyar", "oltasltyard1", "oltasltyard2", "baryard1", "baryard2", "marktyar1", "marktyar2",
        "aletsnd1", "aletsnd2", "aletsnd3", "aletsnd4", "aletsnd5", "devamet", "gosterme",
        "sesac", "seskapat", "yardim",
        "geriald", "envdolu", "envdoluacma", "envdolusatin", "envdoluiade", "envdoluyuks", "sayigecersiz",
        "kayithasar", "kayitsifir", "oynabtn", "oyunadi", "evet", "hayir", "kapat", "adetgir", "hediye", "sol", "sag",
        "sandikbtn", "reklam", "reklamsure", "reklamodul", "reklamkapat", "yukleniyor",
    ];

    /// <summary>
    /// LoadText gives null for an unknown resource; throwing here makes a missing file fail with
    /// its code in the message instead of a null reference later on.
    /// </summary>
    private static string File(string code) =>
        new EmbeddedResources().LoadText("I18n/" + code) ?? throw new InvalidOperationException("no file " + code);

    /// <summary>
    /// Keys are compared ordinally, so "AT" and "at" would be two entries. The indexer of this
    /// plain dictionary throws on a missing key, whereas I18n answers with the key itself.
    /// </summary>
    private static Dictionary<string, string> Table(string code)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        LanguageFile.Parse(File(code), table);
        return table;
    }

    /// <summary>
    /// Works on the raw lines because the parser keeps just the first of two equal keys and would
    /// hide a duplicate. The key is what stands before the first equals sign, so "a=b=c" gives "a".
    /// </summary>
    private static List<string> KeysInFileOrder(string code) =>
        File(code).Split('\n').Where(l => !l.StartsWith('#') && l.Contains('=')).Select(l => l[..l.IndexOf('=')]).ToList();

    /// <summary>
    /// A repeated key makes the two counts differ: the keys a, b, a count 3 against 2 distinct
    /// ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_file_lists_every_key_once_and_under_the_sections_in_order(string code)
    {
        var keys = KeysInFileOrder(code);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var headers = File(code).Split('\n').Where(l => l.StartsWith("# ==", StringComparison.Ordinal));
        Assert.Equal(Sections.Select(s => $"# == {s} =="), headers);
        // The parser takes a carriage return away only as part of a line end; a lone one would
        // stay inside a text, so none is allowed.
        Assert.DoesNotContain('\r', File(code));
    }

    /// <summary>
    /// Compares sequences and not sets, so a key moved to another place in one file fails just as a
    /// missing key does.
    /// </summary>
    [Fact]
    public void The_three_files_hold_the_same_keys_in_the_same_sections()
    {
        var english = KeysInFileOrder("en");
        Assert.Equal(english, KeysInFileOrder("tr"));
        Assert.Equal(english, KeysInFileOrder("ru"));
    }

    /// <summary>
    /// Missing keys are collected before the assert, so one failure lists them all. A key with a
    /// blank text fails too, and its name is the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_key_the_game_names_has_a_text(string code)
    {
        var table = Table(code);
        var missing = ItemCatalogue.TextKeys.Concat(ScreenKeys).Where(k => !table.ContainsKey(k)).ToList();
        Assert.Empty(missing);
        Assert.All(table, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key));
    }

    [Theory]
    [InlineData("tr", "yardmgrsbtn", "Yardım")]
    [InlineData("ru", "yardmgrsbtn", "Помощь")]
    [InlineData("en", "yardmgrsbtn", "Help")]
    [InlineData("tr", "sesac", "Sesi Aç")]
    [InlineData("ru", "sesac", "Звук")]
    [InlineData("tr", "geriald", "geri aldınız")]
    [InlineData("tr", "oyunadi", "Olta")]
    [InlineData("en", "oyunadi", "Olta")]
    [InlineData("ru", "oyunadi", "Olta")]
    public void Texts_the_game_compares_against_are_exact(string code, string key, string text) =>
        Assert.Equal(text, Table(code)[key]);

    /// <summary>
    /// English is pinned by what it must not be: a text equal to the Turkish or Russian word could
    /// not be told apart from that language by comparing texts.
    /// </summary>
    [Fact]
    public void English_help_and_sound_texts_select_the_English_help_page()
    {
        var english = Table("en");
        Assert.DoesNotContain(english["yardmgrsbtn"], new[] { "Yardım", "Помощь" });
        Assert.DoesNotContain(english["sesac"], new[] { "Sesi Aç", "Звук" });
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Catalogue_rows_that_stack_by_name_have_names_of_their_own(string code)
    {
        // Stacks join by display name, so two different goods must never share one.
        var table = Table(code);
        // The first row is skipped. Rod parts are left out as rows and enter once per family
        // through NameKey, so the levels of one family do not count as duplicates of each other.
        var rows = ItemCatalogue.Build(k => table[k], _ => true).Skip(1);
        var names = rows.Where(r => r.itemtype != Item.ItemType.OltaItems).Select(r => r.itemismi)
            .Concat(RodFamilies.All.Select(f => table[f.NameKey])).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// German expects the English name, which shows the fallback working with the real files.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Turkish, "altnblk", "Altın Balık")]
    [InlineData(SystemLanguage.Russian, "kediblk", "Сом")]
    [InlineData(SystemLanguage.German, "kediblk", "Catfish")]
    public void The_shipped_files_load_for_the_device_and_the_catalogue_finds_every_text(SystemLanguage language,
        string key, string text)
    {
        var engine = new GameEngine();
        engine.Services.Set<IResources>(new EmbeddedResources()).Set<ISystemInfo>(new FixedSystemInfo(language))
            .Set<IGameLog>(new MemoryLog());
        var table = I18n.Of(engine);
        // Build has to run before MissingKeys is checked, because it is the lookups that record a
        // missing key. I18n returns the key for a missing text, so the rows alone would not show a
        // gap.
        var rows = ItemCatalogue.Build(k => table[k], _ => true);
        Assert.Equal(text, table[key]);
        Assert.Single(rows, r => r.itemismi == text);
        Assert.Empty(table.MissingKeys);
        // The file writes a line break as a backslash and an n; the loaded text must hold the real
        // break and no leftover escape.
        Assert.Contains('\n', table["yardimmetni"]);
        Assert.DoesNotContain("\\n", table["yardimmetni"]);
    }

    /// <summary>
    /// Filled once, when the class is initialised: 10 mentions in 3 languages give 30 rows.
    /// </summary>
    public static readonly TheoryData<string, string, string> ButtonMentions = ButtonMentionRows();

    // Each text that tells the player to press a button, and the button it names.
    private static TheoryData<string, string, string> ButtonMentionRows()
    {
        (string text, string button)[] mentions =
        [
            ("ipucu1", "AT"), ("yardimmetni", "AT"), ("yardimmetni", "CEK"), ("menuyardimmetni", "AT"),
            ("menuyardimmetni", "CEK"), ("aletsnd2", "balkAC"), ("aletsnd4", "sihirle"), ("aletsnd5", "yemuret"),
            ("ipucu7", "yemuret"), ("kayityok", "oynabtn"),
        ];
        var rows = new TheoryData<string, string, string>();
        foreach (var code in new[] { "tr", "en", "ru" })
        {
            foreach (var (text, button) in mentions)
            {
                rows.Add(code, text, button);
            }
        }

        return rows;
    }

    /// <summary>
    /// The match is case-sensitive, so changing the text of a button means changing the help texts
    /// that quote it in the same language.
    /// </summary>
    [Theory]
    [MemberData(nameof(ButtonMentions))]
    public void A_text_that_names_a_button_quotes_the_buttons_own_text(string code, string textKey, string buttonKey)
    {
        var table = Table(code);
        Assert.Contains(table[buttonKey], table[textKey], StringComparison.Ordinal);
    }

    /// <summary>
    /// Finds a digit, a plain space and exactly three digits, as in "1 000", where a line could
    /// wrap inside the number. A non-breaking space does not match, and neither does "1 0000". Two
    /// separate numbers such as "5 100" would match as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void Numbers_in_texts_never_split_at_a_plain_space(string code)
    {
        var split = Table(code).Where(e => System.Text.RegularExpressions.Regex.IsMatch(e.Value, @"\d \d{3}\b"))
            .Select(e => e.Key);
        Assert.Empty(split);
    }
}
