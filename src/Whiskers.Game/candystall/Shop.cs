/*
 * Runs one stick from empty to full and hands it to the kitchen. Open resets the state, Refresh
 * orders the kinds in candies, and ShowItem gives the slots indexes into that list, so a reorder
 * must be followed by ShowItem. A piece comes from a pointer drag (OnDownItem, Update, Release) or
 * from the keys; both set _id and end in AddItem, which appends to the stall's own list. A locked
 * kind goes through OnClickItem and the buy panel to Unlocked. Once the score reaches FullScore,
 * _complete stops further picking while the tweens lead through LeaveWithStick to ArriveAtKitchen.
 */
using System.Numerics;
using Do;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>
/// The candy shop: the catalogue as a scrolling row of slots, the wanted kind first. Usable kinds are
/// dragged onto the stick (or put on by keys) until it is full (four places; a blueberry takes half); locked kinds are bought
/// for good with coins or lent for this stick by a video. A full stick goes to the kitchen.
/// Positions are the canvas's own (screen pixels); a "unit" is 100 design pixels.
/// </summary>
public sealed partial class Shop : Component
{
    public const float FullScore = 4f;
    public const string KeyPrefix = "Tanghulu_Candy_";
    public static readonly Vector2 HolderStart = new(150f, -240f);
    private static readonly Vector2 SelectSize = new(256f, 256f), PingSize = new(360f, 360f);

    public CandyData candyData = null!;
    public GameObject quest = null!;
    public List<ShopItem> items = new();
    public Color itemBgDefault = Color.White;
    public Color itemBgQuest = Color.White;
    public Text coinText = null!;
    public Image itemSelect = null!;
    public RectTransform circle = null!;
    public RectTransform dropZone = null!;
    /// <summary>
    /// One picture for each place, bottom first; _candy - 1 is the top piece. Eight are enough,
    /// since seven blueberries leave the score at 3.5 and an eighth piece of either size fills the
    /// stick.
    /// </summary>
    public List<Image> xienCandies = new();
    public RectTransform listRect = null!;
    public RectTransform buy = null!;
    public Image buyIcon = null!;
    public Text buyCoinText = null!;

    public List<Candy> candies = new();
    private Candy _quest = new();
    /// <summary>
    /// _num is the index in candies shown by the first slot, _id the index last picked or clicked,
    /// _candy the number of pieces on the stick. Refresh reorders candies, so an _id set before it
    /// may name another kind after it.
    /// </summary>
    private int _num, _id, _candy;
    private float _score;
    private Vector2 _anchored;
    private bool _ping, _complete;
    private Action? _callback;

    public List<Candy> CandyData => candyData.candies;
    public float Score => _score;
    public bool IsComplete => _complete;
    public int PiecesOnStick => _candy;
    public bool IsDragging => itemSelect.GameObject.ActiveSelf;

    private float Unit => 100f * Transform.LossyScale.X;
    private static GameController Stall => GameController.Instance!;

    /// <summary>
    /// The enum name is part of the saved key, as in Tanghulu_Candy_Apple, so renaming a CandyType
    /// member loses the purchases stored under the old name.
    /// </summary>
    public static string Key(CandyType type) => KeyPrefix + type;

    public void Initialize()
    {
        // Priced kinds get their saved value, 0 if none was saved, so running this again takes
        // back a loan.
        foreach (var candy in CandyData)
            candy.current = candy.price <= 0 ? 1 : MyPref.GetInt(Key(candy.type), 0);
    }

    /// <summary>Each opening starts an empty stick.</summary>
    public void Open()
    {
        // Must run before Refresh, which sorts by current: a loan taken back later would leave its
        // kind among the usable ones. Clearing the field first makes the callback run once.
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        _num = 0;
        _candy = 0;
        _score = 0f;
        _anchored = new Vector2(0f, 100f);
        Refresh();
        ShowItem();
        coinText.Value = Format(GameUtils.Coin);
        foreach (var piece in xienCandies) piece.GameObject.SetActive(false);
        // AddItem slides the list to minus this X, so the absolute value brings it back, from -540
        // to 540.
        listRect.AnchoredPosition = new Vector2(MathF.Abs(listRect.AnchoredPosition.X), listRect.AnchoredPosition.Y);
        _ping = false;
        _complete = false;
        _buyByKeys = false;
        itemSelect.GameObject.SetActive(false);
        var holder = (RectTransform)circle.Parent!;
        holder.AnchoredPosition = HolderStart;
        circle.GameObject.SetActive(true);
        // Emptied together with _candy, because AddItem expects an entry below as soon as _candy
        // passes 1.
        Stall.candies.Clear();
        quest.SetActive(true);
    }

