/*
 * Turns the rig's animation JSON into Animation objects, checking it on the way so that bad input
 * stops loading with an error naming the animation, bone or slot, and key. ReadAll walks the
 * animations and Read builds one from its bones, slots, events and duration. The timeline readers
 * share a pattern: KeyCount validates the list before arrays are sized, then KeyTime enforces time
 * order key by key. Bones, slots and attachments are resolved to indexes or objects here, so
 * playback needs no name lookups.
 */
using System.Text.Json;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>Reads the "animations" object of a rig file (see <see cref="SkeletonJson"/>).</summary>
internal static class AnimationJson
{
    public static List<Animation> ReadAll(JsonReader reader, JsonElement root, BoneData[] bones, SlotData[] slots, Skin defaultSkin)
    {
        var animations = new List<Animation>();
        var element = reader.Object(root, "animations", "", required: false);
        // A rig without animations is valid and gives an empty list, not an error.
        if (element.ValueKind != JsonValueKind.Object) return animations;
        foreach (var property in element.EnumerateObject())
        {
            string entry = $"animation '{property.Name}'";
            if (property.Value.ValueKind != JsonValueKind.Object) throw reader.Fail(entry, "", "must be an object.");
            animations.Add(Read(reader, property.Name, property.Value, entry, bones, slots, defaultSkin));
        }
        return animations;
    }

    private static Animation Read(JsonReader reader, string name, JsonElement e, string entry, BoneData[] bones, SlotData[] slots, Skin skin)
    {
        // Latest time seen in any timeline or event, used as the duration when the file gives
        // none. With bone keys up to 0.8 and an event at 1.2, the animation lasts 1.2 seconds.
        float lastKey = 0f;
        var boneTimelines = new List<BoneTimeline>();
        var bonesElement = reader.Object(e, "bones", entry, required: false);
        if (bonesElement.ValueKind == JsonValueKind.Object)
        {
            foreach (var b in bonesElement.EnumerateObject())
            {
                string boneEntry = $"{entry} bone '{b.Name}'";
                // Names must match exactly, including case. The timeline keeps only the bone's
                // index, so these must be the bones of the rig the animation will pose.
                var bone = System.Array.Find(bones, x => x.Name == b.Name) ?? throw reader.Fail(boneEntry, "", "is not a bone of this rig.");
                if (b.Value.ValueKind != JsonValueKind.Object) throw reader.Fail(boneEntry, "", "must be an object of timelines.");
                foreach (var t in b.Value.EnumerateObject())
                {
                    var property = t.Name switch
                    {
                        "rotate" => BoneProperty.Rotate,
                        "translate" => BoneProperty.Translate,
                        "scale" => BoneProperty.Scale,
                        _ => throw reader.Fail(boneEntry, t.Name, "is not a bone timeline (rotate, translate, scale)."),
                    };
                    var timeline = ReadBoneTimeline(reader, bone.Index, property, t.Value, $"{boneEntry} {t.Name}");
                    // The last key is the latest because KeyTime rejects times that go backwards,
                    // and it exists because KeyCount rejects empty lists.
                    lastKey = MathF.Max(lastKey, timeline.Times[^1]);
                    boneTimelines.Add(timeline);
                }
            }
        }

        var attachmentTimelines = new List<AttachmentTimeline>();
        var colorTimelines = new List<ColorTimeline>();
        var slotsElement = reader.Object(e, "slots", entry, required: false);
        if (slotsElement.ValueKind == JsonValueKind.Object)
        {
            foreach (var s in slotsElement.EnumerateObject())
            {
                string slotEntry = $"{entry} slot '{s.Name}'";
                var slot = System.Array.Find(slots, x => x.Name == s.Name) ?? throw reader.Fail(slotEntry, "", "is not a slot of this rig.");
                if (s.Value.ValueKind != JsonValueKind.Object) throw reader.Fail(slotEntry, "", "must be an object of timelines.");
                foreach (var t in s.Value.EnumerateObject())
                {
                    string timelineEntry = $"{slotEntry} {t.Name}";
                    if (t.Name == "attachment")
                    {
                        // Attachment names are looked up in the default skin while loading, so a
                        // misspelt one fails here and not during play.
                        var timeline = ReadAttachmentTimeline(reader, slot, skin, t.Value, timelineEntry);
                        lastKey = MathF.Max(lastKey, timeline.Times[^1]);
                        attachmentTimelines.Add(timeline);
                    }
                    else if (t.Name == "color")
                    {
                        var timeline = ReadColorTimeline(reader, slot.Index, t.Value, timelineEntry);
                        lastKey = MathF.Max(lastKey, timeline.Times[^1]);
                        colorTimelines.Add(timeline);
                    }
                    else throw reader.Fail(slotEntry, t.Name, "is not a slot timeline (attachment, color).");
                }
            }
        }

        var events = new List<SkeletonEvent>();
        // Events may be listed in any order, unlike timeline keys: the Animation constructor sorts
        // them. That is why they use Time, which only rejects negatives, and why lastKey takes the
        // maximum.
        var eventsElement = reader.Array(e, "events", entry, required: false);
        if (eventsElement.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var ev in eventsElement.EnumerateArray())
            {
                string eventEntry = $"{entry} events[{i++}]";
                if (ev.ValueKind != JsonValueKind.Object) throw reader.Fail(eventEntry, "", "must be an object.");
                float time = Time(reader, ev, eventEntry);
                events.Add(new SkeletonEvent(time, reader.String(ev, "name", eventEntry, required: true)!));
                lastKey = MathF.Max(lastKey, time);
            }
        }

