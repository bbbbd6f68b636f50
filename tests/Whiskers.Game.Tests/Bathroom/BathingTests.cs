/*
 * Plays the bathroom headless through BathHarness and checks what soap and shower do to the dirt
 * need, the coins, the quests and the foam. Washing has two steps: soaping a spot adds 5 points
 * and remembers it in SoapedIds, and rinsing adds 10 for each remembered spot, up to 100. The
 * tests build their own harness, and those that check points set the need first, so the expected
 * numbers can be worked out from these steps.
 */
using System.Numerics;
using Do;
using Home;
using Manager;
using Quest.Data;
using Whiskers.Game.Tests.Home;

namespace Whiskers.Game.Tests.Bathroom;

public sealed class BathingTests
{
    [Fact]
    public void SoapingThreeSpotsAndRinsingPaysOneCoinAndWashesThemOff()
    {
        var bath = new BathHarness();
        bath.SetDirtyPoints(40f);
        // The sums below need three spots, and Take would quietly give fewer, so the need is set
        // low enough for that many to be drawn.
        int[] spots = bath.Cat.DirtyIds.Take(3).ToArray();
        int coins = GameUtils.Coin;

        bath.Soap(spots);
        // 40 + 3 × 5 = 55; the rinse then adds 3 × 10 and gives 85.
        Assert.Equal(55f, bath.DirtyPoints, 3);
        Assert.Equal(spots.Length, bath.Room.follows.Count(b => b.GameObject.ActiveSelf));

        bath.Rinse();
        Assert.Equal(85f, bath.DirtyPoints, 3);
        // Banked as the spots wash off, not when the flying coin lands.
        Assert.Equal(coins + 1, GameUtils.Coin);
        foreach (int spot in spots) Assert.DoesNotContain(spot, bath.Cat.DirtyIds);
        Assert.Empty(bath.Room.SoapedIds);

        // The bubbles need a moment to disappear after the rinse, so the foam is checked only
        // after 1.2 seconds.
        bath.House.Run(1.2f);
        Assert.DoesNotContain(bath.Room.follows, b => b.GameObject.ActiveSelf);
        Assert.DoesNotContain(bath.Room.pools, b => b.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASpotSoapedTwiceBeforeARinseCountsOnce()
    {
        var bath = new BathHarness();
        bath.SetDirtyPoints(40f);
        int spot = bath.Cat.DirtyIds[0];

        // The spot is repeated within one stroke and again in a new one. Only two different spots
        // count: 40 + 2 × 5 = 50.
        bath.Soap(spot, bath.Cat.DirtyIds[1], spot);
        bath.Soap(spot);

        Assert.Equal(50f, bath.DirtyPoints, 3);
        Assert.Equal(2, bath.Room.SoapedIds.Count);
    }

    [Fact]
    public void ASpotThatIsNotDrawnStillCountsButAWashWithoutDirtIsFree()
    {
        // At 80 points no dirt is drawn, yet the soap can still reach spot 5 through its bone. The
        // need rises by 5 and then 10 to 95, but no coin is paid because no visible dirt came off.
        var bath = new BathHarness();
        bath.SetDirtyPoints(80f);
        Assert.Empty(bath.Cat.DirtyIds);
        int coins = GameUtils.Coin;

        bath.Soap(5);
        Assert.Equal(85f, bath.DirtyPoints, 3);
        bath.Rinse();

        Assert.Equal(95f, bath.DirtyPoints, 3);
        Assert.Equal(coins, GameUtils.Coin);
    }

    [Fact]
    public void SoapOutsideTheCatMakesNoFoam()
    {
        var bath = new BathHarness();
        bath.SetDirtyPoints(40f);
        bath.Grab(bath.Room.iconSoap);
        bath.DragTo(new Vector2(-4.5f, 6f));
        bath.DragTo(new Vector2(-4.0f, 7f));
        // Checked while the soap is still held, so letting go can't be what removed the foam.
        Assert.DoesNotContain(bath.Room.pools, b => b.GameObject.ActiveSelf);
        bath.Release();
        Assert.Equal(40f, bath.DirtyPoints, 3);
    }

    [Fact]
    public void RinsingWithoutTheSoapDoesNothing()
    {
        var bath = new BathHarness();
        bath.SetDirtyPoints(40f);
        int coins = GameUtils.Coin;
        // Nothing has been soaped, so the shower finds no spot to wash and neither points nor
        // coins move.
        bath.Rinse();
        Assert.Equal(40f, bath.DirtyPoints, 3);
        Assert.Equal(coins, GameUtils.Coin);
    }

    [Fact]
    public void ToolsGoBackToTheirPlaceWhenLetGo()
    {
        var bath = new BathHarness();
        // The resting places are noted before the first grab; afterwards they would be wherever
        // the drag had left the tools.
        var soap = bath.Room.iconSoap.LocalPosition;
        var shower = bath.Room.iconBath.LocalPosition;
        bath.Soap(1, 2);
        bath.Rinse();
        Assert.Equal(soap, bath.Room.iconSoap.LocalPosition);
        Assert.Equal(shower, bath.Room.iconBath.LocalPosition);
        Assert.False(bath.Room.particle.ActiveSelf);
        Assert.Equal(BathRoom.State.None, bath.Room.CurrentState);
    }

    [Fact]
    public void TheEleventhStrokeBubbleReusesTheFirst()
    {
        var bath = new BathHarness();
        bath.SetDirtyPoints(100f);
        var body = bath.Cat.sklAnm.GameObject.Find("Body")!.GetComponent<Whiskers.Platform.World.BoxCollider2D>()!;
        // The collider's offset is in local units, so it is scaled before it is added to the world
        // position.
        var centre = new Vector2(body.Transform.Position.X, body.Transform.Position.Y) + body.Offset * body.Transform.LossyScale.X;
        bath.Grab(bath.Room.iconSoap);
        var points = new List<Vector2>();
        // Twelve points in a grid 1.05 apart around the middle of the body, enough for the eleven
        // used and spread so that each one lays its own bubble.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++) points.Add(centre + new Vector2((col - 1) * 1.05f, (row - 1.5f) * 1.05f));
        bath.DragTo(points[0]);
        // Taken after the first drag, once the stroke has laid its first bubble.
        var first = bath.Room.pools[0];
        for (int i = 1; i < 11; i++) bath.DragTo(points[i]);

        // The list stops growing at the limit, and the oldest bubble moves to its end when it is
        // used again.
        Assert.Equal(BathRoom.StrokeFoamLimit, bath.Room.pools.Count);
        Assert.Same(first, bath.Room.pools[^1]);
        bath.Release();
    }

    [Fact]
    public void ABathThatMakesTheCatCleanShowsJoyAndCountsTheMainQuestOncePerDay()
    {
        // Index 0 makes the bath today's easy daily quest; without it Single might find no bath
        // quest to count.
        var prefs = BathHarness.PrefsWithDailyQuest(0);
        var bath = new BathHarness(prefs);
        var daily = bath.Game.DailyMissions.Single(q => q.type == DailyType.Bath);
        var main = bath.Game.MainMissions.Single(q => q.type == MainType.BathToday);
        int dailyBefore = daily.current, mainBefore = main.current;

        CleanBath(bath);
        Assert.Equal(100f, bath.DirtyPoints, 3);
        Assert.Equal("idle-holdheart", bath.Cat.CurrentEntry?.AnimationName);
        Assert.False(bath.Game.IsHappyDirty);
        Assert.Equal(dailyBefore + 1, daily.current);
        Assert.Equal(mainBefore + 1, main.current);

        // The joy animation keeps the cat busy, so the next bath waits for it to end. That second
        // bath falls on the same day and must leave the main quest alone, while moving the clock
        // on a day lets it count again.
        bath.WaitWhileBusy();
        CleanBath(bath);
        Assert.Equal(mainBefore + 1, main.current);

        bath.WaitWhileBusy();
        bath.Engine.Clock.Set(bath.Engine.Clock.Now.AddDays(1));
        CleanBath(bath);
        Assert.Equal(mainBefore + 2, main.current);
    }

    // From 95 points to clean: one spot soaped (already clean by the soap alone) and washed.
    private static void CleanBath(BathHarness bath)
    {
        bath.SetDirtyPoints(95f);
        // Raised by hand so that finding it false afterwards shows the bath itself cleared it.
        bath.Game.IsHappyDirty = true;
        bath.Soap(4);
        bath.Rinse();
    }

    /// <summary>
    /// Two spots add 2 × 5 and then 2 × 10. From 80 that passes 100 and counts, from 60 it ends at
    /// 90 and doesn't, and from 100 the cat was clean already, so there is nothing to complete.
    /// </summary>
    [Theory]
    [InlineData(80f, true)]
    [InlineData(60f, false)]
    [InlineData(100f, false)]
    public void OnlyABathThatEndsCleanCountsAsComplete(float points, bool complete)
    {
        var bath = new BathHarness(BathHarness.PrefsWithDailyQuest(0));
        var daily = bath.Game.DailyMissions.Single(q => q.type == DailyType.Bath);
        int before = daily.current;
        bath.SetDirtyPoints(points);
        bath.Soap(2, 6);
        bath.Rinse();
        Assert.Equal(complete ? before + 1 : before, daily.current);
    }

    [Fact]
    public void TheToothModeButtonDoesNothingWhileTheSoapIsHeld()
    {
        var bath = new BathHarness();
        bath.Grab(bath.Room.iconSoap);
        bath.Room.ButtonToothMode();
        // Time passes before the check so that a switch that starts late would be noticed too.
        bath.House.Run(1.5f);
        Assert.False(GameManager.IsToothBrushing);
        Assert.False(bath.Room.IsToothMode);
        bath.Release();
    }

    [Fact]
    public void LeavingTheRoomDropsTheFoam()
    {
        var bath = new BathHarness();
        bath.SetDirtyPoints(40f);
        // Soaped but not rinsed, so the bubble is still on the cat when the room changes.
        bath.Soap(bath.Cat.DirtyIds[0]);
        bath.House.Press("HomeManager.SwitchRoom", 0);
        Assert.False(bath.Room.ui.ActiveSelf);
        Assert.DoesNotContain(bath.Room.follows, b => b.GameObject.ActiveSelf);
    }
}
