using Do;
using Whiskers.Platform;

namespace Whiskers.Game.Tests.Startup;

/// <summary>
/// Registers with the loading screen on its first frame, as the home controller does, and logs each
/// callback, so the start-up's order can be read from the log.
/// </summary>
internal sealed class HomeGreeting : Component
{
    public const string LoadDataLine = "Home: load data";
    public const string EndLoadingLine = "Home: end of loading";

    protected override void Start()
    {
        var loading = LoadingManager.Instance;
        if (loading == null) return;
        loading.AddCallBackLoadData(LoadData);
        loading.AddCallBackEndLoading(EndLoading);
    }

    private void LoadData() => Engine.Log.Debug(LoadDataLine);

    private void EndLoading()
    {
        Engine.Log.Debug(EndLoadingLine);
        AudioManager.Instance?.Play(MusicType.Bgm);
    }
}
