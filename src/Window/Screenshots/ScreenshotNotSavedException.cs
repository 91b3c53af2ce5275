namespace Window;

/// <summary>The screenshot asked for could not be written; the message names the path and why.</summary>
public sealed class ScreenshotNotSavedException(string path, string reason, Exception? inner = null)
    : IOException($"could not save the screenshot to {path}: {reason}; choose a path in a folder you can write", inner);
