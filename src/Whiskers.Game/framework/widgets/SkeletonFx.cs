using System.Collections;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;

namespace Do;

/// <summary>An effect drawn by a skeleton: each time it is shown it plays <see cref="anim"/> once, then hides itself.</summary>
public sealed class SkeletonFx : Component
{
    public SkeletonAnimation skeletonAnimation = null!;

    /// <summary>The animation to play.</summary>
    public string anim = "";

    private readonly WaitForTrackComplete _waitComplete = new();

    // Hiding the object stops this sequence, so a second showing starts over.
    protected override void OnEnable() => StartSequence(Play());

    private IEnumerator Play()
    {
        yield return null;
        if (skeletonAnimation == null) yield break;
        while (!skeletonAnimation.IsValid) yield return null;
        var entry = skeletonAnimation.AnimationState.SetAnimation(0, anim, false);
        yield return _waitComplete.Reset(entry);
        GameObject.SetActive(false);
    }
}
