namespace Whiskers.Platform.Storage;

/// <summary>A saved value that could not be read and was left out, with why.</summary>
public sealed record DroppedPreference(string Key, string Problem);

/// <summary>
/// What the store found when it read its file at start: a file that could not be read at all (the game
/// starts afresh), or values that could not be read (only they are left out). In both cases the file as it was
/// is kept aside, so the player can be told where it is.
/// </summary>
public sealed class PreferenceLoadReport
{
    public static readonly PreferenceLoadReport Clean = new(null, null, Array.Empty<DroppedPreference>());

    public PreferenceLoadReport(string? unreadable, string? keptAs, IReadOnlyList<DroppedPreference> dropped)
    {
        Unreadable = unreadable;
        KeptAs = keptAs;
        Dropped = dropped ?? throw new ArgumentNullException(nameof(dropped));
    }

    /// <summary>Why the whole file could not be read, or null when it was read.</summary>
    public string? Unreadable { get; }

    public bool StartedAfresh => Unreadable != null;

    /// <summary>The full path of the file as it was, kept aside; null when nothing needed keeping or it could not be kept.</summary>
    public string? KeptAs { get; }

    /// <summary>The values of a readable file that were left out.</summary>
    public IReadOnlyList<DroppedPreference> Dropped { get; }

    public bool IsClean => Unreadable == null && Dropped.Count == 0;
}
