using Whiskers.Platform;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>A white flash over everything, which can also hide a direct scene switch.</summary>
public sealed class FlashManager : SingletonLate<FlashManager>
{
    /// <summary>A whole flash: half to fade in, half to fade out.</summary>
    public const float Timer = 0.5f;
    private const float Half = Timer / 2f;

    public CanvasGroup flash = null!;

    private GameObject _root = null!;

    protected override void Start()
    {
        base.Start();
        _root = flash.GameObject.Parent ?? flash.GameObject;
    }

    /// <summary>Fades the flash in, calls <paramref name="complete"/> under full white, fades out, then calls <paramref name="hide"/>.</summary>
    public void Flash(Callback? complete, Callback? hide)
    {
        Show();
        FadeTo(1f).OnComplete(() =>
        {
            complete?.Invoke();
            FadeTo(0f).OnComplete(() =>
            {
                hide?.Invoke();
                Hide();
            });
        });
    }

    /// <summary>Switches to a scene under the flash and runs the loading screen's callbacks for it.</summary>
    public void FlashScene(string nameScene)
    {
        Show();
        FadeTo(1f).OnComplete(() =>
        {
            Engine.Scenes.LoadScene(nameScene);
            Tween.Delay(Half, () =>
            {
                var loading = LoadingManager.Instance;
                loading?.CallEventLoadData();
                loading?.CallEventEndLoading();
                FadeTo(0f).OnComplete(Hide);
            }).SetTarget(this);
        });
    }

    private void Show()
    {
        _root.SetActive(true);
        flash.GameObject.SetActive(true);
        flash.Alpha = 0f;
    }

    private void Hide()
    {
        flash.GameObject.SetActive(false);
        if (_root != flash.GameObject) _root.SetActive(false);
    }

    private Tween FadeTo(float alpha) => Tween.To(() => flash.Alpha, a => flash.Alpha = a, alpha, Half).SetTarget(flash);
}
