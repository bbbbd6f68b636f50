/*
 * Runs the stream as a small state machine driven by Update, whose countdown timers trigger
 * comments, view changes, emoji and the request. NewQuest picks the request, and ButtonQuest
 * leaves Start for Eat and opens the shop. StartMukbang fills the sticks, after which the stick
 * held in _liveStreamCandy is moved and bitten through Follow. A matching bite leads to
 * EatAndFinish, and Finish returns to Start. _keyFeed tells whether keys or pointer hold the
 * stick, so change the two together.
 */
using System.Numerics;
using Do;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>
/// The cat's live stream: comments, a growing audience and emoji; after a few seconds a viewer request with
/// a coin reward. Accepting it leads through the shop and the kitchen; back here the player drags each
/// candied stick to the cat's mouth (or lifts it there with a key, see LiveStream.Keys.cs). The first piece that matches the request pays its reward; finishing
/// the sticks opens the result panel, whose claim pays 20 coins (100 after a video).
/// </summary>
public sealed partial class LiveStream : Component
{
    public enum State { Start = 0, Eat = 1, EatAndFinish = 2 }

    /// <summary>
    /// The rewards are divided by FlightCoins as integers to get the step per landing coin, so keep
    /// them multiples of it: 50 / 5 gives 10 a coin, 200 / 5 gives 40.
    /// </summary>
    public const int QuestCoin = 50, LockedQuestCoin = 200, ClaimCoin = 20, ClaimAdsCoin = 100, FlightCoins = 5;
    public const float EatPause = 1f;

    public CommentData commentData = null!;
    public List<Color> bgs = new();
    public List<Sprite> icons = new();
    public GameObject parent = null!;
    public List<CommentItem> commentItems = new();
    public float range = 150f;
    /// <summary>
    /// How many comments stay on screen. MakeRows adds this many clones to the template, so 5 gives
    /// six rows, 0 to 5; PostComment uses the last for the comment on its way out.
    /// </summary>
    public int length = 5;
    public Text viewText = null!;
    public Emoji emoji = null!;
    public QuestData questData = null!;
    public LiveStreamQuest liveStreamQuest = null!;
    public LiveStreamQuest shopQuest = null!;
    public GameObject buttonQuest = null!;
    public List<LiveStreamCandy> liveStreamCandies = new();
    public GameObject complete = null!;
    public GameObject completeFx = null!;

    private State _state = State.Start;
    private readonly List<Comment> _comments = new();
    private readonly Stack<Comment> _spareComments = new();
    private readonly Dictionary<State, List<string>> _dictionary = new();
    private float _commentTime;
    private int _comment = -1;
    private float _viewTime;
    private int _view;
    private bool _viewMax;
    private float _emojiTime, _lockEmojiTime;
    private Quest? _quest;
    private CandyType _candyType = CandyType.None;
    private float _timeQuest;
    private int _coin;
    private LiveStreamCandy? _liveStreamCandy;
    private Vector2 _distance;
    private float _eatTime;
    private int _completeCandy;
    private bool _rowsMade;

    public List<Sprite> Icons => icons;
    public CandyType Type => _candyType;
    public State CurrentState => _state;
    public Quest? CurrentQuest => _quest;
    public int Coin => _coin;
    public int View => _view;
    public bool IsDragging => _liveStreamCandy != null;
    public IReadOnlyList<Comment> Comments => _comments;

    private static GameController Stall => GameController.Instance!;

    protected override void Start() => MakeRows();

    /// <summary>
    /// Reached from Start and from StartLiveStream, whichever runs first; the flag stops the second
    /// call from cloning the rows again.
    /// </summary>
    private void MakeRows()
    {
        if (_rowsMade) return;
        _rowsMade = true;
        _dictionary[State.Start] = [.. commentData.start, .. commentData.all];
        _dictionary[State.Eat] = [.. commentData.eat, .. commentData.all];
        _dictionary[State.EatAndFinish] = [.. commentData.eatAndFinish, .. commentData.all];
        var template = commentItems[0];
        for (int i = 0; i < length; i++)
            commentItems.Add(Engine.Instantiate(template, parent));
        foreach (var row in commentItems) row.Hide();
    }

