/*
 * Measures the contrast of the house's labels without rendering the interface. Each test brings a
 * HomeFixture to a room or to tooth mode and hands it to AssertEveryLabelReads with the name of
 * the background sprite. For each visible label, LetterPoints picks sample points, Pixels.Under
 * composes the colour beneath each one, and Contrast compares it with the letter colour. The worst
 * point decides, and weak labels are reported together. Interface positions have y up, while
 * pictures are read with y down, so the reading code flips y.
 */
using System.Numerics;
using Home;
using Manager;
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Color = Whiskers.Platform.Graphics.Color;

namespace Whiskers.Game.Tests.Home;

/// <summary>
/// Every label of the house, in every room and theme, against what lies under its letters: the pictures of
/// the interface it sits on, over the room's own picture, as painted. Text must stand out at 4.5:1 or more.
/// </summary>
public class LabelContrastTests
{
    private const double Needed = 4.5;

    public static TheoryData<int, int> Rooms()
    {
        var data = new TheoryData<int, int>();
        // Passes indexes, not names, because the test needs them for the theme enum, the room
        // switch and the sprite name alike.
        for (int theme = 0; theme < RoomArt.Themes.Count; theme++)
            for (int room = 0; room < RoomArt.Rooms.Count; room++) data.Add(theme, room);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_label_of_the_house_reads_over_its_room(int theme, int room)
    {
        var f = new HomeFixture();
        f.Game.CurrentTheme = (Clothes.Data.ThemeType)theme;
        // Room 0 is entered by way of room 1, so that this case too goes through a switch into the
        // tested room after the theme is set.
        if (room != 0) f.Press("HomeManager.SwitchRoom", room);
        else { f.Press("HomeManager.SwitchRoom", 1); f.Press("HomeManager.SwitchRoom", 0); }
        // The need percentages show for two seconds after a room switch: look while they do.
        f.Run(1f);
        AssertEveryLabelReads(f, RoomArt.Name(RoomArt.Themes[theme], RoomArt.Rooms[room]));
    }

    [Fact]
    public void Every_label_of_tooth_mode_reads_on_its_strips()
    {
        var f = new HomeFixture();
        f.Press("HomeManager.SwitchRoom", 2);
        f.Press("BathRoom.ButtonToothMode");
        f.Run(2.5f);
        // Checked first, because otherwise the room's labels would be measured against the teeth
        // picture.
        Assert.True(f.Home.bathRoom.IsToothMode, "tooth mode did not open");
        AssertEveryLabelReads(f, RoomArt.Teeth);
    }

    private static void AssertEveryLabelReads(HomeFixture f, string roomSprite)
    {
        using var painter = new Pixels(roomSprite);

        var texts = new List<Text>();
        f.Engine.FindComponents(texts);
        // Failures are collected rather than asserted one by one, so a single run names each weak
        // label with its ratio.
        var weak = new List<string>();
        int checkedLabels = 0;
        foreach (var text in texts)
        {
            // Skips labels that are hidden, blank or less than half opaque, since they offer
            // nothing to read at this moment.
            if (!text.IsActiveAndEnabled || text.Value.Trim().Length == 0 || text.DrawColor.A < 0.5f) continue;
            if (IsInPanel(text.GameObject)) continue;
            checkedLabels++;
            double worst = double.MaxValue;
            foreach (var point in LetterPoints(text))
            {
                var under = painter.Under(text, point);
                // The letter colour is blended onto the background first, because a translucent
                // letter stands out less than its own colour suggests.
                worst = Math.Min(worst, Contrast(Opaque(text.DrawColor, under), under));
            }
            if (worst < Needed) weak.Add($"{text.GameObject.Path} \"{text.Value}\" {worst:F2}:1");
        }
        // Guards against an empty pass: if the search or the filters dropped nearly everything, no
        // label would be weak and the next assertion would hold for nothing.
        Assert.True(checkedLabels > 5, $"only {checkedLabels} labels were found");
        Assert.True(weak.Count == 0, "labels under 4.5:1: " + string.Join("; ", weak));
    }

    // The panels over the room carry their own opaque backgrounds; the house's strips and the rooms' buttons are checked.
    private static bool IsInPanel(GameObject go)
    {
        // Only the topmost object's name decides. A label under Canvas, BathRoomUi, Rooms, House
        // or a root ending in "Room" is checked, and one under another root counts as a panel's.
        for (var at = go; at != null; at = at.Parent)
            if (at.Parent == null && at.Name is not ("Canvas" or "BathRoomUi") && !at.Name.EndsWith("Room", StringComparison.Ordinal) && at.Name != "Rooms" && at.Name != "House") return true;
        return false;
    }

    // Points over the letters: a grid across the width the words take, in the middle half of the line's height.
    private static IEnumerable<Vector2> LetterPoints(Text text)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        text.RectTransform.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so their minimum and maximum give the box whichever of
        // them comes first.
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        var centre = (min + max) / 2;
        // Screen size per layout unit, which carries the measured text width and font size over to
        // the screen. The floor of 1 avoids dividing by a zero width.
        float scale = (max.X - min.X) / MathF.Max(1f, text.RectTransform.Size.X);
        // Only the first line is measured, and the width is capped at the box so that no point
        // falls beside it.
        float width = MathF.Min(max.X - min.X, TextMetrics.Width(text.Value.Split('\n')[0], text.FontSize, text.Bold) * scale);
        float height = text.FontSize * 0.35f * scale;
        var points = new List<Vector2>();
        // Takes the centres of seven equal columns on three rows. For words 140 wide, the columns
        // lie at -60, -40, -20, 0, 20, 40 and 60 from the centre.
        for (int i = 0; i < 7; i++)
            for (int j = -1; j <= 1; j++)
                points.Add(new Vector2(centre.X - width / 2 + width * (i + 0.5f) / 7, centre.Y + j * height / 2));
        return points;
    }

