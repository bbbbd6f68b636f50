using Clothes;
using Do;
using Quest;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// The house's panels on a canvas above its interface: the mini-game list, the food shop and the
/// wardrobe fill the screen in place of the room; the quests and the settings lie over the room on a
/// dark backdrop that catches every press. The rating prompt has a canvas of its own above them
/// (<see cref="RatePromptBuilder"/>).
/// </summary>
internal static class HomePanels
{
    public const int PanelOrder = 20;

    /// <summary>The mini-games in the order of their ids, with the names the player sees.</summary>
    public static readonly string[] GameNames = ["games.whack", "games.hungry", "games.blocks", "games.stall"];
    private static readonly string[] GameRewards = ["games.rewardWhack", "games.rewardHungry", "games.rewardBlocks", "games.rewardStall"];
    private static readonly string[] RewardIcons = ["ui/coin", "ui/coin", "icon/quest", "ui/coin"];
    // Each card takes a tint of its game's own colour over the cream panel.
    private static readonly Color[] CardTints = [Color.FromHex("#F0FCF2"), Color.FromHex("#EEF7FD"), Color.FromHex("#F7F0FD"), Color.FromHex("#FFF0E6")];

    public static void Build(Scene scene, HomeManager home, GameObject hud, GameObject questNotify)
    {
        var canvas = HomeScene.HudCanvas(scene, "Panels", PanelOrder);

        var games = FullScreen(canvas, "ListGame", "games.title", home.ButtonBackPlay);
        var cards = games.Parent!.AddComponent<GameCards>();
        for (int i = 0; i < GameNames.Length; i++) cards.stats.Add(GameCard(games, home, i));
        var note = Picture(games, "FeelingNote", "ui/caption", 540, 1700, 900, 90);
        note.Color = Paper;
        Picture(note.GameObject, "Heart", "ui/heart", -390, 0, 64, 60, centred: true);
        Label(note.GameObject, "Text", "games.feeling", CaptionSize, 30, 0, 780, 80, bold: true, centred: true).Color = Cocoa;
        home.listGame = games.Parent!;

        var shop = FullScreen(canvas, "Shop", "shop.title", home.ButtonBackShop);
        home.shop = shop.Parent!.AddComponent<Shop>();
        ShopBuilder.Fill(scene, shop, home);

        var wardrobe = FullScreen(canvas, "Wardrobe", "wardrobe.title", home.ButtonBackClothes, false);
        home.clothesManager = wardrobe.Parent!.AddComponent<ClothesManager>();
        WardrobeBuilder.Fill(scene, wardrobe, home);

        var quests = Window(canvas, "Quests", "quests.title", 920, 1240, home.ButtonBackQuest);
        var questManager = quests.AddComponent<QuestManager>();
        questManager.notify = questNotify;
        home.questManager = questManager;
        QuestBuilder.Fill(scene, quests.Find("Window")!, home);

        home.setting = BuildSetting(canvas, home);
        home.setting.microphonePage = MicrophonePageBuilder.Build(scene);
        RatePromptBuilder.Build(scene);
        BuildMarketing(hud, canvas);
    }

    // A game's card: its picture, name, best score or level, and what it pays; the whole card starts the game.
    private static Text GameCard(GameObject list, HomeManager home, int id)
    {
        var card = Picture(list, "ButtonGame" + id, "ui/panel", 540, 430 + 300 * id, 980, 280);
        card.Color = CardTints[id];
        Pressable(card).Bind(home.ButtonGame, id);
        var go = card.GameObject;
        Picture(go, "Picture", GameCardArt.Names[id], -340, 0, 220, 220, centred: true);
        var name = Label(go, "Name", GameNames[id], HeadingSize - 4, 110, 62, 560, 70, bold: true, centred: true);
        name.Alignment = Alignment.MiddleLeft;
        var stat = Label(go, "Best", "", BodySize - 2, 110, 0, 560, 56, bold: true, centred: true);
        stat.Alignment = Alignment.MiddleLeft;
        stat.Color = Cocoa;
        Picture(go, "RewardIcon", RewardIcons[id], -150, -64, 56, 56, centred: true);
        var reward = Label(go, "Reward", GameRewards[id], CaptionSize + 2, 140, -64, 520, 50, bold: true, centred: true);
        reward.Alignment = Alignment.MiddleLeft;
        reward.Color = Cocoa;
        Picture(go, "Go", "ui/arrow-right", 400, 0, 100, 100, centred: true);
        return stat;
    }

    // A panel in place of the room: [0] its content, [1] the white flash that covers it while it opens.
    private static GameObject FullScreen(GameObject canvas, string name, string title, Action close) =>
        FullScreen(canvas, name, title, close, closeArgument: null);

    private static GameObject FullScreen(GameObject canvas, string name, string title, Action<bool> close, bool showAds) =>
        FullScreen(canvas, name, title, null, (close, showAds));

