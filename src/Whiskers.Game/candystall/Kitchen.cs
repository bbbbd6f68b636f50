/*
 * Runs candy making as a chain of steps held in _state. Open resets everything; pointer handlers
 * and ReadKeys start and stop an action, and Update advances it each frame while _pick is set. A
 * full pot moves Sugar to Water and then to Boiling; the knob moves on to Candy and starts a chain
 * of tweens that ends in ShowStick. Swing then coats piece after piece and hands over to Complete.
 * The stick is GameController's candies list, which is only read here.
 */
using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>
/// The candy kitchen: hold the jar until the pot has its sugar, hold the jug until the water is in, turn
/// the stove on, then roll the stick left and right until every piece has its sugar shell (from the top
/// piece down). The finished stick is shown off and its button takes it to the stream. Keys do the same
/// (see Kitchen.Keys.cs).
/// </summary>
public sealed partial class Kitchen : Component
{
    public enum State { Sugar = 0, Water = 1, Boiling = 2, Candy = 3, Complete = 4 }

    /// <summary>
    /// Filling the pot takes 440 / 200 = 2.2 seconds of pouring, which may be split over several
    /// holds because the level is kept.
    /// </summary>
    public const float SugarHeight = 440f, SugarSpeed = 200f;
    /// <summary>
    /// In degrees, and degrees per second: a full swing from 30 to -30 takes a third of a second
    /// and turns 60, more than the 45 a piece needs.
    /// </summary>
    public const float TiltTarget = 30f, TiltSpeed = 180f, CoatAngle = 45f;

    public Text titleText = null!;
    public GameObject bep = null!;
    public KitchenItem sugarItem = null!;
    public KitchenItem waterItem = null!;
    public RectTransform sugar = null!;
    public Image water = null!;
    public Image knob = null!;
    public Sprite knobOn = null!;
    public Sprite knobOff = null!;
    public CanvasGroup fire = null!;
    public CanvasGroup perfect = null!;
    public GameObject perfectParticle = null!;
    public RectTransform candy = null!;
    public List<KitchenCandy> candies = new();
    public List<KitchenCandy> completeCandies = new();
    public GameObject complete = null!;
    public RectTransform completeCandy = null!;
    public GameObject completeTitle = null!;
    public GameObject completeButton = null!;

    private State _state;
    private Vector2 _sugarSizeDelta;
    private float _waterFill;
    /// <summary>
    /// True while Update may advance the step: a pour sets it only once the item has tipped over,
    /// the stick as soon as it is pressed.
    /// </summary>
    private bool _pick;
    /// <summary>
    /// Index of the next piece to coat, counting down from the top; -1 once all are coated.
    /// </summary>
    private int _bound;
    private float _angle;
    private Vector2 _origin;
    private float _euler;
    private Tween? _knobAnim;
    private Tween? _candyAnim;
    private Vector3 _candyScale = Vector3.One;

    public State CurrentState => _state;
    public float SugarLevel => _sugarSizeDelta.Y;
    public float WaterFill => _waterFill;
    public float Tilt => _euler;
    public int NextToCoat => _bound;

    private static List<Candy> Stick => GameController.Instance!.candies;

    /// <summary>
    /// Kept because ShowStick starts from zero scale and the hint changes it; both need the resting
    /// size.
    /// </summary>
    protected override void Awake() => _candyScale = candy.LocalScale;

    /// <summary>
    /// GameController calls this after activating the kitchen. The stick must be made by then, as
    /// _bound is taken from its length: four pieces give 3.
    /// </summary>
    public void Open()
    {
        _state = State.Sugar;
        bep.SetActive(true);
        complete.SetActive(false);
        sugarItem.Default();
        waterItem.Default();
        sugarItem.GameObject.SetActive(true);
        waterItem.GameObject.SetActive(true);
        sugarItem.Anim();
        sugarItem.group.Alpha = 1f;
        waterItem.group.Alpha = 0.6f;
        knob.Sprite = knobOff;
        knob.Transform.LocalRotation = 0f;
        StopKnobAnim();
        perfect.GameObject.SetActive(false);
        perfectParticle.SetActive(false);
        fire.GameObject.SetActive(false);
        candy.GameObject.SetActive(false);
        foreach (var c in candies) c.GameObject.SetActive(false);
        foreach (var c in completeCandies) c.GameObject.SetActive(false);
        _pick = false;
        _angle = 0f;
        _bound = Stick.Count - 1;
        _sugarSizeDelta = new Vector2(sugar.SizeDelta.X, 0f);
        sugar.SizeDelta = _sugarSizeDelta;
        sugar.GameObject.SetActive(false);
        _waterFill = 0f;
        water.FillAmount = 0f;
        water.GameObject.SetActive(false);
        Texts.Show(titleText, "stall.pourSugar");
    }

