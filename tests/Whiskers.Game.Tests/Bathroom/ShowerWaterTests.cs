/*
 * Checks that the running shower gives a visible stream of water. The test drags the shower head
 * over the cat through BathHarness, lets the particles build up, and measures how many there are
 * and how far they spread vertically. It then paints the drop sprite and the bathroom wall off
 * screen and compares their colours.
 */
using System.Numerics;
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Platform.World;
using Whiskers.Game.Tests.Home;

namespace Whiskers.Game.Tests.Bathroom;

public class ShowerWaterTests
{
    [Fact]
    public void While_the_shower_runs_a_stream_of_drops_falls_from_it_that_stands_out_against_the_tiles()
    {
        var bath = new BathHarness();
        bath.Grab(bath.Room.iconBath);
        var over = new Vector2(0.3f, 0.8f);
        for (int i = 0; i < 10; i++) bath.DragTo(Vector2.Lerp(new Vector2(1.5f, -5f), over, (i + 1) / 10f));
        bath.House.Run(0.6f);

        var water = bath.Room.particle.GetComponent<ParticleEmitter>()!;
        Assert.True(water.ParticleCount >= 40, $"only {water.ParticleCount} drops are falling");
        float top = float.MinValue, bottom = float.MaxValue;
        for (int i = 0; i < water.ParticleCount; i++)
        {
            var p = water.GetParticle(i).Position;
            top = MathF.Max(top, p.Y);
            bottom = MathF.Min(bottom, p.Y);
        }
        Assert.True(top - bottom >= 2f, $"the drops fall only {top - bottom:F1} units");

        // Each drop's clearest edge against the bathroom wall where it falls, as painted.
        using var drop = SpritePainter.Paint(SpriteCatalog.Default[water.Sprite!.Name], 1f);
        using var room = SpritePainter.Paint(SpriteCatalog.Default[RoomArt.Name("Basic", "Bathroom")], 0.5f);
        // World units become wall pixels: 100 per unit from the centre (540, 960), with y turned
        // downwards, then halved for the 0.5 scale. The point (0.3, 0.8) lands on pixel (285,
        // 440).
        var wall = room.GetPixel((int)((540 + 100 * over.X) * 0.5f), (int)((960 - 100 * over.Y) * 0.5f));
        double clearest = 0;
        for (int y = 0; y < drop.Height; y += 2)
            for (int x = 0; x < drop.Width; x += 2)
            {
                var c = drop.GetPixel(x, y);
                // Faint pixels would blend with the wall, so their own colour says little about
                // what is seen.
                if (c.Alpha < 200) continue;
                var tint = water.StartColorMin;
                var seen = new SKColor((byte)(c.Red * tint.R), (byte)(c.Green * tint.G), (byte)(c.Blue * tint.B));
                clearest = Math.Max(clearest, LabelContrastTests.Contrast(seen, wall));
            }
        Assert.True(clearest >= 2, $"a drop stands out from the wall at {clearest:F2}:1 at best");
    }
}
