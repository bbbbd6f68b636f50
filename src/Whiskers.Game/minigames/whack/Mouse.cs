using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whack;

/// <summary>A mouse climbing its column; it escapes at the top unless a strike knocks it out first.</summary>
public sealed class Mouse : Component
{
    public enum MouseType { Default = 0, Blue = 1, Yellow = 2 }

    /// <summary>Sideways distance between two neighbouring columns.</summary>
    public const float ColumnGap = 260f;
    private const float ImageDrop = -50f;
    public const float OutTime = 0.5f;

    public MouseType type;
    public int lineId;
    public RectTransform rect = null!;
    public Image icon = null!;
    public Sprite? sp1;
    public Sprite? sp2;

    private bool _alive;
    private bool _jump;
    private float _originY;

    public bool IsAlive => _alive;
    public bool HasJumped => _jump;

    public static int Points(MouseType type) => type switch { MouseType.Blue => 20, MouseType.Yellow => 30, _ => 10 };

    protected override void OnEnable()
    {
        _alive = true;
        _jump = false;
    }

    public void SetInfo(MouseType mouseType, Sprite s1, Sprite s2)
    {
        type = mouseType;
        sp1 = s1;
        sp2 = s2;
        icon.Sprite = s1;
        icon.SetNativeSize();
        icon.RectTransform.LocalPosition = new Vector3(0, ImageDrop, 0);
        _originY = rect.LocalPosition.Y;
    }

    protected override void FixedUpdate()
    {
        var game = GameController.Instance;
        if (game == null || !game.isPlaying || !_alive) return;
        var p = rect.LocalPosition;
        if (p.Y >= game.MaxY)
        {
            game.MouseExit(this);
            return;
        }
        float step = Engine.Time.FixedDeltaTime;
        float rise = game.Speed * step;
        float y = p.Y + rise;
        if (type == MouseType.Yellow) y += rise;
        float x = p.X;
        if (type == MouseType.Blue && !_jump && y >= (game.MaxY + _originY) * 0.5f)
        {
            _jump = true;
            x += game.JumpLine(this) < 0 ? ColumnGap : -ColumnGap;
        }
        if (x != 0f)
        {
            float slide = 2f * game.Speed * step;
            x = MathF.Abs(x) <= slide ? 0f : x - MathF.Sign(x) * slide;
        }
        rect.LocalPosition = new Vector3(x, MathF.Min(y, game.MaxY), p.Z);
    }

    /// <summary>Knocked out: the points go to the run, the mouse freezes dizzy and goes back to the pool.</summary>
    public void Kill()
    {
        GameController.Instance?.KillMouse(Points(type));
        _alive = false;
        if (sp2 != null) icon.Sprite = sp2;
        icon.SetNativeSize();
        icon.RectTransform.LocalPosition = Vector3.Zero;
        // Tied to the mouse, so a scene left within the half second does not touch it afterwards.
        TweenExtensions.Float(OutTime, _backToPool).SetTarget(this);
    }

    // Made with the mouse (the pool makes its mice under the loading screen): a pooled mouse is hit again and again.
    private readonly Action _backToPool;

    public Mouse() => _backToPool = BackToPool;

    private void BackToPool() => GameController.Instance?.pool.BackToPool(rect);
}
