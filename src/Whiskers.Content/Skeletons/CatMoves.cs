namespace Whiskers.Content.Skeletons;

/// <summary>
/// The cat's small motions that the animations are made of: breathing, blinking, tail sway, tears, a
/// head shake, chewing. Loops start and end on the same pose, so every loop is seamless.
/// </summary>
public static class CatMoves
{
    public const string Purple = "#D2B2FFFF";
    public const string White = SkeletonBuilder.White;
    public const string Clear = "#FFFFFF00";

    /// <summary>Sets every animated slot to its rest look at the start, so nothing lingers from the animation before.</summary>
    public static AnimationBuilder Neutral(this AnimationBuilder a, string eyes = "open", string mouth = "smile", string tint = White)
    {
        foreach (string slot in CatRig.AnimatedSlots) a.Show(slot, 0, null);
        a.Face(0, eyes, mouth).Show("blush", 0, "blush");
        foreach (string slot in CatRig.FurSlots) a.Tint(slot, 0, tint, Ease.Stepped);
        return a;
    }

    public static AnimationBuilder Face(this AnimationBuilder a, float time, string? eyes, string? mouth = null)
    {
        if (eyes is not null) a.Show("eyes", time, CatRig.Eyes(eyes));
        if (mouth is not null) a.Show("mouth", time, mouth == CatRig.Teeth ? mouth : CatRig.Mouth(mouth));
        return a;
    }

    /// <summary>Chest rising and falling: the body stretches up a little and the head rides on it.</summary>
    public static AnimationBuilder Breathe(this AnimationBuilder a, int breaths, float depth = 1, float from = 0, float? to = null)
    {
        float end = to ?? a.Duration, step = (end - from) / breaths;
        for (int i = 0; i < breaths; i++)
        {
            float t = from + i * step;
            a.Scale("body", t, 1, 1).Scale("body", t + step / 2, 1 - 0.012f * depth, 1 + 0.035f * depth);
            a.Move("head", t, 0, 0).Move("head", t + step / 2, 0, 5 * depth);
        }
        return a.Scale("body", end, 1, 1).Move("head", end, 0, 0);
    }

    public static AnimationBuilder Blink(this AnimationBuilder a, float time, string open = "open") =>
        a.Face(time, "blink").Face(time + 0.06f, "closed").Face(time + 0.14f, "blink").Face(time + 0.2f, open);

    public static AnimationBuilder TailSway(this AnimationBuilder a, int sways, float degrees = 10, float from = 0, float? to = null)
    {
        float end = to ?? a.Duration;
        return a.Wave("tail", BoneChannel.Rotate, from, end, sways * 4, t => (degrees * MathF.Sin(t * sways * MathF.Tau), 0));
    }

    /// <summary>Both ears turned by a number of degrees (positive folds them outwards and down).</summary>
    public static AnimationBuilder Ears(this AnimationBuilder a, float time, float outwards, float lift = 1, string curve = Ease.InOutSine) =>
        a.Rotate("ear_L", time, outwards, curve).Rotate("ear_R", time, -outwards, curve)
         .Scale("ear_L", time, 1, lift, curve).Scale("ear_R", time, 1, lift, curve);

    public static AnimationBuilder EarTwitch(this AnimationBuilder a, float time, string ear = "ear_R")
    {
        float sign = ear == "ear_L" ? 1 : -1;
        return a.Rotate(ear, time, 0).Rotate(ear, time + 0.08f, 14 * sign, Ease.OutQuad).Rotate(ear, time + 0.24f, 0, Ease.OutBack);
    }

    /// <summary>A head shake from side to side that reads as "no".</summary>
    public static AnimationBuilder ShakeHead(this AnimationBuilder a, float from, float to, int swings, float degrees = 12)
    {
        float step = (to - from) / (swings + 1);
        a.Rotate("head", from, 0);
        for (int i = 1; i <= swings; i++)
        {
            float fade = 1 - (i - 1) / (float)(swings + 1);
            a.Rotate("head", from + i * step, (i % 2 == 1 ? degrees : -degrees) * fade);
            a.Rotate("ear_L", from + i * step + 0.05f, (i % 2 == 1 ? -10 : 10) * fade).Rotate("ear_R", from + i * step + 0.05f, (i % 2 == 1 ? -10 : 10) * fade);
        }
        return a.Rotate("head", to, 0).Rotate("ear_L", to, 0).Rotate("ear_R", to, 0);
    }

