/*
 * Replays a scripted pointer run of the house and compares each state dump, in order, with the
 * expected room and open panels.
 */
using Home;

namespace Whiskers.Game.Tests.Home;

public sealed class HomeScenarioTests
{
    [Fact]
    public void Every_room_and_every_panel_is_reachable_by_pointer()
    {
        var dumps = ScenarioRun.HouseDumps("home-panels-rooms.txt");
        // Entry i of both tables describes dump i: four rooms and back, then five panels opened
        // one at a time from Living, and none at the end.
        string[] rooms = ["Living", "Kitchen", "Bathroom", "Bedroom", "Living", "Living", "Living", "Living", "Living", "Living", "Living"];
        string[][] panels = [[], [], [], [], [], ["games"], ["shop"], ["wardrobe"], ["quests"], ["settings"], []];
        Assert.Equal(rooms.Length, dumps.Count);
        for (int i = 0; i < dumps.Count; i++)
        {
            Assert.Equal("Home", dumps[i].GetProperty("scene").GetString());
            Assert.Equal(rooms[i], dumps[i].GetProperty("room").GetString());
            Assert.Equal(panels[i], dumps[i].GetProperty("panels").EnumerateArray().Select(p => p.GetString()!).ToArray());
            Assert.False(dumps[i].GetProperty("isAction").GetBoolean());
        }
    }
}
