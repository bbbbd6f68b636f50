/*
 * Runs a round of the puzzle: the tray of three pieces, dragging, placing, scoring and the end of
 * the game. PointerDown picks a piece, PointerDrag moves it and previews the tiles and lines it
 * would fill, and PointerUp either sends it back or places it, refills the tray and tests whether
 * any piece still fits. BlockBoard holds the state and the rules, while _tileSprites only mirrors
 * it, so each change to the selection or the lines is paired with a change of the renderers. The
 * renderers are updated before the board's lists are cleared, because the loops read those lists.
 */
using System.Globalization;
using System.Numerics;
using Do;
using Home;
using Manager;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.World;

namespace BlockPuzzle;

public sealed partial class GameController
{
    public const float MoveTime = 0.1f;
    public const float ScoreCountTime = 0.25f;
    public const float FloatAbove = 2f;
    /// <summary>
    /// Half the side of the square around a tray place that accepts a press. The places are 3.5
    /// apart, so neighbouring squares overlap, and PointerDown settles which one is meant.
    /// </summary>
    public const int TrayReach = 3;
    public const int PreviewOrder = -8;

    public static readonly Vector3 itemScale = new(0.6f, 0.6f, 1f);
    public static readonly Color selectColor = Color.White.WithAlpha(0.6f);
    public static readonly Vector2 TextPosition = new(0, 2);

    /// <summary>
    /// The piece at index k stands at _itemPositions[k]; removing one shifts the later pieces to
    /// the left when SortItem runs.
    /// </summary>
    private readonly List<BlockItem> _items = new();
    private readonly List<Vector2> _itemPositions = [new(-3.5f, -5f), new(0f, -5f), new(3.5f, -5f)];
    private int _id;
    private BlockColor _color = BlockColor.Blue;
    private BlockItem? _selectItem;
    private Transform? _selectItemTransform;
    private BlockBoard _board = new(8);
    private SpriteRenderer[,] _tileSprites = new SpriteRenderer[0, 0];
    private int _score;
    /// <summary>
    /// The number on screen, which trails _score while the count runs.
    /// </summary>
    private int _scoreShow;
    /// <summary>
    /// The flight of a piece to the pointer or back to the tray. While it is set, PointerDrag does
    /// nothing.
    /// </summary>
    private Tween? _tween;
    private Action? _tweenDone; // made once: a piece is picked up and put back many times a game
    private Tween? _scoreTween;

    public BlockBoard Board => _board;
    public IReadOnlyList<BlockItem> Items => _items;
    public BlockItem? SelectItem => _selectItem;
    public int Score => _score;
    public int ScoreShown => _scoreShow;
    public bool IsOver => final.GameObject.ActiveSelf;
    public IReadOnlyList<Vector2> ItemPositions => _itemPositions;
    public SpriteRenderer TileSprite(int column, int row) => _tileSprites[column, row];

