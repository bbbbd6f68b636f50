namespace Plugins;

/// <summary>How a rewarded request ended without a reward.</summary>
public enum VideoMiss
{
    /// <summary>The internet was not reachable; no video was asked for.</summary>
    NoNetwork,

    /// <summary>No video became ready within the wait.</summary>
    NoneReady,

    /// <summary>The video was closed before its end.</summary>
    ClosedEarly,

    /// <summary>The video could not be shown.</summary>
    Failed,

    /// <summary>The player closed the "finding a video" panel.</summary>
    Cancelled,

    /// <summary>A newer request took this one's place before it was answered.</summary>
    Replaced,

    /// <summary>The scene was started without the service scene's ad manager (a bare test scene): nothing was asked for.</summary>
    NoService,
}
