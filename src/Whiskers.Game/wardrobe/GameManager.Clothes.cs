using Clothes.Data;
using Do;
using Quest.Data;
using ItemState = Clothes.Data.StateType;

namespace Manager;

// The wardrobe: which skins, hats and themes are owned and worn, rebuilt from the saved flags at every start.
public sealed partial class GameManager
{
    public const string Clothes = "Clothes_";
    private const string KeyBody = Clothes + "Body";
    private const string KeyHat = Clothes + "Hat";
    private const string KeyTheme = Clothes + "Theme";

    /// <summary>What a new player's cat wears: the purple fleece and no hat.</summary>
    public const BodyType StarterBody = BodyType.Grimace;
    public const HatType StarterHat = HatType.None;

    public BodyData bodyData = BodyData.Load();
    public HatData hatData = HatData.Load();

    /// <summary>The starter skin (scene data) until set-up, then the skin worn.</summary>
    public BodyType defaultBody = StarterBody;

    /// <summary>The starter hat (scene data) until set-up, then the hat worn.</summary>
    public HatType defaultHat = StarterHat;

    private ThemeType _themeType;
    private BodyType _starterBody = StarterBody;
    private readonly List<Body> _bodies = new();
    private readonly List<Hat> _hats = new();

    public IReadOnlyList<Body> Bodies => _bodies;

    /// <summary>The skin a new player's cat wears (scene data), and what a cat whose skin cannot be built falls back to.</summary>
    public BodyType StarterSkin => _starterBody;
    public IReadOnlyList<Hat> Hats => _hats;

    public BodyType CurrentBody
    {
        get => defaultBody;
        set
        {
            defaultBody = value;
            MyPref.SetInt(KeyBody, (int)value);
        }
    }

    public HatType CurrentHat
    {
        get => defaultHat;
        set
        {
            defaultHat = value;
            MyPref.SetInt(KeyHat, (int)value);
        }
    }

    /// <summary>The room theme; only an owned theme may be chosen.</summary>
    public ThemeType CurrentTheme
    {
        get => _themeType;
        set
        {
            _themeType = value;
            MyPref.SetInt(KeyTheme, (int)value);
        }
    }

    /// <summary>The room theme in use (what the house draws).</summary>
    public ThemeType GetTheme() => _themeType;

