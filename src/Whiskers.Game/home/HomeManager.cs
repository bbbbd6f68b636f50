using System.Numerics;
using Clothes;
using Do;
using Manager;
using Plugins;
using Quest;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// The controller of the house: wires the scene to the pet state when the scene's data loads, shows one
/// room at a time on its themed background, turns a touch on the cat's face into a slap, and opens and
/// closes the mini-game list, the shop, the wardrobe, the quests and the settings.
/// </summary>
public sealed class HomeManager : SingletonLate<HomeManager>
{
    private const int NeedCount = 4;
    private const int OverlappingSounds = 2;

    public LivingRoom livingRoom = null!;
    public Kitchen kitchen = null!;
    public BathRoom bathRoom = null!;
    public BedRoom bedRoom = null!;
    public Shop shop = null!;
    public ClothesManager clothesManager = null!;
    public QuestManager questManager = null!;
    public Setting setting = null!;
    public GameObject listGame = null!;
    public Character character = null!;
    public StateUI angry = null!;
    public List<StateUI> stateUis = new();
    public LayerMask faceMask;
    public SpriteRenderer bg = null!;
    public List<ListSprites> bgs = new();
    public Sprite? bgTooth;

    /// <summary>The sharp part of the tooth backdrop, where the camera comes close; shown with it.</summary>
    public SpriteRenderer? bgToothClose;
    public Stats stats = null!;
    public StatsUI statsUi = null!;
    public GameObject select = null!;
    public Text? versionText;

    private int _roomType;
    private GameObject? _currentRoom;
    private Callback<float>[]? _needListeners;

    public Character Character => character;
    public StateUI Angry => angry;
    public StatsUI StatsUi => statsUi;
    public Shop Shop => shop;
    public ClothesManager ClothesManager => clothesManager;
    public QuestManager QuestManager => questManager;

    /// <summary>The room shown.</summary>
    public RoomType Room => (RoomType)_roomType;

    /// <summary>The names of the panels open now, for testers.</summary>
    public void CollectOpenPanels(List<string> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (listGame.ActiveSelf) into.Add("games");
        if (shop.GameObject.ActiveSelf) into.Add("shop");
        if (clothesManager.GameObject.ActiveSelf) into.Add("wardrobe");
        if (questManager.GameObject.ActiveSelf) into.Add("quests");
        if (setting.GameObject.ActiveSelf) into.Add("settings");
        if (setting.microphonePage is { IsShown: true }) into.Add("microphone");
        if (character.revivalTimePopUp is { ActiveSelf: true }) into.Add("revival");
        if (character.changeStatePopup is { ActiveSelf: true }) into.Add("announcement");
        if (Rate.Instance is { IsShown: true }) into.Add("rate");
    }

    protected override void Start()
    {
        base.Start();
        if (LoadingManager.Instance is { } loading)
        {
            loading.AddCallBackLoadData(LoadData);
            loading.AddCallBackEndLoading(EndLoading);
            return;
        }
        // A house started without the loading screen (a test, a tool) still wires itself up.
        Engine.Log.Warning("HomeManager: no loading screen; the house loads its data at once.");
        LoadData();
        EndLoading();
    }

    private void LoadData()
    {
        GameManager.IsPlaying = false;
        Engine.Input.MultiTouchEnabled = false;
        statsUi.ShowCoin();

        if (GameManager.Instance is { } game)
        {
            game.SetAngryEvent(OnAngry);
            _needListeners ??= [OnFeeling, OnSatiety, OnDirty, OnAlertness];
            for (int i = 0; i < NeedCount; i++) game.SetHomeEvent((StateType)i, _needListeners[i]);
            game.SetQuestEvent(questManager.CheckNotify);
        }

        _roomType = (int)RoomType.Living;
        stats.Show();
        PlaceSelect(_roomType);
        bg.Sprite = RoomBackground(_roomType);
        _currentRoom = RoomObject(_roomType);
        _currentRoom.SetActive(true);
        livingRoom.Enable();

        clothesManager.Init();
        questManager.Init();
        // A press's click and the sound it starts (the lamp, a bite) play together: their players are made here, not at the first press.
        AudioManager.Instance?.Reserve(OverlappingSounds);

        if (versionText != null) Texts.Show(versionText, "home.version", TextArg.Plain(Engine.App.Version.Replace(".", "", StringComparison.Ordinal)));
        // The house's captions fit themselves to their texts in either language (the settings switch it).
        TextMetrics.Prepare(TextTables.Default.Characters());
    }

