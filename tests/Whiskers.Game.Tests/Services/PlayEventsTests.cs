/*
 * Plays short scripted sessions through ScenarioRun.Play and checks the events they leave behind.
 * Areas pairs each script with the names it must produce, and the theory appends an `events`
 * command whose answer is the list the driver saw. Two rules are then checked: the expected names
 * occur in the written list in order, with others allowed between them, and the driver's list is
 * an exact prefix of the written one.
 */
namespace Whiskers.Game.Tests.Services;

/// <summary>
/// A short play of each area of the game through the driver, headless, as a player presses: every event the
/// play should send reaches analytics and is written to <c>events.jsonl</c>, in the order it happened.
/// </summary>
public sealed class PlayEventsTests
{
    /// <summary>
    /// `ad success` must come before ButtonEnergy, because it sets how the video that press asks
    /// for will end. The tap near the end accounts for CAT_VER100_SLAP, the last name expected, so
    /// it has to follow the potion's reward.
    /// </summary>
    private const string House = """
        waitload
        press HomeManager.ButtonShop
        wait 0.5
        press Shop.ButtonBuy 3
        wait 0.3
        press HomeManager.ButtonBackShop
        wait 0.5
        press HomeManager.ButtonClothes
        wait 0.5
        press HomeManager.ButtonBackClothes false
        wait 0.5
        press HomeManager.ButtonQuest
        wait 0.5
        press HomeManager.ButtonBackQuest
        press HomeManager.ButtonSetting
        wait 0.5
        press HomeManager.ButtonBackSetting
        press HomeManager.ButtonPlay
        wait 0.5
        press HomeManager.ButtonBackPlay
        wait 0.5
        ad success
        press HomeManager.ButtonEnergy
        wait 4
        tap 540 1000
        wait 2
        """;

    /// <summary>
    /// The microphone and its permission are set before the first press of the record button. A
    /// single `ad success` serves all three videos of this play, the balloon, the sleeping potion
    /// and the kitchen one: each has its own ADS_REWARDVIDEO_TOTAL in the expected list.
    /// </summary>
    private const string Rooms = """
        waitload
        mic silent
        permission grant
        press LivingRoom.ButtonRecord
        wait 0.5
        press LivingRoom.ButtonRecord
        wait 0.5
        press LivingRoom.ButtonRecord
        wait 0.5
        ad success
        press LivingRoom.ButtonNext
        press LivingRoom.ItemClick
        wait 1
        press HomeManager.SwitchRoom 2
        wait 0.5
        press BathRoom.ButtonToothMode
        wait 2
        press BathRoom.ButtonToothBack
        wait 2
        press HomeManager.SwitchRoom 3
        wait 0.5
        press BedRoom.ButtonLight
        wait 1
        press BedRoom.ButtonSleepingPills
        wait 4
        press HomeManager.SwitchRoom 1
        wait 0.5
        press Kitchen.ButtonFood
        wait 0.5
        press Kitchen.ButtonFood
        wait 6
        """;

    // The remote wait of 150 s is 2.5 minutes, which names the revival test group AB_2p.
    private const string Revival = """
        remote KEY_REVIVAL_TIME 150
        waitload
        call GameManager.Angry 85
        tap 540 1000
        wait 8
        ad success
        press Character.ButtonSkipRevival
        wait 1
        """;

    // The skins the player owns come first; the fifth locked card is the pumpkin, paid in videos.
    private const string Wardrobe = """
        waitload
        press HomeManager.ButtonClothes
        wait 1
        drag 540 1600 540 1000 0.5
        wait 0.5
        ad success
        press ClothesTab.ButtonItemPrice 8
        wait 1
        """;

    /// <summary>
    /// A `waitload` follows each press that changes the scene, so that the next press finds its
    /// button. Entering and leaving are each expected under two names, such as
    /// PLAY_BLOCK_PUZZLE_8X8 and then VER100_PLAY_BLOCK_PUZZLE_8X8.
    /// </summary>
    private const string BlockPuzzle = """
        waitload
        press HomeManager.ButtonPlay
        wait 0.5
        press HomeManager.ButtonGame 2
        waitload
        press GameController.ButtonPlay
        wait 1
        press GameController.ButtonBackToMode
        wait 0.5
        press GameController.ButtonBackToHome
        waitload
        """;

    /// <summary>
    /// The eight seconds after the stream starts leave time for the first mission, whose event name
    /// varies from draw to draw and is therefore expected with a `*`.
    /// </summary>
    private const string CandyStall = """
        waitload
        press HomeManager.ButtonPlay
        wait 0.5
        press HomeManager.ButtonGame 3
        waitload
        press GameController.ButtonStartLiveStream
        wait 8
        """;

    private const string Whack = """
        waitload
        press HomeManager.ButtonPlay
        wait 0.5
        press HomeManager.ButtonGame 0
        waitload
        press GameController.ButtonStart
        wait 2
        """;

    /// <summary>
    /// No start button is pressed here: PLAY_VER100_HUNGRY_001 has to come from entering the game
    /// alone.
    /// </summary>
    private const string Hungry = """
        waitload
        press HomeManager.ButtonPlay
        wait 0.5
        press HomeManager.ButtonGame 1
        waitload
        wait 1
        """;

