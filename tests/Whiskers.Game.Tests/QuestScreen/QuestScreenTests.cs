/*
 * Drives the quest panel of the house through button presses and checks what the player sees and
 * earns: badges, row order and texts, payouts, and where an unfinished quest leads. Tests shape a
 * quest with Steps, add progress through QuestMainExp or QuestDailyExp, call Open, then press a
 * row by its index. GameUtils.Coin holds the new balance as soon as a reward is collected, while
 * statsUi.Coin climbs towards it as the coins land. A test that needs the landed state calls
 * Flight first.
 */
using System.Numerics;
using Do;
using Home;
using Quest;
using Quest.Data;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.UI;
using ExpType = Manager.GameManager.ExpType;

namespace Whiskers.Game.Tests.QuestScreen;

public sealed class QuestScreenTests
{
    /// <summary>
    /// All rows share this one button name; the index passed to Press picks the row.
    /// </summary>
    private const string Row = "QuestTab.ButtonItem";
    /// <summary>
    /// The height one row takes in the list, used by PressRow to work out the scroll offset. It has
    /// to match the panel's layout, or lower rows are not in view when pressed.
    /// </summary>
    private const float RowPitch = 208;

    private static QuestManager Panel(HomeFixture f) => f.Home.questManager;
    private static DailyTab Daily(HomeFixture f) => (DailyTab)Panel(f).tabs[0];
    private static MainTab MainOf(HomeFixture f) => (MainTab)Panel(f).tabs[1];
    private static bool Badge(HomeFixture f) => Panel(f).notify!.ActiveSelf;

    private static void Open(HomeFixture f, int tab)
    {
        f.Press("HomeManager.ButtonQuest");
        // The panel reopens on the page shown last, so the tab button is pressed only when another
        // page is wanted.
        if (tab != Panel(f).Tab) f.Press("QuestManager.ButtonTab", tab);
    }

    // Rows below the fold are scrolled into view first, as a player would drag the list.
    private static void PressRow(HomeFixture f, QuestTab tab, int row)
    {
        var rows = tab.items[0].GameObject.Parent!.RectTransform!;
        // The list moves up by the row's offset less a margin of 300, and never below 0: rows 0
        // and 1 leave it at the top, row 5 gives 5 * 208 - 300 = 740. The frame after it lets the
        // new position take effect before the press.
        rows.AnchoredPosition = new Vector2(0, Math.Max(0, row * RowPitch - 300));
        f.Frames(1);
        f.Press(Row, row);
    }

    private static void Steps<TKind>(QuestMission<TKind> quest, params (int Target, int Coins)[] steps) where TKind : struct, Enum
    {
        // Refills the quest's own list, so the game sees the new steps. Targets are totals and not
        // increments: with steps 3 and 10, a progress of 10 passes both.
        quest.missions.Clear();
        foreach (var (target, coins) in steps) quest.missions.Add(new Mission { target = target, gift = new Gift { value = coins } });
    }

    /// <summary>
    /// Rows are ordered by state and not by type, so the row is looked up in the list as shown. A
    /// missing type throws, which tells a bad setup from a wrong destination.
    /// </summary>
    private static int RowOf(MainTab tab, MainType type)
    {
        for (int i = 0; i < tab.Missions.Count; i++)
        {
            if (tab.Missions[i].type == type) return i;
        }
        throw new InvalidOperationException(type + " is not listed.");
    }

    /// <summary>
    /// Runs the game long enough for the flying coins to land and the counter to settle.
    /// </summary>
    private static void Flight(HomeFixture f) => f.Run(4f);

    [Fact]
    public void The_badges_light_when_a_reward_is_reached_and_go_out_once_it_is_collected()
    {
        var f = new HomeFixture();
        Assert.False(Badge(f));

        f.Game.QuestMainExp(MainType.EatMaxEnergy, 1, ExpType.More);
        Assert.True(Badge(f));

        Open(f, 1);
        var menu = Panel(f).menuItems;
        Assert.Equal([false, true], menu.Select(m => m.notify!.ActiveSelf));
        int coins = GameUtils.Coin;
        // Row 0 is the right one because a quest with a waiting reward is listed before those in
        // progress.
        PressRow(f, MainOf(f), 0);
        Assert.Equal(coins + 50, GameUtils.Coin);
        Assert.False(menu[1].notify!.ActiveSelf);
        Flight(f);
        f.Press("HomeManager.ButtonBackQuest");

        Assert.False(Badge(f));
        Assert.DoesNotContain("quests", f.OpenPanels());
    }

    [Fact]
    public void A_reward_left_waiting_lights_the_badge_when_the_house_loads_again()
    {
        var first = new HomeFixture();
        first.Game.QuestMainExp(MainType.BathToday, 1, ExpType.More);

        // The second house shares only the stored preferences and gets no new progress, so its
        // badge can come only from the saved state.
        var again = new HomeFixture(first.Prefs);

        Assert.True(Badge(again));
    }

