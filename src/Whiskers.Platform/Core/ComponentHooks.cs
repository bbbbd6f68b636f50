/*
 * Finds by reflection which engine hooks a component type overrides and remembers the answer per
 * type as bit flags. Engine.AddComponent stores the flags and picks the update lists from them,
 * while the pause and quit broadcasts test their own bits.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Whiskers.Platform;

/// <summary>Which per-frame hooks a component type overrides, so the engine only calls those it must.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Pause = 8,
    Quit = 16,
}

internal static class ComponentHookCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Find);

    private static ComponentHooks Find(Type type)
    {
        var hooks = ComponentHooks.None;
        // The strings must match the method names in Component; a name that is not found counts as
        // not overridden.
        if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
        if (Overrides(type, "OnApplicationPause")) hooks |= ComponentHooks.Pause;
        if (Overrides(type, "OnApplicationQuit")) hooks |= ComponentHooks.Quit;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override anywhere between Component and the type moves DeclaringType away from
        // Component.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
