using Do;

namespace Manager;

// Anger: +15 a slap, a six-second pause, then one point a second back to 0; at 100 the revival wait.
public sealed partial class GameManager
{
    public const float AngryThreshold = 50f;
    public const float FullAngry = 100f;
    public const float CoolPause = 6f;
    public const string KeyAngry = "State_Angry";
    public const string KeyRevival = "State_Revival";

    /// <summary>Anger, 0..100.</summary>
    public float angryCurrent;

    /// <summary>Seconds to the next one-point cool-down; 0 when anger rests.</summary>
    public float angryTime;

    /// <summary>Seconds left in the full-anger wait (0 or less when none runs).</summary>
    public float revivalTime;

    public float AngryCurrent => angryCurrent;
    public bool IsAngry => angryCurrent >= AngryThreshold;
    public bool IsFullAngry => angryCurrent >= FullAngry;

    /// <summary>Adds to anger (clamped to 0..100), saves when it runs out, and tells the anger listener.</summary>
    public void Angry(float count)
    {
        angryCurrent = Math.Clamp(angryCurrent + count, 0f, FullAngry);
        _callbackAngry?.Invoke(angryCurrent);
        var now = Now;
        // Five seconds more than the points: the pause before cooling, less the second it starts with.
        TimeStamp.Write(KeyAngry, angryCurrent > 0f ? now.AddSeconds(angryCurrent + 5f) : now);
        angryTime = angryCurrent <= 0f ? 0f : count > 0f ? CoolPause : 1f;
    }

    /// <summary>Full anger: the cat sulks for <see cref="RevivalTime"/> seconds, also across restarts.</summary>
    public void AngryDead()
    {
        IsAngryMax = true;
        revivalTime = RevivalTime;
        TimeStamp.Write(KeyRevival, Now.AddSeconds(revivalTime));
    }

    private void RestoreAnger()
    {
        angryCurrent = 0f;
        angryTime = 0f;
        var now = Now;
        if (_isAngryMax)
        {
            // Anger itself stays 0 during the wait; the wait ends on the first frame if it ran out while closed.
            revivalTime = TimeStamp.TryRead(KeyRevival, out var revival) ? (float)Math.Truncate((revival - now).TotalSeconds) : 0f;
            return;
        }
        if (!TimeStamp.TryRead(KeyAngry, out var calm)) return;
        double left = (calm - now).TotalSeconds;
        if (left >= FullAngry) return;
        float anger = (float)Math.Truncate(left);
        // At 0 the cool-down has nothing left to do; counting on would take anger below 0.
        if (anger <= 0f) return;
        angryCurrent = anger;
        angryTime = 1f;
    }

    private void StepAnger(float dt)
    {
        if (_isAngryMax)
        {
            revivalTime -= dt;
            _callbackRevival?.Invoke(revivalTime);
            if (revivalTime <= 0f) IsAngryMax = false;
            return;
        }
        if (angryTime <= 0f) return;
        angryTime -= dt;
        if (angryTime > 0f) return;
        angryCurrent = MathF.Max(0f, angryCurrent - 1f);
        angryTime = 1f;
        _callbackAngry?.Invoke(angryCurrent);
        _callBackAngryState?.Invoke(angryCurrent);
        if (angryCurrent <= 0f) angryTime = 0f;
    }
}
