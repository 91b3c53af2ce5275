using System.Collections;
using Sdk;

namespace Store;

/// <summary>Closing the sale: the customer sent off, the player paid, the sale counted towards the level.</summary>
public partial class AFPC_Billing
{
    /// <summary>The hand-over button: closes the sale when the change given reads exactly like the change due.</summary>
    public void _SendCustomerToExit()
    {
        var director = Director;
        DebugLog.Log($"__customer Money {GameConstant.FormatNumber(director.currentGivingChange)}    |||  {director.ChangeMoney.Text}");
        var given = GameConstant.LimitToSingleDecimal(director.currentGivingChange);
        // Only a customer waiting to be paid closes a sale: the one paid before stays recorded until the next one
        // turns to pay, and its bill must not be paid again.
        if (!GameConstant.ReadsAs(director.ChangeMoney.Chars, given) || director.CurrentBillingCustomer is not { TaragetNumber: 11 } customer)
        {
            // Refused, and said why: a silent refusal reads as a button that does not work.
            ShowChangeLeft(director);
            return;
        }
        SoundBoard<SoundCue>.Play(Engine, SoundCue.SaleClosed);
        ClearDisplays(director);
        // Paid is paid: the cash a customer held out was never tapped once the cashier flag stays raised, and it
        // would walk out waving it.
        customer.cash.Hide();
        customer.agent.Enabled = true;
        customer.SetTarget(CustomersManager.instance!.CustomerExitPostion);
        GameConstant.FreeingSpace = true;
        RemoveCashPile(ClosingClearSeconds);
        // Counted and paid in one saved step: a stop in between must not count a sale it never paid.
        Engine.Prefs.Together(customer.BoughtItemprice * PayoutRate, static pay =>
        {
            GameConstant.CustomerServed += 1;
            GameConstant.Currency1Doller += pay;
        });
        ChangePopup.Close(director.GiveChangePopup);
        TutorialController.CompleteStep(TUTORIAL_STEP.GIVE_CHANGE);
        // The level-up first: an interstitial due at this sale waits until the new level has been seen.
        LevelUpOnQuota(director);
        OfferInterstitial(director);
    }

    private static void ClearDisplays(GameManger director)
    {
        director.GivingMoney.Text = "";
        director.ChangeMoney.Text = "";
        director.RecievedMoney.Text = "";
        director.TotalMoney.Text = "";
    }

    // An equality on a count that is never reset: at most one sale of the scene offers it, and a closed gate then is final.
    private void OfferInterstitial(GameManger director)
    {
        director.CustomerountForAdd += 1;
        if (remoteValues.instances is not { } remote || director.CustomerountForAdd != remote._CustomerCount) return;
        if (AdQuiet.InMoment(Engine)) StartRoutine(OfferAfterTheMoment());
        else OfferNow();
    }

    private IEnumerator OfferAfterTheMoment()
    {
        yield return new WaitUntil(() => !AdQuiet.InMoment(Engine));
        OfferNow();
    }

    private static void OfferNow()
    {
        if (Kestrova.Instance is { canShowInterBecauseOfTimeCheck: true } sdk) sdk.ShowInterestitial(ServePlacement, null);
    }

    // At or past the quota: a served count saved beyond it (a shorter table, an edited save) must not hold the level for ever.
    private static void LevelUpOnQuota(GameManger director)
    {
        if (GameConstant.CustomerServed < director.CustomersNeededForLevel(GameConstant.CurrentStoreLevel)) return;
        // Reset and raised in one saved step: a stop in between would lose the level just earned.
        director.Engine.Prefs.Together(0, static _ =>
        {
            GameConstant.CustomerServed = 0;
            GameConstant.CurrentStoreLevel += 1;
        });
        AdQuiet.MarkMoment(director.Engine);
        LevelUpReport.LevelRaised(GameConstant.CurrentStoreLevel);
        SoundBoard<SoundCue>.Play(director.Engine, SoundCue.LevelUp);
    }
}
