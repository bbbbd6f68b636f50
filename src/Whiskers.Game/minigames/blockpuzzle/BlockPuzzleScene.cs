/*
 * Assembles the block puzzle's objects in code and hands their references to the GameController,
 * which then runs the game. Build makes the controller, its camera and its sprite lists first,
 * because the later steps read them: the pools take the first cell sprite and the screens take the
 * camera. The piece, effect and cheer templates are built once and copied by the pools. Texts and
 * sounds are wired into their own managers, which the controller reaches through their Instance.
 */
using System.Numerics;
using Do;
using Whiskers.Content.Painting;
using Whiskers.Content.Sounds;
using Whiskers.Platform;
using Whiskers.Platform.Audio;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using static Home.HomeLayout;

namespace BlockPuzzle;

/// <summary>
/// The block puzzle's scene: the board and the tray in the world, the pools of pieces and effects, the
/// puzzle's sound player, and over them the mode screen, the play screen's strip and the game-over panel.
/// </summary>
public static class BlockPuzzleScene
{
    public const float CameraSize = 10f;
    public const int BoardOrder = -10, EffectOrder = 5, TextOrder = 10;
    /// <summary>
    /// Starting sizes, not limits: a pool whose objects are all in use makes one more. Four
    /// separate rows cleared on a board of 8 need 32 effects, so a pool of 24 free ones grows by 8.
    /// </summary>
    private const int PiecesPerPool = 2, EffectsInPool = 24;

    private static readonly Color Backdrop = Color.FromHex("#FFE3C4");

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var game = scene.CreateObject("GameController").AddComponent<GameController>();
        game.mainCamera = SceneCamera.Create(scene, CameraSize, Backdrop);
        // The controller picks a sprite with icons[(int)color], so the order of
        // BlockPuzzleArt.Colors has to match the numbers of BlockColor.
        foreach (var (name, _) in BlockPuzzleArt.Colors) game.icons.Add(Sprite(BlockPuzzleArt.CellName(name)));
        // Both lists gain one entry per mode in the enum's value order, so the same index in each
        // belongs to the same mode.
        foreach (var mode in Enum.GetValues<GameController.Mode>())
        {
            int size = GameController.BoardSize(mode);
            game.modeIcons.Add(Sprite(BlockPuzzleArt.ModeName(size)));
            game.boardSprites.Add(Sprite(BlockPuzzleArt.BoardName(size)));
        }

        var boardRoot = scene.CreateObject("BoardRoot");
        var board = boardRoot.CreateChild("Board");
        game.board = board.Transform;
        game.boardBackground = board.AddComponent<SpriteRenderer>();
        game.boardBackground.SortingOrder = BoardOrder;
        boardRoot.SetActive(false);

