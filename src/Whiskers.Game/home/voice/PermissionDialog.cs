using Do;
using Whiskers.Platform;
using Whiskers.Platform.Services;

namespace Home;

/// <summary>
/// The question a desktop asks before the cat may hear the player: "Let your cat hear you?" with
/// Allow, Not now and Never ask. The first answer counts; closing the house unanswered leaves it denied.
/// </summary>
public sealed class PermissionDialog : Component
{
    public const string Question = "permission.question";

    public GameObject panel = null!;

    private PermissionPrompt? _prompt;

    public bool IsShown => panel.ActiveSelf;

    public void Show(PermissionPrompt prompt)
    {
        ArgumentNullException.ThrowIfNull(prompt);
        _prompt = prompt;
        panel.SetActive(true);
    }

    public void ButtonAllow() => Answer(PermissionAnswer.Granted);

    public void ButtonNotNow() => Answer(PermissionAnswer.Denied);

    public void ButtonNeverAsk() => Answer(PermissionAnswer.DeniedForever);

    private void Answer(PermissionAnswer answer)
    {
        AudioManager.Instance?.Play(SoundType.Click);
        panel.SetActive(false);
        var prompt = _prompt;
        _prompt = null;
        prompt?.Answer(answer);
    }

    protected override void OnDestroy()
    {
        // Nobody answered before the house closed: the request counts as refused, as a dismissed system dialog does.
        _prompt?.Answer(PermissionAnswer.Denied);
        _prompt = null;
    }
}
