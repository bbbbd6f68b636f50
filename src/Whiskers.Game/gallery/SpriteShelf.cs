/*
 * Pages through the sprite catalogue on a fixed set of cells, made once and refilled for each
 * page. Build creates the cells, arrows and page label, and fills parallel arrays in which one
 * index means the same cell. ShowPage works out which part of the catalogue a page covers,
 * switches off the cells past its end and has Show fill the rest. The arrows are bound to handlers
 * on the controller, not to this component.
 */
using System.Globalization;
using System.Numerics;
using Whiskers.Content.Painting;
using Whiskers.Content;
using Whiskers.Game.Scenes;
using Whiskers.Platform.UI;
using Whiskers.Platform;

namespace Whiskers.Game.Gallery;

/// <summary>
/// The sprites page: the catalogue in pages of <see cref="PerPage"/> cells, each sprite fitted in its cell
/// (never enlarged, so small sprites show their real size) with its name and native size under it.
/// </summary>
public sealed class SpriteShelf : Component
{
    public const int Columns = 3, Rows = 4, PerPage = Columns * Rows;
    private static readonly Vector2 CellSize = new(320, 370);
    private static readonly Vector2 PictureArea = new(290, 240);
    // A name longer than this breaks after its last '/' (names have no spaces to wrap at).
    private const int LongName = 22;

    public GameObject[] cells = Array.Empty<GameObject>();
    public Image[] pictures = Array.Empty<Image>();
    public Text[] names = Array.Empty<Text>();
    public Text[] sizes = Array.Empty<Text>();
    public Text? pageLabel;

    private static IReadOnlyList<SpriteDefinition> Catalogue => SpriteCatalog.Default.All;

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>
    /// Rounds up, so a part-filled page counts: 24 sprites give 35 / 12 = 2 pages, 25 give 36 / 12
    /// = 3. The minimum of 1 keeps the remainder in ShowPage from dividing by zero when the
    /// catalogue is empty.
    /// </summary>
    public int PageCount => Math.Max(1, (Catalogue.Count + PerPage - 1) / PerPage);

    /// <summary>The names on the page shown, in reading order.</summary>
    public IEnumerable<string> ShownNames =>
        Enumerable.Range(0, cells.Length).Where(i => cells[i].ActiveSelf).Select(i => pictures[i].Sprite!.Name);

    /// <summary>
    /// With the arrays still empty and no label this only sets Page, so it is harmless before Build
    /// has filled them; the cells then wait for a later ShowPage.
    /// </summary>
    protected override void Awake() => ShowPage(0);

    /// <summary>Shows a page; past either end it wraps round, so the arrows never stop.</summary>
    public void ShowPage(int page)
    {
        // The remainder of a negative number is negative in C#, hence the second step: with 5
        // pages, -1 becomes -1 + 5 = 4, and 5 becomes 0.
        Page = ((page % PageCount) + PageCount) % PageCount;
        for (int i = 0; i < cells.Length; i++)
        {
            int index = Page * PerPage + i;
            bool used = index < Catalogue.Count;
            // A cell switched off keeps its previous sprite and texts, which is why ShownNames
            // filters on the active cells.
            cells[i].SetActive(used);
            if (used) Show(i, Catalogue[index]);
        }
        if (pageLabel != null)
            pageLabel.Value = string.Format(CultureInfo.InvariantCulture, "Page {0} of {1}  ({2} sprites)", Page + 1, PageCount, Catalogue.Count);
    }

    private void Show(int cell, SpriteDefinition definition)
    {
        var sprite = definition.Sprite;
        // The tighter side decides: a 580 x 240 sprite gets min(0.5, 1) = 0.5 and shows at 290 x
        // 120, while a 100 x 100 one stays at 1.
        float fit = MathF.Min(1f, MathF.Min(PictureArea.X / sprite.Width, PictureArea.Y / sprite.Height));
        pictures[cell].Sprite = sprite;
        pictures[cell].RectTransform.SizeDelta = sprite.Size * fit;
        names[cell].Value = BreakLongName(ShownName.Of(sprite.Name));
        sizes[cell].Value = string.Format(CultureInfo.InvariantCulture, "{0} x {1}", sprite.Width, sprite.Height);
    }

    internal static string BreakLongName(string name)
    {
        int slash = name.LastIndexOf('/');
        // The slash stays on the first line, and a name with no slash, or only a leading one, is
        // left whole. "ui/button-medium-purple" has 23 characters, so it splits after "ui/".
        return name.Length > LongName && slash > 0 ? name[..(slash + 1)] + "\n" + name[(slash + 1)..] : name;
    }

    /// <summary>Builds the page's grid and arrows under <paramref name="pane"/> (a parent that fills the screen).</summary>
    internal static SpriteShelf Build(GameObject pane, GalleryController controller)
    {
        var shelf = pane.AddComponent<SpriteShelf>();
        var grid = pane.CreateChild("Grid", isUi: true);
        SceneKit.Place(grid.RectTransform!, 540, 990, 1000, 1522);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        // The cells fill the grid's box exactly: 3 x 320 + 2 x 20 = 1000 wide and 4 x 370 + 3 x 14
        // = 1522 high. Change the sizes, gaps or counts together.
        layout.Spacing = new Vector2(20, 14);
        layout.ColumnCount = Columns;
        layout.ChildAlignment = Alignment.UpperCenter;

        shelf.cells = new GameObject[PerPage];
        shelf.pictures = new Image[PerPage];
        shelf.names = new Text[PerPage];
        shelf.sizes = new Text[PerPage];
        for (int i = 0; i < PerPage; i++)
        {
            var cell = grid.CreateChild("Cell" + i, isUi: true);
            var back = cell.AddComponent<Image>();
            back.Sprite = SceneKit.Sprite("ui/white");
            back.Color = GalleryKit.Shade;
            back.RaycastTarget = false;

            var picture = cell.CreateChild("Picture", isUi: true).AddComponent<Image>();
            GalleryKit.PinBelowTop(picture.RectTransform, 10 + PictureArea.Y / 2, PictureArea);
            picture.RaycastTarget = false;

            shelf.cells[i] = cell;
            shelf.pictures[i] = picture;
            // The name's box is twice the height of the size line's, for names broken in two; it
            // ends at 327, just above the size line at 328.
            shelf.names[i] = CellText(cell, "Name", 255, 72, SceneKit.InkBrown, bold: true);
            shelf.sizes[i] = CellText(cell, "Size", 328, 36, GalleryKit.Muted, bold: false);
        }

        GalleryKit.Arrow(pane, "Previous", 170, 1815, left: true).Bind(controller.ButtonPreviousPage);
        GalleryKit.Arrow(pane, "Next", 910, 1815, left: false).Bind(controller.ButtonNextPage);
        shelf.pageLabel = GalleryKit.Label(pane, "PageLabel", 540, 1815, 600, 80, "", SceneKit.BodySize, SceneKit.InkBrown, bold: true);
        return shelf;
    }

    private static Text CellText(GameObject cell, string name, float top, float height, Whiskers.Platform.Graphics.Color color, bool bold)
    {
        var text = cell.CreateChild(name, isUi: true).AddComponent<Text>();
        // Callers give the top edge, but the offset passed is to the middle: 255 + 72 / 2 = 291
        // for the name.
        GalleryKit.PinBelowTop(text.RectTransform, top + height / 2, new Vector2(CellSize.X - 12, height));
        text.FontSize = SceneKit.CaptionSize;
        text.Color = color;
        text.Bold = bold;
        text.Wrap = false;
        text.Alignment = Alignment.MiddleCenter;
        return text;
    }
}
