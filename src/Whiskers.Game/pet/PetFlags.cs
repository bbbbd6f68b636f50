namespace Manager;

/// <summary>The process-wide flags of the pet, kept per engine so that a restart starts them as a new process does.</summary>
internal sealed class PetFlags
{
    public const float DefaultRevivalTime = 60f;

    public bool IsAction;
    public bool IsPlaying;
    public bool IsToothBrushing;
    public bool IsSleeping;
    public bool IsRecord;
    public bool IsMicrophonePermission;
    public bool IsBgm;
    public bool IsDirtyMouth;
    public float RevivalTime = DefaultRevivalTime;
}
