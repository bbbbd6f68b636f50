using System.Numerics;
using Data;
using Do;
using Manager;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// The kitchen: one food at a time from the pantry in a carousel. A tap sends the food flying into the
/// cat's mouth; a drag carries it, and the cat opens its mouth while the food is over it and eats it when
/// it is let go there. The shake that fits the visitor's presence always leads the carousel (a video
/// pays for one when none is left); with no other food in stock a "plus" entry opens the shop.
/// </summary>
public sealed class Kitchen : Component
{
    public const float IconSize = 180f;
    public static readonly Vector2 PlusSize = new(92f, 96f);
    public const string NoneName = "kitchen.none";
    /// <summary>World units the pointer must travel from the press before the food is picked up.</summary>
    public const float PickDistance = 0.5f;
    /// <summary>The dragged food is held this far above the finger, so the finger does not hide it.</summary>
    public const float HoldAbove = 1f;
    public const float FlightScale = 0.4f;
    public const float DragScale = 0.5f;

    public Camera mainCamera = null!;
    public Image icon = null!;
    public GameObject fog = null!;
    public Text nameText = null!;
    public Text valueText = null!;
    public Sprite plusSprite = null!;
    public GameObject ads = null!;
    public Transform foodTransform = null!;
    public SpriteRenderer foodRenderer = null!;
    public LayerMask characterMask;
    public Transform grimacePoint = null!;

    private IReadOnlyList<Food> _foods = Array.Empty<Food>();
    private readonly List<Food> _existFoods = new();
    private int _item = -1;
    private bool _existFood;
    private Vector2 _origin;
    private bool _pick;
    private bool _point;
    private Tween? _tween;

    /// <summary>The carousel's entries, the shake first.</summary>
    public IReadOnlyList<Food> Entries => _existFoods;

    /// <summary>The entry shown: an index into <see cref="Entries"/>, or -1 for the "plus" entry.</summary>
    public int Item => _item;

    /// <summary>The food shown, or null on the "plus" entry.</summary>
    public Food? Current => _item >= 0 && _item < _existFoods.Count ? _existFoods[_item] : null;

    /// <summary>A food is being dragged.</summary>
    public bool IsPicked => _pick;

    /// <summary>A food is flying to the mouth.</summary>
    public bool IsFlying => _tween != null;

    private static Character? Cat => HomeManager.Instance?.Character;

    protected override void Awake()
    {
        // The house makes its camera apart from the rooms; it is there once the kitchen is first shown.
        mainCamera ??= Camera.MainOf(Engine)!;
    }

    protected override void OnEnable()
    {
        _pick = false;
        _point = false;
        grimacePoint.GameObject.SetActive(true);
        if (HomeManager.Instance is { } home && home.Engine == Engine)
            home.Character.GrimacePoint(grimacePoint.Position, GrimaceState.Kitchen, KitchenBuilder.VisitorScale);
    }

    protected override void OnDisable()
    {
        foodTransform.GameObject.SetActive(false);
        icon.GameObject.SetActive(true);
        grimacePoint.GameObject.SetActive(false);
    }

    /// <summary>Rebuilds the carousel from the pantry: the fitting shake, then every food in stock.</summary>
    public void ShowItem()
    {
        var game = GameManager.Instance;
        _foods = game != null ? game.Foods : Array.Empty<Food>();
        _existFoods.Clear();
        _item = -1;
        _existFood = false;
        bool isGrimace = game?.IsGrimace ?? false;
        for (int i = 0; i < _foods.Count; i++)
        {
            var food = _foods[i];
            if (i == 0)
            {
                if (!isGrimace) _existFoods.Add(food);
            }
            else if (i == 1)
            {
                if (isGrimace) _existFoods.Add(food);
            }
            else if (food.current >= 1)
            {
                _item = 0;
                _existFood = true;
                _existFoods.Add(food);
            }
        }
        ShowSelected();
    }

    private void ShowSelected()
    {
        if (Current is not { } food)
        {
            ShowPlus();
            return;
        }
        icon.Sprite = food.Sprite;
        icon.RectTransform!.SizeDelta = new Vector2(IconSize, IconSize);
        Texts.Show(nameText, food.Name);
        if (IsShake(food.Type))
        {
            fog.SetActive(false);
            bool none = food.current <= 0;
            ShowCount(none ? "" : "1");
            ads.SetActive(none);
        }
        else
        {
            ShowCount(Count(food.current));
            fog.SetActive(food.current <= 0);
            ads.SetActive(false);
        }
    }

    // The badge in the card's corner shows only with a count in it, never as an empty bubble.
    private void ShowCount(string count)
    {
        valueText.Value = count;
        valueText.GameObject.Parent!.SetActive(count.Length > 0);
    }

    private void ShowPlus()
    {
        icon.Sprite = plusSprite;
        icon.RectTransform!.SizeDelta = PlusSize;
        ShowCount("");
        Texts.Show(nameText, NoneName);
        fog.SetActive(false);
        ads.SetActive(false);
    }