    [Fact]
    public void A_quest_past_both_of_its_steps_is_listed_first_until_both_are_collected_then_last()
    {
        var f = new HomeFixture();
        // The last quest of the list is taken on purpose: if it then appears first, the ordering
        // put it there.
        var quest = f.Game.MainMissions[^1];
        Steps(quest, (3, 7), (10, 9));
        f.Game.QuestMainExp(quest.type, 10, ExpType.More);
        Open(f, 1);
        var tab = MainOf(f);
        var first = tab.items[0];

        Assert.Same(quest, tab.Missions[0]);
        // The text shows the raw progress against the current step's target, while the bar stops
        // at full although 10/3 is more than 1.
        Assert.Equal("10/3", first.valueText.Value);
        Assert.Equal(1f, first.slider.FillAmount);
        Assert.Equal("7", first.giftText.Value);
        Assert.Equal("Collect", first.btnText.Value);

        int coins = GameUtils.Coin;
        PressRow(f, tab, 0);
        // Collecting moves the quest to its second step, whose target of 10 is also reached, so it
        // keeps the first row and can be collected again.
        Assert.Same(quest, tab.Missions[0]);
        Assert.Equal("10/10", first.valueText.Value);
        Assert.Equal(MissionType.Collect, first.State);
        Assert.Equal(coins + 7, GameUtils.Coin);

        Flight(f);
        PressRow(f, tab, 0);
        int last = tab.Missions.Count - 1;
        Assert.Same(quest, tab.Missions[last]);
        Assert.Equal(MissionType.Complete, tab.items[last].State);
        // Both rewards together: 7 + 9 = 16.
        Assert.Equal(coins + 16, GameUtils.Coin);
    }

    [Fact]
    public void The_row_button_shows_go_with_an_arrow_in_progress_collect_alone_when_reached_and_nothing_when_done()
    {
        var f = new HomeFixture();
        var quest = f.Game.DailyMissions[0];
        Steps(quest, (1, 10));
        Open(f, 0);
        var item = Daily(f).items[0];
        Assert.Equal(["Go", "arrow"], Shown(item));

        // The panel is closed before the progress is added and opened afterwards, so the row is
        // checked as a player would find it on the next visit.
        f.Press("HomeManager.ButtonBackQuest");
        f.Game.QuestDailyExp(quest.type, 1, ExpType.More);
        Open(f, 0);
        Assert.Equal(["Collect"], Shown(item));

        f.Press(Row, 0);
        // Once collected, the quest moves to the end, so its row is found through the number of
        // missions and is no longer row 0.
        var done = Daily(f).items[Daily(f).Missions.Count - 1];
        Assert.Same(quest, Daily(f).Missions[^1]);
        Assert.Empty(Shown(done));
    }

    /// <summary>
    /// Lists what the row button displays. It relies on the order of the button's children: the
    /// label first, the arrow second.
    /// </summary>
    private static List<string> Shown(QuestItem item)
    {
        var shown = new List<string>();
        var children = item.button.GameObject.Children;
        if (children[0].ActiveSelf) shown.Add(item.btnText.Value);
        if (children[1].ActiveSelf) shown.Add("arrow");
        return shown;
    }

    [Fact]
    public void A_reward_of_twelve_counts_up_two_per_coin_and_ends_on_the_exact_balance()
    {
        var f = new HomeFixture();
        var quest = f.Game.DailyMissions[0];
        Steps(quest, (1, 12));
        f.Game.QuestDailyExp(quest.type, 1, ExpType.More);
        Open(f, 0);
        var counter = f.Home.statsUi;
        int before = GameUtils.Coin;

        f.Press(Row, 0);
        Assert.Equal(before + 12, GameUtils.Coin);
        // Starts with the value right after the press and then records only changes, so the list
        // holds each step of the count once, in order.
        var seen = new List<int> { counter.Coin };
        for (int i = 0; i < 240; i++)
        {
            f.Frames(1);
            if (counter.Coin != seen[^1]) seen.Add(counter.Coin);
        }

        Assert.Equal(before + 12, seen[^1]);
        Assert.Contains(before + 2, seen);
        Assert.Contains(before + 8, seen);
        // Allowed values are the even steps from 0 to 10 above the old balance, and the final
        // balance of 12. An odd amount or an overshoot fails and is named in the message.
        Assert.All(seen, v => Assert.True(v == before + 12 || (v - before) % 2 == 0 && v <= before + 10, $"the counter showed {v}"));
        // A list equal to its sorted self never went down, so the counter did not jump back on the
        // way.
        Assert.Equal(seen.OrderBy(v => v), seen);
    }

