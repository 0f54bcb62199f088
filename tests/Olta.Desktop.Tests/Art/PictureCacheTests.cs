/*
 * Tests the picture cache on disk, both directly through PictureCache and through SpriteArt, which
 * draws pictures and keeps them there. Recipes counts how often each picture is drawn, and that
 * count tells a picture read from the cache from one drawn again. Start plays one run of the
 * program; calling it twice with the same Recipes and directory imitates a restart. Several tests
 * alter bytes of the file between two runs and then check what is drawn anew and what becomes of
 * the file.
 */
using Olta.Desktop.Art;
using Olta.Desktop.Rendering;
using Olta.Desktop.Tests.Persistence;

namespace Olta.Desktop.Tests.Art;

public class PictureCacheTests
{
    private static readonly Guid Version = new("0b6f1d2a-52a4-4c55-9d0e-2f1f5b8c7a11");

    /// <summary>Two small pictures and how often each was drawn.</summary>
    private sealed class Recipes
    {
        public Dictionary<string, int> Drawn { get; } = new() { ["sky"] = 0, ["button"] = 0 };

        public List<(string, Func<Bitmap>)> All() =>
        [
            ("sky", () => Draw("sky", 3, 2, 0)),
            ("button", () => Draw("button", 4, 4, 1)),
        ];

        private Bitmap Draw(string name, int w, int h, int border)
        {
            // The background drawing may call this from another thread than the test's, so the
            // counts are changed under a lock.
            lock (Drawn)
            {
                Drawn[name]++;
            }
            var b = new Bitmap(w, h) { NineSliceBorder = border };
            for (int i = 0; i < b.Pixels.Length; i++)
            {
                // The name's length shifts the pattern, so the two pictures hold different bytes:
                // sky starts at 3 and button at 6. The cast wraps values above 255, as in 447
                // becoming 191.
                b.Pixels[i] = (byte)(i * 7 + name.Length);
            }
            return b;
        }
    }

    // One start: every picture taken, the background drawing finished (which writes the cache when due).
    private static Dictionary<string, Bitmap> Start(Recipes recipes, string dir, Guid version)
    {
        // A new SpriteArt has no pictures in memory from the run before, so what it need not draw
        // must come from the directory.
        var art = new SpriteArt(recipes.All(), dir, version);
        var taken = new Dictionary<string, Bitmap> { ["sky"] = art.Take("sky") };
        // Waiting here matters: the tests open or alter the cache file as soon as Start returns.
        art.DrawInBackground().Wait();
        taken["button"] = art.Take("button");
        return taken;
    }

    private static string CachePath(TempDir dir) => Path.Combine(dir.Path, PictureCache.FileName);

    [Fact]
    public void A_second_start_reads_the_pictures_as_drawn_without_drawing_them()
    {
        using var dir = new TempDir();
        var recipes = new Recipes();
        var first = Start(recipes, dir.Path, Version);
        Assert.True(File.Exists(CachePath(dir)));

        var again = Start(recipes, dir.Path, Version);
        // The count is still the one from the first start, so the second drew nothing.
        Assert.Equal(1, recipes.Drawn["sky"]);
        Assert.Equal(1, recipes.Drawn["button"]);
        Assert.Equal(first["sky"].Pixels, again["sky"].Pixels);
        Assert.Equal((4, 4, 1), (again["button"].Width, again["button"].Height, again["button"].NineSliceBorder));
    }

    [Fact]
    public async Task Pictures_drawn_for_a_new_cache_are_read_back_from_it_not_held_in_memory()
    {
        using var dir = new TempDir();
        var drawn = new Bitmap(2, 2);
        drawn.Pixels[5] = 9;
        var art = new SpriteArt([("sky", () => drawn)], dir.Path, Version);

        await art.DrawInBackground();
        var first = art.Take("sky");
        var again = art.Take("sky");

        // Another instance with equal pixels shows that the drawn bitmap itself was not kept and
        // handed out.
        Assert.NotSame(drawn, first);
        Assert.Equal(drawn.Pixels, first.Pixels);
        Assert.Equal(drawn.Pixels, again.Pixels);
    }

    [Fact]
    public void A_cache_being_written_reads_what_was_added_and_takes_the_caches_place_only_when_finished()
    {
        using var dir = new TempDir();
        string path = CachePath(dir);
        var sky = new Bitmap(3, 2) { NineSliceBorder = 1 };
        sky.Pixels[7] = 200;

        using (var cache = PictureCache.Create(path, Version))
        {
            cache.Add("sky", sky);
            Assert.Equal(sky.Pixels, cache.Read("sky")!.Pixels);
            // Until Finish, nothing can be opened under the final path, so a run that stops
            // halfway leaves no half-written cache to be picked up.
            Assert.Null(PictureCache.Open(path, Version));
            cache.Finish();
        }

        using var written = PictureCache.Open(path, Version);
        Assert.NotNull(written);
        Assert.Equal((3, 2, 1), (written.Read("sky")!.Width, written.Read("sky")!.Height, written.Read("sky")!.NineSliceBorder));
        Assert.Equal(sky.Pixels, written.Read("sky")!.Pixels);
    }

