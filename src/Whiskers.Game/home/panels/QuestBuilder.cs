/*
 * Builds the quest window's controls and hands them to the QuestManager, which holds them in lists
 * matched by index. Fill loads the badge, button and caption lists, then adds the pages, then the
 * tab buttons, and leaves the first tab open. Page makes a tab's scroll view and asks Row for its
 * first row; Row stores the parts that change in a QuestItem.
 */
using System.Numerics;
using Quest;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// Fills the quest window under its title and close button: two tab buttons and, for each tab, a scrolling
/// column holding one row that the tab copies for each of its quests.
/// </summary>
public static class QuestBuilder
{
    /// <summary>
    /// Centred at -120, the list spans 330 down to -570 in a window reaching from 620 to -620. The
    /// tab buttons end at 335, just above it.
    /// </summary>
    private const float ListWidth = 860, ListHeight = 900, ListY = -120;
    private const float RowWidth = 860, RowHeight = 190, RowSpacing = 18;
    /// <summary>
    /// The position in TabNames and TabCaptions is the tab's id, so both must follow the order in
    /// which Fill adds the pages.
    /// </summary>
    private static readonly string[] TabNames = ["Daily", "Main"];
    private static readonly string[] TabCaptions = ["quests.daily", "quests.main"];
    /// <summary>
    /// Paired by index with DifficultyBadges: a new difficulty needs an entry at the same place in
    /// both.
    /// </summary>
    private static readonly string[] DifficultyNames = ["quests.veryEasy", "quests.easy", "quests.normal", "quests.hard", "quests.veryHard"];
    private static readonly string[] DifficultyBadges =
        ["ui/button-small-green", "ui/button-small-green", "ui/button-small", "ui/button-small-pink", "ui/button-small-pink"];
    private static readonly Color BarColor = Color.FromHex("#F2B23E");

    /// <param name="content">The quest window: 920 x 1240 design pixels, positions measured from its centre.</param>
    public static void Fill(Scene scene, GameObject content, HomeManager home)
    {
        var manager = home.questManager;
        // These lists are appended to, not replaced, so a second Fill on the same manager would
        // double the entries.
        foreach (string badge in DifficultyBadges) manager.labels.Add(Sprite(badge));
        manager.labelTexts.AddRange(DifficultyNames);
        // By quest state: in progress, reward waiting, every step collected.
        manager.bgButtons.AddRange([Sprite("ui/button-small"), Sprite("ui/button-small-green"), Sprite("ui/star")]);
        // Same state order as bgButtons above; reordering one without the other would pair a
        // caption with the wrong picture.
        manager.stringButtons.AddRange(["quests.go", "quests.collect", "quests.done"]);

        manager.tabs.Add(Page<DailyTab>(content, "Daily"));
        manager.tabs.Add(Page<MainTab>(content, "Main"));
        for (int i = 0; i < TabNames.Length; i++) manager.menuItems.Add(TabButton(content, manager, i));
        for (int i = 0; i < manager.tabs.Count; i++)
        {
            manager.tabs[i].GameObject.SetActive(i == 0);
            manager.menuItems[i].SetState(i == 0);
        }
    }

    private static MenuItem TabButton(GameObject window, QuestManager manager, int id)
    {
        // Ids 0 and 1 give centres -170 and 170; at 320 wide that leaves a gap of 20. A third tab
        // would be centred at 510, outside the window's half width of 460.
        var face = Picture(window, "Tab" + TabNames[id], "ui/tab", -170 + 340 * id, 390, 320, 110, centred: true);
        Pressable(face).Bind(manager.ButtonTab, id);
        Label(face.GameObject, "Label", TabCaptions[id], HeadingSize - 8, 0, -4, 280, 80, bold: true, centred: true);
        var item = face.GameObject.AddComponent<MenuItem>();
        item.bg = face;
        item.bgOn = Sprite("ui/tab-selected");
        item.bgOff = Sprite("ui/tab");
        item.notify = Picture(face.GameObject, "Notify", "ui/notify-dot", 135, 30, 44, 44, centred: true).GameObject;
        item.notify.SetActive(false);
        return item;
    }

