using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Services;
using Whiskers.Platform.UI;

namespace Plugins;

/// <summary>
/// The sponsor break, drawn for the player whenever a video plays: a card with the sponsor's picture, a
/// countdown and a close button. Watching it to the end earns the reward; closing it early earns nothing.
/// The game's sound is lowered while it runs. The countdown runs on real time, so a slowed game does not
/// make the player wait longer, and it holds while the game is put away, so no break ends unseen.
/// </summary>
public sealed class SponsorBreakView : Component
{
    public const float Duration = 5f;

    /// <summary>How loud the game stays under the break.</summary>
    public const float LoweredVolume = 0.2f;

    public GameObject canvas = null!;
    public Text countdown = null!;
    public Image progress = null!;
    public Image poster = null!;
    public Text slogan = null!;
    public List<string> slogans = new();

    private SponsorBreak? _break;
    private LocalAdService? _ads;
    private float _remaining;
    private float _volumeBefore = 1f;
    private int _shownSecond = -1;
    private int _shownSlogan = -1;

    public bool IsShowing => _break != null;

    protected override void Awake()
    {
        _ads = Engine.Services.Ads as LocalAdService;
        if (_ads != null) _ads.BreakShown += Show;
    }

    protected override void OnDestroy()
    {
        if (_ads != null) _ads.BreakShown -= Show;
        if (_break != null) Engine.ListenerVolume = _volumeBefore;
    }

    public void Show(SponsorBreak shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        if (_break != null) Finish(watched: false);
        _break = shown;
        _remaining = Duration;
        _shownSlogan = -1;
        _shownSecond = -1;
        _volumeBefore = Engine.ListenerVolume;
        Engine.ListenerVolume = _volumeBefore * LoweredVolume;
        canvas.SetActive(true);
        Refresh();
    }

    /// <summary>Closes the break before its end: no reward.</summary>
    public void ButtonCloseBreak()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        Finish(watched: false);
    }

    protected override void Update()
    {
        if (_break == null) return;
        // A break ended from elsewhere (a test script) closes here too.
        if (_break.IsOver)
        {
            Finish(watched: false);
            return;
        }
        // The game put away (its window minimised): nobody watches, so the break waits for the player.
        if (_ads is { IsPaused: true }) return;
        _remaining -= Engine.Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            Finish(watched: true);
            return;
        }
        Refresh();
    }

    private void Finish(bool watched)
    {
        if (_break == null) return;
        var ended = _break;
        _break = null;
        canvas.SetActive(false);
        Engine.ListenerVolume = _volumeBefore;
        ended.End(watched);
    }

    private void Refresh()
    {
        float elapsed = Duration - _remaining;
        progress.FillAmount = elapsed / Duration;
        // The picture breathes gently, like a product on a turntable.
        float bob = MathF.Sin(elapsed * 3f);
        poster.RectTransform.LocalScale = new Vector3(1f + 0.025f * bob, 1f - 0.02f * bob, 1f);
        poster.RectTransform.LocalRotation = 2.5f * MathF.Sin(elapsed * 1.7f);
        int second = Math.Clamp((int)MathF.Ceiling(_remaining), 1, (int)MathF.Ceiling(Duration));
        if (second != _shownSecond)
        {
            _shownSecond = second;
            // Texts with one number are made once and kept, so the countdown costs no string after the first break.
            Texts.Show(countdown, "sponsor.rewardIn", second);
        }
        if (slogans.Count == 0) return;
        int line = Math.Min((int)(elapsed / (Duration / slogans.Count)), slogans.Count - 1);
        if (line != _shownSlogan)
        {
            _shownSlogan = line;
            Texts.Show(slogan, slogans[line]);
        }
    }
}
