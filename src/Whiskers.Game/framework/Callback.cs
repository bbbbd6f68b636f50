namespace Do;

/// <summary>A single-target callback without an argument; holders test it for null before calling.</summary>
public delegate void Callback();

/// <summary>A single-target callback with one argument.</summary>
public delegate void Callback<in T>(T value);
