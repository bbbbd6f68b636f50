using System.Reflection;
using System.Runtime.CompilerServices;

namespace Whiskers.Platform.UI;

/// <summary>A pointer-driven element that names the game handler it calls, so tools can find
/// an element by its handler ("HomeManager.ButtonShop") and the constant it passes.</summary>
public interface IPointerBinding
{
    /// <summary>"Type.Method" of the bound handler; null when nothing was bound.</summary>
    string? HandlerName { get; }

    /// <summary>The constant argument the binding passes, if any.</summary>
    object? HandlerArgument { get; }
}

/// <summary>Reads the "Type.Method" name of a handler delegate.</summary>
public static class HandlerNames
{
    /// <summary>The handler's name; a lambda or local function has no name a tool could use, so it is refused.</summary>
    public static string Of(Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        MethodInfo method = handler.Method;
        var type = method.DeclaringType;
        if (type == null || method.Name.Contains('<') || type.Name.Contains('<')
            || type.IsDefined(typeof(CompilerGeneratedAttribute), false)
            || method.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            throw new ArgumentException(
                $"The handler '{method.Name}' is a lambda or local function; bind a method group such as 'manager.ButtonShop' so the binding has a name.",
                nameof(handler));
        }
        return type.Name + "." + method.Name;
    }

    // One array for the argument of every call on this thread: the call copies it into the handler's
    // parameter before the handler runs, so a click makes no array, and a handler that clicks again is safe.
    [ThreadStatic] private static object?[]? _oneArgument;

    /// <summary>Calls a bound method; the game's own exception comes out as itself, not wrapped.</summary>
    internal static void Invoke(object? target, MethodInfo? method, object? argument, bool hasArgument)
    {
        if (method == null) return;
        object?[]? arguments = null;
        if (hasArgument)
        {
            arguments = _oneArgument ??= new object?[1];
            arguments[0] = argument;
        }
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        finally
        {
            if (arguments != null) arguments[0] = null;
        }
    }
}
