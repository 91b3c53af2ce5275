namespace Window;

/// <summary>Whether the machine has anything to play sound on, asked before opening the audio device.</summary>
internal static class SoundDevices
{
    /// <summary>
    /// On Linux, a sound card's playback device or a running sound server; elsewhere assumed. Opening audio where
    /// there is neither gets nothing but a screen of sound-library errors, so it is not tried.
    /// </summary>
    public static bool Present()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
               && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
