/*
 * Registers the cat's eating, drinking, tooth brushing and play clips on a SkeletonBuilder. Add is
 * the entry point; it writes single clips inline and calls Drink, Teeth and Cheer for those that
 * come in variants. Each clip begins with Neutral, and further motion is layered on top. The order
 * of calls matters wherever two of them key the same track at the same time, because the later one
 * wins. A key past the clip's length throws, so durations and key times must be changed together.
 */
namespace Whiskers.Content.Skeletons;

/// <summary>The cat's care animations: eating and drinking, the open mouth of tooth brushing, the cheers of play.</summary>
internal static class CatCareAnimations
{
    public static void Add(SkeletonBuilder b)
    {
        // Head, paws and ears end on the values they start with (the head goes 6, 12, 6), so the
        // clip can repeat without a jump.
        b.Animation("hamieng", 1.0f, a => a.Neutral("up", "wide")
            .Move("head", 0, 0, 6).Move("head", 0.5f, 0, 12).Move("head", 1, 0, 6)
            .Rotate("head", 0, 0).Rotate("head", 0.25f, 3).Rotate("head", 0.75f, -3).Rotate("head", 1, 0)
            .Move("paw_L", 0, 30, 50).Move("paw_L", 0.5f, 30, 58).Move("paw_L", 1, 30, 50)
            .Move("paw_R", 0, -30, 50).Move("paw_R", 0.5f, -30, 58).Move("paw_R", 1, -30, 50)
            .Ears(0, -4, 1.08f).Ears(1, -4, 1.08f).TailSway(2, 16));

        b.Animation("eat", 1.6f, a => a.Neutral("happy", "wide").Chew(0.1f, 1.4f, 4).Face(1.4f, "happy", "smile")
            .Rotate("head", 0, 0).Rotate("head", 0.7f, 4).Rotate("head", 1.6f, 0).TailSway(2, 14));

        b.Animation("eat-icecream", 2.0f, a =>
        {
            a.Neutral("happy", "tongue");
            for (int i = 0; i < 3; i++)
            {
                // The licks start at 0.1, 0.5 and 0.9 s. Each brings the head back down at t +
                // 0.4, which is the next one's start, so the two keys merge into one. The last
                // lick ends at 1.3 s, just before the shiver.
                float t = 0.1f + i * 0.4f;
                a.Face(t, null, "tongue").Face(t + 0.25f, null, "smile");
                a.Move("head", t, 0, 0).Move("head", t + 0.2f, 0, 12, Ease.OutQuad).Move("head", t + 0.4f, 0, 0);
                a.Event(t + 0.2f, "lick");
            }
            // The chill sets in at 1.35 s with a pale blue head. The body shakes between -3 and 3
            // degrees every 0.05 s, and the wave returns 0 at t = 1 so that it stands straight
            // again at 1.75 s.
            a.Face(1.35f, "squeeze", "frown").Tint("head", 1.35f, "#DDEEFFFF").Tint("head", 1.8f, CatMoves.White)
             .Wave("body", BoneChannel.Rotate, 1.35f, 1.75f, 8, t => (t >= 1 ? 0 : (MathF.Round(t * 8) % 2 == 0 ? -3 : 3), 0))
             .Face(1.8f, "happy", "smile").Scale("blush", 0, 1.1f, 1.1f).Scale("blush", 2, 1.1f, 1.1f);
        });

        // Head and ears carry the same four tint keys so the fur reddens as one: white at 0.6, red
        // from 0.9 to 2.5, white at 3. Change them together. The "hot" event falls on 0.9, when
        // the red is full and the first steam and hop begin. The right paw fans 0.1 s behind the
        // left.
        b.Animation("eat-ot", 3.0f, a => a.Neutral("happy", "chew").Chew(0, 0.6f, 2)
            .Face(0.7f, "wide", "open").Face(0.9f, "squeeze", "wail")
            .Tint("head", 0.6f, CatMoves.White).Tint("head", 0.9f, "#FF9E8CFF").Tint("head", 2.5f, "#FF9E8CFF").Tint("head", 3, CatMoves.White)
            .Tint("ear_L", 0.6f, CatMoves.White).Tint("ear_L", 0.9f, "#FF9E8CFF").Tint("ear_L", 2.5f, "#FF9E8CFF").Tint("ear_L", 3, CatMoves.White)
            .Tint("ear_R", 0.6f, CatMoves.White).Tint("ear_R", 0.9f, "#FF9E8CFF").Tint("ear_R", 2.5f, "#FF9E8CFF").Tint("ear_R", 3, CatMoves.White)
            .Rise("steam_L", "steam", 0.9f, 1.7f, -40, 90).Rise("steam_R", "steam", 1.1f, 1.9f, 40, 90)
            .Hop(0.9f, 50, 0.5f).Hop(1.4f, 40, 0.5f)
            .Tears(1.0f, 2.6f, 0.4f)
            .Move("paw_L", 0.8f, 0, 0).Move("paw_L", 1.0f, 40, 130, Ease.OutBack).Move("paw_L", 1.2f, 20, 110).Move("paw_L", 1.4f, 40, 130).Move("paw_L", 1.6f, 20, 110).Move("paw_L", 2.2f, 0, 0)
            .Move("paw_R", 0.8f, 0, 0).Move("paw_R", 1.1f, -40, 130, Ease.OutBack).Move("paw_R", 1.3f, -20, 110).Move("paw_R", 1.5f, -40, 130).Move("paw_R", 1.7f, -20, 110).Move("paw_R", 2.2f, 0, 0)
            .Face(2.6f, "sad", "frown").Event(0.9f, "hot"));

        Drink(b, "drink_grimace", "cup_purple", after: a => a.Face(1.5f, "wide", "open"));
        b.Animation("drink_grimace_timnguoi", 1.6f, a =>
        {
            a.Neutral("wide", "open");
            // The tint runs over each fur slot, not just the head, and its last key is the same
            // purple that the "_cry" clip below hands to Neutral, so the colour carries over from
            // one clip to the other.
            foreach (string slot in CatRig.FurSlots) a.Tint(slot, 0, CatMoves.White).Tint(slot, 1.1f, CatMoves.Purple);
            // 16 steps over 1.6 s put a key every 0.1 s. Even steps widen the body to 1.03 and odd
            // ones narrow it to 0.97, while the first and last return exactly 1 so the shaking
            // starts and ends at rest. The head below follows the same pattern with angles.
            a.Wave("body", BoneChannel.Scale, 0, 1.6f, 16, t => (t is 0 or 1 ? 1 : (MathF.Round(t * 16) % 2 == 0 ? 1.03f : 0.97f), 1));
            a.Wave("head", BoneChannel.Rotate, 0, 1.6f, 16, t => (t is 0 or 1 ? 0 : (MathF.Round(t * 16) % 2 == 0 ? -3 : 3), 0));
            a.Ears(0, 0).Ears(0.4f, -6, 1.15f, Ease.OutBack).Ears(1.6f, -6, 1.15f).Face(1.2f, "sad", "frown");
        });
        // The head dips back to 0 at 0.6 and 1.2 s, and the mouth returns to "wail" at 0.8 s, so
        // the end matches the start and the sobbing can repeat.
        b.Animation("drink_grimace_timnguoi_cry", 1.2f, a => a.Neutral("cry", "wail", CatMoves.Purple)
            .Tears(0, 1.2f, 0.4f).Ears(0, 26, 0.9f).Ears(1.2f, 26, 0.9f)
            .Move("head", 0, 0, 0).Move("head", 0.3f, 0, 8).Move("head", 0.6f, 0, 0).Move("head", 0.9f, 0, 8).Move("head", 1.2f, 0, 0)
            .Face(0.6f, null, "frown").Face(0.8f, null, "wail"));
        Drink(b, "drink_not_grimace", "cup_pink", after: a => a.Face(1.5f, "happy", "grin")
            .Rise("sparkle_1", "sparkle", 1.4f, 2.0f, 20, 60).Rise("sparkle_2", "sparkle", 1.5f, 2.0f, -20, 60).Hop(1.4f, 30, 0.5f));

        Teeth(b, "");
        // Level 2, for example, makes "teeth-open-dirty2" and "teeth-open-dirty2-idle", with
        // "teeth_dirty2" as the attachment for the stains.
        for (int level = 1; level <= 3; level++) Teeth(b, "-dirty" + level, "teeth_dirty" + level);
        // The sparkles' Move calls follow the Rise calls on purpose: at 0.1 and 0.4 s their keys
        // replace whatever was keyed there on the same track, which sets where each sparkle
        // starts. Star eyes, hop and the "shine" event share 0.3 s.
        b.Animation("teeth-brush-clean-idle", 1.4f, a => OpenWide(a.Neutral("happy", CatRig.Teeth), 0, false)
            .Rise("sparkle_1", "sparkle", 0.1f, 0.9f, 60, 40).Rise("sparkle_2", "sparkle", 0.4f, 1.3f, -40, 60)
            .Move("sparkle_1", 0.1f, 120, -80, Ease.OutSine).Move("sparkle_2", 0.4f, -120, 10, Ease.OutSine)
            .Face(0.3f, "star").Hop(0.3f, 24, 0.6f).Face(1.2f, "happy").Event(0.3f, "shine"));

        Cheer(b, "idle-happy", 1.4f, "happy");
        Cheer(b, "minigame_star_action", 1.2f, "star");
        // The paws mirror each other in x and swing twice, in step with the two hops that start at
        // 0 and 0.8 s.
        b.Animation("minigame_star_idle", 1.6f, a => a.Neutral("star", "grin")
            .Hop(0, 20, 0.8f).Hop(0.8f, 20, 0.8f)
            .Move("paw_L", 0, -10, 90).Move("paw_L", 0.4f, -20, 110).Move("paw_L", 0.8f, -10, 90).Move("paw_L", 1.2f, -20, 110).Move("paw_L", 1.6f, -10, 90)
            .Move("paw_R", 0, 10, 90).Move("paw_R", 0.4f, 20, 110).Move("paw_R", 0.8f, 10, 90).Move("paw_R", 1.2f, 20, 110).Move("paw_R", 1.6f, 10, 90)
            .Rise("sparkle_1", "sparkle", 0, 0.8f, 10, 50).Rise("sparkle_2", "sparkle", 0.8f, 1.6f, -10, 50).TailSway(2, 16));
        b.Animation("happy", 1.4f, a => a.Neutral("love", "grin")
            .Hop(0.1f, 34, 0.6f).Rise("heart_1", "heart", 0.2f, 1.3f, 20, 120).Rise("heart_2", "heart", 0.5f, 1.4f, -20, 100)
            .Scale("blush", 0, 1.2f, 1.2f).Scale("blush", 1.4f, 1.2f, 1.2f).TailSway(2, 14).Face(1.2f, "happy"));
    }

