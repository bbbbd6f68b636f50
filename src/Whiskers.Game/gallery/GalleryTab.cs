namespace Whiskers.Game.Gallery;

/// <summary>The gallery's pages, in the order of its tabs.</summary>
public enum GalleryTab
{
    Sprites,
    Sounds,
    Skeletons,
}
