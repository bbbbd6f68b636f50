namespace Whiskers.Platform.Input;

/// <summary>
/// The keyboard as the game reads it: which <see cref="Key"/>s are held, went down or up this frame, or
/// repeat while held. Hosts report presses and releases as they happen (the window from its keyboard, the
/// driver's <c>key</c> command with a tap); the engine takes them at the start of each frame.
/// </summary>
public sealed class KeyboardInput
{
    private readonly HeldButtons _keys = new();

    public void Press(Key key) => _keys.Press((int)key);

    public void Release(Key key) => _keys.Release((int)key);

    /// <summary>Down and up before the next frame: that frame sees the key go down, the one after sees it go up.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Every key up (the window lost the keyboard).</summary>
    public void ReleaseAll() => _keys.ReleaseAll();

    /// <summary>Some key went down, repeated or went up this frame.</summary>
    public bool AnyChange => _keys.AnyPressOrRepeat || _keys.AnyWentUp;

    public bool IsDown(Key key) => _keys.IsDown((int)key);
    public bool WentDown(Key key) => _keys.WentDown((int)key);
    public bool WentUp(Key key) => _keys.WentUp((int)key);
    public bool WentDownOrRepeated(Key key) => _keys.WentDownOrRepeated((int)key);

    /// <summary>A key some reader acted on this frame; later readers leave it alone.</summary>
    public bool IsUsed(Key key) => _keys.IsUsed((int)key);

    public void Use(Key key) => _keys.Use((int)key);

    /// <summary>Went down this frame and nobody acted on it yet.</summary>
    public bool TakeDown(Key key) => WentDown(key) && !IsUsed(key);

    internal void BeginFrame(float realSeconds) => _keys.BeginFrame(realSeconds);
}
