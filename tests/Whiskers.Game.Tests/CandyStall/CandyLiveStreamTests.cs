/*
 * Checks the live stream's side of the stall: eating the finished sticks, the audience's gift
 * cards and the claim that ends a stream. The eating tests start in EatingWith, which accepts a
 * request and goes straight to the eating with a given stick, and then use Bite to drag pieces to
 * the cat's mouth. The gift tests reseed the engine's random source so that a known emoji is
 * drawn. The claim tests open the result panel by hand and script the advertisement's outcome.
 * Coins are compared with a count read just before the step under test.
 */
using System.Numerics;
using Do;
using Tanghulu;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.CandyStall;

public class CandyLiveStreamTests
{
    /// <summary>
    /// OpenShopWith comes first because it gets the request accepted, which the payment tests rely
    /// on. Then the stick is replaced, the shop is hidden by hand and the eating starts, with no
    /// kitchen in between.
    /// </summary>
    private static CandyStallFixture EatingWith(QuestType request, params CandyType[] stick)
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(request);
        f.Stall.candies.Clear();
        foreach (var kind in stick) f.Stall.candies.Add(f.Shop.CandyData[(int)kind]);
        f.Shop.GameObject.SetActive(false);
        f.Stall.LiveStreamMukbang();
        f.Run(0.5f);
        return f;
    }

    // Holds stick <paramref name="id"/> and brings its top piece to the cat's mouth, <paramref name="bites"/> times.
    private static void Bite(CandyStallFixture f, int bites, bool release = true, int id = 0)
    {
        var stick = f.Live.liveStreamCandies[id];
        // The grip lies 60 above the stick's centre. Only differences are added to it later, so
        // the exact spot does not matter as long as it hits the stick.
        var grip = CandyStallFixture.Centre(stick.Transform) + new Vector2(0, 60);
        f.Engine.Input.Press(grip);
        f.Engine.Frame(HomeFixture.Dt);
        for (int b = 0; b < bites; b++)
        {
            // Pieces are eaten from the end of the list, so the top one is at PiecesLeft - 1 and
            // must be looked up again for each bite. Asking for more bites than there are pieces
            // would index -1.
            var top = CandyStallFixture.Centre(stick.icons[stick.PiecesLeft - 1].Transform);
            var mouth = f.Stall.mainCamera.WorldToScreen(f.Stall.character.Mouth);
            // Moves the pointer by the gap between piece and mouth: with the piece at (300, 500)
            // and the mouth at (320, 700), the grip shifts by (20, 200).
            grip += mouth - top;
            f.Engine.Input.Move(grip);
            f.Run(2.5f);
        }
        // Without the release the stick stays in hand, so a caller can look at the state between
        // two bites.
        if (!release) return;
        f.Engine.Input.Release(grip);
        f.Engine.Frame(HomeFixture.Dt);
    }

    [Fact]
    public void When_the_sticks_come_out_the_viewers_talk_about_eating_not_about_what_to_make()
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        // Proves that the opening comments were on screen; without this the final check could pass
        // on a stream that never showed them.
        Assert.Contains(f.Live.Comments, c => f.Live.commentData.start.Contains(c.message));
        f.Stall.candies.Clear();
        f.Stall.candies.Add(f.Shop.CandyData[(int)CandyType.Apple]);
        f.Shop.GameObject.SetActive(false);
        f.Stall.LiveStreamMukbang();
        f.Run(3f);
        Assert.NotEmpty(f.Live.Comments);
        Assert.DoesNotContain(f.Live.Comments, c => f.Live.commentData.start.Contains(c.message));
    }

    [Fact]
    public void Only_the_first_matching_piece_pays_the_request()
    {
        // Eaten from the right: the star candy is no fruit and pays nothing, the next apple pays,
        // the chili does not match, and the last apple finds the request already paid.
        var f = EatingWith(QuestType.Fruit, CandyType.Apple, CandyType.Chili, CandyType.Apple, CandyType.StarCandy);
        int coins = GameUtils.Coin;
        Bite(f, 1, release: false);
        Assert.Equal(3, f.Live.liveStreamCandies[0].PiecesLeft);
        Assert.Equal(coins, GameUtils.Coin);
        Assert.Equal(LiveStream.State.Eat, f.Live.CurrentState);
        f.Engine.Input.Release();
        f.Engine.Frame(HomeFixture.Dt);
        Bite(f, 3);
        Assert.Equal(coins + LiveStream.QuestCoin, GameUtils.Coin);
        Assert.Equal(LiveStream.State.EatAndFinish, f.Live.CurrentState);
        Assert.True(f.Live.liveStreamQuest.IsComplete);
    }

    [Fact]
    public void A_stick_let_go_away_from_the_mouth_flies_home_and_keeps_its_bitten_pieces()
    {
        // The two heart candies are on top, so two bites remove exactly those and leave the
        // apples.
        var f = EatingWith(QuestType.Candy, CandyType.Apple, CandyType.Apple, CandyType.HeartCandy, CandyType.HeartCandy);
        int coins = GameUtils.Coin;
        Bite(f, 2);
        var stick = f.Live.liveStreamCandies[0];
        Assert.Equal(stick.anchoredPosition, ((Whiskers.Platform.RectTransform)stick.Transform).AnchoredPosition);
        Assert.Equal(2, stick.PiecesLeft);
        Assert.False(f.Live.IsDragging);
        // Heart candies do not count as candy for a request.
        Assert.Equal(coins, GameUtils.Coin);
    }

    [Fact]
    public void Eating_every_stick_opens_the_result_and_the_claim_pays_twenty_and_ends_at_the_stall()
    {
        var f = EatingWith(QuestType.Anything, CandyType.Apple, CandyType.Apple, CandyType.Apple, CandyType.Apple);
        Bite(f, 4);
        // Stick 0 is finished above; each remaining one is a copy with the same four pieces, so it
        // takes four bites as well.
        for (int s = 1; s < f.Live.liveStreamCandies.Count; s++) Bite(f, 4, id: s);
        f.Run(4f);
        Assert.True(f.Live.complete.ActiveSelf);
        // Read after the eating, so the request's own payment is already included and only the
        // claim is measured.
        int coins = GameUtils.Coin;
        f.Press("LiveStream.ButtonClaim");
        f.Run(3f);
        Assert.Equal(coins + LiveStream.ClaimCoin, GameUtils.Coin);
        Assert.Equal(LiveStream.State.Start, f.Live.CurrentState);
        Assert.False(f.Live.GameObject.ActiveSelf);
        Assert.True(f.Stall.btnLiveStream.ActiveSelf);
    }
}

