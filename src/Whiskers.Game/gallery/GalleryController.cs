using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Gallery;

/// <summary>
/// The gallery's buttons: the tabs and the arrows and sounds of each page. Every button is bound to one of
/// these methods, so the driver can press them by name (<c>press GalleryController.ButtonNextPage</c>,
/// <c>press GalleryController.ButtonPlaySound 3</c>).
/// </summary>
public sealed class GalleryController : Component
{
    public SpriteShelf? spriteShelf;
    public SoundBoard? soundBoard;
    public SkeletonStage? skeletonStage;
    /// <summary>The page objects and tab images, in <see cref="GalleryTab"/> order.</summary>
    public GameObject[] panes = Array.Empty<GameObject>();
    public Image[] tabs = Array.Empty<Image>();

    public static GalleryController? Instance => InstanceSlot<GalleryController>.Value;

    public GalleryTab Tab { get; private set; }
    public SpriteShelf Sprites => spriteShelf!;
    public SoundBoard Sounds => soundBoard!;
    public SkeletonStage Skeletons => skeletonStage!;

    protected override void Awake()
    {
        InstanceSlot<GalleryController>.Set(this);
        ShowTab(GalleryTab.Sprites);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) InstanceSlot<GalleryController>.Set(null);
    }

    public void ShowTab(GalleryTab tab)
    {
        Tab = tab;
        for (int i = 0; i < panes.Length; i++)
        {
            bool selected = i == (int)tab;
            panes[i].SetActive(selected);
            tabs[i].Sprite = GalleryScene.TabSprite(selected);
        }
    }

    public void ButtonTab(GalleryTab tab) => ShowTab(tab);

    public void ButtonNextPage() => Sprites.ShowPage(Sprites.Page + 1);

    public void ButtonPreviousPage() => Sprites.ShowPage(Sprites.Page - 1);

    public void ButtonPlaySound(int index) => Sounds.Play(index);

    public void ButtonStopSound() => Sounds.Stop();

    public void ButtonNextSkeleton() => Skeletons.NextAsset(1);

    public void ButtonPreviousSkeleton() => Skeletons.NextAsset(-1);

    public void ButtonNextAnimation() => Skeletons.NextAnimation(1);

    public void ButtonPreviousAnimation() => Skeletons.NextAnimation(-1);
}
