using System.Numerics;
using Do;
using Manager;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;

namespace Home;

// The toy slot: the ball flicked around the room and the balloon handed to the cat.
public sealed partial class LivingRoom
{
    public const string BallTitle = "living.ball";
    public const string BalloonTitle = "living.balloon";
    public static readonly Vector2 BallSize = new(140, 140);
    public static readonly Vector2 BalloonSize = new(94, 165);
    public const float MaxSpeed = 20000f;
    public const float MinDeceleration = 2000f;
    public const float FeelingPerSecond = 3f;
    public const float CalmPerSecond = 10f;

    private int _id;
    private bool _isBalloon;
    private bool _isBallTouch;
    private bool _isBallRun;
    private float _balloonTime;
    private float _ballTime;
    private float _accelerate;
    private float _moveTime;
    private float _speed;
    private Vector2 _origin;
    private Vector2 _direction;
    private float _magnitude;
    private float _maxMagnitude;
    private Vector2 _min;
    private Vector2 _max;

    /// <summary>0 the ball, 1 the balloon.</summary>
    public int ToyId => _id;
    public bool IsBalloon => _isBalloon;
    public bool IsBallRun => _isBallRun;
    public bool IsBallTouch => _isBallTouch;
    public float Speed => _speed;
    public float Deceleration => _accelerate;
    public float MoveTime => _moveTime;
    public Vector2 Direction => _direction;
    public float Magnitude => _magnitude;
    public Vector2 BallMin => _min;
    public Vector2 BallMax => _max;

    /// <summary>Switches the slot between the ball and the balloon.</summary>
    public void ButtonNext()
    {
        Click();
        if (GameManager.IsAction) return;
        if (_id == 1) SelectBall(fromSlot: true);
        else SelectBalloon();
    }

    /// <summary>The finger lands on the ball: the flick begins.</summary>
    public void ItemDown()
    {
        if (GameManager.IsAction || _id == 1) return;
        _isBallTouch = true;
        _isBallRun = false;
        _ballTime = 1f;
        // The ball jumps under the finger first, so a plain tap off its centre is not taken for a flick.
        var rect = icon.RectTransform!;
        if (Engine.Input.IsPressed) MoveToFinger(rect, Engine.Input.Position);
        _origin = rect.AnchoredPosition;
        _magnitude = 0f;
        _maxMagnitude = 0f;
        if (GameManager.IsRecord) audioRecorder.StopRecord();
    }

    /// <summary>A tap on the balloon: hand it to the cat, renting it first with a sponsor video when its time is up.</summary>
    public void ItemClick()
    {
        Click();
        if (GameManager.IsAction || _id == 0 || _isBalloon) return;
        if (ads.ActiveSelf)
        {
            GameServices.ShowVideoReward(OnBalloonVideo);
            return;
        }
        if (GameManager.IsRecord) audioRecorder.StopRecord();
        GiveBalloon();
        _balloonTime = 1f;
    }

    /// <summary>Before a slap: the cat lets go of the balloon.</summary>
    public void CheckBalloon()
    {
        if (!_isBalloon) return;
        SetHolding(false);
        if (!GameManager.IsAction) character.UnBalloon();
    }

    /// <summary>Puts the ball in the slot, then out into the room where it can be flicked.</summary>
    private void SelectBall(bool fromSlot)
    {
        _id = 0;
        _isBallRun = false;
        icon.Sprite = ball;
        icon.Color = ballColor;
        Texts.Show(titleText, BallTitle);
        fill.GameObject.Parent!.SetActive(false);
        ads.SetActive(false);
        var rect = icon.RectTransform!;
        if (fromSlot || rect.GameObject.Parent != _playArea.GameObject) PutToyHome();
        rect.GameObject.SetParent(_playArea.GameObject, worldPositionStays: true);
        rect.LocalScale = Vector3.One;
        rect.SizeDelta = BallSize;
        icon.GameObject.SetActive(true);
    }

