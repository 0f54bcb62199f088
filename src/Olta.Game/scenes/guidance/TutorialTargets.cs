using Olta.Engine.Geometry;
using Olta.Engine.Scenes;

namespace Olta.Game.Scenes;

/// <summary>
/// Where the areas the tutorial explains are on the canvas right now: the rod slots, the inventory, the power bars
/// and the stroke buttons, the shop and the workbench. An area that is off the screen (a closed panel) or missing
/// from the screen has no rectangle.
/// </summary>
public sealed class TutorialTargets(FishingSceneContext ctx)
{
    private readonly SceneObject? _powerBars = ctx.Scene.Find("Canvas/Hud/PowerBars");
    private readonly SceneObject? _leftBar = ctx.Scene.Find("Canvas/Hud/PowerBars/LeftBar");
    private readonly SceneObject? _rightBar = ctx.Scene.Find("Canvas/Hud/PowerBars/RightBar");
    private readonly SceneObject? _leftButton = ctx.Scene.Find("Canvas/Hud/LeftButton");
    private readonly SceneObject? _rightButton = ctx.Scene.Find("Canvas/Hud/RightButton");
    private readonly SceneObject? _catchCard = ctx.Scene.Find("Canvas/Hud/CatchDisplay/Card");

    /// <summary>The five rod slots with the side panel's title above them.</summary>
    public RectF? SidePanel() => Union(OnCanvas(ctx.YanPanel.YanPanels ?? ctx.SidePanel), OnCanvas(ctx.SidePanelTitle?.SceneObject));

    public RectF? Inventory() => OnCanvas(ctx.InventoryPages);

    public RectF? PowerBars() => OnCanvas(_powerBars);

    public RectF? LeftBar() => OnCanvas(_leftBar);

    public RectF? RightBar() => OnCanvas(_rightBar);

    public RectF? LeftButton() => OnCanvas(_leftButton);

    public RectF? RightButton() => OnCanvas(_rightButton);

    /// <summary>The shop panel with its title and close button, which stand out of it.</summary>
    public RectF? Shop() => OnCanvas(ctx.Market.degerMarket) is { } shop
        ? Union(Union(shop, OnCanvas(ctx.Market.degerText)), OnCanvas(ctx.Market.degerMarket?.Find("Close")))
        : null;

    /// <summary>The card of the landed fish while it shows.</summary>
    public RectF? CatchCard() => OnCanvas(_catchCard);

    public RectF? Bench() => OnCanvas(ctx.Sandik.SandikPanel);

    private static RectF? Union(RectF? a, RectF? b)
    {
        if (a is not { } r || b is not { } q)
        {
            return a ?? b;
        }
        float x0 = Math.Min(r.X, q.X), y0 = Math.Min(r.Y, q.Y);
        return new RectF(x0, y0, Math.Max(r.Max.X, q.Max.X) - x0, Math.Max(r.Max.Y, q.Max.Y) - y0);
    }

    private RectF? OnCanvas(SceneObject? o)
    {
        if (o == null || !o.ActiveInHierarchy)
        {
            return null;
        }
        var r = o.WorldRect;
        var seen = r.Intersect(ctx.Scene.CanvasRect);
        return seen.Width * seen.Height >= 0.5f * r.Width * r.Height && r.Width > 0 ? r : null;
    }
}
