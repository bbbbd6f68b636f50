using System.Numerics;
using Do;
using Home;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.World;
using GameManager = Manager.GameManager;

namespace Quest;

/// <summary>
/// The quest panel over the room: a daily and a main tab of quest rows. A row's button collects a reached
/// reward with a flight of coins to the counter, or sends the player where the quest is done. The badge on
/// the house's quest button shows whether any reward waits.
/// </summary>
public sealed class QuestManager : Component
{
    private const int FlightCoins = 5;
    private const float FlightScale = 0.1f;

    /// <summary>The badge on the quest button.</summary>
    public GameObject? notify;
    /// <summary>0 the daily tab, 1 the main tab.</summary>
    public List<QuestTab> tabs = new();
    /// <summary>The tab buttons, in the order of <see cref="tabs"/>.</summary>
    public List<MenuItem> menuItems = new();
    /// <summary>Difficulty badges, by difficulty.</summary>
    public List<Sprite> labels = new();
    /// <summary>The words on the difficulty badges, by difficulty.</summary>
    public List<string> labelTexts = new();
    /// <summary>Row button faces, by quest state.</summary>
    public List<Sprite> bgButtons = new();
    /// <summary>Row button captions, by quest state.</summary>
    public List<string> stringButtons = new();

    private int _tab;

    /// <summary>The tab shown: 0 daily, 1 main.</summary>
    public int Tab => _tab;

    /// <summary>Builds the rows of every tab; the house calls it once when its data loads.</summary>
    public void Init()
    {
        foreach (var tab in tabs) tab.Init(this);
    }

    /// <summary>Shows the badge exactly when a reward waits; also the pet state's quest listener.</summary>
    public void CheckNotify()
    {
        if (notify == null) return;
        bool waiting = GameManager.Instance is { } game && game.QuestNotify();
        if (notify.ActiveSelf != waiting) notify.SetActive(waiting);
    }

    protected override void OnEnable()
    {
        if (_tab < 0 || _tab >= tabs.Count) return;
        for (int i = 0; i < tabs.Count; i++)
        {
            if (i != _tab) ShowTab(i, false);
        }
        ShowTab(_tab, true);
        tabs[_tab].Refresh();
    }

    /// <summary>Switches to tab <paramref name="id"/>; the open tab's button does nothing.</summary>
    public void ButtonTab(int id)
    {
        Click();
        if (id == _tab || id < 0 || id >= tabs.Count) return;
        ShowTab(_tab, false);
        _tab = id;
        ShowTab(_tab, true);
        tabs[_tab].Refresh();
    }

    /// <summary>Puts a dot on each tab button whose tab has a reward waiting.</summary>
    public void RefreshTabBadges()
    {
        for (int i = 0; i < tabs.Count && i < menuItems.Count; i++) menuItems[i].SetNotify(tabs[i].HasReward());
    }

    /// <summary>
    /// Pays a collected reward at once and lets five coins fly from <paramref name="from"/> to the counter,
    /// which counts up by a fifth of the reward per coin and ends on the saved balance.
    /// </summary>
    public void PayReward(int value, Transform from)
    {
        int shown = GameUtils.Coin;
        GameUtils.Coin += value;
        var stats = HomeManager.Instance?.StatsUi;
        if (stats == null) return;
        if (CollectionEffectManger.Instance is not { } effects)
        {
            stats.ShowCoin();
            return;
        }
        int step = value / FlightCoins;
        var origin = ToWorld(from.Position);
        var target = new Vector3(stats.CoinPosition, 0f);
        effects.PlayEffectGold(origin, target, () =>
        {
            shown += step;
            stats.ShowCoin(shown);
        }, stats.ShowCoin, FlightCoins, FlightScale);
    }

    internal void Click() => AudioManager.Instance?.Play(SoundType.Click);

    private void ShowTab(int id, bool shown)
    {
        if (tabs[id].GameObject.ActiveSelf != shown) tabs[id].GameObject.SetActive(shown);
        if (id < menuItems.Count) menuItems[id].SetState(shown);
    }

    // A row lives on the panel's canvas (screen pixels); the coins fly in the world.
    private Vector3 ToWorld(Vector3 screen)
    {
        var point = new Vector2(screen.X, screen.Y);
        var world = Camera.MainOf(Engine) is { } camera ? camera.ScreenToWorld(point) : point;
        return new Vector3(world, 0f);
    }
}
