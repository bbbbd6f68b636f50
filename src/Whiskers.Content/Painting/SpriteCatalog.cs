using Whiskers.Platform.Graphics;

namespace Whiskers.Content.Painting;

/// <summary>
/// Every painted sprite of the game by name. Building the catalogue only records names, sizes and
/// drawings, so a headless run can list it for free; pixels exist only once <see cref="SpritePainter"/> runs.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, SpriteDefinition> _byName;

    public SpriteCatalog(IEnumerable<SpriteDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        All = definitions.ToArray();
        _byName = new Dictionary<string, SpriteDefinition>(All.Count, StringComparer.Ordinal);
        foreach (SpriteDefinition definition in All)
        {
            if (!_byName.TryAdd(definition.Name, definition))
                throw new ArgumentException($"Two sprites are named '{definition.Name}'.", nameof(definitions));
        }
    }

    /// <summary>The game's own sprites: the interface kit, icons, foods, rooms and the parts of the skeletons.</summary>
    public static SpriteCatalog Default { get; } = new(
        UiKitArt.Definitions()
            .Concat(DesktopArt.Definitions())
            .Concat(IconArt.Definitions())
            .Concat(FoodArt.Definitions())
            .Concat(CandyStallArt.Definitions())
            .Concat(BlockPuzzleArt.Definitions())
            .Concat(WhackArt.Definitions())
            .Concat(HungryArt.Definitions())
            .Concat(ServiceArt.Definitions())
            .Concat(GameCardArt.Definitions())
            .Concat(StallRoomArt.Definitions())
            .Concat(RoomArt.Definitions())
            .Concat(Skeletons.SkeletonArt.Definitions())
            .Concat(Skeletons.WardrobeIconArt.Definitions()));

    public IReadOnlyList<SpriteDefinition> All { get; }

    public IEnumerable<Sprite> Sprites => All.Select(d => d.Sprite);

    public SpriteDefinition this[string name] =>
        _byName.TryGetValue(name, out SpriteDefinition? definition)
            ? definition
            : throw new KeyNotFoundException($"There is no sprite named '{name}'.");

    public bool TryGet(string name, out SpriteDefinition definition) =>
        _byName.TryGetValue(name, out definition!);

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>What the home scene shows in one room theme: every sprite except the rooms of the other themes.</summary>
    public IReadOnlyList<SpriteDefinition> ForHomeScene(string theme)
    {
        if (!RoomArt.Themes.Contains(theme))
            throw new ArgumentException($"There is no room theme '{theme}'; the themes are {string.Join(", ", RoomArt.Themes)}.", nameof(theme));
        string ownPrefix = RoomArt.Prefix + theme + "/";
        return All.Where(d => !RoomArt.IsThemedRoom(d.Name) || d.Name.StartsWith(ownPrefix, StringComparison.Ordinal)).ToArray();
    }
}
