using System.Numerics;

namespace Whiskers.Platform.Skeletons;

public enum BoneProperty : byte
{
    /// <summary>Degrees added to the setup rotation (X).</summary>
    Rotate,
    /// <summary>Design pixels added to the setup position.</summary>
    Translate,
    /// <summary>Factors multiplying the setup scale.</summary>
    Scale,
}

/// <summary>Keys of one property of one bone. Values are offsets from the setup pose.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(int boneIndex, BoneProperty property, float[] times, float[] x, float[] y, Curve[] curves)
    {
        BoneIndex = boneIndex;
        Property = property;
        Times = times;
        X = x;
        Y = y;
        Curves = curves;
    }

    public int BoneIndex { get; }
    public BoneProperty Property { get; }
    public float[] Times { get; }
    public float[] X { get; }
    public float[] Y { get; }
    public Curve[] Curves { get; }

    /// <summary>The offset at <paramref name="time"/>: the first key before it, the last after it.</summary>
    public Vector2 Evaluate(float time)
    {
        int i = Keys.Find(Times, time);
        if (i < 0) return new Vector2(X[0], Y[0]);
        if (i == Times.Length - 1) return new Vector2(X[i], Y[i]);
        float f = Keys.Fraction(Times, Curves, i, time);
        return new Vector2(X[i] + (X[i + 1] - X[i]) * f, Y[i] + (Y[i + 1] - Y[i]) * f);
    }
}
