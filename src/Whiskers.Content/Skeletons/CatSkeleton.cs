namespace Whiskers.Content.Skeletons;

/// <summary>A whole cat skeleton for one skin: the shared rig in the skin's pictures with every animation.</summary>
public static class CatSkeleton
{
    /// <summary>The animations the game plays on the cat, by the names it plays them with.</summary>
    public static readonly string[] AnimationNames =
    [
        "idle", "idle-normal", "idle_cry1", "slap-to-right", "slap-to-left", "idle_cry2", "idle-holdheart", "sleep", "wake-up",
        "idle-to-nghe", "nghe-loop", "nghe-loop-to-idle", "speak", "idle-ballon", "idle-ballon-pop", "hamieng",
        "eat", "eat-icecream", "eat-ot", "drink_grimace", "drink_grimace_timnguoi", "drink_grimace_timnguoi_cry", "drink_not_grimace",
        "idle-lacdau", "teeth-open", "teeth-open-idle", "teeth-brush-clean-idle",
        "teeth-open-dirty1", "teeth-open-dirty1-idle", "teeth-open-dirty2", "teeth-open-dirty2-idle", "teeth-open-dirty3", "teeth-open-dirty3-idle",
        "idle-happy", "minigame_star_action", "minigame_star_idle", "happy",
    ];

    public static SkeletonAsset Build(CatSkin skin)
    {
        SkeletonBuilder b = CatRig.Build(skin);
        CatMoodAnimations.Add(b);
        CatCareAnimations.Add(b);
        return b.Build();
    }
}
