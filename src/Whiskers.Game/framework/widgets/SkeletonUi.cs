using System.Collections;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;

namespace Do;

/// <summary>An animated picture in the interface: each time it is shown it plays <see cref="start"/> once, then <see cref="idle"/> looping.</summary>
public sealed class SkeletonUi : Component
{
    public SkeletonGraphic skeletonGraphic = null!;

    public string start = "";
    public string idle = "";

    private readonly WaitForTrackComplete _waitComplete = new();

    protected override void OnEnable() => StartSequence(Play());

    private IEnumerator Play()
    {
        if (skeletonGraphic == null) yield break;
        // The skeleton may still be loading its data when the picture is first shown.
        while (!skeletonGraphic.IsValid) yield return null;
        var entry = skeletonGraphic.AnimationState.SetAnimation(0, start, false);
        yield return _waitComplete.Reset(entry);
        skeletonGraphic.AnimationState.SetAnimation(0, idle, true);
    }
}