public class CandyLiveStreamGiftTests
{
    // A seed whose first draw picks emoji number <paramref name="pick"/> of <paramref name="count"/>.
    private static int SeedPicking(int pick, int count)
    {
        // The search has no upper limit: it ends only when the pick is a number that Range(0,
        // count) can return.
        for (int seed = 1; ; seed++)
        {
            // This predicts ShowRandom only while its first draw is this same Range call, with
            // nothing else drawing between the reseed and the call.
            if (new Whiskers.Platform.GameRandom(seed).Range(0, count) == pick) return seed;
        }
    }

    private static Emoji StreamWithEmoji(out CandyStallFixture f)
    {
        f = new CandyStallFixture();
        f.Press("GameController.ButtonStartLiveStream");
        f.Run(0.5f);
        return f.Live.emoji;
    }

    [Theory]
    [InlineData(0, false)] // a heart is no gift
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void An_emoji_from_the_audience_that_is_not_a_heart_brings_a_gift_card(int pick, bool card)
    {
        var emoji = StreamWithEmoji(out var f);
        f.Engine.Random.Reseed(SeedPicking(pick, emoji.emojis.Count));
        emoji.ShowRandom();
        f.Run(0.3f);
        // Messages are reused, so the list also holds idle ones; those not free are the cards in
        // use.
        var shown = emoji.emojiMessages.Where(m => !m.IsFree).ToList();
        Assert.Equal(card ? 1 : 0, shown.Count);
        if (!card) return;
        var message = shown[0];
        Assert.Same(message, emoji.Message);
        Assert.Same(emoji.emojis[pick], message.gift.Sprite);
        Assert.Contains(message.icon.Sprite, f.Live.Icons);
        Assert.Equal(1f, message.group.Alpha, 3);
        Assert.Equal("sent a gift!", message.GameObject.GetComponentInChildren<Whiskers.Platform.UI.Text>()!.Value);

        // Three seconds later it floats away and is forgotten.
        f.Run(EmojiMessage.ShowTime);
        // With the 0.3 seconds above, the show time is over: the emoji has let go of the card,
        // which becomes free only after its way out.
        Assert.Null(emoji.Message);
        f.Run(EmojiMessage.OutTime + 0.1f);
        Assert.True(message.IsFree);
    }

    [Fact]
    public void A_new_gift_sends_the_card_on_screen_away()
    {
        var emoji = StreamWithEmoji(out var f);
        f.Engine.Random.Reseed(SeedPicking(1, emoji.emojis.Count));
        emoji.ShowRandom();
        // One second is well inside the show time, so the first card is still up when the second
        // gift arrives.
        f.Run(1f);
        var first = emoji.Message!;
        f.Engine.Random.Reseed(SeedPicking(2, emoji.emojis.Count));
        emoji.ShowRandom();
        var second = emoji.Message!;
        Assert.NotSame(first, second);
        // No frame has run since the second gift, so the change of cards happens within the call
        // itself. The first card is leaving but not yet free.
        Assert.False(first.IsShowing);
        Assert.True(second.IsShowing);
        f.Run(EmojiMessage.OutTime + 0.1f);
        Assert.True(first.IsFree);
        Assert.False(second.IsFree);
    }
}

public class CandyLiveStreamClaimTests
{
    [Theory]
    [InlineData(true, LiveStream.ClaimAdsCoin)]
    [InlineData(false, 0)]
    public void The_video_claim_pays_its_bonus_only_when_watched_and_always_returns_to_the_stall(bool watched, int paid)
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        f.Shop.GameObject.SetActive(false);
        f.Stall.LiveStreamMukbang();
        // The outcome has to be scripted before the button asks for the video.
        f.House.Ads.Script(watched ? AdOutcome.Success : AdOutcome.Cancel);
        // Opening the panel by hand makes its button available without eating the sticks first.
        f.Live.complete.SetActive(true);
        int coins = GameUtils.Coin;
        f.Press("LiveStream.ButtonClaimAds");
        f.Run(3f);
        Assert.Equal(coins + paid, GameUtils.Coin);
        Assert.False(f.Live.complete.ActiveSelf);
        Assert.False(f.Live.GameObject.ActiveSelf);
        Assert.True(f.Stall.top.Children[0].ActiveSelf);
    }
}
