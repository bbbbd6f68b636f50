/*
 * Builds the long-lived services under one root object that survives scene changes. Build creates
 * them in a fixed order, pet state first, and the private helpers each add a manager, build its
 * canvas or templates, and hand it the references. The flash and spinner canvases and the effect
 * templates are left inactive, while their managers sit on objects that stay active.
 */
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Scenes;

/// <summary>
/// The service scene, loaded once at start-up: the pet state first (it registers and runs its creation
/// sequence at once), then the test switches, then the process-wide services. All of it stays loaded for
/// the rest of the run: the scene keeps its root across scene changes.
/// </summary>
public static class PluginsScene
{
    /// <summary>
    /// Higher orders draw on top. Effects at 800 stay under the loading screen, which sits at 1000,
    /// while dialogs, the spinner and the flash come above it in that order.
    /// </summary>
    public const int EffectsOrder = 800, DialogOrder = 1200, SpinnerOrder = 1500, FlashOrder = 2000;
    private const int CoinsPerFlight = 10;

    private static readonly Color Dim = new(0.24f, 0.15f, 0.1f, 0.45f);

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Plugins");
        // Marking the root is enough for the services below, because their objects and canvases
        // are created as its descendants. A service made outside it would not be kept this way.
        scene.Engine.Scenes.DontDestroyOnLoad(root);

        root.CreateChild("GameManager").AddComponent<Manager.GameManager>();
        ServicesLayout.Build(scene, root);
        root.CreateChild("RootManager").AddComponent<Plugins.RootManager>();
        BuildAudio(root, GameSoundBank.Effects(), GameSoundBank.Tracks());
        BuildFlash(scene, root);
        BuildSpinner(scene, root);
        BuildEffects(scene, root);
        DialogPanel.Build(scene, root);
        root.CreateChild("LanguageManager").AddComponent<LanguageManager>();
    }

    /// <summary>
    /// Takes the sound and music lists as arguments, so the same wiring works with any bank. The
    /// lists and the three players are assigned after AddComponent, so the manager has none of them
    /// while it is being added.
    /// </summary>
    internal static AudioManager BuildAudio(GameObject root, List<AudioSound> sounds, List<AudioMusic> music)
    {
        var go = root.CreateChild("AudioManager");
        var audio = go.AddComponent<AudioManager>();
        audio.soundClipSource = sounds;
        audio.musicClipSource = music;
        audio.musicSource = Player(go, "Music Source");
        audio.soundSourceCache = Player(go, "Sound Source Cache");
        audio.sourceTemplate = Player(go, "Sound Source Template");
        return audio;
    }

    /// <summary>
    /// Pairs a pool with its audio source on one child object, and switches the object off only
    /// once both are wired.
    /// </summary>
    private static AudioSourcePool Player(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        var pool = go.AddComponent<AudioSourcePool>();
        pool.audioSource = go.AddComponent<AudioSource>();
        go.SetActive(false);
        return pool;
    }

    private static void BuildFlash(Scene scene, GameObject root)
    {
        var manager = root.CreateChild("FlashManager").AddComponent<FlashManager>();
        var canvas = SceneKit.Canvas(scene, "FlashCanvas", FlashOrder, manager.GameObject);
        var flash = SceneKit.Fill(canvas, "Flash");
        flash.AddComponent<Image>().Color = Color.White;
        // The group sits on the same object as the white image, giving the manager a single handle
        // on the whole flash.
        manager.flash = flash.AddComponent<CanvasGroup>();
        canvas.SetActive(false);
    }

    private static void BuildSpinner(Scene scene, GameObject root)
    {
        var loader = root.CreateChild("BundledObjectLoader").AddComponent<BundledObjectLoader>();
        var canvas = SceneKit.Canvas(scene, "SpinnerCanvas", SpinnerOrder, loader.GameObject);
        // Created before the icon and caption, so it lies behind them.
        SceneKit.Fill(canvas, "Dim").AddComponent<Image>().Color = Dim;
        var icon = SceneKit.Box(canvas, "Icon", 540, 960, 160, 160, "ui/coin", Color.White);
        SceneKit.Label(canvas, "Caption", 540, 1090, 400, 60, "loading.spinner", SceneKit.CaptionSize, SceneKit.Cream);
        loader.canvas = canvas;
        // The loader gets just the icon's transform, so it can move the coin without touching the
        // dim or the caption.
        loader.icon = icon.Transform;
        canvas.SetActive(false);
    }

    private static void BuildEffects(Scene scene, GameObject root)
    {
        // Unlike the flash and spinner canvases, this one stays active, since both effect managers
        // live on it; only their templates are switched off.
        var canvas = SceneKit.Canvas(scene, "EffectsCanvas", EffectsOrder, root);

        var coins = SceneKit.Fill(canvas, "CollectionEffectManger");
        var collection = coins.AddComponent<CollectionEffectManger>();
        collection.speed = 1.2f;
        var flight = coins.CreateChild("Gold Template", isUi: true);
        // Place measures y from the top and flips it: 1920 - 1920 = 0, so the flight's anchored
        // position is (0, 0), the bottom-left corner, with no size of its own.
        SceneKit.Place(flight.RectTransform!, 0, SceneKit.DesignHeight, 0, 0);
        var effect = flight.AddComponent<CollectionEffect>();
        effect.name = "Gold";
        // The coins start inactive at the flight's origin. Ten are built per flight, while a quest
        // reward asks for five.
        for (int i = 0; i < CoinsPerFlight; i++)
            SceneKit.Box(flight, "Coin " + i, 0, SceneKit.DesignHeight, 84, 84, "ui/coin", Color.White).GameObject.SetActive(false);
        effect.collectionEffectManger = collection;
        collection.template = effect;
        flight.SetActive(false);

        var texts = SceneKit.Fill(canvas, "TextEffectManager");
        var textManager = texts.AddComponent<TextEffectManager>();
        textManager.speed = 1f;
        var line = texts.CreateChild("Text Template", isUi: true);
        SceneKit.Place(line.RectTransform!, 0, SceneKit.DesignHeight, 900, 200);
        var textEffect = line.AddComponent<TextEffect>();
        // Cream letters on a dark pill, as the house's captions: they read over a room and over a panel's labels alike.
        var pill = line.AddComponent<Image>();
        pill.Sprite = SceneKit.Sprite("ui/caption");
        // A sprite with a border is sliced, so its rounded ends keep their shape when the pill is
        // wider or narrower than the art.
        if (!pill.Sprite.Border.IsEmpty) pill.Type = ImageType.Sliced;
        pill.Color = SceneKit.InkBrown.WithAlpha(0.92f);
        // Keeps the caption from catching presses meant for the buttons beneath it.
        pill.RaycastTarget = false;
        textEffect.backing = line.RectTransform!;
        // The label stretches with its parent, so resizing the pill through the backing rectangle
        // resizes the text area too.
        var label = SceneKit.Fill(line, "Label");
        textEffect.text = label.AddComponent<Text>();
        textEffect.text.Alignment = Alignment.MiddleCenter;
        textEffect.text.Bold = true;
        textEffect.text.Wrap = false;
        textEffect.text.Color = SceneKit.Cream;
        textEffect.textEffectManager = textManager;
        textManager.template = textEffect;
        // Switched off last, after the references are set, so the template itself stays out of
        // sight.
        line.SetActive(false);
    }
}
