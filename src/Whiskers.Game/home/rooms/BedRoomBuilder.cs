using Whiskers.Platform;

namespace Home;

/// <summary>Builds the BedRoom room object under the house's rooms; the home controller switches it on and off.</summary>
public static class BedRoomBuilder
{
    public static BedRoom Build(GameObject rooms, HomeManager home)
    {
        var go = rooms.CreateChild("BedRoom");
        var room = go.AddComponent<BedRoom>();
        go.SetActive(false);
        return room;
    }
}
