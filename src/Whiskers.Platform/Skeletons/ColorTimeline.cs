/*
 * Blends a slot's tint between colour keys: Keys finds the key at or before the time and eases the
 * fraction towards the next, while times outside the keys hold the first or last colour.
 */
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.Skeletons;

/// <summary>The tint of a slot over time.</summary>
public sealed class ColorTimeline
{
    public ColorTimeline(int slotIndex, float[] times, Color[] colors, Curve[] curves)
    {
        SlotIndex = slotIndex;
        Times = times;
        Colors = colors;
        Curves = curves;
    }

    public int SlotIndex { get; }
    public float[] Times { get; }
    public Color[] Colors { get; }
    public Curve[] Curves { get; }

    public Color Evaluate(float time)
    {
        int i = Keys.Find(Times, time);
        if (i < 0) return Colors[0];
        if (i == Times.Length - 1) return Colors[i];
        // Curves[i] eases key i into key i + 1, so the last key's curve is never used.
        return Color.Lerp(Colors[i], Colors[i + 1], Keys.Fraction(Times, Curves, i, time));
    }
}
