using Whiskers.Platform;

namespace Tanghulu;

/// <summary>Shows one object exactly while another is shown, for a piece that must not be the other's child.</summary>
public sealed class ShownWith : Component
{
    public GameObject target = null!;
    public GameObject follower = null!;

    protected override void LateUpdate()
    {
        bool shown = target.ActiveInHierarchy;
        if (follower.ActiveSelf != shown) follower.SetActive(shown);
    }
}
