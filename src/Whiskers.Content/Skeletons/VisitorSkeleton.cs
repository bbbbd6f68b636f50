/*
 * Builds the visitor's whole skeleton in one call to Build: bones first, then the slots and
 * sprites hung on them, then the ten animations. Each animation is written by Idle, Hello or Hops,
 * which all start from Rest to fix the face and hide the bubbles at time 0, and then add keys to
 * the same AnimationBuilder. The three bathroom moves share one root position: move1 ends at
 * BathStep, the greeting holds it, and move2 starts from it, so they join only when played in that
 * order.
 */
namespace Whiskers.Content.Skeletons;

/// <summary>
/// The purple visitor's skeleton: one idle and one greeting per room; in the bathroom it hops towards
/// the cat (to the left), greets, and hops back, so its bathroom place should be to the right of the cat.
/// </summary>
public static class VisitorSkeleton
{
    public const string AssetName = "visitor";
    public const float BathStep = -160;

    /// <summary>
    /// These names repeat the literals passed to b.Animation in Build, and nothing ties the two
    /// together, so a renamed or added animation has to be changed in both places.
    /// </summary>
    public static readonly string[] AnimationNames =
    [
        "grimace_phongkhach_idle", "grimace_phongkhach_hello", "grimace_nhabep_idle", "grimace_nhabep_hello",
        "grimace_nhatam_idle", "grimace_nhatam_move1", "grimace_nhatam_hello", "grimace_nhatam_move2",
        "grimace_phongngu_idle", "grimace_phongngu_hello",
    ];

    public static SkeletonAsset Build()
    {
        var b = new SkeletonBuilder(AssetName, 320, 380);
        // Feet and bubbles hang from the root rather than the body, so the breathing scale and the
        // sway leave them where they are, while arms, sprout, eyes and mouth follow the body.
        // Moving the root carries everything.
        b.Bone("body", "root", 0, 20, length: 280)
            .Bone("sprout", "body", 0, 262, length: 90)
            .Bone("arm_L", "body", -136, 110)
            .Bone("arm_R", "body", 136, 110)
            .Bone("foot_L", "root", -64, 20)
            .Bone("foot_R", "root", 64, 20)
            .Bone("eyes", "body", 0, 160)
            .Bone("mouth", "body", 0, 112)
            .Bone("bubble_1", "root", -110, 260)
            .Bone("bubble_2", "root", 120, 220);
        string s(string part) => VisitorArt.Sprite(part);
        // Right arm and right foot reuse the left sprite mirrored with scaleX -1. Eyes and mouth
        // keep two attachments in one slot, so showing one replaces the other. The bubble slots
        // name no starting attachment, and appear only once Rise shows them.
        b.Slot("shadow", "root", "shadow").Attach("shadow", "shadow", CatFxArt.Sprite("shadow"), 0, 8, 320, 60, scaleX: 0.9f)
            .Slot("sprout", "sprout", "sprout").Attach("sprout", "sprout", s("sprout"), 0, 40, 90, 100)
            .Slot("arm_L", "arm_L", "arm").Attach("arm_L", "arm", s("arm"), 0, -28, 70, 90)
            .Slot("arm_R", "arm_R", "arm").Attach("arm_R", "arm", s("arm"), 0, -28, 70, 90, scaleX: -1)
            .Slot("body", "body", "body").Attach("body", "body", s("body"), 0, 132, 300, 280)
            .Slot("foot_L", "foot_L", "foot").Attach("foot_L", "foot", s("foot"), 0, 0, 90, 54)
            .Slot("foot_R", "foot_R", "foot").Attach("foot_R", "foot", s("foot"), 0, 0, 90, 54, scaleX: -1)
            .Slot("eyes", "eyes", "eyes_open").Attach("eyes", "eyes_open", s("eyes-open"), 0, 0, 150, 70).Attach("eyes", "eyes_closed", s("eyes-closed"), 0, 0, 150, 70)
            .Slot("mouth", "mouth", "mouth_smile").Attach("mouth", "mouth_smile", s("mouth-smile"), 0, 0, 80, 44).Attach("mouth", "mouth_open", s("mouth-open"), 0, 0, 80, 44)
            .Slot("bubble_1", "bubble_1").Attach("bubble_1", "bubble", s("bubble"), 0, 0, 50, 50)
            .Slot("bubble_2", "bubble_2").Attach("bubble_2", "bubble", s("bubble"), 0, 0, 50, 50);

        b.Animation("grimace_phongkhach_idle", 2.0f, a => Idle(a, 2)
            .Rotate("body", 0, 0).Rotate("body", 0.5f, 4).Rotate("body", 1.5f, -4).Rotate("body", 2, 0));
        b.Animation("grimace_nhabep_idle", 1.6f, a => Idle(a, 2)
            .Rotate("arm_L", 0, -40).Rotate("arm_L", 0.4f, -60).Rotate("arm_L", 0.8f, -40).Rotate("arm_L", 1.2f, -60).Rotate("arm_L", 1.6f, -40)
            .Show("mouth", 0.2f, "mouth_open").Show("mouth", 0.4f, "mouth_smile").Show("mouth", 1.0f, "mouth_open").Show("mouth", 1.2f, "mouth_smile"));
        // The blink must stay off here: at 2 s it would open the eyes again at 1.34 s. The closed
        // eyes are keyed at 0 after Rest has keyed them open at the same time, so this call has to
        // come after Idle.
        b.Animation("grimace_nhatam_idle", 2.0f, a => Idle(a, 2, blink: false).Show("eyes", 0, "eyes_closed")
            .Rise("bubble_1", 0, 1.4f).Rise("bubble_2", 0.8f, 2.0f));
        // The sprout keys fall on the very times Idle has just used (0, 1.2 and 2.4 s). Shifting
        // one would leave Idle's own 0 or -10 degrees beside it in the curve.
        b.Animation("grimace_phongngu_idle", 2.4f, a => Idle(a, 1, blink: false).Show("eyes", 0, "eyes_closed")
            .Rotate("sprout", 0, 6).Rotate("sprout", 1.2f, 14).Rotate("sprout", 2.4f, 6)
            .Rotate("body", 0, 3).Rotate("body", 1.2f, 6).Rotate("body", 2.4f, 3));

        b.Animation("grimace_phongkhach_hello", 1.6f, a => Hello(a, 0));
        b.Animation("grimace_nhabep_hello", 1.6f, a => Hello(a, 0));
        b.Animation("grimace_phongngu_hello", 1.6f, a => Hello(a, 0));
        b.Animation("grimace_nhatam_hello", 1.6f, a => Hello(a, BathStep));
        b.Animation("grimace_nhatam_move1", 1.2f, a => Hops(a, 0, BathStep));
        b.Animation("grimace_nhatam_move2", 1.2f, a => Hops(a, BathStep, 0));
        return b.Build();
    }

