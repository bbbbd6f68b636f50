namespace Whiskers.Platform.Storage;

/// <summary>A store that lives in memory only (tests and the headless default); counts the snapshots a real store would write.</summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    /// <summary>How many commits had something to write.</summary>
    public int SaveCount { get; private set; }

    protected override void WriteSnapshot() => SaveCount++;
}
