using Manager;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// The hidden panel for filming promotional footage: one button hides or shows the whole interface,
/// four pairs move each need down or up by ten points.
/// </summary>
public sealed class Marketing : Component
{
    private const float Step = 10f;

    /// <summary>The fading groups that make up the interface.</summary>
    public List<CanvasGroup> cvg = new();

    private bool _isShow = true;

    public bool IsShow => _isShow;

    protected override void Start() => _isShow = true;

    /// <summary>Hides the interface, or shows it again.</summary>
    public void ButtonMkt()
    {
        _isShow = !_isShow;
        float alpha = _isShow ? 1f : 0f;
        foreach (var group in cvg) group.Alpha = alpha;
    }

    public void ButtonState1(bool isDown) => Move(StateType.Feeling, isDown);
    public void ButtonState2(bool isDown) => Move(StateType.Satiety, isDown);
    public void ButtonState3(bool isDown) => Move(StateType.Dirty, isDown);
    public void ButtonState4(bool isDown) => Move(StateType.Alertness, isDown);

    private static void Move(StateType need, bool isDown) => GameManager.Instance?.Addition(need, isDown ? -Step : Step);
}