    public void ButtonSugar()
    {
        if (_state != State.Sugar) return;
        AudioGame.Instance?.PlayCache(AudioType.UseSugar);
        // The callback comes after KitchenItem.PourTime, half a second; a release before that
        // kills the tween in Default, so a short tap pours nothing.
        sugarItem.Active(OnSugarPouring);
    }

    private void OnSugarPouring()
    {
        if (!sugar.GameObject.ActiveSelf) sugar.GameObject.SetActive(true);
        _pick = true;
    }

    public void ButtonSugarOut()
    {
        // Once the pot is full the state is already Water, so the late release is ignored and does
        // not set the hidden jar wobbling.
        if (_state != State.Sugar) return;
        _pick = false;
        AudioGame.Instance?.StopSound();
        sugarItem.Default();
        sugarItem.Anim();
    }

    public void ButtonWater()
    {
        if (_state != State.Water) return;
        AudioGame.Instance?.Play(AudioType.UseWater);
        waterItem.Active(OnWaterPouring);
    }

    private void OnWaterPouring()
    {
        if (!water.GameObject.ActiveSelf) water.GameObject.SetActive(true);
        _pick = true;
    }

    public void ButtonWaterOut()
    {
        if (_state != State.Water) return;
        _pick = false;
        AudioGame.Instance?.StopSound();
        waterItem.Default();
        waterItem.Anim();
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        // Comes before the _pick test because arrow keys swing the stick without setting it.
        ReadKeys(dt);
        if (!_pick) return;
        switch (_state)
        {
            case State.Sugar: PourSugar(dt); break;
            case State.Water: PourWater(dt); break;
            case State.Candy: Roll(dt); break;
        }
    }

    private void PourSugar(float dt)
    {
        _sugarSizeDelta.Y = MoveTowards(_sugarSizeDelta.Y, SugarHeight, SugarSpeed * dt);
        sugar.SizeDelta = _sugarSizeDelta;
        if (_sugarSizeDelta.Y < SugarHeight) return;
        AudioGame.Instance?.StopSound();
        _pick = false;
        sugarItem.Default();
        sugarItem.GameObject.SetActive(false);
        waterItem.Anim();
        waterItem.group.Alpha = 1f;
        _state = State.Water;
        Texts.Show(titleText, "stall.pourWater");
    }

