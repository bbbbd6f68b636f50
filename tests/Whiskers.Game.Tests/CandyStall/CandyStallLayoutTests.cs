/*
 * Drives the candy stall to a chosen state through CandyStallFixture, then compares the boxes that
 * things cover on screen. Bounds turns a rect into its lowest and highest corner, Overlap compares
 * two such boxes, and Hold keeps a kitchen item pressed for a while. A box is a snapshot taken
 * when Bounds runs, so each test must reach its state before it measures.
 */
using System.Numerics;
using Do;
using Whiskers.Platform;

namespace Whiskers.Game.Tests.CandyStall;

/// <summary>What the player must see in the shop and the kitchen stays in sight.</summary>
public class CandyStallLayoutTests
{
    [Fact]
    public void While_the_stick_rolls_the_knob_and_the_swing_hint_stay_clear_of_it_and_of_the_pot()
    {
        var f = new CandyStallFixture();
        // Clearing first leaves exactly four apples in the list, whatever the fixture put there,
        // before the kitchen opens.
        f.Stall.candies.Clear();
        for (int i = 0; i < 4; i++) f.Stall.candies.Add(f.Shop.CandyData[(int)CandyType.Apple]);
        f.Stall.OpenKitchen();
        f.Run(2.5f);
        Hold(f, f.Kitchen.sugarItem, 3f);
        Hold(f, f.Kitchen.waterItem, 1.7f);
        f.Press("Kitchen.ButtonKnob");
        f.Run(6f);
        // Guards the checks below: without it, boxes would be measured on a stick that is not on
        // show.
        Assert.True(f.Kitchen.candy.GameObject.ActiveSelf, "the stick never came out to be rolled");
        var go = f.Kitchen.GameObject;
        var knob = Bounds(f.Kitchen.knob.RectTransform);
        var pot = Bounds(go.Find("Stove/Pot")!.RectTransform!);
        var texts = new List<Whiskers.Platform.UI.Text>();
        f.Engine.FindComponents(texts);
        // Single throws unless exactly one active text has this wording, so the test depends on
        // English being the language in use.
        var hint = texts.Single(t => t.IsActiveAndEnabled && t.Value == "Hold and swing left and right");
        var hintBox = Bounds(hint.RectTransform);
        var stick = f.Kitchen.candy.GameObject;
        // The hint is skipped because, as a child of the stick, it would be compared with its own
        // box and fail.
        foreach (var part in stick.Children.Where(c => c.ActiveSelf && c != hint.GameObject))
        {
            var box = Bounds(part.RectTransform!);
            Assert.False(Overlap(box, knob), $"the stick's {part.Name} covers the stove knob");
            Assert.False(Overlap(box, hintBox), $"the swing hint lies over the stick's {part.Name}");
        }
        Assert.False(Overlap(hintBox, pot), "the swing hint lies over the pot");
    }

    [Fact]
    public void The_shop_hint_sits_on_its_board_clear_of_the_stick()
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(Tanghulu.QuestType.Anything);
        var hint = Bounds(f.Shop.GameObject.Find("Hint")!.RectTransform!);
        var wood = Bounds(f.Shop.GameObject.Find("StickHolder/Wood")!.RectTransform!);
        var circle = Bounds(f.Shop.circle);
        Assert.False(Overlap(hint, wood) || Overlap(hint, circle), "the hint lies over the stick");
        var board = Whiskers.Content.Painting.StallRoomArt.Chalkboard;
        // Screen space is y up from the bottom; the board is measured from the top.
        Assert.InRange(hint.Min.X, board.Left, board.Right);
        Assert.InRange(hint.Max.X, board.Left, board.Right);
        // Subtracting from 1920 flips y, so the hint's upper edge Max.Y gives the smaller number:
        // 1500 becomes 420 from the top. The hint may rise up to 60 above the board's top edge.
        Assert.InRange(1920 - hint.Max.Y, board.Top - 60, board.Bottom);
        Assert.InRange(1920 - hint.Min.Y, board.Top - 60, board.Bottom);
    }

    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Vie)]
    public void No_comment_of_the_stream_reaches_the_sticks(Language language)
    {
        var f = new CandyStallFixture();
        Texts.Select(language);
        var data = f.Live.commentData;
        var row = f.Live.commentItems[0];
        // Measured once, since no frame runs inside the loop to move the sticks.
        var sticks = f.Live.liveStreamCandies.Select(s => Bounds(s.GameObject.RectTransform!)).ToList();
        foreach (string message in data.all.Concat(data.start).Concat(data.eat).Concat(data.eatAndFinish))
        {
            row.Show(new Tanghulu.Comment { message = message });
            var bubble = Bounds(row.contentRect);
            Assert.All(sticks, stick => Assert.True(bubble.Max.X < stick.Min.X, $"the comment \"{row.Message}\" reaches a stick"));
        }
    }

    /// <summary>
    /// The point is fixed before the press, so the release lands on the same spot even if the item
    /// moves meanwhile. The last 0.1 s gives the engine frames in which to handle the release.
    /// </summary>
    private static void Hold(CandyStallFixture f, Tanghulu.KitchenItem item, float seconds)
    {
        var at = CandyStallFixture.Centre(item.Transform);
        f.Engine.Input.Press(at);
        f.Run(seconds);
        f.Engine.Input.Release(at);
        f.Run(0.1f);
    }

    /// <summary>
    /// Taking the extremes of all four corners also works for a turned rect: (0,1), (1,2), (2,1),
    /// (1,0) give (0,0) to (2,2). Such a box is larger than the shape itself.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: 0..10 and
    /// 10..20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
