namespace Whiskers.Platform.Services;

/// <summary>An analytics service: events with or without parameters, user properties, a collection switch.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the service can run; the answer (available or not) arrives on a later frame.</summary>
    void CheckDependencies(Action<bool> done);
    void SetCollectionEnabled(bool enabled);
    void SetUserProperty(string name, string value);
    void LogEvent(string name);

    /// <summary>An event with parameters; values are texts or numbers.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    /// <summary>The names of the events sent in this run, in order (the driver's <c>events</c>).</summary>
    IReadOnlyList<string> SentThisRun { get; }
}
