using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>Calls a bound method when a finger lands on the element (the ball is grabbed on touch, not on release).</summary>
public sealed class ToyTouch : Component, IPointerDownHandler, IPointerBinding
{
    private Action? _handler;
    private string? _handlerName;

    public string? HandlerName => _handlerName;
    public object? HandlerArgument => null;

    /// <summary>Pass a method group (room.ItemDown), so tools can find the binding by name.</summary>
    public ToyTouch Bind(Action handler)
    {
        _handlerName = HandlerNames.Of(handler);
        _handler = handler;
        return this;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _handler?.Invoke();
    }
}
