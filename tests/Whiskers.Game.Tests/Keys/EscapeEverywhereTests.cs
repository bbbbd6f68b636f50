/*
 * Checks, screen by screen, that the Escape key and the screen's own cancel leave the game in the
 * same state. A row of Screens holds pieces of driver script, which the theory joins into three
 * scripts: one that stops at the open screen, one that ends with Escape and one that ends with the
 * cancel. Run plays each of them in a new headless game with its own data folder, so nothing
 * passes from one to the next. The Escape and cancel output must match in full, while Where cuts
 * the lines down to show that the cancel moved the game at all.
 */
using System.Text.Json;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.Keys;

/// <summary>
/// Escape on every panel, dialog and scene of the game goes back one step: it leaves the game exactly where
/// the screen's own cancel (or close, or back) button would. Each case opens its screen through the driver,
/// then once presses Escape and once the button, and compares what the game looks like afterwards.
/// </summary>
public class EscapeEverywhereTests
{
    /// <summary>
    /// The closing line break lets a row append its next command directly, as Whack + "press
    /// GameController.ButtonStart" does; without it two commands would run together on one line.
    /// </summary>
    private const string Whack = "press HomeManager.ButtonPlay\nwait 0.5\npress HomeManager.ButtonGame 0\nwaitload\nwait 0.5\n";
    private const string Hungry = "press HomeManager.ButtonPlay\nwait 0.5\npress HomeManager.ButtonGame 1\nwaitload\nwait 0.5\n";
    private const string Blocks = "press HomeManager.ButtonPlay\nwait 0.5\npress HomeManager.ButtonGame 2\nwaitload\nwait 0.5\n";
    private const string Stall = "press HomeManager.ButtonPlay\nwait 0.5\npress HomeManager.ButtonGame 3\nwaitload\nwait 0.5\n";
    /// <summary>
    /// The long wait belongs to the opening itself, since the test adds only a wait of 1 before it
    /// looks at the screen.
    /// </summary>
    private const string FullAnger = "call GameManager.Angry 85\ntap 540 1010\nwait 6\n";

    /// <summary>Screen; what opens it; the press that cancels it; values that tell open from closed.</summary>
    public static TheoryData<string, string, string, string> Screens => new()
    {
        { "the mini-game list", "press HomeManager.ButtonPlay", "press HomeManager.ButtonBackPlay", "" },
        { "the food shop", "press HomeManager.ButtonShop", "press HomeManager.ButtonBackShop", "" },
        { "the shop's coin offer", "press HomeManager.ButtonShop\nwait 0.5\npress Shop.ButtonCoin", "press Shop.ButtonCloseGetCoin", "get Shop.IsCoinTabShown" },
        { "the wardrobe", "press HomeManager.ButtonClothes", "press HomeManager.ButtonBackClothes false", "" },
        { "the quests", "press HomeManager.ButtonQuest", "press HomeManager.ButtonBackQuest", "" },
        { "the settings", "press HomeManager.ButtonSetting", "press HomeManager.ButtonBackSetting", "" },
        { "the rating prompt", "set Rate._time 0\ncall Rate.Show", "press Rate.ButtonCloseRate", "get GameUtils.IsRate" },
        { "the announcement", "call Character.ShowChangeState \"Hello\"", "press Character.ButtonChangeState", "" },
        { "a message in the game's dialog", "call DialogManager.ShowMessage \"dialog.ok\" \"dialog.ok\" null", "press DialogManager.ButtonOk", "get DialogManager.canvas.ActiveSelf" },
        { "a question in the game's dialog", "call DialogManager.ShowConfirm \"dialog.yes\" \"dialog.no\" null null", "press DialogManager.ButtonCancel", "get DialogManager.canvas.ActiveSelf" },
        { "the microphone question", "press LivingRoom.ButtonRecord", "press PermissionDialog.ButtonNotNow", "get PermissionDialog.IsShown" },
        { "the revival panel", FullAnger, "press Character.ButtonCloseRevival", "get GameManager.IsAngryMax" },
        { "tooth mode", "press HomeManager.SwitchRoom 2\nwait 0.5\npress BathRoom.ButtonToothMode\nwait 2", "press BathRoom.ButtonToothBack", "get GameManager.IsToothBrushing" },
        { "the whack start panel", Whack, "press GameController.ButtonBackStart", "" },
        { "a whack run, which pauses", Whack + "press GameController.ButtonStart\nwait 1", "press GameController.ButtonX", "get GameController.isPlaying" },
        { "the whack question Quit this run?", Whack + "press GameController.ButtonStart\nwait 1\npress GameController.ButtonX", "press GameController.ButtonNo", "get GameController.isPlaying" },
        { "the whack end panel", Whack + "press GameController.ButtonStart\nwait 1\npress GameController.ButtonX\nwait 0.5\npress GameController.ButtonYes", "press GameController.ButtonHome", "" },
        { "a hungry level", Hungry, "press GameController.ButtonBack true", "get GameController.yn.ActiveSelf" },
        { "the hungry question", Hungry + "press GameController.ButtonBack true", "frames 1\ncall Hungry.GameController.ButtonBack false\nframes 1", "get GameController.yn.ActiveSelf" },
        { "the block board choice", Blocks, "press GameController.ButtonBackToHome", "" },
        { "a block puzzle game", Blocks + "press GameController.ButtonPlay", "press GameController.ButtonBackToMode", "get GameController.mode.ActiveSelf" },
        { "the candy stall", Stall, "press GameController.ButtonBack", "get GameController.quit.GameObject.Parent.ActiveSelf" },
        { "the stall question Leave the stall?", Stall + "press GameController.ButtonBack", "press GameController.ButtonCancelQuit", "get GameController.quit.GameObject.Parent.ActiveSelf" },
    };

