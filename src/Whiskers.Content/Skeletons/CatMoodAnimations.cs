/*
 * Registers the cat's idle and mood clips on a skeleton builder, each as a named, timed list of
 * keys. Add is the entry point: a clip lays down its base pose through Neutral, then layers
 * motions from CatMoves and hand-placed keys on top. Slap and Listening hold choreography that
 * several clips share, varied by direction or by whether the pose is eased into. Clips that follow
 * one another are matched by repeating the same pose numbers, so a pose changed in one must be
 * changed in its partner.
 */
namespace Whiskers.Content.Skeletons;

/// <summary>The cat's idles and moods: content, glum, crying, slapped, happy, asleep, listening, speaking, the balloon.</summary>
internal static class CatMoodAnimations
{
    /// <summary>
    /// Neutral comes first in every clip because it writes time-0 keys that empty the animated
    /// slots. The Show, Face and Tears calls at time 0 have to come after it, or its empty keys
    /// would be the last ones written.
    /// </summary>
    public static void Add(SkeletonBuilder b)
    {
        // Two breaths over 3.2 s put the breath boundaries at 0, 1.6 and 3.2, which is where the
        // ear and head keys sit, so ears, head and chest move as one.
        b.Animation("idle", 3.2f, a => a.Neutral(mouth: "frown")
            .Breathe(2, 0.8f).Blink(1.1f).Blink(2.7f)
            .Ears(0, 10).Ears(1.6f, 14).Ears(3.2f, 10)
            .Rotate("head", 0, -3).Rotate("head", 1.6f, -5).Rotate("head", 3.2f, -3)
            .TailSway(1, 5));

        // The head swings through 3 and -3 degrees at a quarter and three quarters of the clip and
        // is back at 0 at both ends, so the loop has no jump.
        b.Animation("idle-normal", 3.0f, a => a.Neutral()
            .Breathe(2).Blink(1.2f).EarTwitch(2.2f)
            .Rotate("head", 0, 0).Rotate("head", 0.75f, 3).Rotate("head", 2.25f, -3).Rotate("head", 3, 0)
            .Rotate("paw_L", 0, 0).Rotate("paw_L", 1.5f, 6).Rotate("paw_L", 3, 0)
            .TailSway(2, 12));

        // With drops every 0.5 s, the left eye sheds four (0, 0.5, 1, 1.5) and the right, offset
        // by 0.22, only three, since a drop starting at 1.72 could not finish by 2. The sobs dip
        // the head at 0.5 and 1.5, the same moments the anger mark swells.
        b.Animation("idle_cry1", 2.0f, a => a.Neutral("sad", "frown")
            .Tears(0, 2, 0.5f).Breathe(2, 0.6f)
            .Ears(0, 22, 0.95f).Ears(2, 22, 0.95f)
            .Move("head", 0.5f, 0, -5, Ease.OutQuad).Move("head", 0.7f, 0, 0).Move("head", 1.5f, 0, -5, Ease.OutQuad).Move("head", 1.7f, 0, 0)
            .Show("anger", 0, "anger").Scale("anger", 0, 0.9f, 0.9f).Scale("anger", 0.5f, 1.15f, 1.15f, Ease.OutBack).Scale("anger", 1, 0.9f, 0.9f)
            .Scale("anger", 1.5f, 1.15f, 1.15f, Ease.OutBack).Scale("anger", 2, 0.9f, 0.9f)
            .Face(1.0f, null, "wail").Face(1.3f, null, "frown")
            .TailSway(1, 4));

        // The sign mirrors the sideways motion, so one set of keys serves both directions.
        Slap(b, "slap-to-right", 1);
        Slap(b, "slap-to-left", -1);

        // Tears sets up single drops at time 0, and the Show keys at 0.1 swap them for streams
        // that grow from a fifth of full height. The head's Wave alternates 10 and 0 on its ten
        // steps; its first and last steps are forced to 0, because both round to even numbers and
        // would otherwise leave the head raised. The right paw trails the left by 0.05 s until
        // both meet at 2.1.
        b.Animation("idle_cry2", 2.4f, a => a.Neutral("cry", "wail")
            .Tears(0, 2.4f, 0.4f)
            .Show("tear_L", 0.1f, "tear_stream").Show("tear_R", 0.1f, "tear_stream")
            .Scale("tear_L", 0.1f, 1, 0.2f, Ease.OutQuad).Scale("tear_L", 0.5f, 1, 1).Scale("tear_L", 2.1f, 1, 1).Scale("tear_L", 2.4f, 1, 0.2f)
            .Scale("tear_R", 0.1f, 1, 0.2f, Ease.OutQuad).Scale("tear_R", 0.5f, 1, 1).Scale("tear_R", 2.1f, 1, 1).Scale("tear_R", 2.4f, 1, 0.2f)
            .Ears(0, 0).Ears(0.3f, 30, 0.9f).Ears(2.1f, 30, 0.9f).Ears(2.4f, 0)
            .Wave("head", BoneChannel.Translate, 0.2f, 2.2f, 10, t => (0, t is 0 or 1 ? 0 : (MathF.Round(t * 10) % 2 == 0 ? 10 : 0)))
            .Rotate("head", 0, 0).Rotate("head", 0.3f, 6).Rotate("head", 2.1f, 6).Rotate("head", 2.4f, 0)
            .Move("paw_L", 0, 0, 0).Move("paw_L", 0.5f, 30, 150, Ease.OutBack).Move("paw_L", 1.0f, 36, 160).Move("paw_L", 1.5f, 30, 150).Move("paw_L", 2.1f, 34, 156).Move("paw_L", 2.4f, 0, 0)
            .Move("paw_R", 0, 0, 0).Move("paw_R", 0.55f, -30, 150, Ease.OutBack).Move("paw_R", 1.05f, -36, 160).Move("paw_R", 1.55f, -30, 150).Move("paw_R", 2.1f, -34, 156).Move("paw_R", 2.4f, 0, 0)
            .Scale("body", 0, 1, 1).Scale("body", 0.3f, 1.04f, 0.96f).Scale("body", 2.1f, 1.04f, 0.96f).Scale("body", 2.4f, 1, 1)
            .Face(2.2f, "sad", "frown"));

        // The heart beats twice in the first 0.6 s and then rests until 1.6. Both small hearts
        // finish rising by 1.6, so neither is cut off when the loop restarts.
        b.Animation("idle-holdheart", 1.6f, a => a.Neutral("love", "grin")
            .Show("heart", 0, "heart")
            .Scale("heart", 0, 1, 1).Scale("heart", 0.15f, 1.14f, 1.14f, Ease.OutQuad).Scale("heart", 0.3f, 1, 1).Scale("heart", 0.45f, 1.1f, 1.1f, Ease.OutQuad).Scale("heart", 0.6f, 1, 1).Scale("heart", 1.6f, 1, 1)
            .Move("paw_L", 0, 44, 20).Move("paw_L", 1.6f, 44, 20).Move("paw_R", 0, -44, 20).Move("paw_R", 1.6f, -44, 20)
            .Rotate("body", 0, 0).Rotate("body", 0.8f, 3).Rotate("body", 1.6f, 0)
            .Rotate("head", 0, 4).Rotate("head", 0.8f, -2).Rotate("head", 1.6f, 4)
            .Scale("blush", 0, 1.2f, 1.2f).Scale("blush", 1.6f, 1.2f, 1.2f)
            .Rise("heart_1", "heart", 0.1f, 1.5f, 20, 120).Rise("heart_2", "heart", 0.7f, 1.6f, -10, 100)
            .TailSway(2, 14));

        // The three z's overlap, starting at 0, 1 and 2 s, and the last one ends exactly with the
        // clip. Paws, ears and tail have equal keys at both ends to hold them still.
        b.Animation("sleep", 3.0f, a => a.Neutral("closed", "smile")
            .Move("head", 0, 0, -12).Move("head", 1.5f, 0, -6).Move("head", 3, 0, -12)
            .Rotate("head", 0, 8).Rotate("head", 1.5f, 7).Rotate("head", 3, 8)
            .Scale("body", 0, 1.03f, 0.95f).Scale("body", 1.5f, 1.01f, 1.0f).Scale("body", 3, 1.03f, 0.95f)
            .Ears(0, 16).Ears(3, 16)
            .Move("paw_L", 0, 10, -10).Move("paw_L", 3, 10, -10).Move("paw_R", 0, -10, -10).Move("paw_R", 3, -10, -10)
            .Rise("z_1", "z", 0, 1.6f, 50, 110, 1.3f).Rise("z_2", "z", 1.0f, 2.6f, 70, 120, 1.2f).Rise("z_3", "z", 2.0f, 3.0f, 30, 70, 1.0f)
            .Rotate("tail", 0, -10).Rotate("tail", 3, -10));

        // The first head, ear, body and paw keys repeat the opening pose of "sleep", so waking
        // starts without a jump. The stretch peaks around 0.6 to 0.7 s, near the yawn event at
        // 0.5, and the keys at 2 s hold the upright pose after the last blink.
        b.Animation("wake-up", 2.0f, a => a.Neutral("closed", "smile")
            .Move("head", 0, 0, -12).Rotate("head", 0, 8).Ears(0, 16).Scale("body", 0, 1.03f, 0.95f)
            .Face(0.35f, "blink").Face(0.45f, "closed", "wide")
            .Move("head", 0.6f, 0, 14, Ease.OutQuad).Rotate("head", 0.6f, -4).Ears(0.6f, -6, 1.1f)
            .Scale("body", 0.6f, 0.94f, 1.1f, Ease.OutQuad)
            .Move("paw_L", 0, 10, -10).Move("paw_L", 0.7f, -30, 150, Ease.OutBack).Move("paw_L", 1.2f, -26, 146).Move("paw_L", 1.5f, 0, 0, Ease.OutBack)
            .Move("paw_R", 0, -10, -10).Move("paw_R", 0.7f, 30, 150, Ease.OutBack).Move("paw_R", 1.2f, 26, 146).Move("paw_R", 1.5f, 0, 0, Ease.OutBack)
            .Face(1.2f, "blink", "smile").Face(1.3f, "open")
            .Move("head", 1.3f, 0, 0, Ease.OutBack).Rotate("head", 1.3f, 0).Ears(1.3f, 0).Scale("body", 1.3f, 1, 1, Ease.OutBack)
            .Blink(1.7f).Move("head", 2, 0, 0).Rotate("head", 2, 0).Ears(2, 0).Scale("body", 2, 1, 1)
            .Event(0.5f, "yawn"));

        // Reaches the listening pose at 0.5 s, the clip's full length, which is the pose
        // "nghe-loop" opens on.
        b.Animation("idle-to-nghe", 0.5f, a => Listening(a.Neutral("wide", "open"), 0.5f, ramp: true));
        // Listening pins the same pose at 0 and 1.2 s; the keys at 0.6 only add a small sway
        // between them. The blink is told to reopen to "wide", since its default would leave
        // ordinary open eyes.
        b.Animation("nghe-loop", 1.2f, a => Listening(a.Neutral("wide", "open"), 0, ramp: false)
            .Rotate("head", 0.6f, 10).Move("head", 0.6f, 6, 8).Blink(0.8f, "wide").EarTwitch(0.3f, "ear_L"));
        // Listening also writes its pose at 0.5 s, the end of this clip. Rest, Ears and the head
        // turn write neutral values at that same time, so they must stay after it.
        b.Animation("nghe-loop-to-idle", 0.5f, a => Listening(a.Neutral("wide", "open"), 0, ramp: false)
            .Face(0.25f, "open", "smile").Rest(0.5f, "head", "paw_R").Ears(0.5f, 0).Rotate("head", 0.5f, 0, Ease.OutBack));

        // Passing null for the eyes keeps them "happy" while the mouth changes shape. The body
        // stretches at 0.2 and 0.6 s, together with the two lifts of the head.
        b.Animation("speak", 0.8f, a => a.Neutral("happy", "open")
            .Face(0.1f, null, "smile").Face(0.2f, null, "wide").Face(0.35f, null, "open").Face(0.45f, null, "grin").Face(0.6f, null, "open").Face(0.7f, null, "smile")
            .Move("head", 0, 0, 0).Move("head", 0.2f, 0, 8).Move("head", 0.4f, 0, 0).Move("head", 0.6f, 0, 6).Move("head", 0.8f, 0, 0)
            .Rotate("head", 0, -2).Rotate("head", 0.4f, 3).Rotate("head", 0.8f, -2)
            .Scale("body", 0, 1, 1).Scale("body", 0.2f, 0.98f, 1.03f).Scale("body", 0.4f, 1, 1).Scale("body", 0.6f, 0.98f, 1.03f).Scale("body", 0.8f, 1, 1)
            .Rotate("paw_L", 0, 0).Rotate("paw_L", 0.4f, 20).Rotate("paw_L", 0.8f, 0));

        // The blink returns to "up" so the gaze stays raised.
        b.Animation("idle-ballon", 2.0f, a => a.Neutral("up", "grin")
            .Show("balloon", 0, "balloon")
            .Rotate("balloon", 0, 0).Rotate("balloon", 1, -8).Rotate("balloon", 2, 0)
            .Move("paw_R", 0, 6, 80).Move("paw_R", 1, 6, 86).Move("paw_R", 2, 6, 80)
            .Breathe(2).Blink(1.4f, "up").TailSway(2, 12)
            .Rotate("head", 0, 5).Rotate("head", 1, 2).Rotate("head", 2, 5));

        // Opens with the paw, eyes and mouth of "idle-ballon". At 0.15 s the balloon is removed
        // just as the burst appears, and the startled leap starts from the same moment. Sadness
        // follows from 0.9 s: by the drop interval of 0.55 s the left eye sheds two tears and the
        // right one. The tremble ends on 0, not on a tilt.
        b.Animation("idle-ballon-pop", 2.0f, a => a.Neutral("up", "grin")
            .Show("balloon", 0, "balloon").Show("balloon", 0.15f, null).Move("paw_R", 0, 6, 80).Move("paw_R", 0.5f, 0, 0)
            .Show("pop", 0.15f, "pop").Scale("pop", 0.15f, 0.5f, 0.5f, Ease.OutBack).Scale("pop", 0.35f, 1.2f, 1.2f).Tint("pop", 0.15f, CatMoves.White).Tint("pop", 0.45f, CatMoves.Clear, Ease.Stepped).Show("pop", 0.45f, null)
            .Face(0.15f, "wide", "open").Ears(0.15f, 0).Ears(0.2f, 30, 0.85f, Ease.OutQuad).Ears(1.6f, 30, 0.85f).Ears(2, 0)
            .Move("root", 0.15f, 0, 0).Move("root", 0.35f, 0, 40, Ease.OutQuad).Move("root", 0.55f, 0, 0, Ease.OutBounce).Move("root", 2, 0, 0)
            .Face(0.9f, "sad", "frown").Face(1.4f, null, "wail").Face(1.6f, null, "frown")
            .Wave("head", BoneChannel.Rotate, 0.9f, 1.8f, 8, t => (t >= 1 ? 0 : (MathF.Round(t * 8) % 2 == 0 ? -2 : 2), 0))
            .Tears(0.9f, 2, 0.55f));

        // Five swings between 0.1 and 1.2 s are about 0.18 s apart and fade from 13 degrees to
        // about 4.3. The face turns angry as the shaking stops, then returns to the neutral look
        // at 1.4.
        b.Animation("idle-lacdau", 1.4f, a => a.Neutral("squeeze", "frown")
            .ShakeHead(0.1f, 1.2f, 5, 13)
            .Move("head", 0, 0, 0).Move("head", 0.1f, 0, -6).Move("head", 1.2f, 0, -4).Move("head", 1.4f, 0, 0)
            .Face(1.2f, "angry").Face(1.4f, "open", "smile")
            .Rotate("tail", 0, 0).Rotate("tail", 0.3f, 18).Rotate("tail", 0.6f, -10).Rotate("tail", 0.9f, 14).Rotate("tail", 1.4f, 0));
    }