    private static AnimationBuilder Idle(AnimationBuilder a, int breaths, bool blink = true)
    {
        Rest(a);
        // Two breaths in 2 s give a step of 1: full size at 0 and 1, squashed to 1.03 by 0.96 at
        // 0.5 and 1.5, with the key after the loop closing at 2. Start and end poses match, so the
        // idle can repeat without a jump.
        float step = a.Duration / breaths;
        for (int i = 0; i < breaths; i++)
            a.Scale("body", i * step, 1, 1).Scale("body", i * step + step / 2, 1.03f, 0.96f);
        a.Scale("body", a.Duration, 1, 1);
        a.Rotate("sprout", 0, 0).Rotate("sprout", a.Duration / 2, -10).Rotate("sprout", a.Duration, 0);
        if (blink) a.Show("eyes", a.Duration * 0.6f, "eyes_closed").Show("eyes", a.Duration * 0.6f + 0.14f, "eyes_open");
        return a;
    }

    private static AnimationBuilder Hello(AnimationBuilder a, float x)
    {
        // Every root key repeats x, otherwise the bathroom greeting would slide away from
        // BathStep. The key times are fixed and run to 1.6 s, so the animation needs that
        // duration.
        Rest(a).Move("root", 0, x, 0).Move("root", 0.15f, x, 0, Ease.OutQuad).Move("root", 0.35f, x, 36, Ease.InQuad).Move("root", 0.55f, x, 0).Move("root", 1.6f, x, 0);
        a.Scale("body", 0, 1, 1).Scale("body", 0.15f, 1.1f, 0.88f).Scale("body", 0.35f, 0.94f, 1.08f).Scale("body", 0.55f, 1.08f, 0.92f).Scale("body", 0.75f, 1, 1, Ease.OutBack).Scale("body", 1.6f, 1, 1);
        a.Rotate("arm_R", 0, 0).Rotate("arm_R", 0.3f, 150, Ease.OutBack);
        // The wave alternates 125, 160, 125, 160 degrees at 0.5, 0.7, 0.9 and 1.1 s, before the
        // arm comes down at 1.4.
        for (int i = 0; i < 4; i++) a.Rotate("arm_R", 0.5f + i * 0.2f, i % 2 == 0 ? 125 : 160);
        a.Rotate("arm_R", 1.4f, 0).Rotate("arm_R", 1.6f, 0);
        a.Show("mouth", 0.2f, "mouth_open").Show("mouth", 1.3f, "mouth_smile");
        a.Rotate("sprout", 0.15f, 0).Rotate("sprout", 0.4f, -18).Rotate("sprout", 0.7f, 10).Rotate("sprout", 1.0f, 0, Ease.OutBack);
        return a;
    }

    private static AnimationBuilder Hops(AnimationBuilder a, float from, float to)
    {
        Rest(a);
        for (int i = 0; i < 3; i++)
        {
            // Each hop covers a third of the way. Going from 0 to -160, the second starts at 0.4 s
            // at about -53, peaks at -80 and lands near -107.
            float t = i * 0.4f, x0 = from + (to - from) * i / 3, x1 = from + (to - from) * (i + 1) / 3;
            a.Move("root", t, x0, 0, Ease.OutQuad).Move("root", t + 0.2f, (x0 + x1) / 2, 40, Ease.InQuad);
            a.Scale("body", t, 1.08f, 0.92f).Scale("body", t + 0.2f, 0.95f, 1.06f);
        }
        // A hop sets no landing key of its own, because the next hop's first key serves as one.
        // The last hop has no successor, so its landing is added here.
        return a.Move("root", 1.2f, to, 0).Scale("body", 1.2f, 1, 1).Show("mouth", 0, "mouth_open").Show("mouth", 1.1f, "mouth_smile");
    }

    private static AnimationBuilder Rest(AnimationBuilder a) =>
        a.Show("eyes", 0, "eyes_open").Show("mouth", 0, "mouth_smile").Show("bubble_1", 0, null).Show("bubble_2", 0, null);

    /// <summary>
    /// The end keys put the bubble 120 up and at 1.2 scale at the same moment it is hidden, so the
    /// final pose is not left on show.
    /// </summary>
    private static AnimationBuilder Rise(this AnimationBuilder a, string bubble, float from, float to) =>
        a.Show(bubble, from, "bubble").Show(bubble, to, null)
         .Move(bubble, from, 0, 0, Ease.OutSine).Move(bubble, to, 10, 120, Ease.Stepped)
         .Scale(bubble, from, 0.4f, 0.4f).Scale(bubble, to, 1.2f, 1.2f, Ease.Stepped);
}
