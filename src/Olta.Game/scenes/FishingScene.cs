/*
 * Assembles the fishing screen in one pass when the engine runs the scene's registered builder.
 * Build first creates the layers and the components under Systems and gathers them in a
 * FishingSceneContext. It then hands that context to one builder after another, and each can use
 * what earlier ones stored in it. The order of the calls is therefore part of the wiring.
 */
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Ads;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Guidance;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Rewards;
using Olta.Game.Sound;
using Olta.Game.Workbench;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen, scene "dene": the layers in drawing order, one tagged object per component that the
/// others find by tag, then each subsystem's part of the screen.
/// </summary>
public static class FishingScene
{
    /// <summary>
    /// OltaGame.Install registers Build under this key, so loading the scene by name depends on it.
    /// </summary>
    public const string Name = "dene";

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var systems = Ui.Layer(root, "Systems");
        // Initializers run in written order, which sets both the layer order and the creation
        // order. Ladders and Spells join objects found by name, so they must stay below the
        // DataItem and Carrier lines that create those objects; otherwise Find has nothing to
        // return.
        var ctx = new FishingSceneContext
        {
            Scene = scene,
            Systems = systems,
            World = Ui.Layer(root, "World"),
            Hud = Ui.Layer(root, "Hud"),
            Panels = Ui.Layer(root, "Panels"),
            Tutorial = Ui.Layer(root, "Tutorial"),
            Popups = Ui.Layer(root, "Popups"),
            Carry = Ui.Layer(root, "Carry"),
            Overlay = Ui.Layer(root, "Overlay"),
            // The catalogue comes first: every other component may look at it when it is created.
            DataItem = Tagged<DataItem>(systems, "DataItem", "DataItem"),
            Ladders = systems.Find("DataItem")!.AddComponent(new oltaseviyeitems()),
            Holder = Tagged<StaticKuladi>(systems, "DontDestroy", "DontDestroy"),
            Oltakod = Tagged<Oltakod>(systems, "Oltakod", "Oltakod"),
            Baliklar = Tagged<baliklar>(systems, "baliklar", "baliklar"),
            BossKritik = Tagged<BossKritik>(systems, "BossKritik", "BossKritik"),
            Envanter = Tagged<Envanter>(systems, "Envanter", "Envanter"),
            YanPanel = Tagged<YanPanel>(systems, "YanPanel", "YanPanel"),
            Carrier = Tagged<TasimaSlotu>(systems, "TasimaSlotu", "TasimaSlotu"),
            Spells = systems.Find("TasimaSlotu")!.AddComponent(new Sihirler()),
            Market = Tagged<Market>(systems, "Market", "Market"),
            Sandik = Tagged<Sandik>(systems, "Sandik", "Sandik"),
            Rewards = Tagged<BaliktanCikacakItems>(systems, "BaliktanCikacakItems", ""),
            BaitMaker = Tagged<YemUret>(systems, "YemUret", ""),
            Reklam = Tagged<Reklam>(systems, "hediyeanim", "hediyeanim"),
            Guide = Tagged<AnimationsYardim>(systems, "Hosgeldin", "Hosgeldin"),
            Menu = Tagged<MenuPanel>(systems, "MenuPanel", ""),
            Cues = Tagged<SoundCues>(systems, "SoundCues", ""),
        };
        ctx.Oltakod.SceneObject.AddComponent(new Animator());
        ctx.Reklam.SceneObject.AddComponent(new Animator());
        ctx.Guide.SceneObject.AddComponent(new Animator());

        FishingLayout.Build(ctx);
        InventoryLayout.Build(ctx);
        WorkbenchLayout.Build(ctx);
        PersistenceLayout.Build(ctx);
        AdsLayout.Build(ctx);
        GuidanceLayout.Build(ctx);
        // Registration reads panels such as ctx.MessagePanel and the parent of SandikPanel at
        // once, so the builders that set them must have run already.
        PanelStackLayout.Build(ctx);
        CollectionLayout.Build(ctx);
        ToastsBuilder.AddPlaces(ctx);
        RewardFlightBuilder.Build(ctx);
        // The inner Build runs first, and its result is what the settings button is given.
        GuidanceLayout.AddSettingsButton(ctx, ControlsLayout.Build(systems, ctx.Popups, ctx.Overlay, null));
        ControlsLayout.AddHudHints(ctx);
    }

    /// <summary>
    /// Adds a child object, tags it, then attaches a new T and returns that component, so the tag
    /// is already set when T is attached.
    /// </summary>
    private static T Tagged<T>(SceneObject parent, string name, string tag) where T : Olta.Engine.Scenes.Component, new()
    {
        var o = parent.AddChild(name);
        o.Tag = tag;
        return o.AddComponent(new T());
    }
}
