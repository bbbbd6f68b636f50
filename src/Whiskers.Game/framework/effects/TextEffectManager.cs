using System.Numerics;
using Whiskers.Platform;

namespace Do;

/// <summary>Shows short floating texts ("Not enough coin!!", "+100") from a pool that grows on demand.</summary>
public sealed class TextEffectManager : SingletonLate<TextEffectManager>
{
    /// <summary>Seconds a text takes to float up.</summary>
    public float speed = 1f;
    public TextEffect template = null!;

    private readonly List<TextEffect> _effectTexts = new();

    /// <summary>Texts made so far (the pool's size).</summary>
    public int PoolSize => _effectTexts.Count;

    /// <summary>Shows <paramref name="content"/> at the world point <paramref name="position"/>, floats it up, then calls <paramref name="complete"/>.</summary>
    public void PlayEffectText(string content, Vector3 position, float size, Callback? complete)
    {
        ArgumentNullException.ThrowIfNull(content);
        TakeText().Play(content, position, size, complete);
    }

    private TextEffect TakeText()
    {
        foreach (var effect in _effectTexts)
        {
            if (!effect.IsActive) return effect;
        }
        var made = Engine.Instantiate(template, GameObject);
        made.GameObject.Name = "Effect Text";
        made.textEffectManager = this;
        _effectTexts.Add(made);
        return made;
    }
}
