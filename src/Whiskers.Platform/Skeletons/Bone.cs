using System.Numerics;

namespace Whiskers.Platform.Skeletons;

/// <summary>
/// A bone's pose on one skeleton: local values relative to its parent, and the world matrix. Reading or
/// writing any of them first makes the pose its skeleton owes (see <see cref="Skeleton"/>), so they always
/// read as if the skeleton had been posed at once.
/// </summary>
public sealed class Bone
{
    // The pose itself; the animation state writes these while it makes a pose, without asking for one.
    internal float PoseX, PoseY, PoseRotation, PoseScaleX, PoseScaleY;
    internal Matrix3x2 PoseWorld = Matrix3x2.Identity;

    internal Bone(Skeleton skeleton, BoneData data, Bone? parent)
    {
        Skeleton = skeleton;
        Data = data;
        Parent = parent;
        SetSetupRaw();
    }

    public Skeleton Skeleton { get; }
    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;

    public float X { get => Posed().PoseX; set => Posed().PoseX = value; }
    public float Y { get => Posed().PoseY; set => Posed().PoseY = value; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get => Posed().PoseRotation; set => Posed().PoseRotation = value; }
    public float ScaleX { get => Posed().PoseScaleX; set => Posed().PoseScaleX = value; }
    public float ScaleY { get => Posed().PoseScaleY; set => Posed().PoseScaleY = value; }

    /// <summary>From this bone's space to the skeleton's space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldMatrix => Posed().PoseWorld;

    /// <summary>The bone's origin in the skeleton's space (design pixels, y up).</summary>
    public Vector2 WorldPosition => Posed().PoseWorld.Translation;

    public Matrix3x2 LocalMatrix => Posed().LocalMatrixRaw;

    public void SetToSetupPose()
    {
        Skeleton.EnsurePosed();
        SetSetupRaw();
    }

    internal void SetSetupRaw()
    {
        PoseX = Data.X;
        PoseY = Data.Y;
        PoseRotation = Data.Rotation;
        PoseScaleX = Data.ScaleX;
        PoseScaleY = Data.ScaleY;
    }

    private Matrix3x2 LocalMatrixRaw =>
        Matrix3x2.CreateScale(PoseScaleX, PoseScaleY)
        * Matrix3x2.CreateRotation(PoseRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(PoseX, PoseY);

    // Parents are updated first (the bone list is parent-first).
    internal void UpdateWorldRaw() => PoseWorld = Parent == null ? LocalMatrixRaw : LocalMatrixRaw * Parent.PoseWorld;

    private Bone Posed()
    {
        Skeleton.EnsurePosed();
        return this;
    }

    public override string ToString() => Name;
}
