/*
 * Covers the visitor that stands in the cat's rooms: where it is placed, how it greets and what a
 * greeting changes. A greeting plays the visitor's hello, makes the cat cry, lifts the anger to at
 * least 50 and holds GameManager.IsAction until it ends, so tests call UntilIdle before the next
 * one. The first greeting in a room counts for the quest and is remembered in preferences. The
 * fixture sets the game's IsGrimace flag and also calls Grimace on the character, as the two are
 * separate.
 */
using System.Numerics;
using Do;
using Home;
using Manager;
using Quest.Data;
using Whiskers.Game.Tests.Home;

namespace Whiskers.Game.Tests.Bedroom;

public sealed class VisitorTests
{
    private static HomeFixture WithVisitorInBedroom()
    {
        var f = new HomeFixture();
        f.Game.IsGrimace = true;
        f.Home.Character.Grimace(true);
        f.Press("HomeManager.SwitchRoom", 3);
        return f;
    }

    private static string? VisitorAnimation(HomeFixture f) => f.Home.Character.VisitorEntry?.AnimationName;

    private static int FoundQuest(HomeFixture f) => f.Game.MainMissions.First(m => m.type == MainType.FindGrimaceShake).current;

    /// <summary>Runs until the greeting lets go of the house (at most 10 s).</summary>
    private static void UntilIdle(HomeFixture f)
    {
        for (int i = 0; i < 600 && GameManager.IsAction; i++) f.Frames(1);
        // Makes a greeting that never ends fail here, rather than confuse the checks that follow.
        Assert.False(GameManager.IsAction);
    }

