/*
 * Works out where each bone stands and what each slot shows at one time, so that tests can draw a
 * skeleton without the game's runtime. The constructor does all the work: it starts from the
 * asset's setup values, applies the animation's bone tracks through Sample and Eased, then steps
 * through the attachment and colour keys. The results stay in two dictionaries keyed by bone and
 * slot name. Bone values are local and are not combined with a parent's.
 */
using Whiskers.Content.Skeletons;

namespace Whiskers.Content.Tests.Skeletons;

/// <summary>
/// A skeleton posed at one moment of one animation, the way the file format reads: offsets added to the
/// setup pose, easing from each key to the next. Test-only; the game's own runtime lives in the platform.
/// </summary>
internal sealed class SkeletonPose
{
    public readonly record struct Local(float X, float Y, float Rotation, float ScaleX, float ScaleY);

    public SkeletonPose(SkeletonAsset asset, string? animation, float time)
    {
        Asset = asset;
        // With no animation the clip is null, the track loops find nothing, and the setup pose
        // remains.
        AnimationClip? clip = animation is null ? null : asset.Animation(animation);
        foreach (BoneSetup bone in asset.Bones)
        {
            var local = new Local(bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY);
            foreach (BoneTimeline track in clip?.Bones.Where(t => t.Bone == bone.Name) ?? [])
            {
                (float x, float y) = Sample(track.Keys, time);
                // Rotation and translation are added to the setup value, but scale multiplies it:
                // a setup scale of 0.5 with a key of 1.2 gives 0.6. Rotation uses only x.
                local = track.Channel switch
                {
                    BoneChannel.Rotate => local with { Rotation = local.Rotation + x },
                    BoneChannel.Translate => local with { X = local.X + x, Y = local.Y + y },
                    _ => local with { ScaleX = local.ScaleX * x, ScaleY = local.ScaleY * y },
                };
            }
            Bones[bone.Name] = local;
        }
        foreach (SlotSetup slot in asset.Slots)
        {
            string? shown = slot.Attachment;
            string color = slot.Color;
            // These keys switch without blending. The last one reached wins, which relies on keys
            // in time order; the small margin lets a key count when rounding puts the time just
            // below it.
            if (clip?.Attachments.FirstOrDefault(t => t.Slot == slot.Name) is { } keys)
                foreach (AttachmentKey key in keys.Keys.Where(k => k.Time <= time + 1e-4f)) shown = key.Name;
            if (clip?.Colors.FirstOrDefault(t => t.Slot == slot.Name) is { } tints)
                foreach (ColorKey key in tints.Keys.Where(k => k.Time <= time + 1e-4f)) color = key.Color;
            Shown[slot.Name] = (shown, color);
        }
    }

    public SkeletonAsset Asset { get; }
    public Dictionary<string, Local> Bones { get; } = [];
    /// <summary>
    /// The entries can be replaced after construction, which is how the proof tests put on a hat or
    /// dirt without an animation.
    /// </summary>
    public Dictionary<string, (string? Attachment, string Color)> Shown { get; } = [];

    private static (float, float) Sample(IReadOnlyList<BoneKey> keys, float time)
    {
        // Needs at least one key, in time order. Times outside the track hold its nearest end.
        // Between linear keys of 0 at time 0 and 10 at time 1, time 0.25 gives 2.5.
        if (time <= keys[0].Time) return (keys[0].X, keys[0].Y);
        for (int i = 0; i < keys.Count - 1; i++)
        {
            BoneKey a = keys[i], b = keys[i + 1];
            if (time >= b.Time) continue;
            float p = Eased(a.Curve, (time - a.Time) / (b.Time - a.Time));
            return (a.X + (b.X - a.X) * p, a.Y + (b.Y - a.Y) * p);
        }
        return (keys[^1].X, keys[^1].Y);
    }

    /// <summary>
    /// Maps progress from 0 to 1 onto the share of the way to the next key. Stepped stays at 0, so
    /// the old value holds until that key; OutBack overshoots, giving about 1.09 at 0.5; an
    /// unlisted curve is linear.
    /// </summary>
    private static float Eased(string curve, float t) => curve switch
    {
        Ease.Stepped => 0,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}
