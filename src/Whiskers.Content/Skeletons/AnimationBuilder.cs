/*
 * Collects the keys of one animation and hands them over as an AnimationClip. Every bone, slot and
 * attachment a key names is looked up in the skeleton at the moment of the call, so those parts
 * must exist before they are animated. Bone, attachment and tint keys have their times rounded and
 * go into tracks sorted by time, while events gather in a plain list. Build then copies each track
 * into an array and sorts the events.
 */
namespace Whiskers.Content.Skeletons;

/// <summary>
/// Keys of one animation. Tracks are made on first use and keys may come in any order;
/// a second key at the same time on the same track replaces the first, so helpers can layer motion.
/// </summary>
public sealed class AnimationBuilder
{
    private readonly string _name;
    private readonly SkeletonBuilder _skeleton;
    /// <summary>
    /// The channel is part of the key, so rotating and moving the same bone at the same time fills
    /// two tracks and neither replaces the other.
    /// </summary>
    private readonly Dictionary<(string Bone, BoneChannel Channel), SortedDictionary<float, BoneKey>> _bones = [];
    private readonly Dictionary<string, SortedDictionary<float, AttachmentKey>> _attachments = [];
    private readonly Dictionary<string, SortedDictionary<float, ColorKey>> _colors = [];
    /// <summary>
    /// A list, not a track: two events at the same time both stay, and their times are kept
    /// unrounded.
    /// </summary>
    private readonly List<AnimationEvent> _events = [];

    internal AnimationBuilder(string name, float duration, SkeletonBuilder skeleton)
    {
        // The test is written as a negation so that NaN, for which every comparison is false, is
        // rejected too.
        if (!(duration > 0)) throw new ArgumentOutOfRangeException(nameof(duration), $"The animation '{name}' needs a positive duration.");
        _name = name;
        Duration = duration;
        _skeleton = skeleton;
    }

    public float Duration { get; }

    public AnimationBuilder Rotate(string bone, float time, float degrees, string curve = Ease.InOutSine) =>
        AddBone(bone, BoneChannel.Rotate, new BoneKey(time, degrees, 0, curve));

    public AnimationBuilder Move(string bone, float time, float x, float y, string curve = Ease.InOutSine) =>
        AddBone(bone, BoneChannel.Translate, new BoneKey(time, x, y, curve));

    public AnimationBuilder Scale(string bone, float time, float x, float y, string curve = Ease.InOutSine) =>
        AddBone(bone, BoneChannel.Scale, new BoneKey(time, x, y, curve));

    /// <summary>Puts an attachment on a slot at a time; null empties it.</summary>
    public AnimationBuilder Show(string slot, float time, string? attachment)
    {
        CheckTime(time);
        if (!_skeleton.HasSlot(slot)) throw new ArgumentException($"The animation '{_name}' shows on a slot '{slot}' that does not exist.", nameof(slot));
        if (attachment is not null && !_skeleton.HasAttachment(slot, attachment))
            throw new ArgumentException($"The animation '{_name}' shows '{attachment}' on slot '{slot}', which has no such attachment.", nameof(attachment));
        // The rounded time is both the place in the track and the time inside the key, so the two
        // cannot drift apart. Assigning through the indexer lets a later call replace an earlier
        // one.
        Track(_attachments, slot)[Round(time)] = new AttachmentKey(Round(time), attachment);
        return this;
    }

    public AnimationBuilder Tint(string slot, float time, string color, string curve = Ease.InOutSine)
    {
        CheckTime(time);
        if (!_skeleton.HasSlot(slot)) throw new ArgumentException($"The animation '{_name}' tints a slot '{slot}' that does not exist.", nameof(slot));
        Track(_colors, slot)[Round(time)] = new ColorKey(Round(time), color, curve);
        return this;
    }

    public AnimationBuilder Event(float time, string name)
    {
        CheckTime(time);
        _events.Add(new AnimationEvent(time, name));
        return this;
    }

    /// <summary>A bone's motion as evenly spaced keys over [from, to] from a function of 0..1 (waves, wobbles).</summary>
    public AnimationBuilder Wave(string bone, BoneChannel channel, float from, float to, int steps, Func<float, (float X, float Y)> at, string curve = Ease.InOutSine)
    {
        // Both ends get a key, so there are steps + 1 of them: 8 steps from 1.35 to 1.75 give 9
        // keys, 0.05 s apart.
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            (float x, float y) = at(t);
            AddBone(bone, channel, new BoneKey(from + (to - from) * t, x, y, curve));
        }
        return this;
    }

    /// <summary>
    /// The sorted tracks already yield their keys in time order. Only events need sorting, and
    /// OrderBy is stable, so events at one time keep the order in which they were added.
    /// </summary>
    internal AnimationClip Build() => new(
        _name,
        Duration,
        _bones.Select(p => new BoneTimeline(p.Key.Bone, p.Key.Channel, p.Value.Values.ToArray())).ToArray(),
        _attachments.Select(p => new AttachmentTimeline(p.Key, p.Value.Values.ToArray())).ToArray(),
        _colors.Select(p => new ColorTimeline(p.Key, p.Value.Values.ToArray())).ToArray(),
        _events.OrderBy(e => e.Time).ToArray());

    private AnimationBuilder AddBone(string bone, BoneChannel channel, BoneKey key)
    {
        CheckTime(key.Time);
        if (!_skeleton.HasBone(bone)) throw new ArgumentException($"The animation '{_name}' moves a bone '{bone}' that does not exist.", nameof(bone));
        if (!Ease.All.Contains(key.Curve)) throw new ArgumentException($"The animation '{_name}' uses an unknown curve '{key.Curve}'.", nameof(key));
        float time = Round(key.Time);
        Track(_bones, (bone, channel))[time] = key with { Time = time };
        return this;
    }

    private void CheckTime(float time)
    {
        // The small slack admits sums of floats that overshoot the end by a hair: in a 1.2 s clip
        // a key at 1.20005 passes and is then rounded to 1.2.
        if (time < 0 || time > Duration + 1e-4f)
            throw new ArgumentOutOfRangeException(nameof(time), $"A key of '{_name}' at {time} s lies outside its {Duration} s.");
    }

    /// <summary>
    /// Rounding to the millisecond makes times that were computed in different ways meet on one
    /// key, such as 0.1f + 2 * 0.4f and 0.9f. Without it the replace rule would miss them and leave
    /// two keys almost on top of each other.
    /// </summary>
    private static float Round(float time) => MathF.Round(time, 3);

    private static SortedDictionary<float, T> Track<TKey, T>(Dictionary<TKey, SortedDictionary<float, T>> tracks, TKey key) where TKey : notnull
    {
        if (!tracks.TryGetValue(key, out SortedDictionary<float, T>? track))
            tracks[key] = track = [];
        return track;
    }
}
