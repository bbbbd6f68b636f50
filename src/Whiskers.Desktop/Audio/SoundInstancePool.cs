using Microsoft.Xna.Framework.Audio;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// Stopped instances of the sounds that stay uploaded for the whole run (prepared clips), by sound. A voice that
/// moves to another clip leaves its instance here and takes one of the new clip's, so the game's pooled players,
/// which play whichever effect comes next, make an instance only while a sound has fewer than it ever played at
/// once. A stopped instance holds no OpenAL source, only its own small object. Used on the main thread.
/// </summary>
internal sealed class SoundInstancePool : IDisposable
{
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> _idle = new(ReferenceEqualityComparer.Instance);

    /// <summary>A stopped instance of the sound, made only when none is left here.</summary>
    public SoundEffectInstance Take(SoundEffect effect)
    {
        if (_idle.TryGetValue(effect, out var idle))
        {
            while (idle.TryPop(out var instance))
            {
                if (!instance.IsDisposed) return instance;
            }
        }
        return effect.CreateInstance();
    }

    /// <summary>Stops the instance and keeps it for the next voice that plays its sound.</summary>
    public void Give(SoundEffect effect, SoundEffectInstance instance)
    {
        if (instance.IsDisposed) return;
        instance.Stop();
        // Room for a sound heard a few times at once, so the first instances given back do not grow it.
        if (!_idle.TryGetValue(effect, out var idle)) _idle[effect] = idle = new Stack<SoundEffectInstance>(4);
        idle.Push(instance);
    }

    public void Dispose()
    {
        foreach (var idle in _idle.Values)
        {
            while (idle.TryPop(out var instance)) instance.Dispose();
        }
        _idle.Clear();
    }
}
