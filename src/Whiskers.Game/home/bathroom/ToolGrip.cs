using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// A tool the player grabs: the bound handler runs as the pointer goes down on it, not on release, so
/// the same press can drag the tool away. Tinted while hovered and held like any button.
/// </summary>
public sealed class ToolGrip : Selectable, IPointerBinding
{
    [SceneField] private Action? _handler;
    [SceneField] private string? _handlerName;

    public string? HandlerName => _handlerName;
    public object? HandlerArgument => null;

    /// <summary>Pass a method group (room.ButtonSoap), so tools can name the binding.</summary>
    public ToolGrip Bind(Action handler)
    {
        _handlerName = HandlerNames.Of(handler);
        _handler = handler;
        return this;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable) return;
        eventData.Use();
        _handler?.Invoke();
    }
}
