/*
 * Checks how long textures stay on the graphics card and when their pictures are uploaded again.
 * Card replaces the card with lists: uploads get the ids 1, 2, 3 in order, so an id tells which
 * upload a texture came from. Getting a texture marks it as drawn, and EndFrame moves the count of
 * frames on. Art with a cache directory can supply a picture again after its texture has left; art
 * built from plain bitmaps cannot.
 */
using Olta.Desktop.Art;
using Olta.Desktop.Rendering;
using Olta.Desktop.Tests.Persistence;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

public class TextureStoreTests
{
    /// <summary>A store whose graphics card is a list: what each upload was given and which textures left it.</summary>
    private sealed class Card
    {
        public List<byte[]> Uploads { get; } = new();

        public List<uint> Unloaded { get; } = new();

        public TextureStore Store(SpriteArt art) => new(art, p =>
        {
            // Added before the texture is made, so the first id is 1; the bytes are copied so that
            // later uploads can be compared with them.
            Uploads.Add(p.Data.ToArray());
            return new SpriteTexture(new Texture2D { Id = (uint)Uploads.Count, Width = p.Width, Height = p.Height }, 0, default);
        }, t => Unloaded.Add(t.Texture.Id));
    }

    private static Bitmap Picture(byte seed)
    {
        var b = new Bitmap(8, 4);
        for (int i = 0; i < b.Pixels.Length; i++)
        {
            b.Pixels[i] = (byte)(seed + i * 3);
        }
        return b;
    }

    /// <summary>
    /// The two pictures start from different seeds, so their uploads differ in content.
    /// </summary>
    private static SpriteArt CachedArt(TempDir dir) =>
        new([("sky", () => Picture(1)), ("title", () => Picture(2))], dir.Path, new Guid("5d0c2f8e-3b1a-4e9f-8c6d-7a2b1e0f9d34"));

    /// <summary>
    /// Gets the named pictures, then ends the frame; with no names it only lets frames pass.
    /// </summary>
    private static void Frames(TextureStore store, int count, params string[] drawn)
    {
        for (int i = 0; i < count; i++)
        {
            foreach (var name in drawn)
            {
                store.Get(name);
            }
            store.EndFrame();
        }
    }

    [Fact]
    public void A_picture_no_frame_draws_leaves_the_card_and_comes_back_the_same_when_drawn_again()
    {
        using var dir = new TempDir();
        var card = new Card();
        var store = card.Store(CachedArt(dir));
        // Uploaded first, so the title has id 1 and the sky gets 2.
        store.Get("title");

        Frames(store, TextureStore.KeepFrames * 2, "sky");

        Assert.Equal([1u], card.Unloaded);
        Assert.Equal(1, store.Count);
        var again = store.Get("title");
        Assert.Equal(3u, again.Texture.Id);
        // The third upload is the title coming back, and it must match the first byte for byte.
        Assert.Equal(card.Uploads[0], card.Uploads[2]);
    }

    [Fact]
    public void A_picture_drawn_within_the_kept_frames_stays_on_the_card()
    {
        using var dir = new TempDir();
        var card = new Card();
        var store = card.Store(CachedArt(dir));

        for (int round = 0; round < 4; round++)
        {
            Frames(store, TextureStore.KeepFrames - 1, "sky");
            // The title returns after KeepFrames - 1 frames without it, just before it would be
            // let go, in round after round.
            Frames(store, 1, "sky", "title");
        }

        Assert.Empty(card.Unloaded);
        Assert.Equal(2, card.Uploads.Count);
    }

    [Fact]
    public void Once_a_new_screen_has_drawn_its_first_frames_the_last_screens_pictures_leave_the_card()
    {
        using var dir = new TempDir();
        var card = new Card();
        var store = card.Store(CachedArt(dir));
        Frames(store, 10, "sky", "title");

        // Both pictures are named as shown, so neither leaves at once. The title is then never
        // drawn, and goes when the new screen's ScreenFrames-th frame ends.
        store.ScreenChanged(["sky", "title"]);
        Frames(store, TextureStore.ScreenFrames - 1, "sky");
        Assert.Empty(card.Unloaded);
        Frames(store, 1, "sky");

        Assert.Equal([2u], card.Unloaded);
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void A_new_screen_lets_go_at_once_of_the_pictures_it_does_not_show_and_keeps_those_it_does()
    {
        using var dir = new TempDir();
        var card = new Card();
        var store = card.Store(CachedArt(dir));
        Frames(store, 3, "sky", "title");

        // No frame ends after this call, so the title must leave within the call itself.
        store.ScreenChanged(["sky"]);

        Assert.Equal([2u], card.Unloaded);
        // Still id 1: the sky was not uploaded a second time.
        Assert.Equal(1u, store.Get("sky").Texture.Id);
    }

    [Fact]
    public void Without_a_picture_cache_a_texture_stays_for_good_since_its_picture_was_handed_over()
    {
        var card = new Card();
        var store = card.Store(new SpriteArt(new Dictionary<string, Bitmap> { ["title"] = Picture(2) }));
        store.Get("title");

        // No picture is drawn in these frames, yet the title stays, since taking its bitmap left
        // the art without it.
        Frames(store, TextureStore.KeepFrames * 3);

        Assert.Empty(card.Unloaded);
        Assert.Equal(1u, store.Get("title").Texture.Id);
        Assert.Single(card.Uploads);
    }

    /// <summary>
    /// The argument is the index of the one texel made clear. The picture has 32 texels, so 255
    /// clears none.
    /// </summary>
    private static Bitmap Opaque(byte clearAt)
    {
        var b = new Bitmap(8, 4);
        for (int i = 0; i < b.Pixels.Length; i++)
        {
            b.Pixels[i] = (byte)(i % 4 == 3 ? 255 : i);
        }
        if (clearAt < 32)
        {
            b.Pixels[clearAt * 4 + 3] = 0;
        }
        return b;
    }

    /// <summary>
    /// The clear texel is the first, the last or one in between, so a check that skips an end is
    /// caught.
    /// </summary>
    [Theory]
    [InlineData(255, true)]
    [InlineData(0, false)]
    [InlineData(31, false)]
    [InlineData(13, false)]
    public void A_picture_is_opaque_when_every_texel_is_and_that_is_known_again_without_making_it_ready(byte clearAt,
        bool opaque)
    {
        using var dir = new TempDir();
        var card = new Card();
        var store = card.Store(new SpriteArt([("backdrop", () => Opaque(clearAt)), ("sky", () => Picture(1))], dir.Path,
            new Guid("0b6f3f57-5d1e-4a52-9a44-3f1c8d2e7b10")));

        Assert.Equal(opaque, store.IsOpaque("backdrop"));
        // Asking the first time sets the picture being made ready in motion, before any Get.
        Assert.True(store.IsPending("backdrop"));
        store.Get("backdrop");
        // Drawing only the sky drives the backdrop off the card, so the second answer cannot come
        // from a loaded texture.
        Frames(store, TextureStore.KeepFrames * 2, "sky");
        Assert.Equal(1, store.Count);

        Assert.Equal(opaque, store.IsOpaque("backdrop"));
        // This time nothing is pending: the answer was remembered, and the two uploads are one for
        // each picture.
        Assert.False(store.IsPending("backdrop"));
        Assert.Equal(2, card.Uploads.Count);
    }
}