    public static TheoryData<string> Damages => new() { "truncated", "header", "other version", "garbage" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_cache_that_is_not_whole_or_of_other_art_is_not_used_and_is_made_again(string damage)
    {
        using var dir = new TempDir();
        var recipes = new Recipes();
        var first = Start(recipes, dir.Path, Version);
        string path = CachePath(dir);
        var bytes = File.ReadAllBytes(path);
        Guid version = Version;
        // Three of the cases spoil the file: ten bytes cut off the end, one header byte inverted,
        // or three bytes in place of everything. For the other version the file stays whole and
        // the second start asks with a new Guid.
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, bytes[..^10]);
                break;
            case "header":
                bytes[2] ^= 0xFF;
                File.WriteAllBytes(path, bytes);
                break;
            case "other version":
                version = Guid.NewGuid();
                break;
            default:
                File.WriteAllBytes(path, [1, 2, 3]);
                break;
        }

        var again = Start(recipes, dir.Path, version);
        // One drawing from each start: no picture is taken from a refused cache.
        Assert.Equal(2, recipes.Drawn["sky"]);
        Assert.Equal(first["button"].Pixels, again["button"].Pixels);
        // Opened with the version the second start used, which in one case differs from that of
        // the first.
        using var rebuilt = PictureCache.Open(path, version);
        Assert.NotNull(rebuilt);
        Assert.Equal(first["sky"].Pixels, rebuilt.Read("sky")!.Pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_picture_is_made_ready_straight_from_the_cache_as_from_the_picture_drawn(bool damaged)
    {
        using var dir = new TempDir();
        var recipes = new Recipes();
        var first = Start(recipes, dir.Path, Version);
        if (damaged)
        {
            // The first picture taken lies first, right after the header.
            var bytes = File.ReadAllBytes(CachePath(dir));
            // The flipped bits fall within the data of sky, which Start takes first, so TakeReady
            // has to notice the damage and draw the picture again.
            bytes[40] ^= 0x55;
            File.WriteAllBytes(CachePath(dir), bytes);
        }

        var ready = new SpriteArt(recipes.All(), dir.Path, Version).TakeReady("sky");
        // The expected result is prepared from the drawn bitmap, so both ways must agree in pixel
        // data, visible part and levels.
        var expected = TexturePixels.Prepare(first["sky"]);

        Assert.Equal(expected.Data.ToArray(), ready.Data.ToArray());
        Assert.Equal((expected.Visible, expected.Levels), (ready.Visible, ready.Levels));
        Assert.Equal(damaged ? 2 : 1, recipes.Drawn["sky"]);
        // Both buffers are freed by hand, and only after their data has been compared.
        ready.Free();
        expected.Free();
    }

    [Fact]
    public void A_picture_whose_pixels_fail_their_check_is_drawn_afresh_and_the_cache_is_dropped()
    {
        using var dir = new TempDir();
        var recipes = new Recipes();
        var first = Start(recipes, dir.Path, Version);
        string path = CachePath(dir);
        var bytes = File.ReadAllBytes(path);
        // The last byte belongs to whichever picture was written last. The test does not assume
        // which, but finds out by reading sky and seeing whether null comes back.
        bytes[^1] ^= 0x55;
        File.WriteAllBytes(path, bytes);
        string damaged, whole;
        // Opening succeeds in spite of the damage, since pixels are checked when a picture is
        // read. The block closes the file before the next start, which has to delete it.
        using (var cache = PictureCache.Open(path, Version)!)
        {
            (damaged, whole) = cache.Read("sky") == null ? ("sky", "button") : ("button", "sky");
            Assert.NotNull(cache.Read(whole));
            Assert.True(cache.FoundDamage);
        }

        var again = Start(recipes, dir.Path, Version);
        Assert.Equal(first[damaged].Pixels, again[damaged].Pixels);
        // Only the damaged picture is drawn a second time; the whole one still comes from the
        // cache. The file is gone afterwards and is not rewritten within this start.
        Assert.Equal(2, recipes.Drawn[damaged]);
        Assert.Equal(1, recipes.Drawn[whole]);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The picture has 40,000 bytes, so 0 is its first byte and 30,000 lies three quarters in; -1
    /// leaves the file untouched.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(30_000, false)]
    public void The_check_reads_a_large_picture_in_pieces_and_finds_a_damaged_byte_anywhere_in_it(int flipped, bool whole)
    {
        using var dir = new TempDir();
        string path = CachePath(dir);
        var picture = new Bitmap(100, 100);
        for (int i = 0; i < picture.Pixels.Length; i++)
        {
            picture.Pixels[i] = (byte)(i * 13);
        }
        using (var writing = PictureCache.Create(path, Version))
        {
            writing.Add("sea", picture);
            writing.Finish();
        }
        if (flipped >= 0)
        {
            var bytes = File.ReadAllBytes(path);
            // The pattern repeats every 256 bytes, and IndexOf returns the first match, which is
            // the picture's start. This relies on the pixels lying in the file unchanged.
            int at = bytes.AsSpan().IndexOf(picture.Pixels.AsSpan(0, 64));
            bytes[at + flipped] ^= 0x20;
            File.WriteAllBytes(path, bytes);
        }

        using var cache = PictureCache.Open(path, Version)!;
        Assert.Equal(whole, cache.Check("sea"));
        Assert.Equal(!whole, cache.FoundDamage);
    }
}