    /// <summary>
    /// Lays out n by n tiles centred on the board: for n = 8, half is 3.5 and the columns run from
    /// -3.5 to 3.5. Tiles are children of the board in column order and are reused from one size to
    /// the next, so going from 8 to a larger board creates only those from index 64 on.
    /// </summary>
    private void CreateBoard(int n)
    {
        _board = new BlockBoard(n);
        _tileSprites = new SpriteRenderer[n, n];
        float half = (n - 1) / 2f;
        var children = board.GameObject.Children;
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                var local = new Vector3(-half + i, -half + j, 0f);
                string name = "Tile " + i + "-" + j;
                int index = j + n * i;
                SpriteRenderer sprite;
                if (index < children.Count)
                {
                    // A reused tile keeps its old sprite, tint and active flag. ClearGame hides
                    // all of the board's children, and Show sets all three before a tile is seen
                    // again.
                    var child = children[index];
                    child.Name = name;
                    child.Transform.LocalPosition = local;
                    sprite = child.GetComponent<SpriteRenderer>()!;
                }
                else
                {
                    var child = board.GameObject.CreateChild(name);
                    child.Transform.LocalPosition = local;
                    child.SetActive(false);
                    sprite = child.AddComponent<SpriteRenderer>();
                    sprite.Sprite = icons[0];
                    sprite.Color = selectColor;
                    sprite.SortingOrder = PreviewOrder;
                }
                _tileSprites[i, j] = sprite;
            }
        }
        board.Position = new Vector3(BlockBoard.Centre, 0f);
    }

    private void OfferTray()
    {
        for (int k = 0; k < _itemPositions.Count; k++) CreateItem();
        SortItem();
    }

    /// <summary>
    /// Adds a piece at the end of the tray without placing it, so SortItem has to follow. It is
    /// marked as fitting until CheckResultNewItem has tested it.
    /// </summary>
    private void CreateItem()
    {
        var item = BlockPoolManager.Instance!.GetRandomBlockItem().GetComponent<BlockItem>()!;
        _items.Add(item);
        // Activating it marks it as taken; otherwise a second draw of the same shape could return
        // the same object.
        item.GameObject.SetActive(true);
        item.Transform.LocalScale = itemScale;
        _color = BlockBoard.NextColor(_color, Engine.Random);
        item.SetColor(_color, icons[(int)_color], 0);
        item.Result(true);
    }

    private void SortItem()
    {
        for (int k = 0; k < _items.Count; k++) _items[k].Transform.Position = new Vector3(_itemPositions[k], 0f);
    }

    /// <summary>
    /// Empties tray and board for another round. Deactivating the pieces is what gives them back to
    /// their pools. The loop covers the board's children and not _tileSprites, so tiles left over
    /// from a larger board are hidden too.
    /// </summary>
    private void ClearGame()
    {
        KillTweens();
        _selectItem = null;
        _selectItemTransform = null;
        foreach (var item in _items) item.GameObject.SetActive(false);
        _items.Clear();
        foreach (var child in board.GameObject.Children) child.SetActive(false);
        _board.Reset();
    }

    private void KillTweens()
    {
        _tween?.Kill(true);
        _tween = null;
        _scoreTween?.Kill();
        _scoreTween = null;
    }

    /// <summary>
    /// Picks the tray piece nearest to the press, unless one is already held, the play screen is
    /// hidden or the game is over. A piece that fits nowhere on the board cannot be picked.
    /// </summary>
    public void PointerDown(Vector2 p)
    {
        if (_selectItem != null || !play.ActiveSelf || IsOver) return;
        int found = -1;
        float best = float.MaxValue;
        for (int k = 0; k < _itemPositions.Count; k++)
        {
            float dx = MathF.Abs(_itemPositions[k].X - p.X), dy = MathF.Abs(_itemPositions[k].Y - p.Y);
            // The nearest place by x wins: a press at x = 2 is 2 from the middle place and 1.5
            // from the right one, so it takes the right one. On a tie, as at x = 1.75, the later
            // place wins.
            if (dx > TrayReach || dy > TrayReach || dx > best) continue;
            best = dx;
            found = k;
        }
        // A place emptied while the tray refills has no piece to pick.
        if (found < 0 || found >= _items.Count || !_items[found].IsResult) return;
        _id = found;
        _selectItem = _items[found];
        _selectItemTransform = _selectItem.Transform;
        _selectItem.SortingLayer(1);
        _tween?.Kill(true);
        // The piece floats 2 units above the pointer so that the finger does not cover it.
        // Clearing _tween at the end is what lets PointerDrag take over.
        _tween = _selectItemTransform.MoveTo(new Vector3(p.X, p.Y + FloatAbove, 0f), MoveTime).SetEase(Ease.OutSine).OnComplete(_tweenDone ??= () => _tween = null);
        _selectItemTransform.ScaleTo(1f, MoveTime).SetEase(Ease.OutSine);
        BlockAudioManager.Instance?.Play(BlockSoundType.PickUp);
    }

    public void PointerDrag(Vector2 p)
    {
        if (_selectItem == null || _selectItemTransform == null || _tween != null) return;
        _selectItemTransform.Position = new Vector3(p.X, p.Y + FloatAbove, 0f);
        var first = _selectItem.Tiles[0].Position;
        // Looks up the board tile under the first cell, not under the pointer. With that cell at
        // (-0.5, -1) from the pivot and the pointer at (1, -3), the point tested is (0.5, -2).
        var found = _board.FindTile(new Vector2(p.X + first.X, p.Y + FloatAbove + first.Y));
        if (found == null)
        {
            ClearSelectTiles();
            RevertCollectTileCheck();
            return;
        }
        // Still over the same tile, so the preview on show is right and need not be rebuilt for
        // each small movement.
        if (_board.SelectTiles.Count > 0 && _board.SelectTiles[0] == found) return;
        ClearSelectTiles();
        RevertCollectTileCheck();
        if (!_board.Select(found, _selectItem.Shape)) return;
        var sprite = icons[(int)_selectItem.Color];
        foreach (var tile in _board.SelectSpan) Show(tile, sprite, selectColor);
        // The lines are worked out from the tiles just selected, so this has to come after Select.
        // Their cells take the held piece's look until RevertCollectTileCheck gives them back
        // their own colours.
        _board.PreviewLines();
        foreach (var tile in _board.TotalSpan) Show(tile, sprite, selectColor);
    }

    public void PointerUp()
    {
        if (_selectItem == null || _selectItemTransform == null) return;
        var item = _selectItem;
        var itemTransform = _selectItemTransform;
        item.SortingLayer(0);
        // The previewed lines are undone before anything else, so that a piece sent back leaves
        // the board as it was and a placed one starts from an empty list of lines.
        RevertCollectTileCheck();
        _tween?.Kill(true);
        _selectItem = null;
        _selectItemTransform = null;
        // Nothing is selected, so the piece was never removed from _items and returns to its own
        // place, _id, at tray size.
        if (_board.SelectTiles.Count == 0)
        {
            _tween = itemTransform.MoveTo(new Vector3(_itemPositions[_id], 0f), MoveTime).SetEase(Ease.OutSine).OnComplete(_tweenDone ??= () => _tween = null);
            itemTransform.ScaleTo(itemScale, MoveTime).SetEase(Ease.OutSine);
            BlockAudioManager.Instance?.Play(BlockSoundType.Block);
            return;
        }
        // The reverse of the lookup in PointerDrag: a first tile at (0.5, -2) and an offset of
        // (-0.5, -1) put the pivot at (1, -1).
        var landing = _board.SelectTiles[0].Position - item.Tiles[0].Position;
        itemTransform.MoveTo(new Vector3(landing, 0f), MoveTime).SetEase(Ease.OutSine).OnComplete(item.landed ??= LandedCallback(item));
        foreach (var tile in _board.SelectSpan) _tileSprites[tile.Point.X, tile.Point.Y].Color = Color.White;
        // The order matters. Placing uses the selection, so that is cleared afterwards, and the
        // refilled tray is tested last, against a board whose full lines are already gone. Placing
        // the first of A, B, C leaves B, C and a new D.
        CollectTileResult(item);
        _board.ClearSelect();
        _items.Remove(item);
        CreateItem();
        SortItem();
        CheckResultNewItem();
        BlockAudioManager.Instance?.Play(BlockSoundType.PutDown);
    }

    // Made once per piece, in its own method: a lambda in PointerUp would make its captured piece on every release.
    private Action LandedCallback(BlockItem item) => () =>
    {
        // A quick replay may already have offered this object again.
        if (!_items.Contains(item)) item.GameObject.SetActive(false);
    };

    private void Show(Tile tile, Sprite sprite, Color tint)
    {
        var renderer = _tileSprites[tile.Point.X, tile.Point.Y];
        renderer.Sprite = sprite;
        renderer.Color = tint;
        renderer.GameObject.SetActive(true);
    }

    /// <summary>
    /// Hides the previewed tiles; the board's selection is cleared last because the loop walks it.
    /// </summary>
    private void ClearSelectTiles()
    {
        foreach (var tile in _board.SelectSpan)
        {
            var renderer = _tileSprites[tile.Point.X, tile.Point.Y];
            renderer.Color = selectColor;
            renderer.GameObject.SetActive(false);
        }
        _board.ClearSelect();
    }

    /// <summary>
    /// Restores sprite and tint but not the active flag, so callers hide selected tiles separately.
    /// </summary>
    private void RevertCollectTileCheck()
    {
        foreach (var tile in _board.TotalSpan)
        {
            var renderer = _tileSprites[tile.Point.X, tile.Point.Y];
            renderer.Sprite = icons[(int)tile.Color];
            renderer.Color = Color.White;
        }
        _board.ClearTotal();
    }

    /// <summary>
    /// Places the selected tiles, clears any full lines and scores the move. Each cleared cell gets
    /// an effect in the colour of the placed piece, whatever colour the cell had. Enable activates
    /// the effect at once, so the next turn of the loop gets another object from the pool.
    /// </summary>
    private void CollectTileResult(BlockItem item)
    {
        int cells = item.Tiles.Count;
        int lines = _board.Place(item.Color);
        int points = BlockBoard.Points(cells, _board.Size, lines);
        if (lines > 0)
        {
            var sprite = icons[(int)item.Color];
            foreach (var tile in _board.TotalSpan)
            {
                var renderer = _tileSprites[tile.Point.X, tile.Point.Y];
                renderer.Color = selectColor;
                renderer.GameObject.SetActive(false);
                BlockPoolManager.Instance?.GetPooledObject(BlockId.Effect)?.GetComponent<EffectCollect>()?.Enable(sprite, tile.Position);
            }
            _board.ClearTotal();
        }
        _score += points;
        BlockTextManager.Instance?.PlayText(string.Format(CultureInfo.InvariantCulture, "+{0}", points), TextPosition);
        ShowScore();
        if (lines > 0) Streak(lines);
    }

    private void Streak(int lines)
    {
        var (sound, shake, text) = StreakFeedback(lines);
        BlockAudioManager.Instance?.Play(sound);
        if (shake) mainCamera.Transform.ShakePosition(new Vector2(0.2f, 0.2f), 0.5f, 30f, 90f, fadeOut: true);
        if (text is { } id) BlockPoolManager.Instance?.GetPooledObject(id)?.SetActive(true);
    }

    /// <summary>The sound, the camera shake and the cheer for clearing <paramref name="lines"/> lines at once.</summary>
    public static (BlockSoundType Sound, bool Shake, BlockId? Text) StreakFeedback(int lines) => lines switch
    {
        <= 1 => (BlockSoundType.Streak1, false, null),
        2 => (BlockSoundType.Streak2, false, BlockId.TextCool),
        3 => (BlockSoundType.Streak3, true, BlockId.TextCool),
        4 => (BlockSoundType.Streak4, true, BlockId.TextAmazing),
        _ => (BlockSoundType.Streak5, true, BlockId.TextAmazing),
    };

    /// <summary>
    /// _score is final at once, and only the shown number counts up. A placement during a count
    /// starts the new one from the number on screen. When there is nothing to count up, the number
    /// is written directly.
    /// </summary>
    private void ShowScore()
    {
        if (_scoreShow < _score)
        {
            _scoreTween?.Kill();
            _scoreTween = Tween.Float(_scoreShow, _score, ScoreCountTime, v =>
            {
                // The cast drops the fraction, so 4.5 shows as 4; the completion step writes the
                // exact score.
                _scoreShow = (int)v;
                scoreText.Value = NumberText(_scoreShow);
            }).SetEase(Ease.Linear).OnComplete(() =>
            {
                _scoreShow = _score;
                scoreText.Value = NumberText(_scoreShow);
                _scoreTween = null;
                SaveBest();
            });
            return;
        }
        scoreText.Value = NumberText(_scoreShow);
        SaveBest();
    }

    private void SaveBest()
    {
        if (HighScore >= _score) return;
        HighScore = _score;
        highScoreText.Value = NumberText(_score);
    }

    /// <summary>
    /// Tests every piece without stopping at the first that fits, because each one needs its own
    /// result. The game ends only when none fits.
    /// </summary>
    private void CheckResultNewItem()
    {
        bool any = false;
        foreach (var item in _items)
        {
            bool fits = _board.Fits(item.Shape);
            item.Result(fits);
            any |= fits;
        }
        AudioManager.Instance?.Play(any ? 100L : 500L);
        if (!any) FinalGame();
    }

    internal void FinalGame()
    {
        GameManager.Instance?.QuestDailyExp(DailyType.ScoreBlockPuzzle200, _score, GameManager.ExpType.Replace);
        // From here IsOver is true and PointerDown ignores presses, even though the box appears
        // only after a second.
        final.GameObject.SetActive(true);
        int best = HighScore;
        // A score equal to the best counts as a win. This matters because SaveBest may already
        // have stored this very score as the best.
        if (_score < best)
        {
            AudioManager.Instance?.Play(SoundType.Lose);
            scoreFinalText.Value = NumberText(_score);
            highScoreFinalText.Value = NumberText(best);
        }
        else
        {
            AudioManager.Instance?.Play(SoundType.Win);
            HighScore = _score;
            // The board's own best says so too, even while its score is still counting up to this one.
            scoreFinalText.Value = highScoreFinalText.Value = highScoreText.Value = NumberText(_score);
        }
        foreach (var item in _items)
        {
            var t = item.Transform;
            // Each piece swells from its own current scale and returns to it, for example 0.6 to
            // 0.7 and back, half a second each way.
            var scale = t.LocalScale;
            t.ScaleTo(scale + new Vector3(0.1f, 0.1f, 0f), 0.5f).OnComplete(() => t.ScaleTo(scale, 0.5f));
        }
        var box = final.GameObject.Children[0].Transform;
        box.LocalScale = Vector3.Zero;
        box.ScaleTo(1f, 0.3f).SetDelay(1f);
        final.Alpha = 0f;
        // The fade waits the same second as the box and lasts as long, and the rating prompt is
        // offered only once the panel is fully visible.
        Tween.To(() => final.Alpha, a => final.Alpha = a, 1f, 0.3f).SetDelay(1f).SetTarget(final).OnComplete(OfferRating);
    }

    private static string NumberText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