    /// <summary>
    /// The callback runs last inside the 2.0 s clip, so its keys override the shared ones at equal
    /// times, and they must lie within those 2 seconds.
    /// </summary>
    private static void Drink(SkeletonBuilder b, string name, string cup, Action<AnimationBuilder> after)
    {
        b.Animation(name, 2.0f, a =>
        {
            // The cup is taken off its slot at 1.6 s, the moment the paw and the cup's tilt are
            // back at 0, so it does not vanish while still raised.
            a.Neutral("open", "sip").Show("cup", 0, cup)
             .Move("paw_R", 0, 0, 0).Move("paw_R", 0.3f, -50, 110, Ease.OutBack).Move("paw_R", 1.3f, -50, 110).Move("paw_R", 1.6f, 0, 0)
             .Rotate("cup", 0, 0).Rotate("cup", 0.3f, 24).Rotate("cup", 1.3f, 30).Rotate("cup", 1.6f, 0)
             .Show("cup", 1.6f, null)
             .Face(0.3f, "closed").Move("head", 0, 0, 0).Rotate("head", 0.3f, -6);
            for (int i = 0; i < 3; i++)
            {
                // Sips start at 0.4, 0.7 and 1.0 s, each ending where the next begins; the events
                // sound halfway, at 0.55, 0.85 and 1.15 s. The last ends at 1.3 s, when the paw
                // starts down. Moving one of these means moving the others.
                float t = 0.4f + i * 0.3f;
                a.Scale("head", t, 1, 1).Scale("head", t + 0.15f, 1.02f, 0.98f).Scale("head", t + 0.3f, 1, 1).Event(t + 0.15f, "sip");
            }
            a.Rotate("head", 1.3f, -6).Rotate("head", 1.6f, 0).Face(1.3f, "open", "smile");
            after(a);
        });
    }

