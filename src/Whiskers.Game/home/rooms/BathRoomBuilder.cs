using Whiskers.Platform;

namespace Home;

/// <summary>Builds the BathRoom room object under the house's rooms; the home controller switches it on and off.</summary>
public static class BathRoomBuilder
{
    public static BathRoom Build(GameObject rooms, HomeManager home)
    {
        var go = rooms.CreateChild("BathRoom");
        var room = go.AddComponent<BathRoom>();
        go.SetActive(false);
        return room;
    }
}
