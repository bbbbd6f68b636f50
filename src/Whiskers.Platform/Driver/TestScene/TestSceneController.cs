using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Driver.TestScene;

/// <summary>The main test scene's buttons: a counter, a panel colour and a way to the second scene.</summary>
public sealed class TestSceneController : Component
{
    public static readonly Color[] PanelColors =
    {
        Color.FromHex("#F6C6A8"),
        Color.FromHex("#A8D8C8"),
        Color.FromHex("#C8B8E8"),
    };

    /// <summary>The preference that keeps the counter between runs.</summary>
    public const string CountKey = "testCount";

    public Text? counterLabel;
    public Image? panel;
    public int count;
    public int colorIndex;

    /// <summary>The live controller of this engine, as the game's managers are found.</summary>
    public static TestSceneController? Instance => InstanceSlot<TestSceneController>.Value;

    protected override void Awake()
    {
        InstanceSlot<TestSceneController>.Set(this);
        count = Engine.Prefs.GetInt(CountKey);
        Show();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) InstanceSlot<TestSceneController>.Set(null);
    }

    public void ButtonAdd()
    {
        count++;
        Engine.Prefs.SetInt(CountKey, count);
        Show();
    }

    public void ButtonColor(int index)
    {
        colorIndex = Math.Clamp(index, 0, PanelColors.Length - 1);
        if (panel != null) panel.Color = PanelColors[colorIndex];
    }

    public void ButtonNextScene() => Engine.Scenes.LoadScene(EngineTestGame.SecondScene);

    /// <summary>Adds to the counter from a script: <c>call TestSceneController.Add 5</c>.</summary>
    public int Add(int amount)
    {
        count += amount;
        Engine.Prefs.SetInt(CountKey, count);
        Show();
        return count;
    }

    /// <summary>Makes the stored counter durable, as the game saves at its checkpoints.</summary>
    public void Save() => Engine.Prefs.Save();

    private void Show() => counterLabel?.SetText(count);
}
