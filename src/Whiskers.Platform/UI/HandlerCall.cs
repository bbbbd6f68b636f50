using System.Reflection;

namespace Whiskers.Platform.UI;

/// <summary>
/// The call of a bound handler, kept while the binding's target and method stay the same: a binding made in
/// code starts with the delegate it was given (<see cref="Use"/>); a copy of a template starts with none and
/// makes its own from the method at its first use. Calling the method through
/// reflection instead compiles an invoke stub for each handler at its first clicks: a quarter of a millisecond
/// in play for every button first pressed. Arguments other than whole numbers and yes/no go through reflection.
/// </summary>
internal struct HandlerCall
{
    private Action? _call;
    private object? _target;
    private MethodInfo? _method;

    public void Invoke(object? target, MethodInfo? method, object? argument, bool hasArgument)
    {
        if (method == null) return;
        if (!ReferenceEquals(method, _method) || !ReferenceEquals(target, _target))
        {
            _call = Direct(target, method, argument, hasArgument);
            _method = method;
            _target = target;
        }
        if (_call != null) _call();
        else HandlerNames.Invoke(target, method, argument, hasArgument);
    }

    /// <summary>Forgets the call, for a binding that changed its argument.</summary>
    public void Reset() => this = default;

    /// <summary>
    /// Starts with the call of a handler bound in code, for the handler's own target and method: the first click
    /// then makes no delegate through reflection (a quarter of a millisecond for the first button of the house
    /// pressed in play). Arguments other than whole numbers and yes/no keep the reflected call.
    /// </summary>
    public void Use(Delegate handler, Action call, object? argument, bool hasArgument)
    {
        if (hasArgument && argument is not (int or bool))
        {
            Reset();
            return;
        }
        _call = call;
        _method = handler.Method;
        _target = handler.Target;
    }

    private static Action? Direct(object? target, MethodInfo method, object? argument, bool hasArgument)
    {
        if (!hasArgument) return method.CreateDelegate<Action>(target);
        var parameters = method.GetParameters();
        if (parameters.Length != 1) return null;
        var type = parameters[0].ParameterType;
        return argument switch
        {
            int i when type == typeof(int) => With(method.CreateDelegate<Action<int>>(target), i),
            bool b when type == typeof(bool) => With(method.CreateDelegate<Action<bool>>(target), b),
            _ => null,
        };
    }

    private static Action With<T>(Action<T> handler, T argument) => () => handler(argument);
}
