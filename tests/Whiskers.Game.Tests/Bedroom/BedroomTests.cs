/*
 * Exercises the bedroom's light switch, sleep and sleeping pills through button presses on a
 * HomeFixture. The small helpers put the house in a known state, setting alertness, pill stock and
 * a sleep quest, and read it back after each press. Turning the light off puts the cat to sleep
 * and starts a step of alertness each second; turning it on, taking a pill or leaving the room
 * ends that. Several checks depend on run times, because presses are ignored while
 * GameManager.IsAction is set.
 */
using Data;
using Home;
using Manager;
using Quest.Data;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Bedroom;

public sealed class BedroomTests
{
    private static HomeFixture InBedroom()
    {
        var f = new HomeFixture();
        f.Press("HomeManager.SwitchRoom", 3);
        Assert.Equal(RoomType.Bedroom, f.Home.Room);
        return f;
    }

    private static BedRoom Room(HomeFixture f) => f.Home.bedRoom;

    private static float Alertness(HomeFixture f) => f.Game.states[(int)StateType.Alertness].current;

    /// <summary>
    /// Addition takes a change, not a target, so the current value is subtracted: from 80 to 30 it
    /// adds -50.
    /// </summary>
    private static void SetAlertness(HomeFixture f, float value) =>
        f.Game.Addition(StateType.Alertness, value - Alertness(f));

    /// <summary>
    /// Turns the first daily mission into a sleep quest at zero, so a test does not depend on which
    /// quests the day offers. Call it before the light is pressed, as that is when the sleep is
    /// counted.
    /// </summary>
    private static DailyMission SleepQuest(HomeFixture f)
    {
        var quest = f.Game.DailyMissions[0];
        quest.type = DailyType.Sleep;
        quest.current = 0;
        return quest;
    }

    private static int PillStock(HomeFixture f) => f.Game.GetFood(FoodType.SleepingPills)!.current;

    private static void SetPills(HomeFixture f, int count)
    {
        f.Game.GetFood(FoodType.SleepingPills)!.current = count;
        // The room reads the stock when it is shown.
        f.Press("HomeManager.SwitchRoom", 0);
        f.Press("HomeManager.SwitchRoom", 3);
    }

    private static int EventCount(HomeFixture f, string name) => f.Events.Count(e => e == name);

    [Fact]
    public void The_lamps_click_and_switch_play_on_sound_players_made_while_the_house_loaded()
    {
        var f = new HomeFixture();
        // This is the live list, so a player added by the later presses would show up in its
        // count.
        var players = Do.AudioManager.Instance!.listSoundSourcePools;
        int made = players.Count;
        f.Press("HomeManager.SwitchRoom", 3);
        f.Press("BedRoom.ButtonLight");
        Assert.True(GameManager.IsSleeping);
        // One player for the click and one for the switch, sounding together.
        Assert.Equal(2, players.Count(p => p.IsPlaying));
        Assert.Equal(made, players.Count);
    }

    [Fact]
    public void Each_second_of_sleep_adds_one_step_the_first_a_second_after_the_light_goes_off()
    {
        var f = InBedroom();
        var quest = SleepQuest(f);
        SetAlertness(f, 5);

        f.Press("BedRoom.ButtonLight");
        Assert.True(GameManager.IsSleeping);
        Assert.True(Room(f).IsDark);
        Assert.Equal("sleep", f.Home.Character.CurrentEntry!.Value.AnimationName);
        Assert.Equal("icon/light-off", Room(f).switchIcon.Sprite!.Name);
        Assert.Equal(1, quest.current);

        f.Run(0.9f);
        Assert.Equal(5f, Alertness(f), 2);
        f.Run(25.6f);
        // 0.9 and 25.6 seconds make 26.5, so 26 full seconds have paid a step; the next half
        // second brings the 27th.
        Assert.Equal(5 + 26 * BedRoom.SleepStep, Alertness(f), 2);
        f.Run(0.5f);
        Assert.Equal(5 + 27 * BedRoom.SleepStep, Alertness(f), 2);
        // The quest counts falling asleep, not the time slept, so it is still at 1 after 27
        // seconds.
        Assert.Equal(1, quest.current);
    }

    [Fact]
    public void Off_on_off_counts_two_sleeps_and_sends_the_event_twice_and_the_cat_wakes_between()
    {
        var f = InBedroom();
        var quest = SleepQuest(f);
        f.Press("BedRoom.ButtonLight");
        f.Run(1.2f);
        f.Press("BedRoom.ButtonLight");
        Assert.False(GameManager.IsSleeping);
        Assert.False(Room(f).IsDark);
        Assert.Equal("wake-up", f.Home.Character.CurrentEntry!.Value.AnimationName);
        Assert.True(GameManager.IsAction);

        // The light is ignored while the cat stretches.
        f.Press("BedRoom.ButtonLight");
        Assert.False(GameManager.IsSleeping);
        f.Run(4f);
        Assert.False(GameManager.IsAction);

        f.Press("BedRoom.ButtonLight");
        Assert.True(GameManager.IsSleeping);
        Assert.Equal(2, quest.current);
        // Of the four presses, two put the cat to sleep; waking it and the ignored press send no
        // event.
        Assert.Equal(2, EventCount(f, "BUTTON_CLICK_VER125_SLEEP"));
    }

