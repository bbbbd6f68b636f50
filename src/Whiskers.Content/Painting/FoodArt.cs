/*
 * Pairs each food's name with the routine that paints it in a box 160 units square. The name list
 * and the sprite definitions are both projected from the one menu table, so their names and order
 * agree. The painters here lay the ground shadow first and then build the food from back to front,
 * so the order of calls decides which part hides which. They keep no state between calls, and a
 * painter that turns the canvas saves and restores it around the turn.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The pictures of the foods, named "food/" + the food's type name, listed in the order of the game's
/// food types, so the two shakes come first as the kitchen and the shop expect. The fruit, drinks, soups,
/// vegetables and winter treats are painted in their own files; the first menu of meals is here.
/// </summary>
public static class FoodArt
{
    /// <summary>
    /// The painters write their coordinates out for this box (x = 80 is its middle line) and do not
    /// refer to this constant, so a new value here has to be matched in each drawing.
    /// </summary>
    public const float Size = 160;
    /// <summary>
    /// Outline width for a food's main shapes, which FruitArt also uses through its static using.
    /// Smaller parts pass a thinner 3 or 4 instead.
    /// </summary>
    internal const float Line = Style.OutlineSmall;

    /// <summary>
    /// Has to stay above Foods: static initializers run in textual order, and Foods reads this
    /// table while the class is being initialized. The two shakes share one painter and differ only
    /// in the colours their lambdas pass.
    /// </summary>
    private static readonly (string Food, Action<SKCanvas> Paint)[] Menu =
    [
        ("Grimace", c => Shake(c, Palette.Grape, Palette.Lilac)),
        ("NoGrimace", c => Shake(c, Palette.Berry, Palette.Rose)),
        ("Chili", Chili),
        ("Egg", Egg),
        ("Sausages", Sausages),
        ("Fries", Fries),
        ("Strawberry", Strawberry),
        ("Apple", Apple),
        ("Orange", FruitArt.Orange),
        ("VegetableSoup", SoupArt.VegetableSoup),
        ("Ramen", Ramen),
        ("Sandwich", Sandwich),
        ("Pizza", Pizza),
        ("Burger", Burger),
        ("SleepingPills", Pills),
        ("MaxEnergy", Potion),
        ("Tacos", Tacos),
        ("Blueberry", FruitArt.Blueberry),
        ("Banana", FruitArt.Banana),
        ("Pineapple", FruitArt.Pineapple),
        ("Watermelon", FruitArt.Watermelon),
        ("AppleJuice", DrinkArt.AppleJuice),
        ("BlueberryJuice", DrinkArt.BlueberryJuice),
        ("LemonJuice", DrinkArt.LemonJuice),
        ("OrangeJuice", DrinkArt.OrangeJuice),
        ("PineappleJuice", DrinkArt.PineappleJuice),
        ("StrawberryJuice", DrinkArt.StrawberryJuice),
        ("WatermelonJuice", DrinkArt.WatermelonJuice),
        ("Carrot", Carrot),
        ("ChickenSoup", SoupArt.ChickenSoup),
        ("MatzoBallSoup", SoupArt.MatzoBallSoup),
        ("PotatoSoup", SoupArt.PotatoSoup),
        ("Pho", SoupArt.Pho),
        ("Cauliflower", VegetableArt.Cauliflower),
        ("Corn", VegetableArt.Corn),
        ("Cucumber", VegetableArt.Cucumber),
        ("Eggplant", VegetableArt.Eggplant),
        ("Potato", VegetableArt.Potato),
        ("IceCream", IceCream),
        ("SantaClause", WinterFoodArt.GingerbreadSanta),
        ("Cane", WinterFoodArt.CandyCane),
        ("IceCreamCup", WinterFoodArt.IceCreamCup),
        ("PineCake", WinterFoodArt.PineCake),
        ("SnowManCake", WinterFoodArt.SnowManCake),
    ];

    /// <summary>The foods that have a picture, in the order of the game's food types.</summary>
    public static IReadOnlyList<string> Foods { get; } = Menu.Select(m => m.Food).ToArray();

    /// <summary>
    /// Joins the prefix without checking the menu, so "Egg" gives "food/Egg" and an unknown name
    /// gives a sprite name that has no definition here.
    /// </summary>
    public static string SpriteName(string food) => "food/" + food;

    /// <summary>
    /// Runs lazily: the definitions are built while the caller enumerates, and built again on a
    /// second enumeration.
    /// </summary>
    internal static IEnumerable<SpriteDefinition> Definitions() =>
        Menu.Select(m => Of(SpriteName(m.Food), Size, Size, m.Paint));

    /// <summary>The soft pool of shade every food stands on.</summary>
    internal static void Ground(SKCanvas c, float width = 54) => Ink.FloorShadow(c, 80, 146, width, 10);

    /// <summary>
    /// The straw comes first so that the cream and the cup cover its lower end: it reaches down to
    /// y = 60, while the cup starts at y = 52. The drink colour fills the cup and the cream colour
    /// only paints the band across it.
    /// </summary>
    private static void Shake(SKCanvas c, SKColor drink, SKColor cream)
    {
        Ground(c, 40);
        Ink.RoundRect(c, new SKRect(94, 8, 104, 60), 4, Palette.Holly, Finish.Solid, 3);
        using var puff = Shapes.Puff([new SKPoint(62, 44), new SKPoint(82, 36), new SKPoint(100, 46), new SKPoint(80, 54)], [18, 22, 16, 20]);
        Ink.Shape(c, puff, Palette.Cream, Finish.Solid, Line, Palette.Sand);
        // Tapers from 76 units wide at the rim (42 to 118) to 52 at the base (54 to 106). Painted
        // after the cream, it hides the part of the puff that hangs below the rim.
        using var cup = Shapes.RoundedPolygon([new SKPoint(42, 52), new SKPoint(118, 52), new SKPoint(106, 146), new SKPoint(54, 146)], 10);
        Ink.Shape(c, cup, drink, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(48, 84, 112, 102), 6, cream, Finish.Outline, 3);
        Ink.Gloss(c, 58, 72, 5, 12, 0x90, 8);
        Ink.Circle(c, 78, 30, 9, Palette.Holly, Finish.Solid, 3);
    }

    private static void Chili(SKCanvas c)
    {
        Ground(c);
        using var body = new SKPath();
        body.MoveTo(48, 40);
        body.CubicTo(80, 36, 92, 60, 104, 96);
        body.CubicTo(112, 120, 130, 134, 138, 138);
        body.CubicTo(110, 146, 70, 130, 50, 100);
        body.CubicTo(36, 80, 30, 50, 48, 40);
        body.Close();
        Ink.Shape(c, body, Palette.Holly, Finish.Solid, Line);
        using var stem = new SKPath();
        stem.MoveTo(44, 46); stem.CubicTo(36, 30, 40, 20, 54, 14);
        // The same path is stroked twice, 12 wide in the outline colour and then 6 wide in green,
        // which leaves a 3 unit outline on each side. Swapping the two strokes would bury the
        // green.
        Ink.Stroke(c, stem, Style.OutlineOf(Palette.Sage), 12);
        Ink.Stroke(c, stem, Palette.Sage, 6);
        // The cap goes on last because it hides the joint, where the stem starts at (44, 46) and
        // the body at (48, 40).
        Ink.RoundRect(c, new SKRect(34, 36, 66, 50), 7, Palette.Sage, Finish.Solid, 3);
        Ink.Gloss(c, 60, 62, 14, 6, 0xA0, 40);
    }

    private static void Egg(SKCanvas c)
    {
        Ground(c, 62);
        // Points and sizes are matched lists of five, so adding a bulge means adding to both. The
        // yolk is painted afterwards to lie on top.
        using var white = Shapes.Puff([new SKPoint(60, 84), new SKPoint(96, 76), new SKPoint(104, 104), new SKPoint(66, 112), new SKPoint(82, 96)], [34, 30, 28, 26, 34]);
        Ink.Shape(c, white, Palette.White, Finish.Solid, Line, Palette.Sand);
        Ink.Circle(c, 82, 90, 24, Palette.Honey, Finish.Solid, Line);
        Ink.Gloss(c, 74, 82, 8, 5);
    }

    private static void Sausages(SKCanvas c)
    {
        Ground(c, 60);
        for (int i = 0; i < 2; i++)
        {
            c.Save();
            // Turns about the middle of the canvas, by -20 degrees for the first sausage and -6
            // for the second. Without the Restore at the end of the pass the turns would add up
            // and the second would lie at -26.
            c.RotateDegrees(-20 + i * 14, 80, 80);
            float y = 60 + i * 34;
            // The corner radius 17 is half the height of 34, which makes the ends half-round. The
            // tops are at y = 60 and y = 94, so before turning the second sausage starts exactly
            // where the first ends.
            Ink.RoundRect(c, new SKRect(22, y, 138, y + 34), 17, new SKColor(0xE0, 0x78, 0x5A), Finish.Solid, Line);
            // Three slanted cuts start at x = 56, 78 and 100. They are drawn on the turned canvas
            // and so follow the sausage.
            for (int k = 0; k < 3; k++) Ink.Line(c, 56 + k * 22, y + 8, 64 + k * 22, y + 26, Style.Darker(new SKColor(0xE0, 0x78, 0x5A), 0.2f), 3);
            Ink.Gloss(c, 44, y + 9, 10, 3, 0x90, 0);
            c.Restore();
        }
    }

    private static void Fries(SKCanvas c)
    {
        Ground(c, 44);
        // Parallel to the array of tops: entry i of both describes one fry, and the loop runs to
        // the length of this one, so a missing top would throw. The last two entries are shorter
        // fries painted in front of the other five.
        float[] xs = [52, 64, 76, 88, 100, 70, 94];
        float[] tops = [30, 18, 26, 14, 28, 36, 38];
        for (int i = 0; i < xs.Length; i++)
        {
            c.Save();
            // The angle follows the index and not the position, from -12 degrees at i = 0 through
            // 0 at i = 3 to 12 at i = 6. The pivot at y = 90 lies behind the box, so the fries fan
            // out from inside it.
            c.RotateDegrees((i - 3) * 4, xs[i], 90);
            Ink.RoundRect(c, new SKRect(xs[i] - 7, tops[i], xs[i] + 7, 96), 4, Palette.Butter, Finish.Solid, 3, new SKColor(0xD2, 0x8A, 0x2A));
            c.Restore();
        }
        // Painted after the fries to hide their lower ends at y = 96. Its top edge sags from y =
        // 70 at the corners to 80.5 in the middle, so the ends stay covered there too.
        using var box = new SKPath();
        box.MoveTo(36, 70); box.CubicTo(60, 84, 100, 84, 124, 70);
        box.LineTo(112, 146); box.LineTo(48, 146); box.Close();
        Ink.Shape(c, box, Palette.Holly, Finish.Solid, Line);
        UiKitArt.Paw(c, 80, 110, 30, Palette.White.WithAlpha(0xE0));
    }

    private static void Strawberry(SKCanvas c)
    {
        Ground(c, 44);
        // Starts at the bottom tip and mirrors about x = 80 (44 and 116, 24 and 136), so a point
        // moved on one side needs its twin moved as well.
        using var berry = new SKPath();
        berry.MoveTo(80, 146);
        berry.CubicTo(40, 120, 24, 70, 44, 54);
        berry.CubicTo(60, 42, 100, 42, 116, 54);
        berry.CubicTo(136, 70, 120, 120, 80, 146);
        berry.Close();
        Ink.Shape(c, berry, Palette.Holly, Finish.Solid, Line);
        for (int i = 0; i < 9; i++)
        {
            // Lays nine seeds in rows of three, with the middle row shifted 10 to the right. For i
            // = 4 the column is 1 and the row is 1, giving x = 56 + 24 + 10 = 90 and y = 70 + 22 =
            // 92.
            float x = 56 + (i % 3) * 24 + (i / 3 % 2) * 10, y = 70 + i / 3 * 22;
            Ink.Oval(c, new SKRect(x - 3, y - 4, x + 3, y + 4), Palette.Butter, Finish.None);
        }
        using var leaves = Shapes.Star(80, 48, 30, 12, 5, 4);
        Ink.Shape(c, leaves, Palette.Sage, Finish.Solid, 4);
        Ink.Gloss(c, 52, 72, 6, 10, 0xA0, 20);
    }

    private static void Apple(SKCanvas c)
    {
        Ground(c);
        // Mirrored about x = 80, with the dips of the fruit at (80, 52) and (80, 138). The stalk
        // is painted later and starts at y = 54, just inside the upper dip, so no gap shows.
        using var apple = new SKPath();
        apple.MoveTo(80, 52);
        apple.CubicTo(104, 34, 140, 50, 136, 90);
        apple.CubicTo(132, 130, 104, 150, 80, 138);
        apple.CubicTo(56, 150, 28, 130, 24, 90);
        apple.CubicTo(20, 50, 56, 34, 80, 52);
        apple.Close();
        Ink.Shape(c, apple, Palette.Berry, Finish.Solid, Line);
        Ink.Line(c, 80, 54, 84, 26, Palette.Cocoa, 7);
        using var leaf = new SKPath();
        leaf.MoveTo(86, 34); leaf.CubicTo(96, 16, 116, 16, 122, 22); leaf.CubicTo(114, 36, 96, 40, 86, 34); leaf.Close();
        Ink.Shape(c, leaf, Palette.Sage, Finish.Solid, 4);
        Ink.Gloss(c, 50, 74, 10, 16, 0xB0, 20);
    }

    private static void Ramen(SKCanvas c)
    {
        Ground(c, 62);
        using var broth = new SKPath();
        // The oval's middle is at y = 74, the height of the bowl's rim. The bowl is painted last
        // and covers the lower half, so the broth reads as a surface seen over the edge.
        broth.AddOval(new SKRect(16, 58, 144, 90));
        Ink.Shape(c, broth, Palette.Honey, Finish.Outline, Line);
        for (int i = 0; i < 4; i++)
        {
            using var noodle = new SKPath();
            // Each noodle is the same curve moved 18 to the right. It starts at y = 78, below the
            // rim, so the bowl hides the cut end.
            noodle.MoveTo(40 + i * 18, 78); noodle.CubicTo(50 + i * 18, 66, 40 + i * 18, 62, 52 + i * 18, 60);
            Ink.Stroke(c, noodle, Palette.Butter, 6);
        }
        Ink.Circle(c, 108, 68, 12, Palette.White, Finish.Outline, 3, Palette.Sand);
        Ink.Circle(c, 108, 68, 6, Palette.Honey, Finish.None);
        Ink.Line(c, 96, 20, 60, 72, Palette.Walnut, 6);
        Ink.Line(c, 112, 24, 70, 74, Palette.Walnut, 6);
        using var bowl = new SKPath();
        bowl.MoveTo(14, 74); bowl.LineTo(146, 74);
        bowl.CubicTo(142, 120, 116, 142, 80, 142);
        bowl.CubicTo(44, 142, 18, 120, 14, 74);
        bowl.Close();
        Ink.Shape(c, bowl, Palette.Holly, Finish.Solid, Line);
        Ink.Line(c, 40, 104, 120, 104, Palette.White.WithAlpha(0xC0), 5);
    }

    private static void Sandwich(SKCanvas c)
    {
        Ground(c);
        // The layers are stacked from the bottom up, each overlapping the one before by a few
        // units so that no background shows between them.
        using var bottom = Shapes.RoundedPolygon([new SKPoint(18, 118), new SKPoint(142, 118), new SKPoint(134, 140), new SKPoint(26, 140)], 8);
        Ink.Shape(c, bottom, Palette.Oak, Finish.Solid, Line);
        using var lettuce = Shapes.Puff([new SKPoint(34, 112), new SKPoint(60, 116), new SKPoint(86, 112), new SKPoint(112, 116), new SKPoint(132, 112)], [12, 12, 12, 12, 12]);
        Ink.Shape(c, lettuce, Palette.Sage, Finish.Solid, 4);
        Ink.RoundRect(c, new SKRect(24, 96, 136, 112), 6, Palette.Butter, Finish.Solid, 4, new SKColor(0xD2, 0x8A, 0x2A));
        Ink.RoundRect(c, new SKRect(30, 84, 130, 100), 8, Palette.Holly, Finish.Solid, 4);
        using var top = new SKPath();
        // The control points sit at y = 40 but the curve only climbs to y = 52, a quarter of 88
        // plus three quarters of 40. Closing the path draws the flat underside at y = 88.
        top.MoveTo(20, 88); top.CubicTo(20, 40, 140, 40, 140, 88); top.Close();
        Ink.Shape(c, top, Palette.Oak, Finish.Solid, Line);
        Ink.Gloss(c, 54, 62, 14, 6, 0x90, -10);
    }

    private static void Pizza(SKCanvas c)
    {
        Ground(c);
        using var slice = Shapes.RoundedPolygon([new SKPoint(18, 38), new SKPoint(142, 38), new SKPoint(80, 146)], 12);
        Ink.Shape(c, slice, Palette.Butter, Finish.Solid, Line, new SKColor(0xD2, 0x8A, 0x2A));
        // Painted over the slice so that the crust, from y = 26 to 50, covers the slice's straight
        // edge at y = 38.
        Ink.RoundRect(c, new SKRect(12, 26, 148, 50), 12, Palette.Oak, Finish.Solid, Line);
        foreach ((float x, float y) in new[] { (56f, 68f), (98f, 72f), (78f, 104f) })
        {
            Ink.Circle(c, x, y, 11, Palette.Holly, Finish.Solid, 3);
            Ink.Gloss(c, x - 3, y - 4, 3, 2);
        }
        Ink.FlatCircle(c, 74, 76, 4, Palette.Sage);
        Ink.FlatCircle(c, 96, 92, 4, Palette.Sage);
    }

    private static void Burger(SKCanvas c)
    {
        Ground(c);
        Ink.RoundRect(c, new SKRect(24, 114, 136, 140), 12, Palette.Oak, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(20, 98, 140, 118), 10, Palette.Cocoa, Finish.Solid, Line);
        // The extra point at (98, 112) hangs lower than its neighbours at y = 104 and makes the
        // corner that droops over the patty.
        using var cheese = Shapes.RoundedPolygon([new SKPoint(18, 92), new SKPoint(142, 92), new SKPoint(130, 104), new SKPoint(98, 112), new SKPoint(30, 104)], 4);
        Ink.Shape(c, cheese, Palette.Butter, Finish.Solid, 4, new SKColor(0xD2, 0x8A, 0x2A));
        using var lettuce = Shapes.Puff([new SKPoint(30, 88), new SKPoint(56, 90), new SKPoint(82, 88), new SKPoint(108, 90), new SKPoint(130, 88)], [10, 10, 10, 10, 10]);
        Ink.Shape(c, lettuce, Palette.Sage, Finish.Solid, 4);
        using var top = new SKPath();
        // The curve peaks at y = 42, a quarter of 90 plus three quarters of 26. The highest seed
        // is centred at (80, 44), so a flatter bun would leave it in the air.
        top.MoveTo(18, 90); top.CubicTo(18, 26, 142, 26, 142, 90); top.Close();
        Ink.Shape(c, top, Palette.Oak, Finish.Solid, Line);
        foreach ((float x, float y) in new[] { (56f, 52f), (80f, 44f), (104f, 54f), (70f, 66f), (94f, 68f) })
            Ink.Oval(c, new SKRect(x - 4, y - 2, x + 4, y + 2), Palette.Cream, Finish.None);
        Ink.Gloss(c, 48, 50, 10, 5, 0x80);
    }

    /// <summary>
    /// Before tilting, the tacos span x = 18 to 106 and 56 to 144. The second is painted over the
    /// first where they overlap.
    /// </summary>
    private static void Tacos(SKCanvas c)
    {
        Ground(c, 62);
        Taco(c, 62, 84, 44, -10);
        Taco(c, 100, 96, 44, 8);
    }

    /// <summary>One taco standing on its fold: the fillings show above the shell's straight edge at (cx, top).</summary>
    private static void Taco(SKCanvas c, float cx, float top, float r, float rotation)
    {
        c.Save();
        c.RotateDegrees(rotation, cx, top);
        // Across the taco the fillings scale with r, but their heights and sizes are fixed
        // numbers, so they fit a radius near the 44 used here. They are painted before the shell,
        // which hides their lower parts.
        using var lettuce = Shapes.Puff([new SKPoint(cx - r * 0.7f, top - 2), new SKPoint(cx - r * 0.2f, top - 8), new SKPoint(cx + r * 0.35f, top - 8), new SKPoint(cx + r * 0.75f, top - 2)], [10, 11, 11, 10]);
        Ink.Shape(c, lettuce, Palette.Sage, Finish.Solid, 3);
        Ink.RoundRect(c, new SKRect(cx - r * 0.75f, top - 6, cx + r * 0.75f, top + 4), 5, Palette.Cocoa, Finish.Solid, 3);
        Ink.Circle(c, cx - r * 0.35f, top - 12, 6, Palette.Holly, Finish.Solid, 2);
        Ink.Circle(c, cx + r * 0.3f, top - 14, 6, Palette.Holly, Finish.Solid, 2);
        Ink.Line(c, cx - 4, top - 10, cx + 6, top - 2, Palette.Butter, 4);
        using var shell = new SKPath();
        // Angles run clockwise from the right because y points down, so the half turn passes
        // through the bottom. For (62, 84) and r = 44 it goes from (106, 84) by (62, 128) to (18,
        // 84), and Close adds the straight top edge.
        shell.AddArc(new SKRect(cx - r, top - r, cx + r, top + r), 0, 180);
        shell.Close();
        Ink.Shape(c, shell, Palette.Butter, Finish.Solid, Line, new SKColor(0xD2, 0x8A, 0x2A));
        // Offsets are fractions of r. The farthest, (-0.2, 0.75), lies about 0.78 r from the
        // centre, so the spots stay on the shell at any radius.
        foreach ((float dx, float dy) in new[] { (-0.5f, 0.25f), (0f, 0.5f), (0.45f, 0.3f), (-0.2f, 0.75f), (0.25f, 0.72f) })
            Ink.FlatCircle(c, cx + dx * r, top + dy * r, 2.5f, new SKColor(0xE8, 0xA8, 0x4A));
        Ink.Gloss(c, cx - r * 0.55f, top + r * 0.35f, 8, 3, 0x90, 40);
        c.Restore();
    }

    private static void Pills(SKCanvas c)
    {
        Ground(c, 50);
        Ink.RoundRect(c, new SKRect(44, 20, 116, 44), 8, Palette.White, Finish.Solid, Line, Palette.Dusk);
        Ink.RoundRect(c, new SKRect(40, 40, 120, 144), 18, Palette.Lilac, Finish.Solid, Line);
        Ink.RoundRect(c, new SKRect(50, 66, 110, 118), 10, Palette.Cream, Finish.Outline, 3, Palette.Grape);
        // The crescent is this circle minus a smaller one set 10 to the right and 8 up, so it
        // opens towards the upper right. Op can return null, and an empty path then takes its
        // place so that Shape still receives a path.
        using var moon = new SKPath();
        moon.AddCircle(76, 92, 16);
        using var bite = new SKPath();
        bite.AddCircle(86, 84, 14);
        using SKPath crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath();
        Ink.Shape(c, crescent, Palette.Dusk, Finish.None);
        Ink.FlatCircle(c, 96, 102, 3, Palette.Dusk);
        Ink.Gloss(c, 54, 54, 5, 10, 0xA0, 0);
    }

    private static void Potion(SKCanvas c)
    {
        Ground(c, 50);
        Ink.Glow(c, 80, 96, 70, Palette.Butter.WithAlpha(0x70));
        Ink.RoundRect(c, new SKRect(62, 12, 98, 34), 8, Palette.Walnut, Finish.Solid, Line);
        // The neck overlaps the cork by 4 units above and runs down to y = 62, past the bottle's
        // top at y = 54. The round body is painted next and covers that end.
        Ink.RoundRect(c, new SKRect(66, 30, 94, 62), 6, Palette.Sky.WithAlpha(0xC0), Finish.Outline, Line, Palette.Pool);
        Ink.Circle(c, 80, 100, 46, Palette.Mint, Finish.Solid, Line, Palette.Pine);
        IconArt.BoltShape(c, 48, 66, 0.5f, Palette.Gold);
        Ink.Gloss(c, 58, 80, 8, 14, 0xC0, 20);
    }

    private static void Carrot(SKCanvas c)
    {
        Ground(c, 40);
        foreach (float a in new[] { -28f, 0f, 28f })
        {
            c.Save();
            // The pivot is near the lower end of the oval, so the three leaves spread like a fan
            // from one point. The root is painted afterwards and covers where they meet.
            c.RotateDegrees(a, 80, 46);
            Ink.Oval(c, new SKRect(70, 8, 90, 50), Palette.Sage, Finish.Solid, 4);
            c.Restore();
        }
        using var root = new SKPath();
        root.MoveTo(50, 48); root.CubicTo(60, 38, 100, 38, 110, 48);
        root.CubicTo(112, 80, 92, 130, 80, 148);
        root.CubicTo(68, 130, 48, 80, 50, 48); root.Close();
        Ink.Shape(c, root, Palette.Honey, Finish.Solid, Line, new SKColor(0xC8, 0x6A, 0x1E));
        // The marks sit at y = 70, 92 and 114, each 12 long and 4 further right than the last.
        for (int i = 0; i < 3; i++) Ink.Line(c, 62 + i * 4, 70 + i * 22, 74 + i * 4, 70 + i * 22, Style.Darker(Palette.Honey, 0.3f), 3);
        Ink.Gloss(c, 64, 60, 4, 10, 0xA0, 0);
    }

    private static void IceCream(SKCanvas c)
    {
        Ground(c, 34);
        using var cone = Shapes.RoundedPolygon([new SKPoint(46, 76), new SKPoint(114, 76), new SKPoint(80, 150)], 8);
        Ink.Shape(c, cone, Palette.Oak, Finish.Solid, Line);
        for (int i = 0; i < 3; i++)
        {
            // The two lines mirror each other about x = 80 and cross into a waffle pattern.
            // Nothing clips them, so their ends must stay inside the cone: at y = 120 they fall
            // between x = 70 and 90, where the cone spans roughly 66 to 94.
            Ink.Line(c, 58 + i * 16, 80, 70 + i * 8, 120, Style.Darker(Palette.Oak, 0.2f), 3);
            Ink.Line(c, 102 - i * 16, 80, 90 - i * 8, 120, Style.Darker(Palette.Oak, 0.2f), 3);
        }
        Ink.Circle(c, 62, 68, 26, Palette.Mint, Finish.Solid, Line);
        Ink.Circle(c, 98, 68, 26, Palette.Rose, Finish.Solid, Line);
        Ink.Circle(c, 80, 40, 28, Palette.Cream, Finish.Solid, Line, Palette.Sand);
        Ink.Circle(c, 84, 14, 9, Palette.Holly, Finish.Solid, 3);
        Ink.Gloss(c, 70, 30, 7, 4);
    }
}
