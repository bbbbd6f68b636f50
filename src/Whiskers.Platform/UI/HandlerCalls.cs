namespace Whiskers.Platform.UI;

/// <summary>Sends one pointer event to every live handler of its kind on an object, for the pointer and the keys alike.</summary>
internal static class HandlerCalls
{
    /// <summary>A handler that throws is reported and the others still run.</summary>
    public static void Send<T>(Engine engine, GameObject target, PointerEventData data, Action<T, PointerEventData> send) where T : class
    {
        var components = target.ComponentList;
        // Index loop over a count taken first: a handler that adds components does not see them called.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            data.BeginEvent();
            try
            {
                send(handler, data);
            }
            catch (Exception e)
            {
                engine.ReportException(e, $"{components[i]}.{typeof(T).Name}");
            }
        }
    }
}