    /// <summary>The wanted kind first, then the usable kinds, then the locked ones, each in catalogue order.</summary>
    public void Refresh()
    {
        var wanted = Stall.LiveStream.Type;
        _quest = new Candy();
        var usable = new List<Candy>();
        var locked = new List<Candy>();
        foreach (var candy in CandyData)
        {
            // Tested before current, so the wanted kind leads the list even while it is locked.
            if (candy.type == wanted) _quest = candy;
            else if (candy.current > 0) usable.Add(candy);
            else locked.Add(candy);
        }
        candies.Clear();
        candies.AddRange(usable);
        candies.AddRange(locked);
        if (_quest.type != CandyType.None) candies.Insert(0, _quest);
    }

    public void ShowItem()
    {
        for (int k = 0; k < items.Count; k++)
        {
            int i = _num + k;
            // Wraps past the end: with 10 kinds and _num at 8 the slots show 8, 9, 0 and 1.
            if (i >= candies.Count) i -= candies.Count;
            if (i >= candies.Count) { items[k].GameObject.SetActive(false); continue; }
            items[k].GameObject.SetActive(true);
            var candy = candies[i];
            var bgColor = candy.type == Stall.LiveStream.Type ? itemBgQuest : itemBgDefault;
            items[k].Show(i, bgColor, candy.iconShop, candy.current, candy.price, PriceColor(candy.price));
        }
    }

    public void ButtonPrevious()
    {
        GameController.Click();
        _num = _num <= 0 ? candies.Count - 1 : _num - 1;
        ShowItem();
    }

    public void ButtonNext()
    {
        GameController.Click();
        _num = _num >= candies.Count - 1 ? 0 : _num + 1;
        ShowItem();
    }

    /// <summary>The pointer went down on slot <paramref name="slot"/>.</summary>
    public void OnDownSlot(int slot) => OnDownItem(items[slot].Id);

    /// <summary>Slot <paramref name="slot"/> was clicked.</summary>
    public void OnClickSlot(int slot) => OnClickItem(items[slot].Id);

    public void OnDownItem(int id)
    {
        if (_complete || !candies[id].IsUsable) return;
        _id = id;
        itemSelect.Sprite = candies[id].icon;
        itemSelect.GameObject.SetActive(true);
        itemSelect.RectTransform.SizeDelta = SelectSize;
        FollowPointer(Unit);
        AudioGame.Instance?.Play(AudioType.Pick);
    }

    protected override void Update()
    {
        if (!itemSelect.GameObject.ActiveSelf || _complete) return;
        var input = Engine.Input;
        if (input.WentUp || !input.IsPressed)
        {
            Release();
            return;
        }
        var at = FollowPointer(Unit * 0.5f);
        var mark = circle.Position;
        if (!_ping)
        {
            if (!dropZone.Contains(at)) return;
            itemSelect.RectTransform.SizeDelta = PingSize;
            _ping = true;
            AudioManager.Instance?.Play(100);
        }
        else if (at.Y - mark.Y > Unit * 0.5f || MathF.Abs(at.X - mark.X) >= Unit * 0.5f)
        {
            // Disarming takes more than half a unit above the marker, or half a unit to the side;
            // moving down along the stick keeps the piece armed.
            itemSelect.RectTransform.SizeDelta = SelectSize;
            _ping = false;
        }
    }

    private Vector2 FollowPointer(float raise)
    {
        var p = Engine.Input.Position;
        var at = new Vector2(p.X, p.Y + raise);
        itemSelect.Transform.Position = new Vector3(at, itemSelect.Transform.Position.Z);
        return at;
    }

    private void Release()
    {
        itemSelect.GameObject.SetActive(false);
        var at = itemSelect.Transform.Position;
        var mark = circle.Position;
        var topPiece = xienCandies[Math.Max(0, _candy - 1)].Transform.Position;
        // The drop counts only if the drag is armed, at most one unit above the marker and at
        // least one unit above the top piece; otherwise it ends with nothing added. The marker's X
        // puts the piece on the stick.
        if (_ping && at.Y - mark.Y <= Unit && at.Y - topPiece.Y >= Unit)
            AddItem(new Vector3(mark.X, at.Y, at.Z));
        _ping = false;
    }

