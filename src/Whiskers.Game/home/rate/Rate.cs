using System.Globalization;
using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// The rating prompt. It asks for stars at a happy moment, at most once per run, twice per calendar day,
/// never in the first two minutes of the run and never again after five stars; five stars open the
/// game's page in the store. Its close button (and Escape) puts it away without a rating.
/// </summary>
public sealed class Rate : SingletonLate<Rate>
{
    public const string KeyRateTime = "RateTime";
    private const float QuietTime = 120f;
    private const int MaxPerDay = 2;
    private const float AppearTime = 0.3f;
    private const float BackdropAlpha = 0.6f;

    /// <summary>The backdrop; its parent is the whole prompt.</summary>
    public Image bg = null!;

    /// <summary>The prompt's content, which grows in.</summary>
    public GameObject root = null!;

    /// <summary>The star buttons in order.</summary>
    public List<Image> star = new();
    public Sprite? starOn;
    public Sprite? starOff;

    private int _id;
    private float _time;
    private bool _show;

    /// <summary>Whether the prompt is on screen.</summary>
    public bool IsShown => bg != null && bg.GameObject.Parent is { ActiveSelf: true };

    /// <summary>Index of the chosen star.</summary>
    public int Chosen => _id;

    protected override void Start()
    {
        base.Start();
        _time = QuietTime;
        if (!MyPref.HasKey(KeyRateTime)) return;
        if (!long.TryParse(MyPref.GetString(KeyRateTime, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            Engine.Log.Warning($"Rate: the stored time '{MyPref.GetString(KeyRateTime, "")}' is not a time stamp; the daily count starts again.");
            GameUtils.RateCount = 0;
            return;
        }
        var last = new DateTime(ticks, DateTimeKind.Local);
        var today = Engine.Clock.Now;
        // Each part is compared by itself, as the prompt always has.
        if (last.Year < today.Year || last.Month < today.Month || last.Day < today.Day) GameUtils.RateCount = 0;
    }

    protected override void Update()
    {
        if (_time > 0f) _time -= Engine.Time.DeltaTime;
    }

    /// <summary>Shows the prompt when it is allowed to.</summary>
    public void Show()
    {
        if (GameUtils.IsRate || _time > 0f || _show || GameUtils.RateCount > MaxPerDay - 1) return;
        _show = true;
        GameUtils.RateCount += 1;
        MyPref.SetString(KeyRateTime, Engine.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        bg.GameObject.Parent?.SetActive(true);
        SetStars(-1);
        _id = 0;
        bg.Color = bg.Color.WithAlpha(0f);
        var backdrop = bg;
        Tween.To(() => backdrop.Color.A, a => backdrop.Color = backdrop.Color.WithAlpha(a), BackdropAlpha, AppearTime).SetTarget(backdrop);
        root.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        root.Transform.ScaleTo(Vector3.One, AppearTime);
    }

    /// <summary>A star button: lights the stars up to <paramref name="id"/>.</summary>
    public void Star(int id)
    {
        SetStars(id);
        _id = id;
    }

    /// <summary>Confirms: five stars are remembered and open the store page; fewer only close the prompt.</summary>
    public void ButtonRate()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        bg.GameObject.Parent?.SetActive(false);
        if (_id <= 3) return;
        GameUtils.IsRate = true;
        string address = StoreAddress.For(Engine);
        if (!Engine.App.OpenUrl(address)) Engine.Log.Warning($"Rate: the store page '{address}' could not be opened.");
    }

    /// <summary>Closes the prompt without a rating; it may ask again another time.</summary>
    public void ButtonCloseRate()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        bg.GameObject.Parent?.SetActive(false);
    }

    private void SetStars(int lastOn)
    {
        for (int i = 0; i < star.Count; i++) star[i].Sprite = i <= lastOn ? starOn : starOff;
    }
}
