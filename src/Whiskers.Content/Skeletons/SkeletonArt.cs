using Whiskers.Content.Painting;

namespace Whiskers.Content.Skeletons;

/// <summary>Every sprite the skeletons show: each skin's own parts, the shared face and props, the hats, the visitor.</summary>
public static class SkeletonArt
{
    public static IEnumerable<SpriteDefinition> Definitions() =>
        CatSkins.All.SelectMany(CatPartArt.Definitions)
            .Concat(CatFaceArt.Definitions())
            .Concat(CatFxArt.Definitions())
            .Concat(HatArt.Definitions())
            .Concat(VisitorArt.Definitions());

    /// <summary>What one skin adds to the shared sprites.</summary>
    public static IEnumerable<SpriteDefinition> ForSkin(string id) => CatPartArt.Definitions(CatSkins.Get(id));
}
