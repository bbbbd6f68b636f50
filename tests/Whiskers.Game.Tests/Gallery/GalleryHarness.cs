/*
 * Boots the gallery on an engine with a silent audio device and lets tests work it by tapping
 * buttons. The constructor configures and boots the game and runs one frame; after that, time
 * passes only through Frames, which Tap also uses. Tap finds a button by its bound handler and
 * sends a press and a release to its centre, so a tap costs two frames.
 */
using System.Numerics;
using Whiskers.Game.Gallery;
using Whiskers.Platform;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Gallery;

/// <summary>The gallery on a headless engine, worked by taps on its buttons as a player's pointer would.</summary>
internal sealed class GalleryHarness
{
    public const float Frame = 1f / 60f;

    public GalleryHarness(string? skeletonFolder = null)
    {
        // Audio already exists here, because property initialisers run before the constructor's
        // body.
        Engine = new Engine(new EngineOptions { RethrowExceptions = true, Audio = Audio });
        // Set before Boot, so the gallery starts with the given folder; null leaves the library's
        // folder as it is.
        if (skeletonFolder != null) SkeletonLibrary.Current.Folder = skeletonFolder;
        var game = new GalleryGame();
        game.ResetStatics();
        game.Configure(Engine);
        Engine.Boot(game.FirstScene);
        Frames(1);
    }

    /// <summary>The game's skeleton files (content/skeletons of the source tree).</summary>
    public static string ContentSkeletons { get; } = FindContentSkeletons();

    public Engine Engine { get; }
    public SilentAudioDevice Audio { get; } = new();
    public GalleryController Gallery => GalleryController.Instance ?? throw new InvalidOperationException("The gallery is not running.");

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(Frame);
    }

    /// <summary>Taps the centre of the one active button bound to <paramref name="handler"/> (and its constant, if given).</summary>
    public void Tap(string handler, object? argument = null)
    {
        // A null argument matches any constant, so it suits only handlers with one active button.
        // No match gives the message below, while several matches make SingleOrDefault throw its
        // own exception.
        var button = Buttons().SingleOrDefault(b => b.IsActiveAndEnabled && b.HandlerName == "GalleryController." + handler
            && (argument == null || Equals(b.HandlerArgument, argument)))
            ?? throw new InvalidOperationException($"No active button is bound to {handler} {argument}.");
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GameObject.RectTransform!.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so their mean is the centre: (100,50) and (300,150) give
        // (200,100).
        var centre = (corners[0] + corners[2]) / 2;
        Engine.Input.Press(centre);
        Frames(1);
        Engine.Input.Release(centre);
        Frames(1);
    }

    private List<Button> Buttons()
    {
        var buttons = new List<Button>();
        Gallery.GameObject.GetComponentsInChildren(buttons);
        return buttons;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries and takes the nearest match. It runs in a static
    /// initialiser, so a failed search surfaces as a TypeInitializationException.
    /// </summary>
    private static string FindContentSkeletons()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "skeletons");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("content/skeletons is not above " + AppContext.BaseDirectory);
    }
}
