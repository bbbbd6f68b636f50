/*
 * Guards the sharpness of the tooth close-up. It divides the camera's zoom by the detail each
 * shown sprite is painted at and also checks that the view stays within the sharp backdrop, which
 * must be hidden again on leaving.
 */
using System.Numerics;
using Home;
using Whiskers.Content.Painting;
using Whiskers.Platform.World;

namespace Whiskers.Game.Tests.Bathroom;

/// <summary>Tooth mode brings the camera close: what it shows must be painted fine enough to be seen that close.</summary>
public class ToothCloseUpTests
{
    // Seen at most this many times larger than painted, a picture still looks sharp.
    private const float MostMagnified = 1.5f;

    [Fact]
    public void Every_picture_the_close_up_shows_is_painted_fine_enough_for_it()
    {
        var b = new BathHarness();
        b.EnterToothMode();
        var camera = Camera.MainOf(b.Engine)!;
        // A smaller orthographic size means a closer view. At a zoom of 3, a sprite needs a detail
        // of at least 2 to stay within 1.5.
        float magnified = HomeScene.CameraSize / camera.OrthographicSize;
        Assert.True(magnified > 2.5f, $"the close-up only zooms {magnified:F1} times");

        var seen = b.Cat.sklAnm.Skeleton.Slots.Where(s => s.Attachment != null).Select(s => s.Attachment!.Sprite).Distinct().ToList();
        Assert.NotEmpty(seen);
        foreach (string sprite in seen)
        {
            float detail = SpriteCatalog.Default[sprite].Detail;
            Assert.True(magnified / detail <= MostMagnified, $"{sprite} is seen {magnified / detail:F1} times larger than it is painted");
        }

        // The backdrop: the camera's whole view lies on its sharp part.
        var close = b.House.Home.bgToothClose!;
        Assert.True(close.GameObject.ActiveInHierarchy, "the sharp part of the backdrop is hidden in the close-up");
        Assert.True(magnified / SpriteCatalog.Default[RoomArt.TeethClose].Detail <= MostMagnified);
        var centre = new Vector2(close.Transform.Position.X, close.Transform.Position.Y);
        // Dividing by 200 turns the painted size into half extents in world units: 100 pixels to a
        // unit, then half.
        var half = new Vector2(RoomArt.TeethCloseWidth, RoomArt.TeethCloseHeight) / 200f;
        float viewHalfHeight = camera.OrthographicSize, viewHalfWidth = viewHalfHeight * 1080f / 1920f;
        var eye = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        // On each axis, the camera's distance from the backdrop's centre plus half the view must
        // fit in half the backdrop, or an edge would show.
        Assert.True(MathF.Abs(eye.X - centre.X) + viewHalfWidth <= half.X && MathF.Abs(eye.Y - centre.Y) + viewHalfHeight <= half.Y,
            $"the view at {eye} reaches past the sharp backdrop at {centre} ± {half}");
    }

    [Fact]
    public void Leaving_tooth_mode_hides_the_sharp_backdrop_again()
    {
        var b = new BathHarness();
        b.EnterToothMode();
        b.House.Press("BathRoom.ButtonToothBack");
        b.House.Run(2f);
        Assert.False(b.House.Home.bgToothClose!.GameObject.ActiveInHierarchy);
    }
}
