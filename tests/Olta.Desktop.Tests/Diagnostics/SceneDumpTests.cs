/*
 * Checks the JSON that SceneDump.ToJson writes for a live scene. A test installs the game in a
 * HeadlessHost, loads a scene, runs a few frames, changes state straight on the live components
 * and then dumps. Dump parses the text, Entry picks one object by its path, and Probe supplies
 * fields of many kinds. Much of what is expected is read from the same live scene rather than
 * written out, so no frame may run between taking the dump and comparing it.
 */
using System.Numerics;
using System.Text.Json;
using Olta.Desktop.Diagnostics;
using Olta.Engine.Hosting;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Persistence;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Diagnostics;

public class SceneDumpTests
{
    /// <summary>A component with one public field of every kind the dump writes, and some it leaves out.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// Field names reach the JSON exactly as spelled here, lower case or upper case first, so
        /// renaming a field breaks the lookup by name further down.
        /// </summary>
        public int count = 3;
        public double Pulcoin = 12.5;
        /// <summary>
        /// JSON has no number for NaN; the dump is expected to write null instead of failing.
        /// </summary>
        public float ratio = float.NaN;
        public bool flag = true;
        /// <summary>
        /// Turkish letters and angle brackets must come back unchanged once the JSON is parsed,
        /// however they were escaped in the text.
        /// </summary>
        public string? title = "Balık <b>büyük</b>";
        /// <summary>
        /// An enum is expected by its name, "Yem", not by its number.
        /// </summary>
        public Item.ItemType kind = Item.ItemType.Yem;
        /// <summary>
        /// Read back as id 1, count 2, level 1, exp 40 and three spell pairs. The middle spell is
        /// Bos with 0, which shows that an empty spell keeps its place between the other two.
        /// </summary>
        public Item held = new("Altın balık", "", 1, 2, 100, Item.BalikType.Normal, 1, Item.ItemType.Balik,
            Item.OltaItemType.Bos, Item.Sihirler.Kritik, 5, Item.Sihirler.Bos, 0, Item.Sihirler.GucSayi, 7, 3500, 40, 1, 3000, 60);
        /// <summary>
        /// An item built without arguments stands for an empty slot and is expected as null, not as
        /// an object of zeros.
        /// </summary>
        public Item empty = new();
        /// <summary>
        /// Empty items inside a list stay as null entries, so an index in the JSON remains the
        /// index of the slot.
        /// </summary>
        public List<Item> slots = [new(), new()];
        public List<int> numbers = [1, 2, 3];
        /// <summary>
        /// The test sets this before it dumps, so its absence from the JSON comes from the field's
        /// type and not from a null value.
        /// </summary>
        public SceneObject? partner;
        public Vector2 where = new(1, 2);
    }

    /// <summary>
    /// Each call takes a fresh snapshot; an element from an earlier dump does not follow later
    /// changes in the scene.
    /// </summary>
    private static JsonElement Dump(HeadlessHost host) => JsonDocument.Parse(SceneDump.ToJson(host.Scene)).RootElement;

    /// <summary>
    /// Single throws when the path is missing or occurs twice, so each lookup also proves that the
    /// path names one object.
    /// </summary>
    private static JsonElement Entry(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    [Fact]
    public void The_dump_is_one_line_with_the_scene_the_time_and_every_object_in_tree_order()
    {
        var host = new HeadlessHost(1, e => OltaGame.InstallHeadless(e));
        host.Load(FishingScene.Name);
        // Six frames must give a time of 0.1 seconds, checked below to three decimals: 6 / 60 =
        // 0.1.
        host.Frames(6);
        string json = SceneDump.ToJson(host.Scene);
        // Line breaks inside texts have to be escaped, or a message log would split the dump over
        // several lines.
        Assert.DoesNotContain('\n', json);
        var dump = JsonDocument.Parse(json).RootElement;
        // The name is written out instead of using FishingScene.Name, so a change of that constant
        // is noticed here.
        Assert.Equal("dene", dump.GetProperty("scene").GetString());
        Assert.Equal(0.1, dump.GetProperty("time").GetDouble(), 3);
        var paths = dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!).ToList();
        // Comparing lists checks the order as well as the set of paths: the dump must walk the
        // tree as SelfAndDescendants does.
        Assert.Equal(host.Scene.Root.SelfAndDescendants().Select(o => o.Path).ToList(), paths);
        foreach (var o in dump.GetProperty("objects").EnumerateArray())
        {
            // These keys are demanded of each object whatever its components are; text and sprite
            // are not, and are read only from objects with a Label or an Image.
            foreach (var key in new[] { "path", "name", "tag", "active", "x", "y", "w", "h", "components" })
            {
                Assert.True(o.TryGetProperty(key, out _), $"{key} missing in {o}");
            }
        }
        var inventory = Entry(dump, host.Scene.FindWithTag("Envanter")!.Path);
        var envanter = inventory.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "Envanter");
        var items = envanter.GetProperty("fields").GetProperty("items").EnumerateArray().ToList();
        var records = host.Get<Olta.Game.Inventory.Envanter>("Envanter").items;
        Assert.Equal(records.Count, items.Count);
        for (int i = 0; i < records.Count; i++)
        {
            // Slot i of the JSON is compared with slot i of the live inventory. A record with a
            // name must show its id and count, one without must be null, so no slot may be
            // skipped.
            if (records[i].HasName)
            {
                Assert.Equal(records[i].itemid, items[i].GetProperty("id").GetInt32());
                Assert.Equal(records[i].itemmiktar, items[i].GetProperty("count").GetInt32());
            }
            else
            {
                Assert.Equal(JsonValueKind.Null, items[i].ValueKind);
            }
        }
    }

    [Fact]
    public void The_player_data_holder_shows_its_data_as_its_own_fields()
    {
        var host = new HeadlessHost(1, e => OltaGame.InstallHeadless(e));
        host.Load(MainMenuScene.Name);
        host.Frames(2);
        // Set after the last frame and directly on the data object, so the dump has to read the
        // present value, not one kept from an earlier frame.
        host.Get<StaticKuladi>("DontDestroy").data.pulcoin = 1234.5;
        var holder = Dump(host).GetProperty("objects").EnumerateArray()
            .SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Single(c => c.GetProperty("type").GetString() == "StaticKuladi").GetProperty("fields");
        var names = holder.EnumerateObject().Select(f => f.Name).ToList();

        // The expected names come from reflection, so a public field added to PlayerDataStore is
        // expected in the dump without a change here. Order counts too: the data's fields first,
        // then the two appended names.
        var dataFields = typeof(PlayerDataStore).GetFields().Select(f => f.Name);
        Assert.Equal(dataFields.Concat(["tümsandik", "tümsandikmiktar"]), names);
        Assert.Equal(1234.5, holder.GetProperty("pulcoin").GetDouble());
    }

    [Fact]
    public void Objects_carry_their_rectangle_text_sprite_and_component_values()
    {
        var host = new HeadlessHost(1, e => OltaGame.InstallHeadless(e));
        host.Load(MainMenuScene.Name);
        var root = host.Scene.Root;
        var panel = root.AddChild("Panel");
        panel.Position = new Vector2(100, -50);
        panel.Size = new Vector2(200, 80);
        panel.AddComponent(new Image("ui/panel"));
        panel.AddComponent(new Label("Merhaba <color=yellow>dünya</color>"));
        panel.AddComponent(new Button().OnClick("MarketGizleAc", () => { }));
        // Hidden is never switched off itself; only its parent is, in the next line.
        panel.AddChild("Hidden");
        panel.SetActive(false);
        var probe = root.AddChild("Probe").AddComponent(new Probe());
        probe.partner = panel;
        host.Frame();

        var dump = Dump(host);
        var p = Entry(dump, "Canvas/Panel");
        // x and y name a corner, not the middle. The canvas middle is (640, 360); adding the
        // position (100, -50) and taking off half the size (100, 40) gives 540 and 270.
        Assert.Equal(640 + 100 - 100, p.GetProperty("x").GetSingle());
        Assert.Equal(360 - 50 - 40, p.GetProperty("y").GetSingle());
        Assert.Equal(200, p.GetProperty("w").GetSingle());
        Assert.Equal(80, p.GetProperty("h").GetSingle());
        Assert.False(p.GetProperty("active").GetBoolean());
        // "active" takes the parents into account: the child reads false because Panel is off.
        Assert.False(Entry(dump, "Canvas/Panel/Hidden").GetProperty("active").GetBoolean());
        // The label's markup stays in the text; the dump does not strip the colour tags.
        Assert.Equal("Merhaba <color=yellow>dünya</color>", p.GetProperty("text").GetString());
        Assert.Equal("ui/panel", p.GetProperty("sprite").GetString());
        var components = p.GetProperty("components").EnumerateArray().ToList();
        Assert.Equal(["Image", "Label", "Button"], components.Select(c => c.GetProperty("type").GetString()));
        var button = components[2].GetProperty("fields");
        // A click handler appears under the name given to OnClick, since the delegate itself has
        // no useful text form.
        Assert.Equal("MarketGizleAc", button.GetProperty("onClick").GetString());
        Assert.True(button.GetProperty("Interactable").GetBoolean());
        // No size was set on this label, so 20 is the value a new Label starts with.
        Assert.Equal(20, components[1].GetProperty("fields").GetProperty("FontSize").GetSingle());

        var fields = Entry(dump, "Canvas/Probe").GetProperty("components")[0].GetProperty("fields");
        Assert.Equal(3, fields.GetProperty("count").GetInt32());
        Assert.Equal(12.5, fields.GetProperty("Pulcoin").GetDouble());
        Assert.Equal(JsonValueKind.Null, fields.GetProperty("ratio").ValueKind);
        Assert.True(fields.GetProperty("flag").GetBoolean());
        Assert.Equal("Balık <b>büyük</b>", fields.GetProperty("title").GetString());
        Assert.Equal("Yem", fields.GetProperty("kind").GetString());
        Assert.Equal(JsonValueKind.Null, fields.GetProperty("empty").ValueKind);
        Assert.Equal([JsonValueKind.Null, JsonValueKind.Null], fields.GetProperty("slots").EnumerateArray().Select(e => e.ValueKind));
        Assert.Equal([1, 2, 3], fields.GetProperty("numbers").EnumerateArray().Select(e => e.GetInt32()));
        // References to scene objects and vectors are left out altogether, not written as null.
        Assert.False(fields.TryGetProperty("partner", out _));
        Assert.False(fields.TryGetProperty("where", out _));
        var held = fields.GetProperty("held");
        Assert.Equal(1, held.GetProperty("id").GetInt32());
        Assert.Equal("Altın balık", held.GetProperty("name").GetString());
        Assert.Equal(2, held.GetProperty("count").GetInt32());
        Assert.Equal(1, held.GetProperty("level").GetInt32());
        Assert.Equal(40, held.GetProperty("exp").GetInt32());
        // The raw text is compared, so spacing matters as well: spells are pairs of name and
        // amount, without blanks, in slot order.
        Assert.Equal("[[\"Kritik\",5],[\"Bos\",0],[\"GucSayi\",7]]", held.GetProperty("spells").GetRawText());
    }

    [Fact]
    public void The_collection_shows_every_species_and_the_figures_by_name()
    {
        var host = new HeadlessHost(1, e => OltaGame.InstallHeadless(e));
        host.Load(FishingScene.Name);
        host.Frames(3);
        var log = host.Get<Olta.Game.Records.Collection>(Olta.Game.Records.Collection.Tag);
        // One landing must fill four values of the species: caught 1, the date as first caught,
        // 2.5 as the fastest time and 812 as the best stroke.
        log.Log.Find(17)!.Land(new DateOnly(2026, 3, 4), 2.5f, 812);
        log.Log.Stats.UpgradesTried[2] = 4;

        var dump = Dump(host);
        var fields = Entry(dump, "Canvas/Systems/Collection").GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == "Collection").GetProperty("fields");
        var species = fields.GetProperty("species").EnumerateArray().ToList();
        // The species must come in the order of CatchableIds, with those not yet caught included.
        Assert.Equal(ItemCatalogue.CatchableIds, species.Select(s => s.GetProperty("id").GetInt32()));
        // Index 16 is the seventeenth entry. It is the species landed above as long as the
        // seventeenth catchable id is 17.
        var angelfish = species[16];
        Assert.Equal(1, angelfish.GetProperty("caught").GetInt32());
        Assert.Equal("2026-03-04", angelfish.GetProperty("firstCaught").GetString());
        Assert.Equal(2.5, angelfish.GetProperty("fastestSeconds").GetDouble());
        Assert.Equal(812, angelfish.GetProperty("bestStroke").GetDouble());
        // A species never landed is still listed, with a count of 0 and null for the date.
        Assert.Equal(0, species[0].GetProperty("caught").GetInt32());
        Assert.Equal(JsonValueKind.Null, species[0].GetProperty("firstCaught").ValueKind);
        var stats = fields.GetProperty("stats");
        Assert.Equal(4, stats.GetProperty("upgradesTried")[2].GetInt32());
        // Still 0 although a fish was landed above: Land was called on the species' own entry,
        // which does not touch the overall figures.
        Assert.Equal(0, stats.GetProperty("landed").GetInt32());
        Assert.False(stats.GetProperty("relaxedFight").GetBoolean());
        Assert.True(stats.TryGetProperty("playSeconds", out _));
    }

    [Fact]
    public void The_whole_message_log_is_in_the_dump_both_on_the_controller_and_on_its_label()
    {
        var host = new HeadlessHost(1, e => OltaGame.InstallHeadless(e));
        host.Load(FishingScene.Name);
        host.Frames(3);
        var oko = host.Get<Olta.Game.Fishing.Oltakod>("Oltakod");
        oko.Log(Olta.Game.Fishing.MessageStamp.Plain, "first");
        oko.Log(Olta.Game.Fishing.MessageStamp.Plain, "second");
        // The messages go to the controller; its label is compared only after one more frame.
        host.Frame();

        var dump = Dump(host);
        var entry = Entry(dump, host.Scene.FindWithTag("Oltakod")!.Path);
        var fields = entry.GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == "Oltakod").GetProperty("fields");
        string log = fields.GetProperty("mesajekle").GetString()!;
        // The newest message comes first and each ends with a line break. A dot does not match a
        // line break and the pattern is anchored at both ends, so a third message would fail the
        // test.
        Assert.Matches(@"^\[ .+ \] : second\n\[ .+ \] : first\n$", log);
        Assert.Equal(log, Entry(dump, host.Scene.FindWithTag("mesajlar")!.Path).GetProperty("text").GetString());
    }
}
