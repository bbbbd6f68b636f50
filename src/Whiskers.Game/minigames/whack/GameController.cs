using System.Numerics;
using Do;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Whack;

/// <summary>
/// Runs the whack-a-mouse field: mice climb four columns and a strike knocks out those at the strike
/// height; coins rise a notch per strike of their column; the fifth escape ends the run. The game speeds
/// up every five seconds, and the cat gains Feeling every second the scene is open.
/// </summary>
public sealed partial class GameController : MiniGameController<GameController>
{
    /// <summary>Design pixels in one world unit of the field, which sets the width of the strike window.</summary>
    public const float UnitPixels = 100f;
    public const int MaxEscapes = 5;
    private const float CoinTime = 3f;
    private const float AttackTime = 0.1f;
    private const int MouseSibling = 10;
    private const int CoinSibling = 1;
    private const int OverlappingSounds = 6;
    private const float StartSpeed = 300f, SpeedStep = 5f;
    private const float StartDelay = 3f, DelayStep = 0.1f, FastestDelay = 0.2f;

    /// <summary>
    /// The most mice out at once: at the fastest pace one comes every <see cref="FastestDelay"/> seconds, and each
    /// is out for its climb (at the speed the game has then) and the time it stays dizzy after a hit.
    /// </summary>
    public static readonly int MostMiceAtOnce = (int)MathF.Ceiling(
        ((WhackScene.SpawnY - WhackScene.StrikeY + 100f) / (StartSpeed + SpeedStep * (StartDelay - FastestDelay) / DelayStep) + Mouse.OutTime) / FastestDelay);

    public bool isPlaying;
    public Text coinText = null!;
    public GameObject startPanel = null!;
    public List<Line> lines = new();
    public Pool pool = null!;
    public RectTransform character = null!;
    public Image icon1 = null!;
    public Image icon2 = null!;
    public List<Sprite> mouseSprites = new();
    public List<Sprite> coinSprites = new();
    public ScoreUI scoreUI = null!;
    public GameObject aysPanel = null!;
    public Image endPanel = null!;
    public Text endTitleText = null!;
    public Text endScoreText = null!;
    public Text endCoinText = null!;

    private readonly List<int> _randomMouse = [200, 30, 5];
    private readonly List<int> _columns = new(4);
    private int _coin;
    private int _line = -1;
    private int _dead;
    private int _score;
    private float _speed = StartSpeed;
    private float _delay = StartDelay;
    private readonly float _step = 5f;
    private float _timeMouse;
    private float _timeStep;
    private float _timeCoin;
    private float _top;
    private float _maxY;
    private bool _isAttack;
    private float _timeAttack;
    private bool _started;
    private bool _ended;

    public IReadOnlyList<int> randomMouse => _randomMouse;
    public float Speed => _speed;
    public float MaxY => _maxY;
    public float Top => _top;
    public float SpawnDelay => _delay;
    public int Score => _score;
    public int Dead => _dead;
    public int Coins => _coin;
    public bool IsAttack => _isAttack;
    public bool IsEnded => _ended;

    /// <summary>A run has started and not yet ended (playing or paused on the quit question).</summary>
    public bool IsRunOpen => _started && !_ended;

    /// <summary>
    /// Height of a lane's mouse, coin or marker in the field's world units, as the field is laid out: a lane
    /// that shrinks under a held tap moves its mice on screen but not in the game, so the strike line
    /// stays where the player sees it drawn.
    /// </summary>
    public float WorldHeight(Transform t) => FieldHeight(t) / UnitPixels;

