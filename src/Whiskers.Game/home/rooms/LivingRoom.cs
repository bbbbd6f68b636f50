using System.Numerics;
using Do;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// The living room: the cat repeats what the player says (the voice echo and its on/off button), and a
/// toy slot holds a ball to flick around the room or a balloon to hand to the cat. Everything else that
/// happens here pauses the listening and starts it again afterwards.
/// </summary>
public sealed partial class LivingRoom : Component
{
    public HomeManager home = null!;
    public Camera cam = null!;
    public Character character = null!;

    public AudioRecorder audioRecorder = null!;
    public Text btnRecordText = null!;
    public Image btnRecordIcon = null!;
    public Sprite? recordOn;
    public Sprite? recordOff;
    public PermissionDialog permissionDialog = null!;

    public Image icon = null!;
    public Text titleText = null!;
    public Sprite? ball;
    public Sprite? balloon;
    public Color ballColor = Color.White;
    public Image fill = null!;
    public GameObject ads = null!;
    public RectTransform needle = null!;
    public LayerMask mask;
    public BalloonCollider balloonCollider = null!;
    public Transform grimacePoint = null!;

    [SceneField] private RectTransform _ballParent = null!;
    [SceneField] private RectTransform _playArea = null!;
    [SceneField] private RectTransform _room = null!;

    public const float VisitorScale = 0.8f;

    private bool _isShown;

    /// <summary>Where the toy rests (its home slot) and the rectangle the ball bounces in.</summary>
    internal void SetToySlot(RectTransform ballParent, RectTransform playArea)
    {
        _ballParent = ballParent;
        _playArea = playArea;
        _room = playArea;
    }

    /// <summary>The room is shown now.</summary>
    public bool IsShown => _isShown;

    protected override void Awake()
    {
        CacheCallbacks();
        // The cat and the camera are built after the rooms; the house holds them by now.
        if (character == null) character = home.character;
        if (cam == null) cam = Camera.Main!;
        balloonCollider.skeleton = character.sklAnm;
    }

    protected override void Start()
    {
        if (LoadingManager.Instance is { } loading)
        {
            loading.AddCallBackLoadData(LoadData);
            loading.AddCallBackEndLoading(EndLoading);
            return;
        }
        LoadData();
        EndLoading();
    }

    private void LoadData()
    {
        audioRecorder.OnRecord = character.Listen;
        audioRecorder.OnPlay = character.Speak;
        audioRecorder.OnStop = character.UnSpeak;
        GameManager.IsMicrophonePermission = Engine.Services.Permissions.Has(Whiskers.Platform.Services.Permissions.RecordAudio);
    }

    private void EndLoading()
    {
        var size = _room.Size;
        var iconSize = icon.RectTransform!.Size;
        _max = new Vector2(size.X / 2 - iconSize.X / 2, size.Y / 2 - iconSize.Y / 2);
        _min = -_max;
        Engine.Log.Debug($"Ball === {_min} ??? {_max}");
        GameManager.Instance?.BalloonEvent(ShowBalloonTime, BalloonTimeOver);
        if (_isShown) audioRecorder.Enable(false);
    }

    /// <summary>The room is shown: the ball in the slot, the record button as the switch stands, the pin away.</summary>
    public void Enable()
    {
        _isShown = true;
        ShowRecordButton();
        audioRecorder.Enable(false);
        SelectBall(fromSlot: false);
        needle.GameObject.SetActive(false);
        grimacePoint.GameObject.SetActive(true);
        character.GrimacePoint(grimacePoint.Position, GrimaceState.Living, VisitorScale);
    }

    /// <summary>A touch on the visitor: it says hello, the cat lets go of the balloon, listening waits until after.</summary>
    public void ButtonGrimace()
    {
        if (GameManager.IsAction || GameManager.Instance is not { IsGrimace: true }) return;
        audioRecorder.StopRecord();
        // The cat lets go properly, so it does not stand holding a balloon the pin can no longer reach.
        ReleaseBalloon();
        character.GrimaceInLivingRoom(StartRecord);
    }

    protected override void OnDisable()
    {
        if (!_isShown) return;
        _isShown = false;
        audioRecorder.Disable();
        ReleaseBalloon();
        PutToyHome();
        _isBallRun = false;
        _isBallTouch = false;
        if (grimacePoint != null) grimacePoint.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_isBallTouch) UpdateBallTouch();
        else if (_isBalloon) UpdateBalloon();
    }

    protected override void FixedUpdate()
    {
        if (_isBallRun) StepBall(Engine.Time.FixedDeltaTime);
    }

    private static void Click() => AudioManager.Instance?.Play(SoundType.Click);

    private static void Sound(SoundType sound) => AudioManager.Instance?.Play(sound);
}
