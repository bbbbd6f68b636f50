using Whiskers.Platform;

namespace Manager;

// The static flags every area reads; all false (and the revival wait 60 s) when the game starts.
public sealed partial class GameManager
{
    private static readonly EngineLocal<PetFlags> FlagsLocal = new(() => new PetFlags());

    private static PetFlags Flags => FlagsLocal.Value;

    /// <summary>The cat is busy with an animation; most buttons and face touches are ignored.</summary>
    public static bool IsAction { get => Flags.IsAction; set => Flags.IsAction = value; }

    /// <summary>The mini-game list is open or a mini-game runs; pauses the Feeling drain.</summary>
    public static bool IsPlaying { get => Flags.IsPlaying; set => Flags.IsPlaying = value; }

    public static bool IsToothBrushing { get => Flags.IsToothBrushing; set => Flags.IsToothBrushing = value; }

    /// <summary>The bedroom light is off and the cat sleeps; pauses the Alertness drain.</summary>
    public static bool IsSleeping { get => Flags.IsSleeping; set => Flags.IsSleeping = value; }

    public static bool IsRecord { get => Flags.IsRecord; set => Flags.IsRecord = value; }

    public static bool IsMicrophonePermission { get => Flags.IsMicrophonePermission; set => Flags.IsMicrophonePermission = value; }

    public static bool IsBgm { get => Flags.IsBgm; set => Flags.IsBgm = value; }

    public static bool IsDirtyMouth { get => Flags.IsDirtyMouth; set => Flags.IsDirtyMouth = value; }

    /// <summary>Seconds of the full-anger wait; the remote configuration may replace it at start.</summary>
    public static float RevivalTime { get => Flags.RevivalTime; set => Flags.RevivalTime = value; }
}