    private static SKColor Opaque(Color c, SKColor under) => Mix(under, c);

    /// <summary>
    /// Blends by the upper colour's alpha and returns an opaque result. SKColor channels run 0 to
    /// 255 and Color's 0 to 1, hence the factor 255: white at alpha 0.5 over black gives 127.5,
    /// rounded to 128.
    /// </summary>
    private static SKColor Mix(SKColor under, Color over)
    {
        float a = Math.Clamp(over.A, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(under.Red * (1 - a) + over.R * 255 * a),
            (byte)Math.Round(under.Green * (1 - a) + over.G * 255 * a),
            (byte)Math.Round(under.Blue * (1 - a) + over.B * 255 * a));
    }

    /// <summary>
    /// The order of the arguments does not matter, as the lighter one goes on top. Black against
    /// white gives 1.05 / 0.05 = 21, and equal colours give 1.
    /// </summary>
    internal static double Contrast(SKColor a, SKColor b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(SKColor c)
    {
        static double Channel(byte v)
        {
            double s = v / 255.0;
            // Undoes the sRGB curve, because the weighted sum below holds only for linear light.
            // The weights add up to 1, so white has luminance 1.
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.Red) + 0.7152 * Channel(c.Green) + 0.0722 * Channel(c.Blue);
    }

    /// <summary>Paints the pictures a label may lie on, once each, and reads them at a point of the screen.</summary>
    private sealed class Pixels : IDisposable
    {
        /// <summary>
        /// Pictures are painted at half size to save work. Lookups use fractions of the bitmap, so
        /// this does not shift the sampled spot.
        /// </summary>
        private const float Scale = 0.5f;
        private readonly Dictionary<string, SKBitmap> _painted = new();
        private readonly SKBitmap _room;

        public Pixels(string room) => _room = Paint(room);

        /// <summary>What shows at a screen point under a label: the room, then every picture among the label's forebears.</summary>
        public SKColor Under(Text text, Vector2 point)
        {
            // The room picture fills the 1080 x 1920 screen, so the point divided by the screen
            // size is its place in the picture, with y flipped.
            var colour = Read(_room, point.X / 1080f, 1f - point.Y / 1920f);
            var chain = new List<Image>();
            for (var go = text.GameObject.Parent; go != null; go = go.Parent)
            {
                var image = go.GetComponent<Image>();
                if (image != null && image.IsActiveAndEnabled && image.Sprite != null) chain.Add(image);
            }
            // The walk up from the label finds the nearest picture first, but blending must start
            // with the outermost one, which lies lowest.
            chain.Reverse();
            foreach (var image in chain)
            {
                if (!Inside(image, point, out var uv)) continue;
                var pixel = Read(Paint(image.Sprite!.Name), uv.X, uv.Y);
                var tint = image.DrawColor;
                // The tint multiplies the sprite's channels and its alpha, so a transparent part
                // of the sprite lets the colour below through.
                var over = new Color(pixel.Red / 255f * tint.R, pixel.Green / 255f * tint.G, pixel.Blue / 255f * tint.B, pixel.Alpha / 255f * tint.A);
                colour = Mix(colour, over);
            }
            return colour;
        }

        // Where the point falls on the picture, 0..1 across and down its sprite, slices kept at their size.
        private static bool Inside(Image image, Vector2 point, out Vector2 uv)
        {
            uv = default;
            Span<Vector2> corners = stackalloc Vector2[4];
            image.RectTransform.GetWorldCorners(corners);
            var min = Vector2.Min(corners[0], corners[2]);
            var max = Vector2.Max(corners[0], corners[2]);
            if (point.X < min.X || point.X > max.X || point.Y < min.Y || point.Y > max.Y) return false;
            var sprite = image.Sprite!;
            float scale = (max.X - min.X) / MathF.Max(1f, image.RectTransform.Size.X);
            // Back to the picture's own layout units, measured from its top-left corner, so that
            // they can be compared with the slice borders.
            float x = (point.X - min.X) / scale, y = (max.Y - point.Y) / scale;
            var size = image.RectTransform.Size;
            if (image.Type == ImageType.Sliced && !sprite.Border.IsEmpty)
            {
                x = Slice(x, size.X, sprite.Width, sprite.Border.Left, sprite.Border.Right);
                y = Slice(y, size.Y, sprite.Height, sprite.Border.Top, sprite.Border.Bottom);
                uv = new Vector2(x / sprite.Width, y / sprite.Height);
            }
            else uv = new Vector2(x / size.X, y / size.Y);
            return true;
        }

        /// <summary>
        /// Maps a position along a sliced side to the native sprite: the borders keep their size
        /// and the middle is stretched. With length 300, native 100 and borders of 20, position 10
        /// stays 10, 150 becomes 20 + 130 * 60 / 260 = 50, and 290 becomes 90. The small floor on
        /// the middle avoids dividing by zero when the borders fill the side.
        /// </summary>
        private static float Slice(float at, float length, float native, float low, float high)
        {
            if (at < low) return at;
            if (at > length - high) return native - (length - at);
            float middle = Math.Max(1e-3f, length - low - high);
            return low + (at - low) * (native - low - high) / middle;
        }

        /// <summary>
        /// Many labels and points share a sprite, so each one is painted on first use and kept by
        /// name until Dispose.
        /// </summary>
        private SKBitmap Paint(string name)
        {
            if (!_painted.TryGetValue(name, out var bitmap))
                _painted[name] = bitmap = SpritePainter.Paint(SpriteCatalog.Default[name], Scale);
            return bitmap;
        }

        private static SKColor Read(SKBitmap bitmap, float u, float v)
        {
            // A fraction of exactly 1 would land one pixel past the edge, so the index is clamped.
            int x = Math.Clamp((int)(u * bitmap.Width), 0, bitmap.Width - 1);
            int y = Math.Clamp((int)(v * bitmap.Height), 0, bitmap.Height - 1);
            var c = bitmap.GetPixel(x, y);
            return c;
        }

        public void Dispose()
        {
            foreach (var b in _painted.Values) b.Dispose();
            _room.Dispose();
        }
    }
}
