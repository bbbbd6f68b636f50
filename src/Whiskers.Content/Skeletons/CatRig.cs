/*
 * Declares the skeleton that the skins share and hands it on as an unbuilt SkeletonBuilder. Build
 * adds the bones, then the slots that hang on them by name. CatSkeleton adds the animations to
 * that builder before finishing it, while CatPortrait finishes it at once and reads the setup
 * pose. CatPortrait paints the slots in the order they are added, back to front, so moving a line
 * in Slots changes what covers what. Bones, slots and attachments refer to one another by plain
 * strings, which have to agree.
 */
using SkiaSharp;
using static Whiskers.Content.Skeletons.CatPartArt;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// The cat's bones, slots and default-skin attachments, the same for every skin; only the sprites of
/// the skin's own parts change. Units are design pixels, y up, the origin between the feet.
/// </summary>
public static class CatRig
{
    public const float Width = 440, Height = 620;
    public const string HatSlot = "TURNON-hat";
    public const string MouthStainSlot = "TURNON-mouth-ban";
    public const string TeethStainSlot = "teeth-dirt";
    /// <summary>
    /// Bones reads DirtPlaces for spots 1 up to this number, so a higher count without a new place
    /// would run off the array. Slots lists the spots by hand, so a new one needs its own Dirt call
    /// there too.
    /// </summary>
    public const int DirtSpots = 10;

    /// <summary>Hats are drawn a little larger than painted, to sit over the big head.</summary>
    public const float HatScale = 1.35f;

    /// <summary>The fur and costume slots: tinted together when the cat turns purple.</summary>
    public static readonly string[] FurSlots = ["tail", "body", "foot_L", "foot_R", "ear_L", "ear_R", "head", "paw_L", "paw_R"];

    /// <summary>Slots whose attachment the animations choose (the game itself drives the hat, dirt and mouth stain).</summary>
    public static readonly string[] AnimatedSlots =
        ["balloon", "blush", "eyes", "mouth", TeethStainSlot, "tear_L", "tear_R", "slap", "cup", "heart", "anger", "steam_L", "steam_R", "heart_1", "heart_2", "z_1", "z_2", "z_3", "sparkle_1", "sparkle_2", "pop"];

    /// <summary>
    /// Spots count from 1, so the last slot is "TURNON-cat-dirty/b10". A spot's slot, attachment
    /// and bone are tied together by the same number.
    /// </summary>
    public static string DirtSlot(int spot) => "TURNON-cat-dirty/b" + spot;
    public static string DirtAttachment(int spot) => "cat_dirty/b" + spot;
    public static string DirtBone(int spot) => "dirt_" + spot;
    public static string ToothSpotBone(int spot) => "tooth_spot_" + spot;
    public static string Eyes(string look) => "eyes_" + look;
    public static string Mouth(string look) => "mouth_" + look;
    /// <summary>
    /// Equals Mouth("teeth"), but is attached apart from the other looks because the open mouth has
    /// its own size and centre.
    /// </summary>
    public const string Teeth = "mouth_teeth";

    // Where each dirt spot sits: its parent bone and place. Spot 3 is on the chin, under the open mouth.
    private static readonly (string Parent, float X, float Y)[] DirtPlaces =
    [
        ("head", -95, 205), ("head", 118, 160), ("head", 44, 20), ("body", -60, 130), ("body", 58, 100),
        ("body", 4, 40), ("body", -82, 50), ("body", 84, 36), ("head", -132, 96), ("tail", 40, 120),
    ];

    /// <summary>
    /// The skin reaches the asset name and the slots but not the bones, so a movement keyed on the
    /// bones fits whichever skin is worn.
    /// </summary>
    public static SkeletonBuilder Build(CatSkin skin)
    {
        var b = new SkeletonBuilder(skin.AssetName, Width, Height);
        Bones(b);
        Slots(b, skin);
        return b;
    }

