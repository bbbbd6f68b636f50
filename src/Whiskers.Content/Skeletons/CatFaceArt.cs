/*
 * Paints the eyes and mouths of the cat as separate sprites. Definitions pairs each look with a
 * canvas size and a paint callback. PaintEyes draws a look twice, mirrored, out of Eye, Arc and
 * Brow; PaintMouth uses Omega for closed lips, and Hole and Inside for open mouths. OpenTeeth has
 * a larger canvas and takes its teeth from CatTeeth. The name lists and the switches must agree,
 * as a look without a case paints nothing and raises no error.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// The faces every skin shares: pairs of eyes and the mouths. Eyes are big and glossy, lines are a warm
/// plum brown, never black.
/// </summary>
public static class CatFaceArt
{
    /// <summary>
    /// The painters use fixed coordinates that belong to these sizes: the eyes are set around x =
    /// 120 and the mouths around x = 55, half of each width. Changing a size means moving the
    /// drawing as well.
    /// </summary>
    public const float EyesWidth = 240, EyesHeight = 120;
    public const float MouthWidth = 110, MouthHeight = 80;
    /// <summary>
    /// Tooth stains are painted on a canvas of this same size, so that they line up with the teeth.
    /// </summary>
    public const float TeethWidth = 200, TeethHeight = 140;

    public static readonly SKColor EyeDark = new(0x4E, 0x2E, 0x3C);
    public static readonly SKColor EyeWarm = new(0x9A, 0x5E, 0x52);
    public static readonly SKColor FaceLine = new(0x6E, 0x3C, 0x3E);
    public static readonly SKColor MouthInside = new(0xA8, 0x44, 0x52);
    public static readonly SKColor Tongue = new(0xFF, 0x9A, 0xA6);

    /// <summary>
    /// Each entry ends up in the sprite's key and selects a case in PaintEyes, so a new look needs
    /// both.
    /// </summary>
    public static readonly string[] Eyes = ["open", "blink", "closed", "happy", "squeeze", "sad", "cry", "wide", "angry", "star", "love", "up"];
    /// <summary>
    /// "teeth" is left out because it has its own size and painter; Definitions adds it separately.
    /// </summary>
    public static readonly string[] Mouths = ["smile", "open", "wide", "chew", "frown", "wail", "grin", "tongue", "sip"];

    public static string EyesSprite(string look) => "cat/eyes/" + look;
    public static string MouthSprite(string look) => "cat/mouth/" + look;
    public const string TeethSprite = "cat/mouth/teeth";

    public static IEnumerable<SpriteDefinition> Definitions()
    {
        // A foreach variable is new in every round, so each callback keeps its own look and no
        // copy is needed.
        foreach (string look in Eyes) yield return Of(EyesSprite(look), EyesWidth, EyesHeight, c => PaintEyes(c, look));
        foreach (string look in Mouths) yield return Of(MouthSprite(look), MouthWidth, MouthHeight, c => PaintMouth(c, look));
        yield return Of(TeethSprite, TeethWidth, TeethHeight, OpenTeeth);
    }

    private static void PaintEyes(SKCanvas c, string look)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Puts the eye centres at x = 52 and x = 188. Side is -1 or 1, and multiplying an
            // offset by it mirrors that offset, so a positive result points away from the nose for
            // both eyes.
            float x = 120 + side * 68, y = 62;
            switch (look)
            {
                case "open": Eye(c, x, y, 31, 38, 0); break;
                case "up": Eye(c, x, y, 31, 38, -8); break;
                // The eye is a little smaller and lower than the open one, and a half-transparent
                // pool of tears lies over its lower part, so it must be drawn after the eye.
                case "sad":
                    Eye(c, x, y + 4, 29, 33, 4);
                    Ink.Oval(c, new SKRect(x - 20, y + 18, x + 20, y + 32), Palette.Sky.WithAlpha(0xC0), Finish.None);
                    Brow(c, x, side, worried: true);
                    break;
                case "angry":
                    c.Save();
                    using (var lid = new SKPath())
                    {
                        // The upper edge of the clip is a slanted lid. For the left eye it runs
                        // from y - 40 at the outer side down to y - 20 at the nose, and the right
                        // eye mirrors that, so the inner corner of the eye is cut away.
                        lid.MoveTo(x - 40, y - 30 + side * 10);
                        lid.LineTo(x + 40, y - 30 - side * 10);
                        lid.LineTo(x + 40, y + 60);
                        lid.LineTo(x - 40, y + 60);
                        lid.Close();
                        c.ClipPath(lid, SKClipOperation.Intersect, true);
                        Eye(c, x, y + 4, 30, 34, 2);
                    }
                    // The clip must be lifted before the brow is drawn, because the brow lies
                    // above the lid and would be cut off.
                    c.Restore();
                    Brow(c, x, side, worried: false);
                    break;
                case "wide":
                    Ink.Oval(c, new SKRect(x - 34, y - 42, x + 34, y + 42), Palette.White, Finish.Outline, Style.OutlineSmall, EyeDark);
                    Ink.Oval(c, new SKRect(x - 16, y - 16, x + 16, y + 20), EyeDark, Finish.None);
                    Ink.FlatCircle(c, x - 6, y - 6, 6, Palette.White);
                    break;
                case "blink": Arc(c, x, y + 10, 28, 6, 7); break;
                case "closed": Arc(c, x, y + 4, 26, 12, 7); break;
                case "happy": Arc(c, x, y + 14, 26, -20, 8); break;
                case "cry":
                    Arc(c, x, y + 12, 26, -14, 8);
                    Brow(c, x, side, worried: true);
                    Ink.Oval(c, new SKRect(x - 24, y + 20, x + 24, y + 34), Palette.Sky.WithAlpha(0xD0), Finish.Outline, 2, Palette.Pool);
                    break;
                case "squeeze":
                    using (var chevron = new SKPath())
                    {
                        // The tip lies 20 units outwards of the eye's centre and both arms open
                        // towards the nose.
                        chevron.MoveTo(x - side * 24, y - 20);
                        chevron.LineTo(x + side * 20, y + 2);
                        chevron.LineTo(x - side * 24, y + 24);
                        Ink.Stroke(c, chevron, EyeDark, 9);
                    }
                    break;
                case "star":
                    using (var star = Shapes.Star(x, y, 38, 17, 5, 5))
                        Ink.Shape(c, star, Palette.Gold, Finish.Solid, Style.OutlineSmall);
                    Ink.FlatCircle(c, x - 8, y - 8, 5, Palette.White);
                    break;
                case "love":
                    using (var heart = Shapes.Heart(x, y, 66))
                        Ink.Shape(c, heart, Palette.Berry, Finish.Solid, Style.OutlineSmall);
                    Ink.FlatCircle(c, x - 14, y - 12, 6, Palette.White.WithAlpha(0xD0));
                    break;
            }
        }
    }

    /// <summary>A big glossy eye; <paramref name="look"/> moves the iris down (positive) or up.</summary>
    private static void Eye(SKCanvas c, float x, float y, float rx, float ry, float look)
    {
        using var eye = new SKPath();
        eye.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        Ink.Shape(c, eye, EyeDark, Finish.Outline, Style.OutlineFine, Style.Darker(EyeDark, 0.2f));
        c.Save();
        // Clipping to the eye's own outline lets the warm glow be drawn as a plain rectangle
        // without spilling over the edge.
        c.ClipPath(eye, SKClipOperation.Intersect, true);
        using (var warm = new SKPaint { IsAntialias = true })
        {
            // The gradient starts fully transparent at the eye's middle and reaches the warm brown
            // at its lower rim. Clamping extends the transparent end upwards, so the upper half
            // stays dark.
            warm.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + ry), [EyeDark.WithAlpha(0), EyeWarm], SKShaderTileMode.Clamp);
            c.DrawRect(x - rx, y - ry, rx * 2, ry * 2, warm);
        }
        c.Restore();
        // Only the two glints shift with the look, while the dark oval stays put. The large one
        // moves the whole distance and the small one half: a look of -8 raises them by 8 and 4.
        Ink.FlatCircle(c, x - rx * 0.32f, y - ry * 0.36f + look, rx * 0.38f, Palette.White);
        Ink.FlatCircle(c, x + rx * 0.36f, y + ry * 0.34f + look * 0.5f, rx * 0.16f, Palette.White.WithAlpha(0xE0));
    }

    /// <summary>A curved closed eye: positive <paramref name="bend"/> sags (asleep), negative arches (smiling).</summary>
    private static void Arc(SKCanvas c, float x, float y, float half, float bend, float width)
    {
        using var line = new SKPath();
        line.MoveTo(x - half, y);
        // A quadratic curve passes halfway between its ends and its control point, so doubling the
        // bend makes the line's middle land exactly at that depth. A bend of -20 puts the control
        // 40 above the ends and the arch 20 above them.
        line.QuadTo(x, y + bend * 2, x + half, y);
        Ink.Stroke(c, line, EyeDark, width);
    }

    private static void Brow(SKCanvas c, float x, float side, bool worried)
    {
        // Worried brows rise towards the nose, angry ones fall towards it.
        float inner = worried ? -48 : -22, outer = worried ? -34 : -50;
        // Heights count from 62, the eye centre used in PaintEyes, and y grows downwards. A
        // worried brow runs from 28 at the outside to 14 at the nose, an angry one from 12 to 40.
        Ink.Line(c, x + side * 30, 62 + outer, x - side * 6, 62 + inner, EyeDark, 7);
    }

    private static void PaintMouth(SKCanvas c, string look)
    {
        // All the mouths share this centre and upper line, so swapping looks during an animation
        // does not make the mouth jump.
        const float cx = 55, top = 14;
        switch (look)
        {
            case "smile": Omega(c, cx, top, 15); break;
            case "chew":
                using (var chew = new SKPath())
                {
                    chew.MoveTo(cx - 30, top + 10);
                    chew.QuadTo(cx - 15, top + 22, cx, top + 10);
                    chew.QuadTo(cx + 15, top + 22, cx + 30, top + 10);
                    Ink.Stroke(c, chew, FaceLine, 5);
                }
                break;
            case "frown":
                using (var frown = new SKPath())
                {
                    frown.MoveTo(cx - 18, top + 22);
                    frown.QuadTo(cx, top + 4, cx + 18, top + 22);
                    Ink.Stroke(c, frown, FaceLine, 5);
                }
                break;
            case "sip": Hole(c, new SKRect(cx - 11, top + 2, cx + 11, top + 22), 0.5f); break;
            case "open": Hole(c, new SKRect(cx - 20, top, cx + 20, top + 34), 0.45f); break;
            case "wide": Hole(c, new SKRect(cx - 34, top - 6, cx + 34, top + 58), 0.4f); break;
            case "tongue":
                // The tongue goes first, so that the lip line drawn by Omega runs over its upper
                // end and it seems to hang out from behind the lips.
                Ink.RoundRect(c, new SKRect(cx - 11, top + 8, cx + 11, top + 38), 11, Tongue, Finish.Solid, Style.OutlineFine, Style.OutlineOf(Tongue));
                Ink.Line(c, cx, top + 14, cx, top + 28, Style.Darker(Tongue, 0.2f), 3);
                Omega(c, cx, top, 15);
                break;
            case "grin":
                using (var grin = new SKPath())
                {
                    grin.MoveTo(cx - 32, top);
                    grin.QuadTo(cx, top + 8, cx + 32, top);
                    grin.QuadTo(cx + 30, top + 46, cx, top + 48);
                    grin.QuadTo(cx - 30, top + 46, cx - 32, top);
                    grin.Close();
                    Inside(c, grin);
                }
                break;
            case "wail":
                // Narrow above and wide below, 40 against 76 units, with rounded corners.
                using (var wail = Shapes.RoundedPolygon([new SKPoint(cx - 20, top), new SKPoint(cx + 20, top), new SKPoint(cx + 38, top + 50), new SKPoint(cx - 38, top + 50)], 14))
                    Inside(c, wail);
                break;
        }
    }

    private static void Omega(SKCanvas c, float cx, float top, float r)
    {
        using var w = new SKPath();
        // Both arcs sweep 180 degrees from their right end through the bottom, as y points down,
        // and meet at the centre. With a radius of 15 the lips span 60 units, from x = 25 to 85.
        w.AddArc(new SKRect(cx - 2 * r, top - r, cx, top + r), 0, 180);
        w.AddArc(new SKRect(cx, top - r, cx + 2 * r, top + r), 0, 180);
        Ink.Stroke(c, w, FaceLine, 5);
    }

    /// <summary>
    /// The last argument is the share of the mouth's height that the tongue fills from below.
    /// </summary>
    private static void Hole(SKCanvas c, SKRect rect, float tongue)
    {
        using var mouth = new SKPath();
        mouth.AddOval(rect);
        Inside(c, mouth, tongue);
    }

    /// <summary>An open mouth: dark pink inside, a tongue in its lower part, a plum outline.</summary>
    private static void Inside(SKCanvas c, SKPath mouth, float tongue = 0.45f)
    {
        Ink.Shape(c, mouth, MouthInside, Finish.None);
        SKRect b = mouth.Bounds;
        c.Save();
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        // The oval reaches half a mouth height below the rim, so after clipping only its rounded
        // top shows. For "open", 34 high with a share of 0.45, the tongue rises about 15 units
        // from the bottom.
        Ink.Oval(c, new SKRect(b.Left + b.Width * 0.12f, b.Bottom - b.Height * tongue, b.Right - b.Width * 0.12f, b.Bottom + b.Height * 0.5f), Tongue, Finish.None);
        c.Restore();
        // The outline comes last and outside the clip, so it keeps its full width and covers the
        // edge where the tongue was cut.
        Ink.Shape(c, mouth, SKColors.Transparent, Finish.Outline, Style.OutlineSmall, FaceLine);
    }

    /// <summary>The mouth held wide open for the toothbrush: both rows of teeth in view.</summary>
    private static void OpenTeeth(SKCanvas c)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(20, 20);
        mouth.QuadTo(100, 2, 180, 20);
        mouth.QuadTo(198, 120, 100, 134);
        mouth.QuadTo(2, 120, 20, 20);
        mouth.Close();
        Ink.Shape(c, mouth, MouthInside, Finish.None);
        c.Save();
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        Ink.Oval(c, new SKRect(44, 84, 156, 160), Tongue, Finish.None);
        // The teeth are drawn over the tongue and within the clip, so the lips trim whatever part
        // of a tooth reaches past them.
        foreach (CatTeeth.Tooth tooth in CatTeeth.Upper.Concat(CatTeeth.Lower))
            Ink.RoundRect(c, tooth.Rect, 8, Palette.Snow, Finish.Outline | Finish.Depth, Style.OutlineFine, Style.OutlineOf(Palette.Stone));
        c.Restore();
        Ink.Shape(c, mouth, SKColors.Transparent, Finish.Outline, Style.Outline, FaceLine);
    }
}
