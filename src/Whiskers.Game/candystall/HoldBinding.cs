using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>
/// Calls a game handler the moment the pointer goes down on its object and, if given, another when it is
/// released (wherever that is), for the things of the stall that are held: the jar, the jug, the sticks and
/// the shop's pieces. It names the down handler, so tools find it as they find buttons.
/// </summary>
public sealed class HoldBinding : Component, IPointerDownHandler, IPointerUpHandler, IPointerBinding
{
    private Action? _down;
    private Action<int>? _downWithArgument;
    private Action? _up;
    private int _argument;
    private string? _handlerName;
    private bool _hasArgument;

    public string? HandlerName => _handlerName;
    public object? HandlerArgument => _hasArgument ? _argument : null;

    /// <summary>Binds method groups (kitchen.ButtonSugar, kitchen.ButtonSugarOut), not lambdas.</summary>
    public HoldBinding Bind(Action down, Action? up = null)
    {
        _handlerName = HandlerNames.Of(down);
        if (up != null) HandlerNames.Of(up);
        _down = down;
        _up = up;
        return this;
    }

    /// <summary>Binds a method group that takes a constant (liveStream.ButtonCandy, 0).</summary>
    public HoldBinding Bind(Action<int> down, int argument)
    {
        _handlerName = HandlerNames.Of(down);
        _downWithArgument = down;
        _argument = argument;
        _hasArgument = true;
        return this;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_downWithArgument != null) _downWithArgument(_argument);
        else _down?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => _up?.Invoke();
}
