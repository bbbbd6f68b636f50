/*
 * Builds the shop's object tree and hands its parts to the Shop component. Build adds the
 * component first, because BuildStick, BuildList and BuildBuy fill its fields and bind buttons to
 * its methods; the picture that follows a drag comes last. The finished tree is returned inactive,
 * without a call to Initialize or Open. Shop's code relies on several positions set here, such as
 * the lowest place on the stick and the list's X.
 */
using System.Numerics;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Tanghulu;

/// <summary>Lays out the candy shop: request card, the stick to skewer on, the row of kinds and the buy panel.</summary>
internal static class ShopScreen
{
    /// <summary>
    /// Eight places hold a stick of blueberries alone: FullScore of 4 divided by 0.5. A higher
    /// FullScore or a smaller share for a piece needs more places.
    /// </summary>
    public const int Slots = 4, StickPlaces = 8;
    public const float HolderScale = 0.72f;

    public static Shop Build(GameObject canvas, GameController stall)
    {
        var go = canvas.CreateChild("Shop", isUi: true);
        go.RectTransform!.Stretch();
        var shop = go.AddComponent<Shop>();
        var room = go.CreateChild("Backdrop", isUi: true);
        room.RectTransform!.Stretch();
        var roomImage = room.AddComponent<Image>();
        roomImage.Sprite = Sprite(StallRoomArt.Shop);
        roomImage.RaycastTarget = true;
        shop.candyData = CandyData.Load();
        shop.itemBgDefault = Cream;
        shop.itemBgQuest = Color.FromHex("#FFD96B");

        var quest = go.CreateChild("Quest", isUi: true);
        quest.RectTransform!.Stretch();
        shop.quest = quest;
        // The stream's copy of the request card lives here, so the shop shows what the viewers asked for.
        var card = LiveStreamScreen.QuestCard(quest, "ShopQuest", 540, 340);
        // Needs stall.liveStream to be set before Build is called.
        stall.liveStream.shopQuest = card;

        var coin = Picture(go, "CoinCounter", "ui/coin-counter", 860, 100, 300, 96);
        Picture(coin.GameObject, "Coin", "ui/coin", -140, 0, 104, 104, centred: true);
        shop.coinText = Label(coin.GameObject, "Value", "0", HeadingSize - 6, 30, 2, 200, 80, bold: true, centred: true);
        // Chalked on the board on the wall, beside the stick it points to.
        var board = StallRoomArt.Chalkboard;
        var hint = Label(go, "Hint", "stall.shopHint", BodySize - 2, board.MidX, (board.Top - 52 + board.Bottom) / 2, board.Width - 60, board.Height, bold: true);
        hint.Color = Cream;

        BuildStick(go, shop);
        BuildList(go, shop);
        BuildBuy(go, shop);

        var select = Picture(go, "ItemSelect", "candy/Apple", 0, 0, 256, 256);
        select.PreserveAspect = true;
        shop.itemSelect = select;
        // Must start inactive: Shop takes an active picture for a drag in progress.
        select.GameObject.SetActive(false);
        go.SetActive(false);
        return shop;
    }

    private static void BuildStick(GameObject go, Shop shop)
    {
        var holder = go.CreateChild("StickHolder", isUi: true);
        var rect = holder.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot at the bottom and the anchors in the middle, HolderStart places the
        // holder's foot, and the move to zero in LeaveWithStick brings that foot to the centre of
        // the shop.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(300, 1000);
        rect.AnchoredPosition = Shop.HolderStart;
        rect.LocalScale = new Vector3(HolderScale, HolderScale, 1f);
        var wood = Picture(holder, "Wood", "candy/stick", 0, 0, 40, 960);
        wood.RectTransform.AnchorMin = wood.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        wood.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // From 60 below the holder's foot, 960 of wood reach up to 900, the height of the marker.
        wood.RectTransform.AnchoredPosition = new Vector2(0, -60);
        for (int i = 0; i < StickPlaces; i++)
        {
            var piece = Picture(holder, "Piece" + i, "candy/Apple", 0, 0, 160, 160);
            piece.RectTransform.AnchorMin = piece.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
            // The same 100 that Open gives _anchored. Release measures from piece 0 while the
            // stick is empty, so this place matters even for a hidden piece.
            piece.RectTransform.AnchoredPosition = new Vector2(0, 100);
            piece.GameObject.SetActive(false);
            shop.xienCandies.Add(piece);
        }
        var circle = Picture(holder, "Circle", "ui/room-marker", 0, 0, 150, 150);
        circle.RectTransform.AnchorMin = circle.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        // Eight blueberries rest up to 800 and four large pieces up to 700, so the marker at 900
        // stays above them.
        circle.RectTransform.AnchoredPosition = new Vector2(0, 900);
        shop.circle = circle.RectTransform;
        var zone = holder.CreateChild("DropZone", isUi: true);
        var zoneRect = zone.RectTransform!;
        zoneRect.AnchorMin = zoneRect.AnchorMax = new Vector2(0.5f, 0f);
        zoneRect.SizeDelta = new Vector2(300, 300);
        // At the marker's own place: Update arms a drag inside this zone but disarms it by
        // distance from the circle, so the two must move together.
        zoneRect.AnchoredPosition = new Vector2(0, 900);
        shop.dropZone = zoneRect;
    }