    // A scroll view of its own for each tab, so switching tabs keeps each one's place.
    private static T Page<T>(GameObject window, string name) where T : QuestTab, new()
    {
        var page = window.CreateChild(name, isUi: true);
        PlaceCentred(page.RectTransform!, 0, ListY, ListWidth, ListHeight);
        // Draws nothing, but gives touches something to land on between the rows, so a drag
        // started there can still scroll.
        var viewport = page.AddComponent<Image>();
        viewport.Color = Color.Clear;
        viewport.RaycastTarget = true;
        page.AddComponent<RectMask2D>();

        var rows = page.CreateChild("Rows", isUi: true);
        var rect = rows.RectTransform!;
        // Pinned to the page's top edge with the pivot there too, so added height extends
        // downward. The zero width in SizeDelta means exactly as wide as the page.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, RowHeight);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        // Four rows need 8 + 4 x 190 + 3 x 18 + 24 = 846 and fit the 900 high view; a fifth makes
        // 1054 and has to scroll.
        layout.Padding = new RectOffset(0, 0, 8, 24);
        layout.ChildAlignment = Alignment.UpperCenter;
        var scroll = page.AddComponent<ScrollRect>();
        scroll.Content = rect;
        scroll.Viewport = page.RectTransform;

        // The tab sits on the page object itself, so deactivating the tab's object in Fill hides
        // its whole scroll view.
        var tab = page.AddComponent<T>();
        tab.items.Add(Row(rows));
        return tab;
    }

    // Row positions are measured from the row's top-left corner, y down.
    private static QuestItem Row(GameObject rows)
    {
        // Positions are the centres of the parts, hence half the row's size here. The label below,
        // at 115 and 180 wide, covers 25 to 205, and the title starts at 225.
        var back = Picture(rows, "Quest", "ui/coin-counter", RowWidth / 2, RowHeight / 2, RowWidth, RowHeight);
        var row = back.GameObject;
        var item = row.AddComponent<QuestItem>();

        item.label = Picture(row, "Label", "ui/button-small-green", 115, 52, 180, 66);
        item.labelText = Label(item.label.GameObject, "Caption", "", CaptionSize - 2, 0, 3, 160, 50, bold: true, centred: true);
        item.titleText = Label(row, "Title", "", BodySize - 4, 425, 52, 400, 70, bold: true);
        item.titleText.Alignment = Alignment.MiddleLeft;

        var bar = Picture(row, "Progress", "ui/bar-back", 250, 132, 440, 56);
        var fill = bar.GameObject.CreateChild("Fill", isUi: true);
        fill.RectTransform!.Stretch();
        item.slider = fill.AddComponent<Image>();
        item.slider.Sprite = Sprite("ui/bar-fill");
        // A filled image is cut off from the right as its fill amount drops, so progress needs no
        // resizing. The value text is created after it and so draws on top.
        item.slider.Type = ImageType.Filled;
        item.slider.FillMethod = FillMethod.Horizontal;
        item.slider.FillOrigin = FillOrigins.Left;
        item.slider.Color = BarColor;
        item.slider.RaycastTarget = false;
        item.valueText = Label(bar.GameObject, "Value", "", CaptionSize, 0, 2, 400, 50, bold: true, centred: true);

        Picture(row, "Coin", "ui/coin", 510, 132, 64, 64);
        item.giftText = Label(row, "Gift", "", BodySize - 4, 582, 132, 80, 60, bold: true);
        item.giftText.Alignment = Alignment.MiddleLeft;

        // Taking the sprite's own size keeps the button picture from being stretched.
        var size = Sprite("ui/button-small").Size;
        item.button = Picture(row, "Button", "ui/button-small", 740, 95, size.X, size.Y);
        // No handler is bound here, unlike the tab buttons, since this row serves as the pattern
        // for others.
        Pressable(item.button);
        var caption = Label(item.button.GameObject, "Label", "", BodySize, 0, 4, 190, 80, bold: true, centred: true);
        item.btnText = caption;
        var arrow = Picture(item.button.GameObject, "Arrow", "ui/arrow-right", 82, 4, 44, 44, centred: true);
        arrow.GameObject.SetActive(false);
        return item;
    }
}
