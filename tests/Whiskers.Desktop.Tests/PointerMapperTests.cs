/*
 * Feeds window pointer states through a PointerMapper into a real Engine and checks what the
 * engine's input then reports. Make gives each test its own pair, and every mapper.Read is
 * followed by engine.Update before the input is checked. With the shared Box, a window point (x,
 * y) inside the picture becomes ((x − 270) × 2, (960 − y) × 2) on the screen.
 */
using System.Numerics;
using Whiskers.Desktop.Input;
using Whiskers.Desktop.Window;
using Whiskers.Platform;

namespace Whiskers.Desktop.Tests;

public class PointerMapperTests
{
    // A 1080 × 960 window: the picture is 540 × 960 at x 270, half the design scale.
    private static readonly Letterbox Box = Letterbox.Fit(1080, 960, 1080, 1920);

    private static (Engine engine, PointerMapper mapper) Make()
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        return (engine, new PointerMapper(engine.Input));
    }

    [Fact]
    public void PressInsideThePictureIsAFingerAtScreenPixels()
    {
        var (engine, mapper) = Make();
        mapper.Read(Box, windowActive: true, mouseDown: true, new Vector2(540, 480), false, default);
        engine.Update(1 / 60f);
        Assert.True(engine.Input.WentDown);
        Assert.Equal(new Vector2(540, 960), engine.Input.Position);
    }

    [Fact]
    public void PressOnTheBarsIsIgnored()
    {
        var (engine, mapper) = Make();
        // The picture spans x 270 to 810, so x 100 is on the left bar; clamping alone would make
        // this a press at (0, 960).
        mapper.Read(Box, true, mouseDown: true, new Vector2(100, 480), false, default);
        engine.Update(1 / 60f);
        Assert.False(engine.Input.IsPressed);
    }

    [Fact]
    public void DragLeavingTheWindowStaysHeldAtTheEdgeAndReleasesThere()
    {
        var (engine, mapper) = Make();
        mapper.Read(Box, true, true, new Vector2(540, 480), false, default);
        engine.Update(1 / 60f);
        // Unclamped this would be (2460, 2320); a drag begun inside the picture is held to the
        // corner (1080, 1920) instead.
        mapper.Read(Box, true, true, new Vector2(1500, -200), false, default);
        engine.Update(1 / 60f);
        Assert.True(engine.Input.IsPressed);
        Assert.Equal(new Vector2(1080, 1920), engine.Input.Position);
        mapper.Read(Box, true, false, new Vector2(1500, -200), false, default);
        engine.Update(1 / 60f);
        Assert.True(engine.Input.WentUp);
        Assert.Equal(new Vector2(1080, 1920), engine.Input.Position);
    }

    [Fact]
    public void LosingFocusWhileHeldReleasesWhereThePointerWas()
    {
        var (engine, mapper) = Make();
        mapper.Read(Box, true, true, new Vector2(540, 480), false, default);
        engine.Update(1 / 60f);
        // The position passed here would map to (0, 1920), so the assert below shows that the
        // release uses the last held point.
        mapper.Read(Box, windowActive: false, mouseDown: true, new Vector2(0, 0), false, default);
        engine.Update(1 / 60f);
        Assert.True(engine.Input.WentUp);
        Assert.Equal(new Vector2(540, 960), engine.Input.Position);
        Assert.False(mapper.IsHeld);
    }

    [Fact]
    public void AFingerWinsOverTheMouse()
    {
        var (engine, mapper) = Make();
        // The mouse is up at a point that maps to (60, 1900), while the finger maps to (810, 480).
        mapper.Read(Box, true, mouseDown: false, new Vector2(300, 10), touchDown: true, new Vector2(675, 720));
        engine.Update(1 / 60f);
        Assert.True(engine.Input.WentDown);
        Assert.Equal(new Vector2(810, 480), engine.Input.Position);
    }
}
