/*
 * Kills a child process at different moments while it saves, then opens the store it left behind.
 * Rounds share one directory, so each child continues from the save that survived the round
 * before, and the generation number must grow each time. The first test watches the store's plain
 * keys, the second a whole game save written while quitting.
 */
using System.Globalization;
using Olta.Desktop.Persistence;
using Olta.Game.Persistence;

namespace Olta.Desktop.Tests.Persistence;

public class KilledWriterTests
{
    [Fact]
    public void A_writer_killed_in_the_middle_of_its_writes_leaves_one_whole_save()
    {
        using var dir = new TempDir();
        int last = 0;
        // Different delays make the kill fall at different points of the writing.
        foreach (int delayMs in new[] { 5, 23, 41, 77, 120 })
        {
            using var child = ChildProcess.Start(StoreChild.WriterCommand, dir.Path);
            // Blocks until the child reports that it is running, so the delay does not include the
            // time it takes to start.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(delayMs);
            child.Kill(entireProcessTree: true);
            // The process must be gone, with its hold on the file, before the store is opened
            // here.
            child.WaitForExit();

            var store = SqlitePreferences.Open(dir.Path);
            Assert.Null(store.StartupNotice);
            int generation = store.GetInt("generation");
            // Strictly greater: at least one whole save of this round arrived and nothing fell
            // back to an earlier one. With last at 0, the first round needs generation 1 or more.
            Assert.True(generation > last, $"generation {generation} after {last}");
            foreach (var key in StoreChild.Keys)
            {
                // Each key must hold the text of the same generation; a mixture would mean that
                // half a flush was kept.
                Assert.Equal(StoreChild.Text(generation), store.GetString(key));
            }
            SqliteStoreTests.Dispose(store);
            last = generation;
        }
    }

    [Fact]
    public void A_game_killed_while_it_quits_leaves_the_save_of_one_quit_whole()
    {
        using var dir = new TempDir();
        int last = 0;
        foreach (int delayMs in new[] { 3, 17, 38, 64, 95, 150, 230 })
        {
            using var child = ChildProcess.Start(StoreChild.QuitterCommand, dir.Path);
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(delayMs);
            child.Kill(entireProcessTree: true);
            child.WaitForExit();

            var store = SqlitePreferences.Open(dir.Path);
            Assert.Null(store.StartupNotice);
            Assert.False(store.FoundDamage);
            var save = SaveReader.Read(store, CultureInfo.InvariantCulture);
            Assert.False(save.kayithasar);
            // The quitting child stores its generation as the balance.
            int generation = (int)save.pulcoin;
            Assert.True(generation > last, $"generation {generation} after {last}");
            // The count in slot 10 is worked out from the generation, so balance and inventory
            // must stem from the same quit.
            Assert.Equal((StoreChild.QuitterFish, StoreChild.QuitterCount(generation)), (save.envanter[10], save.itemmiktar[10]));
            // A killed writer must not be taken for damage: no copy is set aside.
            Assert.Empty(dir.SetAside());
            SqliteStoreTests.Dispose(store);
            last = generation;
        }
    }
}
