/*
 * Builds the wardrobe panel and hands its parts to the ClothesManager found on the home
 * controller. Fill lays the stage and the cat's preview first, then a group holding the sheet, the
 * three pages and the tab buttons, so the group lies over the preview. ItemGrid makes the skins
 * and hats pages around one template card, and Themes builds a card for each room theme. Pages and
 * tab buttons are added in the same order, which pairs a button's id with its page.
 */
using System.Numerics;
using Clothes;
using Clothes.Data;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// Fills the wardrobe panel: the cat's preview on a stage at the top, and below it a sheet with three tab
/// buttons over the skins grid, the hats grid and the room themes. The sheet rises over the stage for the themes.
/// </summary>
public static class WardrobeBuilder
{
    /// <summary>
    /// Measured from the group's top. The tab buttons are centred on TabTop and 120 high, so they
    /// straddle the sheet's upper edge and end at 120; pages start 10 below them.
    /// </summary>
    private const float TabTop = 60, SheetInset = 20, PageTop = 130;
    private static readonly string[] TabIcons = ["icon/wardrobe", "wardrobe/hat_cap", "icon/room-living"];
    /// <summary>
    /// Matched to TabIcons by index, so a new tab needs an entry in both.
    /// </summary>
    private static readonly float[] TabIconScales = [0.62f, 0.36f, 0.62f];
    private static readonly string[] ThemeNames = ["wardrobe.themeBasic", "wardrobe.themeWinter"];
    /// <summary>
    /// Read with the same index as ThemeNames and without a check of its own, so it must be at
    /// least as long.
    /// </summary>
    private static readonly string[] ThemeCaptions = ["wardrobe.themeBasicRooms", "wardrobe.themeWinterRooms"];

    /// <param name="content">The panel's content object (design-pixel layout from the top-left, like the rest of the house).</param>
    public static void Fill(Scene scene, GameObject content, HomeManager home)
    {
        ArgumentNullException.ThrowIfNull(content);
        var clothes = home.clothesManager;
        clothes.itemBgs.AddRange([Sprite("ui/card-equipped"), Sprite("ui/panel"), Sprite("ui/panel"), Sprite("ui/panel"), Sprite("ui/panel")]);
        clothes.itemButtons.AddRange([Sprite("ui/button-small-pink"), Sprite("ui/button-small"), Sprite("ui/button-small-green")]);

        Picture(content, "Stage", "ui/panel", 540, 610, 820, 640);
        clothes.anim = Preview(content);

        // The group is stretched over the content with its top edge set by ItemsTop. The manager
        // receives the rectangle, so moving that edge carries the sheet, pages and buttons
        // together.
        var group = content.CreateChild("Group", isUi: true);
        var rect = group.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = new Vector2(0, ClothesManager.ItemsTop);
        clothes.group = rect;
        // The page's own cream behind the tab buttons, so the preview never shows between them when the sheet rises.
        var bar = Picture(group, "TabBar", "ui/white", 540, TabTop / 2, 1080, TabTop);
        bar.Color = Cream;
        bar.PreserveAspect = false;
        // The zero position and size are placeholders; Inset replaces them with margins, so the
        // sheet follows the group when its height changes.
        var sheet = Picture(group, "Sheet", "ui/panel", 0, 0, 0, 0);
        Inset(sheet.RectTransform, SheetInset, TabTop, SheetInset, 0);
        sheet.RaycastTarget = true;

        // Skins, hats, themes: the order must match TabIcons, because the number a tab button
        // sends is its index there.
        clothes.tabs.Add(ItemGrid<BodyTab>(group, "Skins"));
        clothes.tabs.Add(ItemGrid<HatTab>(group, "Hats"));
        clothes.tabs.Add(Themes(group));
        // The buttons come last so that they lie over the sheet's edge.
        for (int i = 0; i < TabIcons.Length; i++) clothes.menuItems.Add(TabButton(group, clothes, i));
    }

    private static SkeletonGraphic Preview(GameObject content)
    {
        var node = Node(content, "Preview", 540, 640, 520, 520);
        var anim = node.AddComponent<SkeletonGraphic>();
        anim.Fit = SkeletonFit.FitRect;
        // The preview takes no pointer input.
        anim.RaycastTarget = false;
        return anim;
    }

    private static MenuItem TabButton(GameObject group, ClothesManager clothes, int id)
    {
        // The three buttons stand at x 300, 540 and 780, centred on the panel.
        var bg = Picture(group, "Tab" + id, "ui/tab", 300 + 240 * id, TabTop, 220, 120);
        Pressable(bg).Bind(clothes.ButtonTab, id);
        var icon = Picture(bg.GameObject, "Icon", TabIcons[id], 0, 0, 10, 10, centred: true);
        icon.Transform.LocalScale = new Vector3(TabIconScales[id], TabIconScales[id], 1);
        var item = bg.GameObject.AddComponent<MenuItem>();
        item.bg = bg;
        item.bgOn = Sprite("ui/tab-selected");
        item.bgOff = Sprite("ui/tab");
        item.icon = icon;
        // Both states use one picture, so the selected tab differs in its background and in the
        // icon's position, 6 up instead of 8 down.
        item.iconOn = item.iconOff = icon.Sprite!;
        item.anchoredOn = new Vector2(0, 6);
        item.anchoredOff = new Vector2(0, -8);
        // Called after the fields are filled, so the item has its sprites and positions when it
        // takes the unselected state.
        item.SetState(false);
        return item;
    }

