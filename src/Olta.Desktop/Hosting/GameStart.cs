using Olta.Desktop.CommandLine;
using Olta.Desktop.Rendering;
using Olta.Engine;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Desktop.Hosting;

/// <summary>
/// What the first frame needs besides the window, made on the thread pool while the window opens: the pictures
/// (their cache's index read), the engine with its store and languages, the entrance screen built, the pictures it
/// shows made ready.
/// </summary>
public sealed record GameStart(SpriteArt Art, TextureStore Textures, GameEngine Engine)
{
    /// <summary>
    /// The fishing screen's backdrop and rod, the slowest of its pictures to make ready: begun once the entrance is
    /// up, so the fishing screen that follows it finds them made.
    /// </summary>
    public static IReadOnlyList<string> NextPictures { get; } =
    [
        SpriteNames.Sky, SpriteNames.Sun, SpriteNames.Clouds, SpriteNames.Sea, SpriteNames.SeaWaves, SpriteNames.Pier,
        SpriteNames.RodHandle, SpriteNames.RodGuides, SpriteNames.RodLine,
    ];

    /// <param name="dataDirectory">Where the save and the picture cache live; null when it cannot be used.</param>
    public static Task<GameStart> Begin(Options options, string? dataDirectory, string adDirectory, IGameLog log) =>
        Task.Run(() =>
        {
            var art = new SpriteArt(dataDirectory == null ? null : Path.Combine(dataDirectory, "cache"));
            var textures = new TextureStore(art);
            // The entrance's two large pictures take longest to make: they are begun before the screen is built.
            textures.Prepare([SpriteNames.TitleSea, SpriteNames.Title]);
            var engine = DesktopGame.Create(options, dataDirectory, adDirectory, art, log);
            engine.LoadScene(DesktopGame.FirstScene);
            textures.Prepare(ScenePictures.Of(engine.ActiveScene!));
            return new GameStart(art, textures, engine);
        });
}
