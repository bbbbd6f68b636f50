using Whiskers.Platform;

namespace Home;

/// <summary>Builds the Kitchen room object under the house's rooms; the home controller switches it on and off.</summary>
public static class KitchenBuilder
{
    public static Kitchen Build(GameObject rooms, HomeManager home)
    {
        var go = rooms.CreateChild("Kitchen");
        var room = go.AddComponent<Kitchen>();
        go.SetActive(false);
        return room;
    }
}
