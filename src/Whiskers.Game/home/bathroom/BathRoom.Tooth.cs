/*
 * Runs tooth mode as two chains of tweens, each step started by the completion of the one before.
 * ButtonToothMode leads through ZoomIn and ShowToothMode to ToothModeReady; ButtonToothBack leads
 * through ZoomOut to BaseModeReady. Both chains rely on the resting positions stored by
 * RecordPanelOrigins, which has to run first. In between, CheckBrushing tests the paste against
 * the teeth and FinishBrushing closes the stroke; they share the touched spot ids, the
 * on-the-teeth flag and the completion flag. If a link of a chain is dropped, the busy flags stay
 * set and both buttons stay dead.
 */
using System.Numerics;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// Tooth mode: the room's panels slide away, the camera closes in on the mouth and the brush with its
/// pastes slides in; each tooth spot the paste touches lowers the tooth dirt by one step. Leaving runs
/// the same steps backwards. Entering and leaving hold the busy flag, so nothing else starts meanwhile.
/// </summary>
public sealed partial class BathRoom
{
    /// <summary>
    /// Tween lengths in seconds. Entering is slide, zoom, slide, so the mode is ready after about
    /// 0.3 + 0.5 + 0.3 = 1.1.
    /// </summary>
    public const float SlideTime = 0.3f, ZoomTime = 0.5f;
    /// <summary>How close the camera comes to the mouth, against the house's view.</summary>
    public const float ToothCameraSize = 3.2f;

    public Transform grimacePoint = null!;
    /// <summary>
    /// ToothPasteSelect checks its id against this list alone, so toothPasteBefore and
    /// toothPasteAfter need at least as many entries. toothPasteColors may be shorter; a missing
    /// colour becomes white.
    /// </summary>
    public List<ToothPaste> toothPastes = new();
    public Sprite toothBrushBefore = null!;
    public Sprite toothBrushAfter = null!;
    public List<Sprite> toothPasteBefore = new();
    public List<Sprite> toothPasteAfter = new();
    /// <summary>Per paste: its colour on the brush, on its button and in its foam.</summary>
    public List<Color> toothPasteColors = new();

    /// <summary>
    /// -1 until a paste is first chosen; TakeToothBubble then falls back to the bath's bubble
    /// pictures.
    /// </summary>
    private int _toothPaste = -1;
    private bool _isSwitchingMode;
    private Vector2 _originBottom, _originRight, _originTopTooth, _originBottomTooth;
    private Vector3 _cameraHome;
    /// <summary>
    /// These delegates are created on first use and kept, so repeated visits don't allocate them
    /// again.
    /// </summary>
    private Action<float>? _setCameraSize;
    private Action? _onBottomAway, _onZoomedIn, _onToothPanelsIn, _onToothPanelsAway, _onZoomedOut;

    public int ToothPasteIndex => _toothPaste;
    public bool IsToothMode => toothMode.ActiveSelf;

    /// <summary>
    /// Tooth mode is being entered or left. The cat's opening pose clears the busy flag on its own
    /// schedule, before the panels have settled; this keeps the other way from starting halfway.
    /// </summary>
    public bool IsSwitchingMode => _isSwitchingMode;

    /// <summary>
    /// Call while the panels rest in place and the camera has its house view. The slides and the
    /// way back are computed from these values, so recording them halfway through a move would make
    /// the wrong places permanent.
    /// </summary>
    private void RecordPanelOrigins()
    {
        _originBottom = bottom.AnchoredPosition;
        _originRight = right.AnchoredPosition;
        _originTopTooth = topTooth.AnchoredPosition;
        _originBottomTooth = bottomTooth.AnchoredPosition;
        _cameraHome = mainCamera.Transform.Position;
    }

    public void ButtonToothMode()
    {
        Sound(SoundType.Click);
        // The click sounds even when the press is refused here, as it is during another action, a
        // soap or shower state, or a switch already running.
        if (_state != State.None || GameManager.IsAction || _isSwitchingMode || IsToothMode) return;
        _isSwitchingMode = true;
        HideBodyFoam();
        GameManager.IsAction = true;
        GameManager.IsToothBrushing = true;
        Cat?.Grimace(false);
        _isTooth = false;
        // Rinse sets this same flag, so it is cleared here; otherwise a finished bath would count
        // as finished teeth in FinishBrushing.
        _isDirtyComplete = false;
        Home?.StatsUi.Play();
        // The bottom panel's tween carries the chain onwards; the right panel moves for the same
        // time and needs no callback.
        bottom.AnchoredMoveTo(Mirror(_originBottom, y: true), SlideTime).OnComplete(_onBottomAway ??= ZoomIn);
        right.AnchoredMoveTo(Mirror(_originRight, y: false), SlideTime);
        // Zero means the brush's resting place has not been recorded, and the brush then stays
        // where it is.
        if (_originToothBrush != Vector2.Zero) iconToothBrush.AnchoredPosition = _originToothBrush;
        ShowBrush(inUse: false);
        GameServices.SendEvent("ToothBrush_UI_Enter");
    }

