/*
 * Runs the puzzle's score texts, cheers and sound player inside the loaded scene, reaching them
 * through their Instance singletons. BlockFixture opens the puzzle first, and Home.Run then
 * advances time so that effects can play out and switch themselves off. Being inactive is what
 * marks a text or cheer as free for reuse, so the tests check ActiveSelf after each run.
 */
using System.Numerics;
using BlockPuzzle;
using Do;

namespace Whiskers.Game.Tests.BlockPuzzle;

/// <summary>The puzzle's floating texts, cheers and sound player in the real scene.</summary>
public sealed class BlockEffectTests
{
    [Fact]
    public void Two_score_texts_within_a_second_use_two_objects_and_free_them_after_rising()
    {
        var f = new BlockFixture();
        var texts = BlockTextManager.Instance!;
        texts.PlayText("+4", new Vector2(0, 2));
        f.Home.Run(0.3f);
        texts.PlayText("+9", new Vector2(0, 2));
        // The first text is 0.3 seconds old and still active, so the second needs its own object.
        // Sorting by value keeps the check independent of the order in the list.
        var shown = texts.texts.Where(t => t.GameObject.ActiveSelf).ToList();
        Assert.Equal(["+4", "+9"], shown.Select(t => t.Value).OrderBy(v => v, StringComparer.Ordinal));
        Assert.True(shown.First(t => t.Value == "+4").Transform.Position.Y > 2.3f);
        f.Home.Run(1.1f);
        Assert.DoesNotContain(texts.texts, t => t.GameObject.ActiveSelf);
    }

    /// <summary>
    /// No frame runs between the calls, so no text is freed on the way. With held objects, the loop
    /// asks for held + 1 and only the last request has to add one.
    /// </summary>
    [Fact]
    public void More_texts_than_the_list_holds_grow_the_list_once()
    {
        var f = new BlockFixture();
        var texts = BlockTextManager.Instance!;
        int held = texts.texts.Count;
        for (int k = 0; k <= held; k++) texts.PlayText("+" + k, Vector2.Zero);
        Assert.Equal(held + 1, texts.texts.Count);
        Assert.Equal(held + 1, texts.texts.Count(t => t.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(BlockId.TextCool)]
    [InlineData(BlockId.TextAmazing)]
    public void A_cheer_plays_each_time_it_is_activated_and_hides_itself(BlockId id)
    {
        var f = new BlockFixture();
        var pools = BlockPoolManager.Instance!;
        var cheer = pools.GetPooledObject(id)!;
        var effect = cheer.GetComponent<EffectStreakText>()!;
        // The second round shows that the first left nothing behind: activation must count one
        // more play and start again from a small scale, and the pool must hand out the same hidden
        // object.
        for (int play = 1; play <= 2; play++)
        {
            int before = effect.Plays;
            cheer.SetActive(true);
            Assert.Equal(before + 1, effect.Plays);
            Assert.True(effect.content.LocalScale.X < 1f);
            f.Home.Run(EffectStreakText.PopTime + EffectStreakText.HoldTime + EffectStreakText.LeaveTime + 0.1f);
            Assert.False(cheer.ActiveSelf);
            Assert.Same(cheer, pools.GetPooledObject(id));
        }
    }

    /// <summary>
    /// The setting is written before the scene loads, because the player picks up its volume on
    /// opening. HomeFixture is used here since BlockFixture would already have loaded the puzzle in
    /// its constructor.
    /// </summary>
    [Theory]
    [InlineData(true, 0.7f, 0.7f)]
    [InlineData(false, 0.7f, 0f)]
    public void The_puzzle_sounds_take_the_sound_setting_when_it_opens(bool sound, float volume, float expected)
    {
        var home = new Home.HomeFixture();
        var audio = AudioManager.Instance!;
        audio.SoundVolume = volume;
        audio.Sound = sound;
        home.Engine.Scenes.Register(LoadingManager.SCENE_GAME_BLOCKPUZZLE, BlockPuzzleScene.Build);
        LoadingManager.Instance!.LoadScene(LoadingManager.SCENE_GAME_BLOCKPUZZLE);
        home.WaitLoad();
        var player = BlockAudioManager.Instance!;
        Assert.Equal(expected, player.soundSource.volume, 3);
        Assert.Equal(Enum.GetValues<BlockSoundType>().Length, player.sounds.Count);
        Assert.Equal(["PickUp", "PutDown", "Block", "Streak1", "Streak2", "Streak3", "Streak4", "Streak5"], player.sounds.Select(c => c.Name));
    }
}
