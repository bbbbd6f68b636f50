using Whiskers.Platform;

namespace Home;

/// <summary>Builds the LivingRoom room object under the house's rooms; the home controller switches it on and off.</summary>
public static class LivingRoomBuilder
{
    public static LivingRoom Build(GameObject rooms, HomeManager home)
    {
        var go = rooms.CreateChild("LivingRoom");
        var room = go.AddComponent<LivingRoom>();
        go.SetActive(false);
        return room;
    }
}
