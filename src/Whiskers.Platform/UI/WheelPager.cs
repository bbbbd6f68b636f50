namespace Whiskers.Platform.UI;

/// <summary>
/// The wheel over a paged list (pages of cards with arrow buttons, a carousel): each notch towards the
/// player presses the next-page button, each notch away the previous one, as a tap on them would. A
/// touchpad's fractions of a notch add up. The list's own object must take the pointer.
/// </summary>
public sealed class WheelPager : Component, IScrollHandler
{
    [field: SceneField]
    public Button? Previous { get; set; }

    [field: SceneField]
    public Button? Next { get; set; }

    private float _notches;

    public WheelPager Between(Button previous, Button next)
    {
        Previous = previous;
        Next = next;
        return this;
    }

    public void OnScroll(PointerEventData eventData)
    {
        _notches += eventData.ScrollDelta;
        while (_notches >= 1f)
        {
            _notches -= 1f;
            Previous?.Click();
        }
        while (_notches <= -1f)
        {
            _notches += 1f;
            Next?.Click();
        }
        eventData.Use();
    }

    protected override void OnDisable() => _notches = 0f;
}
