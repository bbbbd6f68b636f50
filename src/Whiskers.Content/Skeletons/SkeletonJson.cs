/*
 * Turns a SkeletonAsset into JSON text by hand, appending to one StringBuilder from top to bottom:
 * name and size, bones, slots, attachments, animations. Write drives the order, WriteAnimation and
 * BoneTrack handle the clips, and numbers and strings go through Num and Str. Fixed "\n" line ends
 * and the invariant culture keep the output independent of the machine. Because commas are placed
 * by hand, each loop has to know whether it is at its first or last item.
 */
using System.Globalization;
using System.Text;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// Writes a skeleton in the game's skeleton file format. The text is stable (same asset, same bytes)
/// and compact: one line per bone, slot, attachment and timeline, so a diff of a changed rig stays readable.
/// </summary>
public static class SkeletonJson
{
    public static string Write(SkeletonAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var s = new StringBuilder(64 * 1024);
        s.Append("{\n");
        s.Append("  \"name\": ").Append(Str(asset.Name)).Append(",\n");
        s.Append("  \"size\": [").Append(Num(asset.Width)).Append(", ").Append(Num(asset.Height)).Append("],\n");

        s.Append("  \"bones\": [\n");
        // A bone without a parent is written by name alone, so position, rotation, scale or length
        // set on it would not reach the file.
        Lines(s, asset.Bones, "    ", b => b.Parent is null
            ? $"{{ \"name\": {Str(b.Name)} }}"
            : $"{{ \"name\": {Str(b.Name)}, \"parent\": {Str(b.Parent)}, \"x\": {Num(b.X)}, \"y\": {Num(b.Y)}, \"rotation\": {Num(b.Rotation)}, \"scaleX\": {Num(b.ScaleX)}, \"scaleY\": {Num(b.ScaleY)}, \"length\": {Num(b.Length)} }}");
        s.Append("  ],\n");

        s.Append("  \"slots\": [\n");
        Lines(s, asset.Slots, "    ", slot =>
            $"{{ \"name\": {Str(slot.Name)}, \"bone\": {Str(slot.Bone)}, \"attachment\": {StrOrNull(slot.Attachment)}, \"color\": {Str(slot.Color)} }}");
        s.Append("  ],\n");

        s.Append("  \"skins\": {\n    \"default\": {\n");
        // GroupBy keeps the order in which slots first appear, so the slot order set by the
        // builder survives, and each slot becomes a single key.
        var bySlot = asset.Attachments.GroupBy(a => a.Slot).ToArray();
        for (int i = 0; i < bySlot.Length; i++)
        {
            s.Append("      ").Append(Str(bySlot[i].Key)).Append(": {\n");
            Lines(s, bySlot[i].ToArray(), "        ", a =>
                $"{Str(a.Name)}: {{ \"sprite\": {Str(a.Sprite)}, \"x\": {Num(a.X)}, \"y\": {Num(a.Y)}, \"rotation\": {Num(a.Rotation)}, \"scaleX\": {Num(a.ScaleX)}, \"scaleY\": {Num(a.ScaleY)}, \"width\": {Num(a.Width)}, \"height\": {Num(a.Height)} }}");
            s.Append("      }").Append(i < bySlot.Length - 1 ? ",\n" : "\n");
        }
        s.Append("    }\n  },\n");

        s.Append("  \"animations\": {\n");
        for (int i = 0; i < asset.Animations.Count; i++)
        {
            // WriteAnimation ends without a comma or line break, since only this loop knows
            // whether another clip follows.
            WriteAnimation(s, asset.Animations[i]);
            s.Append(i < asset.Animations.Count - 1 ? ",\n" : "\n");
        }
        s.Append("  }\n}\n");
        return s.ToString();
    }

