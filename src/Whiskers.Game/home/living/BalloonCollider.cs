using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.World;

namespace Home;

/// <summary>
/// The pin's target: a circle kept on the round part of the balloon in the cat's paw (slot "balloon"),
/// active only while the cat holds it.
/// </summary>
public sealed class BalloonCollider : Component
{
    public const string Slot = "balloon";
    public const string Attachment = "balloon";

    /// <summary>Rig units from the attachment's centre up to the middle of the round part, and its radius.</summary>
    public const float BodyRise = 95f;
    public const float BodyRadius = 80f;

    public SkeletonAnimation? skeleton;
    public CircleCollider2D circle = null!;

    protected override void LateUpdate() => Follow();

    /// <summary>Moves onto the balloon as the cat holds it now.</summary>
    public void Follow()
    {
        if (skeleton is not { IsValid: true } rig) return;
        var slot = rig.Skeleton.FindSlot(Slot);
        if (slot == null) return;
        var attachment = slot.Attachment ?? rig.Skeleton.GetAttachment(Slot, Attachment);
        if (attachment == null) return;
        var toWorld = slot.Bone.WorldMatrix * rig.SkeletonToWorld;
        var centre = Vector2.Transform(new Vector2(attachment.X, attachment.Y + BodyRise), toWorld);
        var edge = Vector2.Transform(new Vector2(attachment.X + BodyRadius, attachment.Y + BodyRise), toWorld);
        Transform.Position = new Vector3(centre, Transform.Position.Z);
        circle.Radius = Vector2.Distance(centre, edge);
    }
}