    private static GameObject FullScreen(GameObject canvas, string name, string title, Action? close, (Action<bool> Handler, bool Argument)? closeArgument)
    {
        var panel = canvas.CreateChild(name, isUi: true);
        panel.RectTransform!.Stretch();
        var content = panel.CreateChild("Content", isUi: true);
        content.RectTransform!.Stretch();
        Cover(content, "Backdrop", Cream, catchesPointer: true);
        Picture(content, "Header", "ui/title-card", 540, 150, 760, 170);
        Label(content, "Title", title, TitleSize, 540, 160, 700, 110, bold: true);
        var back = Picture(content, "ButtonBack", "ui/arrow-left", 110, 150, 120, 120);
        var button = Pressable(back);
        if (close != null) button.Bind(close);
        else if (closeArgument is { } c) button.Bind(c.Handler, c.Argument);

        var flash = Cover(panel, "Flash", Color.White, catchesPointer: true);
        flash.GameObject.SetActive(false);
        panel.AddComponent<Fade>().fade = flash;
        panel.SetActive(false);
        return content;
    }

    // A panel over the room: a backdrop that takes every press and a window with a title and a close button.
    private static GameObject Window(GameObject canvas, string name, string title, float width, float height, Action close)
    {
        var panel = canvas.CreateChild(name, isUi: true);
        panel.RectTransform!.Stretch();
        Cover(panel, "Backdrop", Dim, catchesPointer: true);
        var window = Picture(panel, "Window", "ui/panel", 0, 0, width, height, centred: true).GameObject;
        window.GetComponent<Image>()!.RaycastTarget = true;
        Label(window, "Title", title, TitleSize, 0, height / 2 - 110, width - 260, 110, bold: true, centred: true);
        CloseButton(window, width / 2 - 80, height / 2 - 80).Bind(close);
        panel.SetActive(false);
        return panel;
    }

    private static Setting BuildSetting(GameObject canvas, HomeManager home)
    {
        var panel = Window(canvas, "Settings", "settings.title", 900, 1400, home.ButtonBackSetting);
        var setting = panel.AddComponent<Setting>();
        var window = panel.Find("Window")!;
        setting.sound = VolumeSlider(window, "Sound", "settings.sound", 330);
        setting.sound.Bind(setting.OnChangeSound);
        setting.music = VolumeSlider(window, "Music", "settings.music", 110);
        setting.music.Bind(setting.OnChangeMusic);
        LanguageRow(window, setting, -80);
        TextButton(window, "ButtonMicrophone", "ui/button-large", "settings.microphone", 0, -380, centred: true).Bind(setting.ButtonMicrophone);
        FullScreenRow(window, setting, -560);
        return setting;
    }

    // Full screen, as F11 switches it: the caption on the left, the switch showing On or Off on the right.
    private static void FullScreenRow(GameObject window, Setting setting, float y)
    {
        Label(window, "FullScreenLabel", "settings.fullScreen", HeadingSize, -190, y, 400, 80, bold: true, centred: true);
        var button = TextButton(window, "ButtonFullScreen", "ui/button-medium", "settings.off", 200, y, centred: true);
        button.Bind(setting.ButtonFullScreen);
        setting.fullScreen = button.GetComponent<Image>()!;
        setting.fullScreenText = button.GameObject.Find("Label")!.GetComponent<Text>()!;
    }

    // The two languages side by side, each written in its own language; the one in use is green.
    private static void LanguageRow(GameObject window, Setting setting, float y)
    {
        Label(window, "LanguageLabel", "settings.language", HeadingSize, 0, y, 700, 80, bold: true, centred: true);
        setting.languageOn = Sprite("ui/button-medium-green");
        setting.languageOff = Sprite("ui/button-medium");
        var english = TextButton(window, "ButtonEnglish", "ui/button-medium", "settings.english", -180, y - 120, centred: true);
        english.Bind(setting.ButtonEnglish);
        setting.english = english.GetComponent<Image>()!;
        var vietnamese = TextButton(window, "ButtonVietnamese", "ui/button-medium", "settings.vietnamese", 180, y - 120, centred: true);
        vietnamese.Bind(setting.ButtonVietnamese);
        setting.vietnamese = vietnamese.GetComponent<Image>()!;
    }

    private static Slider VolumeSlider(GameObject window, string name, string caption, float y)
    {
        Label(window, name + "Label", caption, HeadingSize, -230, y + 10, 300, 80, bold: true, centred: true);
        var back = Picture(window, name + "Slider", "ui/slider-back", 60, y - 70, 640, 52, centred: true);
        back.RaycastTarget = true;
        var fillArea = back.GameObject.CreateChild("FillArea", isUi: true);
        fillArea.RectTransform!.Stretch();
        var fill = Picture(fillArea, "Fill", "ui/slider-fill", 0, 0, 0, 0, centred: true);
        fill.RectTransform.Stretch();
        var handleArea = back.GameObject.CreateChild("HandleArea", isUi: true);
        handleArea.RectTransform!.Stretch();
        var knob = Picture(handleArea, "Knob", "ui/slider-knob", 0, 0, 96, 96, centred: true);
        knob.RaycastTarget = true;
        var slider = back.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = knob.RectTransform;
        return slider;
    }

    // The capture panel is kept hidden; testers reach its handlers through the driver.
    private static void BuildMarketing(GameObject hud, GameObject panels)
    {
        var marketing = hud.CreateChild("Marketing", isUi: true).AddComponent<Marketing>();
        marketing.cvg.Add(hud.AddComponent<CanvasGroup>());
        marketing.cvg.Add(panels.AddComponent<CanvasGroup>());
    }
}
