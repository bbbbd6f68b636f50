/*
 * Opens each screen in a headless game and compares three views of its controls: what a finger can
 * press, what Tab visits and what the arrows lead to. Open plays the row's script and hands back
 * the live session, which the test then steps frame by frame. Pressable finds the finger's set by
 * raycasting at the centre of each bound element, and the Tab set must equal it by path. The
 * arrows are checked last, by a search over the focus system's own control list.
 */
using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Keys;

/// <summary>
/// Without a mouse every control of every screen can be reached: Tab visits each control a finger could
/// press there, and the arrows, step by step from the first, reach each of them too.
/// </summary>
public class FocusReachTests
{
    /// <summary>
    /// The {0} takes the number given to ButtonGame, and the closing line break lets a row append
    /// further commands.
    /// </summary>
    private const string Game = "press HomeManager.ButtonPlay\nwait 0.5\npress HomeManager.ButtonGame {0}\nwaitload\nwait 0.5\n";

    /// <summary>
    /// An empty second value adds no command, so the living room is tested as the game shows it
    /// after loading.
    /// </summary>
    public static TheoryData<string, string> Screens => new()
    {
        { "the living room", "" },
        { "the kitchen", "press HomeManager.SwitchRoom 1" },
        { "the bathroom", "press HomeManager.SwitchRoom 2" },
        { "the bedroom", "press HomeManager.SwitchRoom 3" },
        { "tooth mode", "press HomeManager.SwitchRoom 2\nwait 0.5\npress BathRoom.ButtonToothMode\nwait 2" },
        { "the mini-game list", "press HomeManager.ButtonPlay" },
        { "the food shop", "press HomeManager.ButtonShop" },
        { "the wardrobe", "press HomeManager.ButtonClothes" },
        { "the quests", "press HomeManager.ButtonQuest" },
        { "the settings", "press HomeManager.ButtonSetting" },
        { "the rating prompt", "set Rate._time 0\ncall Rate.Show" },
        { "the microphone question", "press LivingRoom.ButtonRecord" },
        { "the revival panel", "call GameManager.Angry 85\ntap 540 1010\nwait 6" },
        { "the whack start panel", string.Format(null, Game, 0) },
        { "the whack question", string.Format(null, Game, 0) + "press GameController.ButtonStart\nwait 1\npress GameController.ButtonX" },
        { "a hungry level", string.Format(null, Game, 1) },
        { "the block board choice", string.Format(null, Game, 2) },
        { "the candy stall", string.Format(null, Game, 3) },
        { "the stall question", string.Format(null, Game, 3) + "press GameController.ButtonBack" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TabAndTheArrowsReachEveryControlAFingerCouldPress(string screen, string open)
    {
        using var game = Open("waitload\n" + open + "\nwait 1");
        var engine = game.Engine;
        var pressable = Pressable(engine);
        // With no pressable control and no focus, two empty sets would be equal and the Tab check
        // would pass without testing anything.
        Assert.True(pressable.Count > 0, $"{screen} has controls");

        var tabbed = new List<GameObject>();
        // One press more than there are controls, so 5 controls get 6 presses and one of them may
        // land on nothing or on a repeat without a control being missed.
        for (int i = 0; i < pressable.Count + 1; i++)
        {
            engine.Keyboard.Tap(Key.Tab);
            // The tap is followed by a frame so that the game can act on it before the focus is
            // read.
            game.RunFrame(1 / 60f);
            if (engine.Events.Keys.Focus is { } focus && !tabbed.Contains(focus)) tabbed.Add(focus);
        }
        // Set equality fails in both directions: on a control that Tab skips, and on a focused one
        // that a finger could not press.
        Assert.True(Names(pressable).SetEquals(Names(tabbed)), $"Tab on {screen} visits {string.Join(", ", Names(tabbed))}; a finger reaches {string.Join(", ", Names(pressable))}");

        var controls = engine.Events.Keys.Controls().ToList();
        var reached = new HashSet<GameObject> { controls[0] };
        var queue = new Queue<GameObject>(reached);
        Vector2[] arrows = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];
        // A breadth-first search over arrow moves. Add returns false for a control already
        // reached, so each one is queued at most once and the loop ends even where the arrows lead
        // round in a circle.
        while (queue.TryDequeue(out var from))
        {
            foreach (var arrow in arrows)
            {
                // The neighbour is asked for directly instead of by pressing keys, so the search
                // can go on from any control without first moving the focus there. A null answer
                // means that arrow leads nowhere.
                if (KeyTargets.Nearest(controls, from, arrow) is { } next && reached.Add(next)) queue.Enqueue(next);
            }
        }
        var missed = controls.Where(c => !reached.Contains(c)).Select(c => c.Path).ToList();
        Assert.True(missed.Count == 0, $"the arrows on {screen} never reach {string.Join(", ", missed)}");
    }

    private static HashSet<string> Names(IEnumerable<GameObject> controls) => controls.Select(c => c.Path).ToHashSet();

    /// <summary>Every bound element whose centre a finger could touch: active, visible, not covered.</summary>
    private static List<GameObject> Pressable(Engine engine)
    {
        var found = new List<GameObject>();
        engine.Events.Refresh();
        foreach (var c in engine.AllComponents)
        {
            // One object may carry several bound components, and the last test keeps it from being
            // listed twice.
            if (c is not IPointerBinding || !c.IsActiveAndEnabled || c.GameObject.RectTransform is not { } rect || found.Contains(c.GameObject)) continue;
            // Only a Selectable can be ruled out here; other bound components go on to the
            // position and raycast tests.
            if (c is Selectable { IsInteractable: false }) continue;
            var corners = new Vector2[4];
            rect.GetWorldCorners(corners);
            // Corners 0 and 2 are taken as opposite, so their midpoint is the centre: (100, 200)
            // and (300, 260) give (200, 230).
            var centre = (corners[0] + corners[2]) / 2;
            if (centre.X < 0 || centre.Y < 0 || centre.X > engine.Screen.Width || centre.Y > engine.Screen.Height) continue;
            bool hit = false;
            // The ray may strike a child, such as a label on a button, so the walk goes up through
            // the parents until it meets the control. If something outside the control covers it,
            // the walk ends without a hit.
            for (var o = engine.Events.Raycast(centre); o != null && !hit; o = o.Parent) hit = o == c.GameObject;
            if (hit && Visible(c.GameObject)) found.Add(c.GameObject);
        }
        return found;
    }

    private static bool Visible(GameObject go)
    {
        // The walk starts at the object and goes up to the root, because a single transparent or
        // non-interactable group hides or blocks what lies below it. Disabled groups are passed
        // over.
        for (var o = go; o != null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { Enabled: true } group && (group.Alpha <= 0 || !group.Interactable)) return false;
        }
        return true;
    }

    /// <summary>The game headless with its screen opened by a driver script.</summary>
    private static GameSession Open(string script)
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-focus-").FullName;
        var session = new GameSession(new WhiskersGame(), LaunchOptions.Parse(["--headless", "--data", folder, "--seed", "3"]), ScenarioRun.MachineNow, TextWriter.Null);
        session.Start();
        var error = new StringWriter();
        var runner = new DriverRunner(session, DriverScript.Parse(script), TextWriter.Null, error);
        // The runner only says how many frames each step needs. They must be run here before the
        // next step is asked for, or later commands would meet a game that has not moved on.
        foreach (var step in runner.Run())
        {
            for (int i = 0; i < step.Frames; i++) session.RunFrame(1 / 60f);
        }
        // The exit code is read once the steps are used up; a failed script stops here rather than
        // letting the test judge the wrong screen.
        Assert.True(runner.ExitCode == 0, error.ToString());
        return session;
    }
}
