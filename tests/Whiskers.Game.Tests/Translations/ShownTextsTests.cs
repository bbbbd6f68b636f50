/*
 * Drives a HomeFixture or a ServicesFixture by named button presses and collects what
 * ShownTextAudit.Faults returns along the way. Walks maps a name to its steps, and WalkNames feeds
 * the names to the theory, so a new entry becomes a test case of its own. Faults are gathered and
 * asserted at the end, so one run reports all it met, with Distinct folding a label caught after
 * several steps. The language comes from the preference store, except in the test that switches it
 * in Settings.
 */
using Do;
using Home;
using Manager;
using Whiskers.Game.Tests.Home;
using Whiskers.Game.Tests.Services;
using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Translations;

/// <summary>
/// Walks the game as a player does, in Vietnamese, and reads every label after each step: every text with
/// words must come from the text tables and read exactly as they give it, so a text written in code (or
/// one a switch of language left behind) fails here.
/// </summary>
public sealed class ShownTextsTests
{
    /// <summary>
    /// Each step acts on the state the one before it left, so order matters: a tab can be pressed
    /// only once its panel is open. An empty list is still a real case, because the theory audits
    /// once before the first step.
    /// </summary>
    private static readonly Dictionary<string, Action<HomeFixture>[]> Walks = new()
    {
        ["the house as it starts"] = [],
        ["every room"] = [h => h.Press("HomeManager.SwitchRoom", 1), h => h.Press("HomeManager.SwitchRoom", 2),
            h => h.Press("BathRoom.ButtonToothMode"), h => h.Run(3f), h => h.Press("BathRoom.ButtonToothBack"), h => h.Run(3f), h => h.Press("HomeManager.SwitchRoom", 3)],
        ["the shop"] = [h => h.Press("HomeManager.ButtonShop"), h => h.Press("Shop.ButtonNextTab"), h => h.Press("Shop.ButtonNextTab")],
        ["the wardrobe"] = [h => h.Press("HomeManager.ButtonClothes"), h => h.Press("ClothesManager.ButtonTab", 1), h => h.Press("ClothesManager.ButtonTab", 2)],
        ["the quests"] = [h => h.Press("HomeManager.ButtonQuest"), h => h.Press("QuestManager.ButtonTab", 1)],
        ["settings and the game list"] = [h => h.Press("HomeManager.ButtonSetting"), h => h.Press("HomeManager.ButtonBackSetting"), h => h.Press("HomeManager.ButtonPlay")],
        ["the microphone page"] = [h => h.Press("HomeManager.ButtonSetting"), h => h.Press("Setting.ButtonMicrophone"), h => h.Press("MicrophonePage.ButtonMicrophone")],
        ["a notice in the dialog"] = [h => DialogManager.Instance!.ShowMessage("save.asideTitle", "save.asideText", TextArg.Plain("prefs.json.broken-2026-03-10"), default, null),
            h => h.Press("DialogManager.ButtonOk")],
        ["the cat's panels"] = [h => h.Home.character.ShowChangeState(Character.GrimaceComing), h => h.Press("Character.ButtonChangeState"),
            h => { h.Game.Angry(GameManager.FullAngry); h.Home.character.AngryMax(); h.Run(4f); },
            h => { GameUtils.Coin = 0; h.Press("Character.ButtonCoinRevival"); }],
        ["the microphone question"] = [h => h.Press("LivingRoom.ButtonRecord")],
        ["whack-a-mouse"] = [h => Play(h, 0), h => h.Press("GameController.ButtonStart"), h => h.Run(3f),
            h => h.Press("GameController.ButtonX"), h => h.Press("GameController.ButtonYes")],
        ["the drawing puzzle"] = [h => Play(h, 1), h => h.Press("GameController.ButtonBack", true)],
        ["the block puzzle"] = [h => Play(h, 2), h => h.Press("GameController.ButtonNext"), h => h.Press("GameController.ButtonPlay"),
            h => h.Engine.FindComponent<global::BlockPuzzle.GameController>()!.FinalGame()],
        ["the candy stall"] = [h => Play(h, 3), h => h.Press("GameController.ButtonStartLiveStream"), h => h.Run(8f),
            h => h.Press("LiveStream.ButtonQuest"), h => h.Run(1f), h => h.Press("GameController.ButtonBack")],
    };

    public static TheoryData<string> WalkNames => new(Walks.Keys);

