using System.Globalization;
using System.Numerics;
using Do;
using Whiskers.Content.Sounds;
using Whiskers.Content;
using Whiskers.Game.Scenes;
using Whiskers.Platform.Audio;
using Whiskers.Platform.UI;
using Whiskers.Platform;

namespace Whiskers.Game.Gallery;

/// <summary>
/// The sounds page: a scrolling list with a button per clip of the game. A click plays the clip; a clip that
/// loops in the game (the tunes, the shower...) loops here until Stop or the next loop, and one-shots play over it.
/// </summary>
public sealed class SoundBoard : Component
{
    private const string LoopSprite = "ui/button-small-green", OneShotSprite = "ui/button-small";

    /// <summary>Plays the loops (one at a time).</summary>
    public AudioSource? loopSource;
    /// <summary>Plays the one-shots, over each other and over the loop.</summary>
    public AudioSource? effectSource;
    public Button[] buttons = Array.Empty<Button>();
    public Text? statusLabel;
    public ScrollRect? list;

    /// <summary>Every clip the game makes, in the list's order.</summary>
    public static IReadOnlyList<SoundRecipe> Clips => SoundLibrary.Recipes;

    /// <summary>The caption of the clip playing or played last; null after Stop.</summary>
    public string? NowPlaying { get; private set; }

    public static string Caption(SoundRecipe clip) => GroupName(clip.Group) + ": " + ShownName.Of(clip.Name);

    public void Play(int index)
    {
        if ((uint)index >= (uint)Clips.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {Clips.Count} sounds; {index} is not one of them.");
        var recipe = Clips[index];
        var clip = GameSoundBank.Sounds.Get(recipe.Group, recipe.Name);
        NowPlaying = Caption(recipe);
        if (recipe.Loops)
        {
            var source = loopSource!;
            source.clip = clip;
            source.loop = true;
            source.Play();
            Status($"Playing {NowPlaying}, looping until Stop");
        }
        else
        {
            effectSource!.PlayOneShot(clip);
            Status(string.Format(CultureInfo.InvariantCulture, "Played {0} ({1:0.00} s)", NowPlaying, clip.Length));
        }
    }

    public void Stop()
    {
        loopSource?.Stop();
        effectSource?.Stop();
        NowPlaying = null;
        Status("Tap a sound to play it");
    }

    protected override void Awake() => Stop();

    private void Status(string text)
    {
        if (statusLabel != null) statusLabel.Value = text;
    }

    private static string GroupName(SoundGroup group) => group switch
    {
        SoundGroup.BlockPuzzle => "Block puzzle",
        SoundGroup.CandyStall => "Candy stall",
        _ => group.ToString(),
    };

    /// <summary>Builds the list, the status line and Stop under <paramref name="pane"/> (a parent that fills the screen).</summary>
    internal static SoundBoard Build(GameObject pane, GalleryController controller)
    {
        var board = pane.AddComponent<SoundBoard>();
        // The players sit on the always-active root, so a tune goes on playing while another page shows.
        board.loopSource = controller.GameObject.AddComponent<AudioSource>();
        board.effectSource = controller.GameObject.AddComponent<AudioSource>();

        var viewport = SceneKit.Box(pane, "List", 540, 948, 960, 1425, null, Whiskers.Platform.Graphics.Color.Clear);
        viewport.RaycastTarget = true;
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = viewport.GameObject.CreateChild("Content", isUi: true);
        var rect = content.RectTransform!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, 100);
        var layout = content.AddComponent<GridLayoutGroup>();
        layout.ColumnCount = 2;
        layout.CellSize = new Vector2(455, 104);
        layout.Spacing = new Vector2(20, 16);
        layout.Padding = new RectOffset(10, 10, 10, 10);
        layout.ChildAlignment = Alignment.UpperCenter;
        layout.ResizeToContent = true;
        board.list = viewport.GameObject.AddComponent<ScrollRect>();
        board.list.Content = rect;
        board.list.Viewport = viewport.RectTransform;

        board.buttons = new Button[Clips.Count];
        for (int i = 0; i < Clips.Count; i++)
        {
            var recipe = Clips[i];
            var (button, _) = GalleryKit.LaidOutButton(content, "Sound" + i, recipe.Loops ? LoopSprite : OneShotSprite, Caption(recipe), SceneKit.CaptionSize);
            board.buttons[i] = button.Bind(controller.ButtonPlaySound, i);
        }

        board.statusLabel = GalleryKit.Label(pane, "Status", 540, 1712, 960, 70, "", SceneKit.CaptionSize, SceneKit.InkBrown, bold: true);
        GalleryKit.Button(pane, "Stop", 540, 1812, 340, 136, "ui/button-medium-pink", "Stop").Button.Bind(controller.ButtonStopSound);
        return board;
    }
}