    private void SelectBalloon()
    {
        _id = 1;
        _isBallRun = false;
        icon.Sprite = balloon;
        icon.Color = Color.White;
        Texts.Show(titleText, BalloonTitle);
        ShowBalloonTime(fill.FillAmount);
        PutToyHome();
        var rect = icon.RectTransform!;
        rect.SizeDelta = BalloonSize;
        rect.LocalScale = Vector3.One;
    }

    private void PutToyHome()
    {
        var rect = icon.RectTransform!;
        rect.GameObject.SetParent(_ballParent.GameObject, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = Vector3.One;
    }

    private void UpdateBallTouch()
    {
        var input = Engine.Input;
        var rect = icon.RectTransform!;
        if (input.WentUp || !input.IsPressed)
        {
            Throw(rect, input.Position);
            return;
        }
        MoveToFinger(rect, input.Position);
        var p = rect.AnchoredPosition;
        _direction = p - _origin;
        float b = _direction.Length();
        float dt = Engine.Time.DeltaTime;
        if (b >= _magnitude)
        {
            _maxMagnitude = MathF.Max(_maxMagnitude, b);
            _magnitude += b * 50f * dt;
        }
        else
        {
            _magnitude = MathF.Max(0f, _magnitude - (_maxMagnitude - b) * 100f * dt);
        }
        _origin = p;
    }

    private void Throw(Whiskers.Platform.RectTransform rect, Vector2 finger)
    {
        _isBallTouch = false;
        MoveToFinger(rect, finger);
        var last = rect.AnchoredPosition - _origin;
        // The finger usually lifts where it last moved; the flick's direction is that of the last real movement.
        if (last.LengthSquared() > 1e-10f) _direction = last;
        if (_magnitude <= 0f)
        {
            if (GameManager.IsRecord) StartRecord();
            return;
        }
        Launch(_magnitude, _direction);
    }

    /// <summary>Throws the ball with a flick of this strength in this direction (also what a finger's flick ends in).</summary>
    public void Launch(float magnitude, Vector2 direction)
    {
        _isBallRun = true;
        GameManager.IsAction = true;
        _speed = MathF.Min(100f * magnitude, MaxSpeed);
        _accelerate = MathF.Max(_speed / 3f, MinDeceleration);
        _moveTime = MathF.Min(0.002f * magnitude, 1f);
        _direction = direction.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
    }

    private void MoveToFinger(Whiskers.Platform.RectTransform rect, Vector2 finger)
    {
        var position = rect.Position;
        rect.Position = new Vector3(finger, position.Z);
    }

    private void StepBall(float step)
    {
        _ballTime -= step;
        if (_ballTime <= 0f)
        {
            _ballTime = 1f;
            var game = GameManager.Instance;
            game?.Addition(StateType.Feeling, FeelingPerSecond);
            if (game != null && game.Feeling >= 1f && game.IsHappyFeeling)
            {
                game.IsHappyFeeling = false;
                character.Happy(_restartListening);
            }
        }

        if (_moveTime > 0f) _moveTime -= step;
        else if (_speed > 0f)
        {
            _speed -= _accelerate * step;
            if (_speed <= 0f)
            {
                _speed = 0f;
                _isBallRun = false;
                GameManager.IsAction = false;
                if (GameManager.IsRecord) audioRecorder.StartListen();
            }
        }

        var rect = icon.RectTransform!;
        var p = rect.AnchoredPosition + _speed * step * _direction;
        if (Bounce(ref p)) Sound(SoundType.BallTouch);
        rect.AnchoredPosition = p;
    }

    // One wall a step, in this order: right, top, left, bottom; only that coordinate is corrected.
    private bool Bounce(ref Vector2 p)
    {
        Vector2 normal;
        if (p.X >= _max.X) { normal = new Vector2(-1, 0); p.X = _max.X; }
        else if (p.Y >= _max.Y) { normal = new Vector2(0, -1); p.Y = _max.Y; }
        else if (p.X <= _min.X) { normal = new Vector2(1, 0); p.X = _min.X; }
        else if (p.Y <= _min.Y) { normal = new Vector2(0, 1); p.Y = _min.Y; }
        else return false;
        _direction -= 2f * Vector2.Dot(_direction, normal) * normal;
        return true;
    }
}
