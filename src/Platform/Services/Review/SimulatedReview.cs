namespace Platform.Services.Review;

/// <summary>
/// The review service on this machine: it hands out review information, opens the store's rating sheet
/// that the window draws, and answers with the error codes the services file or the developer panel set.
/// </summary>
public sealed class SimulatedReview(ServiceAnswers answers) : IReviewService
{
    private int _nextId;
    private volatile bool _sheetOpen;
    private int _sheetsShown;

    /// <summary>The error code's name the request answers with; none by default.</summary>
    public string? RequestError { get; set; }
    /// <summary>The error code's name the launch answers with; none by default.</summary>
    public string? LaunchError { get; set; }

    /// <summary>The rating sheet is on the screen.</summary>
    public bool SheetOpen => _sheetOpen;
    /// <summary>How often the rating sheet was shown.</summary>
    public int SheetsShown => Volatile.Read(ref _sheetsShown);

    /// <inheritdoc/>
    public void RequestReviewFlow(Action<ReviewInfo?, string?> answered)
    {
        var error = RequestError;
        var info = new ReviewInfo(Interlocked.Increment(ref _nextId));
        answers.Send(() => answered(error is null ? info : null, error));
    }

    /// <inheritdoc/>
    public void LaunchReviewFlow(ReviewInfo info, Action<string?> answered)
    {
        var error = LaunchError;
        answers.Send(() =>
        {
            if (error is null) Open();
            answered(error);
        });
    }

    /// <summary>The player closed the sheet.</summary>
    public void CloseSheet() => _sheetOpen = false;

    private void Open()
    {
        Interlocked.Increment(ref _sheetsShown);
        _sheetOpen = true;
    }
}
