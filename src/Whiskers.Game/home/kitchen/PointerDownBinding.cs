using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// Calls a game handler the moment the pointer goes down on its object (a button waits for the release),
/// and names the handler so tools find it as they find buttons.
/// </summary>
public sealed class PointerDownBinding : Component, IPointerDownHandler, IPointerBinding
{
    private Action? _handler;
    private string? _handlerName;

    public string? HandlerName => _handlerName;
    public object? HandlerArgument => null;

    /// <summary>Binds a method group (kitchen.ButtonSelectFood), not a lambda.</summary>
    public PointerDownBinding Bind(Action handler)
    {
        _handlerName = HandlerNames.Of(handler);
        _handler = handler;
        return this;
    }

    public void OnPointerDown(PointerEventData eventData) => _handler?.Invoke();
}
