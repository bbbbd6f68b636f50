namespace Do;

/// <summary>The music tracks; <see cref="Bgm"/> is the home scene's.</summary>
public enum MusicType
{
    Whack = 0,
    Hit = 1,
    Hungry = 2,
    Bgm = 3,
}
