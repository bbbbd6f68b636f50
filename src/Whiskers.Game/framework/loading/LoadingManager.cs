using System.Collections;
using Whiskers.Platform;
using Whiskers.Platform.Sequences;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// The full-screen loading screen every scene change goes through. Its bar fills in timed stages while the
/// engine switches scenes; the newly loaded scene's components register callbacks on their first frame:
/// load-data callbacks run when the bar passes a data stage (last registered first), end-of-loading
/// callbacks run in registration order <see cref="EndDelayTime"/> after the bar is full. A sequence cannot
/// be cancelled; the screen covers everything while it runs.
/// </summary>
public sealed class LoadingManager : Component
{
    public const string SCENE_LOADING = "Loading";
    public const string SCENE_PLUGINS = "Plugins";
    public const string SCENE_HOME = "Home";
    public const string SCENE_GAME_WHACK = "Whack";
    public const string SCENE_GAME_HUNGRY = "Hungry";
    public const string SCENE_GAME_BLOCKPUZZLE = "BlockPuzzle";
    public const string SCENE_GAME_TANGHULU = "Tanghulu";

    /// <summary>Seconds of delay per unit of ratio before a scene stage.</summary>
    public const float DelayTime = 0.3f;
    /// <summary>Seconds of fill per unit of fill and ratio.</summary>
    public const float Accelerate = 3.0f;
    /// <summary>Pause between a full bar and the end callbacks.</summary>
    public const float EndDelayTime = 0.2f;
    private const float DataStageDelay = 0.25f;
    private const float TitleStep = 1.5f;
    private const string TitleBase = "loading.loading";

    public GameObject root = null!;
    public Image sliderFill = null!;
    public Text text = null!;
    public Text? contentText;
    public List<LoadingContent> contents = new();

    private readonly List<Callback?> _listLoadData = new();
    private readonly List<Callback?> _listEndLoad = new();
    private readonly string[] _titles = ["loading.dots1", "loading.dots2", "loading.dots3"];
    private int _textCount;
    private string _content = TitleBase;
    private Tween? _tween;
    private bool _loadScene;
    private bool _running;
    private Sequence? _routineTitle;
    private Callback? _callbackLoadRoutine;

    public static LoadingManager? Instance => InstanceSlot<LoadingManager>.Value;

    /// <summary>True while the active scene is the first one, "Loading".</summary>
    public bool IsLoading => Engine.Scenes.ActiveScene.Name == SCENE_LOADING;

    /// <summary>Whether a loading sequence runs or the screen still shows (what a tester waits for).</summary>
    public bool IsBusy => _running || root.ActiveSelf;

