using Do;
using Manager;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.MiniGames;

/// <summary>The real game headless, opened from the house's game list on one of the four mini-games (0 whack, 1 Hungry, 2 block puzzle, 3 candy stall).</summary>
internal sealed class MiniGameFixture
{
    public const int Whack = 0, Hungry = 1, BlockPuzzle = 2, CandyStall = 3;

    public MiniGameFixture(int game, MemoryPreferenceStore? prefs = null)
    {
        House = new HomeFixture(prefs);
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_WHACK, global::Whack.WhackScene.Build);
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_HUNGRY, global::Hungry.HungryScene.Build);
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_BLOCKPUZZLE, global::BlockPuzzle.BlockPuzzleScene.Build);
        Engine.Scenes.Register(LoadingManager.SCENE_GAME_TANGHULU, global::Tanghulu.CandyStallScene.Build);
        House.Press("HomeManager.ButtonPlay");
        House.Run(0.4f);
        House.Press("HomeManager.ButtonGame", game);
        House.WaitLoad();
        Game = game;
    }

    public HomeFixture House { get; }
    public int Game { get; }
    public Engine Engine => House.Engine;
    public GameManager Pet => House.Game;

    public void Run(float seconds) => House.Run(seconds);

    public void Press(string handler, object? argument = null) => House.Press(handler, argument);

    /// <summary>Feeling points gained over <paramref name="seconds"/> of play, measured from a low, draining need in ten-second windows so that no gain is cut off at 100.</summary>
    public float FeelingGainedOver(int seconds)
    {
        var feeling = Pet.states[(int)StateType.Feeling];
        float gained = 0;
        for (int window = 0; window < seconds; window += 10)
        {
            feeling.current = 10f;
            feeling.time = GameManager.StepSeconds;
            House.Frames(600);
            gained += feeling.current - 10f;
        }
        return gained;
    }
}
