using System.Numerics;
using Do;
using Manager;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// The bathroom. The player drags the soap over the cat (each dirt spot it finds gets foam and raises
/// cleanliness), then the shower over the bath (the soaped spots wash off for a coin and more
/// cleanliness); a separate tooth mode zooms onto the mouth, where a brush with a chosen paste cleans
/// the tooth spots. The tools are interface elements that follow the pointer while held; the checks
/// cast at the pointer's world point against the cat, the bath and the teeth.
/// </summary>
public sealed partial class BathRoom : Component
{
    public enum State { None = 0, Soap = 1, Bath = 2, ToothBrush = 3 }

    public const string KeyBathNewDay = "BathNewDay";
    public const float SoapPoints = 5f, RinsePoints = 10f, ToothPoints = 5f;
    public const float StrokeFoamSpacing = 1f, ToothFoamSpacing = 0.2f;
    public const float VisitorScale = 0.8f;

    public Camera mainCamera = null!;
    public RectTransform bottom = null!;
    public RectTransform right = null!;
    public RectTransform topTooth = null!;
    public RectTransform bottomTooth = null!;
    public GameObject baseMode = null!;
    public GameObject toothMode = null!;
    public GameObject btnGrimace = null!;
    public RectTransform iconSoap = null!;
    public RectTransform iconBath = null!;
    public RectTransform iconToothBrush = null!;
    public LayerMask characterMask;
    public LayerMask bathMask;
    public LayerMask toothMask;
    public GameObject particle = null!;
    /// <summary>The interface pieces of the room, shown and hidden with it.</summary>
    public GameObject ui = null!;

    private readonly List<int> _ids = new();
    private readonly List<int> _toothIds = new();
    // Anchored positions: they hold before the canvas has laid itself out, where local positions do not.
    private Vector2 _originSoap;
    private Vector2 _originBath;
    private Vector2 _originToothBrush;
    private Vector2 _position;
    private Vector2 _instancePosition;
    private State _state;
    private bool _isSoap;
    private bool _isTooth;
    private bool _isDirtyComplete;
    // Cleanliness before this round's soap: the soap alone may already have made the cat clean.
    private float _dirtyAtFirstSoap = 1f;

    public State CurrentState => _state;
    public bool IsSoap => _isSoap;
    public IReadOnlyList<int> SoapedIds => _ids;
    public IReadOnlyList<int> BrushedToothIds => _toothIds;

    private static HomeManager? Home => HomeManager.Instance;
    private static Character? Cat => HomeManager.Instance?.character;

    // Recorded when the room first wakes, not on its first frame: the tooth warning may open the room and
    // enter tooth mode in the same frame.
    protected override void Awake()
    {
        _originSoap = iconSoap.AnchoredPosition;
        _originBath = iconBath.AnchoredPosition;
        _originToothBrush = iconToothBrush.AnchoredPosition;
        RecordPanelOrigins();
    }

    protected override void OnEnable()
    {
        _state = State.None;
        _isSoap = false;
        ui.SetActive(true);
        grimacePoint.GameObject.SetActive(true);
        ShowVisitorButton();
        Cat?.GrimacePoint(grimacePoint.Position, GrimaceState.Bath, VisitorScale);
    }

    protected override void OnDisable()
    {
        _state = State.None;
        HideBodyFoam();
        grimacePoint.GameObject.SetActive(false);
        particle.SetActive(false);
        ui.SetActive(false);
    }

    // The visitor's button only while the visitor lives in the house: without it the button would do nothing.
    private void ShowVisitorButton()
    {
        bool shown = GameManager.Instance is { IsGrimace: true };
        btnGrimace.SetActive(shown);
        right.SizeDelta = new Vector2(right.SizeDelta.X, shown ? PanelWithVisitor : PanelWithoutVisitor);
    }

    private const float PanelWithVisitor = 440f, PanelWithoutVisitor = 255f;

