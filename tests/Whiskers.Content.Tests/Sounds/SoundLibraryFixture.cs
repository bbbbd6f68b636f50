using Whiskers.Content.Sounds;

namespace Whiskers.Content.Tests.Sounds;

/// <summary>Synthesizes the library once for all the tests that only read it.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibrary Library { get; } = SoundLibrary.Synthesize();
}