    private static void WriteAnimation(StringBuilder s, AnimationClip clip)
    {
        s.Append("    ").Append(Str(clip.Name)).Append(": {\n");
        s.Append("      \"duration\": ").Append(Num(clip.Duration)).Append(",\n");

        s.Append("      \"bones\": {");
        // Gathers the timelines of one bone under one key, so a bone that both rotates and moves
        // gets two channels in the same object.
        var byBone = clip.Bones.GroupBy(t => t.Bone).ToArray();
        for (int i = 0; i < byBone.Length; i++)
        {
            // The separator goes before each entry but the first, so a clip without bone timelines
            // gives a plain "bones": {}.
            s.Append(i == 0 ? "\n" : ",\n").Append("        ").Append(Str(byBone[i].Key)).Append(": { ");
            s.AppendJoin(", ", byBone[i].Select(BoneTrack));
            s.Append(" }");
        }
        s.Append(byBone.Length > 0 ? "\n      },\n" : "},\n");

        s.Append("      \"slots\": {");
        // A slot may have attachment keys, colour keys or both. Attachments for eyes, mouth and
        // colours for mouth, body give eyes, mouth, body: Distinct keeps the first occurrence.
        string[] slots = clip.Attachments.Select(t => t.Slot).Concat(clip.Colors.Select(t => t.Slot)).Distinct().ToArray();
        for (int i = 0; i < slots.Length; i++)
        {
            var parts = new List<string>();
            // Each kind is written only if the slot has it; as the slot came from one of the two
            // lists, at least one part is there. Attachment keys carry no curve, and their name
            // may be null.
            if (clip.Attachments.FirstOrDefault(t => t.Slot == slots[i]) is { } shown)
                parts.Add("\"attachment\": [" + string.Join(", ", shown.Keys.Select(k => $"{{ \"time\": {Num(k.Time)}, \"name\": {StrOrNull(k.Name)} }}")) + "]");
            if (clip.Colors.FirstOrDefault(t => t.Slot == slots[i]) is { } tint)
                parts.Add("\"color\": [" + string.Join(", ", tint.Keys.Select(k => $"{{ \"time\": {Num(k.Time)}, \"color\": {Str(k.Color)}, \"curve\": {Str(k.Curve)} }}")) + "]");
            s.Append(i == 0 ? "\n" : ",\n").Append("        ").Append(Str(slots[i])).Append(": { ").AppendJoin(", ", parts).Append(" }");
        }
        s.Append(slots.Length > 0 ? "\n      },\n" : "},\n");

        s.Append("      \"events\": [");
        s.AppendJoin(", ", clip.Events.Select(e => $"{{ \"time\": {Num(e.Time)}, \"name\": {Str(e.Name)} }}"));
        s.Append("]\n    }");
    }

    private static string BoneTrack(BoneTimeline track)
    {
        // A rotation has one number, taken from X and written as "value"; Y is used only by the
        // other channels.
        string keys = string.Join(", ", track.Keys.Select(k => track.Channel == BoneChannel.Rotate
            ? $"{{ \"time\": {Num(k.Time)}, \"value\": {Num(k.X)}, \"curve\": {Str(k.Curve)} }}"
            : $"{{ \"time\": {Num(k.Time)}, \"x\": {Num(k.X)}, \"y\": {Num(k.Y)}, \"curve\": {Str(k.Curve)} }}"));
        // Channels other than Rotate and Translate are written as "scale", so a new channel needs
        // its own arm here.
        string channel = track.Channel switch
        {
            BoneChannel.Rotate => "rotate",
            BoneChannel.Translate => "translate",
            _ => "scale",
        };
        return $"\"{channel}\": [{keys}]";
    }

    /// <summary>
    /// Writes one item per line with a comma after each but the last, as JSON allows no trailing
    /// comma; an empty list writes nothing.
    /// </summary>
    private static void Lines<T>(StringBuilder s, IReadOnlyList<T> items, string indent, Func<T, string> line)
    {
        for (int i = 0; i < items.Count; i++)
            s.Append(indent).Append(line(items[i])).Append(i < items.Count - 1 ? ",\n" : "\n");
    }

    private static string Num(float value)
    {
        // JSON has no form for NaN or infinity, so such a value stops the export here.
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "A skeleton number must be finite.");
        double rounded = Math.Round(value, 3);
        // Rounding can leave a negative zero: -0.0004 becomes -0, which equals 0 and is replaced
        // by a plain 0 so that no "-0" is printed. 12.3456 gives "12.346" and 2 gives "2".
        return (rounded == 0 ? 0 : rounded).ToString("0.###", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null becomes the bare JSON word, while a text that reads null still gets its quotes.
    /// </summary>
    private static string StrOrNull(string? text) => text is null ? "null" : Str(text);

    private static string Str(string text)
    {
        var s = new StringBuilder(text.Length + 2).Append('"');
        foreach (char c in text)
        {
            if (c is '"' or '\\') s.Append('\\').Append(c);
            else if (c < ' ') s.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else s.Append(c);
        }
        return s.Append('"').ToString();
    }
}
