namespace Whiskers.Platform.Services;

/// <summary>The application's settings page of the system, where the player can change its permissions.</summary>
public interface ISettingsPage
{
    void Open();
}

/// <summary>The stand-in: the game shows its own page (where the microphone permission can be changed) on <see cref="Opened"/>.</summary>
public sealed class LocalSettingsPage : ISettingsPage
{
    public event Action? Opened;

    public int OpenCount { get; private set; }

    public void Open()
    {
        OpenCount++;
        Opened?.Invoke();
    }
}
