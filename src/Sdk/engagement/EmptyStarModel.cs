
namespace Sdk;

/// <summary>On each empty star button of a rate-us layout; <see cref="currentIndex"/> counts from 1.</summary>
public class EmptyStarModel : Component
{
    public RateUSManager? manager;
    public int currentIndex;

    // Made with the star, not at the dialog's first showing.
    private readonly Action _listener;

    public EmptyStarModel() => _listener = onRateClicked;

    public void onRateClicked() => manager?.onRateClicked(currentIndex);

    protected override void OnEnabled() => GetComponent<UiButton>()?.AddListener(_listener);

    protected override void OnDisabled() => GetComponent<UiButton>()?.RemoveListener(_listener);
}