    private void ZoomIn()
    {
        Home?.SwitchBg(true);
        Cat?.ToothShow();
        grimacePoint.GameObject.SetActive(false);
        btnGrimace.SetActive(false);
        // Closing in on the mouth, which sits low in the house's view.
        var mouth = Cat != null ? Cat.teeth.Position : _cameraHome;
        // Keeps the camera's own depth and changes just x and y. Without a cat the target is the
        // home position, so the view zooms without moving.
        MoveCamera(new Vector3(mouth.X, mouth.Y, _cameraHome.Z), ToothCameraSize).OnComplete(_onZoomedIn ??= ShowToothMode);
    }

    private void ShowToothMode()
    {
        baseMode.SetActive(false);
        toothMode.SetActive(true);
        // Put at their mirrored places before the slide starts, so they come in from there and not
        // from where they rest.
        topTooth.AnchoredPosition = Mirror(_originTopTooth, y: true);
        bottomTooth.AnchoredPosition = Mirror(_originBottomTooth, y: true);
        topTooth.AnchoredMoveTo(_originTopTooth, SlideTime);
        bottomTooth.AnchoredMoveTo(_originBottomTooth, SlideTime).OnComplete(_onToothPanelsIn ??= ToothModeReady);
    }

    private void ToothModeReady()
    {
        // Each entry starts with the first paste. The busy flags fall after it, so brushing can't
        // begin before a paste is set.
        ToothPasteSelect(0);
        GameManager.IsAction = false;
        _isSwitchingMode = false;
    }

    public void ToothPasteSelect(int id)
    {
        Sound(SoundType.Click);
        if (id < 0 || id >= toothPastes.Count) return;
        // The old paste is switched off before the new one goes on; in the other order, choosing
        // the same paste twice would leave it off.
        if (_toothPaste >= 0 && _toothPaste < toothPastes.Count) toothPastes[_toothPaste].SetType(false);
        toothPastes[id].SetType(true);
        _toothPaste = id;
        var color = id < toothPasteColors.Count ? toothPasteColors[id] : Color.White;
        SetPaste(PasteOnBrush, toothPasteAfter[id], color);
        SetPaste(PasteBesideBrush, toothPasteBefore[id], color);
    }

    public void ButtonToothBack()
    {
        Sound(SoundType.Click);
        if (GameManager.IsAction || _isSwitchingMode || !IsToothMode) return;
        _isSwitchingMode = true;
        GameManager.IsAction = true;
        _isDirtyComplete = false;
        topTooth.AnchoredMoveTo(Mirror(_originTopTooth, y: true), SlideTime).OnComplete(PutBackTopTooth);
        // This tween leads on to ZoomOut, while the top panel's only resets its own position.
        bottomTooth.AnchoredMoveTo(Mirror(_originBottomTooth, y: true), SlideTime).OnComplete(_onToothPanelsAway ??= ZoomOut);
    }

    private void PutBackTopTooth() => topTooth.AnchoredPosition = _originTopTooth;

    private void ZoomOut()
    {
        bottomTooth.AnchoredPosition = _originBottomTooth;
        toothMode.SetActive(false);
        baseMode.SetActive(true);
        HideToothFoam();
        // Forgets the touched spots, so a later visit starts its count from none.
        _toothIds.Clear();
        Home?.SwitchBg(false);
        Cat?.ResetAnim();
        Cat?.Grimace(true);
        grimacePoint.GameObject.SetActive(true);
        ShowVisitorButton();
        MoveCamera(_cameraHome, HomeScene.CameraSize).OnComplete(_onZoomedOut ??= BaseModeReady);
    }

    private void BaseModeReady()
    {
        Home?.StatsUi.Play();
        bottom.AnchoredMoveTo(_originBottom, SlideTime);
        right.AnchoredMoveTo(_originRight, SlideTime);
        // Released as the panels set off, so the house responds while they are still sliding in.
        GameManager.IsAction = false;
        GameManager.IsToothBrushing = false;
        _isSwitchingMode = false;
    }

    private Tween MoveCamera(Vector3 to, float size)
    {
        mainCamera.Transform.MoveTo(to, ZoomTime);
        // Returns the size tween alone. The move lasts just as long, so a caller's OnComplete on
        // it stands for both.
        return Tween.Float(mainCamera.OrthographicSize, size, ZoomTime, _setCameraSize ??= SetCameraSize);
    }

    private void SetCameraSize(float size) => mainCamera.OrthographicSize = size;

