using System.Globalization;

namespace Platform.Services.Update;

/// <summary>
/// The update service on this machine. It offers the version the services file or the developer panel
/// describes, downloads it on a thread of its own, and keeps what it was told in <c>update.log</c> in the data
/// folder. A completed install is remembered there, so the restarted program is offered no update again and
/// cannot restart for ever; an install that cannot be remembered there (the file refuses the line) fails instead.
/// </summary>
public sealed class SimulatedAppUpdate : IAppUpdateService, IDisposable
{
    /// <summary>The service's log file in the data folder.</summary>
    public const string FileName = "update.log";
    /// <summary>The error a completion answers with when no update is available.</summary>
    public const string NoUpdateError = "ErrorUpdateNotAvailable";
    /// <summary>The install's answer when update.log cannot keep it: restarting would offer the same update again, for ever.</summary>
    public const string NotRememberedError = "ErrorInstallNotRemembered";
    private const string InstalledLine = "installed";
    private const int DownloadSteps = 10;

    private readonly ServiceAnswers _answers;
    private readonly string? _file;
    private readonly object _gate = new();
    private readonly Lazy<bool> _installedBefore;
    private readonly Action<string> _fileNotice;
    private LogFile? _log;
    private volatile bool _restartRequested;
    private volatile bool _installedNow;

    /// <summary>A simulated update service, keeping its log in <paramref name="dataFolder"/> when given.</summary>
    public SimulatedAppUpdate(ServiceAnswers answers, string? dataFolder = null, Action<string>? fileNotice = null)
    {
        _answers = answers;
        _fileNotice = fileNotice ?? DataFileNotice.ToPlatformLog;
        _file = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        // Read on first use, inside a run: the services are built before the engine whose log reports an unreadable file.
        _installedBefore = new Lazy<bool>(ReadInstalled);
    }

    /// <summary>A newer version is on offer, unless it was installed already.</summary>
    public bool Available { get; set; }
    /// <summary>Days the installed version has been stale; unknown when null.</summary>
    public int? StalenessDays { get; set; }
    /// <summary>The update's priority.</summary>
    public int Priority { get; set; }
    /// <summary>The error name the information request answers with; none by default.</summary>
    public string? CheckError { get; set; }
    /// <summary>The error name the install answers with instead of restarting; none by default.</summary>
    public string? CompleteError { get; set; }
    /// <summary>Real seconds the download takes.</summary>
    public float DownloadSeconds { get; set; } = 2f;

    /// <summary>The latest started download, for the window's progress bar.</summary>
    public AppUpdateRequest? Download { get; private set; }

    /// <summary>An install finished and the program is to start again; set on the service's thread.</summary>
    public bool RestartRequested => _restartRequested;

    /// <inheritdoc/>
    public void GetAppUpdateInfo(Action<AppUpdateInfo?, string?> answered)
    {
        Record("update information asked");
        var error = CheckError;
        // With nothing on offer there is no staleness to know and no priority to give.
        var offered = Available && !Installed;
        var info = new AppUpdateInfo(offered, offered ? StalenessDays : null, offered ? Priority : 0);
        _answers.Send(() => answered(error is null ? info : null, error));
    }

    /// <inheritdoc/>
    public AppUpdateRequest StartUpdate(AppUpdateInfo info, AppUpdateOptions options)
    {
        var request = new AppUpdateRequest();
        Download = request;
        Record((options.Flexible ? "flexible" : "immediate") + " update started" + (info.UpdateAvailable ? "" : " with no update available"));
        if (!info.UpdateAvailable)
        {
            request.Finish(NoUpdateError);
            return request;
        }
        var stepMilliseconds = (int)(DownloadSeconds * 1000f / DownloadSteps);
        _answers.Send(() => RunDownload(request, stepMilliseconds));
        return request;
    }

    /// <inheritdoc/>
    public void CompleteUpdate(Action<string> failed)
    {
        var download = Download;
        var error = download is { IsDone: true, Error: null } ? CompleteError : download?.Error ?? NoUpdateError;
        Record(error is null ? "update completed, restart asked" : "update completion failed: " + error);
        if (error is not null)
        {
            _answers.Send(() => failed(error));
            return;
        }
        if (!Record(InstalledLine))
        {
            Record("update completion failed: " + NotRememberedError);
            _answers.Send(() => failed(NotRememberedError));
            return;
        }
        _installedNow = true;
        _restartRequested = true;
    }

    private bool Installed => _installedNow || _installedBefore.Value;

    private bool ReadInstalled()
    {
        if (_file is null || !File.Exists(_file)) return false;
        try
        {
            return File.ReadLines(_file).Contains(InstalledLine);
        }
        catch (Exception e) when (FileFault.IsFileFault(e))
        {
            _fileNotice($"cannot read {FileName} in {Path.GetDirectoryName(_file)}: {FileFault.Describe(_file, e)} (no update counts as installed)");
            return false;
        }
    }

    private static void RunDownload(AppUpdateRequest request, int stepMilliseconds)
    {
        for (var step = 1; step <= DownloadSteps; step++)
        {
            if (stepMilliseconds > 0) Thread.Sleep(stepMilliseconds);
            request.Report(step / (float)DownloadSteps);
        }
        request.Finish(null);
    }

    /// <summary>False when the line waits in memory because update.log will not take it now.</summary>
    private bool Record(string line)
    {
        if (_file is null) return true;
        lock (_gate) return (_log ??= LogFile.OpenNamed(_file, _fileNotice)).Append(line);
    }

    /// <summary>Closes the log file.</summary>
    public void Dispose()
    {
        lock (_gate) _log?.Dispose();
    }

    /// <summary>What the service was asked and answered, as one line.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"update {(Available && !Installed ? "on offer" : Installed ? "installed" : "none")}, staleness {StalenessDays?.ToString(CultureInfo.InvariantCulture) ?? "unknown"}, priority {Priority}");
}
