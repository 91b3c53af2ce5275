
namespace Sdk;

/// <summary>On each empty star button of a rate-us layout; <see cref="currentIndex"/> counts from 1.</summary>
public class EmptyStarModel : Component
{
    public RateUSManager? manager;
    public int currentIndex;

    private Action? _listener;

    public void onRateClicked() => manager?.onRateClicked(currentIndex);

    protected override void OnEnabled() => GetComponent<UiButton>()?.AddListener(_listener ??= onRateClicked);

    protected override void OnDisabled()
    {
        if (_listener is not null) GetComponent<UiButton>()?.RemoveListener(_listener);
    }
}
