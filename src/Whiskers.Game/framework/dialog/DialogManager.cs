using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// The canvas where dialogs open, with one simple panel: a title, a message and one or two buttons
/// (a notice with OK, or a question with Yes and No). Opening a new dialog replaces the one shown. Its
/// texts are keys of the text tables, so an open dialog follows a language switch.
/// </summary>
public sealed class DialogManager : SingletonLate<DialogManager>
{
    public GameObject canvas = null!;
    public Text title = null!;
    public Text message = null!;
    public Button buttonOk = null!;
    public Text okLabel = null!;
    public Button buttonCancel = null!;
    public Text cancelLabel = null!;

    private Callback? _onOk;
    private Callback? _onCancel;

    public bool IsOpen => canvas.ActiveSelf;

    /// <summary>A notice with one button.</summary>
    public void ShowMessage(string heading, string text, Callback? onOk, string ok = "dialog.ok")
    {
        Open(heading, text, ok, onOk);
        buttonCancel.GameObject.SetActive(false);
    }

    /// <summary>A notice with one button whose message has places, filled by <paramref name="first"/> and <paramref name="second"/>.</summary>
    public void ShowMessage(string heading, string text, TextArg first, TextArg second, Callback? onOk, string ok = "dialog.ok")
    {
        Open(heading, "", ok, onOk);
        Texts.Show(message, text, first, second);
        buttonCancel.GameObject.SetActive(false);
    }

    /// <summary>A question with two buttons; each closes the dialog and then calls its callback.</summary>
    public void ShowConfirm(string heading, string text, Callback? onYes, Callback? onNo, string yes = "dialog.yes", string no = "dialog.no")
    {
        Open(heading, text, yes, onYes);
        _onCancel = onNo;
        Texts.Show(cancelLabel, no);
        buttonCancel.GameObject.SetActive(true);
    }

    public void ButtonOk() => Answer(_onOk);

    public void ButtonCancel() => Answer(_onCancel);

    private void Open(string heading, string text, string ok, Callback? onOk)
    {
        Texts.Show(title, heading ?? "");
        Texts.Show(message, text ?? "");
        Texts.Show(okLabel, ok);
        _onOk = onOk;
        _onCancel = null;
        canvas.SetActive(true);
    }

    private void Answer(Callback? callback)
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (!IsOpen) return;
        canvas.SetActive(false);
        _onOk = _onCancel = null;
        callback?.Invoke();
    }
}
