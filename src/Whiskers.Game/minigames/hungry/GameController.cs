using System.Globalization;
using System.Numerics;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Hungry;

/// <summary>
/// The one-stroke drawing game. The player drags from chick to chick; every chick must be reached once,
/// and in a closed picture the first chick of the level twice. Lifting the finger before that starts the
/// stroke over. A solved level pays 10 coins, the cat catches a star, and the next level waits.
/// </summary>
public sealed partial class GameController : MiniGameController<GameController>
{
    public const string HatSlot = "TURNON-hat";
    public const string HatAttachment = "cat_hat/";
    public const string DirtySlot = "TURNON-cat-dirty/b{0}";
    public const int DirtySlots = 10;
    public const int WinCoins = 10;
    public const float FeelingStep = FeelingPerSecond;

    public Camera mainCamera = null!;
    public LayerMask mask;
    public GameObject lineTemplate = null!;
    public GameObject chickenTemplate = null!;
    public Sprite unSelected = null!;
    public Sprite selected = null!;
    public SkeletonAnimation anim = null!;
    public ParticleEmitter trail = null!;
    public ParticleEmitter par = null!;
    public DataLevel data = new();

    private readonly List<Line> _lines = new();
    private readonly List<Chicken> _chickens = new();
    private readonly List<GameObject> _total = new();
    private readonly List<GameObject> _exists = new();
    private readonly List<GameObject> _selects = new();
    private Chicken? _select;
    private bool _pointing;
    private bool _over;
    private int _max;
    private int _level;
    private Vector2 _origin;
    private Vector2 _originStar;
    private Vector2 _targetStar;

    public Transform origin = null!;
    public Transform target = null!;
    public Transform cat = null!;
    public GameObject yn = null!;
    public GameObject win = null!;
    public Text levelText = null!;
    /// <summary>The surface in front of the board: only a press that lands on it starts a stroke.</summary>
    public GameObject board = null!;
    /// <summary>The star that the trail carries to the cat when a level is solved.</summary>
    public GameObject star = null!;

    /// <summary>The index of the level on the board.</summary>
    public int LevelIndex => _level;
    public bool IsOver => _over;
    public bool IsPointing => _pointing;
    public bool IsHintRunning => _routine != null;
    public int VisitsLeft => _exists.Count;
    public int Max => _max;
    public IReadOnlyList<GameObject> Selects => _selects;
    public IReadOnlyList<Line> Lines => _lines;
    public IReadOnlyList<Chicken> Chickens => _chickens;
    public Level CurrentLevel => data.Levels[_level];

    protected override void Prepare()
    {
        Engine.Events.Keys.Listen(this);
        _originStar = Flat(origin.Position);
        anim.Transform.Position = new Vector3(Flat(cat.Position), anim.Transform.Position.Z);
        _targetStar = Flat(target.Position);
        trail.GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (_over) return;
        HandleTouch();
    }

    protected override void OnLoadData()
    {
        var game = GameManager.Instance;
        if (game?.GetBody(game.CurrentBody) is not { } body || string.IsNullOrEmpty(body.asset))
        {
            DressCat();
            return;
        }
        Callback<SkeletonData> onLoaded = asset =>
        {
            anim.SetSkeletonData(asset);
            DressCat();
        };
        if (BundledObjectLoader.Instance is { } loader) loader.LoadFromFile(body.asset, onLoaded);
        else onLoaded(SkeletonLibrary.Current.Load(body.asset));
    }

    // The cat comes clean to the game and wears its hat.
    private void DressCat()
    {
        if (!anim.IsValid) return;
        anim.AnimationState.SetAnimation(0, "idle", true);
        var skeleton = anim.Skeleton;
        for (int k = 1; k <= DirtySlots; k++)
        {
            string slot = string.Format(CultureInfo.InvariantCulture, DirtySlot, k);
            if (skeleton.FindSlot(slot) != null) skeleton.SetAttachment(slot, null);
        }
        if (skeleton.FindSlot(HatSlot) == null) return;
        var game = GameManager.Instance;
        var hat = game?.GetHat(game.CurrentHat);
        string? attachment = hat == null || string.IsNullOrEmpty(hat.skinName) ? null : HatAttachment + hat.skinName;
        // A hat this skin cannot show leaves the cat bare-headed rather than failing the game.
        if (attachment != null && skeleton.GetAttachment(HatSlot, attachment) == null) attachment = null;
        skeleton.SetAttachment(HatSlot, attachment);
    }

    protected override void OnEndLoading()
    {
        LoadLevel();
        GameManager.Instance?.QuestDailyExp(DailyType.PlayMagic, 1, GameManager.ExpType.More);
    }

    /// <summary>Sets up the stored level: its chicks, the music, and the hint that shows the picture.</summary>
    public void LoadLevel()
    {
        _selects.Clear();
        _total.Clear();
        _exists.Clear();
        _over = false;
        _select = null;
        _pointing = false;
        ForgetKeys();
        if (data.Levels.Count == 0)
        {
            // The level file could not be read (the log says why): nothing to draw, nothing stored.
            _over = true;
            Texts.Show(levelText, "hungry.noLevels");
            return;
        }
        _level = Math.Clamp(GameUtils.HungryLevel, 0, data.Levels.Count - 1);
        Texts.Show(levelText, "hungry.level", _level + 1);
        HideLines();
        foreach (var chicken in _chickens) chicken.GameObject.SetActive(false);

        var level = data.Levels[_level];
        _max = level.Points.Count;
        for (int k = 0; k < level.Points.Count; k++)
        {
            var chicken = TakeChicken();
            chicken.GameObject.SetActive(true);
            chicken.Id = k;
            chicken.SetIcon(unSelected);
            chicken.Transform.LocalScale = Vector3.One;
            chicken.Transform.Position = new Vector3(_originStar + level.Points[k], chicken.Transform.Position.Z);
            _total.Add(chicken.GameObject);
            _exists.Add(chicken.GameObject);
        }
        if (level.IsClosed)
        {
            _max += 1;
            _total.Add(_total[0]);
            _exists.Add(_total[0]);
        }
        GameServices.SendEvent(string.Format(CultureInfo.InvariantCulture, "Play_{0}Hungry_{1:000}", GameUtils.Version, _level + 1));
        AudioManager.Instance?.Play(MusicType.Hungry);
        StartHint(MakeHint());
        star.SetActive(false);
        trail.GameObject.SetActive(false);
    }

    private Chicken TakeChicken()
    {
        foreach (var chicken in _chickens)
        {
            if (!chicken.GameObject.ActiveSelf) return chicken;
        }
        var copy = Engine.Instantiate(chickenTemplate, GameObject).GetComponent<Chicken>()!;
        _chickens.Add(copy);
        return copy;
    }

    private Line TakeLine()
    {
        foreach (var line in _lines)
        {
            if (!line.ActiveSelf) return line;
        }
        var copy = Engine.Instantiate(lineTemplate, GameObject).GetComponent<Line>()!;
        _lines.Add(copy);
        return copy;
    }

    private void HideLines()
    {
        foreach (var line in _lines) line.Hide();
    }

    private bool AnyLineVisible()
    {
        foreach (var line in _lines)
        {
            if (line.ActiveSelf) return true;
        }
        return false;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