    private void EndLoading()
    {
        questManager.CheckNotify();
        if (GameManager.IsBgm) AudioManager.Instance?.Play(MusicType.Bgm);
        if (GameConfig.IsSelectGame) ButtonPlay();
    }

    private void OnAngry(float current)
    {
        angry.Show(current / 100f);
        if (current >= 100f) GameManager.Instance?.AngryDead();
    }

    private void OnFeeling(float value) => OnNeed(0, value);
    private void OnSatiety(float value) => OnNeed(1, value);
    private void OnDirty(float value) => OnNeed(2, value);
    private void OnAlertness(float value) => OnNeed(3, value);

    private void OnNeed(int id, float value)
    {
        stats.Show(id);
        stateUis[id].Show(value);
        if (id == (int)StateType.Dirty) character.SetDirty(value);
        else if (id == (int)StateType.Feeling) character.FeelingChanged();
    }

    /// <summary>Changes room; the current room's tab only plays the click and refreshes the numbers.</summary>
    public void SwitchRoom(int room)
    {
        Click();
        stats.Show();
        if (GameManager.IsAction || room == _roomType || room < 0 || room >= NeedCount) return;
        _roomType = room;
        PlaceSelect(room);
        _currentRoom?.SetActive(false);
        switch ((RoomType)room)
        {
            case RoomType.Living:
                livingRoom.Enable();
                break;
            case RoomType.Kitchen:
                kitchen.ShowItem();
                break;
        }
        bg.Sprite = RoomBackground(room);
        _currentRoom = RoomObject(room);
        _currentRoom.SetActive(true);
    }

    /// <summary>The tooth close-up behind brushing, or the current room's background.</summary>
    public void SwitchBg(bool isTooth)
    {
        bg.Sprite = isTooth ? bgTooth : RoomBackground(_roomType);
        bgToothClose?.GameObject.SetActive(isTooth);
    }

    public void StartRecord() => livingRoom.StartRecord();

    /// <summary>A touch at a world point: a touch on the cat's face slaps it.</summary>
    public void PointerDown(Vector2 point)
    {
        if (GameManager.IsAction)
        {
            Engine.Log.Debug("Is Action");
            return;
        }
        if (_roomType == (int)RoomType.Bedroom && GameManager.IsSleeping) return;
        if (_roomType == (int)RoomType.Bathroom && GameManager.IsToothBrushing) return;
        if (!Engine.Physics.Linecast(point, point, faceMask)) return;
        if (character.ShowRevivalAgain()) return;
        livingRoom.CheckBalloon();
        livingRoom.StopRecord();
        character.Tease(livingRoom.StartRecord);
    }

    /// <summary>Opens the mini-game list, unless the cat is angry (it refuses) or busy.</summary>
    public void ButtonPlay()
    {
        Click();
        if (GameManager.Instance is { IsAngry: true })
        {
            character.MaximumAngry();
            return;
        }
        if (GameManager.IsAction) return;
        ShowHouse(false);
        GameManager.IsPlaying = true;
        GameConfig.IsSelectGame = true;
        listGame.SetActive(true);
        statsUi.Hide();
        GameServices.SendEvent("Button_Click_" + GameUtils.Version + "List_MiniGame");
    }

    /// <summary>Starts mini-game <paramref name="id"/>: 0 whack-a-mouse, 1 hungry, 2 block puzzle, 3 candy stall.</summary>
    public void ButtonGame(int id)
    {
        Click();
        string? scene = id switch
        {
            0 => LoadingManager.SCENE_GAME_WHACK,
            1 => LoadingManager.SCENE_GAME_HUNGRY,
            2 => LoadingManager.SCENE_GAME_BLOCKPUZZLE,
            3 => LoadingManager.SCENE_GAME_TANGHULU,
            _ => null,
        };
        if (scene == null) return;
        GameManager.Instance?.ClearHomeEvent();
        AudioManager.Instance?.StopMusic();
        LoadingManager.Instance?.LoadScene(scene);
    }