    public Body? GetBody(BodyType type)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].bodyType == type) return _bodies[i];
        }
        return null;
    }

    public Hat? GetHat(HatType type)
    {
        for (int i = 0; i < _hats.Count; i++)
        {
            if (_hats[i].hatType == type) return _hats[i];
        }
        return null;
    }

    /// <summary>Whether the theme is owned.</summary>
    public bool GetTheme(ThemeType type) => MyPref.GetBool(ThemeKey(type), false);

    public void UnlockTheme(ThemeType type) => MyPref.SetBool(ThemeKey(type), true);

    /// <summary>Owns the skin; with <paramref name="change"/> the cat also wears it.</summary>
    public void UnlockBody(BodyType type, bool change)
    {
        if (GetBody(type) is not { } body)
        {
            Engine.Log.Error($"Wardrobe: the catalogue has no skin {type}");
            return;
        }
        if (change)
        {
            if (GetBody(defaultBody) is { } worn) worn.stateType = ItemState.Unlocked;
            CurrentBody = type;
            body.stateType = ItemState.Using;
        }
        else if (body.stateType != ItemState.Using)
        {
            body.stateType = ItemState.Unlocked;
        }
        MyPref.SetBool(BodyKey(type), true);
        MyPref.SetInt(KeyBody, (int)defaultBody);
        if (!IsBodyLock()) QuestMainExp(MainType.OpenSkinAll, 1, ExpType.More);
        if (type == BodyType.PurpleBanana) QuestMainExp(MainType.OpenSkinPurpleBanana, 1, ExpType.More);
    }

    /// <summary>Owns the hat; with <paramref name="change"/> the cat also wears it.</summary>
    public void UnlockHat(HatType type, bool change)
    {
        if (GetHat(type) is not { } hat)
        {
            Engine.Log.Error($"Wardrobe: the catalogue has no hat {type}");
            return;
        }
        if (change)
        {
            if (GetHat(defaultHat) is { } worn) worn.stateType = ItemState.Unlocked;
            CurrentHat = type;
            hat.stateType = ItemState.Using;
        }
        else if (hat.stateType != ItemState.Using)
        {
            hat.stateType = ItemState.Unlocked;
        }
        MyPref.SetBool(HatKey(type), true);
        MyPref.SetInt(KeyHat, (int)defaultHat);
    }

    /// <summary>Rewarded videos watched towards a skin; kept after it is unlocked.</summary>
    public int GetAdsBody(BodyType type) => MyPref.GetInt(BodyKey(type) + "_Ads", 0);

    public void SetAdsBody(BodyType type, int count) => MyPref.SetInt(BodyKey(type) + "_Ads", count);

    public int GetAdsHat(HatType type) => MyPref.GetInt(HatKey(type) + "_Ads", 0);

    public void SetAdsHat(HatType type, int count) => MyPref.SetInt(HatKey(type) + "_Ads", count);

    private void ClothesInitialize()
    {
        GiveFirstStartItems();

        var starter = defaultBody;
        _starterBody = starter;
        _bodies.Clear();
        _bodies.AddRange(bodyData.skins);
        _hats.Clear();
        _hats.AddRange(hatData.skins);
        int at = _bodies.FindIndex(b => b.bodyType == starter);
        if (at > 0)
        {
            var first = _bodies[at];
            _bodies.RemoveAt(at);
            _bodies.Insert(0, first);
        }

        defaultBody = (BodyType)MyPref.GetInt(KeyBody, 0);
        defaultHat = (HatType)MyPref.GetInt(KeyHat, 0);
        _themeType = (ThemeType)MyPref.GetInt(KeyTheme, 0);
        CheckWorn(starter);

        foreach (var body in _bodies)
        {
            body.stateType = body.bodyType == defaultBody ? ItemState.Using
                : MyPref.GetBool(BodyKey(body.bodyType), false) ? ItemState.Unlocked : ItemState.Locked;
        }
        if (GetBody(BodyType.PurpleBanana) is { stateType: not ItemState.Locked })
            QuestMainExp(MainType.OpenSkinPurpleBanana, 1, ExpType.More);
        foreach (var hat in _hats)
        {
            hat.stateType = hat.hatType == defaultHat ? ItemState.Using
                : MyPref.GetBool(HatKey(hat.hatType), false) ? ItemState.Unlocked : ItemState.Locked;
        }
        if (!IsBodyLock()) QuestMainExp(MainType.OpenSkinAll, 1, ExpType.More);
    }

    private void GiveFirstStartItems()
    {
        if (!MyPref.HasKey(KeyBody))
        {
            MyPref.SetInt(KeyBody, (int)defaultBody);
            MyPref.SetBool(BodyKey(defaultBody), true);
        }
        if (!MyPref.HasKey(KeyHat))
        {
            MyPref.SetInt(KeyHat, (int)defaultHat);
            MyPref.SetBool(HatKey(defaultHat), true);
        }
        if (!MyPref.HasKey(KeyTheme))
        {
            MyPref.SetInt(KeyTheme, (int)ThemeType.Basic);
            MyPref.SetBool(ThemeKey(ThemeType.Basic), true);
            MyPref.SetBool(ThemeKey(ThemeType.Xmas), true);
            foreach (var body in WinterItems.Bodies) MyPref.SetBool(BodyKey(body), true);
            foreach (var hat in WinterItems.Hats) MyPref.SetBool(HatKey(hat), true);
        }
    }

    // A saved skin or hat the catalogue no longer has would leave the cat with nothing to wear.
    private void CheckWorn(BodyType starter)
    {
        if (GetBody(defaultBody) == null)
        {
            Engine.Log.Error($"Wardrobe: the saved skin {defaultBody} is not in the catalogue; wearing {starter}");
            CurrentBody = starter;
        }
        else if (defaultBody != starter && RigProblem(GetBody(defaultBody)!) is { } problem)
        {
            // The house builds the worn skin's rig at once; one that cannot be read would stop every start.
            Engine.Log.Warning($"Wardrobe: the worn skin {defaultBody} cannot be built ({problem}); wearing the starter skin {starter}");
            CurrentBody = starter;
        }
        if (GetHat(defaultHat) == null)
        {
            Engine.Log.Error($"Wardrobe: the saved hat {defaultHat} is not in the catalogue; wearing none");
            CurrentHat = HatType.None;
        }
    }

    /// <summary>Why the skin's rig cannot be read, or null when it can (it is then kept, so the house need not read it again).</summary>
    public static string? RigProblem(Body body)
    {
        try
        {
            Whiskers.Platform.Skeletons.SkeletonLibrary.Current.Load(body.asset);
            return null;
        }
        catch (Exception e) when (e is Whiskers.Platform.Skeletons.SkeletonDataException or ArgumentException or IOException)
        {
            return e.Message;
        }
    }

    private bool IsBodyLock()
    {
        foreach (var body in _bodies)
        {
            if (body.stateType == ItemState.Locked) return true;
        }
        return false;
    }

    private static string BodyKey(BodyType type) => Clothes + "Body_" + type;
    private static string HatKey(HatType type) => Clothes + "Hat_" + type;
    private static string ThemeKey(ThemeType type) => Clothes + "Theme_" + type;
}
