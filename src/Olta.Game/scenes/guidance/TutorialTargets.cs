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

    public RectF? SidePanel() => OnCanvas(ctx.YanPanel.YanPanels ?? ctx.SidePanel);

    public RectF? Inventory() => OnCanvas(ctx.InventoryPages);

    public RectF? PowerBars() => OnCanvas(_powerBars);

    public RectF? LeftBar() => OnCanvas(_leftBar);

    public RectF? RightBar() => OnCanvas(_rightBar);

    public RectF? LeftButton() => OnCanvas(_leftButton);

    public RectF? RightButton() => OnCanvas(_rightButton);

    public RectF? Shop() => OnCanvas(ctx.Market.degerMarket);

    public RectF? ShopTitle() => OnCanvas(ctx.Market.degerText);

    public RectF? Bench() => OnCanvas(ctx.Sandik.SandikPanel);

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
