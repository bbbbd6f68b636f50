namespace Whiskers.Platform.Services;

public enum RemoteFetchStatus
{
    NotFetched,
    Success,
    Failure,
}

/// <summary>
/// Remote configuration: defaults, a fetch (answered on a later frame with success or not), and an activation
/// that puts fetched values in force. Values are read as text; a key with no value reads as its default or empty.
/// </summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);
    void Fetch(Action<bool> done);
    RemoteFetchStatus LastFetchStatus { get; }
    void Activate();
    string GetString(string key);
}
