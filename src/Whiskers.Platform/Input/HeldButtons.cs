namespace Whiskers.Platform.Input;

/// <summary>
/// Up to 64 buttons of one device as bit masks: which are held, which went down or up this frame, and
/// which repeat while held (the arrows of a menu). A press and release between two frames is still seen:
/// the button is down for that frame and goes up on the next. Repeats start after
/// <see cref="RepeatDelay"/> and come every <see cref="RepeatInterval"/>, counted in real time.
/// </summary>
public sealed class HeldButtons
{
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.08f;

    private readonly float[] _heldFor = new float[64];
    private ulong _hostDown;
    private ulong _pressedSince;
    private ulong _down;
    private ulong _wentDown;
    private ulong _wentUp;
    private ulong _repeated;
    private ulong _used;

    /// <summary>The host saw the button go down (a second call while held does nothing).</summary>
    public void Press(int button)
    {
        ulong bit = Bit(button);
        if ((_hostDown & bit) != 0) return;
        _hostDown |= bit;
        _pressedSince |= bit;
    }

    public void Release(int button) => _hostDown &= ~Bit(button);

    /// <summary>Sets the held state of every button at once (a device polled each frame).</summary>
    public void SetHeld(ulong held)
    {
        _pressedSince |= held & ~_hostDown;
        _hostDown = held;
    }

    public void ReleaseAll()
    {
        _hostDown = 0;
        _pressedSince = 0;
    }

    public bool IsDown(int button) => (_down & Bit(button)) != 0;
    public bool WentDown(int button) => (_wentDown & Bit(button)) != 0;
    public bool WentUp(int button) => (_wentUp & Bit(button)) != 0;

    /// <summary>Went down this frame, or is held long enough to repeat (menus step on with it).</summary>
    public bool WentDownOrRepeated(int button) => ((_wentDown | _repeated) & Bit(button)) != 0;

    public bool AnyWentDown => _wentDown != 0;

    /// <summary>Something went down or repeated this frame: the cheap test before reading single buttons.</summary>
    public bool AnyPressOrRepeat => (_wentDown | _repeated) != 0;

    public bool AnyWentUp => _wentUp != 0;

    /// <summary>Whether a reader of this frame already acted on the button (a shortcut before the menus).</summary>
    public bool IsUsed(int button) => (_used & Bit(button)) != 0;

    public void Use(int button) => _used |= Bit(button);

    /// <summary>Takes the changes since the last frame.</summary>
    public void BeginFrame(float realSeconds)
    {
        ulong down = _hostDown | _pressedSince;
        _wentDown = _pressedSince;
        _wentUp = _down & ~down;
        _down = down;
        _repeated = 0;
        _pressedSince = 0;
        _used = 0;
        for (int i = 0; i < 64; i++)
        {
            ulong bit = 1UL << i;
            if ((_down & bit) == 0 || (_wentDown & bit) != 0)
            {
                _heldFor[i] = 0f;
                continue;
            }
            float before = _heldFor[i];
            float after = before + realSeconds;
            _heldFor[i] = after;
            if (after >= RepeatDelay && Steps(before) != Steps(after)) _repeated |= bit;
        }
    }

    // The number of repeats due after being held this long.
    private static int Steps(float heldFor) => heldFor < RepeatDelay ? 0 : 1 + (int)((heldFor - RepeatDelay) / RepeatInterval);

    private static ulong Bit(int button)
    {
        if ((uint)button >= 64) throw new ArgumentOutOfRangeException(nameof(button), "A device has at most 64 buttons.");
        return 1UL << button;
    }
}
