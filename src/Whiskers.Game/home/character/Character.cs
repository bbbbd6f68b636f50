using System.Collections;
using System.Numerics;
using Clothes.Data;
using Do;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Sequences;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// The cat of the house: its skin and hat, the idle chosen from its anger and mood, and every timed
/// reaction (slaps, crying, full anger and revival, the happy heart, sleep, listening, the balloon,
/// the open mouth). A reaction sets <see cref="GameManager.IsAction"/> when it starts and clears it when
/// it ends, so the house ignores taps meanwhile. At most one reaction is remembered in <c>_routine</c>;
/// the ones that can be cut short (by speaking, eating) are remembered there.
/// </summary>
public sealed partial class Character : Component
{
    public const string HatSlot = "TURNON-hat";
    public const string HatAttachment = "cat_hat/";
    public const string DirtySlot = "TURNON-cat-dirty/b";
    public const string DirtyAttachment = "cat_dirty/b";

    public const string AnimIdle = "idle";
    public const string AnimIdleNormal = "idle-normal";
    public const string AnimIdleAngry = "idle_cry1";
    public const string AnimCry = "idle_cry2";
    public const string AnimTaste = "hamieng";

    /// <summary>Seconds after a slap's animation within which the next slap still counts in the series.</summary>
    public const float TeaseWindow = 3f;
    public const float HappyTime = 3f;
    public const float ListenTime = 3.5f;

    public SkeletonAnimation sklAnm = null!;
    public SkeletonAnimation? grimaceAnim;
    public GameObject revivalTimePopUp = null!;
    public Text revivalTimeText = null!;
    public GameObject changeStatePopup = null!;
    public Text changeStateContentText = null!;
    public ButtonScaleAnimation? changeStateButton;
    public List<Transform> toothPoints = new();
    public GameObject? fxTooth;
    public Transform mouth = null!;
    public Transform teeth = null!;

    private Sequence? _routine;
    private readonly List<int> _dirtyIds = new();
    private float _tease;
    private float _teaseTime;

    /// <summary>Slaps counted in the running series (0 when none).</summary>
    public int TeaseCount => (int)_tease;

    /// <summary>Seconds left before the running slap series is forgotten.</summary>
    public float TeaseTime => _teaseTime;

    /// <summary>The mouth's world point, where food flies to.</summary>
    public Vector2 MouthPosition => new(mouth.Position.X, mouth.Position.Y);

    /// <summary>The animation on track 0 (null before the skeleton has one), for the house and the driver.</summary>
    public TrackEntry? CurrentEntry => sklAnm.IsValid ? sklAnm.AnimationState.GetCurrent(0) : null;

    protected override void Start()
    {
        if (LoadingManager.Instance is { } loading) loading.AddCallBackLoadData(OnLoadData);
        else
        {
            // A house opened without the loading screen (a test, a tool) still gets its cat.
            Engine.Log.Warning("Character: no loading screen, the cat loads its data now");
            OnLoadData();
        }
    }

    protected override void Update()
    {
        if (_teaseTime <= 0f) return;
        _teaseTime -= Engine.Time.DeltaTime;
        if (_teaseTime <= 0f)
        {
            _tease = 0f;
            _teaseTime = 0f;
        }
    }

    /// <summary>The scene's data has loaded: wear the current skin and hat and hook into the pet's anger.</summary>
    internal void OnLoadData()
    {
        var game = GameManager.Instance;
        if (game == null)
        {
            Engine.Log.Error("Character: no GameManager, the cat stays as it is");
            return;
        }
        LoadCurrentSkin(game);
        PrepareRevivalTexts();
        game.SetAngryStateEvent(AngryState);
        game.SetAngryTimeEvent(AngryTime);
        ShowVisitorOnStart(game.IsGrimace);
        changeStateButton?.OnClick.AddListener(HideChangeState);
    }

    private void LoadCurrentSkin(GameManager game)
    {
        var body = game.GetBody(game.CurrentBody);
        if (body == null)
        {
            Engine.Log.Error($"Character: the catalogue has no skin {game.CurrentBody}");
            return;
        }
        Callback<SkeletonData> onLoaded = asset =>
        {
            LoadAsset(asset);
            SetDirty(game.Dirty);
            var hat = game.GetHat(game.CurrentHat);
            SetHatSkin(hat == null || string.IsNullOrEmpty(hat.skinName) ? null : HatAttachment + hat.skinName);
        };
        if (BundledObjectLoader.Instance is { } loader) loader.LoadFromFile(body.asset, onLoaded);
        else onLoaded(Whiskers.Platform.Skeletons.SkeletonLibrary.Current.Load(body.asset));
    }

