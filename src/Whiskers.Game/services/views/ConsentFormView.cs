using Do;
using Whiskers.Platform;
using Whiskers.Platform.Services;

namespace Plugins;

/// <summary>
/// The local consent form: whether optional sponsor videos may use the player's data. The answer is written
/// by the consent service as the framework's standard keys; the loading bar waits while the form is open.
/// </summary>
public sealed class ConsentFormView : Component
{
    public GameObject canvas = null!;

    private ConsentForm? _form;
    private LocalConsentService? _consent;

    public bool IsShowing => _form != null;

    protected override void Awake()
    {
        _consent = Engine.Services.Consent as LocalConsentService;
        if (_consent != null) _consent.FormShown += Show;
    }

    protected override void OnDestroy()
    {
        if (_consent != null) _consent.FormShown -= Show;
    }

    public void Show(ConsentForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        if (!ServiceViews.AreDrawn(Engine))
        {
            form.RejectAll();
            return;
        }
        _form = form;
        canvas.SetActive(true);
    }

    public void ButtonAcceptAll()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        Answer(f => f.AcceptAll());
    }

    public void ButtonRejectAll()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        Answer(f => f.RejectAll());
    }

    private void Answer(Action<ConsentForm> choose)
    {
        if (_form == null) return;
        var form = _form;
        _form = null;
        canvas.SetActive(false);
        choose(form);
    }
}
