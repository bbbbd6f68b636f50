/*
 * Starts the game in its own process on a real display and compares what the X server reports
 * about its window with the sizing, icon and placement code. The window tests go through
 * RunAndLook, which finds the window by process id while the script runs, hands it to the test and
 * then closes it. Checks made after it returns can therefore also read the placement file written
 * on closing. Saved placements go in and come back as JSON under the data folder of a fresh
 * temporary folder, which keeps runs apart. The key test needs no window and drives an Engine in
 * memory.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Desktop.Input;
using Whiskers.Desktop.Window;
using Whiskers.Platform;
using Whiskers.Platform.Input;

namespace Whiskers.Desktop.Tests;

/// <summary>The window as the desktop sees it: its name, icon, smallest size, remembered place and full screen.</summary>
public class WindowFrameTests
{
    /// <summary>
    /// Runs the engine's test scene in a window with a script that ends by printing; at that line
    /// <paramref name="look"/> sees the window, and then the window is closed as its close button would.
    /// The script has no quit: the game runs on until the window closes, so nothing races the look.
    /// </summary>
    private static GameProcess.Result RunAndLook(string folder, string script, Action<X11Window> look,
        string printing = "TestSceneController.count", string[]? options = null)
    {
        // The callbacks share these two: onStart stores the process id that onLine needs to find
        // the window, and looked proves that the callback got as far as a window.
        int pid = 0;
        bool looked = false;
        // The appended get is the signal that the script lines before it have run. An empty
        // options array is kept as it is; only null falls back to the test scene.
        var result = GameProcess.Run(folder, script + $"get {printing}\n", options ?? ["--test-scene"], onStart: id => pid = id,
            onLine: (line, _) =>
            {
                // The match is on a substring, so the script must not print this name earlier, or
                // the look would come too soon.
                if (!line.Contains(printing, StringComparison.Ordinal)) return;
                var window = X11Window.Of(pid);
                Assert.True(window != null, "the game's window was not found");
                looked = true;
                // The window is closed even when look throws; with no quit in the script, the game
                // would otherwise run on until the timeout.
                try
                {
                    look(window);
                }
                finally
                {
                    X11Close.Window(window.Id);
                }
            }, timeoutMs: 120_000);
        // The exit code is checked first, so a crash is reported as a crash with its error output
        // and not as a line that never came.
        Assert.True(result.Exit == 0, result.Stderr);
        Assert.True(looked, "the script never printed: " + result.Stderr);
        return result;
    }

    [WindowFact]
    public void TheWindowIsCalledWhiskersShowsOurIconAndKeepsCaptionsReadable()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-frame-").FullName;
        X11Window? seen = null;
        (int Width, int Height, uint[] Pixels) icon = (0, 0, []);
        // The record and the pixels are copied out while the window lives, because xprop can't
        // read the icon once the game has closed. The checks then run on the copies.
        RunAndLook(folder, "frames 10\n", window =>
        {
            seen = window;
            icon = IconPixels(window.Id);
        });
        Assert.NotNull(seen);
        Assert.Equal("\"Whiskers\", \"Whiskers\"", seen.WmClass);
        var display = X11Window.Display();
        // The smallest size depends on the display, so the expected numbers come from the same
        // function with this display's size.
        var (minWidth, minHeight) = WindowSizing.Minimum(display.Width, display.Height);
        Assert.Contains($"program specified minimum size: {minWidth} by {minHeight}", seen.Properties);

        // The icon the window carries is the one we paint, pixel for pixel near enough.
        Assert.Equal((DesktopArt.IconSize, DesktopArt.IconSize), (icon.Width, icon.Height));
        using var painted = SpritePainter.Paint(DesktopArt.WindowIcon, 1f);
        // A few sample points stand for the whole picture; the largest coordinate is 110, so the
        // icon must stay bigger than that. Alpha may differ by 2 and the three colour differences
        // may add up to 9. Where our pixel is fully transparent its colour is not compared, since
        // it can't be seen.
        foreach (var (x, y) in new[] { (64, 64), (45, 70), (64, 20), (3, 3), (100, 110) })
        {
            var ours = painted.GetPixel(x, y);
            // Pixels run row by row from the top, with alpha in the highest byte: 0xFF102030 is
            // alpha 255, red 16, green 32, blue 48. SKColor takes alpha last, hence the order
            // below.
            uint argb = icon.Pixels[y * icon.Width + x];
            var theirs = new SKColor((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
            Assert.True(Math.Abs(ours.Alpha - theirs.Alpha) <= 2 && (ours.Alpha == 0 || Math.Abs(ours.Red - theirs.Red) + Math.Abs(ours.Green - theirs.Green) + Math.Abs(ours.Blue - theirs.Blue) <= 9),
                $"icon pixel ({x}, {y}): painted {ours}, the window's {theirs}");
        }
    }

    /// <summary>What was saved; the size the window must open at ("minimum", "default" or W×H); whether the place is kept.</summary>
    public static TheoryData<string, string, string, bool> Placements => new()
    {
        { "a saved size and place come back", "{\"x\":40,\"y\":30,\"width\":600,\"height\":1000,\"fullScreen\":false}", "600x1000", true },
        { "a size below the smallest readable one grows to it", "{\"x\":40,\"y\":30,\"width\":300,\"height\":400}", "minimum", true },
        { "a place off every display is forgotten, the size kept", "{\"x\":9000,\"y\":9000,\"width\":600,\"height\":1000}", "600x1000", false },
        { "a broken file gives the default window", "{ not json", "default", false },
    };

    /// <summary>
    /// The saved text must be on disk before the game starts, since it is the start that is tested.
    /// The closing game then overwrites the same file, which the last check reads.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Placements))]
    public void TheWindowOpensWhereItWasLeftWithinWhatTheDisplaysAllow(string because, string saved, string size, bool placeKept)
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-place-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", WindowPlacement.FileName), saved);
        var display = X11Window.Display();
        // The two words are worked out from the current display; anything else is split at the
        // letter x, so "600x1000" gives 600 and 1000.
        var (width, height) = size switch
        {
            "minimum" => WindowSizing.Minimum(display.Width, display.Height),
            "default" => WindowSizing.Initial(display.Width, display.Height),
            _ => (int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture), int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture)),
        };
        X11Window? seen = null;
        var result = RunAndLook(folder, "frames 10\n", window => seen = window);
        Assert.NotNull(seen);
        Assert.True((width, height) == (seen.Width, seen.Height), $"{because}: {seen.Width} × {seen.Height}");
        // A kept place must be exactly the 40, 30 that the rows save. Otherwise no exact place is
        // expected, only that the left, right and top edges lie within the display.
        if (placeKept) Assert.True((40, 30) == (seen.X, seen.Y), $"{because}: at {seen.X}, {seen.Y}");
        else Assert.True(seen.X >= 0 && seen.X + seen.Width <= display.Width && seen.Y >= 0, $"{because}: at {seen.X}, {seen.Y}");
        // Only the broken file's row uses "default", so the size also picks out the case that must
        // leave a warning.
        if (size == "default") Assert.Contains("window.json could not be read", result.Stderr);

        // Closing keeps the window's last size and place for the next start.
        var kept = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "data", WindowPlacement.FileName))).RootElement;
        // The file is compared with the window as seen, not with the text saved at first, so the
        // check also holds for rows where the size or place was corrected.
        Assert.Equal((seen.X, seen.Y, seen.Width, seen.Height),
            (kept.GetProperty("x").GetInt32(), kept.GetProperty("y").GetInt32(), kept.GetProperty("width").GetInt32(), kept.GetProperty("height").GetInt32()));
    }

    [WindowFact]
    public void F11FillsTheDisplayAndTheChoiceIsKeptWithTheWindowedSize()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-full-").FullName;
        Save(folder, 40, 30, 600, 1000);
        string full = Path.Combine(folder, "full.png");
        X11Window? during = null;
        // The first frames let the window open before the key arrives, and the 30 after it give
        // the display time to resize the window before the screenshot and the look.
        RunAndLook(folder, $"frames 10\nkey F11\nframes 30\nscreenshot {full}\n", window => during = window);
        var display = X11Window.Display();
        Assert.Equal((0, 0, display.Width, display.Height), (during!.X, during.Y, during.Width, during.Height));
        using (var shot = SKBitmap.Decode(full))
        {
            Assert.Equal((display.Width, display.Height), (shot.Width, shot.Height));
            // The picture fills the display's height, centred between bars, not left where the window's old size put it.
            var box = Letterbox.Fit(display.Width, display.Height, 1080, 1920);
            var bar = new SKColor(24, 20, 28);
            // On a 1920 by 1080 display the picture is about 607 wide with bars of about 656, so
            // these samples fall near x 328 and x 1591, the middle of each bar. This needs a
            // display wider in shape than 1080 by 1920; without side bars the samples would hit
            // the picture.
            Assert.Equal(bar, shot.GetPixel(box.X / 2, display.Height / 2));
            Assert.Equal(bar, shot.GetPixel(box.X + box.Width + box.X / 2, display.Height / 2));
            // Two pixels above the bottom edge, in the middle column, there must be picture and
            // not bar, which shows that it reaches the full height.
            Assert.NotEqual(bar, shot.GetPixel(box.X + box.Width / 2, display.Height - 2));
        }

        // Closed while full screen: the next start is full screen, with the windowed size kept for later.
        var kept = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "data", WindowPlacement.FileName))).RootElement;
        Assert.True(kept.GetProperty("fullScreen").GetBoolean());
        Assert.Equal((40, 30, 600, 1000), (kept.GetProperty("x").GetInt32(), kept.GetProperty("y").GetInt32(), kept.GetProperty("width").GetInt32(), kept.GetProperty("height").GetInt32()));
    }

    /// <summary>
    /// The place is read from the live window after the second F11 and its 30 frames, so this tests
    /// the return itself and not what is saved on closing.
    /// </summary>
    [WindowFact]
    public void F11AgainBringsTheWindowBackWhereItWas()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-back-").FullName;
        Save(folder, 40, 30, 600, 1000);
        X11Window? after = null;
        RunAndLook(folder, "frames 10\nkey F11\nframes 30\nkey F11\nframes 30\n", window => after = window);
        Assert.Equal((40, 30, 600, 1000), (after!.X, after.Y, after.Width, after.Height));
    }

    [WindowFact]
    public void ClosingTheWindowInTheMiddleOfAWhackRunPaysItsCoins()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-close-").FullName;
        // The script goes through the real menus into a started run, then sets the run's coins
        // directly so that the amount doesn't depend on play.
        string script = "consent accept\nwaitload 60\npress HomeManager.ButtonPlay\nwait 0.5\npress HomeManager.ButtonGame 0\nwaitload 60\n"
            + "wait 0.5\npress GameController.ButtonStart\nwait 0.5\nset GameController._coin 3\n";
        // The look does nothing because the close that follows it is what is being tested. The
        // empty options leave out the test scene, so the real game starts.
        RunAndLook(folder, script, _ => { }, printing: "GameController.Coins", options: []);
        // A second process on the same folder can know the coins only from what the first one
        // saved. The expected 503 includes the 3 from the interrupted run.
        var after = GameProcess.Run(folder, "waitload\nget GameUtils.Coin\n", ["--headless"]);
        Assert.True(after.Exit == 0, after.Stderr);
        Assert.Contains("{\"GameUtils.Coin\":503}", after.Stdout);
    }

    /// <summary>
    /// Writes a placement for the game to find, so it must be called before the start. It has no
    /// fullScreen entry; the tests switch with F11 themselves.
    /// </summary>
    private static void Save(string folder, int x, int y, int width, int height)
    {
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", WindowPlacement.FileName), $"{{\"x\":{x},\"y\":{y},\"width\":{width},\"height\":{height}}}");
    }

    /// <summary>
    /// Held keys go down before the tapped ones, and one frame passes before the question is asked,
    /// so the keyboard has taken them in. Enter counts only while Alt is held, and Alt alone does
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.F11 }, new Key[0], true)]
    [InlineData(new[] { Key.Enter }, new[] { Key.Alt }, true)]
    [InlineData(new[] { Key.Enter }, new Key[0], false)]
    [InlineData(new[] { Key.Alt }, new Key[0], false)]
    public void F11AndAltEnterAreTheWindowsAndEnterAloneIsNot(Key[] tapped, Key[] held, bool toggles)
    {
        var engine = new Engine();
        foreach (var key in held) engine.Keyboard.Press(key);
        foreach (var key in tapped) engine.Keyboard.Tap(key);
        engine.Frame(1 / 60f);
        Assert.Equal(toggles, WindowKeys.TogglesFullScreen(engine.Keyboard));
    }

    /// <summary>
    /// Reads the icon property as text through xprop, so the window must still be open. The
    /// property holds the width, the height and then one ARGB number for each pixel.
    /// </summary>
    private static (int Width, int Height, uint[] Pixels) IconPixels(string windowId)
    {
        // The 32c format has xprop print the property as plain unsigned decimal numbers, which the
        // pattern below can pick out.
        var start = new System.Diagnostics.ProcessStartInfo("xprop", $"-id {windowId} -notype -f _NET_WM_ICON 32c _NET_WM_ICON") { RedirectStandardOutput = true };
        using var process = System.Diagnostics.Process.Start(start)!;
        string text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Starting after the equals sign keeps the property's name and heading out of the search.
        // Without one, IndexOf gives -1 and the whole text is searched; a "not found" reply has no
        // numbers and fails the check below.
        var numbers = Regex.Matches(text[(text.IndexOf('=', StringComparison.Ordinal) + 1)..], "\\d+")
            .Select(m => uint.Parse(m.Value, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(numbers.Length > 2, "the window has no icon: " + text);
        // Should the property carry further sizes, their numbers stay at the end of Pixels and
        // don't disturb indexes into the first image.
        return ((int)numbers[0], (int)numbers[1], numbers[2..]);
    }
}
