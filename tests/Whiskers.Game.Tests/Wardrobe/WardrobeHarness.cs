using System.Numerics;
using Clothes;
using Clothes.Data;
using Do;
using Manager;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform;
using Whiskers.Platform.Storage;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Wardrobe;

/// <summary>The real house with its wardrobe, opened and pressed through the pointer like a player would.</summary>
internal sealed class WardrobeHarness
{
    public WardrobeHarness(int? coins = null, MemoryPreferenceStore? prefs = null, Action<Engine>? beforeBoot = null)
    {
        Fixture = new HomeFixture(prefs, beforeBoot: beforeBoot);
        if (coins is { } c) GameUtils.Coin = c;
    }

    public HomeFixture Fixture { get; }
    public GameManager Game => Fixture.Game;
    public ClothesManager Clothes => Fixture.Home.ClothesManager;
    public BodyTab Skins => (BodyTab)Clothes.tabs[0];
    public HatTab Hats => (HatTab)Clothes.tabs[1];
    public ThemeTab Themes => (ThemeTab)Clothes.tabs[2];
    public string HouseSkin => Fixture.Home.Character.sklAnm.Skeleton.Data.Name;
    public string? HouseHat => Fixture.Home.Character.sklAnm.Skeleton.FindSlot(ClothesManager.HatSlot)?.Attachment?.Name;

    public void Open()
    {
        Fixture.Press("HomeManager.ButtonClothes");
        Settle();
    }

    /// <summary>Runs until the skin loads in flight have arrived and the sheet has stopped moving.</summary>
    public void Settle()
    {
        // Rigs are read off the main thread, so this waits in real time, not in frames.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (BundledObjectLoader.Instance!.PendingCount > 0 && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Fixture.Frames(1);
            if (BundledObjectLoader.Instance.PendingCount > 0) Thread.Sleep(1);
        }
        Assert.Equal(0, BundledObjectLoader.Instance.PendingCount);
        Fixture.Run(0.5f);
    }

    public int IndexOf(BodyType type) => Skins.Records.ToList().FindIndex(b => b.bodyType == type);
    public int IndexOf(HatType type) => Hats.Records.ToList().FindIndex(h => h.hatType == type);

    /// <summary>Taps card <paramref name="id"/> of the open tab, or its button, scrolling it into view first.</summary>
    public void PressCard(ClothesTab tab, int id, bool button)
    {
        ScrollTo(tab, id);
        Fixture.Press(button ? "ClothesTab.ButtonItemPrice" : "ClothesTab.ButtonItem", id);
    }

    /// <summary>The purchase events sent to analytics so far.</summary>
    public IReadOnlyList<string> Events() => Fixture.Events.Where(e => e.StartsWith("BUY_", StringComparison.Ordinal)).ToList();

    private void ScrollTo(ClothesTab tab, int id)
    {
        var grid = tab.items[0].GameObject.Parent!;
        var layout = grid.GetComponent<GridLayoutGroup>()!;
        var viewport = tab.GameObject.RectTransform!.Rect.Height;
        var rect = grid.RectTransform!;
        float row = id / tab.itemLength;
        float top = layout.Padding.Top + row * (layout.CellSize.Y + layout.Spacing.Y);
        float y = Math.Clamp(top - layout.Padding.Top, 0, Math.Max(0, rect.Size.Y - viewport));
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        Fixture.Frames(2);
    }
}
