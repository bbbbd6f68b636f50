/*
 * Plays the drawing game through key taps alone, on the full game that HungryFixture opens.
 * ArrowsTo searches the moves that ChickToward offers and returns the arrows to press, Tap sends
 * them, and the tests then compare the cursor, the chicks reached and the level's state. The
 * cursor has to be placed by a first arrow before any route can be worked out from it.
 */
using System.Numerics;
using Do;
using Hungry;
using Whiskers.Platform.Input;

namespace Whiskers.Game.Tests.Hungry;

/// <summary>The drawing game without a mouse: the arrows move a cursor over the chicks, Enter joins them, R starts over.</summary>
public sealed class HungryKeysTests
{
    private static readonly (Key Key, Vector2 Way)[] Arrows =
        [(Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX)];

    /// <summary>
    /// Two frames follow each tap, so the game has handled one key before the next is sent.
    /// </summary>
    private static void Tap(HungryFixture f, Key key)
    {
        f.Engine.Keyboard.Tap(key);
        f.Frames(2);
    }

    /// <summary>The arrows that take the cursor from its chick to <paramref name="target"/>; fails when none do.</summary>
    private static List<Key> ArrowsTo(GameController game, Chicken from, Chicken target)
    {
        // For each chick found, the chick it was reached from and the arrow that led there.
        var back = new Dictionary<Chicken, (Chicken, Key)>();
        var todo = new Queue<Chicken>([from]);
        var seen = new HashSet<Chicken> { from };
        while (todo.TryDequeue(out var at) && at != target)
        {
            foreach (var (key, way) in Arrows)
            {
                // Add returns false for a chick seen before, so the first way found is kept. As
                // the queue goes outward one move at a time, that way is also a shortest one.
                if (game.ChickToward(at, way) is not { } next || !seen.Add(next)) continue;
                back[next] = (at, key);
                todo.Enqueue(next);
            }
        }
        Assert.True(seen.Contains(target), $"no arrows lead from chick {from.Id} to chick {target.Id} on {game.CurrentLevel.Name}");
        var keys = new List<Key>();
        // Walks back from the target, putting each arrow in front. If Right leads from A to B and
        // Up from B to C, the list grows from [Up] to [Right, Up]. It stays empty when both chicks
        // are the same.
        for (var c = target; c != from; c = back[c].Item1) keys.Insert(0, back[c].Item2);
        return keys;
    }

    private static Chicken ChickOf(GameController game, int id) => game.Chickens.First(c => c.GameObject.ActiveSelf && c.Id == id);

    [Fact]
    public void Every_level_is_solved_with_the_keys_alone_and_Enter_goes_on_to_the_next()
    {
        var f = new HungryFixture();
        int levels = f.Game.data.Levels.Count;
        for (int i = 0; i < levels; i++)
        {
            var game = f.Game;
            var level = game.CurrentLevel;
            int[] order = Enumerable.Range(0, level.Points.Count).Concat(level.IsClosed ? [0] : []).ToArray();
            // On a fresh board the first arrow sets the cursor on chick 0, whatever its direction
            // on screen.
            Tap(f, Key.Right);
            Assert.Equal(0, game.Cursor!.Id);
            foreach (int id in order)
            {
                foreach (var key in ArrowsTo(game, game.Cursor!, ChickOf(game, id))) Tap(f, key);
                Assert.Equal(id, game.Cursor!.Id);
                Tap(f, Key.Enter);
            }
            Assert.True(game.IsOver, $"{level.Name} was not solved by the keys");
            Assert.Equal(i + 1, GameUtils.HungryLevel);
            f.WaitForWin();
            // A rating prompt is answered first, so that the Enter below goes to the win panel.
            f.DismissRating();
            Tap(f, Key.Enter);
            Assert.False(game.win.ActiveSelf, "Enter pressed Next");
        }
    }

    [Fact]
    public void Joining_a_chick_across_another_reaches_the_one_in_between_as_a_finger_would()
    {
        var f = new HungryFixture();
        var game = f.Game;
        // The first level is a row of three chicks: join the left one, then the right one straight away.
        var row = game.Chickens.Where(c => c.GameObject.ActiveSelf).OrderBy(c => c.Transform.Position.X).ToList();
        Assert.Equal(3, row.Count);
        Tap(f, Key.Right);
        Tap(f, Key.Enter);
        // The cursor passes over the middle chick without Enter, so only the join itself can add
        // that chick to the stroke.
        foreach (var key in ArrowsTo(game, game.Cursor!, row[2])) Tap(f, key);
        Tap(f, Key.Enter);
        Assert.Equal([row[0].Id, row[1].Id, row[2].Id], f.Reached());
    }

    [Fact]
    public void R_lifts_a_stroke_started_with_the_keys_and_the_mouse_cannot_draw_into_it()
    {
        var f = new HungryFixture(3);
        Tap(f, Key.Right);
        Tap(f, Key.Enter);
        var next = f.Game.Selects.Count;
        Assert.Equal(1, next);
        // A finger on another chick meanwhile is not part of the stroke.
        f.Down(f.Chick(2));
        f.Up();
        Assert.True(f.Game.IsKeyStroke);
        Assert.Single(f.Game.Selects);
        Tap(f, Key.R);
        Assert.Equal((false, 0, f.Game.Max), (f.Game.IsKeyStroke, f.Game.Selects.Count, f.Game.VisitsLeft));
    }
}
