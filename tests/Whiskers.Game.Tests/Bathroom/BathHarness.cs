using System.Numerics;
using Do;
using Home;
using Manager;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform;
using Whiskers.Platform.Storage;
using Whiskers.Platform.World;

namespace Whiskers.Game.Tests.Bathroom;

/// <summary>
/// The real game in the bathroom, headless: tools are grabbed at their centres and dragged through
/// the pointer, one pointer step a frame, as a player's finger does.
/// </summary>
internal sealed class BathHarness
{
    public const string Package = "com.whiskers.pet";

    public BathHarness(MemoryPreferenceStore? prefs = null, DateTime? clock = null)
    {
        House = new HomeFixture(prefs, clock);
        House.Press("HomeManager.SwitchRoom", 2);
        House.Frames(2);
    }

    /// <summary>Preferences where today's easy daily quest is the one at <paramref name="easyIndex"/> (0 bath, 2 teeth).</summary>
    public static MemoryPreferenceStore PrefsWithDailyQuest(int easyIndex, DateTime? clock = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Package + GameManager.KeyNewDay, TimeStamp.Format(clock ?? HomeFixture.Start));
        prefs.SetInt(Package + GameManager.DailyQuest + "Easy", easyIndex);
        return prefs;
    }

    public HomeFixture House { get; }
    public Engine Engine => House.Engine;
    public GameManager Game => House.Game;
    public BathRoom Room => House.Home.bathRoom;
    public Character Cat => House.Home.character;
    public Camera Camera => Room.mainCamera;

    public float DirtyPoints => Game.states[(int)StateType.Dirty].current;

    /// <summary>Sets the cleanliness need (points of 100) on a freshly washed cat and draws the dirt for it.</summary>
    public void SetDirtyPoints(float points)
    {
        WashAll(Cat);
        var need = Game.states[(int)StateType.Dirty];
        need.current = points;
        need.time = GameManager.StepSeconds;
        Cat.SetDirty(points / 100f);
    }

    /// <summary>Takes every spot off the fur (the house draws some at start for the need it loads).</summary>
    public static void WashAll(Character cat)
    {
        cat.RemoveDirty(cat.DirtyIds.ToList());
        cat.SetDirty(1f);
    }

    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreen(world);

    public static Vector2 CentreOf(Transform tool) => new(tool.Position.X, tool.Position.Y);

    /// <summary>Presses the pointer on a tool's centre.</summary>
    public void Grab(Transform tool)
    {
        Engine.Input.Press(CentreOf(tool));
        Engine.Frame(HomeFixture.Dt);
    }

    /// <summary>Moves the held pointer to a world point, one frame.</summary>
    public void DragTo(Vector2 world) => DragToScreen(ScreenOf(world));

    public void DragToScreen(Vector2 screen)
    {
        Engine.Input.Move(screen);
        Engine.Frame(HomeFixture.Dt);
    }

    public void Release()
    {
        Engine.Input.Release();
        Engine.Frame(HomeFixture.Dt);
    }

    /// <summary>The world point of a dirt spot, where its slot's bone sits now.</summary>
    public Vector2 SpotPoint(int spot)
    {
        var skeleton = Cat.sklAnm.Skeleton;
        skeleton.UpdateWorldTransform();
        var bone = skeleton.FindSlot(Character.DirtSlotName(spot))!.Bone;
        return Vector2.Transform(bone.WorldPosition, Cat.sklAnm.SkeletonToWorld);
    }

    public Vector2 ToothPoint(int index)
    {
        var p = Cat.toothPoints[index].Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Soaps the given spots in one stroke, from picking the soap to letting it go.</summary>
    public void Soap(params int[] spots)
    {
        Grab(Room.iconSoap);
        foreach (int spot in spots) DragTo(SpotPoint(spot));
        Release();
    }

    /// <summary>Picks the shower and passes it over the tub, then lets it go.</summary>
    public void Rinse()
    {
        Grab(Room.iconBath);
        DragTo(TubPoint);
        DragTo(TubPoint + new Vector2(0.3f, 0f));
        Release();
    }

    /// <summary>A point over the tub's rim, beside the cat.</summary>
    public static readonly Vector2 TubPoint = new(3.6f, -2.5f);

    /// <summary>Enters tooth mode through its button and waits until the brush is ready.</summary>
    public void EnterToothMode()
    {
        House.Press("BathRoom.ButtonToothMode");
        WaitWhileBusy();
        Assert.True(Room.IsToothMode && !Room.IsSwitchingMode, "tooth mode is not ready");
        House.Frames(2);
    }

    public void WaitWhileBusy(float maxSeconds = 10f)
    {
        for (float t = 0; GameManager.IsAction || Room.IsSwitchingMode; t += HomeFixture.Dt)
        {
            if (t > maxSeconds) throw new TimeoutException($"still busy after {maxSeconds} s");
            Engine.Frame(HomeFixture.Dt);
        }
    }

    /// <summary>
    /// Brushes tooth spots in one stroke: the paste on the brush head is laid on each spot and the brush
    /// moved on a little, since the brush checks where its paste was before each move.
    /// </summary>
    public void Brush(params int[] toothSpots)
    {
        var brush = Room.iconToothBrush;
        Grab(brush);
        var paste = brush.GameObject.Children[0].Transform;
        var offset = CentreOf(paste) - CentreOf(brush);
        foreach (int spot in toothSpots)
        {
            var target = ScreenOf(ToothPoint(spot)) - offset;
            DragToScreen(target);
            DragToScreen(target + new Vector2(2f, 0f));
        }
        Release();
    }
}
