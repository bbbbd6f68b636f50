using System.Runtime.InteropServices;
using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Desktop.Rendering;

/// <summary>The pixels of one atlas page, premultiplied RGBA, zeroed (transparent) at first, in native memory.</summary>
internal sealed unsafe class PagePixels : IDisposable
{
    private byte* _pixels;

    public PagePixels(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = (byte*)NativeMemory.AllocZeroed((nuint)width * (nuint)height * 4);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A bitmap over one placement of the page (it shares the page's memory; dispose it before the page).</summary>
    public SKBitmap Window(AtlasPlacement at, SKImageInfo info)
    {
        var bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(info, (IntPtr)At(at.X, at.Y), Width * 4))
        {
            bitmap.Dispose();
            throw new InvalidOperationException($"A {info.Width} × {info.Height} window onto an atlas page could not be made.");
        }
        return bitmap;
    }

    public ReadOnlySpan<byte> Rows(int y, int count) => new(At(0, y), Width * 4 * count);

    public void FillWhite(AtlasPlacement at)
    {
        for (int y = 0; y < at.Height; y++) new Span<byte>(At(at.X, at.Y + y), at.Width * 4).Fill(255);
    }

    private byte* At(int x, int y)
    {
        ObjectDisposedException.ThrowIf(_pixels == null, this);
        return _pixels + ((long)y * Width + x) * 4;
    }

    public void Dispose()
    {
        if (_pixels == null) return;
        NativeMemory.Free(_pixels);
        _pixels = null;
        GC.SuppressFinalize(this);
    }

    ~PagePixels() => Dispose();
}
