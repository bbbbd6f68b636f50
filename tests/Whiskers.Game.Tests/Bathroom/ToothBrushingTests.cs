/*
 * Plays through tooth brushing as a user would, from entering the close-up to leaving it. Most
 * tests build a BathHarness, set ToothLength (0 is clean, higher is dirtier), call EnterToothMode
 * and then Brush with the indices of the tooth spots one stroke passes over. They then read the
 * results from the game state, the cat's current animation and the bathroom's own objects. Any
 * saved preference must be in the store before the harness is built on it.
 */
using Do;
using Home;
using Manager;
using Quest.Data;
using Whiskers.Game.Tests.Home;

namespace Whiskers.Game.Tests.Bathroom;

public sealed class ToothBrushingTests
{
    [Fact]
    public void BrushingThreeSpotsOfDirtyTeethCleansThemAndCountsTheDailyQuest()
    {
        var bath = new BathHarness(BathHarness.PrefsWithDailyQuest(2));
        bath.Game.ToothLength = 3;
        // Single throws unless there is exactly one tooth quest, so the prepared preferences must
        // supply it.
        var daily = bath.Game.DailyMissions.Single(q => q.type == DailyType.Tooth);
        int before = daily.current;
        bath.EnterToothMode();
        Assert.Equal(Character.TeethIdleName(3), bath.Cat.CurrentEntry?.AnimationName);

        // One stroke over three spots takes the length from 3 to 0, which finishes the brushing:
        // the time is saved, the quest counts once and the list of brushed spots is emptied for
        // the next stroke.
        bath.Brush(0, 1, 2);

        Assert.Equal(0, bath.Game.ToothLength);
        Assert.Equal(0, GameUtils.ToothLength);
        Assert.True(TimeStamp.TryRead(GameManager.KeyTooth, out var brushed));
        Assert.Equal(bath.Engine.Clock.Now.Date, brushed.Date);
        Assert.Equal(Character.AnimTeethClean, bath.Cat.CurrentEntry?.AnimationName);
        Assert.Equal(before + 1, daily.current);
        Assert.Empty(bath.Room.BrushedToothIds);
        Assert.Null(bath.Cat.sklAnm.Skeleton.FindSlot(Character.MouthStainSlot)!.Attachment);
    }

    [Fact]
    public void EachBrushedSpotLowersTheTeethOneStepAndShowsTheCleanerPose()
    {
        var bath = new BathHarness();
        bath.Game.ToothLength = 3;
        bath.SetDirtyPoints(50f);
        bath.EnterToothMode();

        bath.Brush(1);
        Assert.Equal(2, bath.Game.ToothLength);
        // Each step the teeth are lowered adds 5 dirty points, here from 50 to 55.
        Assert.Equal(55f, bath.DirtyPoints, 3);
        Assert.Equal(Character.TeethIdleName(2), bath.Cat.CurrentEntry?.AnimationName);

        // A new stroke may brush the same spot again.
        bath.Brush(1);
        Assert.Equal(1, bath.Game.ToothLength);
        // One step of dirt is left, so the mouth stain must still be drawn; it goes when the
        // length reaches 0.
        Assert.NotNull(bath.Cat.sklAnm.Skeleton.FindSlot(Character.MouthStainSlot)!.Attachment);
    }

    [Fact]
    public void BrushingCleanTeethLowersNothingButCountsAsComplete()
    {
        var bath = new BathHarness(BathHarness.PrefsWithDailyQuest(2));
        bath.Game.ToothLength = 0;
        var daily = bath.Game.DailyMissions.Single(q => q.type == DailyType.Tooth);
        int before = daily.current;
        bath.SetDirtyPoints(50f);
        bath.EnterToothMode();

        // Past the spots, over teeth already brushed in this stroke.
        bath.Brush(0, 1, 2, 0);

        Assert.Equal(0, bath.Game.ToothLength);
        Assert.Equal(50f, bath.DirtyPoints, 3);
        Assert.Equal(Character.AnimTeethClean, bath.Cat.CurrentEntry?.AnimationName);
        Assert.Equal(before + 1, daily.current);
    }

    [Fact]
    public void ToothModeZoomsOnTheMouthAndLeavingPutsEverythingBack()
    {
        var bath = new BathHarness();
        var camera = bath.Camera;
        // Positions are noted before entering, since the close-up moves the camera and slides the
        // trays; they are compared again after leaving.
        var cameraAt = camera.Transform.Position;
        var bottom = bath.Room.bottom.AnchoredPosition;
        var right = bath.Room.right.AnchoredPosition;

        bath.EnterToothMode();
        Assert.True(GameManager.IsToothBrushing);
        Assert.False(GameManager.IsAction);
        Assert.True(bath.Room.IsToothMode);
        Assert.False(bath.Room.baseMode.ActiveSelf);
        Assert.Equal(BathRoom.ToothCameraSize, camera.OrthographicSize, 3);
        Assert.Same(bath.House.Home.bgTooth, bath.House.Home.bg.Sprite);
        Assert.Equal(0, bath.Room.ToothPasteIndex);
        Assert.True(bath.Room.toothPastes[0].IsOn);

        bath.House.Press("BathRoom.ToothPasteSelect", 2);
        // The pastes act as a group: choosing 2 must also switch 0 off.
        Assert.True(bath.Room.toothPastes[2].IsOn);
        Assert.False(bath.Room.toothPastes[0].IsOn);

        bath.House.Press("BathRoom.ButtonToothBack");
        // Both waits come before the comparisons, because positions read while things are still
        // sliding back would not match.
        bath.WaitWhileBusy();
        bath.House.Run(0.5f);
        Assert.False(GameManager.IsToothBrushing);
        Assert.True(bath.Room.baseMode.ActiveSelf);
        Assert.False(bath.Room.IsToothMode);
        Assert.Equal(HomeScene.CameraSize, camera.OrthographicSize, 3);
        Assert.Equal(cameraAt, camera.Transform.Position);
        Assert.Equal(bottom, bath.Room.bottom.AnchoredPosition);
        Assert.Equal(right, bath.Room.right.AnchoredPosition);
        Assert.NotSame(bath.House.Home.bgTooth, bath.House.Home.bg.Sprite);
        // The room's tabs are back and can be pressed again.
        bath.House.Press("HomeManager.SwitchRoom", 0);
        Assert.Equal(RoomType.Living, bath.House.Home.Room);
    }

