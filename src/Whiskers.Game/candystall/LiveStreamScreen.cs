/*
 * Builds the stream's object tree in code and fills fields of the LiveStream component that runs
 * it. Build makes the root and loads the data, then calls a helper for each area, which hangs its
 * objects under the root and stores in the component what play will need. Later children are drawn
 * over earlier ones, so the result panel comes last. The root is returned switched off.
 */
using System.Numerics;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Tanghulu;

/// <summary>Lays out the live stream: audience count, comments, emoji, the request card, the sticks and the result panel.</summary>
internal static class LiveStreamScreen
{
    /// <summary>
    /// A stick can hold at most PiecesPerStick candies, because LiveStreamCandy.Fill sets its top
    /// index from the list's count and that index is used on these icons. Sticks goes with the two
    /// places in StickX.
    /// </summary>
    public const int Sticks = 2, PiecesPerStick = 8, EmojiIcons = 6;
    public static readonly float[] StickX = [780, 950];
    private static readonly Color[] Bubbles = [Color.FromHex("#FFFFFF"), Color.FromHex("#FFE9F0"), Color.FromHex("#E8F6FF"), Color.FromHex("#FFF6D6")];

    public static LiveStream Build(GameObject canvas, GameController stall)
    {
        var go = canvas.CreateChild("LiveStream", isUi: true);
        go.RectTransform!.Stretch();
        var live = go.AddComponent<LiveStream>();
        live.commentData = CommentData.Load();
        live.questData = QuestData.Load();
        live.bgs.AddRange(Bubbles);
        foreach (var sprite in SpriteCatalog.Default.All)
        {
            if (sprite.Name.StartsWith("wardrobe/skin_", StringComparison.Ordinal)) live.icons.Add(sprite.Sprite);
        }
        // PostComment draws an avatar by index, so the list needs at least one even when no sprite
        // name matched the prefix.
        if (live.icons.Count == 0) live.icons.Add(Sprite("icon/need-feeling"));

        BuildViewers(go, live);
        BuildComments(go, live);
        BuildEmoji(go, live);
        live.liveStreamQuest = QuestCard(go, "QuestCard", 540, 330);
        live.liveStreamQuest.GameObject.SetActive(false);
        var accept = TextButton(go, "ButtonQuest", "ui/button-medium-green", "stall.cook", 540, 530);
        // Enter takes the viewers' request once it shows.
        accept.Bind(live.ButtonQuest).IsDefault = true;
        live.buttonQuest = accept.GameObject;
        accept.GameObject.SetActive(false);
        BuildSticks(go, live);
        BuildResult(go, live);
        go.SetActive(false);
        return live;
    }

    private static void BuildViewers(GameObject go, LiveStream live)
    {
        var badge = Picture(go, "Live", "ui/caption", 270, 100, 120, 56);
        badge.Color = CandyStallScene.Berry;
        Label(badge.GameObject, "Text", "stall.live", CaptionSize, 0, 2, 120, 50, bold: true, centred: true).Color = Cream;
        var pill = Picture(go, "Viewers", "ui/caption", 420, 100, 170, 56);
        pill.Color = Home.HomeLayout.Ink.WithAlpha(0.6f);
        live.viewText = Label(pill.GameObject, "Count", "0", CaptionSize, 0, 2, 160, 50, bold: true, centred: true);
        live.viewText.Color = Cream;
    }

    private static void BuildComments(GameObject go, LiveStream live)
    {
        // The origin from which MoveItem places the rows, range times the row number up: at 150 a
        // row the newest sits at 0 and the fifth at 600.
        var parent = Node(go, "Comments", 60, 1560, 10, 10);
        live.parent = parent;
        // A single row is built as the template; MakeRows clones it under live.parent, which is
        // why both fields are set here.
        var row = parent.CreateChild("Comment", isUi: true);
        PlaceCentred(row.RectTransform!, 0, 0, 10, 10);
        var item = row.AddComponent<CommentItem>();
        item.rect = row.RectTransform!;
        item.group = row.AddComponent<CanvasGroup>();
        item.icon = Picture(row, "Avatar", "icon/need-feeling", 0, 0, 100, 100, centred: true);
        var bubble = Picture(row, "Bubble", "candy/bubble", 0, 0, 300, 90, centred: true);
        var bubbleRect = bubble.RectTransform;
        bubbleRect.AnchorMin = bubbleRect.AnchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot on the left edge, a change of width moves the right end and leaves the
        // left at 60.
        bubbleRect.Pivot = new Vector2(0f, 0.5f);
        bubbleRect.AnchoredPosition = new Vector2(60, 0);
        item.bg = bubble;
        item.contentRect = bubbleRect;
        var text = Label(bubble.GameObject, "Text", "", CaptionSize, 0, 0, 10, 80);
        // The text keeps 110 free on the left for the avatar and 20 on the right, whatever the
        // bubble's width: 300 leaves 170.
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(110, 0);
        text.RectTransform.OffsetMax = new Vector2(-20, 0);
        text.Alignment = Alignment.MiddleLeft;
        item.contentText = text;
        // The avatar sits on the bubble's left end.
        item.icon.GameObject.SetAsLastSibling();
        item.icon.RectTransform.AnchoredPosition = new Vector2(110, 0);
        live.commentItems.Add(item);
    }

