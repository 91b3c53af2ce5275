namespace Platform.Services.Review;

/// <summary>The store's in-app review service and its rating sheet. Its answers arrive on another thread.</summary>
public interface IReviewService
{
    /// <summary>Answers with the review information, or with the name of the error code that kept it back.</summary>
    void RequestReviewFlow(Action<ReviewInfo?, string?> answered);

    /// <summary>Shows the rating sheet; answers null on success, else the error code's name.</summary>
    void LaunchReviewFlow(ReviewInfo info, Action<string?> answered);
}