    public void SetWorldHeight(Transform t, float y)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y * UnitPixels - LaneHeight(t), p.Z);
    }

    // Positions are read unscaled from the field's canvas down: the lane's own local place plus the object's in it.
    private static float FieldHeight(Transform t) => t.LocalPosition.Y + LaneHeight(t);

    private static float LaneHeight(Transform t) => t.Parent?.LocalPosition.Y ?? 0f;

    protected override void Prepare() => isPlaying = false;

    protected override void OnLoadData()
    {
        _line = -1;
        foreach (var line in lines)
        {
            line.mouses.Clear();
            line.mouses.EnsureCapacity(MostMiceAtOnce);
        }
        pool.Prepare(MostMiceAtOnce, lines.Count);
        _top = WorldHeight(lines[0].top);
        _maxY = lines[0].top.LocalPosition.Y + 100f;
        scoreUI.ShowDead(0);
        scoreUI.ShowScore(0);
        icon1.GameObject.SetActive(true);
        icon2.GameObject.SetActive(false);
        coinText.Value = "0";
        AudioManager.Instance?.Play(MusicType.Whack);
        // A strike, a hit, a coin, an escape, a click and the end can all sound at once (each sound waits out its
        // own interval before it plays again, but its clip may still be playing).
        AudioManager.Instance?.Reserve(OverlappingSounds);
        Report("Play_" + GameUtils.Version + "Whack");
        CompileField();
    }

    // Under the loading screen: the field's code is compiled now, not at the first hit, escape or coin of the run.
    private static void CompileField()
    {
        foreach (var type in typeof(GameController).Assembly.GetTypes())
        {
            if (type.Namespace != nameof(Whack) || type.ContainsGenericParameters) continue;
            const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.DeclaredOnly | System.Reflection.BindingFlags.Instance
                | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
            foreach (var method in type.GetMethods(all))
                if (!method.IsAbstract && !method.ContainsGenericParameters) System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    protected override void FixedUpdate()
    {
        if (!_isAttack) return;
        _timeAttack -= Engine.Time.FixedDeltaTime;
        if (_timeAttack > 0f) return;
        _isAttack = false;
        icon1.GameObject.SetActive(true);
        icon2.GameObject.SetActive(false);
    }

    // The timers run after everything else of the frame.
    protected override void LateUpdate()
    {
        if (!isPlaying) return;
        float dt = Engine.Time.DeltaTime;
        _timeStep -= dt;
        if (_timeStep <= 0f) SpeedUp();
        _timeMouse -= dt;
        _timeCoin -= dt;
        if (_timeCoin <= 0f)
        {
            _timeCoin = CoinTime;
            SpawnCoin();
        }
        if (_timeMouse <= 0f)
        {
            _timeMouse = _delay;
            SpawnMouse();
        }
    }

    private void SpeedUp()
    {
        _timeStep = _step;
        if (_delay > FastestDelay) _delay -= DelayStep;
        _speed += SpeedStep;
        for (int i = 0; i < _randomMouse.Count; i++) _randomMouse[i] += i + 1;
    }

    internal void SpawnMouse()
    {
        _columns.Clear();
        for (int i = 0; i < lines.Count; i++) if (i != _line) _columns.Add(i);
        _line = _columns[Engine.Random.Range(0, _columns.Count)];
        var line = lines[_line];
        var mouse = pool.GetMouse();
        mouse.lineId = _line;
        int kind = MyMath.Random(_randomMouse);
        mouse.rect.GameObject.SetParent(line.rect.GameObject, worldPositionStays: false);
        mouse.GameObject.SiblingIndex = MouseSibling;
        mouse.rect.LocalPosition = line.bot.LocalPosition;
        int half = mouseSprites.Count / 2;
        mouse.SetInfo((Mouse.MouseType)kind, mouseSprites[kind], mouseSprites[kind + half]);
        line.mouses.Add(mouse);
    }

    internal void SpawnCoin()
    {
        _columns.Clear();
        for (int i = 0; i < lines.Count; i++) if (lines[i].coin == null) _columns.Add(i);
        if (_columns.Count == 0) return;
        int id = _columns[Engine.Random.Range(0, _columns.Count)];
        var line = lines[id];
        var coin = pool.GetCoin();
        coin.lineId = id;
        line.coin = coin;
        var type = Engine.Random.Range(0, 100) < 30 ? Coin.CoinType.C3 : Coin.CoinType.C1;
        coin.rect.GameObject.SetParent(line.rect.GameObject, worldPositionStays: false);
        coin.GameObject.SiblingIndex = CoinSibling;
        coin.rect.LocalPosition = line.bot.LocalPosition;
        coin.SetInfo(type, coinSprites[(int)type]);
        line.star.Color = Color.White.WithAlpha(0f);
        line.star.FadeTo(1f, 0.3f);
    }

    public int JumpLine(Mouse mouse)
    {
        int from = mouse.lineId;
        lines[from].Remove(mouse);
        int direction = from == 0 ? 1 : from == lines.Count - 1 ? -1 : (Engine.Random.Range(0, 2) == 0 ? -1 : 1);
        int to = from + direction;
        mouse.lineId = to;
        mouse.rect.GameObject.SetParent(lines[to].rect.GameObject, worldPositionStays: true);
        mouse.GameObject.SiblingIndex = MouseSibling;
        lines[to].mouses.Add(mouse);
        return direction;
    }

    public void KillMouse(int score)
    {
        _score += score;
        scoreUI.ShowScore(_score);
    }

    public void MouseExit(Mouse mouse)
    {
        AudioManager.Instance?.Play(SoundType.CartoonLaugh);
        lines[mouse.lineId].Remove(mouse);
        pool.BackToPool(mouse.rect);
        _dead += 1;
        scoreUI.ShowDead(_dead);
        if (_dead >= MaxEscapes) EndGame();
    }

    public void CollectCoin(int coin, int id)
    {
        _coin += coin;
        coinText.SetText(_coin);
        lines[id].coin = null;
        lines[id].star.Color = Color.White.WithAlpha(0f);
        AudioManager.Instance?.Play(SoundType.MouseHit);
    }
}
