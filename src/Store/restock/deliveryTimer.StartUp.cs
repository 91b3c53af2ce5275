using System.Globalization;

namespace Store;

/// <summary>
/// The start-up catch-up: the saved queue comes back, the lines that came due while the app was closed arrive at
/// once, and the first one still waiting goes on counting from where its wait had got to.
/// </summary>
public partial class deliveryTimer
{
    protected override void OnStart()
    {
        RestorePendingLines();
        var elapsed = CalculateSecondsSinceLastSave();
        while (PendingLines.Count > 0)
        {
            var due = PendingLines[0].DeliveryTime;
            if (!(elapsed > due))
            {
                ResumeCountdown(elapsed);
                break;
            }
            elapsed -= due;
            DeliverFirstLine();
        }
        DebugLog.Log("No " + CalculateSecondsSinceLastSave().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Backdates the start by the time the first line has already waited.</summary>
    private void ResumeCountdown(float waited)
    {
        SaveStartTime(LocalNow().AddSeconds(-waited));
        ShowPopup();
        _counting = true;
        CountdownStep();
    }
}