    protected override void Awake()
    {
        if (Instance != null) return;
        InstanceSlot<LoadingManager>.Set(this);
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (IsLoading) return;
        // Opened straight in another scene (a scene started on its own): fill once without switching.
        Engine.Log.Debug("Loading Auto");
        _loadScene = false;
        BeginSequence();
        RunOneScene(Engine.Scenes.ActiveScene.Name);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) InstanceSlot<LoadingManager>.Set(null);
    }

    public void LoadScene(string nameScene)
    {
        _loadScene = true;
        BeginSequence();
        RunOneScene(nameScene);
    }

    public void LoadScene(string scene1, string scene2)
    {
        _loadScene = true;
        BeginSequence();
        var random = Engine.Random;
        float t1 = random.Range(0.1f, 0.2f), t2 = random.Range(0.35f, 0.4f), t3 = random.Range(0.45f, 0.5f);
        float t4 = random.Range(0.6f, 0.7f), t5 = random.Range(0.85f, 0.9f);
        const float ratio = 2f;
        LoadSceneWithFill(t1, ratio, () =>
            LoadDataWithFill(t1, t2, ratio, () =>
                LoadToEndWithFill(t2, t3, ratio, () =>
                {
                    _loadScene = true;
                    LoadSceneWithFill(t4, ratio, () =>
                        LoadDataWithFill(t4, t5, ratio, () =>
                            LoadToEndWithFill(t5, 1f, ratio, Finish)), scene2);
                })), scene1);
    }

    public void AddCallBackLoadData(Callback? callback) => _listLoadData.Add(callback);

    public void AddCallBackEndLoading(Callback? callback) => _listEndLoad.Add(callback);

    /// <summary>Runs the load-data callbacks, the last registered first, and forgets them.</summary>
    public void CallEventLoadData()
    {
        if (_listLoadData.Count == 0) return;
        _listLoadData.Reverse();
        // A callback may register another; it waits for the next call instead of joining this one.
        var due = _listLoadData.ToArray();
        _listLoadData.Clear();
        foreach (var callback in due) callback?.Invoke();
    }

    /// <summary>Runs what is left of the load-data list, then the end callbacks in registration order.</summary>
    public void CallEventEndLoading()
    {
        CallEventLoadData();
        var due = _listEndLoad.ToArray();
        _listEndLoad.Clear();
        foreach (var callback in due) callback?.Invoke();
    }

    /// <summary>Holds the running stage (the consent form is shown over the bar).</summary>
    public void Pause() => _tween?.Pause();

    public void Continue() => _tween?.Play();

    private void RunOneScene(string nameScene)
    {
        var random = Engine.Random;
        float t1 = random.Range(0.2f, 0.4f), t2 = random.Range(0.7f, 0.9f);
        LoadSceneWithFill(t1, 1f, () => LoadDataWithFill(t1, t2, 1f, () => LoadToEndWithFill(t2, 1f, 1f, Finish)), nameScene);
    }

    private void BeginSequence()
    {
        _running = true;
        root.SetActive(true);
        sliderFill.FillAmount = 0f;
        if (contentText != null && contents.Count > 0) Texts.Show(contentText, contents[Engine.Random.Range(0, contents.Count)].Key);
        StopSequence(_routineTitle);
        _routineTitle = StartSequence(TitleAnimation());
    }

    private void LoadSceneWithFill(float target, float ratio, Callback callback, string nameScene)
    {
        _callbackLoadRoutine = callback;
        _tween = FillTo(target, target * Accelerate * ratio).SetDelay(ratio * DelayTime).OnComplete(() =>
        {
            if (_loadScene)
            {
                _loadScene = false;
                Engine.Scenes.LoadScene(nameScene);
                _callbackLoadRoutine?.Invoke();
                Engine.Log.Debug("Loading Scene End Fill");
            }
            else
            {
                Engine.Log.Debug("Loading None Load Scene");
                _callbackLoadRoutine?.Invoke();
            }
        });
    }

    private void LoadDataWithFill(float from, float to, float ratio, Callback callback)
    {
        _callbackLoadRoutine = callback;
        _tween = FillTo(to, (to - from) * Accelerate * ratio).SetDelay(DataStageDelay).OnComplete(() =>
        {
            _callbackLoadRoutine?.Invoke();
            CallEventLoadData();
        });
    }

    private void LoadToEndWithFill(float from, float to, float ratio, Callback callback)
    {
        _callbackLoadRoutine = callback;
        _tween = FillTo(to, (to - from) * Accelerate * ratio).OnComplete(() =>
        {
            Engine.Log.Debug("Call Data Events");
            _callbackLoadRoutine?.Invoke();
            CallEventLoadData();
        });
    }

    private void Finish()
    {
        CallEventLoadData();
        _tween = Tween.Delay(EndDelayTime, () =>
        {
            Engine.Log.Debug("Call End Loading Events");
            root.SetActive(false);
            _running = false;
            CallEventEndLoading();
            _tween = null;
        }).SetTarget(this);
    }

    private Tween FillTo(float target, float duration) =>
        Tween.To(() => sliderFill.FillAmount, v => sliderFill.FillAmount = v, target, duration).SetTarget(sliderFill);

    private IEnumerator TitleAnimation()
    {
        yield return null;
        _content = TitleBase;
        Texts.Show(text, _content);
        _textCount = 0;
        while (root.ActiveSelf)
        {
            Texts.Show(text, _titles[_textCount]);
            _textCount = (_textCount + 1) % _titles.Length;
            yield return Yield.GetTime(TitleStep);
        }
    }
}
