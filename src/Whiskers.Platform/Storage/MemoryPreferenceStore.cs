namespace Whiskers.Platform.Storage;

/// <summary>A store that lives in memory only (tests and the headless default); counts its saves.</summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    /// <summary>How many saves had something to write.</summary>
    public int SaveCount { get; private set; }

    public override void Save()
    {
        if (!IsDirty) return;
        IsDirty = false;
        SaveCount++;
    }
}