    public void ButtonBackPlay()
    {
        Click();
        listGame.SetActive(false);
        ShowHouse(true);
        statsUi.Show();
        if (_roomType == (int)RoomType.Living) livingRoom.Enable();
        GameConfig.IsSelectGame = false;
        GameManager.IsPlaying = false;
        GameServices.SendEvent("Button_Click_" + GameUtils.Version + "BackHome_List_MiniGame");
    }

    public void ButtonShop()
    {
        Click();
        if (GameManager.IsAction) return;
        ShowHouse(false);
        statsUi.Hide();
        shop.GameObject.SetActive(true);
        GameServices.SendEvent("Button_Click_" + GameUtils.Version + "Shop");
    }

    public void ButtonBackShop()
    {
        Click();
        shop.GameObject.SetActive(false);
        ShowHouse(true);
        statsUi.Show();
        kitchen.ShowItem();
        var back = shop.onBack;
        back?.Invoke();
        shop.onBack = null;
    }

    public void ButtonClothes()
    {
        Click();
        if (GameManager.IsAction) return;
        ShowHouse(false);
        statsUi.Hide();
        clothesManager.GameObject.SetActive(true);
        GameServices.SendEvent("Button_Click_" + GameUtils.Version + "Clothes");
    }

    /// <summary>Closes the wardrobe; the background is laid again because the theme may have changed.</summary>
    public void ButtonBackClothes(bool showAds)
    {
        Click();
        clothesManager.GameObject.SetActive(false);
        ShowHouse(true);
        bg.Sprite = RoomBackground(_roomType);
        statsUi.Show();
        if (_roomType == (int)RoomType.Living) livingRoom.Enable();
    }

    public void ButtonQuest()
    {
        Click();
        if (GameManager.IsAction) return;
        questManager.GameObject.SetActive(true);
        GameServices.SendEvent("Button_Click_" + GameUtils.Version + "Quest");
    }

    public void ButtonBackQuest()
    {
        Click();
        questManager.GameObject.SetActive(false);
        questManager.CheckNotify();
    }

    public void ButtonSetting()
    {
        Click();
        if (GameManager.IsAction) return;
        setting.GameObject.SetActive(true);
        GameServices.SendEvent("Button_Click_" + GameUtils.Version + "Setting");
    }

    public void ButtonBackSetting()
    {
        Click();
        setting.GameObject.SetActive(false);
    }

    /// <summary>A sponsor video for a full refill of every need and no anger.</summary>
    public void ButtonEnergy()
    {
        Click();
        GameServices.ShowVideoReward(OnEnergyReward);
    }

    /// <summary>Unless the cat is busy: the bathroom, in tooth mode.</summary>
    public void GoToTooth()
    {
        if (GameManager.IsAction) return;
        SwitchRoom((int)RoomType.Bathroom);
        bathRoom.ButtonToothMode();
    }

    private void OnEnergyReward()
    {
        if (GameManager.Instance is not { } game) return;
        game.Angry(-100);
        for (int i = 0; i < NeedCount; i++) game.Addition((StateType)i, 100);
        AudioManager.Instance?.Play(SoundType.RecoverAllStats);
        GameServices.SendEvent("Ad_Reward_" + GameUtils.Version + "Max_Potion");
        character.Happy();
    }

    private void ShowHouse(bool shown)
    {
        _currentRoom?.SetActive(shown);
        bg.GameObject.SetActive(shown);
        character.SetActive(shown);
    }

    private void PlaceSelect(int room)
    {
        var bar = stateUis[room].GameObject;
        select.SetParent(bar);
        select.SetAsFirstSibling();
        select.Transform.LocalPosition = Vector3.Zero;
        select.Transform.LocalScale = Vector3.One;
    }

    private Sprite? RoomBackground(int room)
    {
        int theme = Theme.CurrentIndex;
        if (theme < 0 || theme >= bgs.Count) theme = 0;
        var sprites = bgs[theme].sprites;
        return room < sprites.Count ? sprites[room] : null;
    }

    private GameObject RoomObject(int room) => (RoomType)room switch
    {
        RoomType.Kitchen => kitchen.GameObject,
        RoomType.Bathroom => bathRoom.GameObject,
        RoomType.Bedroom => bedRoom.GameObject,
        _ => livingRoom.GameObject,
    };

    private static void Click() => AudioManager.Instance?.Play(SoundType.Click);
}
