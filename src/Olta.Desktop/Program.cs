/*
 * Turns the command line into one run of the game or of one of its tools, and the outcome into the
 * process's exit code. Main tries the options in a fixed order, and the first that applies ends
 * the run: help, version, item list, picture export, sound export, simulation. Otherwise it
 * readies the script and the directories and hands over to Play, which starts building the game,
 * opens the window, runs the loop and closes the store at the end. Failures reported here go to
 * standard error, apart from the text asked for.
 */
using Olta.Desktop.Art;
using Olta.Desktop.CommandLine;
using Olta.Desktop.Hosting;
using Olta.Desktop.Rendering;
using Olta.Desktop.Rendering.Text;
using Olta.Desktop.Scripting;
using Olta.Desktop.Sound.Synthesis;
using Olta.Desktop.Window;

namespace Olta.Desktop;

public static class Program
{
    /// <summary>
    /// Exit code for a request that cannot be carried out as given: options that do not parse, a
    /// missing script file, or a screenshot directory that cannot be prepared.
    /// </summary>
    public const int BadArguments = 2;
    public const int Failed = 1;

    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        var parsed = OptionsParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine("olta: " + parsed.Error);
            Console.Error.WriteLine(Usage.Text);
            return BadArguments;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.Out.WriteLine(Usage.Text);
            return 0;
        }
        if (options.Version)
        {
            Console.Out.WriteLine(GameVersion.Line);
            return 0;
        }
        var log = new ConsoleGameLog(options.Verbose);
        if (options.ListItems)
        {
            foreach (var row in ItemListing.Rows(DesktopGame.Language(options), log))
            {
                Console.Out.WriteLine(row);
            }
            return 0;
        }
        if (options.ExportArtDirectory != null)
        {
            return Export("pictures", options.ExportArtDirectory, ArtLibrary.ExportPng);
        }
        if (options.ExportSoundDirectory != null)
        {
            return Export("sounds", options.ExportSoundDirectory, SoundLibrary.ExportWav);
        }
        if (options.SimulateHours != null)
        {
            return Simulation.SimulateCommand.Run(SimulationArguments.From(options), Console.Error);
        }
        // Stays null without a script; Play then makes no ScriptRunner, and the screenshot
        // directory is not prepared.
        IScriptSource? source = null;
        if (options.Script == "-")
        {
            source = new ReaderScriptSource(Console.In);
        }
        else if (options.Script != null)
        {
            if (!File.Exists(options.Script))
            {
                Console.Error.WriteLine($"olta: script file '{options.Script}' not found");
                return BadArguments;
            }
            string text = File.ReadAllText(options.Script);
            // Parsed here for its error alone, so that a faulty script ends the run before a
            // window opens; the source below gets the raw text. A script from standard input has
            // no such check.
            var (_, scriptError) = ScriptParser.ParseAll(text);
            if (scriptError != null)
            {
                Console.Error.WriteLine("olta: " + scriptError);
                return Failed;
            }
            source = new LinesScriptSource(text);
        }
        string shots = Path.GetFullPath(options.ScreenshotDirectory ?? ".");
        // Prepare gives null on success and the reason otherwise, so the pattern matches only on
        // failure.
        if (source != null && DataDirectory.Prepare(shots) is { } shotError)
        {
            Console.Error.WriteLine($"olta: cannot write screenshots into '{shots}': {shotError}");
            return BadArguments;
        }
        string dataDirectory = DataDirectory.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        // An unusable data directory does not end the run: this becomes null, while the resolved
        // path still reaches Play as adDirectory.
        string? usable = dataDirectory;
        if (DataDirectory.Prepare(dataDirectory) is { } dataError)
        {
            Console.Error.WriteLine($"olta: cannot use the data directory '{dataDirectory}' ({dataError}); " +
                "playing on, but progress will not be saved");
            usable = null;
        }
        return Play(options, usable, dataDirectory, source, shots, log);
    }

    /// <summary>Writes the pictures or the sounds into a directory and says how many, or why it could not.</summary>
    private static int Export(string what, string directory, Func<string, int> write)
    {
        try
        {
            int written = write(directory);
            Console.Error.WriteLine($"olta: wrote {written} {what} into '{Path.GetFullPath(directory)}'");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // File and path errors become a message and exit code 1; other exceptions pass on to
            // the caller.
            Console.Error.WriteLine($"olta: cannot write the {what} into '{directory}': {e.Message}");
            return Failed;
        }
    }

    private static int Play(Options options, string? dataDirectory, string adDirectory, IScriptSource? source,
        string screenshotDirectory, ConsoleGameLog log)
    {
        // Everything but the window is made on the thread pool while the window opens: the fonts, the game and the
        // pictures of its first screen; the sounds take longer and join when they are ready.
        var faces = FontSet.Rasterise(Environment.GetEnvironmentVariable);
        // Muted, an already completed task with no clips stands in, so the window takes the same
        // type either way.
        var clips = options.Mute
            ? Task.FromResult<IReadOnlyDictionary<string, SoundClip>>(new Dictionary<string, SoundClip>())
            : Task.Run(SoundLibrary.BuildAll);
        // Probed before GameStart.Begin, so that returning here leaves no store to close.
        using var display = DisplayProbe.Connect(out string? noDisplay);
        if (display == null)
        {
            Console.Error.WriteLine("olta: cannot open a window: " + noDisplay);
            return Failed;
        }
        var start = GameStart.Begin(options, dataDirectory, adDirectory, log);
        RaylibLog.Install(options.Verbose);
        var settings = new WindowSettings(options.WindowWidth, options.WindowHeight, options.Fullscreen, options.Mute,
            options.Verbose, options.Frames, options.Fps);
        using var window = GameWindow.Open(settings, faces, clips, Console.Error.WriteLine, out string? error);
        if (window == null)
        {
            Console.Error.WriteLine("olta: " + error);
            // The game is already being built by now, so its store has to be closed on this way
            // out too.
            return NoWindow(start);
        }
        // Blocks until the game is built; a failure in the task is rethrown here as itself, not
        // wrapped in an AggregateException.
        var (art, textures, engine) = start.GetAwaiter().GetResult();
        window.Show(art, textures, GameStart.NextPictures);
        try
        {
            var script = source == null
                ? null
                : new ScriptRunner(engine, source, window.ScriptInput, window, screenshotDirectory);
            return window.Run(engine, script, line => Console.Error.WriteLine("olta: " + line));
        }
        finally
        {
            // However the loop ended (the window closed, the game quit, the script ended, a fault), the game keeps
            // its state.
            engine.Shutdown();
            // Comes after Shutdown, so that the store is still open while the engine shuts down.
            DesktopGame.CloseStore(engine);
        }
    }

    // Without a window the game does not run: its store, opened meanwhile, is closed untouched.
    private static int NoWindow(Task<GameStart> start)
    {
        // Waits for the start to finish, since the engine is needed to close the store.
        DesktopGame.CloseStore(start.GetAwaiter().GetResult().Engine);
        return Failed;
    }
}