    // A scrolling grid of cards; the first card is the one the tab copies.
    private static T ItemGrid<T>(GameObject group, string name) where T : ClothesTab, new()
    {
        var page = Page(group, name);
        var viewport = page.AddComponent<Image>();
        // Invisible, but still a pointer target, so a drag that starts in a gap between cards
        // reaches the scrolling page.
        viewport.Color = Color.Clear;
        viewport.RaycastTarget = true;
        page.AddComponent<RectMask2D>();
        var grid = page.CreateChild("Grid", isUi: true);
        var rect = grid.RectTransform!;
        // Anchored and pivoted at the page's top, so the grid takes the page's width and a change
        // of height extends it downwards.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, 300);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.ColumnCount = 4;
        // Must match Width and Height in WardrobeCardBuilder. Four cells and three gaps take 4 *
        // 232 + 3 * 12 = 964 of the page's 1020.
        layout.CellSize = new Vector2(232, 290);
        layout.Spacing = new Vector2(12, 18);
        layout.Padding = new RectOffset(0, 0, 16, 24);
        layout.ChildAlignment = Alignment.UpperCenter;
        var scroll = page.AddComponent<ScrollRect>();
        scroll.Content = rect;
        scroll.Viewport = page.RectTransform;

        var tab = page.AddComponent<T>();
        tab.items.Add(WardrobeCardBuilder.Card(grid));
        return tab;
    }

    private static ThemeTab Themes(GameObject group)
    {
        var page = Page(group, "Themes");
        var tab = page.AddComponent<ThemeTab>();
        tab.buttonSprites.AddRange([Sprite("ui/button-medium-green"), Sprite("ui/button-medium")]);
        // Stops at the shorter list, so a theme without a name here gets no card.
        for (int i = 0; i < RoomArt.Themes.Count && i < ThemeNames.Length; i++)
        {
            // Cards are 630 high in steps of 660, which leaves 30 between them.
            var card = Picture(page, "Theme" + i, "ui/panel", 510, 330 + 660 * i, 960, 630);
            var go = card.GameObject;
            var item = go.AddComponent<ThemeItem>();
            foreach (string room in RoomArt.Rooms) item.icons.Add(Sprite(RoomArt.Name(RoomArt.Themes[i], room)));
            // Starts on the first room; RoomArt.Rooms must not be empty, or the index fails.
            item.icon = Picture(go, "Picture", "ui/white", 250, 315, 300, 532);
            item.icon.Type = ImageType.Simple;
            item.icon.Sprite = item.icons[0];
            Picture(go, "Frame", "ui/picture-frame", 250, 315, 332, 564);
            Pressable(Picture(go, "Previous", "ui/arrow-left", 60, 315, 100, 100)).Bind(tab.ButtonPrevious, i);
            Pressable(Picture(go, "Next", "ui/arrow-right", 440, 315, 100, 100)).Bind(tab.ButtonNext, i);
            Label(go, "Name", ThemeNames[i], HeadingSize, 720, 200, 400, 90, bold: true);
            Label(go, "Rooms", ThemeCaptions[i], BodySize - 2, 720, 310, 400, 130);
            var button = TextButton(go, "ButtonTheme" + i, "ui/button-medium", "wardrobe.equip", 720, 470);
            button.Bind(tab.ButtonClick, i);
            // The three lists grow together, so index i means the same theme in each and in the
            // numbers bound to the buttons.
            tab.themeItems.Add(item);
            tab.buttons.Add((Image)button.TargetGraphic!);
            // Relies on TextButton naming its text object "Label"; renaming it there would break
            // this lookup.
            tab.buttonsTexts.Add(button.GameObject.Find("Label")!.GetComponent<Text>()!);
        }
        return tab;
    }

    // The area of one tab inside the sheet, under the tab buttons.
    private static GameObject Page(GameObject group, string name)
    {
        var page = group.CreateChild(name, isUi: true);
        // Margins of 30 at the sides, 130 above and 20 below turn a 1080 wide group into a 1020
        // wide page. It starts hidden.
        Inset(page.RectTransform!, SheetInset + 10, PageTop, SheetInset + 10, 20);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Stretches the rectangle over its parent with a margin on each side. Offsets run right and up
    /// from the anchors, so the right and top margins are negated: 30, 130, 30, 20 becomes (30, 20)
    /// and (-30, -130).
    /// </summary>
    private static void Inset(RectTransform rect, float left, float top, float right, float bottom)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
    }
}
