namespace Whiskers.Platform.Driver;

/// <summary>A script that cannot run as written; the run ends with status 2 before anything runs.</summary>
public sealed class DriverScriptException(string message) : Exception(message);

/// <summary>A command that cannot be carried out; the run ends with status 3.</summary>
public sealed class DriverCommandException(string message) : Exception(message);
