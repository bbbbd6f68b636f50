using System.Numerics;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// Makes the house cat: its skeleton in the world (100 design pixels a unit, the camera's scale), the face
/// and body colliders the house and the rooms cast against, the mouth and teeth markers, the visitor,
/// and the revival and announcement panels on a canvas of their own.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>Layer of the face collider (the home controller's face mask).</summary>
    public const int FaceLayer = 8;
    /// <summary>Layer of the body collider (food and soap reach the cat there).</summary>
    public const int BodyLayer = 9;
    /// <summary>Layer of the teeth collider (the tooth brush).</summary>
    public const int TeethLayer = 10;

    public static LayerMask FaceMask => LayerMask.GetMask(FaceLayer);
    public static LayerMask BodyMask => LayerMask.GetMask(BodyLayer);
    public static LayerMask TeethMask => LayerMask.GetMask(TeethLayer);

    /// <summary>Where the cat stands: between its feet, in world units below the screen's centre.</summary>
    public static readonly Vector2 Position = new(0f, -4.1f);
    /// <summary>The cat is drawn a little larger than its rig.</summary>
    public const float CatScale = 1.15f;
    /// <summary>Skin shown until the worn one has loaded (the loading screen still covers the house then).</summary>
    public const string FallbackAsset = "cat_PurpleBanana";
    public const string VisitorAsset = "visitor";

    private const float RigUnit = 0.01f;

    public static Character Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.CreateChild("Character");
        root.Transform.LocalPosition = new Vector3(Position, 0f);
        var character = root.AddComponent<Character>();

        var data = SkeletonLibrary.Current.Load(StartAsset());
        var setup = new Skeleton(data);
        BuildCat(root, character, data, setup);
        BuildMouth(root, character, setup);
        character.fxTooth = FxToothBuilder.Build(root, character);

        var canvas = CatPanelBuilder.BuildCanvas(parent.Scene);
        BuildVisitor(canvas, character);
        CatPanelBuilder.BuildRevival(canvas, character);
        CatPanelBuilder.BuildChangeState(canvas, character);
        return character;
    }

    // The worn skin when the pet state is up already, so the house need not swap rigs behind the loading screen.
    private static string StartAsset()
    {
        var game = GameManager.Instance;
        var body = game?.GetBody(game.CurrentBody);
        return body != null && !string.IsNullOrEmpty(body.asset) ? body.asset : FallbackAsset;
    }

    private static void BuildCat(GameObject root, Character character, SkeletonData data, Skeleton setup)
    {
        var cat = root.CreateChild("Cat");
        cat.Transform.LocalScale = new Vector3(CatScale, CatScale, 1f);
        var skeleton = cat.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        skeleton.AnimationName = Character.AnimIdle;
        skeleton.Loop = true;
        skeleton.Scale = RigUnit;
        skeleton.SortingOrder = 10;
        character.sklAnm = skeleton;

        // The head as a circle, the whole cat as a box, measured on the rig's setup pose.
        var head = setup.FindSlot("head")!;
        var headCentre = Vector2.Transform(new Vector2(head.Attachment!.X, head.Attachment.Y), head.Bone.WorldMatrix);
        var face = cat.CreateChild("Face");
        face.Layer = FaceLayer;
        face.Transform.LocalPosition = new Vector3(headCentre * RigUnit, 0f);
        face.AddComponent<CircleCollider2D>().Radius = MathF.Min(head.Attachment.Width, head.Attachment.Height) * 0.5f * RigUnit;

        var bounds = setup.ComputeBounds();
        var body = cat.CreateChild("Body");
        body.Layer = BodyLayer;
        var box = body.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(bounds.Center.X, bounds.Center.Y) * RigUnit;
        box.Size = new Vector2(bounds.Width, bounds.Height) * RigUnit;
    }

    private static void BuildMouth(GameObject root, Character character, Skeleton setup)
    {
        var tooth1 = BonePosition(setup, "teeth_1");
        var tooth2 = BonePosition(setup, "teeth_2");
        var middle = (tooth1 + tooth2) / 2f;

        var mouth = root.CreateChild("Mouth");
        mouth.Transform.LocalPosition = new Vector3(tooth1, 0f);
        character.mouth = mouth.Transform;

        var teeth = root.CreateChild("Teeth");
        teeth.Layer = TeethLayer;
        teeth.Transform.LocalPosition = new Vector3(middle, 0f);
        teeth.AddComponent<CircleCollider2D>().Radius = Vector2.Distance(tooth1, tooth2) * 0.6f;
        character.teeth = teeth.Transform;

        for (int spot = 1; setup.FindBone("tooth_spot_" + spot) != null; spot++)
        {
            var point = teeth.CreateChild("ToothPoint" + spot);
            point.Transform.LocalPosition = new Vector3(BonePosition(setup, "tooth_spot_" + spot) - middle, 0f);
            character.toothPoints.Add(point.Transform);
        }
    }

    // A bone of the setup pose in the character's own space (the cat's scale applied).
    private static Vector2 BonePosition(Skeleton setup, string bone) =>
        setup.FindBone(bone)!.WorldPosition * RigUnit * CatScale;

    /// <summary>Where the visitor stands until a room places it: right of the cat (in the bathroom it hops left and back).</summary>
    public static readonly Vector2 VisitorPosition = new(2.7f, -4.3f);

    // The visitor stands in the world beside the cat (the canvas is unused now), so the rooms' darkness falls on it too.
    private static void BuildVisitor(GameObject canvas, Character character)
    {
        var go = character.GameObject.Parent!.CreateChild("Visitor", isUi: false);
        go.Transform.LocalPosition = new Vector3(VisitorPosition, 0f);
        go.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var visitor = go.AddComponent<SkeletonAnimation>();
        visitor.SkeletonData = SkeletonLibrary.Current.Load(VisitorAsset);
        visitor.AnimationName = Character.IdleOf(GrimaceState.Living);
        visitor.Loop = true;
        visitor.Scale = RigUnit;
        visitor.SortingOrder = 12;
        character.grimaceAnim = visitor;
        go.SetActive(false);
    }
}
