using System.Text.Json;
using System.Text.Json.Serialization;

namespace Whiskers.Desktop.Window;

/// <summary>
/// Where the window was when the game last closed: its position and client size while windowed, and whether
/// it filled the screen. Kept in <c>window.json</c> in the data folder, written once as the window closes
/// (a temporary file, then a rename). A file that cannot be read, or a window that would open off every
/// display, falls back to the defaults with a line in the log; nothing else depends on it.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>How much of the window's top edge must lie on a display for the position to be kept.</summary>
    public const int VisibleEdge = 64;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    /// <summary>The saved placement, or null (none saved, or unreadable: <paramref name="problem"/> says why).</summary>
    public static WindowPlacement? Load(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            var saved = JsonSerializer.Deserialize<Saved>(File.ReadAllText(path), Json);
            if (saved is not { Width: > 0, Height: > 0 })
            {
                problem = $"{path} has no window size; the window opens at its default size";
                return null;
            }
            return new WindowPlacement(saved.X, saved.Y, saved.Width, saved.Height, saved.FullScreen);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"{path} could not be read ({e.Message}); the window opens at its default size";
            return null;
        }
    }

    /// <summary>Writes the placement; false with <paramref name="problem"/> when the folder refuses it.</summary>
    public bool Save(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temp, JsonSerializer.Serialize(new Saved { X = X, Y = Y, Width = Width, Height = Height, FullScreen = FullScreen }, Json));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the window's size and place could not be kept in {path}: {e.Message}";
            try { File.Delete(temp); } catch (Exception) { /* nothing more to lose */ }
            return false;
        }
    }

    /// <summary>
    /// The placement made to fit: the size at least <paramref name="minimum"/> and at most the largest display;
    /// the position kept only while the window's top edge shows on a display (a display unplugged since
    /// would leave it out of reach), else null for "centred".
    /// </summary>
    public (int Width, int Height, (int X, int Y)? Position) Fit((int Width, int Height) minimum, IReadOnlyList<ScreenArea> displays)
    {
        int maxWidth = int.MaxValue, maxHeight = int.MaxValue;
        if (displays.Count > 0)
        {
            maxWidth = displays.Max(d => d.Width);
            maxHeight = displays.Max(d => d.Height);
        }
        int width = Math.Clamp(Width, minimum.Width, Math.Max(minimum.Width, maxWidth));
        int height = Math.Clamp(Height, minimum.Height, Math.Max(minimum.Height, maxHeight));
        bool onScreen = displays.Any(d =>
        {
            int left = Math.Max(X, d.X), right = Math.Min(X + width, d.X + d.Width);
            return Y >= d.Y && Y < d.Y + d.Height && right - left >= Math.Min(VisibleEdge, width);
        });
        return (width, height, onScreen ? (X, Y) : null);
    }

    private sealed class Saved
    {
        public int X { get; set; }
        public int Y { get; set; }
        public int Width { get; set; }
        public int Height { get; set; }
        [JsonPropertyName("fullScreen")]
        public bool FullScreen { get; set; }
    }
}

/// <summary>A display's usable area in desktop pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
