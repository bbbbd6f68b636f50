using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.World;

/// <summary>A text in the world, centred on its object by <see cref="Alignment"/>, with letters
/// <see cref="FontSize"/> world units tall (times the object's scale).</summary>
public sealed class WorldText : WorldDrawable
{
    [SceneField]
    private string _value = "";

    public string Value { get => _value; set => _value = value ?? ""; }
    [field: SceneField]
    public float FontSize { get; set; } = 0.5f;
    [field: SceneField]
    public Color Color { get; set; } = Color.White;
    [field: SceneField]
    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;
    [field: SceneField]
    public bool Bold { get; set; }
}