    [Fact]
    public void Pressing_a_collected_quest_again_before_the_coins_land_pays_only_once()
    {
        var f = new HomeFixture();
        var quest = f.Game.DailyMissions[0];
        Steps(quest, (1, 25));
        f.Game.QuestDailyExp(quest.type, 1, ExpType.More);
        Open(f, 0);
        int before = GameUtils.Coin;

        f.Press(Row, 0);
        // The collected quest has moved to the end of the list, where it is pressed again.
        f.Press(Row, Daily(f).Missions.Count - 1);
        Flight(f);

        Assert.Equal(before + 25, GameUtils.Coin);
        // The counter is compared only after the flight. It would stand 25 too high if the second
        // press had sent coins of its own.
        Assert.Equal(before + 25, f.Home.statsUi.Coin);
        Assert.Contains("quests", f.OpenPanels());
    }

    [Theory]
    [InlineData(DailyType.Bath, "room:Bathroom")]
    [InlineData(DailyType.Tooth, "room:Bathroom")]
    [InlineData(DailyType.EatChili, "room:Kitchen")]
    [InlineData(DailyType.Sleep, "room:Bedroom")]
    [InlineData(DailyType.BuyRamen, "shop")]
    [InlineData(DailyType.ScoreWhack200, "games")]
    public void A_daily_quest_in_progress_closes_the_panel_and_goes_where_it_is_done(DailyType type, string place)
    {
        var f = new HomeFixture();
        // The day's list need not hold the wanted type, so the first quest is given it. This comes
        // before Open, so the row is already shown with that type.
        f.Game.DailyMissions[0].type = type;
        Open(f, 0);
        f.Press(Row, 0);
        Assert.Equal(place, Where(f));
    }

    [Theory]
    [InlineData(MainType.BuySleepingPills, "room:Bedroom")]
    [InlineData(MainType.OpenSkinPurpleBanana, "wardrobe")]
    [InlineData(MainType.BathToday, "room:Bathroom")]
    [InlineData(MainType.EatNotGrimace, "room:Kitchen")]
    [InlineData(MainType.Pass30Magic, "games")]
    [InlineData(MainType.LiveStream, "games")]
    public void A_main_quest_in_progress_closes_the_panel_and_goes_where_it_is_done(MainType type, string place)
    {
        var f = new HomeFixture();
        Open(f, 1);
        PressRow(f, MainOf(f), RowOf(MainOf(f), type));
        Assert.Equal(place, Where(f));
    }

    // The open panel, else the room shown; the quest panel must have closed.
    private static string Where(HomeFixture f)
    {
        var panels = f.OpenPanels();
        Assert.DoesNotContain("quests", panels);
        return panels.Count > 0 ? string.Join(",", panels) : "room:" + f.Home.Room;
    }

    [Fact]
    public void A_quest_whose_place_is_the_current_room_closes_the_panel_and_stays()
    {
        var f = new HomeFixture();
        // Moves to the kitchen first, which is where an Eat quest leads, so the press has no room
        // left to change to.
        f.Press("HomeManager.SwitchRoom", 1);
        f.Game.DailyMissions[0].type = DailyType.Eat;
        Open(f, 0);
        f.Press(Row, 0);
        Assert.Equal("room:Kitchen", Where(f));
    }

    [Fact]
    public void A_finished_quest_does_nothing_when_pressed()
    {
        var f = new HomeFixture();
        var quest = f.Game.DailyMissions[0];
        Steps(quest, (1, 10));
        f.Game.QuestDailyExp(quest.type, 1, ExpType.More);
        // Collects through the game and not through the row. The only step is then paid, and the
        // panel opens with the quest already finished and listed last.
        f.Game.QuestDailyCollect(quest);
        Open(f, 0);
        int last = Daily(f).Missions.Count - 1;
        int coins = GameUtils.Coin;

        f.Press(Row, last);

        Assert.Equal(coins, GameUtils.Coin);
        Assert.Contains("quests", f.OpenPanels());
        // Still the room the house starts in: a finished quest neither pays, nor closes the panel,
        // nor leads anywhere.
        Assert.Equal(global::Home.RoomType.Living, f.Home.Room);
    }

    [Fact]
    public void The_tabs_switch_pages_keep_the_last_one_open_and_the_open_tab_button_does_nothing()
    {
        var f = new HomeFixture();
        Open(f, 0);
        var panel = Panel(f);
        f.Press("QuestManager.ButtonTab", 0);
        Assert.True(Daily(f).GameObject.ActiveSelf);
        Assert.True(panel.menuItems[0].IsOn);

        f.Press("QuestManager.ButtonTab", 1);
        Assert.False(Daily(f).GameObject.ActiveSelf);
        Assert.True(MainOf(f).GameObject.ActiveSelf);
        Assert.Equal([false, true], panel.menuItems.Select(m => m.IsOn));

        f.Press("HomeManager.ButtonBackQuest");
        f.Press("HomeManager.ButtonQuest");
        // Closing the panel does not reset the page, so it comes back on the main quests without a
        // tab press.
        Assert.Equal(1, panel.Tab);
        Assert.True(MainOf(f).GameObject.ActiveSelf);
        // Exactly one visible row per quest: none missing, and no spare row left showing.
        Assert.Equal(f.Game.MainMissions.Count, MainOf(f).items.Count(i => i.GameObject.ActiveSelf));
    }
}
