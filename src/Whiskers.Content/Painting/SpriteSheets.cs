using Whiskers.Content.Skeletons;

namespace Whiskers.Content.Painting;

/// <summary>
/// The sprites grouped by where the game shows them, so that a window paints and keeps only what its scenes
/// show. The kit (the interface, icons, foods, the wardrobe's pictures, the loading screen) serves every scene
/// and stays; every other sheet is one place: a room theme's backgrounds, one skin of the cat, the parts every
/// cat shares, the tooth close-up, a mini-game, the candy stall. A sheet is painted when one of its
/// pictures is first wanted and given back when none has been for a while.
/// </summary>
public static class SpriteSheets
{
    public const string Kit = "kit";
    public const string CatParts = "cat";
    public const string CloseUp = "room";
    public const string CandyStall = "stall";

    private static readonly string[] OwnPrefixes = ["whack", "hungry", "block"];

    /// <summary>The sheet a sprite belongs to, by its name.</summary>
    public static string Of(string spriteName)
    {
        ArgumentNullException.ThrowIfNull(spriteName);
        int slash = spriteName.IndexOf('/');
        if (slash < 0) return Kit;
        string head = spriteName[..slash];
        switch (head)
        {
            case "room":
                int second = spriteName.IndexOf('/', slash + 1);
                return second < 0 ? CloseUp : spriteName[..second];
            case "cat":
                int part = spriteName.IndexOf('/', slash + 1);
                string group = part < 0 ? "" : spriteName[(slash + 1)..part];
                return SkinIds.Contains(group) ? spriteName[..part] : CatParts;
            case "stall" or "candy":
                return CandyStall;
        }
        return Array.IndexOf(OwnPrefixes, head) >= 0 ? head : Kit;
    }

    /// <summary>
    /// The sheet whose texture keeps room for one page of this sheet, or null: a skin's parts lodge with the parts
    /// every cat shares, since the cat's slots take turns between the two and each turn would be a draw call.
    /// </summary>
    public static string? HostOf(string sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        return sheet.StartsWith(CatParts + "/", StringComparison.Ordinal) ? CatParts : null;
    }

    /// <summary>The sheet of one room theme's backgrounds.</summary>
    public static string OfTheme(string theme) => RoomArt.Prefix + theme;

    /// <summary>The sheet of one skin's own parts.</summary>
    public static string OfSkin(string skinId) => "cat/" + skinId;

    /// <summary>
    /// Sheets wanted while a sprite is on screen, because the player can bring them up at a touch with no
    /// loading screen in between: the bathroom's background brings the tooth close-up; the wardrobe's pictures bring
    /// every skin and every theme, which it previews and puts on.
    /// </summary>
    public static IReadOnlyList<string> Companions(string spriteName)
    {
        ArgumentNullException.ThrowIfNull(spriteName);
        if (spriteName.StartsWith(WardrobePrefix, StringComparison.Ordinal)) return WardrobeCompanions;
        if (spriteName.StartsWith(RoomArt.Prefix, StringComparison.Ordinal) && spriteName.EndsWith("/Bathroom", StringComparison.Ordinal)) return BathroomCompanions;
        return [];
    }

    // The wardrobe's icons sit in the kit: a card draws them between the kit's panel and button, so a page of
    // their own would cost each card more draw calls.
    private const string WardrobePrefix = "wardrobe/";

    private static readonly HashSet<string> SkinIds = CatSkins.All.Select(s => s.Id).ToHashSet(StringComparer.Ordinal);

    private static readonly string[] BathroomCompanions = [CloseUp];

    private static readonly string[] WardrobeCompanions =
        CatSkins.Wardrobe.Select(s => OfSkin(s.Id)).Concat(RoomArt.Themes.Select(OfTheme)).ToArray();
}
