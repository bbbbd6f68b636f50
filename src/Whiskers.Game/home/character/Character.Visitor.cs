using System.Collections;
using System.Numerics;
using Do;
using Manager;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;

namespace Home;

/// <summary>
/// The purple visitor: a second skeleton beside the cat, shown while it lives in the house. Each room
/// places it at its own marker with that room's idle; its greeting makes the cat cry and raises the
/// anger to at least 50. The first greeting in each room counts once for the main quest. A greeting
/// holds <see cref="GameManager.IsAction"/> from its first step to its last.
/// </summary>
public sealed partial class Character
{
    /// <summary>Anger a greeting raises the cat to (a higher anger is left as it is).</summary>
    public const float GreetingAnger = 50f;

    private GrimaceState _state;

    /// <summary>The room the visitor was last placed in.</summary>
    public GrimaceState VisitorRoom => _state;

    /// <summary>Whether the visitor is on screen.</summary>
    public bool IsVisitorShown => grimaceAnim != null && grimaceAnim.GameObject.ActiveInHierarchy;

    /// <summary>What the visitor plays on its track 0 (null when hidden or not loaded), for the house and the driver.</summary>
    public TrackEntry? VisitorEntry => IsVisitorShown && grimaceAnim!.IsValid ? grimaceAnim.AnimationState.GetCurrent(0) : null;

    /// <summary>Shows or hides the visitor; nothing happens while it does not live in the house.</summary>
    public void Grimace(bool active)
    {
        if (grimaceAnim == null || GameManager.Instance is not { IsGrimace: true }) return;
        bool wasShown = grimaceAnim.GameObject.ActiveSelf;
        grimaceAnim.GameObject.SetActive(active);
        // Coming back (after brushing, after a shake) it idles for the room it stands in.
        if (active && !wasShown) GrimaceIdle();
    }

    /// <summary>Puts the visitor at a room's marker, scaled for that room; a shown visitor takes up the room's idle.</summary>
    public void GrimacePoint(Vector3 point, GrimaceState state, float scale)
    {
        if (grimaceAnim == null) return;
        var transform = grimaceAnim.Transform;
        transform.Position = new Vector3(point.X, point.Y, 0f);
        transform.LocalScale = new Vector3(scale, scale, 1f);
        _state = state;
        if (IsVisitorShown) GrimaceIdle();
    }

    /// <summary>The idle of the room the visitor stands in, looping.</summary>
    public void GrimaceIdle()
    {
        if (grimaceAnim is not { IsValid: true }) return;
        PlayVisitor(IdleOf(_state), true);
    }

    public static string IdleOf(GrimaceState state) => state switch
    {
        GrimaceState.Kitchen => "grimace_nhabep_idle",
        GrimaceState.Bath => "grimace_nhatam_idle",
        GrimaceState.Bed => "grimace_phongngu_idle",
        _ => "grimace_phongkhach_idle",
    };

    public void GrimaceInLivingRoom(Callback? complete)
    {
        FirstGreeting(GrimaceState.Living);
        StartSequence(GreetingRoutine("grimace_phongkhach_hello", complete));
    }

    public void GrimaceInKitchen()
    {
        FirstGreeting(GrimaceState.Kitchen);
        StartSequence(GreetingRoutine("grimace_nhabep_hello", null));
    }

    public void GrimaceInBathroom()
    {
        FirstGreeting(GrimaceState.Bath);
        StartSequence(BathGreetingRoutine());
    }

    public void GrimaceInBedroom()
    {
        FirstGreeting(GrimaceState.Bed);
        StartSequence(BedGreetingRoutine());
    }

    /// <summary>The greeting that wakes a sleeping cat; <paramref name="complete"/> runs in its middle (the light comes on). Never counts for the quest.</summary>
    public void GrimaceInBedroomSleep(Callback? complete) => StartSequence(BedSleepGreetingRoutine(complete));

    /// <summary>The stored key that says the visitor was already found in that room.</summary>
    public static string FoundKey(GrimaceState state) => state switch
    {
        GrimaceState.Kitchen => "GrimaceInKitchen",
        GrimaceState.Bath => "GrimaceInBath",
        GrimaceState.Bed => "GrimaceInBed",
        _ => "GrimaceInLiving",
    };

    private static void FirstGreeting(GrimaceState room)
    {
        string key = FoundKey(room);
        if (MyPref.GetBool(key, false)) return;
        MyPref.SetBool(key, true);
        GameManager.Instance?.QuestMainExp(MainType.FindGrimaceShake, 1, GameManager.ExpType.More);
    }

    private IEnumerator GreetingRoutine(string hello, Callback? complete)
    {
        GameManager.IsAction = true;
        var greeting = PlayVisitor(hello, false);
        yield return Yield.GetTime(0.5f);
        Sound(SoundType.GrimaceHello);
        yield return Yield.GetTime(0.5f);
        CryStep();
        if (greeting is { } greetingEntry) yield return greetingEntry.WaitForComplete(orEnd: true);
        CloseGreeting();
        complete?.Invoke();
    }

    private IEnumerator BathGreetingRoutine()
    {
        GameManager.IsAction = true;
        var move = PlayVisitor("grimace_nhatam_move1", false);
        if (move is { } moveEntry) yield return moveEntry.WaitForComplete(orEnd: true);
        var greeting = PlayVisitor("grimace_nhatam_hello", false);
        yield return Yield.GetTime(0.5f);
        Sound(SoundType.GrimaceHello);
        yield return Yield.GetTime(0.5f);
        CryStep();
        if (greeting is { } greetingEntry) yield return greetingEntry.WaitForComplete(orEnd: true);
        var back = PlayVisitor("grimace_nhatam_move2", false);
        if (back is { } backEntry) yield return backEntry.WaitForComplete(orEnd: true);
        CloseGreeting();
    }

    private IEnumerator BedGreetingRoutine()
    {
        GameManager.IsAction = true;
        var greeting = PlayVisitor("grimace_phongngu_hello", false);
        yield return Yield.GetTime(0.5f);
        Sound(SoundType.GrimaceHello);
        CryStep();
        if (greeting is { } greetingEntry) yield return greetingEntry.WaitForComplete(orEnd: true);
        CloseGreeting();
    }

    private IEnumerator BedSleepGreetingRoutine(Callback? complete)
    {
        GameManager.IsAction = true;
        PlayVisitor("grimace_phongngu_hello", false);
        yield return Yield.GetTime(0.5f);
        Sound(SoundType.GrimaceHello);
        // The cat wakes at the end of a breath of its sleep loop, not in the middle of one.
        if (CurrentEntry is { } sleep) yield return UntilDone(sleep);
        yield return Yield.GetTime(1f);
        complete?.Invoke();
        yield return Yield.GetTime(1f);
        CryStep();
        yield return Yield.GetTime(2f);
        CloseGreeting();
    }

    private void CryStep()
    {
        AudioManager.Instance?.PlayCache(SoundType.Crying, true);
        Play(AnimCry, true);
        if (GameManager.Instance is { } game && game.AngryCurrent < GreetingAnger) game.Angry(GreetingAnger - game.AngryCurrent);
    }

    private void CloseGreeting()
    {
        GrimaceIdle();
        AudioManager.Instance?.StopCache();
        ResetAnim();
        GameManager.IsAction = false;
    }

    private TrackEntry? PlayVisitor(string animation, bool loop) =>
        grimaceAnim is { IsValid: true } visitor ? visitor.AnimationState.SetAnimation(0, animation, loop) : null;
}