    /// <summary>Drops falling from both eyes, one every <paramref name="every"/> seconds, each fading as it falls.</summary>
    public static AnimationBuilder Tears(this AnimationBuilder a, float from, float to, float every = 0.5f)
    {
        foreach ((string side, float offset) in (ReadOnlySpan<(string, float)>)[("tear_L", 0), ("tear_R", 0.22f)])
        {
            a.Show(side, from, "tear");
            for (float t = from + offset; t + every <= to + 1e-3f; t += every)
            {
                float dx = side == "tear_L" ? -10 : 10;
                float end = t + every - 0.02f;
                a.Move(side, t, 0, 0, Ease.InQuad).Move(side, end, dx, -70, Ease.Stepped);
                a.Tint(side, t, White, Ease.Linear).Tint(side, t + every * 0.6f, White, Ease.Linear).Tint(side, end, Clear, Ease.Stepped);
            }
            a.Move(side, to, 0, 0, Ease.Stepped).Tint(side, to, White, Ease.Stepped);
        }
        return a;
    }

    /// <summary>Chewing: the mouth opens and closes, the head nods with each bite, the cheeks puff.</summary>
    public static AnimationBuilder Chew(this AnimationBuilder a, float from, float to, int chews, string eyes = "happy")
    {
        float step = (to - from) / chews;
        a.Face(from, eyes);
        for (int i = 0; i < chews; i++)
        {
            float t = from + i * step;
            a.Face(t, null, "open").Face(t + step * 0.45f, null, "chew");
            a.Move("head", t, 0, 0).Move("head", t + step * 0.5f, 0, -7, Ease.OutQuad);
            a.Scale("blush", t, 1, 1).Scale("blush", t + step * 0.5f, 1.12f, 1.2f);
            a.Move("mouth", t, 0, 0).Move("mouth", t + step * 0.5f, 0, -4);
            a.Event(t + step * 0.45f, "chew");
        }
        return a.Move("head", to, 0, 0).Scale("blush", to, 1, 1).Move("mouth", to, 0, 0);
    }

    /// <summary>A hop: crouch (anticipation), leap, squash on landing, settle.</summary>
    public static AnimationBuilder Hop(this AnimationBuilder a, float at, float height = 40, float length = 0.6f)
    {
        float crouch = at, up = at + length * 0.2f, top = at + length * 0.5f, land = at + length * 0.8f, end = at + length;
        a.Move("root", crouch, 0, 0).Move("root", up, 0, 0, Ease.OutQuad).Move("root", top, 0, height, Ease.InQuad).Move("root", land, 0, 0).Move("root", end, 0, 0);
        a.Scale("body", crouch, 1, 1).Scale("body", up, 1.08f, 0.88f, Ease.OutQuad).Scale("body", top, 0.95f, 1.08f).Scale("body", land, 1.1f, 0.88f, Ease.OutQuad).Scale("body", end, 1, 1, Ease.OutBack);
        return a;
    }

    /// <summary>A small thing that floats up from its bone and fades: hearts, the z of sleep, steam, sparkles.</summary>
    public static AnimationBuilder Rise(this AnimationBuilder a, string slot, string attachment, float from, float to, float dx, float dy, float grow = 1.4f)
    {
        a.Show(slot, from, attachment).Show(slot, to, null);
        a.Move(slot, from, 0, 0, Ease.OutSine).Move(slot, (from + to) / 2, dx * 0.4f, dy * 0.5f, Ease.InOutSine).Move(slot, to, dx, dy, Ease.Stepped);
        a.Scale(slot, from, 0.4f, 0.4f, Ease.OutBack).Scale(slot, from + (to - from) * 0.3f, 1, 1).Scale(slot, to, grow, grow, Ease.Stepped);
        a.Tint(slot, from, White, Ease.Linear).Tint(slot, from + (to - from) * 0.6f, White, Ease.Linear).Tint(slot, to, Clear, Ease.Stepped);
        return a;
    }

    /// <summary>Holds bones still at the end of a loop where the first key left them.</summary>
    public static AnimationBuilder Rest(this AnimationBuilder a, float time, params string[] bones)
    {
        foreach (string bone in bones) a.Rotate(bone, time, 0).Move(bone, time, 0, 0).Scale(bone, time, 1, 1);
        return a;
    }
}
