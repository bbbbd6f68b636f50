using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// Moves a playing sound-effect instance to a sample of its sound. MonoGame has no seek, but its instance
/// plays on an OpenAL source, and OpenAL moves a playing source with its sample offset: so a clip started
/// part-way needs no second upload of its tail, and the clip's own samples need not be kept for one.
/// </summary>
internal static class SourceSeek
{
    private const int SampleOffset = 0x1025;

    /// <summary>Seeks <paramref name="instance"/>, which must be playing, to <paramref name="sample"/> (per channel).</summary>
    public static void To(SoundEffectInstance instance, int sample)
    {
        if (!HasSource(instance)) return;
        SetSourceInt(null, SourceOf(instance), SampleOffset, sample);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "SourceId")]
    private static extern ref int SourceOf(SoundEffectInstance instance);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "HasSourceId")]
    private static extern ref bool HasSource(SoundEffectInstance instance);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "alSourcei")]
    private static extern void SetSourceInt([UnsafeAccessorType("MonoGame.OpenAL.AL, MonoGame.Framework")] object? library, int source, int parameter, int value);
}
