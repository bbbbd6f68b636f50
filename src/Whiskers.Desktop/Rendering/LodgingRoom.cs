using Microsoft.Xna.Framework.Graphics;
using Whiskers.Content.Painting;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Rows kept free below a host sheet's last page in its texture, where one page of another sheet (a guest)
/// is put instead of a texture of its own, so that pictures of the two drawn in turn share one draw call. The
/// room is as large as the largest guest's page at the host's scale; one guest lodges at a time.
/// </summary>
internal sealed class LodgingRoom
{
    private readonly bool[] _fits;

    /// <param name="fits">Per sheet: whether it is a guest whose page, laid out at this scale, fits.</param>
    public LodgingRoom(Texture2D texture, int top, int width, int height, float scale, bool[] fits)
    {
        _fits = fits;
        Texture = texture;
        Top = top;
        Width = width;
        Height = height;
        Scale = scale;
    }

    public Texture2D Texture { get; }

    /// <summary>The room's first row in the texture.</summary>
    public int Top { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The scale guests must be painted at to fit.</summary>
    public float Scale { get; }

    /// <summary>The sheet lodged here, or -1.</summary>
    public int Lodger { get; set; } = -1;

    public bool IsFreeFor(int sheet) => Lodger < 0 || Lodger == sheet;

    /// <summary>Whether the sheet, painted at the room's scale, fits.</summary>
    public bool Fits(int sheet) => _fits[sheet];

    /// <summary>Whether a sheet laid out on these pages at this scale fits.</summary>
    public bool Fits(IReadOnlyList<AtlasPage> pages, float scale) =>
        scale == Scale && pages.Count == 1 && pages[0].Width <= Width && pages[0].Height <= Height;

    /// <summary>The room the guests need (null: not a guest): the widest and the tallest of their single pages; a guest of more pages never lodges.</summary>
    public static (int Width, int Height) Needed(IReadOnlyList<AtlasLayout?> guests)
    {
        int width = 0, height = 0;
        foreach (var layout in guests)
        {
            if (layout is not { Pages.Count: 1 }) continue;
            width = Math.Max(width, layout.Pages[0].Width);
            height = Math.Max(height, layout.Pages[0].Height);
        }
        return (width, height);
    }
}