    private void PourWater(float dt)
    {
        // The fill grows by dt towards 1, so the jug needs one second of pouring.
        _waterFill = MoveTowards(_waterFill, 1f, dt);
        water.FillAmount = _waterFill;
        if (_waterFill < 1f) return;
        AudioGame.Instance?.StopSound();
        _pick = false;
        waterItem.Default();
        waterItem.GameObject.SetActive(false);
        knob.Sprite = knobOn;
        StopKnobAnim();
        _knobAnim = knob.Transform.ScaleTo(1.12f, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        _state = State.Boiling;
        Texts.Show(titleText, "stall.stove");
    }

    public void ButtonKnob()
    {
        if (_state != State.Boiling) return;
        // Set at once so that a second press is ignored, though the stick appears only about 4.5
        // seconds later (0.5 + 3 + 1). Until then the key code finds candy inactive and does not
        // swing it.
        _state = State.Candy;
        AudioGame.Instance?.Play(AudioType.StoveBoiling);
        StopKnobAnim();
        knob.Transform.LocalRotateTo(-90f, 0.5f);
        fire.GameObject.SetActive(true);
        fire.Alpha = 0f;
        Tween.Float(0f, 1f, 0.5f, a => fire.Alpha = a).SetEase(Ease.InSine).OnComplete(OnFireLit);
    }

    /// <summary>
    /// Two timelines start together: bubbles at 0.25 and 1.25 seconds, and the banner's 3 second
    /// fade, which alone leads on to OnSyrupReady.
    /// </summary>
    private void OnFireLit()
    {
        Tween.Delay(0.25f, () =>
        {
            perfectParticle.SetActive(true);
            perfectParticle.Children[0].SetActive(true);
            perfectParticle.Children[1].SetActive(false);
            Tween.Delay(1f, () => perfectParticle.Children[1].SetActive(true));
        });
        perfect.GameObject.SetActive(true);
        perfect.Alpha = 0f;
        Tween.Float(0f, 1f, 3f, a => perfect.Alpha = a).SetEase(Ease.InSine).OnComplete(OnSyrupReady);
    }

    private void OnSyrupReady()
    {
        perfectParticle.Children[0].SetActive(false);
        knob.Sprite = knobOff;
        sugar.GameObject.SetActive(false);
        water.GameObject.SetActive(false);
        fire.GameObject.SetActive(false);
        Tween.Delay(1f, ShowStick);
    }

    // The banner and the second wave of bubbles stay while the stick is rolled, until the kitchen opens again.
    private void ShowStick()
    {
        Texts.Show(titleText, "stall.roll");
        _euler = 0f;
        candy.GameObject.SetActive(true);
        candy.LocalRotation = 0f;
        candy.LocalScale = Vector3.Zero;
        candy.ScaleTo(_candyScale, 0.3f).OnComplete(StartCandyHint);
        float y = 100f;
        // Both lists are filled by the stick's own index, bottom piece first, so _bound finds the
        // right piece. The rolled stick starts bare, while the copy for the finish gets its shells
        // now. Each list needs at least as many entries as the stick.
        for (int i = 0; i < Stick.Count; i++)
        {
            if (i > 0) y += Shop.Spacing(Stick[i - 1], Stick[i]);
            candies[i].Fill(Stick[i].icon, Stick[i].bound, new Vector2(0f, y), false);
            completeCandies[i].Fill(Stick[i].icon, Stick[i].bound, new Vector2(0f, y), true);
        }
    }

    private void StartCandyHint()
    {
        // The player may have taken hold while the stick was still growing; no hint is needed
        // then.
        if (_pick || _state != State.Candy) return;
        _candyAnim = candy.ScaleTo(_candyScale * 1.05f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void OnCandyDown()
    {
        _pick = true;
        _origin = Engine.Input.Position;
        StopCandyHint();
    }

    private void StopCandyHint()
    {
        _candyAnim?.Kill();
        _candyAnim = null;
        candy.LocalScale = _candyScale;
    }

    public void OnCandyUp() => _pick = false;

    private void Roll(float dt)
    {
        var pointer = Engine.Input.Position;
        // A pointer held still turns nothing. As _origin follows the pointer, only the direction
        // of the latest move counts, not its distance.
        if (pointer == _origin) return;
        float target = _origin.X < pointer.X ? -TiltTarget : TiltTarget;
        _origin = pointer;
        Swing(target, dt);
    }

    // The stick leans towards the target tilt; every 45 degrees it turns, the next piece down is coated.
    private void Swing(float target, float dt)
    {
        float before = _euler;
        _euler = MoveTowards(_euler, target, TiltSpeed * dt);
        candy.LocalRotation = _euler;
        // Adds only what was really turned, so leaning at the limit earns nothing and the stick
        // must swing back. Going from 0 to -30 adds 30, and 15 degrees back make 45 and coat a
        // piece; any excess is dropped.
        _angle += MathF.Abs(_euler - before);
        if (_angle < CoatAngle) return;
        _angle = 0f;
        candies[_bound].ShowBound();
        _bound -= 1;
        if (_bound >= 0) return;
        // Leaving Candy here stops further swings, which would use _bound at -1 as an index.
        _state = State.Complete;
        _pick = false;
        Complete();
    }

    private void StopKnobAnim()
    {
        _knobAnim?.Kill();
        _knobAnim = null;
        knob.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Steps by at most maxDelta and never overshoots: from 30 towards -30 by 3 gives 27, and from
    /// 439 towards 440 by 3 gives exactly 440, so callers can test for the limit.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
