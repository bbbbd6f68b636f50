using Do;

namespace Manager;

// The four needs: recomputed from their stamps at start, drained a step a minute, filled by Addition.
public sealed partial class GameManager
{
    /// <summary>The stamp of a first start puts Alertness at 30 points.</summary>
    public const float FirstStartAlertness = 30f;

    /// <summary>The need's value as a whole number (truncated toward zero), for the numbers on screen.</summary>
    public float Percent(int id) => MathF.Truncate(states[id].current);

    public float Percent(StateType type) => Percent((int)type);

    /// <summary>
    /// Adds <paramref name="count"/> points (may be negative) to a need, moves its saved stamp to match and
    /// tells its listener. A need filled to 100 or more stops at exactly 100 and calms the cat by 25.
    /// </summary>
    public void Addition(StateType type, float count)
    {
        var need = states[(int)type];
        var now = Now;
        if (need.current >= 0f && need.time > 0f)
        {
            need.current += count;
            if (need.current >= MaxValue)
            {
                Fill(need, now);
                return;
            }
            SaveStamp(need, need.Stamp.Add(MinutesOf(count, need.reduce)));
        }
        else if (count >= MaxValue)
        {
            // An empty need given 100 or more is full, not beyond: a stamp in the future would read as empty.
            Fill(need, now);
            return;
        }
        else
        {
            need.current = count;
            need.time = StepSeconds;
            SaveStamp(need, now - MinutesOf(MaxValue - count, need.reduce));
        }
        _callbacks[(int)need.type]?.Invoke(need.current / MaxValue);
    }

    // Exactly full: the stamp is now, the drain starts again in a minute, and the cat calms down a little.
    private void Fill(State need, DateTime now)
    {
        Angry(-25);
        need.current = MaxValue;
        need.time = StepSeconds;
        SaveStamp(need, now);
        _callbacks[(int)need.type]?.Invoke(1f);
    }

    private void RestoreNeeds()
    {
        var now = Now;
        for (int i = 0; i < states.Count; i++)
        {
            var need = states[i];
            if (TimeStamp.TryRead(NeedKey(need.type), out var stamp))
            {
                need.Stamp = stamp;
                Recompute(need, now - stamp);
            }
            else
            {
                FirstStart(need, now);
                SaveStamp(need, need.Stamp);
            }
            if (need.current <= HappyThreshold) SetHappy(need.type);
        }
    }

    /// <summary>The value a need has after <paramref name="sinceFull"/> of one step a minute from 100.</summary>
    internal static void Recompute(State need, TimeSpan sinceFull)
    {
        if (sinceFull <= TimeSpan.Zero)
        {
            // The clock was set back past the stamp: the need counts as run out.
            need.time = 0f;
            need.current = 0f;
            return;
        }
        long minutes = (long)Math.Floor(sinceFull.TotalMinutes);
        int seconds = sinceFull.Seconds;
        need.current = MaxValue - minutes * need.reduce;
        // On a whole minute the step of that minute has just happened.
        if (seconds == 0) need.current -= need.reduce;
        if (need.current <= 0f)
        {
            need.time = 0f;
            need.current = 0f;
        }
        else
        {
            need.time = StepSeconds - seconds;
        }
    }

    private static void FirstStart(State need, DateTime now)
    {
        if (need.type == StateType.Alertness)
        {
            need.time = StepSeconds;
            need.current = FirstStartAlertness;
            need.Stamp = now - MinutesOf(MaxValue - FirstStartAlertness, need.reduce);
        }
        else
        {
            // Long empty: nothing drains until the player fills it.
            need.time = 0f;
            need.current = 0f;
            need.Stamp = now - TimeSpan.FromHours(MaxValue / need.reduce * 60.0);
        }
    }

    private void StepNeeds(float dt)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var need = states[i];
            if (need.type == StateType.Feeling && IsPlaying) continue;
            if (need.type == StateType.Alertness && IsSleeping) continue;
            if (need.time <= 0f) continue;
            need.time -= dt;
            if (need.time > 0f) continue;
            need.current -= need.reduce;
            if (need.current > 0f) need.time = StepSeconds;
            _callbacks[i]?.Invoke(need.current / MaxValue);
            if (need.current <= HappyThreshold) SetHappy(need.type);
        }
    }

    private void SetHappy(StateType type)
    {
        switch (type)
        {
            case StateType.Feeling: IsHappyFeeling = true; break;
            case StateType.Satiety: IsHappySatiety = true; break;
            case StateType.Dirty: IsHappyDirty = true; break;
        }
    }

    private static void SaveStamp(State need, DateTime stamp)
    {
        need.Stamp = stamp;
        TimeStamp.Write(NeedKey(need.type), stamp);
    }

    // Each need's key, made once (and only read after, from any engine's thread): a stamp is saved every
    // second a need is topped up.
    private static readonly Dictionary<StateType, string> NeedKeys = Enum.GetValues<StateType>().ToDictionary(t => t, t => Key + t);

    private static string NeedKey(StateType type) => NeedKeys.TryGetValue(type, out string? key) ? key : Key + type;

    private static TimeSpan MinutesOf(float points, float reducePerMinute) => TimeSpan.FromMinutes(points / (double)reducePerMinute);
}
