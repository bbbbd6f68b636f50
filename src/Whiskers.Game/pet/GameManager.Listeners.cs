using Do;

namespace Manager;

// The home scene's listeners and the balloon timer. The home scene registers them when its data loads
// and clears them before a mini-game, where the needs drain with nobody listening.
public sealed partial class GameManager
{
    public const float BalloonSeconds = 30f;

    private Callback<float>? _callbackAngry;
    private Callback<float>? _callBackAngryState;
    private Callback<float>? _callbackRevival;
    private readonly Callback<float>?[] _callbacks = new Callback<float>?[4];
    private Callback? _callbackQuest;
    private float _balloonTime;
    private Callback<float>? _balloonUpdate;
    private Callback? _balloonComplete;

    /// <summary>Stores the anger listener and tells it the anger now.</summary>
    public void SetAngryEvent(Callback<float>? angry)
    {
        _callbackAngry = angry;
        angry?.Invoke(angryCurrent);
    }

    /// <summary>Stores the listener of each cool-down step.</summary>
    public void SetAngryStateEvent(Callback<float>? angry) => _callBackAngryState = angry;

    /// <summary>Stores the revival listener and tells it the seconds left (0 or less: no wait runs).</summary>
    public void SetAngryTimeEvent(Callback<float>? revival)
    {
        _callbackRevival = revival;
        revival?.Invoke(revivalTime);
    }

    /// <summary>The one listener of a need; it hears the value now, then every change, as a fraction of full.</summary>
    public void SetHomeEvent(StateType type, Callback<float>? callback)
    {
        _callbacks[(int)type] = callback;
        callback?.Invoke(states[(int)type].current / MaxValue);
    }

    public void SetQuestEvent(Callback? quest) => _callbackQuest = quest;

    public void ClearHomeEvent()
    {
        _callbackAngry = null;
        _callBackAngryState = null;
        _callbackRevival = null;
        Array.Clear(_callbacks);
        _callbackQuest = null;
        _balloonUpdate = null;
        _balloonComplete = null;
    }

    /// <summary>Starts the 30-second balloon.</summary>
    public void Balloon()
    {
        _balloonTime = BalloonSeconds;
        _balloonUpdate?.Invoke(1f);
    }

    /// <summary>Registers the balloon's listeners and tells <paramref name="update"/> the fraction left now.</summary>
    public void BalloonEvent(Callback<float>? update, Callback? onComplete)
    {
        _balloonUpdate = update;
        _balloonComplete = onComplete;
        update?.Invoke(_balloonTime / BalloonSeconds);
    }

    private void StepBalloon(float dt)
    {
        if (_balloonTime <= 0f) return;
        _balloonTime -= dt;
        if (_balloonTime > 0f)
        {
            _balloonUpdate?.Invoke(_balloonTime / BalloonSeconds);
            return;
        }
        _balloonTime = 0f;
        _balloonUpdate?.Invoke(0f);
        _balloonComplete?.Invoke();
    }
}
