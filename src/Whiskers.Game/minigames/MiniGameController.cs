using Manager;
using Whiskers.Platform;

namespace Do;

/// <summary>
/// What the four mini-games' controllers do alike, in the order it happens:
/// <list type="number">
/// <item>first frame: the controller registers as its scene's instance, runs <see cref="Prepare"/>, and hands
/// <see cref="OnLoadData"/> and the end of loading to the loading screen (without one, both run at once);</item>
/// <item>from the end of loading until the scene is left, the cat gains 5 Feeling for every second of game time;</item>
/// <item>at the end of a game, <see cref="OfferRating"/> asks the rating prompt of the scene to show itself;</item>
/// <item><see cref="GoHome"/> leaves for the house through the loading screen;</item>
/// <item>when the application closes with the scene open, <see cref="SettleOnQuit"/> runs once, so a run left
/// that way is settled as the game's own way out would settle it.</item>
/// </list>
/// </summary>
public abstract class MiniGameController<T> : SingletonLate<T> where T : MiniGameController<T>
{
    public const float FeelingPerSecond = 5f;

    // Counted from the end of loading and never set back, so a frame that overshoots a second loses nothing.
    private double _playedSeconds = -1;
    private long _paidSeconds;
    private bool _settled;

    /// <summary>Seconds left until the next Feeling top-up; 0 until loading has ended.</summary>
    public float TimeGame => _playedSeconds < 0 ? 0f : (float)(_paidSeconds + 1 - _playedSeconds);

    /// <summary>Whether the scene has finished loading (the Feeling top-up runs).</summary>
    public bool IsLoaded => _playedSeconds >= 0;

    protected override void Start()
    {
        base.Start();
        Prepare();
        if (LoadingManager.Instance is { } loading)
        {
            loading.AddCallBackLoadData(OnLoadData);
            loading.AddCallBackEndLoading(EndLoading);
            return;
        }
        Engine.Log.Debug($"{GetType().FullName}: no loading screen; the scene is prepared at once.");
        OnLoadData();
        EndLoading();
    }

    /// <summary>The controller's own first-frame set-up, before the loading screen is involved.</summary>
    protected virtual void Prepare() { }

    /// <summary>The scene's data step of the loading screen.</summary>
    protected abstract void OnLoadData();

    /// <summary>The end of the loading screen: the game may begin.</summary>
    protected virtual void OnEndLoading() { }

    private void EndLoading()
    {
        _playedSeconds = 0;
        _paidSeconds = 0;
        OnEndLoading();
    }

    protected override void Update()
    {
        TopUpFeeling();
        OnUpdate();
    }

    /// <summary>The controller's per-frame work, after the Feeling top-up.</summary>
    protected virtual void OnUpdate() { }

    private void TopUpFeeling()
    {
        if (_playedSeconds < 0) return;
        _playedSeconds += Engine.Time.DeltaTime;
        // A millionth of a second of slack absorbs the rounding of frame times that add up to a whole second.
        while (_playedSeconds >= _paidSeconds + 1 - 1e-6)
        {
            _paidSeconds++;
            GameManager.Instance?.Addition(StateType.Feeling, FeelingPerSecond);
        }
    }

    /// <summary>A game has ended: the rating prompt may show (it keeps its own limits).</summary>
    protected static void OfferRating() => Home.Rate.Instance?.Show();

    /// <summary>Loads the house.</summary>
    protected static void GoHome() => LoadingManager.Instance?.LoadScene(LoadingManager.SCENE_HOME);

    protected override void OnApplicationQuit()
    {
        if (_settled) return;
        _settled = true;
        SettleOnQuit();
    }

    /// <summary>The application closes while the scene is open: settle what the player's own way out would.</summary>
    protected virtual void SettleOnQuit() { }
}
