using Whiskers.Content.Painting;

namespace Whiskers.Content.Skeletons;

/// <summary>Every sprite the skeletons show: each skin's own parts, the shared face and props, the hats, the visitor.</summary>
public static class SkeletonArt
{
    /// <summary>The cat fills the screen, three times larger, while its teeth are brushed: its parts are painted twice as fine.</summary>
    public const float CloseUpDetail = 2f;

    public static IEnumerable<SpriteDefinition> Definitions() =>
        CatSkins.All.SelectMany(CatPartArt.Definitions).Select(d => d.WithDetail(CloseUpDetail))
            .Concat(CatFaceArt.Definitions().Select(d => d.WithDetail(CloseUpDetail)))
            .Concat(CatFxArt.Definitions().Select(d => CatFxArt.SeenClose(d.Name) ? d.WithDetail(CloseUpDetail) : d))
            .Concat(HatArt.Definitions())
            .Concat(VisitorArt.Definitions());

    /// <summary>What one skin adds to the shared sprites.</summary>
    public static IEnumerable<SpriteDefinition> ForSkin(string id) => CatPartArt.Definitions(CatSkins.Get(id));
}
