/*
 * Checks the finished art as a set: the names that scenes and the item catalogue ask for have a
 * picture, and the pictures keep the sizes, borders and edges that drawing them relies on. xUnit
 * builds one ArtFixture for the class and hands it to the fresh instance made for each test, so
 * the tests share the same bitmaps and must only read them. The placeholder test asks ArtLibrary
 * for its bitmap directly.
 */
using System.Security.Cryptography;
using Olta.Desktop.Art;
using Olta.Game.Data;
using Olta.Game.Scenes;

namespace Olta.Desktop.Tests.Art;

public sealed class ArtLibraryTests(ArtFixture art) : IClassFixture<ArtFixture>
{
    [Fact]
    public void Every_scene_sprite_and_every_item_icon_is_drawn()
    {
        var missing = SpriteNames.All.Concat(ArtLibrary.ItemIconNames).Where(n => !art.Sprites.ContainsKey(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_icon_number_of_the_catalogue_has_its_picture()
    {
        var rows = ItemCatalogue.Build(key => key, _ => true);
        // Icon names are plain digits such as 201, so the numbers are written with the invariant
        // culture; rows with itemid 0 are left out of the comparison.
        var icons = rows.Where(r => r.itemid != 0).Select(r => r.itemdenge.ToString(System.Globalization.CultureInfo.InvariantCulture)).Distinct();
        Assert.Empty(icons.Except(ArtLibrary.ItemIconNames));
    }

    [Fact]
    public void No_two_item_icons_are_the_same_picture()
    {
        // Icons with equal pixel bytes fall into one group under their hash, so a repeated picture
        // shows up as a group of two names.
        var byHash = ArtLibrary.ItemIconNames.GroupBy(n => Convert.ToHexString(SHA256.HashData(art.Sprites[n].Pixels)));
        Assert.All(byHash, g => Assert.Single(g));
    }

    [Fact]
    public void Item_icons_are_crisp_square_drawings()
    {
        Assert.All(ArtLibrary.ItemIconNames, n =>
        {
            var bmp = art.Sprites[n];
            Assert.Equal((128, 128), (bmp.Width, bmp.Height));
            Assert.True(bmp.DistinctColours() > 500, $"icon {n} looks flat");
        });
    }

    [Fact]
    public void No_sprite_is_blank()
    {
        Assert.Empty(art.Sprites.Where(s => s.Value.IsBlank()).Select(s => s.Key));
    }

    [Fact]
    public void Nine_slice_borders_leave_a_middle_to_stretch()
    {
        // The two opposite borders together must be smaller than the shorter side: a border of 8
        // needs a side of at least 17.
        Assert.All(art.Sprites.Where(s => s.Value.NineSliceBorder > 0), s =>
            Assert.True(2 * s.Value.NineSliceBorder < Math.Min(s.Value.Width, s.Value.Height), s.Key));
        // Assert.All passes on an empty selection, so these two sprites are required by name to
        // have a border.
        Assert.True(art.Sprites[SpriteNames.Panel].NineSliceBorder > 0);
        Assert.True(art.Sprites[SpriteNames.Button].NineSliceBorder > 0);
    }

    [Fact]
    public void Rod_pieces_share_one_canvas_so_they_layer_in_one_rectangle()
    {
        var pieces = new[] { SpriteNames.RodHandle, SpriteNames.RodGuides, SpriteNames.RodLine }
            .Concat(Enumerable.Range(1, 5).SelectMany(t => new[] { SpriteNames.RodModel(t), SpriteNames.HookModel(t), SpriteNames.ReelModel(t) }));
        Assert.All(pieces, p => Assert.Equal((256, 256), (art.Sprites[p].Width, art.Sprites[p].Height)));
    }

    [Theory]
    [InlineData(SpriteNames.Clouds)]
    [InlineData(SpriteNames.Sea)]
    [InlineData(SpriteNames.SeaWaves)]
    public void Scrolling_strips_tile_without_a_seam(string name)
    {
        var bmp = art.Sprites[name];
        // The step from the last column to the first must be no larger than steps inside the picture.
        double seam = ColumnDifference(bmp, bmp.Width - 1, 0);
        // The largest step between neighbouring columns sets the scale: if it is 10, the seam may
        // reach 16. Max throws on an empty range, so a strip needs at least 3 columns.
        double inside = Enumerable.Range(1, bmp.Width - 2).Max(x => ColumnDifference(bmp, x - 1, x));
        Assert.True(seam <= inside * 1.5 + 1, $"seam {seam:F1} against {inside:F1}");
    }

    [Theory]
    [InlineData("no/such/sprite")]
    [InlineData("")]
    public void A_name_nobody_drew_gets_a_visible_placeholder(string name)
    {
        var bmp = ArtLibrary.Placeholder(name);
        Assert.False(bmp.IsBlank());
        Assert.True(bmp.Width > 0 && bmp.Height > 0);
    }

    private static double ColumnDifference(Bitmap bmp, int x0, int x1)
    {
        // The differences of a pixel's four bytes are added down the rows and divided by the
        // height, so the result runs from 0 to 1020 whatever the height.
        double sum = 0;
        for (int y = 0; y < bmp.Height; y++)
        {
            for (int k = 0; k < 4; k++)
            {
                sum += Math.Abs(bmp.Pixels[(y * bmp.Width + x0) * 4 + k] - bmp.Pixels[(y * bmp.Width + x1) * 4 + k]);
            }
        }
        return sum / bmp.Height;
    }
}