    private static void Bones(SkeletonBuilder b)
    {
        // A parent must come before its children: CatPortrait works out each bone from its
        // parent's finished place, in this order. Places are relative to the parent, so with the
        // body at y 28 and the head 160 above it, the head stands at 188 and the hat bone at 188 +
        // 226 = 414. The cup and balloon hang on paw_R and follow it, while bones on the root,
        // such as z_1 and pop, stay put when the body moves.
        b.Bone("body", "root", 0, 28, length: 170)
            .Bone("tail", "body", 88, 20, length: 160)
            .Bone("foot_L", "root", -52, 20)
            .Bone("foot_R", "root", 52, 20)
            .Bone("head", "body", 0, 160, length: 260)
            .Bone("ear_L", "head", -106, 214, 22, 110)
            .Bone("ear_R", "head", 106, 214, -22, 110)
            .Bone("eyes", "head", 0, 128)
            .Bone("blush", "head", 0, 80)
            .Bone("mouth", "head", 0, 74)
            .Bone("teeth_1", "mouth", 0, 0)
            .Bone("teeth_2", "mouth", 0, -124)
            .Bone("hat", "head", 0, 226)
            .Bone("tear_L", "head", -84, 94)
            .Bone("tear_R", "head", 84, 94)
            .Bone("slap", "head", 0, 90)
            .Bone("anger", "head", 130, 236)
            .Bone("steam_L", "head", -150, 230)
            .Bone("steam_R", "head", 150, 230)
            .Bone("paw_L", "body", -92, 100)
            .Bone("paw_R", "body", 92, 100)
            .Bone("cup", "paw_R", -14, 40)
            .Bone("balloon", "paw_R", 0, 0, -14)
            .Bone("heart", "body", 0, 116)
            .Bone("heart_1", "root", -150, 470)
            .Bone("heart_2", "root", 150, 430)
            .Bone("z_1", "root", 120, 420)
            .Bone("z_2", "root", 120, 420)
            .Bone("z_3", "root", 120, 420)
            .Bone("sparkle_1", "root", -180, 380)
            .Bone("sparkle_2", "root", 180, 300)
            .Bone("pop", "root", 150, 470);
        for (int spot = 1; spot <= 3; spot++)
        {
            SKPoint p = CatTeeth.Spots[spot - 1];
            // Turns a spot from the sprite's space (y down, origin top left) into the mouth bone's
            // (y up). In the 200 × 140 sprite, spot 1 at (81, 30) gives x = 81 - 100 = -19 and y =
            // -62 + 70 - 30 = -22.
            b.Bone(ToothSpotBone(spot), "mouth", p.X - CatFaceArt.TeethWidth / 2, TeethCentreY + CatFaceArt.TeethHeight / 2 - p.Y);
        }
        for (int spot = 1; spot <= DirtSpots; spot++)
        {
            (string parent, float x, float y) = DirtPlaces[spot - 1];
            b.Bone(DirtBone(spot), parent, x, y);
        }
    }

    /// <summary>The open mouth's centre under the mouth bone: halfway between teeth_1 and teeth_2.</summary>
    public const float TeethCentreY = -62;