    /// <summary>The slap: bracing (anticipation), the knock to one side, the swing back past the middle, then settling.</summary>
    private static void Slap(SkeletonBuilder b, string name, int direction)
    {
        float d = direction; // 1: the head is knocked to the right
        // The tear flies from the struck cheek, on the side opposite to the knock: a slap to the
        // right uses "tear_L".
        string cheekFrom = direction > 0 ? "tear_L" : "tear_R";
        // For d = 1 the head leans to 6 degrees, snaps to -20 at 0.14 s, then swings 7, -3, 1, 0.
        // The slap mark, the squeezed face and the "hit" event share that 0.14 s, so they must
        // move together. Ears and tail peak later, at 0.26 and 0.18 s, to drag behind. Both ears
        // get the same sign here, unlike Ears, which mirrors them.
        b.Animation(name, 1.0f, a => a.Neutral("open", "smile")
            .Face(0.04f, "wide", "open")
            .Rotate("head", 0, 0).Rotate("head", 0.08f, 6 * d, Ease.OutQuad).Rotate("head", 0.14f, -20 * d, Ease.OutQuad)
            .Rotate("head", 0.4f, 7 * d, Ease.InOutSine).Rotate("head", 0.6f, -3 * d).Rotate("head", 0.8f, 1 * d).Rotate("head", 1.0f, 0)
            .Move("head", 0, 0, 0).Move("head", 0.08f, -6 * d, -6, Ease.OutQuad).Move("head", 0.14f, 24 * d, 0, Ease.OutQuad).Move("head", 0.4f, -4 * d, 0).Move("head", 1.0f, 0, 0)
            .Rotate("body", 0, 0).Rotate("body", 0.14f, -6 * d, Ease.OutQuad).Rotate("body", 0.45f, 2 * d).Rotate("body", 1.0f, 0)
            .Rotate("ear_L", 0.14f, 0).Rotate("ear_L", 0.26f, -26 * d, Ease.OutQuad).Rotate("ear_L", 0.55f, 12 * d).Rotate("ear_L", 1.0f, 0, Ease.OutBack)
            .Rotate("ear_R", 0.14f, 0).Rotate("ear_R", 0.26f, -26 * d, Ease.OutQuad).Rotate("ear_R", 0.55f, 12 * d).Rotate("ear_R", 1.0f, 0, Ease.OutBack)
            .Scale("tail", 0, 1, 1).Scale("tail", 0.18f, 1.25f, 1.1f, Ease.OutQuad).Scale("tail", 1.0f, 1, 1)
            .Rotate("tail", 0, 0).Rotate("tail", 0.18f, 20 * d).Rotate("tail", 0.6f, -6 * d).Rotate("tail", 1.0f, 0)
            .Face(0.14f, "squeeze", "wail").Face(0.55f, "sad", "frown").Face(0.9f, "sad", "frown")
            .Show("slap", 0.14f, "slap").Show("slap", 0.42f, null)
            .Move("slap", 0.14f, -120 * d, 10, Ease.Stepped).Scale("slap", 0.14f, 0.4f, 0.4f, Ease.OutBack).Scale("slap", 0.3f, 1.1f, 1.1f).Scale("slap", 0.42f, 0.8f, 0.8f)
            .Show(cheekFrom, 0.2f, "tear").Move(cheekFrom, 0.2f, 0, 0, Ease.InQuad).Move(cheekFrom, 0.8f, -20 * d, -60, Ease.Stepped).Tint(cheekFrom, 0.2f, CatMoves.White).Tint(cheekFrom, 0.8f, CatMoves.Clear, Ease.Stepped)
            .Scale("blush", 0.14f, 1, 1).Scale("blush", 0.2f, 1.3f, 1.5f).Scale("blush", 1.0f, 1.1f, 1.2f)
            .Event(0.14f, "hit"));
    }

