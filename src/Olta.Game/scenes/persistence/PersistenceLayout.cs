using System.Numerics;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen's part of this subsystem: the notice panel shown while the game saves and leaves. Quitting and
/// logging out are reached through the in-game menu.
/// </summary>
public static class PersistenceLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        var envanter = ctx.Envanter;

        // Child 0 the icon, child 1 the text the inventory writes into it.
        var notice = Ui.Panel(ctx.Overlay, "BaglantiKoptu", Vector2.Zero, new Vector2(560, 140), SpriteNames.PanelDark);
        Ui.Picture(notice, "Icon", SpriteNames.IconExit, new Vector2(-220, 0), new Vector2(72, 72));
        var text = Ui.Text(notice, "Text", "", new Vector2(40, 0), new Vector2(440, 110), 28);
        text.Outline = true;
        notice.SetActive(false);
        envanter.BaglantiKoptu = notice;
    }
}