    private static void BuildEmoji(GameObject go, LiveStream live)
    {
        var area = Node(go, "Emoji", 900, 1560, 300, 10);
        var emoji = area.AddComponent<Emoji>();
        emoji.emojis.Add(Sprite("candy/heart"));
        emoji.emojis.Add(Sprite("ui/star"));
        emoji.emojis.Add(Sprite(CandyStallArt.PieceName("HeartCandy")));
        emoji.emojis.Add(Sprite(CandyStallArt.PieceName("StarCandy")));
        var burst = area.CreateChild("Burst", isUi: true);
        PlaceCentred(burst.RectTransform!, 0, 0, 300, 10);
        var item = burst.AddComponent<EmojiItem>();
        for (int i = 0; i < EmojiIcons; i++)
        {
            var icon = Picture(burst, "Icon" + i, "candy/heart", 0, 0, 96, 96, centred: true);
            icon.GameObject.SetActive(false);
            item.icons.Add(icon);
        }
        burst.SetActive(false);
        emoji.emojiItems.Add(item);
        emoji.emojiMessages.Add(GiftCard(go));
        emoji.liveStream = live;
        live.emoji = emoji;
        IconButton(go, "ButtonEmoji", "candy/heart", "stall.love", 980, 880).Bind(live.ButtonEmoji);
    }

    // A viewer's gift: a pink card over the stream with the viewer's avatar, a few words and the gift itself.
    private static EmojiMessage GiftCard(GameObject go)
    {
        // The area stays active while the card inside it starts hidden. Measured from the card's
        // centre, the ring ends at -151, the words run from -130 to 150 and the present starts at
        // 162. Ring and glow are added before avatar and present, so they lie behind them.
        var area = Node(go, "Gifts", 330, 760, 560, 140);
        var card = area.CreateChild("Gift", isUi: true);
        card.RectTransform!.Stretch();
        var message = card.AddComponent<EmojiMessage>();
        message.rect = card.RectTransform;
        message.group = card.AddComponent<CanvasGroup>();
        var back = Picture(card, "Card", "ui/panel", 0, 0, 560, 140, centred: true);
        back.Color = Color.FromHex("#FFE1EA");
        var ring = Picture(card, "AvatarRing", "ui/icon-button", -210, 0, 118, 118, centred: true);
        ring.Color = Color.FromHex("#FFB3C7");
        message.icon = Picture(card, "Avatar", "icon/need-feeling", -210, 0, 96, 96, centred: true);
        var words = Label(card, "Words", "stall.gift", BodySize - 4, 10, 0, 280, 80, bold: true, centred: true);
        words.Color = Home.HomeLayout.Ink;
        var glow = Picture(card, "GiftGlow", "ui/star", 210, 0, 130, 130, centred: true);
        glow.Color = Color.FromHex("#FFF2A8").WithAlpha(0.7f);
        message.gift = Picture(card, "Present", "candy/heart", 210, 0, 96, 96, centred: true);
        card.SetActive(false);
        return message;
    }

    /// <summary>
    /// Makes a card with an empty title and text, which Show fills in. Build stores one in
    /// liveStreamQuest; shopQuest must also be set before the first NewQuest, which shows both
    /// cards.
    /// </summary>
    internal static LiveStreamQuest QuestCard(GameObject parent, string name, float x, float y)
    {
        var panel = Picture(parent, name, "ui/panel", x, y, 820, 240);
        var card = panel.GameObject.AddComponent<LiveStreamQuest>();
        card.titleText = Label(panel.GameObject, "Title", "", HeadingSize - 8, -60, 50, 560, 70, bold: true, centred: true);
        card.contentText = Label(panel.GameObject, "Content", "", BodySize - 6, -60, -30, 600, 80, centred: true);
        var coin = Picture(panel.GameObject, "Coin", "ui/coin", 260, 30, 90, 90, centred: true);
        card.coinIcon = coin.RectTransform;
        card.coinText = Label(panel.GameObject, "Reward", "50", BodySize, 320, -50, 160, 60, bold: true, centred: true);
        var tick = Picture(panel.GameObject, "Complete", "ui/star", 340, 80, 110, 110, centred: true);
        // The tick's active state is the record that the request is fulfilled: IsComplete reads it
        // and CheckQuest then pays no more, so it must start hidden.
        card.complete = tick.GameObject;
        tick.GameObject.SetActive(false);
        return card;
    }

