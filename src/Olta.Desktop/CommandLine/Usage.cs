/*
 * Joins the version line and a fixed help body into one string, built once and only read after
 * that. The body is plain text that nothing checks against the code which takes the options, so a
 * new option, default or strategy name has to be entered here by hand as well; the 20 given for
 * --players, for instance, does not follow SimulationOptions.DefaultPlayers.
 */
namespace Olta.Desktop.CommandLine;

/// <summary>The usage text printed by --help and after a bad argument, under the game's version.</summary>
public static class Usage
{
    /// <summary>
    /// Initialised before any static field declared below it. Body can still be used here because
    /// it is a constant; as a static readonly field it would be null at this point and the help
    /// would shrink to the version line.
    /// </summary>
    public static string Text { get; } = Hosting.GameVersion.Line + "\n" + Body;

    /// <summary>
    /// The indentation of the closing quotes is cut from every line, so "usage:" starts at column
    /// zero and the option rows keep two spaces. Quotes need no escape, and no line break follows
    /// the last line.
    /// </summary>
    private const string Body = """
        usage: olta [--data-dir DIR] [--lang tr|en|ru|...] [--seed N] [--window WxH] [--fullscreen] [--mute]
                    [--script FILE|-] [--screenshot-dir DIR] [--frames N] [--fps N] [--export-art DIR]
                    [--export-sound DIR] [--list-items] [--verbose] [--version] [--help]
               olta --simulate HOURS [--players N] [--strategy careful|casual] [--seed S] --report DIR

          --data-dir DIR        where the save lives (default: $XDG_DATA_HOME/olta or ~/.local/share/olta)
          --lang CODE           play in this language (tr, en, ru, de, ...) instead of the system's
          --seed N              seed of every random draw, so a run replays
          --window WxH          initial window size (default 1280x720)
          --fullscreen          start full screen (F11 toggles)
          --mute                no sound at all
          --script FILE|-       run the input script FILE, or read commands from standard input
          --screenshot-dir DIR  where the script's "shot NAME" writes NAME.png (default: current directory)
          --frames N            quit after N frames
          --fps N               cap the frame rate at N (default 60); 0 for no cap and no wait for the screen
          --export-art DIR      write every picture of the game as a PNG file into DIR and exit
          --export-sound DIR    write every sound of the game, as it plays, as a 16-bit WAV file into DIR and exit
          --list-items          print the item catalogue as tab-separated rows and exit
          --verbose             debug lines of the game and the graphics library on standard error
          --version             print the game's version (and the commit it was built from) and exit
          --help                print this text and exit
          --simulate HOURS      play new games headless for HOURS of game time each and write a balance report
          --players N           how many games the report plays (default 20)
          --strategy S          careful (the right side at once) or casual (a human pace, some strokes with the pull)
          --report DIR          where the report goes: report.json with every figure and report.html with its charts

        script commands, one a line (# starts a comment):
          wait S | key NAME | hold NAME S | click PATH | press PATH | release PATH | rclick PATH | move X Y
          scene NAME | expect PATH TEXT | shot NAME | dump FILE | dump - | quit
        """;
}