    private static void BuildList(GameObject go, Shop shop)
    {
        var list = go.CreateChild("List", isUi: true);
        var rect = list.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(1080, 300);
        // X must stay positive, since Open restores it with an absolute value. At 540, half the
        // width, the list spans 0 to 1080; slid to -540, its right edge is at 0, just out of view.
        rect.AnchoredPosition = new Vector2(540, 180);
        shop.listRect = rect;
        var shelf = Picture(list, "Shelf", "ui/panel", 540, 150, 1060, 290);
        shelf.Color = Paper;
        // The shelf takes the pointer, so the list is in front wherever it is not covered (keys go to it then).
        shelf.RaycastTarget = true;
        for (int k = 0; k < Slots; k++)
        {
            var bg = Picture(list, "Slot" + k, "ui/tab", 225 + 210 * k, 150, 190, 210);
            var item = bg.GameObject.AddComponent<ShopItem>();
            item.shop = shop;
            item.bg = bg;
            // Both bindings pass the slot number and Shop looks up the kind shown at that moment,
            // so paging needs no new binding. A press starts a drag for a usable kind only, and a
            // click opens the panel for a locked one only.
            Pressable(bg).Bind(shop.OnClickSlot, k);
            bg.GameObject.AddComponent<HoldBinding>().Bind(shop.OnDownSlot, k);
            item.icon = Picture(bg.GameObject, "Icon", "candy/Apple", 0, 6, 140, 140, centred: true);
            // Lock and price are children of the fog, so ShopItem shows or hides all three with
            // one switch.
            var fog = Picture(bg.GameObject, "Fog", "ui/fog", 0, 0, 180, 200, centred: true);
            Picture(fog.GameObject, "Lock", "ui/lock", 0, 24, 70, 70, centred: true);
            item.coinText = Label(fog.GameObject, "Price", "0", CaptionSize, 0, -50, 160, 44, bold: true, centred: true);
            item.fog = fog.GameObject;
            shop.items.Add(item);
        }
        var previous = IconButton(list, "ButtonPrevious", "ui/arrow-left", "", 65, 150).Bind(shop.ButtonPrevious);
        var next = IconButton(list, "ButtonNext", "ui/arrow-right", "", 1015, 150).Bind(shop.ButtonNext);
        // The wheel over the candies turns their pages.
        list.AddComponent<WheelPager>().Between(previous, next);
    }

    private static void BuildBuy(GameObject go, Shop shop)
    {
        // Shop opens and closes the panel through buy.Parent, so the panel must stay a direct
        // child of this cover.
        var dim = Cover(go, "BuyDim", Dim, catchesPointer: true).GameObject;
        var panel = Picture(dim, "Buy", "ui/panel", 0, 0, 760, 720, centred: true);
        panel.RaycastTarget = true;
        shop.buy = panel.RectTransform;
        Label(panel.GameObject, "Title", "stall.unlockTitle", HeadingSize, 0, 260, 700, 90, bold: true, centred: true);
        shop.buyIcon = Picture(panel.GameObject, "Icon", "candy/Apple", 0, 80, 220, 220, centred: true);
        var coinButton = TextButton(panel.GameObject, "ButtonCoin", "ui/button-medium", "", -170, -180, centred: true);
        coinButton.Bind(shop.ButtonCoin).IsDefault = true;
        Picture(coinButton.GameObject, "Coin", "ui/coin", -90, 4, 70, 70, centred: true);
        // Relies on the label being the button's first child; the coin picture was added after it.
        shop.buyCoinText = coinButton.GameObject.Children[0].GetComponent<Text>()!;
        shop.buyCoinText.RectTransform.AnchoredPosition = new Vector2(30, 4);
        var free = TextButton(panel.GameObject, "ButtonFree", "ui/button-medium-green", "stall.free", 170, -180, centred: true);
        free.Bind(shop.ButtonFree);
        Picture(free.GameObject, "Video", "ui/video-badge", 140, 50, 70, 55, centred: true);
        Label(panel.GameObject, "FreeNote", "stall.freeNote", CaptionSize, 170, -275, 340, 40, centred: true);
        // Escape closes the panel, though the stall's back button stays in reach above its dimming.
        CloseButton(panel.GameObject, 330, 310).Bind(shop.ButtonClose).IsCancel = true;
        dim.SetActive(false);
    }
}
