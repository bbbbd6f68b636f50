/*
 * Carries out the script commands that neither the game nor the runner's main switch has claimed:
 * listing the sent events, scripting the answers of outside services, and setting the network and
 * microphone. ExecuteService is the last stop of Execute's dispatch, so a name unknown here ends
 * in a DriverCommandException. Commands that script a service pass it through Local first, which
 * insists on the scriptable implementation. The commands finish at once and ask the host for no
 * frames.
 */
using Whiskers.Platform.Audio;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Driver;

// The platform's store and the scripted answers of the outside services. Network and microphone are
// facts of the machine and outlive a restart; the answers for "the next" ad, form, request or fetch
// belong to the running game and go with it.
public sealed partial class DriverRunner
{
    private IPreferenceStore Prefs => Engine.Prefs;

    // The game prefixes its keys with the package identifier, with or without a dot after it.
    private string PackagePrefix => Engine.App.PackageIdentifier ?? "";

    /// <summary>
    /// This is not an iterator: the work is done during the call, and an exception leaves through
    /// Execute into Run's catch.
    /// </summary>
    private IEnumerable<DriverStep> ExecuteService(ScriptLine line)
    {
        string arg = line.Args.Count > 0 ? line.Args[0] : "";
        switch (line.Command)
        {
            case "events":
                Print(DriverJson.Serialize(_session.EventsSent));
                break;
            case "ad":
                // The word switches here end in a catch-all arm instead of an error, so a word not
                // listed counts as None for an ad, Error for consent and DeniedForever for
                // permission.
                Local<LocalAdService>(Engine.Services.Ads, "ad").Script(arg switch
                {
                    "success" => AdOutcome.Success,
                    "fail" => AdOutcome.Fail,
                    "cancel" => AdOutcome.Cancel,
                    _ => AdOutcome.None,
                });
                break;
            case "consent":
                Local<LocalConsentService>(Engine.Services.Consent, "consent").Answer(arg switch
                {
                    "accept" => ConsentAnswer.AcceptAll,
                    "reject" => ConsentAnswer.RejectAll,
                    _ => ConsentAnswer.Error,
                });
                break;
            case "permission":
                Local<LocalPermissionService>(Engine.Services.Permissions, "permission").NextAnswer = arg switch
                {
                    "grant" => PermissionAnswer.Granted,
                    "deny" => PermissionAnswer.Denied,
                    _ => PermissionAnswer.DeniedForever,
                };
                break;
            case "network":
                _session.SetNetworkReachable(arg == "on");
                break;
            case "remote":
                var remote = Local<LocalRemoteConfigService>(Engine.Services.RemoteConfig, "remote");
                // A single argument, whatever it says, scripts a failure. With two, a second one
                // that starts with a double quote is converted from a quoted literal to the string
                // it denotes; other text is passed on as it stands.
                if (line.Args.Count == 1) remote.ScriptFailure();
                else remote.ScriptValue(arg, line.Args[1].StartsWith('"') ? (string)DriverArguments.Convert(line.Args[1], typeof(string))! : line.Args[1]);
                break;
            case "mic":
                SetMicrophone(arg);
                break;
            default:
                throw new DriverCommandException($"{line.Command}: not a service command");
        }
        return NoFrames;
    }

    private void SetMicrophone(string arg)
    {
        // The choice is held as an action and applied by the session, which may refuse it; a false
        // result below means nothing scripted can be used.
        Action<ScriptedMicrophone> input;
        if (arg == "none") input = static m => m.Disconnect();
        else if (arg == "silent") input = static m => m.PlaySilence();
        else
        {
            WavFile file;
            try
            {
                // Loading happens before the session is touched, so a file that cannot be read or
                // decoded fails the command and leaves the current input as it was.
                file = WavFile.Load(arg);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidDataException or NotSupportedException)
            {
                throw new DriverCommandException($"mic: '{arg}' cannot be played: {e.Message}");
            }
            input = m => m.PlayFile(file);
        }
        if (!_session.SetMicrophoneInput(input)) throw new DriverCommandException("mic: a real microphone is in use; scripted input is for headless runs");
    }

    /// <summary>
    /// The error names the type that is running, which shows the script's author which
    /// implementation refused the command.
    /// </summary>
    private static T Local<T>(object service, string command) where T : class =>
        service as T ?? throw new DriverCommandException($"{command}: the running service ({service.GetType().Name}) takes no scripted answers");
}
