
namespace Sdk;

/// <summary>On each empty star button of a rate-us layout; <see cref="currentIndex"/> counts from 1.</summary>
public class EmptyStarModel : Component
{
    /// <summary>The dialog the star belongs to.</summary>
    public RateUSManager? manager;
    /// <summary>The star's place, from 0.</summary>
    public int currentIndex;

    // Made with the star, not at the dialog's first showing.
    private readonly Action _listener;

    /// <summary>A star whose click rates the app.</summary>
    public EmptyStarModel() => _listener = onRateClicked;

    /// <summary>Rates the app with this star.</summary>
    public void onRateClicked() => manager?.onRateClicked(currentIndex);

    /// <inheritdoc/>
    protected override void OnEnabled() => GetComponent<UiButton>()?.AddListener(_listener);

    /// <inheritdoc/>
    protected override void OnDisabled() => GetComponent<UiButton>()?.RemoveListener(_listener);
}