        // The shared cell sprite is only the look a piece starts with; the controller colours each
        // piece when it is offered.
        BuildPools(scene, game.icons[0]);
        BuildTexts(scene);
        BuildAudio(scene);
        BlockPuzzleScreens.Build(scene, game);
        Home.RatePromptBuilder.Build(scene);
    }

    /// <summary>
    /// Fills the manager's source list, which has to happen before the manager's Start turns it
    /// into pools. Ids 0 to 26 are the pieces, so every id that GetRandomBlockItem can draw has a
    /// source here.
    /// </summary>
    private static void BuildPools(Scene scene, Sprite cell)
    {
        // The templates hang under an inactive object and serve only to be copied, so none of them
        // shows in the scene itself.
        var templates = scene.CreateObject("Templates");
        templates.SetActive(false);
        var manager = scene.CreateObject("BlockPoolManager").AddComponent<BlockPoolManager>();
        for (int id = 0; id < BlockShapes.OfferedCount; id++)
        {
            var template = Piece(templates, (BlockId)id, cell);
            manager.objectSources.Add(new ObjectSource { id = (BlockId)id, template = template, lenght = PiecesPerPool, state = PoolState.Instance });
        }
        manager.objectSources.Add(new ObjectSource { id = BlockId.Effect, template = Collect(templates, cell), lenght = EffectsInPool });
        manager.objectSources.Add(new ObjectSource { id = BlockId.TextCool, template = Cheer(templates, "TextCool", "blocks.cool", 1.5f), lenght = 1 });
        manager.objectSources.Add(new ObjectSource { id = BlockId.TextAmazing, template = Cheer(templates, "TextAmazing", "blocks.amazing", 1.6f), lenght = 1 });
    }

    // A piece centred on its pivot; its first cell's offset from the pivot is what the drag aims with.
    private static GameObject Piece(GameObject parent, BlockId id, Sprite cell)
    {
        var go = parent.CreateChild(id.ToString());
        var item = go.AddComponent<BlockItem>();
        item.id = id;
        var cells = BlockShapes.Of(id);
        // The middle of the cells' bounding box, not their average. For cells (0, 0), (1, 0), (0,
        // 1), (0, 2) it is (0.5, 1), so the first cell lies at (-0.5, -1) from the pivot.
        var centre = new Vector2((cells.Min(c => c.X) + cells.Max(c => c.X)) / 2f, (cells.Min(c => c.Y) + cells.Max(c => c.Y)) / 2f);
        for (int k = 0; k < cells.Count; k++)
        {
            var offset = new Vector2(cells[k].X, cells[k].Y) - centre;
            var child = go.CreateChild("Cell " + k);
            child.Transform.LocalPosition = new Vector3(offset, 0f);
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = cell;
            item.icons.Add(renderer);
            // Tiles keeps the order of the shape's cells. Entry 0 has to stay the first cell, as
            // the controller finds the board tile under the piece, and the landing place, from it.
            item.Tiles.Add(new Tile(cells[k], offset, false));
        }
        return go;
    }

    private static GameObject Collect(GameObject parent, Sprite cell)
    {
        var go = parent.CreateChild("Effect");
        var effect = go.AddComponent<EffectCollect>();
        var icon = go.CreateChild("Icon").AddComponent<SpriteRenderer>();
        icon.Sprite = cell;
        icon.SortingOrder = EffectOrder;
        effect.icon = icon;
        return go;
    }

    /// <summary>
    /// The root stays at the board's centre while EffectStreakText moves and scales the Content
    /// child. The shadow is a child of Content, so it follows the words, and it is drawn one order
    /// below them.
    /// </summary>
    private static GameObject Cheer(GameObject parent, string name, string words, float size)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(BlockBoard.Centre, 0f);
        var content = go.CreateChild("Content");
        var shadow = content.CreateChild("Shadow");
        shadow.Transform.LocalPosition = new Vector3(0.07f, -0.09f, 0f);
        AddText(shadow, words, size, Color.FromHex("#5C382A"), TextOrder);
        AddText(content, words, size, Color.FromHex("#FFCC4D"), TextOrder + 1);
        go.AddComponent<EffectStreakText>().content = content.Transform;
        return go;
    }

    /// <summary>
    /// The texts start inactive because PlayText takes an inactive one as free. At least one is
    /// required: when all are busy, the manager copies texts[0]. Their order, 12, puts them over
    /// the cheers at 10 and 11.
    /// </summary>
    private static void BuildTexts(Scene scene)
    {
        var manager = scene.CreateObject("BlockTextManager").AddComponent<BlockTextManager>();
        for (int i = 0; i < 3; i++)
        {
            var go = manager.GameObject.CreateChild("Text " + i);
            manager.texts.Add(AddText(go, "", 0.9f, Color.White, TextOrder + 2));
            go.SetActive(false);
        }
    }

    private static WorldText AddText(GameObject go, string value, float size, Color color, int order)
    {
        var text = go.AddComponent<WorldText>();
        Texts.Show(text, value);
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.SortingOrder = order;
        return text;
    }

    private static void BuildAudio(Scene scene)
    {
        var go = scene.CreateObject("BlockAudioManager");
        var audio = go.AddComponent<BlockAudioManager>();
        audio.soundSource = go.AddComponent<AudioSource>();
        var clips = GameSoundBank.Sounds.Group(SoundGroup.BlockPuzzle);
        // Clips are added in the enum's value order, so each sound's place in the list equals its
        // number, such as 2 for Block. A missing clip stops the build of the scene here.
        foreach (var type in Enum.GetValues<BlockSoundType>())
        {
            audio.sounds.Add(clips.TryGetValue(type.ToString(), out var clip)
                ? clip
                : throw new InvalidOperationException($"The block puzzle has no sound named {type}."));
        }
    }
}
