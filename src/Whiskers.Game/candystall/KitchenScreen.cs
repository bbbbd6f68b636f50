using System.Numerics;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Tanghulu;

/// <summary>Lays out the candy kitchen: the stove with its pot and knob, the jar and the jug, the stick and the result.</summary>
internal static class KitchenScreen
{
    public const int Pieces = 8;
    public const float StickFootY = 1350, RollHintY = 1850;
    // The stall's berry, deep enough to read on the cream panels.
    private static readonly Color NameInk = Color.FromHex("#B03A55");

    // The kitchen's own room behind its controls; it takes every press that misses them.
    private static void Room(GameObject go, string name)
    {
        var room = go.CreateChild(name, isUi: true);
        room.RectTransform!.Stretch();
        var image = room.AddComponent<Image>();
        image.Sprite = Sprite(StallRoomArt.Kitchen);
        image.RaycastTarget = true;
    }

    public static Kitchen Build(GameObject canvas)
    {
        var go = canvas.CreateChild("Kitchen", isUi: true);
        go.RectTransform!.Stretch();
        var kitchen = go.AddComponent<Kitchen>();
        Room(go, "Backdrop");
        // The heading names the game, as the games list does, over the step to do now.
        var title = Picture(go, "TitleBack", "ui/panel", 540, 318, 820, 160);
        GameName(title.GameObject, 44, 780);
        kitchen.titleText = Label(title.GameObject, "Title", "stall.pourSugar", HeadingSize, 0, -18, 780, 90, bold: true, centred: true);

        BuildStove(go, kitchen);
        kitchen.sugarItem = Item(go, "SugarJar", "candy/sugar-jar", 300, 700, 220, 260, 60f, kitchen.ButtonSugar, kitchen.ButtonSugarOut);
        kitchen.waterItem = Item(go, "WaterJug", "candy/water-jug", 780, 700, 240, 260, -60f, kitchen.ButtonWater, kitchen.ButtonWaterOut);
        BuildBanner(go, kitchen);
        BuildStick(go, kitchen);
        BuildComplete(go, kitchen);
        go.SetActive(false);
        return kitchen;
    }

    private static void BuildStove(GameObject go, Kitchen kitchen)
    {
        var bep = Node(go, "Stove", 540, 1300, 700, 600);
        kitchen.bep = bep;
        var fire = Picture(bep, "Fire", "candy/flame", 350, 330, 420, 160);
        kitchen.fire = fire.GameObject.AddComponent<CanvasGroup>();
        var pot = Picture(bep, "Pot", "candy/pot", 350, 180, 520, 320);
        var water = Picture(pot.GameObject, "Water", "ui/white", 0, -30, 420, 200, centred: true);
        water.Color = Color.FromHex("#6EC1E8").WithAlpha(0.8f);
        water.Type = ImageType.Filled;
        water.FillMethod = FillMethod.Vertical;
        kitchen.water = water;
        var sugar = Picture(pot.GameObject, "Sugar", "ui/white", 0, -130, 420, 0, centred: true);
        sugar.Color = Color.FromHex("#FFF6E6");
        sugar.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // Sugar heaps up from the pot's floor; 440 is a full pot, shown at half scale.
        sugar.RectTransform.LocalScale = new Vector3(1f, 0.45f, 1f);
        kitchen.sugar = sugar.RectTransform;
        var knob = Picture(bep, "Knob", "candy/knob", 350, 520, 140, 140);
        Pressable(knob).Bind(kitchen.ButtonKnob);
        kitchen.knob = knob;
        kitchen.knobOff = Sprite("candy/knob");
        kitchen.knobOn = Sprite("candy/knob-on");
    }

    private static KitchenItem Item(GameObject go, string name, string sprite, float x, float y, float w, float h, float tilt, Action down, Action up)
    {
        var image = Picture(go, name, sprite, x, y, w, h);
        image.RaycastTarget = true;
        var item = image.GameObject.AddComponent<KitchenItem>();
        item.image = image;
        item.before = image.Sprite!;
        item.euler = tilt;
        item.group = image.GameObject.AddComponent<CanvasGroup>();
        image.GameObject.AddComponent<HoldBinding>().Bind(down, up);
        var fill = Picture(image.GameObject, "Pour", "candy/stream", tilt > 0 ? 90 : -90, -220, 30, 300, centred: true);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = 1;
        // The pour hangs straight down from the tipped item's mouth.
        fill.Transform.LocalRotation = -tilt;
        fill.RectTransform.AnchoredPosition = new Vector2(tilt > 0 ? 150 : -150, -170);
        fill.GameObject.SetActive(false);
        item.fill = fill;
        return item;
    }