    [Fact]
    public void While_the_light_is_on_alertness_gets_no_sleep_steps()
    {
        var f = InBedroom();
        SetAlertness(f, 40);
        f.Run(5f);
        // Alertness may fall on its own while the cat is awake, so the check allows less than 40
        // but no gain.
        Assert.True(Alertness(f) <= 40f);
    }

    [Fact]
    public void An_angry_cat_refuses_the_light_and_the_pill()
    {
        var f = InBedroom();
        f.Game.Angry(60);
        int pills = PillStock(f);
        SetAlertness(f, 20);

        f.Press("BedRoom.ButtonLight");
        Assert.False(GameManager.IsSleeping);
        Assert.False(Room(f).IsDark);
        Assert.Equal(Character.AnimCry, f.Home.Character.CurrentEntry!.Value.AnimationName);
        // Waits for the crying to end, so that the pill is refused because of the anger and not
        // because the cat is busy.
        f.Run(6f);
        Assert.False(GameManager.IsAction);

        f.Press("BedRoom.ButtonSleepingPills");
        Assert.Equal(pills, PillStock(f));
        Assert.Equal(20f, Alertness(f), 1);
    }

    [Fact]
    public void The_last_pill_wakes_a_sleeping_cat_fills_alertness_and_turns_the_light_on()
    {
        var f = InBedroom();
        // Set before the alertness and the light, because SetPills leaves the room and comes back,
        // which would wake the cat.
        SetPills(f, 1);
        Assert.Equal("1", Room(f).valueText.Value);
        Assert.False(Room(f).adsIcon.ActiveSelf);
        SetAlertness(f, 30);
        f.Press("BedRoom.ButtonLight");
        f.Run(0.5f);

        f.Press("BedRoom.ButtonSleepingPills");
        // No frame runs between the press and these checks, so the stock, the label, the alertness
        // and the light all have to change within the press itself.
        Assert.Equal(0, PillStock(f));
        Assert.Equal("", Room(f).valueText.Value);
        Assert.True(Room(f).adsIcon.ActiveSelf);
        Assert.Equal(100f, Alertness(f));
        Assert.Equal("wake-up", f.Home.Character.CurrentEntry!.Value.AnimationName);
        Assert.False(GameManager.IsSleeping);
        Assert.False(Room(f).IsDark);
        Assert.Equal("icon/light-on", Room(f).switchIcon.Sprite!.Name);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_video_pill_fills_alertness_and_counts_but_only_a_sleeping_cat_sends_the_event(bool asleep, int events)
    {
        var f = InBedroom();
        SetPills(f, 0);
        Assert.True(Room(f).adsIcon.ActiveSelf);
        var main = f.Game.MainMissions.First(m => m.type == MainType.BuySleepingPills);
        int before = main.current;
        SetAlertness(f, 30);
        if (asleep) f.Press("BedRoom.ButtonLight");

        // The outcome of the video has to be queued before the press that asks for it.
        f.Ads.Script(AdOutcome.Success);
        f.Press("BedRoom.ButtonSleepingPills");
        f.Run(0.2f);
        Assert.Equal(100f, Alertness(f));
        Assert.Equal(before + 1, main.current);
        Assert.False(GameManager.IsSleeping);
        Assert.False(Room(f).IsDark);
        // The reward is the same awake or asleep; the event alone depends on whether the cat was
        // sleeping when the pill was pressed.
        Assert.Equal(events, EventCount(f, "AD_REWARD_VER125_SLEEPPOTION"));
    }

    [Fact]
    public void Leaving_the_room_asleep_wakes_the_cat_without_the_wake_up()
    {
        var f = InBedroom();
        f.Press("BedRoom.ButtonLight");
        f.Run(0.5f);
        f.Press("HomeManager.SwitchRoom", 1);
        Assert.Equal(RoomType.Kitchen, f.Home.Room);
        Assert.False(GameManager.IsSleeping);
        Assert.False(GameManager.IsAction);
        // Either idle is accepted, since leaving must skip the wake-up stretch whichever calm pose
        // the cat then takes.
        Assert.Contains(f.Home.Character.CurrentEntry!.Value.AnimationName, new[] { Character.AnimIdle, Character.AnimIdleNormal });
        Assert.False(Room(f).night.ActiveSelf);

        // Back in the bedroom the light is on and the sleep steps are gone.
        float alertness = Alertness(f);
        f.Press("HomeManager.SwitchRoom", 3);
        f.Run(3f);
        Assert.True(Alertness(f) <= alertness);
        Assert.Equal("icon/light-on", Room(f).switchIcon.Sprite!.Name);
    }

    [Fact]
    public void The_out_of_pills_panel_closes_or_opens_the_shop()
    {
        var f = InBedroom();
        // The panel is switched on by hand, as this test is about its two buttons and not about
        // what opens it.
        Room(f).adsTab.GameObject.SetActive(true);
        f.Press("BedRoom.ButtonCloseAds");
        Assert.False(Room(f).adsTab.GameObject.ActiveSelf);

        Room(f).adsTab.GameObject.SetActive(true);
        f.Press("BedRoom.ButtonGoToShop");
        Assert.False(Room(f).adsTab.GameObject.ActiveSelf);
        Assert.Contains("shop", f.OpenPanels());
    }
}
