/*
 * Prints the state of the running game as lines of JSON. The preference commands flush the store
 * before reading it and hide the package prefix from the script; the dump joins engine facts with
 * fields the game adds itself; the tree walks game objects from the chosen roots and prints one
 * line for each.
 */
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Driver;

// Commands that look at the game without changing it: pref, prefs, dump, tree.
public sealed partial class DriverRunner
{
    // Stored means on disk: both wait for the save the game asked for to be written.
    private void PrintPref(string key)
    {
        var store = Prefs;
        store.Flush();
        object? value = store.GetValue(key);
        // The exact key wins, then the prefix plus the key, then the two joined by a dot. With the
        // package com.example.game, coins is sought as coins, com.example.gamecoins and
        // com.example.game.coins. If none exists, the value prints as null and the command still
        // succeeds.
        if (value == null && PackagePrefix.Length > 0) value = store.GetValue(PackagePrefix + key) ?? store.GetValue(PackagePrefix + "." + key);
        PrintField(key, value);
    }

    private void PrintPrefs()
    {
        var store = Prefs;
        store.Flush();
        var fields = new List<KeyValuePair<string, object?>>();
        foreach (var key in store.Keys)
        {
            string shown = key;
            // Undoes the prefixing, so com.example.game.coins shows as coins. The strict length
            // test leaves a key equal to the prefix whole and keeps the index
            // key[PackagePrefix.Length] in range.
            if (PackagePrefix.Length > 0 && key.Length > PackagePrefix.Length && key.StartsWith(PackagePrefix, StringComparison.Ordinal))
                shown = key[PackagePrefix.Length] == '.' ? key[(PackagePrefix.Length + 1)..] : key[PackagePrefix.Length..];
            fields.Add(new(shown, store.GetValue(key)));
        }
        Print(DriverJson.SerializeObject(fields));
    }

    private void PrintDump()
    {
        var engine = Engine;
        var dump = new DumpWriter();
        // While a load is pending, the scene to come is named instead of the one still active.
        dump.Add("scene", engine.Scenes.PendingLoad ?? engine.Scenes.ActiveScene.Name);
        dump.Add("loading", _session.Game.IsLoading(engine));
        _session.Game.AddDumpFields(dump, engine);
        Print(dump.ToJson());
    }

    private void PrintTree(string? path)
    {
        var engine = Engine;
        var roots = new List<GameObject>();
        if (path == null)
        {
            roots.AddRange(engine.Scenes.Persistent.RootObjects);
            foreach (var scene in engine.Scenes.Loaded) roots.AddRange(scene.RootObjects);
        }
        else
        {
            var found = engine.Scenes.Persistent.Find(path);
            // The first match is kept, with persistent objects searched before the loaded scenes,
            // so an object of the same path in a later scene is not shown.
            foreach (var scene in engine.Scenes.Loaded) found ??= scene.Find(path);
            roots.Add(found ?? throw new DriverCommandException($"tree: no object at '{path}'"));
        }
        foreach (var root in roots) PrintTreeOf(root);
    }

    private void PrintTreeOf(GameObject go)
    {
        var fields = new List<KeyValuePair<string, object?>>
        {
            new("path", go.Path),
            new("active", go.ActiveInHierarchy),
            new("components", go.Components.Select(c => c.GetType().Name).ToList()),
        };
        foreach (var c in go.Components)
        {
            // Only the first component with a handler name is shown. Its argument has the
            // serialized form that press compares with, so Buy bound with 3 shows as "Buy 3".
            if (c is IPointerBinding { HandlerName: { } name } binding)
            {
                fields.Add(new("handler", binding.HandlerArgument == null ? name : name + " " + DriverJson.Serialize(binding.HandlerArgument)));
                break;
            }
        }
        Print(DriverJson.SerializeObject(fields));
        foreach (var child in go.Children) PrintTreeOf(child);
    }
}