    private static void Slots(SkeletonBuilder b, CatSkin skin)
    {
        string fx(string name) => CatFxArt.Sprite(name);
        b.Slot("shadow", "root", "shadow").Attach("shadow", "shadow", fx("shadow"), 0, 6, 320, 60);
        // Named without a setup attachment, so the slot starts empty. It is drawn behind the cat
        // although its bone follows the right paw.
        b.Slot("balloon", "balloon").Attach("balloon", "balloon", fx("balloon"), 0, 166, 150, 340);
        b.Slot("tail", "tail", "tail").Attach("tail", "tail", skin.SpriteName("tail"), 29, 83, TailWidth, TailHeight);
        // Spot 10 lies on the tail, so it goes over the tail and under the body.
        Dirt(b, 10);
        b.Slot("body", "body", "body").Attach("body", "body", skin.SpriteName("body"), 0, 83, BodyWidth, BodyHeight);
        // These five spots hang on the body, and come before the feet so that the feet cover them.
        for (int spot = 4; spot <= 8; spot++) Dirt(b, spot);
        b.Slot("foot_L", "foot_L", "foot").Attach("foot_L", "foot", skin.SpriteName("foot"), 0, 0, FootWidth, FootHeight);
        // The right foot is the left one's sprite mirrored by scaleX -1, as are the right ear and
        // paw below, so a skin paints just one of each.
        b.Slot("foot_R", "foot_R", "foot").Attach("foot_R", "foot", skin.SpriteName("foot"), 0, 0, FootWidth, FootHeight, scaleX: -1);
        b.Slot("ear_L", "ear_L", "ear").Attach("ear_L", "ear", skin.SpriteName("ear"), 0, 52, EarWidth, EarHeight);
        b.Slot("ear_R", "ear_R", "ear").Attach("ear_R", "ear", skin.SpriteName("ear"), 0, 52, EarWidth, EarHeight, scaleX: -1);
        b.Slot("head", "head", "head").Attach("head", "head", skin.SpriteName("head"), 0, 125, HeadWidth, HeadHeight);
        // The slot exists even for a skin without a crest, which keeps the slot list the same. It
        // is then left empty, so no sprite is asked for that the skin doesn't have.
        b.Slot("crest", "hat", skin.Crest is null ? null : "crest");
        if (skin.Crest is not null) b.Attach("crest", "crest", skin.SpriteName("crest"), 0, 64, CrestWidth, CrestHeight);
        b.Slot("blush", "blush", "blush").Attach("blush", "blush", fx("blush"), 0, 0, 280, 50);
        b.Slot(MouthStainSlot, "mouth").Attach(MouthStainSlot, "mouth_ban", fx("mouth-stain"), 0, -30, 110, 60);
        // The setup name has to be among the looks attached next, since CatPortrait searches for
        // it with First, which throws when nothing matches. The mouth's "smile" is bound by the
        // same rule.
        b.Slot("eyes", "eyes", Eyes("open"));
        foreach (string look in CatFaceArt.Eyes)
            b.Attach("eyes", Eyes(look), CatFaceArt.EyesSprite(look), 0, 0, CatFaceArt.EyesWidth, CatFaceArt.EyesHeight);
        b.Slot("mouth", "mouth", Mouth("smile"));
        foreach (string look in CatFaceArt.Mouths)
            b.Attach("mouth", Mouth(look), CatFaceArt.MouthSprite(look), 0, -26, CatFaceArt.MouthWidth, CatFaceArt.MouthHeight);
        b.Attach("mouth", Teeth, CatFaceArt.TeethSprite, 0, TeethCentreY, CatFaceArt.TeethWidth, CatFaceArt.TeethHeight);
        // The stains share the centre and size of the open mouth, so they line up with its teeth,
        // and the later slot puts them on top.
        b.Slot(TeethStainSlot, "mouth");
        for (int level = 1; level <= 3; level++)
            b.Attach(TeethStainSlot, "teeth_dirty" + level, CatFxArt.StainSprite(level), 0, TeethCentreY, CatFaceArt.TeethWidth, CatFaceArt.TeethHeight);
        // The spots on the head wait until the face is drawn.
        foreach (int spot in (ReadOnlySpan<int>)[1, 2, 3, 9]) Dirt(b, spot);
        foreach (string side in (ReadOnlySpan<string>)["tear_L", "tear_R"])
        {
            b.Slot(side, side).Attach(side, "tear", fx("tear"), 0, -10, 30, 44).Attach(side, "tear_stream", fx("tear-stream"), 0, -50, 40, 110);
        }
        b.Slot("slap", "slap").Attach("slap", "slap", fx("slap"), 0, 0, 120, 120);
        b.Slot("cup", "cup").Attach("cup", "cup_purple", fx("cup-purple"), 0, 0, 90, 140).Attach("cup", "cup_pink", fx("cup-pink"), 0, 0, 90, 140);
        b.Slot("heart", "heart").Attach("heart", "heart", fx("heart"), 0, 0, 120, 110);
        // The paws follow the cup and the heart, so they are drawn in front of what they hold.
        b.Slot("paw_L", "paw_L", "paw").Attach("paw_L", "paw", skin.SpriteName("paw"), 0, 0, PawSize, PawSize);
        b.Slot("paw_R", "paw_R", "paw").Attach("paw_R", "paw", skin.SpriteName("paw"), 0, 0, PawSize, PawSize, scaleX: -1);
        b.Slot(HatSlot, "hat");
        // Lifts the hat's centre so that its brim line rests on the hat bone: the brim is 185 -
        // 110 = 75 below the picture's centre, and 75 × 1.35 = 101.25.
        foreach (string kind in HatArt.Kinds)
            b.Attach(HatSlot, HatArt.Attachment(kind), HatArt.Sprite(kind), 0, (HatArt.Brim - HatArt.Height / 2) * HatScale, HatArt.Width, HatArt.Height, scaleX: HatScale, scaleY: HatScale);
        b.Slot("anger", "anger").Attach("anger", "anger", fx("anger"), 0, 0, 80, 80);
        foreach (string side in (ReadOnlySpan<string>)["steam_L", "steam_R"]) b.Slot(side, side).Attach(side, "steam", fx("steam"), 0, 0, 80, 70);
        foreach (string h in (ReadOnlySpan<string>)["heart_1", "heart_2"]) b.Slot(h, h).Attach(h, "heart", fx("heart-small"), 0, 0, 64, 60);
        foreach (string z in (ReadOnlySpan<string>)["z_1", "z_2", "z_3"]) b.Slot(z, z).Attach(z, "z", fx("z"), 0, 0, 64, 64);
        foreach (string s in (ReadOnlySpan<string>)["sparkle_1", "sparkle_2"]) b.Slot(s, s).Attach(s, "sparkle", fx("sparkle"), 0, 0, 64, 64);
        b.Slot("pop", "pop").Attach("pop", "pop", fx("pop"), 0, 0, 200, 200);
    }

    /// <summary>
    /// Three stain pictures serve the ten spots in turn: spots 1, 4, 7 and 10 share the first. The
    /// turn hides the repeats, as spot 1 is rotated by 47 degrees and spot 10 by 470 % 360 = 110.
    /// </summary>
    private static void Dirt(SkeletonBuilder b, int spot) =>
        b.Slot(DirtSlot(spot), DirtBone(spot))
            .Attach(DirtSlot(spot), DirtAttachment(spot), CatFxArt.DirtSprite((spot - 1) % 3 + 1), 0, 0, 72, 64, rotation: spot * 47 % 360);
}
