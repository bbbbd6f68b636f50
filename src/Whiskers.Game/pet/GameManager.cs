using Do;

namespace Manager;

/// <summary>
/// The pet's state for the whole run, in every scene: four needs that drain in real time (also while the
/// game is closed), anger and the full-anger revival wait, the balloon timer, the teeth, the visitor, and
/// the food stock, wardrobe and quests. Made once with the service scene; the home scene only listens.
/// Saved values are written at once on each change and never from the frame step.
/// <para>Its scene data defaults to the game's own: the four drain rates, the catalogues under
/// content/catalogues (read when the component is made, so a broken file stops the scene build with a
/// message that names it) and the starter skin and hat.</para>
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public const string Key = "State_";
    public const float MaxValue = 100f;
    public const float StepSeconds = 60f;
    public const float HappyThreshold = 50f;
    public const string KeyNewDay = "NewDay";
    public const string KeyTooth = "State_Tooth";
    public static readonly TimeSpan ToothRegrowth = TimeSpan.FromHours(6);

    /// <summary>Points each need loses a minute, in <see cref="StateType"/> order: each empties in roughly
    /// three to five hours, so a cat left alone over a working day is hungry and bored, not gone.</summary>
    public static readonly float[] DrainPerMinute = [0.5f, 0.6f, 0.4f, 0.35f];

    /// <summary>The four needs, ordered by <see cref="StateType"/> value (scene data; the game's rates unless a scene sets others).</summary>
    public List<State> states = NewStates();

    private bool _isGrimace;
    private int _toothLength;
    private bool _isAngryMax;

    public float Feeling => states[(int)StateType.Feeling].current / MaxValue;
    public float Satiety => states[(int)StateType.Satiety].current / MaxValue;
    public float Dirty => states[(int)StateType.Dirty].current / MaxValue;
    public float Alertness => states[(int)StateType.Alertness].current / MaxValue;

    /// <summary>A need that had fallen to half or below: the next time it is filled, the cat shows joy.</summary>
    public bool IsHappyFeeling { get; set; }
    public bool IsHappySatiety { get; set; }
    public bool IsHappyDirty { get; set; }

    public bool IsAngryMax
    {
        get => _isAngryMax;
        set
        {
            _isAngryMax = value;
            GameUtils.IsAngryMax = value;
        }
    }

    /// <summary>The visitor lives in the house.</summary>
    public bool IsGrimace
    {
        get => _isGrimace;
        set
        {
            _isGrimace = value;
            GameUtils.IsGrimace = value;
        }
    }

    /// <summary>Brushing steps the teeth still need: 3 (dirty) down to 0 (clean).</summary>
    public int ToothLength
    {
        get => _toothLength;
        set
        {
            _toothLength = value;
            GameUtils.ToothLength = value;
        }
    }

    private DateTime Now => Engine.Clock.Now;

    protected override void Awake()
    {
        base.Awake();
        CheckStates();
        CheckNewDay();
        FoodInitialize();
        QuestInitialize();
        ClothesInitialize();
        _isGrimace = GameUtils.IsGrimace;
        _isAngryMax = GameUtils.IsAngryMax;
        _toothLength = GameUtils.ToothLength;
        RestoreAnger();
        RestoreTeeth();
        RestoreNeeds();
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        StepAnger(dt);
        StepNeeds(dt);
        StepBalloon(dt);
    }

    /// <summary>A new game day begins at the first start on a later calendar date; the quests of the day change then.</summary>
    private void CheckNewDay()
    {
        var now = Now;
        if (TimeStamp.TryRead(KeyNewDay, out var dayStarted))
        {
            if (now > dayStarted && now.Date > dayStarted.Date)
            {
                Engine.Log.Debug("New Day");
                TimeStamp.Write(KeyNewDay, now);
                QuestNewDay();
            }
            else
            {
                Engine.Log.Debug("Continue Day");
            }
            return;
        }
        TimeStamp.Write(KeyNewDay, now);
        QuestNewDay();
    }

    /// <summary>Tooth regrowth: six hours after a brushing the teeth are dirty again.</summary>
    private void RestoreTeeth()
    {
        if (!TimeStamp.TryRead(KeyTooth, out var brushed)) return;
        if (Now - brushed < ToothRegrowth) return;
        ToothLength = GameUtils.StartToothLength;
        MyPref.Delete(KeyTooth);
    }

    /// <summary>The teeth were cleaned now.</summary>
    public void SaveToothTime() => TimeStamp.Write(KeyTooth, Now);

    public static List<State> NewStates()
    {
        var list = new List<State>(DrainPerMinute.Length);
        for (int i = 0; i < DrainPerMinute.Length; i++) list.Add(new State { type = (StateType)i, reduce = DrainPerMinute[i] });
        return list;
    }

    // A scene that breaks a need would fail much later, in a room; this says what is wrong at once.
    private void CheckStates()
    {
        if (states.Count != 4) throw new InvalidOperationException($"GameManager needs exactly four needs in scene data, not {states.Count}.");
        for (int i = 0; i < states.Count; i++)
        {
            if ((int)states[i].type != i) throw new InvalidOperationException($"GameManager's need {i} is {states[i].type}; the needs must be in StateType order.");
            if (!(states[i].reduce > 0f)) throw new InvalidOperationException($"GameManager's need {states[i].type} must drain by a positive amount a minute, not {states[i].reduce}.");
        }
    }
}
