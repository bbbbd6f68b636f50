namespace Whiskers.Platform.Skeletons;

/// <summary>
/// The bone half of a pose that an animation state made for a skeleton and nobody has needed yet: which
/// animation each track showed, at which time, and the crossfade. Bones always start from the setup pose,
/// so the pose depends on nothing else and may be made later, or never when a newer one replaces it.
/// </summary>
internal sealed class OwedBonePose
{
    private readonly List<Layer> _layers = new();

    private readonly record struct Layer(Animation Animation, float Time, Animation? From, float FromTime, float Alpha);

    public void Clear() => _layers.Clear();

    /// <summary>A track that shows <paramref name="animation"/>, crossfading from <paramref name="from"/> by <paramref name="alpha"/> when there is one.</summary>
    public void Add(Animation animation, float time, Animation? from, float fromTime, float alpha) =>
        _layers.Add(new Layer(animation, time, from, fromTime, alpha));

    /// <summary>Poses the bones, lower tracks first, and their world matrices.</summary>
    public void Make(Skeleton skeleton)
    {
        var bones = skeleton.Bones;
        for (int i = 0; i < bones.Length; i++) bones[i].SetSetupRaw();
        for (int i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (layer.From != null)
            {
                layer.From.ApplyBones(skeleton, layer.FromTime, 1f);
                layer.Animation.ApplyBones(skeleton, layer.Time, layer.Alpha);
                layer.From.MixOutUnkeyed(skeleton, layer.Animation, layer.Alpha);
            }
            else layer.Animation.ApplyBones(skeleton, layer.Time, 1f);
        }
        for (int i = 0; i < bones.Length; i++) bones[i].UpdateWorldRaw();
    }
}
