using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>Shows a hint on the pantry shelf while none of its places holds food.</summary>
public sealed class EmptyShelfHint : Component
{
    public GameObject hint = null!;
    public List<Image> places = new();

    protected override void LateUpdate()
    {
        bool empty = true;
        foreach (var place in places)
        {
            if (place.GameObject.ActiveSelf) { empty = false; break; }
        }
        if (hint.ActiveSelf != empty) hint.SetActive(empty);
    }
}
