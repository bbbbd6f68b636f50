using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Desktop.Scenes;

/// <summary>
/// A scene with nothing but the <see cref="DeviceCheck"/> (<c>--device-check-scene</c>): the window tests
/// play a tone and listen through the real sound devices with it, by the driver's <c>call</c>.
/// </summary>
public sealed class DeviceCheckGame : IGame
{
    public const string SceneName = "DeviceCheck";

    public string Title => "Whiskers device check";
    public string FirstScene => SceneName;

    public void Configure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(SceneName, scene => scene.CreateObject("DeviceCheck").AddComponent<DeviceCheck>());
    }

    public void ResetStatics() { }

    public void AddDumpFields(DumpWriter dump, Engine engine) { }

    public IEnumerable<DriverCommand> Commands => Array.Empty<DriverCommand>();
}
