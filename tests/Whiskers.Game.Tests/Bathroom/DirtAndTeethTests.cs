/*
 * Checks how the cat's dirt and teeth react when the character is driven directly, without the
 * bathroom's tools. Each test builds a HomeFixture, takes its character and calls
 * BathHarness.WashAll first, so that spot counts start from a washed cat. The dirt tests then call
 * SetDirty, where a lower value means more spots, and compare the ids remembered in DirtyIds with
 * the attachments that DrawnSpots reads from the skeleton. The mouth and head-shake tests start an
 * animation, run the house past its length and check that GameManager.IsAction is held and then
 * released.
 */
using System.Numerics;
using Do;
using Home;
using Manager;
using Whiskers.Game.Tests.Home;

namespace Whiskers.Game.Tests.Bathroom;

/// <summary>The dirt on the fur, the spot lookups and the open-mouth poses, on the house's own cat.</summary>
public sealed class DirtAndTeethTests
{
    /// <summary>
    /// A later value can add spots but takes none away: going from 0.5 to 0.2 grows the list from 5
    /// to 8, while 0.05 followed by 0.6 leaves it at 10.
    /// </summary>
    [Theory]
    [InlineData(0.26f, 9, 0.3f, 9)]
    [InlineData(0.5f, 5, 0.2f, 8)]
    [InlineData(0.05f, 10, 0.6f, 10)]
    [InlineData(0.15f, 9, 0.65f, 9)]
    public void SpotsAreOnlyEverAddedUntilWashed(float first, int firstCount, float then, int thenCount)
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        cat.SetDirty(first);
        var spots = cat.DirtyIds.ToList();
        Assert.Equal(firstCount, spots.Count);