    [Fact]
    public void In_the_bedroom_the_visitor_stands_at_its_marker_with_the_bedroom_idle()
    {
        var f = WithVisitorInBedroom();
        var visitor = f.Home.Character.grimaceAnim!;
        var marker = f.Home.bedRoom.grimacePoint;
        Assert.True(marker.GameObject.ActiveSelf);
        // The visitor must stand on the room's marker, which is active while the bedroom is shown
        // and hidden after leaving.
        Assert.Equal(marker.Position.X, visitor.Transform.Position.X, 3);
        Assert.Equal(marker.Position.Y, visitor.Transform.Position.Y, 3);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), visitor.Transform.LocalScale);
        Assert.Equal(GrimaceState.Bed, f.Home.Character.VisitorRoom);
        Assert.Equal("grimace_phongngu_idle", VisitorAnimation(f));
        Assert.True(f.Home.Character.VisitorEntry!.Value.Loop);

        f.Press("HomeManager.SwitchRoom", 0);
        Assert.False(marker.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(20f, 50f, Character.AnimIdleAngry)]
    [InlineData(70f, 70f, Character.AnimIdleAngry)]
    [InlineData(0f, 50f, Character.AnimIdleAngry)]
    public void A_greeting_makes_the_cat_cry_and_raises_the_anger_to_at_least_fifty(float anger, float after, string idle)
    {
        var f = WithVisitorInBedroom();
        // Angry takes a change, so the current anger is subtracted to reach the row's starting
        // value.
        f.Game.Angry(anger - f.Game.AngryCurrent);
        f.Press("BedRoom.ButtonGrimace");
        Assert.True(GameManager.IsAction);
        Assert.Equal("grimace_phongngu_hello", VisitorAnimation(f));
        f.Run(0.6f);
        Assert.Equal(Character.AnimCry, f.Home.Character.CurrentEntry!.Value.AnimationName);
        // The result is the larger of the anger and 50: 20 and 0 rise to 50, while 70 stays at 70.
        Assert.Equal(after, f.Game.AngryCurrent);

        UntilIdle(f);
        Assert.Equal(after, f.Game.AngryCurrent);
        Assert.Equal(idle, f.Home.Character.CurrentEntry!.Value.AnimationName);
        Assert.Equal("grimace_phongngu_idle", VisitorAnimation(f));
    }

    [Fact]
    public void Only_the_first_greeting_in_each_room_counts_for_the_quest()
    {
        var f = WithVisitorInBedroom();
        var cat = f.Home.Character;
        int start = FoundQuest(f);

        f.Press("BedRoom.ButtonGrimace");
        UntilIdle(f);
        Assert.Equal(start + 1, FoundQuest(f));
        // This saved flag marks the bedroom as already counted, so the second greeting leaves the
        // quest alone.
        Assert.True(MyPref.GetBool("GrimaceInBed", false));
        f.Press("BedRoom.ButtonGrimace");
        UntilIdle(f);
        Assert.Equal(start + 1, FoundQuest(f));

        // Two kitchen greetings add just one, which shows that each room keeps its own first time.
        cat.GrimaceInKitchen();
        UntilIdle(f);
        cat.GrimaceInKitchen();
        UntilIdle(f);
        Assert.Equal(start + 2, FoundQuest(f));

        cat.GrimaceInBathroom();
        UntilIdle(f);
        Assert.Equal(start + 3, FoundQuest(f));
    }

    [Fact]
    public void The_visitor_button_does_nothing_while_the_cat_is_busy_or_without_the_visitor()
    {
        var f = WithVisitorInBedroom();
        GameManager.IsAction = true;
        f.Press("BedRoom.ButtonGrimace");
        Assert.Equal("grimace_phongngu_idle", VisitorAnimation(f));
        // The flag is static and was set by hand, so it must be cleared or the next check would
        // pass merely because the cat is busy.
        GameManager.IsAction = false;

        f.Game.IsGrimace = false;
        // Called directly, because without the visitor the house offers no button to press.
        f.Home.bedRoom.ButtonGrimace();
        Assert.False(GameManager.IsAction);
        Assert.Equal(0f, f.Game.AngryCurrent);
    }

    [Fact]
    public void Without_the_visitor_there_is_no_press_area_and_placing_it_only_moves_it()
    {
        var f = new HomeFixture();
        f.Press("HomeManager.SwitchRoom", 3);
        f.Frames(2);
        Assert.Null(f.FindButton("BedRoom.ButtonGrimace"));
        var visitor = f.Home.Character.grimaceAnim!;
        Assert.False(visitor.GameObject.ActiveSelf);
        // The hidden visitor is already moved to the marker, so that it appears in the right place
        // once the shake brings it.
        Assert.Equal(f.Home.bedRoom.grimacePoint.Position.X, visitor.Transform.Position.X, 3);

        // The shake brings it: it idles for the room it was placed in.
        f.Game.IsGrimace = true;
        f.Home.Character.Grimace(true);
        f.Frames(2);
        Assert.Equal("grimace_phongngu_idle", VisitorAnimation(f));
        Assert.NotNull(f.FindButton("BedRoom.ButtonGrimace"));
    }

    [Fact]
    public void Greeting_a_sleeping_cat_turns_the_light_on_midway_and_never_counts()
    {
        var f = WithVisitorInBedroom();
        int start = FoundQuest(f);
        f.Press("BedRoom.ButtonLight");
        Assert.True(f.Home.bedRoom.IsDark);
        f.Run(0.4f);

        f.Press("BedRoom.ButtonGrimace");
        Assert.True(GameManager.IsAction);
        // The light stays off until the sleep loop ends and a second passes.
        f.Run(1.2f);
        Assert.True(f.Home.bedRoom.IsDark);
        Assert.True(GameManager.IsSleeping);
        f.Run(3.5f);
        // By now 4.7 seconds have passed since the press, against 1.2 at the check above, so the
        // light came on during the greeting and not at its start.
        Assert.False(f.Home.bedRoom.IsDark);
        Assert.False(GameManager.IsSleeping);
        Assert.Equal("icon/light-on", f.Home.bedRoom.switchIcon.Sprite!.Name);

        UntilIdle(f);
        Assert.Equal(50f, f.Game.AngryCurrent);
        // A greeting that wakes the cat leaves both the quest and the room's saved flag untouched.
        Assert.Equal(start, FoundQuest(f));
        Assert.False(MyPref.GetBool("GrimaceInBed", false));
    }

    [Fact]
    public void The_bathroom_greeting_hops_over_says_hello_and_hops_back()
    {
        var f = new HomeFixture();
        f.Game.IsGrimace = true;
        var cat = f.Home.Character;
        cat.Grimace(true);
        cat.GrimacePoint(new Vector3(2.5f, -4.3f, 0f), GrimaceState.Bath, 0.8f);
        Assert.Equal("grimace_nhatam_idle", VisitorAnimation(f));

        var seen = new List<string>();
        cat.GrimaceInBathroom();
        for (int i = 0; i < 600 && GameManager.IsAction; i++)
        {
            string? name = VisitorAnimation(f);
            // Sampled before each frame and kept only on a change, so the list holds the order of
            // the animations, not one entry per frame.
            if (name != null && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
            f.Frames(1);
        }
        Assert.Equal(new[] { "grimace_nhatam_move1", "grimace_nhatam_hello", "grimace_nhatam_move2" }, seen);
        Assert.Equal("grimace_nhatam_idle", VisitorAnimation(f));
        Assert.Equal(50f, f.Game.AngryCurrent);
    }
}
