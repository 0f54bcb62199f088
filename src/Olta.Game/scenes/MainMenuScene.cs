using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Persistence;

namespace Olta.Game.Scenes;

/// <summary>The entrance screen, scene "MainMenu".</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var holder = root.AddChild("DontDestroy");
        holder.Tag = "DontDestroy";
        holder.AddComponent(new StaticKuladi());
        Ui.Picture(root, "Background", SpriteNames.TitleSea, Vector2.Zero, root.Size);
        Ui.Picture(root, "Title", SpriteNames.Title, new Vector2(0, 170), new Vector2(520, 200));
        Ui.Button(root, "Continue", "Olta", new Vector2(0, -60), new Vector2(280, 72), "GirisTiklaninca",
            () => scene.Engine.LoadScene(FishingScene.Name));
    }
}
