namespace Platform.Storage;

/// <summary>The data folder or its store cannot be used; the message names it, says why and what to do, ready to show to the user.</summary>
public sealed class PreferenceStoreUnavailableException : Exception
{
    private PreferenceStoreUnavailableException(string folder, string message, Exception? inner)
        : base(message, inner)
    {
        Folder = folder;
    }

    /// <summary>The data folder whose store could not be opened.</summary>
    public string Folder { get; }

    /// <summary>The failure to open the store in <paramref name="folder"/>, with the reason.</summary>
    public static PreferenceStoreUnavailableException ForFolder(string folder, string reason, Exception? inner = null) =>
        new(folder, $"cannot use the preference folder {folder}: {reason}", inner);

    /// <summary>The folder is fine but the store file in it is not.</summary>
    public static PreferenceStoreUnavailableException ForStore(string folder, string reason, Exception? inner = null) =>
        new(folder, $"cannot use {SqlitePreferenceStore.FileName} in {folder}: {reason}", inner);
}