    /// <summary>
    /// Makes a pair of clips: the mouth opening, then the idle that holds it open. Without stains
    /// the idle looks happy and leaves the stain slot alone; with them it looks sad and shows the
    /// stains from its first key.
    /// </summary>
    private static void Teeth(SkeletonBuilder b, string suffix, string? stains = null)
    {
        string open = "teeth-open" + suffix;
        b.Animation(open, 0.6f, a =>
        {
            // The teeth replace the wide mouth at 0.25 s, exactly when OpenWide reaches its full
            // pose, and the stains are keyed to that same time so they do not appear before the
            // teeth they lie on.
            OpenWide(a.Neutral("open", "open"), 0.25f, true).Face(0.12f, "happy", "wide").Face(0.25f, null, CatRig.Teeth);
            if (stains is not null) a.Show(CatRig.TeethStainSlot, 0.25f, stains);
        });
        b.Animation(open + "-idle", 1.6f, a =>
        {
            OpenWide(a.Neutral(stains is null ? "happy" : "sad", CatRig.Teeth), 0, false).Blink(0.9f, stains is null ? "happy" : "sad");
            if (stains is not null) a.Show(CatRig.TeethStainSlot, 0, stains);
        });
    }

    /// <summary>The head lifts and grows a little so the open mouth fills the face; the eyes squeeze shut.</summary>
    private static AnimationBuilder OpenWide(AnimationBuilder a, float at, bool ramp)
    {
        // A ramp needs rest keys at 0 to grow from. Without a ramp the caller passes 0 for the
        // time, and the open pose itself is the first key.
        if (ramp) a.Scale("head", 0, 1, 1).Move("head", 0, 0, 0).Move("eyes", 0, 0, 0).Scale("mouth", 0, 0.6f, 0.6f).Ears(0, 0);
        a.Scale("head", at, 1.06f, 1.08f, ramp ? Ease.OutBack : Ease.InOutSine).Move("head", at, 0, 12).Move("eyes", at, 0, 22).Move("mouth", at, 0, 18).Scale("mouth", at, 1, 1, ramp ? Ease.OutBack : Ease.InOutSine).Ears(at, -6, 1.06f);
        float end = a.Duration;
        // The pose is keyed again at the clip's end so that it is held; these values must equal
        // the ones keyed above, or the mouth would drift and the idle would jump on repeating.
        a.Scale("head", end, 1.06f, 1.08f).Move("head", end, 0, 12).Move("eyes", end, 0, 22).Move("mouth", end, 0, 18).Scale("mouth", end, 1, 1).Ears(end, -6, 1.06f);
        // Only the held pose breathes: the head goes from 12 up to 16 at half time and back to 12.
        if (!ramp) a.Move("head", end / 2, 0, 16);
        return a;
    }

    /// <summary>
    /// Most times are fractions of the duration, so the cheer stretches with it: at 1.4 s the paws
    /// are highest at 0.42, begin to drop after 1.12 and rest at 1.4.
    /// </summary>
    private static void Cheer(SkeletonBuilder b, string name, float duration, string eyes)
    {
        b.Animation(name, duration, a => a.Neutral(eyes, "grin")
            .Hop(0.05f, 70, duration * 0.7f)
            .Move("paw_L", 0, 0, 0).Move("paw_L", duration * 0.3f, -30, 170, Ease.OutBack).Move("paw_L", duration * 0.8f, -20, 150).Move("paw_L", duration, 0, 0)
            .Move("paw_R", 0, 0, 0).Move("paw_R", duration * 0.3f, 30, 170, Ease.OutBack).Move("paw_R", duration * 0.8f, 20, 150).Move("paw_R", duration, 0, 0)
            .Ears(0, 0).Ears(duration * 0.3f, -8, 1.15f).Ears(duration, 0)
            .Rise("sparkle_1", "sparkle", 0.2f, duration, 20, 80).Rise("sparkle_2", "sparkle", 0.35f, duration, -20, 80)
            .TailSway(2, 18));
    }
}