    /// <summary>
    /// For the food shop the three scripts share the press of ButtonShop and a wait; the first then
    /// dumps, the second sends Escape and the third presses ButtonBackShop before dumping. A new
    /// screen needs only a new row, with a probe when the dump alone would not tell open from
    /// closed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void EscapeLeavesTheGameWhereTheScreensCancelWould(string screen, string open, string cancel, string probe)
    {
        // Both closing runs get the same tail, so they are compared after the same waits. The
        // waitload covers cancels that lead to another scene, and an empty probe just leaves the
        // script ending in a line break.
        string settle = "\nwait 1\nwaitload\ndump\n" + probe;
        // The baseline is taken with the screen still open and asks the same probe, so its lines
        // pair up with those of the cancelled run.
        var before = Run("waitload\n" + open + "\nwait 1\ndump\n" + probe);
        var escaped = Run("waitload\n" + open + "\nwait 1\nframes 1\nkey Escape" + settle);
        // The cancel is pasted in as script text, so a row may give several commands: the hungry
        // question passes a frame, makes a call and passes another frame.
        var cancelled = Run("waitload\n" + open + "\nwait 1\n" + cancel + settle);
        // This compares whole lines, including the values Where leaves out, which can only work
        // because both runs have the same seed and nearly the same timing.
        Assert.True(cancelled.SequenceEqual(escaped), $"Escape on {screen}:\n{string.Join('\n', escaped)}\nits cancel:\n{string.Join('\n', cancelled)}");
        // Without this check a cancel that did nothing would agree with an Escape that did
        // nothing, and the row would pass while proving nothing. Where is needed here because the
        // later dump could differ from the first through passing time alone.
        Assert.False(Where(before).SequenceEqual(Where(cancelled)), $"the cancel of {screen} changed nothing the test can see: {string.Join('\n', before)}");
    }

    // What says where the game is, leaving out what moves with time.
    private static IEnumerable<string> Where(IReadOnlyList<string> lines) => lines.Select(line =>
    {
        // Each line that Run keeps has to be valid JSON, or Parse throws and the test fails.
        var json = JsonDocument.Parse(line).RootElement;
        // A line with no scene is a probe's answer rather than a dump. It is kept whole, so a
        // change in GameController.isPlaying, for example, counts as a change of place.
        if (!json.TryGetProperty("scene", out var scene)) return line;
        return $"{scene} {json.GetProperty("panels")} {json.GetProperty("room")} {json.GetProperty("focus")}";
    });

    /// <summary>The lines the script printed, but for what its presses and calls print.</summary>
    private static List<string> Run(string script)
    {
        // A new folder for each run keeps what one game saves from being loaded by the next, which
        // would give the compared runs different starts.
        string folder = Directory.CreateTempSubdirectory("whiskers-escape-").FullName;
        try
        {
            string path = Path.Combine(folder, "script.txt");
            File.WriteAllText(path, script);
            var output = new StringWriter();
            var error = new StringWriter();
            string[] args = ["--headless", "--data", Path.Combine(folder, "data"), "--seed", "3", "--script", path];
            int code = GameLauncher.Run(args, new WhiskersGame(), null, ScenarioRun.MachineNow, TextReader.Null, output, error);
            // A script that broke in the same way in both runs could print equal lines, so a
            // failed exit stops the test here and shows the script with its error.
            Assert.True(code == 0, $"exit {code}: {error}\n{script}");
            // The cancel run prints an answer for its press or call that the Escape run has no
            // partner for, so these lines are dropped by their prefix before the comparison.
            return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(l => !l.StartsWith("{\"pressed\"", StringComparison.Ordinal) && !l.StartsWith("{\"result\"", StringComparison.Ordinal)).ToList();
        }
        finally
        {
            // Being in the finally block, this also clears the folder when the exit code check
            // above throws.
            Directory.Delete(folder, recursive: true);
        }
    }
}
