/*
 * Checks the easing curves by rules that hold for whole families (exact ends, Out as In turned
 * about the middle, InOut passing through one half) and then by one known value for some of them,
 * so that a curve that keeps the rules but has the wrong shape is still caught.
 */
using Whiskers.Platform.Tweening;

namespace Whiskers.Platform.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    public static TheoryData<Ease, Ease, Ease> Families => new()
    {
        { Ease.InSine, Ease.OutSine, Ease.InOutSine },
        { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad },
        { Ease.InCubic, Ease.OutCubic, Ease.InOutCubic },
        { Ease.InQuart, Ease.OutQuart, Ease.InOutQuart },
        { Ease.InBack, Ease.OutBack, Ease.InOutBack },
        { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic },
        { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsExactlyAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void OutIsInTurnedAboutTheMiddleAndInOutMeetsHalfway(Ease easeIn, Ease easeOut, Ease inOut)
    {
        foreach (float t in new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.9f })
        {
            // With InQuad at t = 0.3 this is 1 - 0.7 * 0.7 = 0.51, which OutQuad must also give.
            Assert.Equal(1f - Easing.Evaluate(easeIn, 1f - t), Easing.Evaluate(easeOut, t), 4);
        }
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 4);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.InElastic, -0.01563f)]
    [InlineData(Ease.OutBounce, 0.76563f)]
    public void CurvesHaveTheirShapeAtTheMiddle(Ease ease, float expected)
    {
        // Linear returns its input, so it is read at 0.3; the others are read at 0.5, where
        // InCubic gives 0.125 and InBack is still below zero.
        float t = ease == Ease.Linear ? 0.3f : 0.5f;
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }
}
