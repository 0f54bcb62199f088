using Olta.Desktop.Persistence;

namespace Olta.Desktop.Tests.Persistence;

public class KilledWriterTests
{
    [Fact]
    public void A_writer_killed_in_the_middle_of_its_writes_leaves_one_whole_save()
    {
        using var dir = new TempDir();
        int last = 0;
        foreach (int delayMs in new[] { 5, 23, 41, 77, 120 })
        {
            using var child = ChildProcess.Start(StoreChild.WriterCommand, dir.Path);
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(delayMs);
            child.Kill(entireProcessTree: true);
            child.WaitForExit();

            var store = SqlitePreferences.Open(dir.Path);
            Assert.Null(store.StartupNotice);
            int generation = store.GetInt("generation");
            Assert.True(generation > last, $"generation {generation} after {last}");
            foreach (var key in StoreChild.Keys)
            {
                Assert.Equal(StoreChild.Text(generation), store.GetString(key));
            }
            SqliteStoreTests.Dispose(store);
            last = generation;
        }
    }
}
