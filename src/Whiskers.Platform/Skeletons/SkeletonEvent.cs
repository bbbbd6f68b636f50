namespace Whiskers.Platform.Skeletons;

/// <summary>A named moment of an animation (a chew, a footstep), fired when its track passes it.</summary>
public readonly record struct SkeletonEvent(float Time, string Name);
