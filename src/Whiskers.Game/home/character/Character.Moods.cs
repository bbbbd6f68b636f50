using System.Collections;
using Do;
using Manager;

namespace Home;

/// <summary>The cat's gentler reactions: the happy heart, sleep, listening and speaking, the balloon, the open mouth.</summary>
public sealed partial class Character
{
    /// <summary>The happy heart for 3 s, then perhaps the rating prompt. Rooms may start <see cref="HappyRoutine"/> directly.</summary>
    public void Happy(Callback? complete = null) => StartSequence(HappyRoutine(complete));

    public IEnumerator HappyRoutine(Callback? complete)
    {
        Sound(SoundType.Happy);
        GameManager.IsAction = true;
        Play("idle-holdheart", true);
        yield return Yield.GetTime(HappyTime);
        ResetAnim();
        GameManager.IsAction = false;
        complete?.Invoke();
        Rate.Instance?.Show();
    }

    /// <summary>Falls asleep (snoring on the long-sound player) or stops sleeping without a fuss.</summary>
    public void Sleeping(bool isSleeping)
    {
        if (isSleeping)
        {
            AudioManager.Instance?.PlayCache(SoundType.Sleep, true);
            Play("sleep", true);
            return;
        }
        AudioManager.Instance?.StopCache();
        ResetAnim();
    }

    /// <summary>Wakes up with a yawn and a stretch.</summary>
    public void WakeUp()
    {
        Sound(SoundType.Yawn);
        GameManager.IsAction = true;
        StartSequence(WakeUpRoutine());
    }

    private IEnumerator WakeUpRoutine()
    {
        yield return UntilDone(Play("wake-up", false));
        ResetAnim();
        GameManager.IsAction = false;
    }

    /// <summary>The player started speaking: the cat turns an ear to listen for a while.</summary>
    public void Listen()
    {
        Engine.Log.Debug("Record Anim Listen");
        Remember(ListenRoutine());
    }

    private IEnumerator ListenRoutine()
    {
        yield return UntilDone(Play("idle-to-nghe", false));
        Play("nghe-loop", true);
        yield return Yield.GetTime(ListenTime);
        yield return UntilDone(Play("nghe-loop-to-idle", false));
        // Its last pose stays until the next animation.
        Forget();
    }

    /// <summary>The recording plays back: the cat "speaks" it.</summary>
    public void Speak()
    {
        Engine.Log.Debug("Record Anim Speak");
        StopRemembered();
        Play("speak", true);
    }

    public void UnSpeak()
    {
        Engine.Log.Debug("Record Anim UnSpeak");
        StopRemembered();
        ResetAnim();
    }

    /// <summary>Holds the living room's balloon.</summary>
    public void Balloon() => Play("idle-ballon", true);

    public void UnBalloon() => ResetAnim();

    /// <summary>The balloon bursts in its paws: a fright, tears and anger +10.</summary>
    public void BalloonBreak(Callback? complete) => StartSequence(BalloonBreakRoutine(complete));

    private IEnumerator BalloonBreakRoutine(Callback? complete)
    {
        GameManager.IsAction = true;
        Play("idle-ballon-pop", false);
        yield return Yield.GetTime(2f);
        AudioManager.Instance?.PlayCache(SoundType.Crying, false);
        GameManager.Instance?.Angry(10);
        yield return UntilDone(Play(AnimCry, false));
        ResetAnim();
        AudioManager.Instance?.StopCache();
        GameManager.IsAction = false;
        complete?.Invoke();
        if (GameManager.Instance?.IsAngryMax ?? false) AngryMax();
    }

    /// <summary>
    /// Opens the mouth while food is held near it, closes it again when the food moves away. The kitchen
    /// asks every frame of a drag, so a pose already shown is kept rather than restarted (a restart each
    /// frame would freeze it), and only an open mouth is closed.
    /// </summary>
    public void Taste(bool active)
    {
        bool open = CurrentEntry?.AnimationName == AnimTaste;
        if (active && !open) Play(AnimTaste, true);
        else if (!active && open) ResetAnim();
    }
}
