using System.Collections;

namespace Sdk;

// A periodic call of the game's function, for games that interrupt play for an ad break at a steady pace.
public partial class Kestrova
{
    private Action? adBreakCallBack;
    private Routine? adBreakCoroutine;

    /// <summary>
    /// Calls <paramref name="YourAdBreakFuntion"/> every <c>AdBreakTimer</c> seconds of game time, or once; only when remote
    /// configuration enables ad breaks. Each call starts another timer, and every timer calls the latest function.
    /// </summary>
    public void setAdBreakCallBack(Action YourAdBreakFuntion, bool runOnlyOnce)
    {
        if (!EnableAdBreak)
        {
            log("AdBreak is Disabled..Make sure it is enabled.");
            return;
        }
        adBreakCallBack = YourAdBreakFuntion;
        adBreakCoroutine = StartRoutine(AdBreakCoroutine(runOnlyOnce));
        log("AdBreak Started");
    }

    /// <summary>Stops the latest started timer; its handle is kept, so stopping again only says so.</summary>
    public void stopAdBreakLogic()
    {
        if (adBreakCoroutine is null)
        {
            log("AdBreak Coroutine is Null so there is nothing to Stop.");
            return;
        }
        StopRoutine(adBreakCoroutine);
        log("AdBreak Coroutine Stopped.");
    }

    private IEnumerator AdBreakCoroutine(bool runOnlyOnce)
    {
        yield return new WaitForGameSeconds(AdBreakTimer);
        adBreakCallBack?.Invoke();
        if (runOnlyOnce)
        {
            log("AdBreak Set to Run Only Once.");
            yield break;
        }
        adBreakCoroutine = StartRoutine(AdBreakCoroutine(false));
        log("AdBreak Timer Restarted.");
    }
}
