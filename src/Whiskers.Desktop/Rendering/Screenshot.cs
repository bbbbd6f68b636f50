/*
 * Copies the back buffer into a bitmap and encodes it as a PNG, creating the target folder and
 * replacing an existing file.
 */
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Whiskers.Desktop.Rendering;

/// <summary>Saves what the window shows, read back after drawing, as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        // Rgba8888 has the byte order of XnaColor, which lets the pixels be copied as raw bytes
        // below; Opaque keeps the back buffer's alpha from making the picture transparent.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        var destination = bitmap.GetPixelSpan();
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(destination);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        // The folder is null when the path is a root.
        if (folder != null) Directory.CreateDirectory(folder);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
