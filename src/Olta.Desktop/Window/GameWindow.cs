using System.Runtime.InteropServices;
using Olta.Desktop.Art;
using Olta.Desktop.Art.Scene;
using Olta.Desktop.Hosting;
using Olta.Desktop.Rendering;
using Olta.Desktop.Rendering.Text;
using Olta.Desktop.Scripting;
using Olta.Desktop.Sound.Playback;
using Olta.Desktop.Sound.Synthesis;
using Olta.Engine;
using Olta.Engine.Audio;
using Olta.Engine.Hosting;
using Olta.Game.Platform;
using Olta.Game.Setup;
using Raylib_cs;

namespace Olta.Desktop.Window;

/// <summary>What the window was opened with.</summary>
/// <param name="Fps">The frame-rate cap; 0 for none, and then no wait for the screen's refresh either.</param>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen, bool Mute, bool Verbose, int Frames, int Fps = 60);

/// <summary>
/// The desktop window and its one loop: poll input, run the engine's frame, play sound, draw the scene, present.
/// The design canvas is scaled uniformly into the window with bars on the sides; F11 toggles full screen (and is remembered as the window setting); closing
/// the window quits (Escape belongs to the game).
/// </summary>
public sealed class GameWindow : IScriptHost, IDisposable
{
    private const float LongestFrame = 0.1f;

    private readonly WindowSettings _settings;
    private readonly InputMapper _input = new();
    private readonly ScriptInput _scriptInput = new();
    private TextureStore? _textures;
    private FontSet? _fonts;
    private SceneRenderer? _renderer;
    private AudioPlayer? _audio;
    private TextDrawer? _text;
    private string? _pendingShot;
    private Olta.Engine.Scenes.Scene? _reportedScene;
    private Olta.Engine.Scenes.Scene? _preparedScene;
    private Olta.Engine.Scenes.SceneObject? _preparedCover;
    private CanvasCover? _cover;
    private Olta.Engine.Scenes.Scene? _settledScene;
    private SpriteArt? _art;
    private Task<List<Bitmap>>? _icon;
    private IReadOnlyList<string> _next = [];

    private GameWindow(WindowSettings settings) => _settings = settings;

    /// <summary>What a script holds, added to the real keyboard and mouse.</summary>
    public ScriptInput ScriptInput => _scriptInput;

