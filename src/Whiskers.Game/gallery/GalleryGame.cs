using Do;
using Whiskers.Platform;
using Whiskers.Platform.Driver;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Gallery;

/// <summary>
/// The content gallery (<c>--gallery</c>): every sprite by name, every sound and tune on a click, and every
/// skeleton animation, so that anyone can look at and listen to what the game is made of.
/// </summary>
public sealed class GalleryGame : IGame
{
    public const string SceneName = "Gallery";

    public string Title => "Whiskers content gallery";
    public string FirstScene => SceneName;

    public void Configure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The clips take a moment to make; start now so the first click in the sound list does not wait.
        GameSoundBank.WarmUp(engine.Audio);
        engine.Scenes.Register(SceneName, GalleryScene.Build);
    }

    public void ResetStatics() { }

    public void AddDumpFields(DumpWriter dump, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(dump);
        if (GalleryController.Instance is not { } gallery) return;
        dump.Add("gallery", new Dictionary<string, object?>
        {
            ["tab"] = gallery.Tab.ToString(),
            ["spritePage"] = gallery.Sprites.Page + 1,
            ["spritePages"] = gallery.Sprites.PageCount,
            ["sound"] = gallery.Sounds.NowPlaying,
            ["skeleton"] = gallery.Skeletons.AssetName,
            ["animation"] = gallery.Skeletons.AnimationName,
        });
    }

    public IEnumerable<DriverCommand> Commands => Array.Empty<DriverCommand>();
}