    public void ButtonNext()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || foodTransform.GameObject.ActiveSelf) return;
        _item++;
        if (_item >= _existFoods.Count) _item = _existFood ? 0 : -1;
        ShowSelected();
    }

    public void ButtonPrevious()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || foodTransform.GameObject.ActiveSelf) return;
        int old = _item;
        _item--;
        if (_item < 0) _item = old == 0 && !_existFood ? -1 : _existFoods.Count - 1;
        ShowSelected();
    }

    /// <summary>True when the cat does not take the food shown (and shows why); the "plus" entry opens the shop.</summary>
    private bool NotEat()
    {
        if (GameManager.IsAction) return true;
        if (Current is not { } food)
        {
            HomeManager.Instance?.ButtonShop();
            return true;
        }
        if (food.Type == FoodType.Chili || IsShake(food.Type)) return false;
        if (GameManager.Instance is not { } game || Cat is not { } cat) return true;
        if (game.IsAngry)
        {
            cat.MaximumAngry();
            return true;
        }
        if (game.ToothLength > 0 && GameManager.IsDirtyMouth)
        {
            cat.ToothWarning();
            return true;
        }
        return false;
    }

    /// <summary>A tap on the food: it flies into the mouth; a shake none of which is left is paid for with a video.</summary>
    public void ButtonFood()
    {
        Sound(SoundType.Click);
        if (NotEat() || Current is not { } food || Cat is not { } cat) return;
        if (IsShake(food.Type) && food.current <= 0)
        {
            GameServices.ShowVideoReward(OnShakeVideo);
            return;
        }
        if (_pick) return;

        GameManager.IsAction = true;
        cat.Taste(true);
        foodRenderer.Sprite = food.Sprite;
        foodTransform.LocalScale = new Vector3(FlightScale, FlightScale, 1f);
        foodTransform.Position = new Vector3(IconWorldPosition(), foodTransform.Position.Z);
        foodTransform.GameObject.SetActive(true);
        foodTransform.ScaleTo(0.1f, 0.1f).SetDelay(0.2f);
        var mouth = cat.MouthPosition;
        _tween = foodTransform.MoveTo(new Vector3(mouth, foodTransform.Position.Z), 0.3f).OnComplete(OnFlightEnd);
    }

    private void OnFlightEnd()
    {
        _tween = null;
        foodTransform.GameObject.SetActive(false);
        GameManager.IsAction = false;
        CollectItem();
    }

    private void OnShakeVideo()
    {
        if (Current is not { } food || !IsShake(food.Type) || GameManager.Instance is not { } game) return;
        ads.SetActive(false);
        game.FoodBuy(food.Type);
        ShowCount("1");
        GameServices.SendEvent(food.Type == FoodType.Grimace ? "Ad_Reward_Grimace" : "Ad_Reward_NotGrimace");
    }

    /// <summary>The pointer went down on the food: a drag may start from here.</summary>
    public void ButtonSelectFood()
    {
        Sound(SoundType.Click);
        if (NotEat() || Current is not { } food) return;
        if (IsShake(food.Type) && food.current <= 0) return;
        _point = true;
        _origin = PointerWorld();
    }

    protected override void Update()
    {
        if (!_point) return;
        if (!Engine.Input.IsPressed)
        {
            _point = false;
            if (!_pick) return;
            Drop();
            return;
        }
        if (_pick)
        {
            Drag();
            return;
        }
        if (_tween != null || Vector2.Distance(PointerWorld(), _origin) < PickDistance) return;
        if (Current is not { } food) return;
        foodRenderer.Sprite = food.Sprite;
        foodTransform.Position = new Vector3(IconWorldPosition() + new Vector2(0f, HoldAbove), 0f);
        foodTransform.LocalScale = new Vector3(DragScale, DragScale, 1f);
        foodTransform.GameObject.SetActive(true);
        icon.GameObject.SetActive(false);
        _pick = true;
    }

    private void Drag()
    {
        var target = PointerWorld() + new Vector2(0f, HoldAbove);
        var at = foodTransform.Position;
        if (target == new Vector2(at.X, at.Y)) return;
        if (!GameManager.IsAction) Cat?.Taste(Engine.Physics.Linecast(target, target, characterMask));
        foodTransform.Position = new Vector3(target, 0f);
    }

    private void Drop()
    {
        _pick = false;
        icon.GameObject.SetActive(true);
        foodTransform.GameObject.SetActive(false);
        if (NotEat()) return;
        var target = PointerWorld() + new Vector2(0f, HoldAbove);
        if (Engine.Physics.Linecast(target, target, characterMask)) CollectItem();
        // A miss leaves the food in the pantry; the open mouth closes again.
        else Cat?.Taste(false);
    }

    /// <summary>The food reached the cat: it eats, the pantry gives one portion, the carousel follows.</summary>
    private void CollectItem()
    {
        if (Current is not { } food || GameManager.Instance is not { } game || Cat is not { } cat) return;
        cat.Eating(food.Type, food.Ability);
        game.FoodUse(food.Type);
        ShowCount(Count(food.current));
        fog.SetActive(food.current <= 0);
        if (!IsShake(food.Type))
        {
            if (food.current > 0) return;
            _existFoods.Remove(food);
        }
        ShowItem();
    }

    /// <summary>The visitor's button: it greets the cat in the kitchen.</summary>
    public void ButtonGrimace()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || GameManager.Instance is not { IsGrimace: true }) return;
        Cat?.GrimaceInKitchen();
    }

    private Vector2 PointerWorld() => mainCamera.ScreenToWorld(Engine.Input.Position);

    private Vector2 IconWorldPosition()
    {
        var p = icon.Transform.Position;
        return mainCamera.ScreenToWorld(new Vector2(p.X, p.Y));
    }

    private static string Count(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsShake(FoodType type) => type is FoodType.Grimace or FoodType.NoGrimace;

    private static void Sound(SoundType type) => AudioManager.Instance?.Play(type);
}