    /// <summary>
    /// Adds the listening pose at the given time. With ramp it first writes a neutral pose at 0 to
    /// ease out of; without it the pose is held from that time to the end of the clip.
    /// </summary>
    private static AnimationBuilder Listening(AnimationBuilder a, float at, bool ramp)
    {
        // Ears stand up tall, the head tilts to hear, one paw cups an ear.
        if (ramp) a.Ears(0, 0).Rotate("head", 0, 0).Move("head", 0, 0, 0).Move("paw_R", 0, 0, 0).Face(0, "open", "smile").Face(0.12f, "wide", "open");
        // A negative outwards value turns the ears inwards, and 1.22 stretches them upwards.
        // Easing overshoots only when moving into the pose.
        a.Ears(at, -8, 1.22f, ramp ? Ease.OutBack : Ease.InOutSine).Rotate("head", at, 12, ramp ? Ease.OutBack : Ease.InOutSine).Move("head", at, 8, 6)
         .Move("paw_R", at, -14, 170, ramp ? Ease.OutBack : Ease.InOutSine).Rotate("paw_R", at, 20);
        // Repeats the pose at the clip's end to hold it; these numbers must equal those just
        // above, or a loop would drift and jump.
        if (!ramp) a.Ears(a.Duration, -8, 1.22f).Rotate("head", a.Duration, 12).Move("head", a.Duration, 8, 6).Move("paw_R", a.Duration, -14, 170).Rotate("paw_R", a.Duration, 20);
        return a;
    }
}
