using Olta.Engine.Panels;
using Olta.Engine.Scenes;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen's panels under one rule: the last opened is on top and closes first on Escape, the questions
/// (purchase or sale, the count entry, the gift offer, the lost connection) sit above every panel and take the
/// keyboard, and the shop and the workbench never show together. With nothing open, Escape toggles the menu.
/// </summary>
public static class PanelStackLayout
{
    /// <summary>The group of the panels that share the middle of the screen.</summary>
    public const string MiddleGroup = "middle";

    public static PanelStack Build(FishingSceneContext ctx)
    {
        var o = ctx.Systems.AddChild("PanelStack");
        o.Tag = PanelStack.Tag;
        var stack = o.AddComponent(new PanelStack());
        var market = ctx.Market;
        var sandik = ctx.Sandik;
        var menu = ctx.Menu;
        var env = ctx.Envanter;
        var reklam = ctx.Reklam;
        var guide = ctx.Guide;

        stack.Register("Messages", () => menu.ClckSycMessag % 2 == 1, menu.MessagePanelGizleAc, ctx.MessagePanel);
        stack.Register("Shop", () => market.clicksayac % 2 == 1, market.MarketGizleAc, PanelKind.Panel, MiddleGroup,
            market.degerMarket!, market.degerText!);
        stack.Register("Workbench", () => sandik.clicksayac % 2 == 1, sandik.SandikGizleAc, PanelKind.Panel,
            MiddleGroup, sandik.SandikPanel!.Parent!);
        stack.Register("WorkbenchHelp", guide.devambuton2!, guide.DevamButon2, guide.devambuton2!);
        stack.Register("Menu", () => menu.ClckSycMenu % 2 == 1, menu.MenuGizleAc, menu.GameObjMenu!);
        stack.Register("Help", menu.Yardim_Bilgi!, menu.YardimGizle, menu.Yardim_Bilgi!);

        stack.Register("Confirm", env.SatinAlSatPanel!, env.SatinAlSatHayir, PanelKind.Confirmation, null,
            env.SatinAlSatPerde!, env.SatinAlSatPanel!);
        stack.Register("CountEntry", env.ItemSayiGir!, env.ItemSayiGirKapali, PanelKind.Confirmation, null,
            env.ItemSayiGir!);
        stack.Register("GiftOffer", reklam.HediyeEvtHyrText!, reklam.ButonIptal, PanelKind.Confirmation,
            null, reklam.HediyeEvtHyrText!);
        stack.Register("NoConnection", reklam.Baglantiyok!, reklam.CloseNoConnection,
            PanelKind.Confirmation, null, reklam.Baglantiyok!);
        stack.WhenNothingOpen = menu.MenuGizleAc;
        return stack;
    }
}
