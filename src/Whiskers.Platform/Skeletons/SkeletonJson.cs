/*
 * Turns rig JSON into a SkeletonData, resolving names between sections along the way. ReadFile
 * loads the text and passes it to Read, which parses it and runs the section readers in dependency
 * order: bones, then slots that name bones, then skins that name slots, then animations. Each
 * stage receives what the earlier ones built, so a reference can be checked where it is met. A
 * slot's setup attachment is the exception: it is stored as a name and checked once the skins
 * exist. The first fault throws, so SkeletonData is built only after the last stage succeeds.
 */
using System.Numerics;
using System.Text.Json;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// Reads a rig file. Every fault is a <see cref="SkeletonDataException"/> naming the file, the entry and
/// the field; nothing half-read is ever returned.
/// </summary>
public static class SkeletonJson
{
    /// <summary>
    /// Rig files may carry comments and a comma after the last item, both of which the parser
    /// refuses by default.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static SkeletonData ReadFile(string path)
    {
        // Errors carry the bare file name without its folders; Read also derives the default rig
        // name from it.
        string file = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing or locked file surfaces as the same exception type as bad content, with
            // the system's error kept as the inner exception.
            throw new SkeletonDataException(file, "", "", $"cannot be read ({e.Message}).", e);
        }
        return Read(text, file);
    }

    /// <summary>Reads rig text; <paramref name="file"/> names it in errors and gives the rig's default name.</summary>
    public static SkeletonData Read(string json, string file)
    {
        ArgumentNullException.ThrowIfNull(json);
        var reader = new JsonReader(file);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new SkeletonDataException(file, "", "", $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        // Elements read from the document become unusable once it is disposed, so what the readers
        // return must hold copied strings and numbers, never a JsonElement.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw reader.Fail("", "", "must hold one object.");
            // A rig without a name takes the file's: "cat.json" gives "cat".
            string name = reader.String(root, "name", "", required: false) ?? Path.GetFileNameWithoutExtension(file);
            var size = ReadSize(reader, root);
            var bones = ReadBones(reader, root);
            var slotElements = reader.Array(root, "slots", "", required: false);
            var slots = ReadSlots(reader, slotElements, bones);
            var skins = ReadSkins(reader, root, slots);
            // Without a "default" skin the rig gets an empty one, which is not added to the skins
            // dictionary. Slots may then name no setup attachment, or the next check throws.
            var defaultSkin = skins.GetValueOrDefault("default") ?? new Skin("default", slots.Length);
            CheckSetupAttachments(reader, slots, defaultSkin);
            var animations = AnimationJson.ReadAll(reader, root, bones, slots, defaultSkin);
            return new SkeletonData(name, size, bones, slots, defaultSkin, skins, animations);
        }
    }

    private static Vector2? ReadSize(JsonReader reader, JsonElement root)
    {
        var size = reader.Array(root, "size", "", required: false);
        // A rig that states no size yields null, which SkeletonGraphic answers by fitting the
        // computed setup bounds instead.
        if (size.ValueKind != JsonValueKind.Array) return null;
        // The order of tests matters: the length is checked before indexing and the kind before
        // GetSingle, which throws its own exception on a non-number. [0, 200] is refused, since
        // both must be above zero.
        if (size.GetArrayLength() != 2 || size[0].ValueKind != JsonValueKind.Number || size[1].ValueKind != JsonValueKind.Number
            || size[0].GetSingle() <= 0 || size[1].GetSingle() <= 0)
            throw reader.Fail("", "size", "must be two positive numbers [width, height].");
        return new Vector2(size[0].GetSingle(), size[1].GetSingle());
    }

    private static BoneData[] ReadBones(JsonReader reader, JsonElement root)
    {
        var list = reader.Array(root, "bones", "", required: true);
        if (list.GetArrayLength() == 0) throw reader.Fail("", "bones", "must hold at least the root bone.");
        var bones = new List<BoneData>();
        // Holds just the bones read so far, which is what lets the parent lookup enforce file
        // order.
        var byName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            string entry = $"bones[{i}]";
            if (e.ValueKind != JsonValueKind.Object) throw reader.Fail(entry, "", $"must be an object, not {JsonReader.Kind(e)}.");
            string name = reader.String(e, "name", entry, required: true)!;
            // Once the name is known, errors use it instead of the position: "bones[3]" becomes
            // "bone 'tail'".
            entry = $"bone '{name}'";
            if (byName.ContainsKey(name)) throw reader.Fail(entry, "name", "is used by another bone.");
            string? parentName = reader.String(e, "parent", entry, required: false);
            BoneData? parent = null;
            // Looking only among earlier bones puts parents first and rules out cycles and
            // self-parenting. It also rejects a parent on the first bone, as nothing precedes it.
            if (parentName != null && !byName.TryGetValue(parentName, out parent))
                throw reader.Fail(entry, "parent", $"'{parentName}' is not a bone listed before this one.");
            // With the check above, this leaves exactly one root, at index 0.
            if (parentName == null && i > 0) throw reader.Fail(entry, "parent", "is missing; only the first bone may be the root.");
            // The index equals the bone's place in the returned array. Omitted scales default to 1
            // and the other numbers to 0, leaving the bone unchanged relative to its parent.
            var bone = new BoneData(i, name, parent)
            {
                X = reader.Number(e, "x", entry, 0f),
                Y = reader.Number(e, "y", entry, 0f),
                Rotation = reader.Number(e, "rotation", entry, 0f),
                ScaleX = reader.Number(e, "scaleX", entry, 1f),
                ScaleY = reader.Number(e, "scaleY", entry, 1f),
                Length = reader.Number(e, "length", entry, 0f),
            };
            bones.Add(bone);
            byName.Add(name, bone);
            i++;
        }
        return bones.ToArray();
    }

    private static SlotData[] ReadSlots(JsonReader reader, JsonElement list, BoneData[] bones)
    {
        // A rig may leave out slots altogether; it then has bones but nothing to draw.
        if (list.ValueKind != JsonValueKind.Array) return System.Array.Empty<SlotData>();
        var slots = new List<SlotData>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            string entry = $"slots[{i}]";
            if (e.ValueKind != JsonValueKind.Object) throw reader.Fail(entry, "", $"must be an object, not {JsonReader.Kind(e)}.");
            string name = reader.String(e, "name", entry, required: true)!;
            entry = $"slot '{name}'";
            if (!names.Add(name)) throw reader.Fail(entry, "name", "is used by another slot.");
            string boneName = reader.String(e, "bone", entry, required: true)!;
            var bone = System.Array.Find(bones, b => b.Name == boneName) ?? throw reader.Fail(entry, "bone", $"'{boneName}' is not a bone of this rig.");
            // The index is both the draw position and the key into each Skin's tables. The
            // attachment name can't be verified yet because skins are read later.
            slots.Add(new SlotData(i, name, bone)
            {
                AttachmentName = reader.String(e, "attachment", entry, required: false),
                Color = reader.Color(e, "color", entry, Graphics.Color.White),
            });
            i++;
        }
        return slots.ToArray();
    }

    private static Dictionary<string, Skin> ReadSkins(JsonReader reader, JsonElement root, SlotData[] slots)
    {
        var skins = new Dictionary<string, Skin>(StringComparer.Ordinal);
        var element = reader.Object(root, "skins", "", required: false);
        if (element.ValueKind != JsonValueKind.Object) return skins;
        foreach (var skinProperty in element.EnumerateObject())
        {
            string skinEntry = $"skin '{skinProperty.Name}'";
            if (skinProperty.Value.ValueKind != JsonValueKind.Object) throw reader.Fail(skinEntry, "", "must be an object of slots.");
            var skin = new Skin(skinProperty.Name, slots.Length);
            foreach (var slotProperty in skinProperty.Value.EnumerateObject())
            {
                string slotEntry = $"{skinEntry} slot '{slotProperty.Name}'";
                // Skins name slots, but attachments are stored by index, so the name is resolved
                // here.
                var slot = System.Array.Find(slots, s => s.Name == slotProperty.Name) ?? throw reader.Fail(slotEntry, "", "is not a slot of this rig.");
                if (slotProperty.Value.ValueKind != JsonValueKind.Object) throw reader.Fail(slotEntry, "", "must be an object of attachments.");
                foreach (var a in slotProperty.Value.EnumerateObject())
                {
                    string entry = $"{slotEntry} attachment '{a.Name}'";
                    if (a.Value.ValueKind != JsonValueKind.Object) throw reader.Fail(entry, "", "must be an object.");
                    // If an attachment name repeats within a slot, the later one replaces the
                    // earlier.
                    skin.Add(slot.Index, ReadAttachment(reader, a.Name, a.Value, entry));
                }
            }
            skins.Add(skin.Name, skin);
        }
        return skins;
    }

    private static RegionAttachment ReadAttachment(JsonReader reader, string name, JsonElement e, string entry)
    {
        float width = reader.Number(e, "width", entry, 0f, required: true);
        float height = reader.Number(e, "height", entry, 0f, required: true);
        if (width <= 0) throw reader.Fail(entry, "width", "must be above 0.");
        if (height <= 0) throw reader.Fail(entry, "height", "must be above 0.");
        // The sprite defaults to the attachment's name, so "ear" with no sprite field draws the
        // sprite "ear".
        return new RegionAttachment(
            name,
            reader.String(e, "sprite", entry, required: false) ?? name,
            reader.Number(e, "x", entry, 0f),
            reader.Number(e, "y", entry, 0f),
            reader.Number(e, "rotation", entry, 0f),
            reader.Number(e, "scaleX", entry, 1f),
            reader.Number(e, "scaleY", entry, 1f),
            width,
            height);
    }

    /// <summary>
    /// Slot resolves its setup attachment in the default skin alone, and a miss there just gives
    /// null. Without this check a misspelt name would load and silently show an empty slot.
    /// </summary>
    private static void CheckSetupAttachments(JsonReader reader, SlotData[] slots, Skin defaultSkin)
    {
        foreach (var slot in slots)
        {
            if (slot.AttachmentName != null && defaultSkin.GetAttachment(slot.Index, slot.AttachmentName) == null)
                throw reader.Fail($"slot '{slot.Name}'", "attachment", $"'{slot.AttachmentName}' is not in the default skin for this slot.");
        }
    }
}
