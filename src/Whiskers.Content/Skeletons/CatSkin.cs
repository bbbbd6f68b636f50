using SkiaSharp;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// One skin of the wardrobe as the cat wears it: the fur under the costume, the costume's body and an
/// optional piece on the head. <see cref="Id"/> is the wardrobe's stored name of the skin.
/// </summary>
public sealed record CatSkin(string Id, CatCoat Coat, Action<SKCanvas, CatSkin> Costume, Action<SKCanvas>? Crest = null)
{
    public string Prefix => "cat/" + Id + "/";
    public string SpriteName(string part) => Prefix + part;
    public string AssetName => "cat_" + Id;
}
