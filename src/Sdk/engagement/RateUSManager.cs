
namespace Sdk;

/// <summary>
/// One layout of the SDK's rate-us dialog: five stars, a close button and a main button that reads "Not Now"
/// until a star is tapped and "Submit" after. Four or five stars pass the player on to the store's rating sheet.
/// </summary>
public class RateUSManager : Component
{
    private const string NotNowLabel = "Not Now";
    private const string SubmitLabel = "Submit";
    private const int GoodRatingFrom = 4;

    /// <summary>The filled stars, one per rating.</summary>
    public SceneObject[] filledStars = [];
    /// <summary>The main button's label; the kit's buttons draw their own, so this is the button whose label it is.</summary>
    public UiButton? NotNowButtonTxt;
    /// <summary>The Not Now button.</summary>
    public UiButton? NotNowBtn;
    /// <summary>The Close button.</summary>
    public UiButton? CloseBtn;
    /// <summary>The dialog's root.</summary>
    public SceneObject? parentObj;
    /// <summary>The chosen rating's index.</summary>
    public int mIndex;

    // Made with the dialog, not at its first showing.
    private readonly Action _close;
    private readonly Action _submit;

    /// <summary>A dialog whose buttons close or submit it.</summary>
    public RateUSManager() => (_close, _submit) = (closePanel, closeButtonPressed);

    /// <summary>A star was clicked: fills the stars up to it.</summary>
    public void onRateClicked(int index)
    {
        mIndex = index;
        for (var i = 0; i < filledStars.Length; i++) filledStars[i].SetActive(i < index);
        SetLabel(SubmitLabel);
    }

    /// <summary>Closes the dialog.</summary>
    public void closePanel() => HideDialog();

    /// <summary>Closes the dialog; after a rating it saves that the user rated, and a good rating opens the store's review flow.</summary>
    public void closeButtonPressed()
    {
        HideDialog();
        if (NotNowButtonTxt?.Label != SubmitLabel) return;
        var sdk = Kestrova.Instance;
        if (sdk is null) return;
        sdk.logEvent("UserRatedInGame");
        sdk.setUserReviewValue(1);
        if (mIndex >= GoodRatingFrom)
        {
            sdk.openReviewDialogByGoogle();
            sdk.logEvent("GoodRatingGiven");
        }
        else sdk.logEvent("BadRatingGiven");
    }

    // The close button's listener goes too: added at every showing, it would otherwise run once more each time.
    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        foreach (var star in filledStars) star.SetActive(false);
        CloseBtn?.AddListener(_close);
        NotNowBtn?.AddListener(_submit);
        SetLabel(NotNowLabel);
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        NotNowBtn?.RemoveAllListeners();
        CloseBtn?.RemoveListener(_close);
    }

    private void SetLabel(string label)
    {
        if (NotNowButtonTxt is not null) NotNowButtonTxt.Label = label;
    }

    private void HideDialog()
    {
        DialogLayout.Hide(Object);
        parentObj?.SetActive(false);
    }
}
