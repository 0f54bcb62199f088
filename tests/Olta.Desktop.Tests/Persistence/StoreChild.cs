using System.Globalization;
using Olta.Desktop.Persistence;

namespace Olta.Desktop.Tests.Persistence;

/// <summary>
/// The test assembly run as a program of its own: the child processes of the store tests (a writer that is
/// killed in the middle of its writes, an opener that runs without the tester's rights).
/// </summary>
public static class StoreChild
{
    public const string WriterCommand = "store-writer";
    public const string OpenerCommand = "store-opener";
    public const string QuitterCommand = "game-quitter";

    /// <summary>The fish the quitter keeps in inventory slot 10, and its count in generation <c>g</c>.</summary>
    public const int QuitterFish = 1;

    public static int QuitterCount(int generation) => generation % 100 + 1;

    /// <summary>The keys the writer sets at every flush, all to the same generation.</summary>
    public static readonly string[] Keys = Enumerable.Range(0, 19).Select(i => "key" + i).ToArray();

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == WriterCommand)
        {
            return WriteForever(args[1]);
        }
        if (args.Length == 2 && args[0] == QuitterCommand)
        {
            return QuitForever(args[1]);
        }
        if (args.Length == 2 && args[0] == OpenerCommand)
        {
            var store = SqlitePreferences.Open(args[1]);
            store.SetString("probe", "ok");
            store.Flush();
            Console.WriteLine("notice=" + store.StartupNotice);
            return 0;
        }
        Console.Error.WriteLine("usage: " + WriterCommand + "|" + OpenerCommand + "|" + QuitterCommand + " DIR");
        return 2;
    }

    /// <summary>
    /// Writes generation after generation: every key gets the generation number (a long text, so a flush takes a
    /// while), then one flush. Prints "ready" after the first flush.
    /// </summary>
    private static int WriteForever(string dir)
    {
        var store = SqlitePreferences.Open(dir);
        int generation = store.GetInt("generation");
        bool told = false;
        while (true)
        {
            generation++;
            string text = Text(generation);
            foreach (var key in Keys)
            {
                store.SetString(key, text);
            }
            store.SetInt("generation", generation);
            store.Flush();
            if (!told)
            {
                told = true;
                Console.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }

    /// <summary>
    /// Plays and quits, again and again, as the game does: the store opened, the fishing screen restored, a change
    /// (the generation as the Pulcoins, a fish stack that follows it), then the quit's write and the store closed.
    /// Prints "ready" after the first quit.
    /// </summary>
    private static int QuitForever(string dir)
    {
        for (int round = 0; ; round++)
        {
            var store = SqlitePreferences.Open(dir);
            var host = new Olta.Engine.Hosting.HeadlessHost(round, e =>
                Olta.Game.Scenes.OltaGame.InstallHeadless(e, s => s.Set(store)));
            host.Load(Olta.Game.Scenes.FishingScene.Name);
            host.Frames(3);
            var inventory = host.Get<Olta.Game.Inventory.Envanter>("Envanter");
            int generation = (int)inventory.Pulcoin + 1;
            inventory.Pulcoin = generation;
            inventory.items[10] = host.Get<Olta.Game.Data.DataItem>("DataItem").Copy(QuitterFish, QuitterCount(generation))!;
            host.Engine.Shutdown();
            ((IDisposable)store).Dispose();
            if (round == 0)
            {
                Console.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }

    public static string Text(int generation) =>
        string.Concat(Enumerable.Repeat("," + generation.ToString(CultureInfo.InvariantCulture), 300));
}
