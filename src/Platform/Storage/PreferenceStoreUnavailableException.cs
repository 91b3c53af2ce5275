namespace Platform;

/// <summary>The preference folder cannot be created or written; the message names the folder and the reason, ready to show to the user.</summary>
public sealed class PreferenceStoreUnavailableException : Exception
{
    public PreferenceStoreUnavailableException(string folder, string reason, Exception? inner = null)
        : base($"cannot use the preference folder {folder}: {reason}", inner)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
