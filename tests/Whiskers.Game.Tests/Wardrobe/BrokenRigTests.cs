/*
 * Breaks the rig of one skin and checks that neither the wardrobe nor a start-up ends with the cat
 * wearing it. The constructor copies the rig files to a temporary folder and spoils cat_Coca.json
 * there, UseBrokenRigs points the skeleton library at that folder, and Dispose deletes it. Owning
 * prepares a store in which a skin is owned, or owned and worn. xUnit makes a new instance for
 * each case, so no two share a folder.
 */
using Clothes.Data;
using Do;
using Whiskers.Content;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Wardrobe;

/// <summary>A skin whose rig file is broken: never worn, and a cat saved wearing it starts in the starter skin.</summary>
public sealed class BrokenRigTests : IDisposable
{
    private readonly string _rigs = Directory.CreateTempSubdirectory("whiskers-rigs-").FullName;

    public BrokenRigTests()
    {
        foreach (string file in Directory.GetFiles(ContentFolder.Find("skeletons"), "*.json")) File.Copy(file, Path.Combine(_rigs, Path.GetFileName(file)));
        // The text stops inside the bones array, so the file exists but cannot be parsed, while
        // the other rigs stay whole.
        File.WriteAllText(Path.Combine(_rigs, "cat_Coca.json"), "{ \"skeleton\": { \"name\": \"cat_Coca\" }, \"bones\": [");
    }

    public void Dispose() => Directory.Delete(_rigs, recursive: true);

    /// <summary>
    /// Handed over as beforeBoot, so the folder changes before the boot needs a rig.
    /// </summary>
    private void UseBrokenRigs(Engine engine) => SkeletonLibrary.Current.Folder = _rigs;

    private static MemoryPreferenceStore Owning(BodyType type, bool worn)
    {
        var prefs = new MemoryPreferenceStore();
        // These keys go straight into the store, so they carry the prefix that the MyPref calls
        // below leave out.
        const string prefix = "com.whiskers.pet";
        prefs.SetInt(prefix + "Clothes_Body_" + type, 1);
        if (worn) prefs.SetInt(prefix + "Clothes_Body", (int)type);
        return prefs;
    }

    [Theory]
    [InlineData("bought")]
    [InlineData("owned")]
    public void A_skin_whose_rig_fails_is_not_worn_and_the_cat_keeps_its_skin(string how)
    {
        // "bought" starts without the skin, so the press pays for it; "owned" finds it in the
        // store, so the coins must stay at 1000.
        var w = new WardrobeHarness(coins: 1000, prefs: how == "owned" ? Owning(BodyType.Coca, worn: false) : null, beforeBoot: UseBrokenRigs);
        var before = w.Game.CurrentBody;
        int price = w.Game.GetBody(BodyType.Coca)!.price;
        w.Open();

        w.PressCard(w.Skins, w.IndexOf(BodyType.Coca), button: true);
        w.Settle();

        Assert.Equal(before, w.Game.CurrentBody);
        Assert.Equal((int)before, MyPref.GetInt("Clothes_Body", -1));
        Assert.Equal(StateType.Unlocked, w.Game.GetBody(BodyType.Coca)!.stateType);
        Assert.Equal(StateType.Using, w.Game.GetBody(before)!.stateType);
        Assert.Equal("cat_" + before, w.HouseSkin);
        Assert.Equal(how == "bought" ? 1000 - price : 1000, GameUtils.Coin);
        Assert.True(MyPref.GetBool("Clothes_Body_Coca", false), "a bought skin stays owned");
        Assert.Contains(w.Fixture.Engine.Log.Recent(200), l => l.Contains("Wardrobe: the skin Coca cannot be worn", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cat_saved_wearing_a_skin_that_cannot_be_built_starts_in_the_starter_skin()
    {
        var w = new WardrobeHarness(prefs: Owning(BodyType.Coca, worn: true), beforeBoot: UseBrokenRigs);

        Assert.Equal(w.Game.StarterSkin, w.Game.CurrentBody);
        // The saved choice has to change too, not just the skin shown.
        Assert.Equal((int)w.Game.StarterSkin, MyPref.GetInt("Clothes_Body", -1));
        Assert.Equal("cat_" + w.Game.StarterSkin, w.HouseSkin);
        Assert.Equal(StateType.Unlocked, w.Game.GetBody(BodyType.Coca)!.stateType);
        Assert.Contains(w.Fixture.Engine.Log.Recent(400), l => l.StartsWith("Wardrobe: the worn skin Coca cannot be built", StringComparison.Ordinal));
    }
}
