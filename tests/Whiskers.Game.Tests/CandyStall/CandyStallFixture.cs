using System.Numerics;
using Do;
using Tanghulu;
using StallKitchen = Tanghulu.Kitchen;
using StallShop = Tanghulu.Shop;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform;

namespace Whiskers.Game.Tests.CandyStall;

/// <summary>The real game, headless, from the house into the candy stall; drags go through the pointer.</summary>
internal sealed class CandyStallFixture
{
    public CandyStallFixture()
    {
        House = new HomeFixture();
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_TANGHULU, CandyStallScene.Build);
        House.Press("HomeManager.ButtonPlay");
        House.Run(0.4f);
        House.Press("HomeManager.ButtonGame", 3);
        House.WaitLoad();
    }

    public HomeFixture House { get; }
    public Engine Engine => House.Engine;
    public GameController Stall => GameController.Instance ?? throw new InvalidOperationException("The stall is not loaded.");
    public LiveStream Live => Stall.liveStream;
    public StallShop Shop => Stall.shop;
    public StallKitchen Kitchen => Stall.kitchen;

    public void Run(float seconds) => House.Run(seconds);

    public void Press(string handler, object? argument = null) => House.Press(handler, argument);

    /// <summary>Opens the stream with a request of <paramref name="type"/> only, accepts it and waits in the shop.</summary>
    public void OpenShopWith(QuestType type)
    {
        Live.questData.quests.RemoveAll(q => q.type != type);
        if (Live.questData.quests.Count == 0) Live.questData.quests.Add(new Tanghulu.Quest { type = type, title = "t", content = "c" });
        Press("GameController.ButtonStartLiveStream");
        Run(7f);
        Press("LiveStream.ButtonQuest");
        Run(1f);
    }

    /// <summary>The screen point of a user-interface element's centre.</summary>
    public static Vector2 Centre(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over a few frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Engine.Input.Press(from);
        Engine.Frame(HomeFixture.Dt);
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.Move(Vector2.Lerp(from, to, i / (float)frames));
            Engine.Frame(HomeFixture.Dt);
        }
        Engine.Input.Release(to);
        Engine.Frame(HomeFixture.Dt);
    }

    /// <summary>Drags the shop's slot showing <paramref name="kind"/> onto the top of the stick.</summary>
    public void Skewer(CandyType kind)
    {
        int index = Shop.candies.FindIndex(c => c.type == kind);
        int slot = Shop.items.FindIndex(i => i.Id == index && i.GameObject.ActiveSelf);
        while (slot < 0)
        {
            Press("Shop.ButtonNext");
            slot = Shop.items.FindIndex(i => i.Id == index && i.GameObject.ActiveSelf);
        }
        var circle = Centre(Shop.circle);
        // The dragged picture rides half a unit above the pointer.
        Drag(Centre(Shop.items[slot].Transform), circle - new Vector2(0, 50), 12);
    }
}
