using System.Numerics;
using Clothes.Data;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Clothes;

/// <summary>
/// The wardrobe panel: a preview of the cat and three tabs (skins, hats, room themes). The preview shows
/// what is worn or tried on; wearing an item also dresses the cat in the house.
/// </summary>
public sealed class ClothesManager : Component
{
    public const string Idle = "idle-normal";
    public const string Happy = "idle-happy";
    public const string HatSlot = "TURNON-hat";
    public const string HatAttachment = "cat_hat/";
    public const string DirtySlot = "TURNON-cat-dirty/b";
    public const string DirtyAttachment = "cat_dirty/b";
    private const string MouthStainSlot = "TURNON-mouth-ban";
    private const int DirtSpots = 10;

    public const int ThemesTab = 2;
    public const float ThemesTop = -400f;
    public const float ItemsTop = -1000f;
    private const float SecondsPerUnit = 0.0005f;
    // The spinner sits this far above the preview's centre (1.5 units of 100 design pixels).
    private const float SpinnerRise = 150f;

    public SkeletonGraphic anim = null!;
    public RectTransform group = null!;
    public List<ClothesTab> tabs = new();
    public List<MenuItem> menuItems = new();
    public List<Sprite> itemBgs = new();
    public List<Sprite> itemButtons = new();

    private int _tab;
    public string Equip = "wardrobe.equip";
    public string Equipped = "wardrobe.equipped";
    private Tween? _tween;
    private Vector2 _offsetMax;
    // Each preview load gets a ticket; only the newest may dress the preview, so a slow load cannot undo a later try-on.
    private int _loadTicket;

    /// <summary>Set when a skin was unlocked outside the wardrobe: the next opening dresses the house cat too.</summary>
    public bool Unlock { get; set; }

    /// <summary>The open tab: 0 skins, 1 hats, 2 themes.</summary>
    public int Tab => _tab;

    /// <summary>The skin on the preview (the rig's name), or null before the first load arrives.</summary>
    public string? PreviewSkin => anim.IsValid ? anim.Skeleton.Data.Name : null;

    /// <summary>The hat attachment on the preview, or null when bare-headed.</summary>
    public string? PreviewHat => anim.IsValid ? anim.Skeleton.FindSlot(HatSlot)?.Attachment?.Name : null;

