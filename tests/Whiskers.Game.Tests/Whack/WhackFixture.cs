using Do;
using Whack;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Whack;

/// <summary>The real game, headless, opened on the whack-a-mouse scene from the house's game list.</summary>
internal sealed class WhackFixture
{
    public WhackFixture(MemoryPreferenceStore? prefs = null, IAudioDevice? audio = null)
    {
        Home = new HomeFixture(prefs, audio: audio);
        Home.Engine.Scenes.Register(LoadingManager.SCENE_GAME_WHACK, WhackScene.Build);
        Home.Home.ButtonGame(0);
        Home.WaitLoad();
    }

    public HomeFixture Home { get; }
    public GameController Game => GameController.Instance ?? throw new InvalidOperationException("The whack scene is not loaded.");

    public void Press(string handler, object? argument = null) => Home.Press(handler, argument);

    public void Frames(int count) => Home.Frames(count);

    public void Start() => Press("GameController.ButtonStart");

    /// <summary>Puts a mouse of the given kind in a column at a height measured from the strike line, in world units.</summary>
    public Mouse PlaceMouse(int line, Mouse.MouseType kind, float aboveStrike)
    {
        var mouse = Game.pool.GetMouse();
        var lane = Game.lines[line];
        mouse.lineId = line;
        mouse.rect.GameObject.SetParent(lane.rect.GameObject, worldPositionStays: false);
        mouse.rect.LocalPosition = lane.bot.LocalPosition;
        mouse.SetInfo(kind, Game.mouseSprites[(int)kind], Game.mouseSprites[(int)kind + 3]);
        Game.SetWorldHeight(mouse.rect, Game.Top + aboveStrike);
        lane.mouses.Add(mouse);
        return mouse;
    }
}
