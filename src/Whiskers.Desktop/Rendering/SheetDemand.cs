namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Which sprite sheets are wanted, frame by frame. A sheet is wanted in a frame that draws one of its
/// pictures (also under the loading screen, so a scene's pictures are asked for while it still hides
/// them), in a frame where something asks for it (a drawn sprite that names it as a companion, what the player
/// can bring up at a touch; a skeleton that wears it), and for <see cref="RetainFrames"/>
/// frames after; the pinned sheet (the kit) always.
/// </summary>
internal sealed class SheetDemand
{
    /// <summary>About three seconds: a panel closed and opened again keeps its pictures.</summary>
    public const int RetainFrames = 180;

    private const int Never = int.MinValue / 2;

    private readonly int[] _lastDrawn;
    private readonly int[] _lastWanted;
    private readonly int _pinned;

    public SheetDemand(IReadOnlyList<string> sheets, string pinned)
    {
        ArgumentNullException.ThrowIfNull(sheets);
        _lastDrawn = Enumerable.Repeat(Never, sheets.Count).ToArray();
        _lastWanted = Enumerable.Repeat(Never, sheets.Count).ToArray();
        _pinned = sheets.ToList().IndexOf(pinned);
    }

    public int Count => _lastDrawn.Length;

    /// <summary>A picture of the sheet is drawn (or would be, were it painted) in this frame.</summary>
    public void Drawn(int sheet, int frame) => _lastDrawn[sheet] = frame;

    /// <summary>The sheet is asked for in this frame without being drawn.</summary>
    public void Want(int sheet, int frame)
    {
        if (frame > _lastWanted[sheet]) _lastWanted[sheet] = frame;
    }

    /// <summary>Once a frame is drawn: what it drew is wanted.</summary>
    public void EndFrame(int frame)
    {
        for (int s = 0; s < _lastDrawn.Length; s++)
        {
            if (_lastDrawn[s] == frame) Want(s, frame);
        }
    }

    /// <summary>Whether a picture of the sheet was drawn (or would have been) in the frame.</summary>
    public bool WasDrawn(int sheet, int frame) => _lastDrawn[sheet] == frame;

    public bool IsWanted(int sheet, int frame) => sheet == _pinned || frame - _lastWanted[sheet] <= RetainFrames;

    public bool IsPinned(int sheet) => sheet == _pinned;
}
