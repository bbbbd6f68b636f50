using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Services;
using Whiskers.Platform.UI;

namespace Plugins;

/// <summary>
/// The consent form, drawn for the player whenever the consent service asks: accept all, reject all, or a
/// page of the purposes, each with its own switch. The answer is written by the consent service as the
/// framework's standard keys; the loading bar waits while the form is open.
/// </summary>
public sealed class ConsentFormView : Component
{
    public GameObject canvas = null!;
    public GameObject summaryPage = null!;
    public GameObject purposesPage = null!;

    /// <summary>One switch per purpose, purpose 1 first.</summary>
    public List<Image> switches = new();
    public Sprite switchOn = null!;
    public Sprite switchOff = null!;

    private readonly HashSet<int> _chosen = new();
    private ConsentForm? _form;
    private LocalConsentService? _consent;

    public bool IsShowing => _form != null;

    /// <summary>The purposes switched on in the purposes page.</summary>
    public IReadOnlySet<int> Chosen => _chosen;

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
        _form = form;
        _chosen.Clear();
        RefreshSwitches();
        summaryPage.SetActive(true);
        purposesPage.SetActive(false);
        canvas.SetActive(true);
    }

    // A form answered from elsewhere (a test script) closes here too.
    protected override void Update()
    {
        if (_form is { IsDismissed: true }) Close();
    }

    public void ButtonAcceptAll()
    {
        Click();
        Answer(static f => f.AcceptAll());
    }

    public void ButtonRejectAll()
    {
        Click();
        Answer(static f => f.RejectAll());
    }

    /// <summary>Opens the page where each purpose has its own switch, all off.</summary>
    public void ButtonChoosePurposes()
    {
        Click();
        if (_form == null) return;
        summaryPage.SetActive(false);
        purposesPage.SetActive(true);
    }

    public void ButtonBackToSummary()
    {
        Click();
        purposesPage.SetActive(false);
        summaryPage.SetActive(true);
    }

    /// <summary>Turns purpose <paramref name="purpose"/> (from 1) on or off.</summary>
    public void ButtonSwitchPurpose(int purpose)
    {
        Click();
        if (purpose < 1 || purpose > switches.Count) return;
        if (!_chosen.Remove(purpose)) _chosen.Add(purpose);
        RefreshSwitches();
    }

    /// <summary>Keeps the purposes switched on; our video partner may use exactly those.</summary>
    public void ButtonSaveChoices()
    {
        Click();
        var chosen = new HashSet<int>(_chosen);
        Answer(f => f.Choose(chosen, vendors: chosen.Count > 0));
    }

    private void Answer(Action<ConsentForm> choose)
    {
        if (_form == null) return;
        var form = _form;
        Close();
        choose(form);
    }

    private void Close()
    {
        _form = null;
        canvas.SetActive(false);
    }

    private void RefreshSwitches()
    {
        for (int i = 0; i < switches.Count; i++) switches[i].Sprite = _chosen.Contains(i + 1) ? switchOn : switchOff;
    }

    private static void Click() => AudioManager.Instance?.Play(SoundType.Click);
}