    /// <summary>Why the run must end in failure (a screenshot that could not be written), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Opens the window (the display must have been found with <see cref="DisplayProbe"/>) and puts the fonts on the
    /// graphics card, or returns null with the reason when no window can be had. The sounds join when they are ready.
    /// </summary>
    public static GameWindow? Open(WindowSettings settings, Task<FontSet.RasterisedFaces> faces,
        Task<IReadOnlyDictionary<string, SoundClip>> clips, Action<string> warn, out string? error)
    {
        Raylib.SetConfigFlags(settings.Fps > 0 ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(settings.Width, settings.Height, "Olta");
        if (!Raylib.IsWindowReady())
        {
            error = "cannot open a window (is there a display? try xvfb-run)";
            return null;
        }
        error = null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.Fps);
        Raylib.SetWindowMinSize(320, 180);
        if (settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        var window = new GameWindow(settings);
        window._fonts = FontSet.Load(faces, warn);
        window._text = new TextDrawer(window._fonts, new LabelLayouts(window._fonts));
        window._audio = new AudioPlayer(settings.Mute, settings.Verbose, clips, warn);
        return window;
    }

    /// <summary>
    /// Gives the window the game's pictures: the textures the screens are drawn with (each picture made when it is
    /// first drawn, if the background has not made it ready yet) and the window's icon, which is set as soon as its
    /// pictures are made on the thread pool.
    /// </summary>
    /// <param name="next">Pictures the next screen will want, made ready once the first frame is up.</param>
    public void Show(SpriteArt art, TextureStore textures, IReadOnlyList<string> next)
    {
        _art = art;
        _textures = textures;
        _next = next;
        _icon = Task.Run(() => IconArt.Sizes.Select(size => art.Get(IconArt.Name(size))).ToList());
        _renderer = new SceneRenderer(textures, _text!);
        _cover = new CanvasCover(textures.IsOpaque);
        if (GroundBlend.Load() is { } why && _settings.Verbose)
        {
            Console.Error.WriteLine($"olta: {why}; see-through pictures over the backdrop are drawn in two passes");
        }
    }

    // The game's icon at every size it is drawn in; the desktop picks the one its task bar or title needs.
    private static unsafe void SetIcon(IReadOnlyList<Bitmap> icons)
    {
        var pinned = new GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (int i = 0; i < icons.Count; i++)
            {
                var icon = icons[i];
                pinned[i] = GCHandle.Alloc(icon.Pixels, GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pinned[i].AddrOfPinnedObject(),
                    Width = icon.Width,
                    Height = icon.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pictures, so they need to stay put only for the call.
            fixed (Image* first = images)
            {
                Raylib.SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (var handle in pinned.Where(h => h.IsAllocated))
            {
                handle.Free();
            }
        }
    }

    /// <summary>Runs the loop until the game quits, the window closes, the frame limit or the script ends.</summary>
    /// <returns>The exit code: 0, or 1 when the script failed.</returns>
    public int Run(GameEngine engine, ScriptRunner? script, Action<string> error)
    {
        long frames = 0;
        var meter = new FrameMeter(_settings.Verbose, Console.Error.WriteLine);
        engine.Services.Set<Olta.Engine.Widgets.ITextMeasure>(new FontTextMeasure(_fonts!));
        var settings = GameSettings.Of(engine);
        // The command line asks for full screen for this run; the stored setting stays as it is.
        settings.Fullscreen |= _settings.Fullscreen;
        bool fullscreen = _settings.Fullscreen;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            meter.BeginWork();
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                settings.Fullscreen = !settings.Fullscreen;
                settings.Changed(engine.Services.Get<IPreferences>());
            }
            if (settings.Fullscreen != fullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
                fullscreen = settings.Fullscreen;
            }
            _text!.Scale = settings.TextScale / 100f;
            var viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (script != null)
            {
                script.Tick();
                if (script.Finished)
                {
                    break;
                }
            }
            _input.Apply(engine.Input, _scriptInput, viewport);
            if (engine.Input.GetKeyDown(Olta.Engine.Input.Key.F3))
            {
                meter.Toggle();
            }
            // A script runs on fixed frames so that a run with the same seed replays exactly.
            float dt = script != null ? HeadlessHost.FrameTime : Math.Clamp(Raylib.GetFrameTime(), 0, LongestFrame);
            if (!StartedScreen.Frame(engine, dt))
            {
                continue;
            }
            var cover = engine.ActiveScene is { } covered ? _cover!.Of(covered) : null;
            if (engine.ActiveScene is { } shown && (!ReferenceEquals(shown, _preparedScene) || !ReferenceEquals(cover, _preparedCover)))
            {
                // A new screen's pictures are made ready side by side while its first frame draws them in turn. A
                // cover over the whole canvas coming or going changes the pictures to see as a new screen does, but
                // those come back one at a time as they are drawn: made ready side by side they would all be in
                // memory twice at once, beside the cover's still on the graphics card.
                bool newScreen = !ReferenceEquals(shown, _preparedScene);
                _preparedScene = shown;
                _preparedCover = cover;
                var pictures = ScenePictures.Of(shown, cover);
                DrawList.ForgetComposed();
                _textures!.ScreenChanged(pictures);
                if (newScreen)
                {
                    _textures.Prepare(pictures);
                }
            }
            _audio!.Update(engine.ActiveScene, engine.Services.Get<VolumeBuses>());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            FrameStats.BeginFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (engine.ActiveScene is { } scene)
            {
                _renderer!.Draw(scene, viewport, cover);
            }
            meter.EndWork(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            meter.Draw();
            if (_pendingShot != null)
            {
                Capture(_pendingShot);
                _pendingShot = null;
            }
            Raylib.EndDrawing();
            _textures!.EndFrame();
            if (_icon is { IsCompleted: true } icon)
            {
                SetIcon(icon.Result);
                _icon = null;
            }
            if (frames == 0)
            {
                // The rest of the pictures once the first screen is up, which they would otherwise slow down.
                _textures!.Prepare(_next);
                _ = _art!.DrawInBackground();
            }
            // When each scene's first frame is on the screen, counted from the start of the process.
            if (_settings.Verbose && engine.ActiveScene is { } drawn && !ReferenceEquals(drawn, _reportedScene))
            {
                _reportedScene = drawn;
                double after = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
                Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"olta: first frame of '{drawn.Name}' at {after:F3} s"));
            }
            if (engine.ActiveScene is { } settled && !ReferenceEquals(settled, _settledScene))
            {
                // A screen that replaced another has its first frame up: the last one's objects, and what loading
                // this one made and dropped, are given back (not after the first screen, which the next follows soon).
                if (_settledScene != null)
                {
                    FreeRoom.GiveBack();
                }
                _settledScene = settled;
            }
            if (Failure != null)
            {
                error(Failure);
                return 1;
            }
            frames++;
            if (_settings.Frames > 0 && frames >= _settings.Frames)
            {
                break;
            }
        }
        if (script is { Failure: { } failure })
        {
            error(failure);
        }
        return script?.ExitCode ?? 0;
    }

    public void RequestScreenshot(string path) => _pendingShot = path;

    public void WriteLine(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    // The whole window as drawn this frame, before it is presented.
    private void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            Failure = $"cannot write the screenshot '{path}'";
        }
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _fonts?.Dispose();
        _renderer?.Dispose();
        _textures?.Dispose();
        Raylib.CloseWindow();
    }
}