    /// <summary>Wears a skin: the new rig replaces the old one, the idle starts, the mouth markers follow.</summary>
    public void LoadAsset(SkeletonData asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        sklAnm.SetSkeletonData(asset);
        ResetAnim();
        sklAnm.Skeleton.SetToSetupPose();
        var tooth1 = sklAnm.GetBonePosition("teeth_1");
        var tooth2 = sklAnm.GetBonePosition("teeth_2");
        mouth.Position = new Vector3(tooth1, mouth.Position.Z);
        teeth.Position = new Vector3((tooth1 + tooth2) / 2f, teeth.Position.Z);
    }

    /// <summary>Puts a hat on ("cat_hat/" + its name), or takes it off for null or empty.</summary>
    public void SetHatSkin(string? attachment)
    {
        var skeleton = sklAnm.Skeleton;
        if (string.IsNullOrEmpty(attachment))
        {
            skeleton.SetAttachment(HatSlot, null);
            return;
        }
        if (skeleton.GetAttachment(HatSlot, attachment) == null)
        {
            // A hat this skin cannot show: the cat goes bare-headed rather than the house failing.
            Engine.Log.Error($"Character: skin '{skeleton.Data.Name}' has no hat '{attachment}'");
            skeleton.SetAttachment(HatSlot, null);
            return;
        }
        skeleton.SetAttachment(HatSlot, attachment);
    }

    /// <summary>Shows or hides the cat (behind the shop and the wardrobe).</summary>
    public void SetActive(bool active) => sklAnm.GameObject.SetActive(active);

    /// <summary>The idle: crying while angry, content when its mood is good, plain otherwise.</summary>
    public void ResetAnim()
    {
        var game = GameManager.Instance;
        string name = game != null && game.IsAngry ? AnimIdleAngry
            : game != null && game.Feeling >= 0.3f ? AnimIdleNormal
            : AnimIdle;
        Play(name, true);
    }

    /// <summary>
    /// The cat's feeling changed: an idling cat takes up the idle its feeling calls for at once (a cheered-up cat
    /// stops frowning). A reaction or the angry idle plays on; each ends in the right idle anyway.
    /// </summary>
    public void FeelingChanged()
    {
        if (!sklAnm.IsValid) return;
        string? playing = CurrentEntry?.AnimationName;
        if (playing != AnimIdle && playing != AnimIdleNormal) return;
        var game = GameManager.Instance;
        string wanted = game != null && game.Feeling >= 0.3f ? AnimIdleNormal : AnimIdle;
        if (playing != wanted) Play(wanted, true);
    }

    /// <summary>Anger cooled by one point: the idle follows the anger across 50, even over a running reaction.</summary>
    public void AngryState(float current)
    {
        string? playing = CurrentEntry?.AnimationName;
        if (current < 50f && playing == AnimIdleAngry) ResetAnim();
        else if (current >= 50f && playing != AnimIdleAngry) Play(AnimIdleAngry, true);
    }

    /// <summary>Plays an animation on track 0, replacing what played (the runtime crossfades the bones).</summary>
    private TrackEntry Play(string animation, bool loop) => sklAnm.AnimationState.SetAnimation(0, animation, loop);

    /// <summary>
    /// Waits for the end of the entry's current run, or for the entry being replaced: an anger step may
    /// swap a reaction's animation for the angry idle, and the reaction must still end.
    /// </summary>
    private static WaitForTrackComplete UntilDone(TrackEntry entry) => entry.WaitForComplete(orEnd: true);

    /// <summary>Starts a reaction as the remembered one; a reaction still remembered is stopped first.</summary>
    private void Remember(IEnumerator routine)
    {
        StopRemembered();
        _routine = StartSequence(routine);
    }

    private void StopRemembered()
    {
        if (_routine == null) return;
        StopSequence(_routine);
        _routine = null;
    }

    private void Forget() => _routine = null;

    /// <summary>A reaction is remembered and still running.</summary>
    public bool HasRemembered => _routine is { IsRunning: true };

    private void HideChangeState() => changeStatePopup.SetActive(false);

    /// <summary>The announcement panel's OK button (its scale animation also hides the panel on click).</summary>
    public void ButtonChangeState()
    {
        Sound(SoundType.Click);
        HideChangeState();
    }

    /// <summary>Shows the announcement panel with a message, a text key (the shakes of the kitchen announce the visitor).</summary>
    public void ShowChangeState(string content)
    {
        Texts.Show(changeStateContentText, content);
        changeStatePopup.SetActive(true);
    }

    private void ShowVisitorOnStart(bool isGrimace)
    {
        if (grimaceAnim == null) return;
        grimaceAnim.GameObject.SetActive(isGrimace);
        if (isGrimace && grimaceAnim.IsValid) grimaceAnim.AnimationState.SetAnimation(0, "grimace_phongkhach_idle", true);
    }

    private static void Sound(SoundType type) => AudioManager.Instance?.Play(type);
}
