using Data;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// The bedroom: the light switch puts the cat to sleep and wakes it, and while it sleeps here its
/// alertness rises by a step every second; a sleeping pill (or, with none left, a sponsor video) fills
/// it at once and wakes the cat. The visitor greets the cat here too, waking it when it sleeps.
/// Leaving the room always wakes the cat, without the wake-up animation.
/// </summary>
public sealed class BedRoom : Component
{
    /// <summary>Alertness gained each second of sleep: about 30 s fill it from empty.</summary>
    public const float SleepStep = 3.34f;
    public const float SleepInterval = 1f;

    public GameObject night = null!;
    public Image switchIcon = null!;
    public Sprite? onSp;
    public Sprite? offSp;
    public Text valueText = null!;
    public Image adsTab = null!;
    public GameObject adsIcon = null!;
    public Transform grimacePoint = null!;
    /// <summary>The badge behind <see cref="valueText"/>, hidden with the count.</summary>
    public GameObject? countBadge;

    private float _time;
    private int _food;

    /// <summary>Pills shown as in stock.</summary>
    public int PillCount => _food;

    /// <summary>Seconds until the next alertness step while the cat sleeps.</summary>
    public float SleepTime => _time;

    /// <summary>Whether the room is dark.</summary>
    public bool IsDark => night.ActiveSelf;

    protected override void OnEnable()
    {
        _food = GameManager.Instance?.GetFood(FoodType.SleepingPills)?.current ?? 0;
        ShowCount();
        grimacePoint.GameObject.SetActive(true);
        if (HomeManager.Instance is { } home && home.Engine == Engine)
            home.Character.GrimacePoint(grimacePoint.Position, GrimaceState.Bed, 0.9f);
    }

    protected override void OnDisable()
    {
        if (GameManager.Instance == null || HomeManager.Instance is not { } home || home.Engine != Engine) return;
        GameManager.IsSleeping = false;
        home.Character.Sleeping(false);
        LightOn();
        grimacePoint.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!GameManager.IsSleeping) return;
        _time -= Engine.Time.DeltaTime;
        if (_time > 0f) return;
        _time += SleepInterval;
        GameManager.Instance?.Addition(StateType.Alertness, SleepStep);
    }

    public void ButtonLight()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || Cat is not { } cat || GameManager.Instance is not { } game) return;
        if (game.IsAngry)
        {
            cat.MaximumAngry();
            return;
        }
        Sound(SoundType.LampSwitch);
        GameManager.IsSleeping = !GameManager.IsSleeping;
        bool asleep = GameManager.IsSleeping;
        night.SetActive(asleep);
        switchIcon.Sprite = asleep ? offSp : onSp;
        cat.Sleeping(asleep);
        if (!asleep)
        {
            cat.WakeUp();
            return;
        }
        _time = SleepInterval;
        game.QuestDailyExp(DailyType.Sleep, 1, GameManager.ExpType.More);
        GameServices.SendEvent("Button_Click_" + GameUtils.Version + "Sleep");
    }

    public void ButtonSleepingPills()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || Cat is not { } cat || GameManager.Instance is not { } game) return;
        if (game.IsAngry)
        {
            cat.MaximumAngry();
            return;
        }
        if (_food > 0)
        {
            _food--;
            ShowCount();
            game.FoodUse(FoodType.SleepingPills);
            game.Addition(StateType.Alertness, 100);
            cat.WakeUp();
            if (GameManager.IsSleeping) WakeRoom();
            return;
        }
        GameServices.ShowVideoReward(OnPillVideo);
    }

    private void OnPillVideo()
    {
        if (GameManager.Instance is not { } game || Cat is not { } cat) return;
        game.Addition(StateType.Alertness, 100);
        game.QuestMainExp(MainType.BuySleepingPills, 1, GameManager.ExpType.More);
        cat.WakeUp();
        if (!GameManager.IsSleeping) return;
        WakeRoom();
        GameServices.SendEvent("Ad_Reward_" + GameUtils.Version + "SleepPotion");
    }

    public void ButtonGrimace()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || GameManager.Instance is not { IsGrimace: true } || Cat is not { } cat) return;
        if (GameManager.IsSleeping) cat.GrimaceInBedroomSleep(WakeRoom);
        else cat.GrimaceInBedroom();
    }

    public void ButtonGoToShop()
    {
        Sound(SoundType.Click);
        adsTab.GameObject.SetActive(false);
        HomeManager.Instance?.ButtonShop();
    }

    public void ButtonCloseAds()
    {
        Sound(SoundType.Click);
        adsTab.GameObject.SetActive(false);
    }

    /// <summary>The light comes back on without the cat's own wake-up (a pill or the visitor woke it).</summary>
    private void WakeRoom()
    {
        GameManager.IsSleeping = false;
        LightOn();
    }

    private void LightOn()
    {
        night.SetActive(false);
        switchIcon.Sprite = onSp;
    }

    private void ShowCount()
    {
        valueText.Value = _food > 0 ? _food.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        adsIcon.SetActive(_food <= 0);
        countBadge?.SetActive(_food > 0);
    }

    private Character? Cat => HomeManager.Instance is { } home && home.Engine == Engine ? home.Character : null;

    private static void Sound(SoundType type) => AudioManager.Instance?.Play(type);
}