    private static void BuildSticks(GameObject go, LiveStream live)
    {
        for (int s = 0; s < Sticks; s++)
        {
            var stickGo = go.CreateChild("Stick" + s, isUi: true);
            var rect = stickGo.RectTransform!;
            // Anchored to the parent's bottom-left corner with the pivot at the stick's foot, so
            // AnchoredPosition gives the middle of the foot, counted right and up from that
            // corner.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0f);
            rect.Pivot = new Vector2(0.5f, 0f);
            rect.SizeDelta = new Vector2(200, 960);
            // Right of the comments, whose bubbles grow up to 700 wide from the left edge.
            var home = new Vector2(s == 0 ? StickX[0] : StickX[1], 240);
            rect.AnchoredPosition = home;
            // Shrinks 200 by 960 to 124 by about 595, so the two sticks cover 718 to 842 and 888
            // to 1012 across.
            rect.LocalScale = new Vector3(0.62f, 0.62f, 1f);
            var stick = stickGo.AddComponent<LiveStreamCandy>();
            // BackToOrigin returns the stick to this point, so it must match where the stick is
            // placed above.
            stick.anchoredPosition = home;
            var wood = stickGo.AddComponent<Image>();
            wood.Sprite = Sprite("candy/stick");
            wood.PreserveAspect = true;
            // Passes s to ButtonCandy, which uses it as an index into liveStreamCandies; the Add
            // at the end of each turn keeps the two in step.
            stickGo.AddComponent<HoldBinding>().Bind(live.ButtonCandy, s);
            for (int i = 0; i < PiecesPerStick; i++)
            {
                var icon = Picture(stickGo, "Piece" + i, "candy/Apple", 0, 0, 160, 160);
                // Pieces are anchored at the stick's foot and Fill sets their height from 100
                // upwards, so piece 0 is the lowest and the last one filled is bitten first.
                icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
                icon.RaycastTarget = true;
                // A child of the piece, so it moves with it and disappears when IsCanEat hides the
                // piece. icons and bounds share an index, so add to both together.
                var shell = Picture(icon.GameObject, "Shell", "candy/shell", 0, 0, 180, 180, centred: true);
                stick.icons.Add(icon);
                stick.bounds.Add(shell);
                icon.GameObject.SetActive(false);
            }
            stickGo.SetActive(false);
            live.liveStreamCandies.Add(stick);
        }
    }

    private static void BuildResult(GameObject go, LiveStream live)
    {
        var dim = Cover(go, "Complete", Dim, catchesPointer: true).GameObject;
        var panel = Picture(dim, "Panel", "ui/panel", 0, 0, 820, 720, centred: true);
        panel.RaycastTarget = true;
        Label(panel.GameObject, "Title", "stall.finishedTitle", TitleSize - 8, 0, 240, 760, 100, bold: true, centred: true);
        Label(panel.GameObject, "Body", "stall.finishedText", BodySize, 0, 140, 700, 70, centred: true);
        Picture(panel.GameObject, "Coin", "ui/coin", -60, 30, 110, 110, centred: true);
        // Fixed text that must agree with ClaimCoin, the amount ButtonClaim pays.
        Label(panel.GameObject, "Reward", "+20", HeadingSize, 60, 30, 160, 90, bold: true, centred: true);
        TextButton(panel.GameObject, "ButtonClaim", "ui/button-medium", "stall.claim", -190, -180, centred: true).Bind(live.ButtonClaim).IsDefault = true;
        var ads = TextButton(panel.GameObject, "ButtonClaimAds", "ui/button-medium-green", "stall.claim100", 190, -180, centred: true);
        ads.Bind(live.ButtonClaimAds);
        Picture(ads.GameObject, "Video", "ui/video-badge", 150, 50, 70, 55, centred: true);
        // Sits inside the dimmed layer, so hiding that hides it as well; Finish relies on this and
        // switches off complete alone.
        var fx = Picture(panel.GameObject, "Fx", "ui/star", 0, 360, 160, 160, centred: true);
        live.completeFx = fx.GameObject;
        live.complete = dim;
        dim.SetActive(false);
    }
}
