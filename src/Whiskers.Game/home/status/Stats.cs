using Manager;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>The four needs as whole percentages, shown for two seconds after a change or a room switch.</summary>
public sealed class Stats : Component
{
    private const float ShowTime = 2f;
    private const string Format = "{0}%";

    /// <summary>One label per need in need order; each sits in a parent that is shown and hidden.</summary>
    public List<Text> valueTexts = new();

    private float _time;

    /// <summary>Shows every percentage for two seconds.</summary>
    public void Show()
    {
        for (int i = 0; i < valueTexts.Count; i++) ShowLabel(i);
        _time = ShowTime;
    }

    /// <summary>Shows and refreshes the percentage of need <paramref name="id"/> for two seconds.</summary>
    public void Show(int id)
    {
        ShowLabel(id);
        _time = ShowTime;
    }

    protected override void Update()
    {
        if (_time <= 0f) return;
        for (int i = 0; i < valueTexts.Count; i++) Write(i);
        _time -= Engine.Time.DeltaTime;
        if (_time > 0f) return;
        for (int i = 0; i < valueTexts.Count; i++) valueTexts[i].GameObject.Parent?.SetActive(false);
    }

    private void ShowLabel(int id)
    {
        valueTexts[id].GameObject.Parent?.SetActive(true);
        Write(id);
    }

    private void Write(int id)
    {
        if (GameManager.Instance is not { } game) return;
        valueTexts[id].SetText((int)game.Percent(id), Format);
    }
}
