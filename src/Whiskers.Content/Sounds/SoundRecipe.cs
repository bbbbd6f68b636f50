namespace Whiskers.Content.Sounds;

/// <summary>How to make one clip: its group and name, whether it loops, and the function that draws it.</summary>
public sealed record SoundRecipe(SoundGroup Group, string Name, bool Loops, Func<float[]> Render);
