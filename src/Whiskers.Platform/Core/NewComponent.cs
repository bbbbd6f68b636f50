using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Whiskers.Platform;

/// <summary>
/// Makes components. A component's constructor (its field initializers: a catalogue it loads) runs through
/// reflection, which wraps whatever it throws; the caller gets the constructor's own exception instead, so
/// the message a player reads names the real fault.
/// </summary>
internal static class NewComponent
{
    public static T Of<T>() where T : Component, new()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    public static Component Of(Type type)
    {
        try
        {
            return (Component)Activator.CreateInstance(type)!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