    /// <summary>Builds the grids of the tabs once, when the house's data loads.</summary>
    public void Init()
    {
        foreach (var tab in tabs) tab.Init(this);
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].GameObject.SetActive(i == _tab);
            if (i < menuItems.Count) menuItems[i].SetState(i == _tab);
        }
        if (_tab < tabs.Count) tabs[_tab].Refresh();
        SetBody(Unlock);
        Unlock = false;
        _tween?.Kill();
        _tween = null;
        SetTop(TopOf(_tab));
    }

    public void ButtonTab(int id)
    {
        Click();
        if (id == _tab || id < 0 || id >= tabs.Count) return;
        SetBody(false);
        tabs[_tab].GameObject.SetActive(false);
        if (_tab < menuItems.Count) menuItems[_tab].SetState(false);
        _tab = id;
        tabs[id].GameObject.SetActive(true);
        tabs[id].Refresh();
        if (id < menuItems.Count) menuItems[id].SetState(true);

        _tween?.Kill();
        float from = group.OffsetMax.Y, to = TopOf(id);
        _tween = Tween.Float(from, to, MathF.Abs(from - to) * SecondsPerUnit, SetTop);
    }

    /// <summary>Dresses the preview in the worn skin and hat; with <paramref name="change"/> the house cat too.</summary>
    public void SetBody(bool change)
    {
        var game = Manager.GameManager.Instance;
        if (game?.GetBody(game.CurrentBody) is not { } body) return;
        LoadSkin(body, change);
    }

    /// <summary>Tries a skin on the preview only, with the worn hat.</summary>
    public void TestBody(BodyType type)
    {
        var game = Manager.GameManager.Instance;
        if (game?.GetBody(type) is not { } body) return;
        LoadSkin(body, change: false);
    }

    /// <summary>Puts the worn hat on the preview; with <paramref name="change"/> on the house cat too.</summary>
    public void SetHat(bool change)
    {
        var game = Manager.GameManager.Instance;
        if (game == null) return;
        var attachment = AttachmentOf(game.GetHat(game.CurrentHat));
        PutHat(attachment);
        if (change) HouseCat?.SetHatSkin(attachment);
    }

    /// <summary>Tries a hat on the preview only.</summary>
    public void TestHat(HatType type)
    {
        var game = Manager.GameManager.Instance;
        if (game == null) return;
        PutHat(AttachmentOf(game.GetHat(type)));
    }

    private static Home.Character? HouseCat => Home.HomeManager.Instance?.character;

    // "cat_hat/" + the hat's name; none for the bare head, whose name is empty.
    private static string? AttachmentOf(Hat? hat) =>
        hat == null || string.IsNullOrEmpty(hat.skinName) ? null : HatAttachment + hat.skinName;

    private void PutHat(string? attachment)
    {
        if (!anim.IsValid) return;
        var skeleton = anim.Skeleton;
        if (skeleton.FindSlot(HatSlot) == null) return;
        if (attachment != null && skeleton.GetAttachment(HatSlot, attachment) == null)
        {
            Engine.Log.Error($"Wardrobe: skin '{skeleton.Data.Name}' has no hat '{attachment}'");
            attachment = null;
        }
        skeleton.SetAttachment(HatSlot, attachment);
    }

    private void LoadSkin(Body body, bool change)
    {
        int ticket = ++_loadTicket;
        Callback<SkeletonData> onLoaded = data => Dress(data, change, ticket == _loadTicket);
        if (Do.BundledObjectLoader.Instance is { } loader)
        {
            loader.LoadFromFileWithLoading(body.asset, onLoaded, SpinnerPoint(), change ? reason => TakeOff(body, reason) : null);
            return;
        }
        SkeletonData data;
        try
        {
            data = SkeletonLibrary.Current.Load(body.asset);
        }
        catch (Exception e) when (e is ArgumentException or IOException or SkeletonDataException)
        {
            Engine.Log.Error($"Fail to load {body.asset}: {e.Message}");
            if (change) TakeOff(body, e.Message);
            return;
        }
        onLoaded(data);
    }

    // A skin whose rig cannot be read is not worn: the cat keeps what the house cat wears (owned, so still there
    // to try again once the file is whole), else the starter skin. Wearing it would stop every later start.
    private void TakeOff(Body broken, string reason)
    {
        var game = Manager.GameManager.Instance;
        if (game == null || game.CurrentBody != broken.bodyType) return;
        var back = HouseCat?.sklAnm.Skeleton.Data.Name is { } rig && game.Bodies.FirstOrDefault(b => b.asset == rig && b.bodyType != broken.bodyType) is { } worn
            ? worn.bodyType
            : game.StarterSkin;
        Engine.Log.Warning($"Wardrobe: the skin {broken.bodyType} cannot be worn, its rig could not be read ({reason}); the cat keeps {back}");
        if (broken.stateType == StateType.Using) broken.stateType = StateType.Unlocked;
        if (game.GetBody(back) is { } kept) kept.stateType = StateType.Using;
        game.CurrentBody = back;
        if (tabs.Count > 0) tabs[0].Refresh();
        LoadSkin(game.GetBody(back)!, change: false);
    }

    private void Dress(SkeletonData data, bool change, bool newest)
    {
        if (change && HouseCat is { } cat && Manager.GameManager.Instance is { } game)
        {
            cat.LoadAsset(data);
            cat.SetDirty(game.Dirty);
            // A newer try-on owns the preview; the house cat still gets the worn hat back on its new rig.
            if (!newest) cat.SetHatSkin(AttachmentOf(game.GetHat(game.CurrentHat)));
        }
        if (!newest) return;
        anim.SetSkeletonData(data);
        ClearDirt();
        SetHat(change);
        var state = anim.AnimationState;
        state.SetAnimation(0, Happy, false);
        state.AddAnimation(0, Idle, true);
    }

    // The preview always shows a clean cat.
    private void ClearDirt()
    {
        var skeleton = anim.Skeleton;
        if (skeleton.FindSlot(MouthStainSlot) != null) skeleton.SetAttachment(MouthStainSlot, null);
        for (int k = 1; k <= DirtSpots; k++)
        {
            string slot = DirtySlot + k;
            if (skeleton.FindSlot(slot) != null) skeleton.SetAttachment(slot, null);
        }
    }

    private Vector2 SpinnerPoint()
    {
        var position = anim.Transform.Position;
        return new Vector2(position.X, position.Y + SpinnerRise * anim.Transform.LossyScale.Y);
    }

    private static float TopOf(int tab) => tab == ThemesTab ? ThemesTop : ItemsTop;

    private void SetTop(float top)
    {
        _offsetMax = new Vector2(group.OffsetMax.X, top);
        group.OffsetMax = _offsetMax;
    }

    internal static void Click() => AudioManager.Instance?.Play(SoundType.Click);
}
