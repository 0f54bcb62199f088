using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Tests.Fishing;

public class RodPictureTests
{
    private const string Rod = "Canvas/World/Rod/";

    [Theory]
    [InlineData(Item.OltaItemType.Kamis, false, false)]
    [InlineData(Item.OltaItemType.Misina, true, false)]
    [InlineData(Item.OltaItemType.Yem, true, true)]
    public void The_rod_picture_draws_only_the_parts_on_the_rod(Item.OltaItemType removed, bool blankShown, bool lineShown)
    {
        var t = new FishingTable().EquipRod();
        t.Host.Frames(2);
        Assert.True(t.Host.Object(Rod + "Guides").ActiveSelf);
        Assert.True(t.Host.Object(Rod + "LineOnRod").ActiveSelf);

        t.Side.OltaItem[(int)removed] = new Item();
        t.Host.Frames(2);

        Assert.Equal(blankShown, t.Host.Object(Rod + "Guides").ActiveSelf);
        Assert.Equal(blankShown, t.Host.Object(Rod + "Handle").ActiveSelf);
        Assert.Equal(lineShown, t.Host.Object(Rod + "LineOnRod").ActiveSelf);
        Assert.Empty(t.Host.Object("Canvas/World/Line").GetComponent<LineRenderer>()!.Points);
    }
}