    private static void BuildBanner(GameObject go, Kitchen kitchen)
    {
        var banner = Picture(go, "Perfect", "ui/panel", 540, 480, 700, 160);
        banner.Color = Color.FromHex("#FFD96B");
        Label(banner.GameObject, "Text", "stall.perfect", TitleSize - 8, 0, 4, 660, 120, bold: true, centred: true);
        kitchen.perfect = banner.GameObject.AddComponent<CanvasGroup>();
        var particles = Node(go, "PerfectParticle", 540, 1150, 600, 300);
        for (int i = 0; i < 2; i++)
        {
            var wave = particles.CreateChild("Bubbles" + i, isUi: true);
            wave.RectTransform!.Stretch();
            for (int b = 0; b < 5; b++)
                Picture(wave, "Bubble" + b, "candy/shell-small", 120 + b * 90 + i * 45, 150 - i * 60 - (b % 2) * 40, 60, 60);
        }
        kitchen.perfectParticle = particles;
    }

    private static void BuildStick(GameObject go, Kitchen kitchen)
    {
        var stick = Stick(go, "Candy", kitchen.candies);
        // Its foot stands in the pot, so the pieces dip into the syrup and the stove's knob stays in sight below.
        stick.RectTransform!.AnchoredPosition = new Vector2(540, -StickFootY);
        var image = stick.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0f);
        image.GameObject.AddComponent<HoldBinding>().Bind(kitchen.OnCandyDown, kitchen.OnCandyUp);
        kitchen.candy = stick.RectTransform!;
        // Shown with the stick, but apart from it: it neither swings with it nor covers the pieces and the pot.
        var hint = Caption(go, "stall.swing", 0, 960 - RollHintY, BodySize - 4);
        var shown = go.AddComponent<ShownWith>();
        shown.target = stick;
        shown.follower = hint.GameObject.Parent!;
        shown.follower.SetActive(false);
    }

    // The game's name as the games list shows it, a line over a heading.
    private static void GameName(GameObject heading, float y, float width)
    {
        var name = Label(heading, "GameName", "games.stall", CaptionSize + 4, 0, y, width, 48, bold: true, centred: true);
        name.Color = NameInk;
    }

    // A stick of pieces standing on its bottom end; pieces are placed up from the bottom.
    private static GameObject Stick(GameObject parent, string name, List<KitchenCandy> pieces)
    {
        var stick = parent.CreateChild(name, isUi: true);
        var rect = stick.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(260, 1000);
        // Long enough to hold eight blueberries or four fruit with a tip to spare, and no longer.
        var wood = Picture(stick, "Wood", "candy/stick", 0, 0, 40, 880);
        wood.RectTransform.AnchorMin = wood.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        wood.RectTransform.Pivot = new Vector2(0.5f, 0f);
        wood.RectTransform.AnchoredPosition = new Vector2(0, -60);
        for (int i = 0; i < Pieces; i++)
        {
            var piece = stick.CreateChild("Piece" + i, isUi: true);
            var pr = piece.RectTransform!;
            pr.AnchorMin = pr.AnchorMax = new Vector2(0.5f, 0f);
            pr.SizeDelta = new Vector2(160, 160);
            var candy = piece.AddComponent<KitchenCandy>();
            candy.rect = pr;
            candy.icon = Picture(piece, "Icon", "candy/Apple", 0, 0, 160, 160, centred: true);
            candy.bound = Picture(piece, "Shell", "candy/shell", 0, 0, 180, 180, centred: true);
            piece.SetActive(false);
            pieces.Add(candy);
        }
        return stick;
    }

    private static void BuildComplete(GameObject go, Kitchen kitchen)
    {
        var complete = go.CreateChild("Complete", isUi: true);
        complete.RectTransform!.Stretch();
        // A screen of its own over the kitchen, so its title and the syrup banner do not show behind the ready panel.
        var cover = complete.AddComponent<Image>();
        cover.Sprite = Sprite(StallRoomArt.Kitchen);
        cover.RaycastTarget = true;
        kitchen.complete = complete;
        var glow = complete.CreateChild("Glow", isUi: true);
        glow.RectTransform!.Stretch();
        for (int i = 0; i < 6; i++)
            Picture(glow, "Star" + i, "ui/star", 200 + (i % 3) * 340, 600 + (i / 3) * 700, 110, 110);
        var holder = complete.CreateChild("CompleteCandy", isUi: true);
        var rect = holder.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(10, 10);
        kitchen.completeCandy = rect;
        // The stick inside leans back so that the holder's final swing of 150 degrees leaves it nearly upright.
        var lean = holder.CreateChild("Lean", isUi: true);
        PlaceCentred(lean.RectTransform!, 0, 0, 10, 10);
        lean.Transform.LocalRotation = -165f;
        var stick = Stick(lean, "Stick", kitchen.completeCandies);
        stick.RectTransform!.AnchorMin = stick.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        stick.RectTransform.AnchoredPosition = new Vector2(0, -450);
        var title = Picture(complete, "Title", "ui/panel", 540, 300, 760, 180);
        GameName(title.GameObject, 50, 720);
        Label(title.GameObject, "Text", "stall.ready", HeadingSize + 4, 0, -20, 720, 100, bold: true, centred: true);
        kitchen.completeTitle = title.GameObject;
        var button = TextButton(complete, "ButtonComplete", "ui/button-large-pink", "stall.goEat", 540, 1760);
        button.Bind(kitchen.ButtonComplete).IsDefault = true;
        kitchen.completeButton = button.GameObject;
        complete.SetActive(false);
    }
}
