using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;

namespace Tanghulu;

/// <summary>
/// The stall's cat: clean and idle, eats a bite when a stick reaches its mouth and cheers when the sticks
/// are gone. Each one-shot animation goes back to idle when it ends and then tells its caller.
/// </summary>
public sealed class Character : Component
{
    public const string DirtySlot = "TURNON-cat-dirty/b";
    public const string MouthSlot = "TURNON-mouth-ban";

    public SkeletonAnimation graphic = null!;
    public string idle = "idle-normal";
    public string eat = "eat";
    public string happy = "happy";
    public Transform mouth = null!;

    private TrackEntry? _oneShot;
    private Callback? _complete;

    /// <summary>The world point of the cat's mouth, where a stick must come to be bitten.</summary>
    public Vector2 Mouth => new(mouth.Position.X, mouth.Position.Y);

    /// <summary>The animation now on track 0, for tests and the dump.</summary>
    public string? CurrentAnimation => graphic.IsValid ? graphic.AnimationState.GetCurrent(0)?.AnimationName : null;

    protected override void Start()
    {
        var skeleton = graphic.Skeleton;
        for (int i = 1; i <= 10; i++) ClearSlot(skeleton, DirtySlot + i);
        ClearSlot(skeleton, MouthSlot);
        graphic.AnimationState.SetAnimation(0, idle, true);
    }

    public void Eat(Callback? complete)
    {
        AudioManager.Instance?.PlayCache(SoundType.Eat, false);
        PlayOnce(eat, complete);
    }

    public void Happy(Callback? complete) => PlayOnce(happy, complete);

    protected override void Update()
    {
        if (_oneShot is not { IsComplete: true }) return;
        var complete = _complete;
        _oneShot = null;
        _complete = null;
        graphic.AnimationState.SetAnimation(0, idle, true);
        complete?.Invoke();
    }

    private void PlayOnce(string animation, Callback? complete)
    {
        _oneShot = graphic.AnimationState.SetAnimation(0, animation, false);
        _complete = complete;
    }

    private static void ClearSlot(Skeleton skeleton, string slot)
    {
        if (skeleton.FindSlot(slot) is { } found) found.Attachment = null;
    }
}