    private void CheckBrushing()
    {
        // The paste on the brush, not the finger, decides what is touched; its screen position is
        // turned into a world point. A line from that point to itself then serves as a point test
        // against the tooth layer.
        var q = mainCamera.ScreenToWorld(new Vector2(PasteOnBrush.Transform.Position.X, PasteOnBrush.Transform.Position.Y));
        if (!Engine.Physics.Linecast(q, q, toothMask))
        {
            // Stops the sound once on leaving the teeth; later calls off the teeth return here at
            // once.
            if (!_isTooth) return;
            _isTooth = false;
            AudioManager.Instance?.StopCache();
            return;
        }
        if (!_isTooth)
        {
            _isTooth = true;
            AudioManager.Instance?.PlayCache(SoundType.ToothBrush, true);
        }
        if (Cat is not { } cat || GameManager.Instance is not { } game) return;
        // The ids already touched are passed in, and a negative id means there is no new spot at
        // this point.
        var spot = cat.GetToothDirtyId(q, _toothIds);
        if (spot.id < 0)
        {
            // With no new spot, foam appears after the brush has moved ToothFoamSpacing from the
            // last such bubble, so holding it still doesn't pile bubbles up.
            if (Vector2.Distance(q, _instancePosition) < ToothFoamSpacing) return;
            _instancePosition = q;
            PlaceFoam(TakeToothBubble(), q).EnableToFly();
            // Brushing teeth that have no dirt left still counts as complete.
            if (game.ToothLength <= 0) _isDirtyComplete = true;
            return;
        }
        _toothIds.Add(spot.id);
        PlaceFoam(TakeToothBubble(), spot.point).EnableToFly();
        if (game.ToothLength <= 0) return;
        game.ToothLength -= 1;
        // The count includes the spot just added, so the points grow within a stroke: one, two,
        // then three times ToothPoints for the first three spots, six times in total.
        // FinishBrushing clears the ids and the growth starts over.
        game.Addition(StateType.Dirty, ToothPoints * _toothIds.Count);
        cat.SetMountDirty();
        // Passed just when this spot took the last step of dirt, for example from 1 to 0, so the
        // time is saved once per cleaning.
        if (game.ToothLength > 0) return;
        _isDirtyComplete = true;
        game.SaveToothTime();
    }

    /// <summary>
    /// Ends a stroke: the brush returns to rest, and the cat's reaction and the daily quest follow
    /// if the teeth came out complete. The flag is read before it is cleared, so one cleaning isn't
    /// rewarded again by the next stroke.
    /// </summary>
    private void FinishBrushing()
    {
        iconToothBrush.AnchoredPosition = _originToothBrush;
        ShowBrush(inUse: false);
        _toothIds.Clear();
        Engine.Log.Debug("Complete " + (_isDirtyComplete ? "True" : "False"));
        if (_isDirtyComplete)
        {
            Cat?.ToothShowComplete();
            GameManager.Instance?.QuestDailyExp(DailyType.Tooth, 1, GameManager.ExpType.More);
        }
        _isDirtyComplete = false;
        if (!_isTooth) return;
        _isTooth = false;
        AudioManager.Instance?.StopCache();
    }

    private static void SetPaste(Image paste, Sprite sprite, Color color)
    {
        paste.Sprite = sprite;
        paste.Color = color;
    }

    private Image? _pasteOn, _pasteBeside, _brush;
    /// <summary>
    /// Child 0 is the paste on the brush and child 1 the one beside it; ShowBrush relies on the
    /// same order. Each image is looked up once and kept.
    /// </summary>
    private Image PasteOnBrush => _pasteOn ??= iconToothBrush.GameObject.Children[0].GetComponent<Image>()!;
    private Image PasteBesideBrush => _pasteBeside ??= iconToothBrush.GameObject.Children[1].GetComponent<Image>()!;
    private Image BrushImage => _brush ??= iconToothBrush.GameObject.GetComponent<Image>()!;

    // The brush in hand carries its paste; at rest the paste lies beside it.
    private void ShowBrush(bool inUse)
    {
        var children = iconToothBrush.GameObject.Children;
        children[0].SetActive(inUse);
        children[1].SetActive(!inUse);
        var brush = BrushImage;
        brush.Sprite = inUse ? toothBrushAfter : toothBrushBefore;
        // The size has to follow the sprite just set, or the new picture would be stretched to the
        // old one's size.
        brush.SetNativeSize();
    }

    /// <summary>
    /// Flips one coordinate about the anchor: (0, 150) becomes (0, -150) with y true, and (-90, 40)
    /// becomes (90, 40) with y false. For a panel anchored to a screen edge with a centred pivot,
    /// that is the matching place beyond the edge.
    /// </summary>
    private static Vector2 Mirror(Vector2 at, bool y) => y ? new Vector2(at.X, -at.Y) : new Vector2(-at.X, at.Y);

    private static void Sound(SoundType type) => AudioManager.Instance?.Play(type);
}
