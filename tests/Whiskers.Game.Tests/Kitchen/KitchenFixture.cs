using System.Numerics;
using Data;
using Home;
using Manager;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform;
using Whiskers.Platform.World;

namespace Whiskers.Game.Tests.Kitchen;

/// <summary>The real house in the kitchen, with a pantry set up by the test and pointer drags in world units.</summary>
internal sealed class KitchenFixture
{
    public KitchenFixture()
    {
        House = new HomeFixture();
        House.Home.character.sklAnm.AnimationState.Start += entry => Animations.Add(entry.AnimationName);
    }

    public HomeFixture House { get; }
    public Engine Engine => House.Engine;
    public GameManager Game => House.Game;
    public global::Home.Kitchen Room => House.Home.kitchen;
    public Character Cat => House.Home.character;
    public List<string> Animations { get; } = new();
    public string? Playing => Cat.CurrentEntry?.AnimationName;

    /// <summary>Empties the pantry, then stocks the given foods, and walks into the kitchen.</summary>
    public void Enter(params (FoodType Type, int Count)[] stock)
    {
        foreach (var food in Game.Foods) food.current = 0;
        foreach (var (type, count) in stock) Game.GetFood(type)!.current = count;
        House.Press("HomeManager.SwitchRoom", 1);
    }

    /// <summary>Presses Next until the carousel shows that food.</summary>
    public void ShowFood(FoodType type)
    {
        for (int i = 0; i < 50 && Room.Current?.Type != type; i++) House.Press("Kitchen.ButtonNext");
        Assert.Equal(type, Room.Current?.Type);
    }

    public void SetSatiety(float points)
    {
        var need = Game.states[(int)StateType.Satiety];
        need.current = points;
        need.time = GameManager.StepSeconds;
    }

    public Camera Camera => Camera.MainOf(Engine)!;

    /// <summary>The screen point of the food card's centre.</summary>
    public Vector2 CardScreen()
    {
        var p = Room.icon.GameObject.Parent!.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses the card, moves the pointer to a world point in steps, and lets go there.</summary>
    public void DragTo(Vector2 world, int steps = 20)
    {
        var start = CardScreen();
        var end = Camera.WorldToScreen(world);
        Engine.Input.Press(start);
        Engine.Frame(HomeFixture.Dt);
        for (int i = 1; i <= steps; i++)
        {
            Engine.Input.Move(Vector2.Lerp(start, end, i / (float)steps));
            Engine.Frame(HomeFixture.Dt);
        }
        Engine.Input.Release(end);
        Engine.Frame(HomeFixture.Dt);
    }

    /// <summary>The pointer point that holds the food over the cat's mouth (the food rides a unit above the finger).</summary>
    public Vector2 UnderMouth => Cat.MouthPosition - new Vector2(0f, global::Home.Kitchen.HoldAbove);

    public void WaitWhileBusy(float maxSeconds = 20f)
    {
        float waited = 0f;
        while (GameManager.IsAction)
        {
            if (waited > maxSeconds) throw new TimeoutException($"the cat is still busy after {maxSeconds} s");
            Engine.Frame(HomeFixture.Dt);
            waited += HomeFixture.Dt;
        }
    }
}
