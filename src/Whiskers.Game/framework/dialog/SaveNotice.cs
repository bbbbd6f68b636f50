using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Do;

/// <summary>
/// Tells the player, once the house is shown, that their saved game could not be read as it was: set aside as
/// a whole (the cat starts afresh), or with some values reset. The dialog names the file kept aside, so
/// nothing is lost to a player who wants it back; the log has the details.
/// </summary>
public sealed class SaveNotice : Component
{
    private const int KeysShown = 6;

    /// <summary>Whether the notice was shown in this run.</summary>
    public bool Shown { get; private set; }

    protected override void Start()
    {
        if (Engine.Prefs.LoadReport.IsClean) return;
        if (LoadingManager.Instance is { } loading) loading.AddCallBackEndLoading(Show);
        else Show();
    }

    /// <summary>Opens the notice for the store's report; nothing when the file was read whole.</summary>
    public void Show()
    {
        var report = Engine.Prefs.LoadReport;
        if (report.IsClean || DialogManager.Instance is not { } dialog) return;
        Shown = true;
        var kept = TextArg.Plain(report.KeptAs ?? "");
        if (report.StartedAfresh)
        {
            dialog.ShowMessage("save.asideTitle", report.KeptAs != null ? "save.asideText" : "save.asideLostText", kept, default, null);
            return;
        }
        var keys = TextArg.Plain(KeyList(report.Dropped));
        dialog.ShowMessage("save.resetTitle", report.KeptAs != null ? "save.resetText" : "save.resetLostText", keys, kept, null);
    }

    // The keys as the game names them (without the package identifier), the first few of a long list.
    private string KeyList(IReadOnlyList<DroppedPreference> dropped)
    {
        string prefix = Engine.App.PackageIdentifier;
        var names = dropped.Take(KeysShown).Select(d => d.Key.StartsWith(prefix, StringComparison.Ordinal) && d.Key.Length > prefix.Length ? d.Key[prefix.Length..] : d.Key);
        string list = string.Join(", ", names);
        return dropped.Count > KeysShown ? list + ", …" : list;
    }
}
