namespace Whiskers.Platform.Driver;

/// <summary>Error messages for the terminal: each is one line, whatever the exception inside it wrote.</summary>
public static class ErrorText
{
    /// <summary>The message with its line breaks (and the blanks around them) turned into single blanks.</summary>
    public static string OneLine(string? message)
    {
        if (string.IsNullOrEmpty(message)) return "";
        if (message.IndexOfAny(['\r', '\n']) < 0) return message;
        var lines = message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(' ', lines);
    }
}
