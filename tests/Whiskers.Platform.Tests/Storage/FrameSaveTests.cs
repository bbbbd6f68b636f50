using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Tests.Storage;

/// <summary>The engine hands the store's saves to its writer once a frame, and waits for the disk where an application may end.</summary>
public class FrameSaveTests
{
    /// <summary>Sets and saves a counter several times in each update, as a busy game frame does.</summary>
    private sealed class Saver : Component
    {
        public int perFrame = 3;
        public int value;

        protected override void Update()
        {
            for (int i = 0; i < perFrame; i++)
            {
                value++;
                Engine.Prefs.SetInt("Coin", value);
                Engine.Prefs.Save();
            }
        }
    }

    private static (Engine engine, FilePreferenceStore store, TempFolder folder) NewEngine(int perFrame)
    {
        var folder = new TempFolder();
        var engine = new Engine(new EngineOptions { RethrowExceptions = true, DataFolder = folder.Path });
        engine.Scenes.Register("A", s => s.CreateObject("o").AddComponent<Saver>().perFrame = perFrame);
        engine.Boot("A");
        return (engine, (FilePreferenceStore)engine.Prefs, folder);
    }

    [Fact]
    public void AFrameOfManySavesWritesOneSnapshotOfItsLastValue()
    {
        var (engine, store, folder) = NewEngine(perFrame: 5);
        using (folder)
        {
            for (int f = 0; f < 10; f++) engine.Frame(1 / 60f);
            store.Flush();

            Assert.InRange(store.Writes, 1, 10);
            Assert.Equal(10, store.Writes + store.SnapshotsReplaced);
            Assert.Equal(50, new FilePreferenceStore(folder.Path).GetInt("Coin"));
            engine.Quit();
        }
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void PauseAndQuitLeaveEverythingOnDiskBeforeTheyReturn(string how)
    {
        var (engine, store, folder) = NewEngine(perFrame: 1);
        using (folder)
        {
            engine.Update(1 / 60f); // saves asked, the frame not ended: nothing handed yet
            store.SetInt("Unasked", 1);
            if (how == "pause") engine.SetPaused(true);
            else engine.Quit();

            var onDisk = new FilePreferenceStore(folder.Path);
            Assert.Equal(1, onDisk.GetInt("Coin"));
            Assert.Equal(1, onDisk.GetInt("Unasked"));
            if (how == "pause") engine.Quit();
        }
    }
}
