using Whiskers.Platform;

namespace Plugins;

/// <summary>Starts the attribution service on the service scene's first frame, so ad revenue has somewhere to go.</summary>
public sealed class AttributionManager : Component
{
    /// <summary>The attribution service's token for this application.</summary>
    public string appToken = "whiskers-local";

    protected override void Start()
    {
        var attribution = Engine.Services.Attribution;
        attribution.Configure(appToken, production: true);
        attribution.Start();
        Engine.Log.Debug("Attribution started");
    }
}