    /// <summary>
    /// The first value only labels a failure. A name that must occur several times is listed that
    /// many times at its place, as the three video groups of "rooms" are; an event left out of a
    /// list does not fail the test.
    /// </summary>
    public static TheoryData<string, string, string[]> Areas => new()
    {
        {
            "house", House, [
                "BUTTON_CLICK_VER100_SHOP", "BUY_VER100_EGG", "BUTTON_CLICK_VER100_CLOTHES", "BUTTON_CLICK_VER100_QUEST",
                "BUTTON_CLICK_VER100_SETTING", "BUTTON_CLICK_VER100_LIST_MINIGAME", "BUTTON_CLICK_VER100_BACKHOME_LIST_MINIGAME",
                "ADS_REWARDVIDEO_TOTAL", "ad_impression", "AD_REWARD_VER100_MAX_POTION", "CAT_VER100_SLAP",
            ]
        },
        {
            "rooms", Rooms, [
                "VOICE_VER100_TURN_OFF", "VOICE_VER100_TURN_ON",
                "ADS_REWARDVIDEO_TOTAL", "ad_impression", "AD_REWARD_VER100_BALLOON",
                "TOOTHBRUSH_UI_ENTER", "BUTTON_CLICK_VER100_SLEEP",
                "ADS_REWARDVIDEO_TOTAL", "ad_impression", "AD_REWARD_VER100_SLEEPPOTION",
                "ADS_REWARDVIDEO_TOTAL", "ad_impression", "AD_REWARD_GRIMACE", "CAT_VER100_GRIMACESHAKE",
            ]
        },
        { "revival", Revival, ["CAT_VER100_SLAP", "ADS_REWARDVIDEO_TOTAL", "ad_impression", "AD_REWARD_VER100_ANGRY", "AD_REWARD_VER100_ANGRY_AB_2P"] },
        { "wardrobe", Wardrobe, ["BUTTON_CLICK_VER100_CLOTHES", "ADS_REWARDVIDEO_TOTAL", "ad_impression", "BUY_VER100_PUMPKIN"] },
        {
            "block puzzle", BlockPuzzle, [
                "BUTTON_CLICK_VER100_LIST_MINIGAME", "PLAY_BLOCK_PUZZLE_8X8", "VER100_PLAY_BLOCK_PUZZLE_8X8",
                "BACK_HOME_BLOCK_PUZZLE_MATRIX8X8", "VER100_BACK_HOME_BLOCK_PUZZLE_MATRIX8X8",
            ]
        },
        { "candy stall", CandyStall, ["BUTTON_CLICK_VER100_LIST_MINIGAME", "PLAY_VER100_TANGHULU", "TANGHULU_VER100_MISSION_*_START"] },
        { "whack", Whack, ["BUTTON_CLICK_VER100_LIST_MINIGAME", "PLAY_VER100_WHACK"] },
        { "hungry", Hungry, ["BUTTON_CLICK_VER100_LIST_MINIGAME", "PLAY_VER100_HUNGRY_001"] },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_short_play_writes_its_events_in_order(string area, string script, string[] expected)
    {
        // The raw string scripts end without a line break, so the leading one keeps `events` off
        // their last command. Being last, its answer is lines[^1].
        var (lines, written) = ScenarioRun.Play(script + "\nevents\n");
        var sent = lines[^1].EnumerateArray().Select(e => e.GetString()!).ToList();

        Assert.True(IsInOrder(expected, written), $"{area}: expected {string.Join(", ", expected)} in events.jsonl, found {string.Join(", ", written)}");
        // What the driver saw sent is what reached the file (the game's closing step may add more after it).
        Assert.Equal(sent, written.Take(sent.Count));
    }

    /// <summary>
    /// Walks the written names once and moves on in `expected` at each match. With A, C expected
    /// and A, B, C written, `at` goes 1, 1, 2 and the result is true; C, A would stop at 1 and give
    /// false.
    /// </summary>
    private static bool IsInOrder(string[] expected, List<string> written)
    {
        int at = 0;
        foreach (string name in written)
        {
            // The bound is tested first, since names may still follow after the last expected one
            // has been found.
            if (at < expected.Length && Matches(expected[at], name)) at++;
        }
        return at == expected.Length;
    }

    // One '*' stands for the part a random draw picks (the viewers' request).
    private static bool Matches(string pattern, string name)
    {
        int star = pattern.IndexOf('*', StringComparison.Ordinal);
        if (star < 0) return name == pattern;
        // The length test keeps the two halves from sharing characters. For
        // TANGHULU_VER100_MISSION_*_START, 31 long, the name TANGHULU_VER100_MISSION_START fits
        // both halves by using one underscore twice, but its 29 characters fall short of 30. The
        // star may stand for nothing at all.
        return name.Length >= pattern.Length - 1 && name.StartsWith(pattern[..star], StringComparison.Ordinal)
            && name.EndsWith(pattern[(star + 1)..], StringComparison.Ordinal);
    }
}
