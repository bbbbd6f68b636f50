using System.Reflection;

namespace Whiskers.Platform.UI;

/// <summary>
/// A button: a click (down and up on it without dragging) calls the bound handler and then the
/// listeners of <see cref="OnClick"/> while it is interactable. A handler bound with
/// <see cref="Bind(Action)"/> is scene data: tools know it by name, and a copy of a template calls the
/// copy of the component the template's button called.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler, IPointerBinding
{
    [SceneField] private object? _handlerTarget;
    [SceneField] private MethodInfo? _handlerMethod;
    [SceneField] private object? _handlerArgument;
    [SceneField] private bool _hasArgument;
    [SceneField] private string? _handlerName;
    private HandlerCall _call;

    /// <summary>The main button of its dialog: Enter, Space and a gamepad's A press it when no other control has the focus.</summary>
    [field: SceneField]
    public bool IsDefault { get; set; }

    /// <summary>The cancel or close button of its dialog or screen: Escape and a gamepad's B press it.</summary>
    [field: SceneField]
    public bool IsCancel { get; set; }

    /// <summary>Listeners added by code; they are not copied with a template.</summary>
    public UiEvent OnClick { get; } = new();

    public string? HandlerName => _handlerName;
    public object? HandlerArgument => _handlerArgument;

    /// <summary>Calls a method of the game on click; pass a method group (manager.ButtonShop), not a lambda.</summary>
    public Button Bind(Action handler)
    {
        _handlerName = HandlerNames.Of(handler);
        _handlerTarget = handler.Target;
        _handlerMethod = handler.Method;
        _handlerArgument = null;
        _hasArgument = false;
        _call.Use(handler, handler, null, false);
        return this;
    }

    /// <summary>Calls a method of the game with a constant on click (manager.SwitchRoom, 1).</summary>
    public Button Bind<T>(Action<T> handler, T argument)
    {
        _handlerName = HandlerNames.Of(handler);
        _handlerTarget = handler.Target;
        _handlerMethod = handler.Method;
        _handlerArgument = argument;
        _hasArgument = true;
        _call.Use(handler, () => handler(argument), argument, true);
        return this;
    }

    /// <summary>Clicks the button as the pointer would (when interactable).</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        _call.Invoke(_handlerTarget, _handlerMethod, _handlerArgument, _hasArgument);
        OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        eventData.Use();
        Click();
    }
}