    [Fact]
    public void InToothModeTheBrushLiesOnItsRestAndEveryStrokePutsItBackThere()
    {
        var bath = new BathHarness();
        bath.Game.ToothLength = 3;
        bath.EnterToothMode();
        var brush = bath.Room.iconToothBrush;
        // Taken once the close-up has settled, so it is the place each later stroke has to return
        // the brush to.
        var rest = BathHarness.CentreOf(brush);
        var screen = bath.Engine.Screen;
        Assert.InRange(rest.X, 0, screen.Width);
        Assert.InRange(rest.Y, 0, screen.Height);
        // Nothing lies over it: a press there takes the brush up.
        Assert.Same(brush.GameObject, bath.Engine.Events.Raycast(rest));
        bath.Grab(brush);
        Assert.Equal(BathRoom.State.ToothBrush, bath.Room.CurrentState);
        bath.Release();

        bath.Brush(0);
        Assert.Equal(2, bath.Game.ToothLength);
        Assert.Equal(rest, BathHarness.CentreOf(brush));
    }

    [Fact]
    public void TheBrushIsReachedThroughTheDriverInToothMode()
    {
        var (code, _, errors) = ScenarioRun.Text("waitload\npress HomeManager.SwitchRoom 2\nwait 0.5\npress BathRoom.ButtonToothMode\nwait 3\npress BathRoom.ButtonCup\n");
        // If the script fails, the message is the last line that starts with "error", or the whole
        // error text when there is no such line.
        Assert.True(code == 0, errors.Split('\n').LastOrDefault(l => l.StartsWith("error", StringComparison.Ordinal)) ?? errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ToothFoamIsWhiteWhateverThePaste(int paste)
    {
        var bath = new BathHarness();
        bath.Game.ToothLength = 3;
        bath.EnterToothMode();
        bath.House.Press("BathRoom.ToothPasteSelect", paste);
        bath.Brush(0, 1);
        var shown = bath.Room.toothPools.Where(b => b.GameObject.ActiveSelf).ToList();
        // Assert.All passes on an empty list, so without this check a stroke that made no foam
        // would go unnoticed.
        Assert.NotEmpty(shown);
        Assert.All(shown, b => Assert.Equal((1f, 1f, 1f), (b.Image.Color.R, b.Image.Color.G, b.Image.Color.B)));
    }

    [Fact]
    public void TheVisitorWaitsOutsideTheCloseUpAndComesBack()
    {
        var prefs = new Whiskers.Platform.Storage.MemoryPreferenceStore();
        // Stored before the harness starts, so that the house loads with the visitor already
        // there.
        prefs.SetInt(BathHarness.Package + "IsGrimace", 1);
        var bath = new BathHarness(prefs);
        Assert.True(bath.Cat.IsVisitorShown);
        Assert.Equal(GrimaceState.Bath, bath.Cat.VisitorRoom);
        Assert.NotNull(bath.House.FindButton("BathRoom.ButtonGrimace"));

        bath.EnterToothMode();
        Assert.False(bath.Cat.IsVisitorShown);
        Assert.Null(bath.House.FindButton("BathRoom.ButtonGrimace"));

        bath.House.Press("BathRoom.ButtonToothBack");
        bath.WaitWhileBusy();
        Assert.True(bath.Cat.IsVisitorShown);
        // The button must work again, not just be present: pressing it starts a greeting, which
        // takes hold of the house.
        bath.House.Press("BathRoom.ButtonGrimace");
        Assert.True(GameManager.IsAction);
    }

    [Fact]
    public void TappingTheToothWarningLeadsToBrushing()
    {
        var house = new HomeFixture();
        var cat = house.Home.character;
        cat.ToothWarning();
        house.Run(Character.HeadShakeTime + 0.1f);
        var fx = cat.fxTooth!;
        Assert.True(fx.ActiveSelf);

        var camera = house.Home.bathRoom.mainCamera;
        // The warning sits in the world, so its position has to be turned into a screen point for
        // the tap. The tap must also come while the warning is still showing.
        house.Tap(camera.WorldToScreen(new System.Numerics.Vector2(fx.Transform.Position.X, fx.Transform.Position.Y)));
        // Long enough for both the move to the bathroom and the zoom on the mouth that follows
        // from the single tap.
        house.Run(2.5f);

        Assert.Equal(RoomType.Bathroom, house.Home.Room);
        Assert.True(GameManager.IsToothBrushing);
        Assert.False(fx.ActiveSelf);
        // The room had never been shown: its tray still slid off the screen rather than to a made-up place.
        var room = house.Home.bathRoom;
        Assert.True(room.IsToothMode);
        // Screen height counts up from 0 at the bottom edge, so a negative y means the tray has
        // slid out below.
        Assert.True(room.bottom.Position.Y < 0, $"the tool tray is still on screen at {room.bottom.Position}");
        Assert.True(room.bottomTooth.Position.Y > 0, $"the brush panel is off screen at {room.bottomTooth.Position}");
    }
}
