/*
 * Paints the small sprites laid on or around the cat, such as tears, hearts, steam, cups, dirt and
 * tooth stains. Definitions gives each one a name, a canvas size and a paint callback, and each
 * painter works in fixed coordinates of that canvas. Shapes are built back to front, so the order
 * of the draw calls decides what hides what. Tooth stains depend on CatFaceArt for their size and
 * on CatTeeth for their places, so they follow changes to the teeth.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Skeletons;

/// <summary>Props and effects every skin shares: tears, hearts, sleep z, blush, dirt, stains, balloon, cups.</summary>
public static class CatFxArt
{
    public static readonly SKColor Mud = new(0xB0, 0x7E, 0x58);
    public static readonly SKColor Plaque = new(0xE8, 0xC0, 0x5A);

    /// <summary>
    /// SeenClose spells out the prefixes of these three helpers again as literals, so a change here
    /// must be repeated there.
    /// </summary>
    public static string Sprite(string name) => "cat/fx/" + name;
    public static string DirtSprite(int shape) => "cat/dirt/" + shape;
    public static string StainSprite(int level) => "cat/teeth/stain" + level;

    /// <summary>The marks on the cat and under it, in the camera's view while its teeth are brushed.</summary>
    public static bool SeenClose(string sprite) =>
        sprite.StartsWith("cat/teeth/", StringComparison.Ordinal) || sprite.StartsWith("cat/dirt/", StringComparison.Ordinal)
        || sprite is "cat/fx/blush" or "cat/fx/mouth-stain" or "cat/fx/tear" or "cat/fx/tear-stream" or "cat/fx/shadow";

    public static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Of(Sprite("shadow"), 320, 60, c => Ink.FloorShadow(c, 160, 30, 150, 24));
        yield return Of(Sprite("tear"), 30, 44, Tear);
        yield return Of(Sprite("tear-stream"), 40, 110, TearStream);
        yield return Of(Sprite("heart"), 120, 110, c => { using var h = Shapes.Heart(60, 58, 104); Ink.Shape(c, h, Palette.Berry, Finish.Solid, Style.OutlineSmall); Ink.Gloss(c, 34, 34, 12, 7, 0xB0); });
        yield return Of(Sprite("heart-small"), 64, 60, c => { using var h = Shapes.Heart(32, 31, 54); Ink.Shape(c, h, Palette.Rose, Finish.Solid, Style.OutlineFine); });
        yield return Of(Sprite("z"), 64, 64, Zed);
        yield return Of(Sprite("blush"), 280, 50, Blush);
        yield return Of(Sprite("slap"), 120, 120, Impact);
        yield return Of(Sprite("anger"), 80, 80, AngerMark);
        yield return Of(Sprite("steam"), 80, 70, Steam);
        yield return Of(Sprite("sparkle"), 64, 64, c => { using var s = Shapes.Star(32, 32, 30, 9, 4, 3); Ink.Shape(c, s, Palette.Butter, Finish.Solid, Style.OutlineFine); });
        yield return Of(Sprite("balloon"), 150, 340, Balloon);
        yield return Of(Sprite("pop"), 200, 200, Pop);
        yield return Of(Sprite("cup-purple"), 90, 140, c => Cup(c, Palette.Grape));
        yield return Of(Sprite("cup-pink"), 90, 140, c => Cup(c, Palette.Rose));
        yield return Of(Sprite("mouth-stain"), 110, 60, MouthStain);
        for (int level = 1; level <= 3; level++)
        {
            // A for variable is shared by all its rounds. Without this copy a callback that runs
            // after the loop would see 4, not its own level; the name and size beside it are
            // evaluated at once and can use the variable itself.
            int n = level;
            // Uses the canvas of the open teeth, so that a point in CatTeeth means the same place
            // in both sprites.
            yield return Of(StainSprite(level), CatFaceArt.TeethWidth, CatFaceArt.TeethHeight, c => Stains(c, n));
        }
        for (int shape = 1; shape <= 3; shape++)
        {
            // Copied for the same reason as the stain level: with the loop's final value of 4,
            // each sprite would get the shape of Dirt's default case.
            int s = shape;
            yield return Of(DirtSprite(shape), 72, 64, c => Dirt(c, s));
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The drop is pointed at the top and widest
    /// at 70 % of its height: Tear's 40 units from y = 2 put the widest part at y = 30, 13 to each
    /// side of the centre.
    /// </summary>
    private static SKPath Drop(float cx, float top, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(cx, top);
        p.CubicTo(cx + w * 0.2f, top + h * 0.3f, cx + w / 2, top + h * 0.5f, cx + w / 2, top + h * 0.7f);
        p.CubicTo(cx + w / 2, top + h * 0.9f, cx + w * 0.25f, top + h, cx, top + h);
        p.CubicTo(cx - w * 0.25f, top + h, cx - w / 2, top + h * 0.9f, cx - w / 2, top + h * 0.7f);
        p.CubicTo(cx - w / 2, top + h * 0.5f, cx - w * 0.2f, top + h * 0.3f, cx, top);
        p.Close();
        return p;
    }

    private static void Tear(SKCanvas c)
    {
        using SKPath drop = Drop(15, 2, 26, 40);
        Ink.Shape(c, drop, Palette.Sky, Finish.Solid, Style.OutlineFine, Palette.Pool);
        Ink.Gloss(c, 11, 26, 4, 6, 0xD0, 0);
    }

    private static void TearStream(SKCanvas c)
    {
        // The stream widens on its way down, from 24 to 32 units.
        using var stream = Shapes.RoundedPolygon([new SKPoint(8, 2), new SKPoint(32, 2), new SKPoint(36, 104), new SKPoint(4, 104)], 12);
        Ink.Shape(c, stream, Palette.Sky.WithAlpha(0xE0), Finish.Outline | Finish.Highlight, Style.OutlineFine, Palette.Pool);
        Ink.Line(c, 14, 12, 12, 90, Palette.White.WithAlpha(0xB0), 4);
    }

    private static void Zed(SKCanvas c)
    {
        using var z = new SKPath();
        z.MoveTo(14, 14);
        z.LineTo(50, 14);
        z.LineTo(14, 50);
        z.LineTo(50, 50);
        // The same path is stroked twice; the 15 wide dark line under the 7 wide light one leaves
        // a rim of 4 on each side.
        Ink.Stroke(c, z, Palette.Dusk, 15);
        Ink.Stroke(c, z, Palette.Lilac, 7);
    }

    private static void Blush(SKCanvas c)
    {
        // The cheeks sit 100 units to each side of the canvas centre, and one sprite holds both,
        // so scaling it also moves them apart.
        foreach (float x in (ReadOnlySpan<float>)[40, 240])
        {
            // The ovals stop 10 units short of the canvas edges to leave room for the blur to fade
            // out.
            using var paint = new SKPaint { IsAntialias = true, Color = Palette.Coral.WithAlpha(0x90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            c.DrawOval(x, 25, 30, 15, paint);
            Ink.Line(c, x - 14, 30, x - 6, 20, Palette.White.WithAlpha(0xA0), 3);
            Ink.Line(c, x + 2, 30, x + 10, 20, Palette.White.WithAlpha(0xA0), 3);
        }
    }

    private static void Impact(SKCanvas c)
    {
        using var burst = Shapes.Star(60, 60, 56, 28, 8, 4);
        Ink.Shape(c, burst, Palette.Butter, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Honey));
        using var core = Shapes.Star(60, 60, 30, 16, 8, 3);
        Ink.Shape(c, core, Palette.Snow, Finish.None);
    }

    private static void AngerMark(SKCanvas c)
    {
        // Four bent strokes meeting round an empty centre: the cartoon sign of a cross cat.
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            // Each turn is about the centre of the 80 unit canvas. Save and Restore undo it again,
            // so that the angle is counted from the upright canvas and not from the previous
            // stroke.
            c.RotateDegrees(i * 90, 40, 40);
            using var bend = new SKPath();
            bend.MoveTo(30, 10);
            bend.QuadTo(30, 30, 10, 30);
            Ink.Stroke(c, bend, Style.OutlineOf(Palette.Holly), 12);
            Ink.Stroke(c, bend, Palette.Holly, 6);
            c.Restore();
        }
    }

    private static void Steam(SKCanvas c)
    {
        using var puff = Shapes.Puff([new(24, 44), new(44, 30), new(58, 46), new(40, 52)], [18, 20, 16, 16]);
        Ink.Shape(c, puff, Palette.Snow.WithAlpha(0xE8), Finish.Solid, Style.OutlineFine, Palette.Stone);
    }

    private static void Balloon(SKCanvas c)
    {
        using var thread = new SKPath();
        // The thread is drawn first; the balloon and the knot then cover its upper end.
        thread.MoveTo(75, 160);
        thread.CubicTo(95, 210, 55, 260, 75, 336);
        Ink.Stroke(c, thread, Palette.Cocoa, 3);
        Ink.Oval(c, new SKRect(10, 6, 140, 160), Palette.Coral, Finish.Solid, Style.OutlineSmall);
        // The knot's tip reaches 4 units into the balloon, which ends at y = 160, so no gap shows
        // between them.
        using var knot = Shapes.RoundedPolygon([new SKPoint(75, 156), new SKPoint(86, 170), new SKPoint(64, 170)], 3);
        Ink.Shape(c, knot, Palette.Coral, Finish.Solid, Style.OutlineFine);
        Ink.Gloss(c, 46, 46, 16, 24, 0xB0, 20);
    }

    private static void Pop(SKCanvas c)
    {
        using var burst = Shapes.Star(100, 100, 94, 50, 10, 6);
        Ink.Shape(c, burst, Palette.Butter.WithAlpha(0xE0), Finish.Outline, Style.OutlineSmall, Palette.Honey);
        // Each entry is a shred's centre and its angle in degrees. The triangle is built upright
        // around that centre and the canvas is turned about the same point, so the angle does not
        // shift its place.
        foreach ((float x, float y, float a) in (ReadOnlySpan<(float, float, float)>)[(40, 50, 20), (160, 44, -30), (150, 160, 60), (44, 150, -50)])
        {
            using var shred = Shapes.RoundedPolygon([new SKPoint(x - 14, y - 6), new SKPoint(x + 14, y - 10), new SKPoint(x + 8, y + 10)], 3);
            c.Save();
            c.RotateDegrees(a, x, y);
            Ink.Shape(c, shred, Palette.Coral, Finish.Solid, Style.OutlineFine);
            c.Restore();
        }
    }

    private static void Cup(SKCanvas c, SKColor shake)
    {
        // The straw goes before the cup and lid. Its lower end at y = 40 lies behind the lid,
        // which spans 30 to 44, so it seems to stick out of it. The thin second line is a stripe
        // along the middle of the straw.
        Ink.Line(c, 52, 40, 66, 4, Palette.Snow, 9);
        Ink.Line(c, 52, 40, 66, 4, Style.OutlineOf(Palette.Stone), 3);
        using var cup = Shapes.RoundedPolygon([new SKPoint(10, 36), new SKPoint(80, 36), new SKPoint(70, 136), new SKPoint(20, 136)], 8);
        Ink.Shape(c, cup, shake, Finish.Solid, Style.OutlineSmall);
        // Drawn after the cup to hide its upper edge at y = 36, and 4 units wider on each side.
        Ink.RoundRect(c, new SKRect(6, 30, 84, 44), 6, Palette.Snow, Finish.Solid, Style.OutlineFine, Style.OutlineOf(Palette.Stone));
        Ink.Gloss(c, 26, 70, 5, 16, 0x90, 0);
    }

    private static void MouthStain(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Mud.WithAlpha(0x90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        c.DrawOval(55, 30, 34, 16, paint);
        Ink.FlatCircle(c, 30, 24, 5, Mud.WithAlpha(0xB0));
        Ink.FlatCircle(c, 82, 38, 4, Mud.WithAlpha(0xB0));
    }

    private static void Stains(SKCanvas c, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The count takes spots from the start of the list, so each level keeps the marks of
            // the one before and adds one. CatTeeth.Spots must hold at least as many points as the
            // highest level, which is 3.
            SKPoint p = CatTeeth.Spots[i];
            using var blot = Shapes.Puff([new(p.X - 5, p.Y), new(p.X + 5, p.Y - 3), new(p.X + 2, p.Y + 5)], [8, 7, 6]);
            Ink.Shape(c, blot, Plaque, Finish.Outline, Style.OutlineFine, Style.Darker(Plaque, 0.25f));
        }
    }

    private static void Dirt(SKCanvas c, int shape)
    {
        // Centres here and radii below belong together by position, so both switches need the same
        // number of entries for a shape: four for 1 and 2, three for the default, which serves
        // shape 3.
        ReadOnlySpan<SKPoint> centres = shape switch
        {
            1 => [new(36, 32), new(20, 26), new(52, 38), new(40, 48)],
            2 => [new(30, 30), new(48, 28), new(38, 44), new(20, 40)],
            _ => [new(36, 34), new(22, 40), new(50, 22)],
        };
        ReadOnlySpan<float> radii = shape switch { 1 => [18, 10, 11, 9], 2 => [14, 13, 12, 8], _ => [19, 8, 7] };
        using var blot = Shapes.Puff(centres, radii);
        Ink.Shape(c, blot, Mud.WithAlpha(0xD8), Finish.Outline | Finish.Highlight, Style.OutlineFine, Style.Darker(Mud, 0.2f));
        // These two loose specks are the same for every shape and lie apart from the blot.
        Ink.FlatCircle(c, 62, 52, 4, Mud.WithAlpha(0xC0));
        Ink.FlatCircle(c, 10, 14, 3, Mud.WithAlpha(0xC0));
    }
}
