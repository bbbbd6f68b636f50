/*
 * Drives the house through HomeFixture and checks rooms, panels, the game list and touches on the
 * cat. Tabs and buttons are mostly pressed by pointer, so a covered button fails the test, while
 * touches on the cat go straight to PointerDown with world positions. Several tests set static
 * GameManager flags directly to put the cat in a state without playing it out. Short runs between
 * steps let panels and reactions finish.
 */
using System.Numerics;
using Do;
using Home;
using Manager;
using Whiskers.Platform.World;

namespace Whiskers.Game.Tests.Home;

public sealed class HomeManagerTests
{
    [Fact]
    public void The_house_opens_in_the_living_room_with_its_marker_on_the_feeling_bar()
    {
        var f = new HomeFixture();
        Assert.Equal(RoomType.Living, f.Home.Room);
        Assert.True(f.Home.livingRoom.GameObject.ActiveSelf);
        Assert.False(f.Home.kitchen.GameObject.ActiveSelf);
        // The marker has no room field of its own to check; its parent tells which bar it sits on.
        Assert.Same(f.Home.stateUis[0].GameObject, f.Home.select.Parent);
        Assert.Equal("room/Basic/Living", f.Home.bg.Sprite!.Name);
        // The fixture's version is 1.2.5, and the label shows it without the dots.
        Assert.Equal("V : 125", f.Home.versionText!.Value);
        Assert.Empty(f.OpenPanels());
    }

    [Theory]
    [InlineData(1, "room/Basic/Kitchen")]
    [InlineData(2, "room/Basic/Bathroom")]
    [InlineData(3, "room/Basic/Bedroom")]
    public void A_room_tab_shows_its_room_background_and_moves_the_marker(int room, string background)
    {
        var f = new HomeFixture();
        f.Press("HomeManager.SwitchRoom", room);
        Assert.Equal((RoomType)room, f.Home.Room);
        Assert.Equal(background, f.Home.bg.Sprite!.Name);
        Assert.Same(f.Home.stateUis[room].GameObject, f.Home.select.Parent);
        // Moving to a new parent must also reset the offset, or the marker would sit beside the
        // bar.
        Assert.Equal(Vector3.Zero, f.Home.select.Transform.LocalPosition);
        Assert.False(f.Home.livingRoom.GameObject.ActiveSelf);
        // Listed in the order of the room numbers, so the tab's argument can serve as the index.
        var rooms = new[] { f.Home.livingRoom.GameObject, f.Home.kitchen.GameObject, f.Home.bathRoom.GameObject, f.Home.bedRoom.GameObject };
        Assert.True(rooms[room].ActiveSelf);
    }

