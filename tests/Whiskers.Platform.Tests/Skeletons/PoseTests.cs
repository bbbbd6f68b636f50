/*
 * Checks the poses a skeleton ends up in, from bone transforms and timelines to attachments,
 * crossfades and draw items. Most tests pair a Skeleton with an AnimationState over the same data:
 * Update moves the time on, then Apply writes the pose onto the bones and slots. World positions
 * and draw corners are read only after UpdateWorldTransform, while tests of a bone's own values or
 * a slot's attachment stop at Apply.
 */
using System.Numerics;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Skeletons;

namespace Whiskers.Platform.Tests.Skeletons;

public class PoseTests
{
    /// <summary>
    /// Both objects share one data instance, and a mix of zero makes each switch of animation take
    /// full effect at once.
    /// </summary>
    private static (Skeleton, AnimationState) Posed()
    {
        var data = TestRigs.Load();
        return (new Skeleton(data), new AnimationState(data) { DefaultMix = 0 });
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void BoneWorldTransformsComposeScaleRotationAndTranslationDownTheChain()
    {
        const string json = """
        { "bones": [ { "name": "root", "x": 10, "y": 5, "rotation": 90, "scaleX": 2, "scaleY": 2 },
                     { "name": "upper", "parent": "root", "x": 10, "rotation": 90 },
                     { "name": "lower", "parent": "upper", "x": 5, "scaleX": 3 } ] }
        """;
        var skeleton = new Skeleton(SkeletonJson.Read(json, "chain.json"));
        skeleton.UpdateWorldTransform();
        // root turned 90° and doubled: its x axis points up; upper sits 20 px above root
        AssertNear(new Vector2(10, 5), skeleton.FindBone("root")!.WorldPosition);
        AssertNear(new Vector2(10, 25), skeleton.FindBone("upper")!.WorldPosition);
        // upper turned another 90°: its x axis points left, so lower is 10 px left of upper
        AssertNear(new Vector2(0, 25), skeleton.FindBone("lower")!.WorldPosition);
        // TransformNormal ignores translation, so this is the bone's x axis alone: turned 90° +
        // 90° = 180° and scaled 2 × 3 = 6, it becomes (-6, 0).
        var lowerX = Vector2.TransformNormal(Vector2.UnitX, skeleton.FindBone("lower")!.WorldMatrix);
        AssertNear(new Vector2(-6, 0), lowerX);
    }

    /// <summary>
    /// The step rows show a value held right up to its key: nothing at 0.99 s, all of it at 1 s.
    /// The ease scale goes from 1 to 3, reached at 2 s; at 0.5 s its curve gives 0.1464, so the
    /// scale is about 1.293 where a straight line would give 1.5.
    /// </summary>
    [Theory]
    [InlineData("wave", 0f, 0f)]
    [InlineData("wave", 0.5f, 45f)]
    [InlineData("wave", 1f, 90f)]
    [InlineData("step", 0.99f, 0f)]
    [InlineData("step", 1f, 10f)]
    [InlineData("ease", 0.5f, 1f + 2f * 0.14644661f)]
    [InlineData("ease", 1f, 2f)]
    [InlineData("ease", 2f, 3f)]
    public void TimelinesInterpolateWithTheirCurves(string animation, float time, float expected)
    {
        var data = TestRigs.Load();
        var skeleton = new Skeleton(data);
        data.GetAnimation(animation).Apply(skeleton, time, 1f, slots: true);
        var arm = skeleton.FindBone("arm")!;
        // The arm rests at x = 100, so subtracting that leaves the offset the animation added.
        float actual = animation switch
        {
            "wave" => arm.Rotation,
            "step" => arm.X - 100f,
            _ => arm.ScaleX,
        };
        Assert.Equal(expected, actual, 3);
        if (animation == "step") Assert.Equal(time >= 1f ? 20f : 0f, arm.Y, 3);
    }

    /// <summary>
    /// outBack is already above 1 at half way, so code that uses a curve cannot count on values
    /// between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("outBack", 0.5f, 1.0876975f)]
    [InlineData("inQuad", 0.5f, 0.25f)]
    [InlineData("outBounce", 1f, 1f)]
    public void NamedCurvesEndOnTheirValues(string name, float p, float expected) =>
        Assert.Equal(expected, Curve.FromName(name)!.Value.Evaluate(p), 3);

    /// <summary>
    /// Control points at one third and two thirds lie on the diagonal, which makes x and y the same
    /// function of the curve's parameter, so the result equals the input.
    /// </summary>
    [Fact]
    public void ABezierCurveWithStraightControlsIsLinear() =>
        Assert.Equal(0.3f, new Curve(1f / 3f, 1f / 3f, 2f / 3f, 2f / 3f).Evaluate(0.3f), 3);

    [Theory]
    [InlineData(0.1f, "open")]
    [InlineData(0.5f, "fist")]
    [InlineData(0.9f, null)]
    public void AttachmentTimelinesSwitchWhatASlotShows(float time, string? expected)
    {
        var (skeleton, state) = Posed();
        state.SetAnimation(0, "grab", false);
        state.Update(time);
        state.Apply(skeleton);
        Assert.Equal(expected, skeleton.FindSlot("hand")!.Attachment?.Name);
        // The tint is the same in all three rows, so it does not depend on the slot showing an
        // attachment.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), skeleton.FindSlot("hand")!.Color);
    }

    [Fact]
    public void SetAttachmentByNameAndToNothing()
    {
        var (skeleton, _) = Posed();
        skeleton.SetAttachment("hat", "cap");
        Assert.Equal("cap", skeleton.FindSlot("hat")!.Attachment!.Name);
        skeleton.SetAttachment("hand", null);
        Assert.Null(skeleton.FindSlot("hand")!.Attachment);
        var e = Assert.Throws<ArgumentException>(() => skeleton.SetAttachment("hat", "crown"));
        Assert.Contains("crown", e.Message);
        // An unknown slot is an error even when the call would only clear it.
        Assert.Throws<ArgumentException>(() => skeleton.SetAttachment("tail", null));
        skeleton.SetToSetupPose();
        Assert.Equal(("open", (string?)null), (skeleton.FindSlot("hand")!.Attachment!.Name, skeleton.FindSlot("hat")!.Attachment?.Name));
    }

    [Fact]
    public void SwitchingAnimationsPutsBonesAndSlotsTheNewOneDoesNotKeyBackToSetup()
    {
        var (skeleton, state) = Posed();
        // This change is made by hand, not by an animation, so the switches below must leave it
        // alone.
        skeleton.SetAttachment("hat", "cap");
        state.SetAnimation(0, "wave", true);
        state.Update(0.5f);
        state.Apply(skeleton);
        state.SetAnimation(0, "grab", false);
        state.Update(0.5f);
        state.Apply(skeleton);
        // wave had turned the arm to 45°; grab has no key for that rotation, so it returns to the
        // setup value.
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal("fist", skeleton.FindSlot("hand")!.Attachment!.Name);

        state.SetAnimation(0, "step", false);
        state.Update(0.1f);
        state.Apply(skeleton);
        // step keys no slots, so the attachment and tint that grab set are both taken back.
        Assert.Equal("open", skeleton.FindSlot("hand")!.Attachment!.Name);
        Assert.Equal(Color.White, skeleton.FindSlot("hand")!.Color);
        Assert.Equal("cap", skeleton.FindSlot("hat")!.Attachment!.Name); // the game's own change stays
    }

    [Fact]
    public void ACrossfadeBlendsBonesThenLandsOnTheNewPose()
    {
        var data = TestRigs.Load();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data) { DefaultMix = 0.2f };
        state.SetAnimation(0, "wave", false);
        state.Update(1f);
        state.SetAnimation(0, "step", false);
        // wave holds 90° at its end and step does not turn the arm, so it heads for the setup
        // value of 0°. After 0.1 s of the 0.2 s mix it is half way, at 45°; another 0.1 s
        // completes the mix.
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void DrawItemsFollowSlotOrderAndCarryCornersAndTint()
    {
        var (skeleton, _) = Posed();
        skeleton.FindBone("arm")!.Rotation = 90;
        skeleton.UpdateWorldTransform();
        skeleton.Color = new Color(1, 1, 1, 0.5f);
        var items = new List<SkeletonDrawItem>();
        skeleton.CollectDrawItems(items, Matrix3x2.CreateTranslation(1000, 0), new Color(0, 1, 1));
        // The hat slot has no attachment in the setup pose and so adds no item.
        Assert.Equal(new[] { "tiny/body", "open" }, items.Select(i => i.Sprite));
        // The matrix passed in moves everything by 1000, so these corners are a 40 by 20 body
        // centred on the skeleton's origin.
        AssertNear(new Vector2(980, -10), items[0].BottomLeft);
        AssertNear(new Vector2(1020, 10), items[0].TopRight);
        // the hand turned 90°: its bottom-left corner is now at its bottom-right
        AssertNear(new Vector2(1105, -5), items[1].BottomLeft);
        // Skeleton colour and passed tint multiply by channel: red 1 × 0 = 0, alpha 0.5 × 1 = 0.5.
        Assert.Equal(new Color(0, 1, 1, 0.5f), items[1].Color);
    }
}