    public void StartLiveStream()
    {
        MakeRows();
        _comments.Clear();
        foreach (var row in commentItems) row.Hide();
        var random = Engine.Random;
        _commentTime = random.Range(0.5f, 1.5f);
        _emojiTime = random.Range(3f, 8f);
        _timeQuest = random.Range(3f, 5f);
        liveStreamQuest.GameObject.SetActive(false);
        buttonQuest.SetActive(false);
        _view = 0;
        _viewMax = false;
        viewText.Value = "0";
        _viewTime = random.Range(0.2f, 0.5f);
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        var random = Engine.Random;
        if (_state == State.Start)
        {
            // The outer test lets NewQuest run once: after the frame that crosses zero the timer
            // stays put until StartLiveStream sets it again.
            if (_timeQuest > 0f)
            {
                _timeQuest -= dt;
                if (_timeQuest <= 0f) NewQuest();
            }
        }
        else
        {
            if (_liveStreamCandy != null)
            {
                // Keys are tested first because the pointer is usually up while they hold a stick,
                // and the next branch would send it home.
                if (_keyFeed) FeedByKeys();
                else if (Engine.Input.WentUp || !Engine.Input.IsPressed)
                {
                    _liveStreamCandy.BackToOrigin();
                    _liveStreamCandy = null;
                }
                else Follow();
            }
            // Runs down even with no stick held, so letting go and grabbing again does not shorten
            // the wait between bites.
            if (_eatTime > 0f) _eatTime -= dt;
        }
        _viewTime -= dt;
        if (_viewTime < 0f)
        {
            _viewTime = random.Range(0.2f, 0.5f);
            ChangeView();
        }
        _emojiTime -= dt;
        if (_emojiTime < 0f)
        {
            _emojiTime = random.Range(3f, 8f);
            emoji.ShowRandom();
        }
        _lockEmojiTime -= dt;
        _commentTime -= dt;
        if (_commentTime < 0f)
        {
            _commentTime = random.Range(0.5f, 1.5f);
            PostComment();
        }
    }

    public void ButtonEmoji()
    {
        if (_lockEmojiTime > 0f) return;
        AudioGame.Instance?.Play(AudioType.Pick);
        _lockEmojiTime = 1f;
        emoji.ShowHeart();
        _emojiTime = Engine.Random.Range(3f, 8f);
    }

    private void NewQuest()
    {
        _quest = questData.quests[Engine.Random.Range(0, questData.quests.Count)];
        _coin = QuestCoin;
        _candyType = Quest.WantedKind(_quest.type);
        // None is ruled out before the cast, so it is never used as an index. A wanted kind whose
        // current is zero or less pays 200 instead of 50.
        if (_candyType != CandyType.None && Stall.Shop.CandyData[(int)_candyType].current <= 0) _coin = LockedQuestCoin;
        liveStreamQuest.Show(_coin, _quest.title, _quest.content);
        shopQuest.Show(_coin, _quest.title, _quest.content);
        var card = (RectTransform)liveStreamQuest.Transform;
        // Read at rest, then negated for the start of the slide: a home Y of -330 would start at
        // 330 and glide back. The button follows after 1.5 seconds, 0.5 for the slide and 1 for
        // the delay.
        var home = card.AnchoredPosition;
        card.AnchoredPosition = new Vector2(home.X, -home.Y);
        card.AnchoredMoveTo(home, 0.5f).SetEase(Ease.OutBack).OnComplete(() => Tween.Delay(1f, ShowQuestButton));
        GameServices.SendEvent($"Tanghulu_{GameUtils.Version}Mission_{_quest.type}_Start");
    }

    private void ShowQuestButton()
    {
        buttonQuest.SetActive(true);
        var rect = buttonQuest.RectTransform!;
        var home = rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(home.X, -home.Y);
        rect.AnchoredMoveTo(home, 0.5f).SetEase(Ease.OutBack);
    }

    public void ButtonQuest()
    {
        GameController.Click();
        Stall.OpenShop();
        _state = State.Eat;
        buttonQuest.SetActive(false);
    }

    public void StartMukbang()
    {
        // The talk from before the cooking (what shall we make?) leaves with it: the viewers start on the eating.
        _comments.Clear();
        foreach (var row in commentItems) row.Hide();
        var random = Engine.Random;
        _commentTime = random.Range(0.5f, 1.5f);
        _emojiTime = random.Range(3f, 8f);
        _liveStreamCandy = null;
        _keyFeed = false;
        _completeCandy = 0;
        // The sticks all get the same candies, each in its own copy made by Fill. A stick eaten
        // bare was switched off by IsCanEat, so it must be switched on again here.
        foreach (var stick in liveStreamCandies)
        {
            stick.Fill(Stall.candies);
            stick.GameObject.SetActive(true);
        }
    }

    public void ButtonCandy(int id)
    {
        GameController.Click();
        var stick = liveStreamCandies[id];
        // A different stick held by the keys goes home before the pointer takes over; the same one
        // is taken from where it is.
        if (_keyFeed && _liveStreamCandy != stick) _liveStreamCandy?.BackToOrigin();
        _keyFeed = false;
        _liveStreamCandy = stick;
        var p = stick.Transform.Position;
        var pointer = Engine.Input.Position;
        // Keeps the stick from jumping to the pointer: with the stick at (780, 300) and the
        // pointer at (800, 500) this is (-20, -200), and a pointer at (810, 700) then puts the
        // stick at (790, 500).
        _distance = new Vector2(p.X, p.Y) - pointer;
    }
}
