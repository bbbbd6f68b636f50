using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The home scene's backgrounds: one per room and theme, named "room/{theme}/{room}", plus the
/// close-up behind tooth brushing. Themes and rooms are listed in the order of their enumerations,
/// so the game can index them by value.
/// </summary>
public static class RoomArt
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const string Prefix = "room/";
    public const string Teeth = "room/teeth";

    /// <summary>
    /// The part of the tooth-brushing backdrop the camera shows when it comes close to the cat's teeth, painted
    /// three times finer to be seen three times larger: centred on <see cref="TeethCloseCentre"/> of the backdrop.
    /// </summary>
    public const string TeethClose = "room/teeth-close";
    public const float TeethCloseWidth = 400, TeethCloseHeight = 720, TeethCloseDetail = 3;
    public static readonly System.Numerics.Vector2 TeethCloseCentre = new(540, 1140);

    public static IReadOnlyList<string> Themes { get; } = ["Basic", "Xmas"];
    public static IReadOnlyList<string> Rooms { get; } = ["Living", "Kitchen", "Bathroom", "Bedroom"];

    public static string Name(string theme, string room) => $"{Prefix}{theme}/{room}";

    /// <summary>What a room's picture holds that the player should see, so the house can keep its buttons off it.</summary>
    public static IReadOnlyList<RoomPiece> Pieces(string theme, string room)
    {
        if (!Themes.Contains(theme)) throw new ArgumentException($"There is no room theme '{theme}'.", nameof(theme));
        bool xmas = theme == "Xmas";
        return room switch
        {
            "Living" => LivingRoomArt.Pieces(xmas).ToArray(),
            "Kitchen" => KitchenArt.Pieces(xmas).ToArray(),
            "Bathroom" => BathroomArt.Pieces(xmas).ToArray(),
            "Bedroom" => BedroomArt.Pieces(xmas).ToArray(),
            _ => throw new ArgumentException($"There is no room '{room}'; the rooms are {string.Join(", ", Rooms)}.", nameof(room)),
        };
    }

    internal static bool IsThemedRoom(string spriteName) =>
        spriteName.StartsWith(Prefix, StringComparison.Ordinal) && spriteName != Teeth && spriteName != TeethClose;

    internal static IEnumerable<SpriteDefinition> Definitions()
    {
        foreach (string theme in Themes)
        {
            bool xmas = theme == "Xmas";
            yield return Of(Name(theme, "Living"), Width, Height, c => LivingRoomArt.Paint(c, xmas));
            yield return Of(Name(theme, "Kitchen"), Width, Height, c => KitchenArt.Paint(c, xmas));
            yield return Of(Name(theme, "Bathroom"), Width, Height, c => BathroomArt.Paint(c, xmas));
            yield return Of(Name(theme, "Bedroom"), Width, Height, c => BedroomArt.Paint(c, xmas));
        }
        yield return Of(Teeth, Width, Height, BathroomArt.PaintTeeth);
        yield return Of(TeethClose, TeethCloseWidth, TeethCloseHeight, c =>
        {
            c.Translate(TeethCloseWidth / 2 - TeethCloseCentre.X, TeethCloseHeight / 2 - TeethCloseCentre.Y);
            BathroomArt.PaintTeeth(c);
        }).WithDetail(TeethCloseDetail);
    }
}
