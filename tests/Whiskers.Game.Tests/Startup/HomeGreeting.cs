using Do;
using Whiskers.Platform;

namespace Whiskers.Game.Scenes;

/// <summary>
/// Stands in for the home controller until the rooms move in: it registers with the loading screen on its
/// first frame as the real one will, so the start-up's callbacks can be seen in the log.
/// </summary>
public sealed class HomeGreeting : Component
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
