/*
 * Checks the layout and the on-screen controls of the fishing screen as built: buttons can be
 * reached, the top bar keeps its gaps, touch buttons play like keys, and the rod's child objects
 * stand at the indexes the side panel uses. The tests find objects by their scene path, so
 * renaming one in the scene breaks them.
 */
using Olta.Engine.Input;

namespace Olta.Game.Tests.Fishing;

public class FishingScreenTests
{
    [Theory]
    [InlineData("Canvas/Hud/CastButton")]
    [InlineData("Canvas/Hud/LeftButton")]
    [InlineData("Canvas/Hud/RightButton")]
    [InlineData("Canvas/Hud/MessageButton")]
    public void Every_fishing_control_is_on_screen_and_nothing_covers_it(string path)
    {
        var t = new FishingTable();
        var control = t.Host.Object(path);
        var centre = control.WorldRect.Center;

        Assert.True(t.Host.Scene.CanvasRect.Contains(centre));
        // The hit test must return the control itself; a panel lying over it, or a child that
        // takes the pointer, fails the check.
        Assert.Same(control, PointerRouter.HitTest(t.Host.Scene.Root, centre, null));
    }

    [Fact]
    public void The_top_bar_keeps_a_gap_between_its_neighbours()
    {
        var t = new FishingTable();
        // Sorted by left edge, so the list of names need not follow the order on screen.
        var row = new[] { "PulcoinPanel", "ShopButton", "BenchButton", "CollectionButton", "MenuButton", "MessageButton" }
            .Select(name => t.Host.Object("Canvas/Hud/" + name).WorldRect).OrderBy(r => r.X).ToList();

        for (int i = 1; i < row.Count; i++)
        {
            // The distance runs from the right edge of one box to the left edge of the next; an
            // overlap makes it negative and fails too.
            Assert.True(row[i].X - (row[i - 1].X + row[i - 1].Width) >= 8, $"box {i} touches the one before it: {string.Join(" ", row)}");
        }
    }

    [Fact]
    public void The_on_screen_buttons_cast_and_stroke()
    {
        var t = new FishingTable().EquipRod().WithoutRodAnimation();
        t.Host.Click("Canvas/Hud/CastButton");
        Assert.True(t.Host.RunUntil(() => t.Oko.oltabekle, 3));

        t.Host.PointerDown("Canvas/Hud/LeftButton");
        Assert.True(t.Oko.butonsol);
        // The release resolves the stroke, as it does with a key, and gives the usual 400 - 60 =
        // 340.
        t.Host.PointerUp("Canvas/Hud/LeftButton");

        Assert.False(t.Oko.butonsol);
        Assert.Equal(340, t.Oko.toplamoltahamlegucu);
    }

    [Fact]
    public void The_rod_picture_holds_the_model_pieces_in_the_side_panels_order()
    {
        var t = new FishingTable();
        var rod = t.Side.skinolta!;
        Assert.True(rod.ChildCount >= 18);
        // Each array maps a tier to a child index: tier 3, for example, has its rod at child 12,
        // its hook at 10 and its reel at 3. The highest index is 17, hence the 18 children
        // required above. Inserting or reordering children in the scene shifts these pieces.
        int[] rods = [0, 9, 12, 4, 7];
        int[] hooks = [6, 13, 10, 17, 16];
        int[] reels = [5, 1, 3, 11, 15];
        for (int tier = 1; tier <= 5; tier++)
        {
            Assert.Equal(Olta.Game.Scenes.SpriteNames.RodModel(tier), Sprite(rod.GetChild(rods[tier - 1])));
            Assert.Equal(Olta.Game.Scenes.SpriteNames.HookModel(tier), Sprite(rod.GetChild(hooks[tier - 1])));
            Assert.Equal(Olta.Game.Scenes.SpriteNames.ReelModel(tier), Sprite(rod.GetChild(reels[tier - 1])));
        }

        static string? Sprite(Olta.Engine.Scenes.SceneObject o) => o.GetComponent<Olta.Engine.Widgets.Image>()!.sprite;
    }
}
