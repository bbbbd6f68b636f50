/*
 * Paints the two full-screen backdrops of the candy stall and pairs each painter with its sprite
 * name. Definitions hands PaintShop and PaintKitchen to Of as delegates; when one runs, it calls
 * smaller helpers in turn, and they draw their furniture on the same canvas. The class keeps no
 * state between calls, so a picture depends on the constants and on the order of drawing: later
 * pieces cover earlier ones, and several raw edges are hidden that way. Chalkboard and StickFoot
 * give code outside the class the places on the shop picture where the hint and the stick belong.
 */
using SkiaSharp;
using static Whiskers.Content.Painting.SpriteDefinition;

namespace Whiskers.Content.Painting;

/// <summary>
/// The candy stall's back rooms, full screen behind their controls: the shop, where fruit and sweets wait
/// on shelves and crates and the stick stands in its block on the counter; and the kitchen, with its
/// shelf for the jar and the jug, the stove under the pot and a counter either side.
/// </summary>
public static class StallRoomArt
{
    public const string Shop = "stall/shop-room";
    public const string Kitchen = "stall/kitchen-room";

    /// <summary>Where the shop's chalkboard hangs: the hint is written on it.</summary>
    public static readonly SKRect Chalkboard = new(70, 660, 470, 980);

    /// <summary>The foot of the shop's stick, where its block stands on the back counter.</summary>
    public static readonly SKPoint StickFoot = new(690, 1240);

    private const float W = RoomArt.Width, H = RoomArt.Height;
    /// <summary>
    /// ShopCounterY is where the shop's wall ends and its front counter begins. BackCounterY is the
    /// top edge of the small back counter. StickFoot.Y has to stay above BackCounterY, because
    /// BackCounter stretches the stick's block between the two, here from 1230 to 1294.
    /// </summary>
    private const float ShopCounterY = 1480, BackCounterY = 1290;
    /// <summary>
    /// The side counters end exactly where the stove's body begins, so moving StoveLeft or
    /// StoveRight moves both. The knob plate and the top of the oven door have fixed heights in
    /// StoveFront and do not follow KitchenTopY.
    /// </summary>
    private const float KitchenTopY = 1340, StoveLeft = 190, StoveRight = 890, KitchenFloorY = 1780;

    internal static IEnumerable<SpriteDefinition> Definitions()
    {
        yield return Of(Shop, W, H, PaintShop);
        yield return Of(Kitchen, W, H, PaintKitchen);
    }

