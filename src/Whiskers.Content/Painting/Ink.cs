using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>What <see cref="Ink.Shape"/> adds around a plain fill.</summary>
[Flags]
public enum Finish
{
    None = 0,
    Outline = 1,
    Highlight = 2,
    Depth = 4,
    DropShadow = 8,
    /// <summary>Outline, top-left highlight and a darker lower edge: the look of every solid thing.</summary>
    Solid = Outline | Highlight | Depth,
    /// <summary>A solid shape lifted off the screen by a soft shadow: buttons and panels.</summary>
    Raised = Solid | DropShadow,
}

/// <summary>
/// The one brush of the game: fills a shape, lights it from the top left, shades its lower edge
/// and outlines it in a deeper shade of its own colour. Every sprite draws through here, which is
/// what keeps the pictures one family.
/// </summary>
public static class Ink
{
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, Finish finish = Finish.Solid, float outline = Style.Outline, SKColor? line = null)
    {
        SKRect bounds = path.Bounds;
        if ((finish & Finish.DropShadow) != 0)
        {
            using var shadow = new SKPaint { IsAntialias = true, Color = Style.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Style.ShadowBlur) };
            canvas.Save();
            canvas.Translate(0, Style.ShadowDrop);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using (var paint = new SKPaint { IsAntialias = true, Color = fill })
            canvas.DrawPath(path, paint);

        if ((finish & (Finish.Highlight | Finish.Depth)) != 0)
        {
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            if ((finish & Finish.Depth) != 0)
            {
                using var depth = new SKPaint { IsAntialias = true };
                depth.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, bounds.MidY), new SKPoint(0, bounds.Bottom),
                    [SKColors.Transparent, Style.Darker(fill, 0.16f)], SKShaderTileMode.Clamp);
                canvas.DrawRect(bounds, depth);
            }
            if ((finish & Finish.Highlight) != 0)
            {
                using var light = new SKPaint { IsAntialias = true };
                float radius = Math.Max(bounds.Width, bounds.Height) * 0.75f;
                light.Shader = SKShader.CreateRadialGradient(
                    new SKPoint(bounds.Left + bounds.Width * 0.28f, bounds.Top + bounds.Height * 0.18f), radius,
                    [Palette.White.WithAlpha(0x70), Palette.White.WithAlpha(0x00)], SKShaderTileMode.Clamp);
                canvas.DrawRect(bounds, light);
            }
            canvas.Restore();
        }

        if ((finish & Finish.Outline) != 0 && outline > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outline,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
                Color = line ?? Style.OutlineOf(fill),
            };
            canvas.DrawPath(path, stroke);
        }
    }

    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor fill, Finish finish = Finish.Solid, float outline = Style.Outline, SKColor? line = null)
    {
        using var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        Shape(canvas, path, fill, finish, outline, line);
    }

    public static void Circle(SKCanvas canvas, float cx, float cy, float r, SKColor fill, Finish finish = Finish.Solid, float outline = Style.OutlineSmall, SKColor? line = null)
    {
        using var path = new SKPath();
        path.AddCircle(cx, cy, r);
        Shape(canvas, path, fill, finish, outline, line);
    }

    public static void Oval(SKCanvas canvas, SKRect rect, SKColor fill, Finish finish = Finish.Solid, float outline = Style.OutlineSmall, SKColor? line = null)
    {
        using var path = new SKPath();
        path.AddOval(rect);
        Shape(canvas, path, fill, finish, outline, line);
    }

    /// <summary>The soft pool of shade that grounds furniture and props on the floor.</summary>
    public static void FloorShadow(SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            [Style.Shadow, Style.Shadow.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(rx, ry);
        canvas.DrawCircle(0, 0, 1, paint);
        canvas.Restore();
    }

    /// <summary>A small white shine on glossy things (glass, fruit, metal).</summary>
    public static void Gloss(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 0xC0, float rotation = -30)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(alpha) };
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(rotation);
        canvas.DrawOval(0, 0, rx, ry, paint);
        canvas.Restore();
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Style = SKPaintStyle.Stroke };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A flat fill without any finish, for backgrounds and patterns.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    public static void FlatRect(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRect(rect, paint);
    }

    public static void FlatCircle(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A vertical gradient over a rectangle (walls, skies, floors).</summary>
    public static void Gradient(SKCanvas canvas, SKRect rect, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, paint);
    }

    /// <summary>A warm glow that fades out from its centre (lamps, fairy lights, the moon).</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
    }
}
