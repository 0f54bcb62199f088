/*
 * Checks the text the workbench shows for an upgrade: the details label of the info panel, and the
 * log line after a success. The tests fill the bench through BenchFixture, settle it so the label
 * is rebuilt, then look for localized fragments.
 */
namespace Olta.Game.Tests.Workbench;

public class UpgradePanelTests
{
    private const string Details = "Canvas/Panels/Workbench/WorkbenchPanel/UpgradeInfo/Details";

    /// <summary>
    /// The owned figure adds up all stacks, so 3 and 5 read 8/4 in green, while 3 alone reads 3/4
    /// in red.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, false, "red", 3)]
    [InlineData(new[] { 3, 5 }, false, "green", 8)]
    [InlineData(new[] { 5 }, true, "green", 5)]
    public void The_upgrade_panel_shows_levels_chance_and_each_material_as_owned_over_needed(int[] stacks, bool star,
        string colour, int owned)
    {
        var f = new BenchFixture();
        f.PutInChest(316); // level 2 of the hook family: four of material 816, base chance 70
        for (int k = 0; k < stacks.Length; k++)
        {
            f.PutInInventory(k, 816, stacks[k]);
        }
        int bonus = star ? f.PutInEnhancement(157).itemseviye * 10 : 0;
        f.Settle();
        f.Settle();

        string text = f.Host.Label(Details).text;
        Assert.Contains(f.Text("blgpnlsvye") + ": 2 → 3", text);
        Assert.Contains(f.Text("upgchance") + ": 70%", text);
        // Without a star the bonus is 0, and the star's line must be absent altogether.
        Assert.Equal(star, text.Contains("+" + bonus + "% " + f.New(157).itemismi));
        Assert.Contains("<color=" + colour + ">" + f.New(816).itemismi + ": " + owned + "/4</color>", text);
    }

    [Fact]
    public void A_level_up_line_names_the_part_and_its_new_level()
    {
        var f = new BenchFixture();
        f.PutInChest(321);
        f.Inventory.Pulcoin = 4000;
        // A roll of 0 is below the level 0 chance, so the upgrade succeeds.
        f.Bench.cekilensayi = new ScriptedRandom(0);
        f.Settle();
        f.Bench.ButtonYukselt();
        Assert.Contains(f.Text("tebrksevy") + " <b>" + f.New(322).itemismi + "</b>: " + f.Text("blgpnlsvye") + " 1", f.Log);
    }
}
