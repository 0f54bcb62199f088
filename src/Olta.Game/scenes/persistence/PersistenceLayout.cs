using System.Numerics;

namespace Olta.Game.Scenes;

/// <summary>
/// The fishing screen's part of this subsystem: the notice panel shown while the game saves and leaves, and the
/// quit and logout buttons.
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

        // Between the workbench button and the message button, clear of both.
        var quit = Ui.IconButton(ctx.Hud, "QuitButton", SpriteNames.IconExit, new Vector2(-262, -36), 56, "QuitGame",
            envanter.QuitGame);
        quit.SceneObject.Anchor = new Vector2(1, 1);
        var logout = Ui.IconButton(ctx.Hud, "LogoutButton", SpriteNames.IconHome, new Vector2(-324, -36), 56, "OturumuKapat",
            envanter.OturumuKapat);
        logout.SceneObject.Anchor = new Vector2(1, 1);
    }
}