    [Theory]
    [MemberData(nameof(WalkNames))]
    public void Every_shown_text_is_a_text_of_the_tables_in_the_language_chosen(string walk)
    {
        var house = Vietnamese();
        var faults = ShownTextAudit.Faults(house.Engine);
        foreach (var step in Walks[walk])
        {
            step(house);
            // Gives what the step started half a second of game time to appear before the labels
            // are read.
            house.Run(0.5f);
            faults.AddRange(ShownTextAudit.Faults(house.Engine));
        }
        // The audit compares with whatever language is current, so an English house could pass it
        // too; this line makes the empty list mean Vietnamese.
        Assert.Equal(Language.Vie, Texts.Language);
        Assert.Empty(faults.Distinct());
    }

    // Everything built in English reads Vietnamese once Settings switches, panels opened later too.
    [Fact]
    public void A_switch_in_settings_changes_every_text_already_built()
    {
        var house = new HomeFixture();
        new WhiskersGame().Configure(house.Engine);
        // The shop is opened and closed before the switch, so its labels already exist when the
        // language changes. This test first opens the wardrobe and the quests after it, which
        // covers labels shown later.
        foreach (string press in new[] { "HomeManager.ButtonShop", "HomeManager.ButtonBackShop", "HomeManager.ButtonSetting", "Setting.ButtonVietnamese" })
        {
            house.Press(press);
            house.Run(0.5f);
        }
        // Read while Settings is still open, so the panel that made the switch is audited as well.
        var faults = ShownTextAudit.Faults(house.Engine);
        house.Press("HomeManager.ButtonBackSetting");
        house.Run(0.5f);
        foreach (var (open, close) in new[] { ("HomeManager.ButtonShop", "HomeManager.ButtonBackShop"), ("HomeManager.ButtonClothes", "HomeManager.ButtonBackClothes"), ("HomeManager.ButtonQuest", "HomeManager.ButtonBackQuest") })
        {
            house.Press(open);
            house.Run(0.5f);
            faults.AddRange(ShownTextAudit.Faults(house.Engine));
            house.Press(close, close.EndsWith("Clothes", StringComparison.Ordinal) ? false : null);
            house.Run(0.5f);
        }
        Assert.Equal(Language.Vie, Texts.Language);
        Assert.Empty(faults.Distinct());
    }

    [Fact]
    public void The_consent_form_and_the_sponsor_break_read_in_the_language_chosen()
    {
        // Loading is not waited for here, because the consent form still has to be answered;
        // WaitLoad comes only after ButtonAcceptAll.
        var services = new ServicesFixture(prefs: VietnamesePrefs()).Start(attended: true, waitLoad: false);
        var faults = new List<string>();
        void Look(float seconds)
        {
            services.Run(seconds);
            faults.AddRange(ShownTextAudit.Faults(services.Engine));
        }
        Look(10f);
        services.Press("ConsentFormView.ButtonChoosePurposes");
        Look(0.5f);
        services.Press("ConsentFormView.ButtonBackToSummary");
        services.Press("ConsentFormView.ButtonAcceptAll");
        services.WaitLoad();
        services.Request();
        // Two looks, one and then three seconds after the request, catch labels that change while
        // the break runs.
        Look(1f);
        Look(2f);
        Assert.Equal(Language.Vie, Texts.Language);
        Assert.Empty(faults.Distinct());
    }

    private static MemoryPreferenceStore VietnamesePrefs()
    {
        var prefs = new MemoryPreferenceStore();
        // The key is the package identifier followed by KEY_LANGUAGE, the one the Settings buttons
        // write, and 2 is Vietnamese. It must be in the store before the fixture is built on it.
        prefs.SetInt(new Whiskers.Platform.Application.DesktopApplicationInfo().PackageIdentifier + LanguageManager.KEY_LANGUAGE, 2);
        return prefs;
    }

    private static HomeFixture Vietnamese()
    {
        var house = new HomeFixture(VietnamesePrefs());
        new WhiskersGame().Configure(house.Engine);
        return house;
    }

    /// <summary>
    /// Returns only when loading has ended, so the next step can press the game's own buttons. The
    /// index is the place in the game list: 0 whack-a-mouse, 1 the drawing puzzle, 2 the block
    /// puzzle, 3 the candy stall.
    /// </summary>
    private static void Play(HomeFixture house, int game)
    {
        house.Press("HomeManager.ButtonPlay");
        house.Run(0.5f);
        house.Press("HomeManager.ButtonGame", game);
        house.WaitLoad();
    }
}