        // An explicit duration wins even if it is shorter than the last key; only a negative one
        // is refused. Zero is accepted, and AnimationState handles it as a case of its own, as it
        // divides by the duration when looping.
        float duration = reader.Number(e, "duration", entry, lastKey);
        if (duration < 0) throw reader.Fail(entry, "duration", "must not be negative.");
        // The whole rig's bone and slot counts go in, not the number of timelines, because the key
        // masks are indexed by rig index.
        return new Animation(name, duration, boneTimelines.ToArray(), attachmentTimelines.ToArray(), colorTimelines.ToArray(),
            events.ToArray(), bones.Length, slots.Length);
    }

    /// <summary>
    /// Reads keys into parallel arrays, where index i in times, x, y and curves describes the same
    /// key. Rotation uses only x and leaves y at 0.
    /// </summary>
    private static BoneTimeline ReadBoneTimeline(JsonReader reader, int bone, BoneProperty property, JsonElement list, string entry)
    {
        int count = KeyCount(reader, list, entry);
        var times = new float[count];
        var x = new float[count];
        var y = new float[count];
        var curves = new Curve[count];
        // The value that leaves the setup pose unchanged: Animation adds translation but
        // multiplies scale. A scale key giving only x 1.5 therefore becomes (1.5, 1); a default of
        // 0 would flatten the bone.
        float neutral = property == BoneProperty.Scale ? 1f : 0f;
        int i = 0;
        foreach (var key in list.EnumerateArray())
        {
            string keyEntry = $"{entry} key {i}";
            // The first key is compared with 0, later ones with the key before.
            times[i] = KeyTime(reader, key, keyEntry, i == 0 ? 0f : times[i - 1]);
            if (property == BoneProperty.Rotate) x[i] = reader.Number(key, "value", keyEntry, 0f);
            else
            {
                x[i] = reader.Number(key, "x", keyEntry, neutral);
                y[i] = reader.Number(key, "y", keyEntry, neutral);
            }
            curves[i] = reader.Curve(key, keyEntry);
            i++;
        }
        return new BoneTimeline(bone, property, times, x, y, curves);
    }

    /// <summary>
    /// Attachments switch at their key and are not blended, so no curves are read here.
    /// </summary>
    private static AttachmentTimeline ReadAttachmentTimeline(JsonReader reader, SlotData slot, Skin skin, JsonElement list, string entry)
    {
        int count = KeyCount(reader, list, entry);
        var times = new float[count];
        var attachments = new RegionAttachment?[count];
        int i = 0;
        foreach (var key in list.EnumerateArray())
        {
            string keyEntry = $"{entry} key {i}";
            times[i] = KeyTime(reader, key, keyEntry, i == 0 ? 0f : times[i - 1]);
            // The name must be present even when it is null: null is a deliberate order to empty
            // the slot, and a forgotten name must not be taken for it.
            if (!key.TryGetProperty("name", out _)) throw reader.Fail(keyEntry, "name", "is missing (null empties the slot).");
            string? name = reader.String(key, "name", keyEntry, required: false);
            // The throw belongs only to the lookup branch: a null name stores null, while a name
            // the skin lacks for this slot is an error.
            attachments[i] = name == null ? null : skin.GetAttachment(slot.Index, name)
                ?? throw reader.Fail(keyEntry, "name", $"'{name}' is not in the default skin for slot '{slot.Name}'.");
            i++;
        }
        return new AttachmentTimeline(slot.Index, times, attachments);
    }

    private static ColorTimeline ReadColorTimeline(JsonReader reader, int slot, JsonElement list, string entry)
    {
        int count = KeyCount(reader, list, entry);
        var times = new float[count];
        var colors = new Color[count];
        var curves = new Curve[count];
        int i = 0;
        foreach (var key in list.EnumerateArray())
        {
            string keyEntry = $"{entry} key {i}";
            times[i] = KeyTime(reader, key, keyEntry, i == 0 ? 0f : times[i - 1]);
            // Checked before reading so that a forgotten colour is reported and does not quietly
            // become the white passed as default below.
            if (!key.TryGetProperty("color", out _)) throw reader.Fail(keyEntry, "color", "is missing.");
            colors[i] = reader.Color(key, "color", keyEntry, Color.White);
            curves[i] = reader.Curve(key, keyEntry);
            i++;
        }
        return new ColorTimeline(slot, times, colors, curves);
    }

    /// <summary>
    /// Returns the number of keys after checking that the list is a non-empty array of objects. The
    /// callers rely on all three: they size arrays by the count, take the last time, and look up
    /// properties, which JsonElement refuses on anything but an object.
    /// </summary>
    private static int KeyCount(JsonReader reader, JsonElement list, string entry)
    {
        if (list.ValueKind != JsonValueKind.Array) throw reader.Fail(entry, "", $"must be a list of keys, not {JsonReader.Kind(list)}.");
        int count = list.GetArrayLength();
        if (count == 0) throw reader.Fail(entry, "", "must hold at least one key.");
        foreach (var key in list.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.Object) throw reader.Fail(entry, "", $"keys must be objects, not {JsonReader.Kind(key)}.");
        }
        return count;
    }

    /// <summary>
    /// Equal times pass, since only a smaller one is refused: 0, 0.5, 0.5 loads, while 0, 0.5, 0.4
    /// fails at the third key.
    /// </summary>
    private static float KeyTime(JsonReader reader, JsonElement key, string entry, float previous)
    {
        float time = Time(reader, key, entry);
        if (time < previous) throw reader.Fail(entry, "time", $"{time} comes before the previous key's {previous}; keys must be in time order.");
        return time;
    }

    /// <summary>
    /// Shared by timeline keys and events. The time is required, so the 0 passed along does not
    /// stand in for a missing one.
    /// </summary>
    private static float Time(JsonReader reader, JsonElement e, string entry)
    {
        float time = reader.Number(e, "time", entry, 0f, required: true);
        if (time < 0) throw reader.Fail(entry, "time", "must not be negative.");
        return time;
    }
}
