using System.Numerics;
using Olta.Engine.Geometry;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Fishing;

namespace Olta.Game.Scenes;

/// <summary>
/// The toast layer, Canvas/Toasts, above the panels and under the carried item and the advertisements: a few toast
/// objects that take no pointer, the queue that fills them, and the places toasts of each panel go to.
/// </summary>
internal static class ToastsBuilder
{
    private const int Shown = 4;

    public static Toasts Build(FishingSceneContext ctx)
    {
        var root = ctx.Scene.Root;
        var layer = Ui.Layer(root, "Toasts");
        layer.SetParent(root, ctx.Carry.SiblingIndex);
        layer.Tag = "Toasts";
        var toasts = layer.AddComponent(new Toasts { sound = ctx.RodSound });
        for (int i = 0; i < Shown; i++)
        {
            var o = FishingLayout.At(layer, "Toast" + i, 640, 360, 300, 46);
            o.PointerTarget = false;
            o.AddComponent(new Image(SpriteNames.PanelDark) { RaycastTarget = false });
            var label = Ui.Text(o, "Text", "", Vector2.Zero, new Vector2(276, 36), 20);
            label.Outline = true;
            label.Bold = true;
            label.AutoShrink = true;
            label.Color = new Rgba(255, 244, 214);
            o.SetActive(false);
            toasts.slots.Add(o);
        }
        ctx.Toasts = toasts;
        ctx.Oltakod.toasts = toasts;
        return toasts;
    }

    /// <summary>Once every panel is built: toasts go by the panel that is open, the count entry first.</summary>
    public static void AddPlaces(FishingSceneContext ctx)
    {
        var toasts = ctx.Toasts;
        if (ctx.Scene.Root.Find("Popups/CountEntry") is { } countEntry)
        {
            toasts.AddContext(countEntry, ToastSide.Above);
        }
        if (ctx.Sandik.SandikPanel is { } bench)
        {
            toasts.AddContext(bench, ToastSide.Left);
        }
        toasts.AddContext(ctx.ShopPanel);
    }
}