        cat.SetDirty(then);
        Assert.Equal(thenCount, cat.DirtyIds.Count);
        // New ids go behind the old ones, so the earlier list must still be the start of the later
        // one.
        Assert.Equal(spots, cat.DirtyIds.Take(spots.Count));
        Assert.Equal(cat.DirtyIds.OrderBy(k => k), DrawnSpots(cat));
    }

    [Fact]
    public void ACleanCatHidesItsSpotsButKeepsThemForLater()
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        cat.SetDirty(0.5f);
        var spots = cat.DirtyIds.ToList();
        cat.SetDirty(0.7f);
        // At 0.7 nothing is drawn, yet DirtyIds keeps its list, so returning to 0.5 shows the same
        // spots and not a new choice.
        Assert.Empty(DrawnSpots(cat));
        Assert.Equal(spots, cat.DirtyIds);
        cat.SetDirty(0.5f);
        Assert.Equal(spots.OrderBy(s => s), DrawnSpots(cat));
    }

    [Fact]
    public void SixPointFiveInSinglePrecisionDrawsFour()
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        cat.SetDirty(0.65f);
        Assert.Equal(4, DrawnSpots(cat).Count);
    }

    [Fact]
    public void NoSpotIsFoundFarFromEveryBone()
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        // A miss gives 0 for fur, whose spots are numbered from 1, but -1 for teeth, where index 0
        // is a real hit.
        Assert.Equal(0, cat.GetDirtyId(new Vector2(-5f, 8f), new List<int>()).id);
        Assert.Equal(-1, cat.GetToothDirtyId(new Vector2(-5f, 8f), new List<int>()).id);
    }

    [Fact]
    public void SpotsInTheSkipListAreNotFound()
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        var tooth = cat.toothPoints[0].Position;
        var all = Enumerable.Range(0, cat.toothPoints.Count).ToList();
        Assert.Equal(0, cat.GetToothDirtyId(new Vector2(tooth.X, tooth.Y), new List<int>()).id);
        Assert.Equal(-1, cat.GetToothDirtyId(new Vector2(tooth.X, tooth.Y), all).id);

        var bath = cat.sklAnm;
        // The bone's world position must be brought up to date before it is read, and then taken
        // from skeleton space to world space, which is what GetDirtyId searches in.
        bath.Skeleton.UpdateWorldTransform();
        var bone = bath.Skeleton.FindSlot(Character.DirtSlotName(7))!.Bone;
        var at = Vector2.Transform(bone.WorldPosition, bath.SkeletonToWorld);
        Assert.Equal(7, cat.GetDirtyId(at, new List<int> { 1, 2 }).id);
        // With 7 skipped, the answer may be a neighbouring spot or 0, so the test rules out just
        // 7.
        Assert.NotEqual(7, cat.GetDirtyId(at, new List<int> { 7 }).id);
    }

    [Fact]
    public void WashingACatWithoutDirtPaysNoCoin()
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        cat.SetDirty(1f);
        int coins = GameUtils.Coin;
        cat.RemoveDirty(new List<int> { 1, 2 });
        house.Run(2f);
        Assert.Equal(coins, GameUtils.Coin);
    }

    [Fact]
    public void TheFlyingCoinIsBankedAtOnceAndCountedOnce()
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        cat.SetDirty(0.3f);
        int coins = GameUtils.Coin;
        cat.RemoveDirty(new List<int> { cat.DirtyIds[0] });
        // The balance rises before a single frame has run; the three seconds that follow must not
        // add the coin again.
        Assert.Equal(coins + 1, GameUtils.Coin);
        house.Run(3f);
        Assert.Equal(coins + 1, GameUtils.Coin);
        Assert.Equal(coins + 1, house.Home.statsUi.Coin);
    }

    [Theory]
    [InlineData(0, "teeth-open", "teeth-open-idle")]
    [InlineData(2, "teeth-open-dirty2", "teeth-open-dirty2-idle")]
    [InlineData(3, "teeth-open-dirty3", "teeth-open-dirty3-idle")]
    [InlineData(7, "teeth-open-dirty3", "teeth-open-dirty3-idle")]
    public void TheMouthOpensAsDirtyAsTheTeeth(int toothLength, string opening, string held)
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        house.Game.ToothLength = toothLength;
        var started = new List<string>();
        // Subscribed before ToothShow, or the start of the opening animation would be missed.
        cat.sklAnm.AnimationState.Start += e => started.Add(e.AnimationName);

        cat.ToothShow();
        Assert.True(GameManager.IsAction);
        Assert.Null(cat.sklAnm.Skeleton.FindSlot(Character.DirtSlotName(Character.MouthDirtSpot))!.Attachment);
        // The extra tenth of a second lets the held pose, which follows the opening, begin. A
        // length of 7 uses the same poses as 3.
        house.Run(cat.sklAnm.Skeleton.Data.FindAnimation(opening)!.Duration + 0.1f);

        Assert.Equal([opening, held], started);
        Assert.True(cat.CurrentEntry!.Value.Loop);
        Assert.False(GameManager.IsAction);
    }

    [Fact]
    public void TheHeadShakeHoldsTheCatThenShowsTheWarning()
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        BathHarness.WashAll(cat);
        cat.ToothWarning();
        house.Frames(1);
        Assert.True(GameManager.IsAction);
        Assert.Equal(Character.AnimHeadShake, cat.CurrentEntry?.AnimationName);
        Assert.False(cat.fxTooth!.ActiveSelf);
        house.Run(Character.HeadShakeTime + 0.1f);
        Assert.False(GameManager.IsAction);
        Assert.True(cat.fxTooth.ActiveSelf);
        house.Run(FxToothBuilder.ShowTime + 0.1f);
        Assert.False(cat.fxTooth.ActiveSelf);
    }

    private static List<int> DrawnSpots(Character cat)
    {
        var drawn = new List<int>();
        for (int k = 1; k <= Character.DirtSpots; k++)
            if (cat.sklAnm.Skeleton.FindSlot(Character.DirtSlotName(k))!.Attachment != null) drawn.Add(k);
        return drawn;
    }
}
