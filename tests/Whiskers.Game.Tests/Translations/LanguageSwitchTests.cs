/*
 * Checks how labels filled through Texts.Show react to Texts.Select, on a small engine with a
 * single scene. Build boots that scene, runs one frame and returns the engine with a Labels holder
 * that the scene's builder filled. Each test then switches the language or writes to a label,
 * reads Text.Value and quits the engine. Texts is called statically, with no engine passed, so
 * Build makes its engine current before anything is shown.
 */
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Application;
using Whiskers.Platform.Storage;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Translations;

/// <summary>Labels on a text of the tables follow a language switch, however they were made and wherever they are.</summary>
public sealed class LanguageSwitchTests
{
    private sealed class Labels
    {
        /// <summary>
        /// Null until the scene's builder has run inside Build; the tests read them only after
        /// Build returns.
        /// </summary>
        public Text Shown = null!, Hidden = null!, Counted = null!, Taken = null!, Template = null!;
        public GameObject HiddenPanel = null!;
    }

    private static (Engine Engine, Labels Labels) Build(string device = "en")
    {
        var engine = new Engine(new EngineOptions
        {
            RethrowExceptions = true,
            Prefs = new MemoryPreferenceStore(),
            App = new DesktopApplicationInfo { SystemLanguage = device },
        });
        engine.MakeCurrent();
        var labels = new Labels();
        engine.Scenes.Register("Labels", scene =>
        {
            var canvas = scene.CreateObject("Canvas", isUi: true);
            canvas.AddComponent<Canvas>();
            labels.Shown = Label(canvas, "Shown", "settings.title");
            labels.HiddenPanel = canvas.CreateChild("Panel", isUi: true);
            labels.Hidden = Label(labels.HiddenPanel, "Hidden", "settings.music");
            // Hidden only after its label has its text, so the label is inactive when a test
            // switches the language.
            labels.HiddenPanel.SetActive(false);
            labels.Counted = canvas.CreateChild("Counted", isUi: true).AddComponent<Text>();
            Texts.Show(labels.Counted, "hungry.level", 7);
            labels.Taken = Label(canvas, "Taken", "settings.sound");
            labels.Template = Label(canvas, "Template", "settings.language");
        });
        engine.Boot("Labels");
        engine.Frame(1 / 60f);
        return (engine, labels);
    }

    private static Text Label(GameObject parent, string name, string key)
    {
        var text = parent.CreateChild(name, isUi: true).AddComponent<Text>();
        Texts.Show(text, key);
        return text;
    }

    [Fact]
    public void Shown_labels_change_at_once_and_hidden_ones_when_they_are_shown()
    {
        var (engine, labels) = Build();
        Assert.Equal("Settings", labels.Shown.Value);
        Assert.Equal("Level 7", labels.Counted.Value);

        Texts.Select(Language.Vie);
        Assert.Equal("Cài đặt", labels.Shown.Value);
        Assert.Equal("Màn 7", labels.Counted.Value);
        // Activating the panel is what must bring the hidden label up to date. After the switch
        // back below, the panel is still active, so "Music" has to appear without another
        // activation.
        labels.HiddenPanel.SetActive(true);
        Assert.Equal("Âm nhạc", labels.Hidden.Value);

        Texts.Select(Language.Eng);
        Assert.Equal("Settings", labels.Shown.Value);
        Assert.Equal("Music", labels.Hidden.Value);
        engine.Quit();
    }

    [Fact]
    public void A_label_written_by_code_is_left_to_it_and_a_copy_keeps_its_text()
    {
        var (engine, labels) = Build();
        // Writing Value directly, not through Texts.Show, takes the label away from the tables, so
        // the switch must leave "42" standing.
        labels.Taken.Value = "42";
        // Copied before the switch, so the copy reads Vietnamese only if it follows the tables by
        // itself.
        var copy = engine.Instantiate(labels.Template.GameObject, labels.Template.GameObject.Parent).GetComponent<Text>()!;

        Texts.Select(Language.Vie);
        Assert.Equal("42", labels.Taken.Value);
        Assert.Equal("Ngôn ngữ", copy.Value);
        Assert.Equal("Ngôn ngữ", labels.Template.Value);
        engine.Quit();
    }

    [Theory]
    [InlineData("vi", "Cài đặt")]
    [InlineData("en", "Settings")]
    public void Labels_made_before_the_language_manager_starts_use_the_device_language(string device, string title)
    {
        // Nothing here calls Texts.Select and the store is empty, so the title can follow only
        // from the device language.
        var (engine, labels) = Build(device);
        Assert.Equal(title, labels.Shown.Value);
        engine.Quit();
    }

    [Fact]
    public void Showing_what_a_label_already_shows_allocates_nothing()
    {
        var (engine, labels) = Build();
        // One round before the count starts, so that first-call allocations stay out of it. The
        // counter covers this thread alone, so tests running on other threads do not disturb it.
        Texts.Show(labels.Shown, "settings.title");
        Texts.Show(labels.Counted, "hungry.level", 7);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Texts.Show(labels.Shown, "settings.title");
            Texts.Show(labels.Counted, "hungry.level", 7);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        engine.Quit();
    }
}