    private void AddItem(Vector3 drop)
    {
        AudioGame.Instance?.Play(AudioType.Skewing);
        var candy = candies[_id];
        _candy += 1;
        var stick = Stall.candies;
        var below = stick.Count > 0 ? stick[^1] : null;
        stick.Add(candy);
        _score += candy.IsSmall ? 0.5f : 1f;
        // At or above, because a large piece on 3.5 gives 4.5 and steps over 4.
        if (_score >= FullScore)
        {
            _complete = true;
            listRect.AnchoredMoveXTo(-MathF.Abs(listRect.AnchoredPosition.X), 0.5f);
            // The ring leaves with the list rather than jumping onto the back button before the kitchen.
            Engine.Events.Keys.SetFocus(null);
        }
        var picture = xienCandies[_candy - 1];
        picture.GameObject.SetActive(true);
        picture.Sprite = candy.icon;
        // The first piece stays at 100. A large one, a blueberry and a large one rest at 100, 200
        // and 350.
        if (_candy > 1) _anchored.Y += Spacing(below!, candy);
        var rect = picture.RectTransform;
        // Rect.Height is in the picture's own units, so LossyScale turns it into canvas pixels.
        // Setting Position first lets AnchoredPosition give the same spot in the holder's units,
        // in which the slide is measured.
        rect.Position = new Vector3(drop.X, drop.Y - rect.Rect.Height * rect.LossyScale.Y / 2f, drop.Z);
        float from = rect.AnchoredPosition.Y;
        var move = rect.AnchoredMoveYTo(_anchored.Y, MathF.Abs(from - _anchored.Y) * 0.001f).SetEase(Ease.InQuart);
        // Hooked to the filling piece alone, so the stick leaves only after that piece has landed.
        if (_complete) move.OnComplete(LeaveWithStick);
    }

    /// <summary>Space between a piece and the one above it on a stick: blueberries sit closer.</summary>
    public static float Spacing(Candy below, Candy above) => above.IsSmall ? 100f : below.IsSmall ? 150f : 200f;

    private void LeaveWithStick()
    {
        circle.GameObject.SetActive(false);
        quest.SetActive(false);
        var holder = (RectTransform)circle.Parent!;
        holder.AnchoredMoveTo(Vector2.Zero, 1f).SetEase(Ease.OutSine).SetDelay(0.5f).OnComplete(ArriveAtKitchen);
    }

    private void ArriveAtKitchen()
    {
        Stall.OpenKitchen();
        GameServices.SendEvent("Tanghulu_" + GameUtils.Version + "Done_Skewing");
    }

    public void OnClickItem(int id)
    {
        if (_complete || itemSelect.GameObject.ActiveSelf) return;
        if (candies[id].IsUsable) return;
        _id = id;
        buy.Parent!.GameObject.SetActive(true);
        buy.LocalScale = Vector3.Zero;
        buy.ScaleTo(1f, 0.3f);
        buyIcon.Sprite = candies[id].iconShop;
        buyCoinText.Value = Format(candies[id].price);
        buyCoinText.Color = PriceColor(candies[id].price);
    }

    public void ButtonClose()
    {
        GameController.Click();
        buy.Parent!.GameObject.SetActive(false);
        RefocusAfterBuy(candies[_id]);
    }

    public void ButtonCoin()
    {
        GameController.Click();
        var candy = candies[_id];
        if (GameUtils.Coin < candy.price)
        {
            TextEffectManager.Instance?.PlayEffectText("stall.notEnoughCoin", Vector3.Zero, 5f, null);
            return;
        }
        GameUtils.Coin -= candy.price;
        coinText.Value = Format(GameUtils.Coin);
        Stall.ShowCoin();
        candy.current = 1;
        // Saved, unlike a loan, so Initialize reads it back as unlocked.
        MyPref.SetInt(Key(candy.type), 1);
        Unlocked(candy);
    }

    public void ButtonFree()
    {
        GameController.Click();
        // Held in a local, so the reward goes to this kind even if _id changes before the callback
        // runs.
        var candy = candies[_id];
        GameServices.ShowVideoReward(() =>
        {
            candy.current = 1;
            // Lent for this stick only: the next opening reads the saved unlocks again.
            _callback = Initialize;
            Unlocked(candy);
        });
    }

    private void Unlocked(Candy candy)
    {
        buy.Parent!.GameObject.SetActive(false);
        // The kind moves within the list once it is usable, so its index is looked up after
        // Refresh. ShowItem then puts it in the first slot, where RefocusAfterBuy can find it by
        // Id.
        Refresh();
        _num = candies.IndexOf(candy);
        ShowItem();
        RefocusAfterBuy(candy);
        GameServices.SendEvent("Buy_Tanghulu_" + GameUtils.Version + candy.type);
    }

    private static Color PriceColor(int price) => GameUtils.Coin < price ? new Color(1f, 0f, 0f, 1f) : new Color(0f, 0f, 0f, 1f);

    private static string Format(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
