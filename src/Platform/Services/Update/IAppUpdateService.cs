namespace Platform.Services.Update;

/// <summary>The in-app update service. Its answers arrive on another thread.</summary>
public interface IAppUpdateService
{
    /// <summary>Answers with the update information, or with the name of the error that kept it from being read.</summary>
    void GetAppUpdateInfo(Action<AppUpdateInfo?, string?> answered);

    /// <summary>Starts the update; the request says when it is done.</summary>
    AppUpdateRequest StartUpdate(AppUpdateInfo info, AppUpdateOptions options);

    /// <summary>Installs the downloaded update and restarts the app; answers only when that cannot be done, with the error's name.</summary>
    void CompleteUpdate(Action<string> failed);
}