    public void ButtonGrimace()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || GameManager.Instance is not { IsGrimace: true }) return;
        Cat?.GrimaceInBathroom();
    }

    public void ButtonSoap()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction) return;
        _state = State.Soap;
        _isSoap = true;
    }

    public void ButtonBath()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction) return;
        _state = State.Bath;
        PlaceWater(new Vector2(iconBath.Position.X, iconBath.Position.Y));
        particle.SetActive(true);
        AudioManager.Instance?.PlayCache(SoundType.Shower, true);
    }

    /// <summary>Picks up the tooth brush, its paste on it.</summary>
    public void ButtonCup()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || _isSwitchingMode) return;
        _state = State.ToothBrush;
        ShowBrush(inUse: true);
    }

    protected override void Update()
    {
        if (GameManager.IsAction) return;
        var input = Engine.Input;
        if (input.WentUp)
        {
            Release();
            return;
        }
        if (_state == State.None) return;
        var camera = mainCamera;
        var p = camera.ScreenToWorld(input.Position);
        if (p == _position) return;
        _position = p;
        switch (_state)
        {
            case State.ToothBrush:
                CheckBrushing();
                MoveTool(iconToothBrush, input.Position);
                break;
            case State.Bath:
                CheckRinse(p);
                MoveTool(iconBath, input.Position);
                PlaceWater(input.Position);
                break;
            case State.Soap:
                CheckSoap(p);
                MoveTool(iconSoap, input.Position);
                break;
        }
    }

    private void Release()
    {
        switch (_state)
        {
            case State.ToothBrush:
                FinishBrushing();
                break;
            case State.Bath:
                iconBath.AnchoredPosition = _originBath;
                particle.SetActive(false);
                AudioManager.Instance?.StopCache();
                if (_isDirtyComplete) CompleteBath();
                break;
            case State.Soap:
                iconSoap.AnchoredPosition = _originSoap;
                break;
        }
        _state = State.None;
    }

    private void CompleteBath()
    {
        _isDirtyComplete = false;
        var game = GameManager.Instance;
        if (game == null) return;
        if (game.IsHappyDirty)
        {
            game.IsHappyDirty = false;
            Cat?.Happy();
        }
        game.QuestDailyExp(DailyType.Bath, 1, GameManager.ExpType.More);
        CheckBathToday(game);
    }

    /// <summary>The first complete bath of each calendar day counts once for the main quest.</summary>
    private void CheckBathToday(GameManager game)
    {
        var now = Engine.Clock.Now;
        if (TimeStamp.TryRead(KeyBathNewDay, out var last) && last.Date >= now.Date) return;
        TimeStamp.Write(KeyBathNewDay, now);
        game.QuestMainExp(MainType.BathToday, 1, GameManager.ExpType.More);
    }

    // The water pours from the shower's head, at the tool's upper left.
    private void PlaceWater(Vector2 showerScreen) =>
        particle.Transform.Position = new Vector3(mainCamera.ScreenToWorld(showerScreen + ShowerHead), 0f);

    private static readonly Vector2 ShowerHead = new(-20f, 30f);

    // The tool's centre goes under the pointer (screen pixels are the interface's world space).
    private static void MoveTool(RectTransform tool, Vector2 screen) => tool.Position = new Vector3(screen, 0f);

    private Vector2 ScreenOf(Vector2 world) => mainCamera.WorldToScreen(world);

    private void CheckSoap(Vector2 p)
    {
        if (!Engine.Physics.Linecast(p, p, characterMask) || Cat is not { } cat) return;
        var spot = cat.GetDirtyId(p, _ids);
        if (spot.id > 0 && !_ids.Contains(spot.id))
        {
            if (_ids.Count == 0) _dirtyAtFirstSoap = GameManager.Instance?.Dirty ?? 1f;
            _ids.Add(spot.id);
            PlaceFoam(TakeFollow(), spot.point).Enable();
            GameManager.Instance?.Addition(StateType.Dirty, SoapPoints);
        }
        if (Vector2.Distance(p, _instancePosition) < StrokeFoamSpacing) return;
        _instancePosition = p;
        PlaceFoam(TakePool(), p).Enable();
        AudioManager.Instance?.Play(SoundType.Soap);
    }

    private void CheckRinse(Vector2 p)
    {
        if (!_isSoap || !Engine.Physics.Linecast(p, p, bathMask)) return;
        _isSoap = false;
        Rinse();
    }

    private FxBumble PlaceFoam(FxBumble bubble, Vector2 world)
    {
        bubble.Transform.Position = new Vector3(ScreenOf(world), 0f);
        return bubble;
    }
}
