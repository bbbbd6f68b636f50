using System.Numerics;
using Do;
using Hungry;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Hungry;

/// <summary>
/// The real game, headless, opened on the drawing game from the house's game list, with the stored
/// level set first. Strokes are drawn through the pointer at the chicks' places on screen.
/// </summary>
internal sealed class HungryFixture
{
    /// <summary>How far the finger moves in one frame while it drags, in world units.</summary>
    public const float DragStep = 0.25f;

    public HungryFixture(int level = 0, MemoryPreferenceStore? prefs = null)
    {
        House = new HomeFixture(prefs);
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_HUNGRY, HungryScene.Build);
        GameUtils.HungryLevel = level;
        House.Press("HomeManager.ButtonPlay");
        House.Frames(30);
        House.Press("HomeManager.ButtonGame", 1);
        House.WaitLoad();
    }

    public HomeFixture House { get; }
    public Engine Engine => House.Engine;
    public GameController Game => GameController.Instance ?? throw new InvalidOperationException("The drawing game is not loaded.");

    public void Frames(int count) => House.Frames(count);

    public void Run(float seconds) => House.Run(seconds);

    public void Press(string handler, object? argument = null) => House.Press(handler, argument);

    /// <summary>The chick standing for the level's point <paramref name="id"/>.</summary>
    public Vector2 Chick(int id)
    {
        foreach (var chicken in Game.Chickens)
        {
            if (chicken.GameObject.ActiveSelf && chicken.Id == id) return new Vector2(chicken.Transform.Position.X, chicken.Transform.Position.Y);
        }
        throw new InvalidOperationException($"No chick {id} on the board.");
    }

    public void Down(Vector2 world)
    {
        Engine.Input.Press(Screen(world));
        Engine.Frame(HomeFixture.Dt);
        _finger = world;
    }

    /// <summary>Drags in a straight line to <paramref name="world"/>, a small step a frame, as a finger would.</summary>
    public void DragTo(Vector2 world)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(_finger, world) / DragStep));
        var from = _finger;
        for (int i = 1; i <= steps; i++)
        {
            Engine.Input.Move(Screen(Vector2.Lerp(from, world, i / (float)steps)));
            Engine.Frame(HomeFixture.Dt);
        }
        _finger = world;
    }

    public void Up()
    {
        Engine.Input.Release(Screen(_finger));
        Engine.Frame(HomeFixture.Dt);
    }

    /// <summary>One stroke from chick to chick in the given order, lifted at the end.</summary>
    public void Stroke(params int[] ids)
    {
        Down(Chick(ids[0]));
        for (int i = 1; i < ids.Length; i++) DragTo(Chick(ids[i]));
        Up();
    }

    /// <summary>The chicks reached so far in the current stroke, by id.</summary>
    public int[] Reached() => Game.Selects.Select(go => go.GetComponent<Chicken>()!.Id).ToArray();

    public int VisibleLines(bool drawn)
    {
        int count = 0;
        foreach (var line in Game.Lines)
        {
            if (line.ActiveSelf && line.ren.Color == (drawn ? line.colorOn : line.colorOff)) count++;
        }
        return count;
    }

    /// <summary>Runs until the level-solved panel shows (at most ten seconds).</summary>
    public void WaitForWin()
    {
        for (int i = 0; i < 600 && !Game.win.ActiveSelf; i++) Engine.Frame(HomeFixture.Dt);
        Assert.True(Game.win.ActiveSelf, "The level-solved panel did not open.");
    }

    /// <summary>Answers the rating prompt with four stars when it shows; true when it did.</summary>
    public bool DismissRating()
    {
        if (global::Home.Rate.Instance is not { IsShown: true }) return false;
        Frames(30);
        Press("Rate.Star", 3);
        Press("Rate.ButtonRate");
        return true;
    }

    private Vector2 _finger;

    private Vector2 Screen(Vector2 world) => Game.mainCamera.WorldToScreen(world);
}
