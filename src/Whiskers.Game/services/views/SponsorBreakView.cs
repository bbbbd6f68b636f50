using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Services;
using Whiskers.Platform.UI;

namespace Plugins;

/// <summary>
/// The local sponsor break: a full-screen clip with a countdown and a close button. Watching it to the end
/// earns the reward; closing it early earns nothing. The countdown runs on real time, so a slowed game
/// does not make the player wait longer.
/// </summary>
public sealed class SponsorBreakView : Component
{
    public const float Duration = 5f;

    public GameObject canvas = null!;
    public Text countdown = null!;
    public Image progress = null!;
    public Image clip = null!;
    public Text slogan = null!;
    public List<Sprite> clipSprites = new();
    public List<string> slogans = new();

    private SponsorBreak? _break;
    private LocalAdService? _ads;
    private float _remaining;
    private int _shownSecond = -1;
    private int _shownSlide = -1;

    public bool IsShowing => _break != null;

    protected override void Awake()
    {
        _ads = Engine.Services.Ads as LocalAdService;
        if (_ads != null) _ads.BreakShown += Show;
    }

    protected override void OnDestroy()
    {
        if (_ads != null) _ads.BreakShown -= Show;
    }

    public void Show(SponsorBreak shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        if (!ServiceViews.AreDrawn(Engine))
        {
            shown.End(true);
            return;
        }
        _break?.End(false);
        _break = shown;
        _remaining = Duration;
        _shownSecond = _shownSlide = -1;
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
        ended.End(watched);
    }

    private void Refresh()
    {
        float elapsed = Duration - _remaining;
        progress.FillAmount = elapsed / Duration;
        // The clip's star bobs gently, like a product on a turntable.
        float bob = MathF.Sin(elapsed * 3f);
        clip.RectTransform.LocalScale = new Vector3(1f + 0.06f * bob, 1f - 0.04f * bob, 1f);
        clip.RectTransform.LocalRotation = 6f * MathF.Sin(elapsed * 1.7f);
        int second = Math.Clamp((int)MathF.Ceiling(_remaining), 1, (int)MathF.Ceiling(Duration));
        if (second != _shownSecond)
        {
            _shownSecond = second;
            Texts.Show(countdown, "sponsor.rewardIn", second);
        }
        int slide = clipSprites.Count == 0 ? 0 : (int)(elapsed / (Duration / clipSprites.Count)) % clipSprites.Count;
        if (slide != _shownSlide && clipSprites.Count > 0)
        {
            _shownSlide = slide;
            clip.Sprite = clipSprites[slide];
            if (slide < slogans.Count) Texts.Show(slogan, slogans[slide]);
        }
    }
}
