/*
 * Names and paints the hat sprites. Kinds drives both sides: Definitions makes one sprite per
 * kind, and CatRig.Slots makes one attachment per kind in the hat slot, with both taking the
 * sprite's name from Sprite. A sprite's drawing goes through Paint, which picks the method for the
 * kind; Cap, Cone and Santa serve several kinds through their arguments. The drawings use y down
 * and are centred near x = 130, and each method layers its shapes from back to front.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// The hats of the wardrobe, 260 × 220, each standing on the head along y = 185. A hat's attachment is
/// "cat_hat/" + its skin name; the skin name is the hat kind's name in lower case. "None" has no picture.
/// </summary>
public static class HatArt
{
    /// <summary>
    /// CatRig uses Brim and Height to set the hat on its bone, so changing Brim shifts all the hats
    /// on the head. Of the drawings only Cone measures from it; the others have their heights
    /// written in.
    /// </summary>
    public const float Width = 260, Height = 220, Brim = 185;

    /// <summary>The hat kinds that are worn, in the order of the wardrobe's hat kinds (None, the first, left out).</summary>
    public static readonly string[] Kinds =
    [
        "Pumpkin", "Cap", "Pinwheel", "Magic", "Mario", "Noel", "Worker", "Police", "Conical",
        "Hair1", "Hair2", "Hair3", "Hair4", "Noel1Santa", "Noel2", "Noel3", "Noel4", "Noel5", "Noel6Goblin",
    ];

    /// <summary>
    /// Lower-cases by invariant rules, so the names are the same whatever the machine's culture:
    /// "Noel1Santa" becomes "noel1santa".
    /// </summary>
    public static string SkinName(string kind) => kind == "None" ? "" : kind.ToLowerInvariant();
    public static string Attachment(string kind) => "cat_hat/" + SkinName(kind);
    public static string Sprite(string kind) => "cat/hat/" + SkinName(kind);

    /// <summary>
    /// The sequence is lazy and builds new definitions each time it is enumerated. Each drawing
    /// callback keeps its own kind.
    /// </summary>
    public static IEnumerable<SpriteDefinition> Definitions() => Kinds.Select(kind => Of(Sprite(kind), Width, Height, c => Paint(c, kind)));

    private static void Paint(SKCanvas c, string kind)
    {
        // Matches the exact spelling in Kinds, not the lower-case skin name. A kind added there
        // without a case here gets a definition but throws when it is painted.
        switch (kind)
        {
            case "Pumpkin": Pumpkin(c); break;
            case "Cap": Cap(c, Palette.Pool, Palette.Butter, brimLeft: false); break;
            case "Mario": Cap(c, Palette.Holly, Palette.Holly, brimLeft: true); break;
            case "Pinwheel": Pinwheel(c); break;
            case "Magic": Cone(c, Palette.Grape, Palette.Gold, stars: true, tall: 170); break;
            case "Noel": Santa(c, Palette.Holly, 0); break;
            case "Noel1Santa": Santa(c, Palette.Holly, 1); break;
            case "Noel2": Antlers(c); break;
            case "Noel3": TopHat(c); break;
            case "Noel4": Wreath(c); break;
            case "Noel5": Santa(c, Palette.Pine, 2); break;
            case "Noel6Goblin": Cone(c, Palette.Sage, Palette.Holly, stars: false, tall: 160, bell: true); break;
            case "Worker": Helmet(c); break;
            case "Police": Police(c); break;
            case "Conical": Conical(c); break;
            case "Hair1": Curls(c, Palette.Butter); break;
            case "Hair2": Pigtails(c); break;
            case "Hair3": Mohawk(c); break;
            case "Hair4": Bob(c); break;
            default: throw new ArgumentException($"There is no hat '{kind}'.", nameof(kind));
        }
    }

    private static void Pumpkin(SKCanvas c)
    {
        Ink.Oval(c, new SKRect(50, 80, 210, 196), Palette.Honey, Finish.Solid, Style.OutlineSmall);
        // The ribs spread towards the foot: the one at x = 100 ends at 91 and the one at 160 ends
        // at 169.
        foreach (float x in (ReadOnlySpan<float>)[100, 160]) Ink.Line(c, x, 88, x + (x - 130) * 0.3f, 190, Style.Darker(Palette.Honey, 0.2f), 5);
        Ink.RoundRect(c, new SKRect(120, 52, 140, 90), 6, Palette.Pine, Finish.Solid, Style.OutlineSmall);
        using var eye1 = Shapes.RoundedPolygon([new SKPoint(96, 130), new SKPoint(116, 130), new SKPoint(106, 114)], 2);
        using var eye2 = Shapes.RoundedPolygon([new SKPoint(144, 130), new SKPoint(164, 130), new SKPoint(154, 114)], 2);
        Ink.Flat(c, eye1, Palette.Cocoa);
        Ink.Flat(c, eye2, Palette.Cocoa);
        using var grin = new SKPath();
        grin.MoveTo(100, 150);
        grin.QuadTo(130, 172, 160, 150);
        Ink.Stroke(c, grin, Palette.Cocoa, 6);
    }

    private static void Cap(SKCanvas c, SKColor crown, SKColor peak, bool brimLeft)
    {
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, and Close
        // draws the flat base through its middle at y = 158. The peak is drawn next and hides that
        // edge.
        dome.AddArc(new SKRect(56, 80, 204, 236), 180, 180);
        dome.Close();
        Ink.Shape(c, dome, crown, Finish.Solid, Style.OutlineSmall);
        // The two peaks mirror each other in the 260 wide picture: 150 to 250 on the right, 10 to
        // 110 on the left.
        float x0 = brimLeft ? 10 : 150, x1 = brimLeft ? 110 : 250;
        Ink.RoundRect(c, new SKRect(x0, 146, x1, 172), 13, peak, Finish.Solid, Style.OutlineSmall);
        Ink.Circle(c, 130, 80, 10, Style.Lighter(crown, 0.3f), Finish.Solid, 3);
        Ink.Line(c, 130, 90, 130, 156, Style.OutlineOf(crown), 3);
    }

    private static void Pinwheel(SKCanvas c)
    {
        using var dome = new SKPath();
        dome.AddArc(new SKRect(60, 100, 200, 240), 180, 180);
        dome.Close();
        Ink.Shape(c, dome, Palette.Butter, Finish.Solid, Style.OutlineSmall);
        Ink.Line(c, 130, 104, 130, 60, Palette.Cocoa, 6);
        SKColor[] blades = [Palette.Coral, Palette.Sky, Palette.Mint, Palette.Lilac];
        for (int i = 0; i < 4; i++)
        {
            // Save and Restore keep the turns from adding up, so the same blade is drawn at 20,
            // 110, 200 and 290 degrees around the hub at (130, 54). The hub's circle comes last
            // and covers the points where the blades meet.
            c.Save();
            c.RotateDegrees(i * 90 + 20, 130, 54);
            using var blade = Shapes.RoundedPolygon([new SKPoint(130, 54), new SKPoint(182, 40), new SKPoint(170, 70)], 6);
            Ink.Shape(c, blade, blades[i], Finish.Solid, Style.OutlineFine);
            c.Restore();
        }
        Ink.Circle(c, 130, 54, 7, Palette.Gold, Finish.Solid, 3);
    }

    private static void Cone(SKCanvas c, SKColor fill, SKColor trim, bool stars, float tall, bool bell = false)
    {
        // The tip leans 26 right of the middle and is measured up from the brim: tall 170 puts it
        // at y = 15, and 160 at y = 25. The trim is drawn afterwards, over the cone's base at 176.
        using var cone = Shapes.RoundedPolygon([new SKPoint(62, 176), new SKPoint(130 + 26, Brim - tall), new SKPoint(198, 176)], 10);
        Ink.Shape(c, cone, fill, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, new SKRect(44, 164, 216, 194), 14, trim, Finish.Solid, Style.OutlineSmall);
        if (stars)
            foreach ((float x, float y) in (ReadOnlySpan<(float, float)>)[(110, 130), (150, 96), (138, 148)])
            {
                using var star = Shapes.Star(x, y, 12, 5, 5, 2);
                Ink.Shape(c, star, Palette.Gold, Finish.None);
            }
        // Hangs on the leaning tip, so its x of 156 must follow the 130 + 26 used for the cone.
        if (bell) Ink.Circle(c, 156, Brim - tall + 4, 12, Palette.Gold, Finish.Solid, Style.OutlineFine);
    }

    /// <summary>
    /// The look picks the extras: 0 is plain, 1 has a larger bobble and a sprig of holly, and 2 has
    /// stripes.
    /// </summary>
    private static void Santa(SKCanvas c, SKColor fill, int look)
    {
        using var hat = new SKPath();
        hat.MoveTo(58, 176);
        hat.CubicTo(70, 80, 140, 40, 210, 70);
        hat.CubicTo(214, 100, 206, 140, 202, 176);
        hat.Close();
        Ink.Shape(c, hat, fill, Finish.Solid, Style.OutlineSmall);
        // Makes three stripes, at y = 100, 124 and 148, each rising by 8 to the right. No clip is
        // set, so their ends at x = 80 and 200 are what keeps them on the hat.
        if (look == 2)
            for (float y = 100; y < 170; y += 24) Ink.Line(c, 80, y + 8, 200, y, Palette.Snow.WithAlpha(0xC0), 8);
        // Covers the hat's lower edge at y = 176, so it has to come after the hat. The five radii
        // pair with the five centres by position.
        using var trim = Shapes.Puff([new(62, 182), new(100, 186), new(140, 186), new(180, 184), new(206, 180)], [20, 20, 20, 20, 18]);
        Ink.Shape(c, trim, Palette.Snow, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Stone));
        Ink.Circle(c, 214, 76, look == 1 ? 26 : 20, Palette.Snow, Finish.Solid, Style.OutlineSmall, Style.OutlineOf(Palette.Stone));
        if (look == 1)
        {
            Ink.Circle(c, 92, 160, 10, Palette.Holly, Finish.Solid, 3);
            using var leaf = Shapes.RoundedPolygon([new SKPoint(100, 160), new SKPoint(128, 146), new SKPoint(122, 166)], 4);
            Ink.Shape(c, leaf, Palette.Pine, Finish.Solid, 3);
        }
    }

    private static void Antlers(SKCanvas c)
    {
        using var band = new SKPath();
        // The arc runs from 190 to 350 degrees, evenly to both sides of the top at 270.
        band.AddArc(new SKRect(50, 130, 210, 250), 190, 160);
        // Stroking 16 wide in the dark colour and then 9 wide in the bright one leaves an outline
        // of 3.5 on each side.
        Ink.Stroke(c, band, Style.OutlineOf(Palette.Holly), 16);
        Ink.Stroke(c, band, Palette.Holly, 9);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var antler = new SKPath();
            // Mirrors the antler about x = 130: the left one stands at 68 and the right one at
            // 192, and each offset below is multiplied by side for the same reason.
            float x = 130 + side * 62;
            antler.MoveTo(x, 150);
            antler.QuadTo(x + side * 10, 90, x + side * 40, 40);
            // The branches are further strokes in the same path, so the dark pass is done for all
            // of them before the light one and no outline cuts across a fork.
            antler.MoveTo(x + side * 6, 110);
            antler.LineTo(x - side * 22, 76);
            antler.MoveTo(x + side * 22, 76);
            antler.LineTo(x + side * 56, 72);
            Ink.Stroke(c, antler, Style.OutlineOf(Palette.Walnut), 20);
            Ink.Stroke(c, antler, Palette.Walnut, 11);
        }
    }

    private static void TopHat(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(82, 60, 178, 178), 10, Palette.Night, Finish.Solid, Style.OutlineSmall);
        // Set in by 2 from the crown on both sides, which leaves the crown's outline in view. The
        // brim follows and covers the crown's foot.
        Ink.FlatRect(c, new SKRect(84, 136, 176, 156), Palette.Holly);
        Ink.RoundRect(c, new SKRect(48, 168, 212, 190), 11, Palette.Night, Finish.Solid, Style.OutlineSmall);
        Ink.Circle(c, 160, 146, 9, Palette.Pine, Finish.Solid, 3);
    }

    private static void Wreath(SKCanvas c)
    {
        for (int i = 0; i < 9; i++)
        {
            // Dividing by 8f spreads the nine leaves over the full 0 to 1; an integer division
            // would put the first eight on one spot. The leaves form an arch from (54, 176) over
            // (130, 146) to (206, 176).
            float t = i / 8f, x = 54 + t * 152, y = 176 - MathF.Sin(t * MathF.PI) * 30;
            using var leaf = Shapes.RoundedPolygon([new SKPoint(x - 18, y), new SKPoint(x, y - 16), new SKPoint(x + 18, y), new SKPoint(x, y + 12)], 6);
            Ink.Shape(c, leaf, i % 2 == 0 ? Palette.Pine : Palette.Sage, Finish.Solid, 3);
        }
        // The middle berry sits 8 higher than the other two to follow the arch. The exact
        // comparison with 130 works because x comes straight from the list.
        foreach (float x in (ReadOnlySpan<float>)[96, 130, 164]) Ink.Circle(c, x, x == 130 ? 144 : 152, 10, Palette.Holly, Finish.Solid, 3);
    }

    private static void Helmet(SKCanvas c)
    {
        using var dome = new SKPath();
        dome.AddArc(new SKRect(58, 76, 202, 240), 180, 180);
        dome.Close();
        Ink.Shape(c, dome, Palette.Butter, Finish.Solid, Style.OutlineSmall);
        // Hides the dome's flat base at y = 158. The ridge comes after it and starts at 70,
        // slightly above the dome's top at 76.
        Ink.RoundRect(c, new SKRect(40, 150, 220, 176), 12, Palette.Butter, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, new SKRect(118, 70, 142, 156), 10, Palette.Honey, Finish.Solid, 3);
    }

    private static void Police(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(64, 100, 196, 168), 20, Palette.Dusk, Finish.Solid, Style.OutlineSmall);
        // The flared top overlaps the cap's body, so it is drawn over it, and the badge goes over
        // both.
        using var top = Shapes.RoundedPolygon([new SKPoint(40, 110), new SKPoint(220, 110), new SKPoint(200, 70), new SKPoint(60, 70)], 16);
        Ink.Shape(c, top, Palette.Dusk, Finish.Solid, Style.OutlineSmall);
        Ink.RoundRect(c, new SKRect(66, 160, 194, 186), 10, Palette.Night, Finish.Solid, Style.OutlineSmall);
        using var badge = Shapes.Star(130, 122, 20, 10, 6, 3);
        Ink.Shape(c, badge, Palette.Gold, Finish.Solid, 3);
    }

    private static void Conical(SKCanvas c)
    {
        using var hat = Shapes.RoundedPolygon([new SKPoint(6, 178), new SKPoint(130, 60), new SKPoint(254, 178)], 10);
        Ink.Shape(c, hat, Palette.Sand, Finish.Solid, Style.OutlineSmall);
        // The rings widen in step with the sides of the cone: 100 to 160 at y = 89, 70 to 190 at
        // 118 and 40 to 220 at 147.
        for (int i = 1; i < 4; i++) Ink.Line(c, 130 - i * 30, 60 + i * 29, 130 + i * 30, 60 + i * 29, Style.Darker(Palette.Sand, 0.18f), 3);
        // The two strings run inwards to y = 210, below the brim line, so they hang down over the
        // head.
        Ink.Line(c, 60, 178, 96, 210, Palette.Coral, 4);
        Ink.Line(c, 200, 178, 164, 210, Palette.Coral, 4);
    }

    private static void Curls(SKCanvas c, SKColor hair)
    {
        // The last puff, at (130, 150), fills the hollow under the arch of the other five. Radii
        // pair with centres by position.
        using var curls = Shapes.Puff([new(70, 160), new(96, 128), new(130, 116), new(164, 128), new(190, 160), new(130, 150)], [28, 30, 32, 30, 28, 30]);
        Ink.Shape(c, curls, hair, Finish.Solid, Style.OutlineSmall);
        Ink.Circle(c, 180, 120, 16, Palette.Rose, Finish.Solid, 3);
    }

    private static void Pigtails(SKCanvas c)
    {
        SKColor hair = Palette.Walnut;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The bunches are centred on x = 30 and 230, so they reach from 2 to 258 and only just
            // fit the width of 260. Moving them outwards would push them over the edge.
            Ink.Oval(c, new SKRect(130 + side * 100 - 28, 120, 130 + side * 100 + 28, 200), hair, Finish.Solid, Style.OutlineSmall);
            Ink.Circle(c, 130 + side * 86, 132, 13, Palette.Rose, Finish.Solid, 3);
        }
        // Drawn after the bunches, so the fringe overlaps them where they meet.
        using var fringe = Shapes.Puff([new(84, 170), new(112, 156), new(148, 156), new(176, 170)], [26, 28, 28, 26]);
        Ink.Shape(c, fringe, hair, Finish.Solid, Style.OutlineSmall);
    }

    private static void Mohawk(SKCanvas c)
    {
        // The points alternate between spikes at y = 80, 40 and 84 and notches at 130; the foot at
        // 190 goes slightly below the brim line.
        using var crest = Shapes.RoundedPolygon([new SKPoint(96, 190), new SKPoint(104, 80), new SKPoint(122, 130), new SKPoint(130, 40), new SKPoint(142, 130), new SKPoint(160, 84), new SKPoint(166, 190)], 8);
        Ink.Shape(c, crest, Palette.Mint, Finish.Solid, Style.OutlineSmall);
    }

    private static void Bob(SKCanvas c)
    {
        using var bob = new SKPath();
        bob.MoveTo(40, 200);
        // The outer curve goes over the head and the inner one comes back, which leaves an arch
        // open at the bottom for the face. At the middle the hair reaches from y = 110 to 162.5,
        // and each end is 30 wide.
        bob.CubicTo(30, 80, 230, 80, 220, 200);
        bob.LineTo(190, 200);
        bob.CubicTo(180, 150, 80, 150, 70, 200);
        bob.Close();
        Ink.Shape(c, bob, Palette.Cocoa, Finish.Solid, Style.OutlineSmall);
        Ink.Gloss(c, 96, 120, 22, 8, 0x60, -20);
        using var bow = Shapes.Heart(172, 112, 40);
        Ink.Shape(c, bow, Palette.Berry, Finish.Solid, 3);
    }
}