    /// <summary>
    /// Works from the wall forwards. The back counter comes after the crates because its top
    /// reaches x 850 and they start at 820, and the front counter comes last so that it covers the
    /// back counter's foot.
    /// </summary>
    private static void PaintShop(SKCanvas c)
    {
        Ink.Gradient(c, new SKRect(0, 0, W, ShopCounterY), Style.Lighter(Palette.Rose, 0.55f), Style.Lighter(Palette.Rose, 0.25f));
        // The stripes are 60 wide with gaps of 80. Their lower corners start to round at 1450,
        // which is just where the slab of ShopCounter begins, so the round ends vanish behind it
        // and the stripes seem to run on down.
        using (var stripe = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0x3C) })
            for (float x = 30; x < W; x += 140) c.DrawRoundRect(new SKRect(x, 180, x + 60, ShopCounterY), 30, 30, stripe);
        Awning(c, 0, 190);
        ChalkboardFrame(c, Chalkboard);
        CandyShelves(c, new SKRect(60, 1040, 470, 1440));
        FruitCrates(c, new SKRect(820, 640, 1050, 1440));
        BackCounter(c);
        ShopCounter(c);
    }

    // A scalloped awning in the stall's berry and cream.
    private static void Awning(SKCanvas c, float top, float bottom)
    {
        const float stripe = 90;
        // Runs one stripe beyond the canvas width, so the right edge is covered even if the width
        // is not a multiple of 90.
        for (int i = 0; i * stripe < W + stripe; i++)
        {
            var colour = i % 2 == 0 ? Palette.Berry : Palette.Cream;
            // The flat part stops 40 above the bottom and a circle of the same colour, as wide as
            // the stripe, finishes it. With a bottom of 190 the circle is centred at 150 and its
            // scallop hangs down to 195.
            Ink.FlatRect(c, new SKRect(i * stripe, top, (i + 1) * stripe, bottom - 40), colour);
            Ink.FlatCircle(c, i * stripe + stripe / 2, bottom - 40, stripe / 2, colour);
        }
        Ink.Line(c, 0, top + 6, W, top + 6, Style.OutlineOf(Palette.Berry), 12);
        // The shade under the awning starts just above the scallops' tips and fades to nothing 40
        // below the awning's bottom, so it has to be drawn over both the scallops and the wall.
        Ink.Gradient(c, new SKRect(0, bottom - 4, W, bottom + 40), Style.Shadow.WithAlpha(0x40), Style.Shadow.WithAlpha(0));
    }

    private static void ChalkboardFrame(SKCanvas c, SKRect r)
    {
        // The two cords run up to one nail 110 above the writing area. The nail covers their upper
        // ends and the frame, drawn after them, meets their lower ends.
        Ink.Line(c, r.MidX - 90, r.Top - 70, r.MidX, r.Top - 110, Palette.Walnut, 6);
        Ink.Line(c, r.MidX + 90, r.Top - 70, r.MidX, r.Top - 110, Palette.Walnut, 6);
        Ink.Circle(c, r.MidX, r.Top - 110, 10, Palette.Gold, Finish.Solid, 3);
        Ink.RoundRect(c, new SKRect(r.Left - 18, r.Top - 70, r.Right + 18, r.Bottom + 18), 26, Palette.Walnut, Finish.Raised, Style.Outline);
        // The board is 52 taller than the given rectangle at the top, so writing placed inside
        // Chalkboard keeps a margin under the frame.
        var board = new SKRect(r.Left, r.Top - 52, r.Right, r.Bottom);
        Ink.RoundRect(c, board, 16, new SKColor(0x3E, 0x5C, 0x4C), Finish.Outline, Style.OutlineSmall, new SKColor(0x2A, 0x40, 0x34));
        // Smudges of old chalk and a little drawn stick in the corner.
        Ink.FlatCircle(c, board.Left + 80, board.Bottom - 60, 46, Palette.White.WithAlpha(0x14));
        Ink.FlatCircle(c, board.Right - 120, board.Top + 50, 60, Palette.White.WithAlpha(0x10));
        Ink.Line(c, board.Right - 50, board.Bottom - 24, board.Right - 50, board.Bottom - 110, Palette.Cream.WithAlpha(0xB0), 4);
        // Three chalk rings sit above the drawn stick. Their centres are 26 apart and their radius
        // is 12, so they stay separate; the transparent fill lets the board show through them.
        // They lie inside the writing area, at its lower right.
        for (int i = 0; i < 3; i++)
            Ink.Circle(c, board.Right - 50, board.Bottom - 120 - i * 26, 12, SKColors.Transparent, Finish.Outline, 4, Palette.Rose.WithAlpha(0xC0));
        Ink.RoundRect(c, new SKRect(board.Left + 30, board.Bottom - 6, board.Left + 110, board.Bottom + 8), 6, Palette.Cream, Finish.Solid, 2);
    }

    // Two shelves of glass jars full of round sweets.
    private static void CandyShelves(SKCanvas c, SKRect r)
    {
        // One row of colours for each shelf and one column for each place in the sequence. The
        // loops below count to fixed limits, so a further shelf needs a further row here.
        SKColor[][] sweets =
        [
            [Palette.Berry, Palette.Butter, Palette.Mint],
            [Palette.Sky, Palette.Rose, Palette.Honey],
        ];
        for (int shelf = 0; shelf < 2; shelf++)
        {
            // Floor is the line the jars stand on: for the shop's rectangle, which starts at 1040,
            // the shelves come at 1210 and 1410.
            float floor = r.Top + 170 + shelf * 200;
            for (int j = 0; j < 3; j++)
            {
                float x = r.Left + 20 + j * 130;
                var jar = new SKRect(x, floor - 140, x + 110, floor);
                // The six sweets form two rows of three, the second row 30 higher, so sweets of
                // radius 15 rest on each other. Adding j shifts the colours by one from jar to
                // jar: the second jar on the upper shelf shows Butter, Mint, Berry in both rows.
                for (int k = 0; k < 6; k++)
                    Ink.Circle(c, jar.Left + 24 + (k % 3) * 31, jar.Bottom - 24 - (k / 3) * 30, 15, sweets[shelf][(k + j) % 3], Finish.Solid, 3);
                // The glass is translucent and goes over the sweets, which then look as if they
                // were inside it.
                Ink.RoundRect(c, jar, 28, Palette.White.WithAlpha(0x70), Finish.Outline | Finish.Highlight, Style.OutlineSmall, Palette.Pool);
                Ink.RoundRect(c, new SKRect(jar.Left + 10, jar.Top - 20, jar.Right - 10, jar.Top + 6), 10, shelf == 0 ? Palette.Berry : Palette.Walnut, Finish.Solid, Style.OutlineFine);
            }
            Ink.RoundRect(c, new SKRect(r.Left, floor, r.Right, floor + 26), 10, Palette.Oak, Finish.Raised, Style.OutlineSmall, Palette.Walnut);
        }
    }

    // Wooden crates of fruit stacked on the right, heaped above their front boards.
    private static void FruitCrates(SKCanvas c, SKRect r)
    {
        (SKColor fruit, SKColor? leaf, float size)[] kinds = [(Palette.Berry, Palette.Sage, 30), (Palette.Honey, Palette.Sage, 30), (Palette.Dusk, null, 20)];
        for (int i = 0; i < 3; i++)
        {
            // Crates are built from the bottom up. With a bottom of 1440 they stand at 1440, 1180
            // and 920; each is 150 high, so 110 is left above a crate for its heap of fruit.
            float bottom = r.Bottom - i * 260;
            var crate = new SKRect(r.Left, bottom - 150, r.Right, bottom);
            var (fruit, leaf, size) = kinds[i];
            Ink.RoundRect(c, new SKRect(crate.Left + 10, crate.Top - 30, crate.Right - 10, crate.Bottom), 14, Style.Darker(Palette.Oak, 0.25f), Finish.None);
            for (int row = 0; row < 2; row++)
            {
                // The lower row of four is drawn first and the upper row of five overlaps it.
                int count = row == 0 ? 4 : 5;
                for (int k = 0; k < count; k++)
                {
                    // Spreads the fruit evenly between 30 from the left and 30 from the right. In
                    // a crate 230 wide the steps are about 56.7 for four and 42.5 for five. A
                    // count of one would divide by zero.
                    float step = (crate.Width - 60) / (count - 1);
                    float fx = crate.Left + 30 + k * step, fy = crate.Top + 20 - row * size * 1.1f;
                    Ink.Circle(c, fx, fy, size, fruit, Finish.Solid, 3);
                    // Leaves go only on the upper row, and a kind whose leaf is null gets none.
                    if (leaf is { } l && row == 1) Ink.Oval(c, new SKRect(fx + 2, fy - size - 12, fx + 20, fy - size + 4), l, Finish.Solid, 2);
                }
            }
            // The front board starts 30 below the crate's top and is painted after the fruit, so
            // it cuts off the lower part of the heap and makes the fruit sit in the crate.
            var front = new SKRect(crate.Left, crate.Top + 30, crate.Right, crate.Bottom);
            Ink.RoundRect(c, front, 14, Palette.Oak, Finish.Solid, Style.OutlineSmall, Palette.Walnut);
            for (int k = 1; k < 3; k++) Ink.Line(c, front.Left + 8, front.Top + k * 40, front.Right - 8, front.Top + k * 40, Palette.Walnut.WithAlpha(0xA0), 5);
        }
    }

    // The little counter at the back where the stick stands upright in its block.
    private static void BackCounter(SKCanvas c)
    {
        var top = new SKRect(540, BackCounterY, 850, BackCounterY + 34);
        Ink.FloorShadow(c, 695, BackCounterY + 180, 150, 16);
        Ink.RoundRect(c, new SKRect(560, BackCounterY + 20, 830, BackCounterY + 180), 16, Style.Lighter(Palette.Oak, 0.1f), Finish.Solid, Style.OutlineSmall, Palette.Walnut);
        Ink.RoundRect(c, top, 12, Palette.Walnut, Finish.Raised, Style.OutlineSmall);
        // The block follows StickFoot, but the counter under it has fixed sides from 540 to 850,
        // so a new StickFoot.X must leave the block, 112 wide, between them. It sinks 4 into the
        // counter top so that no gap shows.
        var block = new SKRect(StickFoot.X - 56, StickFoot.Y - 10, StickFoot.X + 56, BackCounterY + 4);
        Ink.RoundRect(c, block, 14, Palette.Oak, Finish.Solid, Style.OutlineSmall, Palette.Walnut);
        // The hole's lower rim lies on StickFoot.Y, so a stick ending at that point seems to stand
        // in it.
        Ink.Oval(c, new SKRect(StickFoot.X - 20, StickFoot.Y - 16, StickFoot.X + 20, StickFoot.Y), Palette.Cocoa, Finish.None);
    }

    private static void ShopCounter(SKCanvas c)
    {
        // The slab runs 20 past both sides of the canvas, which keeps its rounded ends and side
        // outlines out of the picture.
        Ink.RoundRect(c, new SKRect(-20, ShopCounterY - 30, W + 20, ShopCounterY + 12), 14, Palette.Walnut, Finish.Raised, Style.OutlineSmall);
        Ink.Gradient(c, new SKRect(0, ShopCounterY + 12, W, H), Palette.Oak, Style.Darker(Palette.Oak, 0.12f));
        for (float x = 90; x < W; x += 180) Ink.Line(c, x, ShopCounterY + 20, x, H, Style.Darker(Palette.Oak, 0.18f).WithAlpha(0x90), 5);
        // The ribbon goes over the board seams, and its dots are centred on its middle line, 60
        // below ShopCounterY.
        Ink.FlatRect(c, new SKRect(0, ShopCounterY + 40, W, ShopCounterY + 80), Palette.Berry);
        for (float x = 0; x < W; x += 60) Ink.FlatCircle(c, x + 30, ShopCounterY + 60, 8, Palette.Cream);
    }

    private static void PaintKitchen(SKCanvas c)
    {
        Ink.Gradient(c, new SKRect(0, 0, W, 900), Style.Lighter(Palette.Butter, 0.6f), Style.Lighter(Palette.Butter, 0.35f));
        // Ten rows of dots, from y 40 to 850. Odd rows start at 60 instead of 0, half the spacing
        // of 120, which gives a staggered pattern.
        using (var dot = new SKPaint { IsAntialias = true, Color = Palette.Honey.WithAlpha(0x38) })
            for (int row = 0; row * 90 < 900; row++)
                for (float x = row % 2 * 60; x < W + 60; x += 120) c.DrawCircle(x, 40 + row * 90, 8, dot);
        var tiles = new SKRect(0, 900, W, KitchenTopY);
        Ink.FlatRect(c, tiles, Palette.Mint);
        var grout = Style.Lighter(Palette.Mint, 0.55f);
        // Grout lines fall every 70 from 900, so the last tile row, from 1320 to 1340, is cut
        // short. The counter slabs and the hob, drawn later, cover it.
        for (float y = tiles.Top; y < tiles.Bottom; y += 70) Ink.Line(c, 0, y, W, y, grout, 4);
        for (float x = 0; x < W; x += 70) Ink.Line(c, x, tiles.Top, x, tiles.Bottom, grout, 4);
        // This rail hides the joint at 900 between wallpaper and tiles.
        Ink.RoundRect(c, new SKRect(-20, 888, W + 20, 912), 8, Palette.Sage, Finish.Solid, Style.OutlineSmall);
        Ladles(c, 30, 150, 470);
        Clock(c, 1000, 560);
        Ink.RoundRect(c, new SKRect(130, 830, 460, 862), 10, Palette.Oak, Finish.Raised, Style.OutlineSmall, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(620, 830, 950, 862), 10, Palette.Oak, Finish.Raised, Style.OutlineSmall, Palette.Walnut);
        // Brackets stand 40 in from each end of the two shelves above, so they have to move with
        // the shelves.
        foreach (float x in new[] { 170f, 420f, 660f, 910f })
            Ink.RoundRect(c, new SKRect(x - 10, 862, x + 10, 900), 6, Palette.Walnut, Finish.Solid, 3);
        Ink.Gradient(c, new SKRect(0, KitchenFloorY, W, H), Palette.Cream, Palette.Sand);
        for (float x = 0; x < W; x += 120)
            Ink.FlatRect(c, new SKRect(x, KitchenFloorY, x + 60, H), Palette.Sand.WithAlpha(0x90));
        SideCounter(c, new SKRect(-20, KitchenTopY, StoveLeft, KitchenFloorY), skewers: true);
        SideCounter(c, new SKRect(StoveRight, KitchenTopY, W + 20, KitchenFloorY), skewers: false);
        // The stove comes after the counters because its hob reaches 10 over each of them and its
        // body covers the inner ends of their slabs.
        StoveFront(c);
    }

    // A short rail of hanging spoons on the wall beside the jar.
    private static void Ladles(SKCanvas c, float left, float right, float y)
    {
        Ink.Line(c, left, y, right, y, Palette.Stone, 12);
        Ink.Circle(c, left, y, 10, Palette.Stone, Finish.Solid, 3, Palette.Dusk);
        Ink.Circle(c, right, y, 10, Palette.Stone, Finish.Solid, 3, Palette.Dusk);
        for (int i = 0; i < 2; i++)
        {
            float x = left + 35 + i * 50;
            // The handle ends 110 below the rail; both kinds of spoon start a little higher than
            // that and cover its end.
            Ink.Line(c, x, y, x, y + 110, Palette.Walnut, 8);
            if (i == 0) Ink.Oval(c, new SKRect(x - 22, y + 100, x + 22, y + 160), Palette.Walnut, Finish.Solid, 3);
            else Ink.Circle(c, x, y + 124, 22, Palette.Stone, Finish.Solid, 3, Palette.Dusk);
        }
    }

    private static void Clock(SKCanvas c, float x, float y)
    {
        Ink.Circle(c, x, y, 56, Palette.Cream, Finish.Raised, Style.OutlineSmall, Palette.Walnut);
        for (int i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y put mark 0 at the top and go clockwise, since y
            // grows downwards. Mark 3 gives a quarter turn, so it lands 40 to the right of the
            // centre.
            float a = i * MathF.PI / 6;
            Ink.FlatCircle(c, x + 40 * MathF.Sin(a), y - 40 * MathF.Cos(a), i % 3 == 0 ? 5 : 3, Palette.Cocoa);
        }
        Ink.Line(c, x, y, x, y - 32, Palette.Cocoa, 6);
        Ink.Line(c, x, y, x + 22, y + 8, Palette.Cocoa, 6);
        Ink.FlatCircle(c, x, y, 7, Palette.Berry);
    }

    /// <summary>
    /// The flag chooses the side as well as the props: true is for the counter left of the stove,
    /// false for the one on the right.
    /// </summary>
    private static void SideCounter(SKCanvas c, SKRect r, bool skewers)
    {
        Ink.RoundRect(c, r, 14, Palette.Oak, Finish.Solid, Style.OutlineSmall, Palette.Walnut);
        Ink.RoundRect(c, new SKRect(r.Left + 36, r.Top + 70, r.Right - 24, r.Bottom - 40), 14, Style.Lighter(Palette.Oak, 0.15f), Finish.Solid, Style.OutlineSmall, Palette.Walnut);
        // The knob and the props sit towards the stove, away from the end of the counter that runs
        // off the canvas. For the left counter, whose right edge is 190, the knob is at 140 and
        // the props are centred on 100.
        float knobX = skewers ? r.Right - 50 : r.Left + 50;
        Ink.Circle(c, knobX, r.MidY, 10, Palette.Gold, Finish.Solid, 3);
        Ink.RoundRect(c, new SKRect(r.Left - 6, r.Top - 20, r.Right + 6, r.Top + 10), 10, Palette.Stone, Finish.Raised, Style.OutlineSmall, Palette.Dusk);
        float mid = skewers ? r.Right - 90 : r.Left + 90;
        if (skewers)
        {
            // A cup of bare sticks waiting for fruit.
            for (int i = -2; i <= 2; i++) Ink.Line(c, mid + i * 10, r.Top - 20, mid + i * 14, r.Top - 140, Palette.Oak, 7);
            // The cup is painted over the sticks, so only their fanned upper 50 pixels show.
            Ink.RoundRect(c, new SKRect(mid - 40, r.Top - 90, mid + 40, r.Top - 18), 14, Palette.Rose, Finish.Solid, Style.OutlineSmall);
        }
        else
        {
            Ink.Circle(c, mid - 26, r.Top - 50, 26, Palette.Berry, Finish.Solid, 3);
            Ink.Circle(c, mid + 24, r.Top - 48, 24, Palette.Honey, Finish.Solid, 3);
            Ink.Circle(c, mid, r.Top - 76, 22, Palette.Sage, Finish.Solid, 3);
            // The bowl is a flat rim 140 wide closed by two mirrored curves. It follows the fruit
            // so that its front hides their undersides.
            using var bowl = new SKPath();
            bowl.MoveTo(mid - 70, r.Top - 40); bowl.LineTo(mid + 70, r.Top - 40);
            bowl.CubicTo(mid + 64, r.Top - 20, mid + 40, r.Top - 18, mid, r.Top - 18);
            bowl.CubicTo(mid - 40, r.Top - 18, mid - 64, r.Top - 20, mid - 70, r.Top - 40); bowl.Close();
            Ink.Shape(c, bowl, Palette.Lilac, Finish.Solid, Style.OutlineSmall);
        }
    }

    // The stove under the pot: a dark hob with its burner ring, a knob plate (the knob itself is a button) and an oven.
    private static void StoveFront(SKCanvas c)
    {
        var body = new SKRect(StoveLeft, KitchenTopY - 10, StoveRight, KitchenFloorY);
        Ink.FloorShadow(c, body.MidX, KitchenFloorY, 380, 26);
        Ink.RoundRect(c, body, 24, Palette.White, Finish.Solid, Style.Outline, Palette.Dusk);
        Ink.RoundRect(c, new SKRect(body.Left - 10, body.Top - 14, body.Right + 10, body.Top + 40), 16, Palette.Night, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        // A wide, low oval shows the round burner as seen from a shallow angle.
        Ink.Oval(c, new SKRect(body.MidX - 200, body.Top - 8, body.MidX + 200, body.Top + 26), Style.Lighter(Palette.Night, 0.15f), Finish.Outline, 4, Palette.Dusk);
        // The plate's middle height, 1520, and the body's middle, 540, fix the centre knob. A
        // button laid over that knob has to keep to the same point.
        var plate = new SKRect(body.Left + 40, 1450, body.Right - 40, 1590);
        Ink.RoundRect(c, plate, 20, Palette.Stone, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
        // The middle knob is the stove's button; its picture is drawn here too, for when the stove stands idle.
        foreach (float x in new[] { plate.Left + 80, body.MidX, plate.Right - 80 })
        {
            Ink.Circle(c, x, plate.MidY, 40, Palette.White, Finish.Solid, Style.OutlineSmall, Palette.Dusk);
            Ink.RoundRect(c, new SKRect(x - 7, plate.MidY - 30, x + 7, plate.MidY + 30), 6, Palette.Dusk, Finish.None);
        }
        var door = new SKRect(body.Left + 70, 1610, body.Right - 70, KitchenFloorY - 30);
        Ink.RoundRect(c, door, 18, Palette.Night.WithAlpha(0xC8), Finish.Outline, Style.OutlineSmall, Palette.Dusk);
        // The glow is laid over the dark door, otherwise the door would dull it.
        Ink.Glow(c, door.MidX, door.MidY + 10, 120, Palette.Honey.WithAlpha(0x60));
        Ink.Gloss(c, door.Left + 80, door.Top + 30, 40, 8, 0x60, -10);
        Ink.RoundRect(c, new SKRect(door.Left + 60, door.Top - 14, door.Right - 60, door.Top + 4), 8, Palette.Stone, Finish.Solid, Style.OutlineFine, Palette.Dusk);
    }
}