    [Fact]
    public void The_current_rooms_tab_only_shows_the_numbers()
    {
        var f = new HomeFixture();
        // Long enough for the numbers to hide after the house opens; otherwise finding them
        // visible after the press would prove nothing.
        f.Run(2.5f);
        var percent = f.Home.stats.valueTexts[0].GameObject.Parent!;
        Assert.False(percent.ActiveSelf);
        f.Press("HomeManager.SwitchRoom", 0);
        Assert.True(percent.ActiveSelf);
        Assert.Equal(RoomType.Living, f.Home.Room);
        Assert.True(f.Home.livingRoom.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_the_cat_is_busy_the_tabs_and_panel_buttons_do_nothing()
    {
        var f = new HomeFixture();
        // The buttons stay active and can be hit, so the presses below do arrive and it is the
        // handlers that must refuse them.
        GameManager.IsAction = true;
        f.Press("HomeManager.SwitchRoom", 1);
        f.Press("HomeManager.ButtonShop");
        f.Press("HomeManager.ButtonQuest");
        Assert.Equal(RoomType.Living, f.Home.Room);
        Assert.Empty(f.OpenPanels());
    }

    /// <summary>
    /// Each row holds the open handler, the panel's name, the close handler, and whether the panel
    /// hides the house behind it. Quests and settings leave the house visible.
    /// </summary>
    public static TheoryData<string, string, string, bool> Panels => new()
    {
        { "HomeManager.ButtonPlay", "games", "HomeManager.ButtonBackPlay", true },
        { "HomeManager.ButtonShop", "shop", "HomeManager.ButtonBackShop", true },
        { "HomeManager.ButtonClothes", "wardrobe", "HomeManager.ButtonBackClothes", true },
        { "HomeManager.ButtonQuest", "quests", "HomeManager.ButtonBackQuest", false },
        { "HomeManager.ButtonSetting", "settings", "HomeManager.ButtonBackSetting", false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_opens_and_closes_by_pointer(string open, string panel, string close, bool hidesHouse)
    {
        var f = new HomeFixture();
        f.Press(open);
        f.Run(0.4f);
        Assert.Equal([panel], f.OpenPanels());
        Assert.Equal(!hidesHouse, f.Home.bg.GameObject.ActiveSelf);
        Assert.Equal(!hidesHouse, f.Home.character.sklAnm.GameObject.ActiveSelf);
        Assert.Equal(!hidesHouse, f.Home.livingRoom.GameObject.ActiveSelf);
        Assert.Equal(!hidesHouse, f.Home.statsUi.bottom.GameObject.ActiveSelf);

        // The wardrobe's back button is bound with the argument false, and FindButton matches
        // arguments exactly, so null would not find it.
        f.Press(close, close.EndsWith("Clothes", StringComparison.Ordinal) ? false : null);
        Assert.Empty(f.OpenPanels());
        Assert.True(f.Home.bg.GameObject.ActiveSelf);
        Assert.True(f.Home.character.sklAnm.GameObject.ActiveSelf);
        Assert.True(f.Home.livingRoom.GameObject.ActiveSelf);
        Assert.True(f.Home.statsUi.bottom.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_and_closing_the_game_list_leaves_feeling_draining()
    {
        var f = new HomeFixture();
        // Raises feeling first so that there is something left to drain.
        f.Game.Addition(StateType.Feeling, 80);
        f.Press("HomeManager.ButtonPlay");
        Assert.True(GameManager.IsPlaying);
        f.Run(0.4f);
        f.Press("HomeManager.ButtonBackPlay");
        Assert.False(GameManager.IsPlaying);
        Assert.False(GameConfig.IsSelectGame);
        // Read after closing, so only the second that follows counts. A playing flag left on by
        // the list is what this guards against.
        float before = f.Game.states[0].time;
        f.Run(1f);
        Assert.True(f.Game.states[0].time < before);
    }

    [Fact]
    public void Coming_back_from_a_mini_game_reopens_the_game_list()
    {
        var f = new HomeFixture();
        f.Press("HomeManager.ButtonPlay");
        f.Run(0.4f);
        f.Press("HomeManager.ButtonGame", 2);
        f.WaitLoad();
        Assert.Equal("BlockPuzzle", f.Engine.Scenes.ActiveScene.Name);
        // Going back loads the house anew, so the open list has to come from remembered state, not
        // from the old panel.
        f.Press("BareMiniGame.ButtonBack");
        f.WaitLoad();
        Assert.Equal("Home", f.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(["games"], f.OpenPanels());
        Assert.True(GameManager.IsPlaying);
    }

    [Fact]
    public void A_touch_on_the_face_slaps_the_cat_but_not_while_it_sleeps_in_the_bedroom()
    {
        var f = new HomeFixture();
        var face = FaceCentre(f);
        f.Home.PointerDown(face);
        // One slap is worth 15 anger.
        Assert.Equal(15f, f.Game.AngryCurrent);
        // Lets the slap finish, since a busy cat would ignore the next touch and hide what
        // sleeping does.
        f.Run(2.5f);

        f.Home.SwitchRoom(3);
        f.Run(3.5f);
        GameManager.IsSleeping = true;
        // Taken again because anger may have cooled during the runs above. No frame passes from
        // here to the end, so any difference would come from a touch.
        float anger = f.Game.AngryCurrent;
        f.Home.PointerDown(face);
        Assert.Equal(anger, f.Game.AngryCurrent);
        Assert.False(GameManager.IsAction);

        // Sleep is cleared so that only the brushing can be what blocks the next touch.
        GameManager.IsSleeping = false;
        f.Home.SwitchRoom(2);
        GameManager.IsToothBrushing = true;
        f.Home.PointerDown(face);
        Assert.Equal(anger, f.Game.AngryCurrent);
    }

    [Fact]
    public void A_touch_away_from_the_face_does_nothing()
    {
        var f = new HomeFixture();
        // A world position, like the face centre in the test above, but outside the face's circle.
        f.Home.PointerDown(new Vector2(4.5f, 8f));
        Assert.Equal(0f, f.Game.AngryCurrent);
        Assert.False(GameManager.IsAction);
    }

    private static Vector2 FaceCentre(HomeFixture f)
    {
        // The collider's centre is already in world units, which PointerDown takes, so no camera
        // conversion is needed.
        var face = f.Home.character.sklAnm.GameObject.Find("Face")!.GetComponent<CircleCollider2D>()!;
        return face.WorldCenter;
    }
}
