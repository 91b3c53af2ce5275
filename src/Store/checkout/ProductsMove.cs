
namespace Store;

/// <summary>
/// On every product: tapped at the counter, it slides to the end of the counter and is gone, and its own entry of
/// the counter list is struck off.
/// </summary>
public class ProductsMove : Component
{
    private const float SlideSeconds = 1f;
    private Action? _checkedOut;

    protected override void OnTapped()
    {
        // A product in a slot or a crate hangs from it; only the ones a customer put down lie loose on the counter.
        if (GameConstant.IsAtCashier && Transform.Parent is null && GameManger.Instance is { } director) CheckOut(director);
        DebugLog.Log("Clicked on this object!");
    }

    private void CheckOut(GameManger director)
    {
        SoundBoard<SoundCue>.Play(Engine, SoundCue.Scan);
        _checkedOut ??= CheckedOut;
        Transform.LocalMove(director.ProductEndingPosition.Position, SlideSeconds).OnComplete(_checkedOut);
        var list = director.boughtObj;
        // A product tapped again while it slides, or one not of the sale at the counter, strikes nothing: the list
        // empties only once every product of the sale has been tapped, so none is left on the counter after it.
        if (!list.Remove(Object)) return;
        if (list.Count == 0) TutorialController.CompleteStep(TUTORIAL_STEP.TAP_ON_ORANGES);
    }

    // Nothing reads a checked-out product again; destroying it keeps a long session from piling up hidden ones.
    private void CheckedOut()
    {
        Object.Hide();
        Object.Destroy();
    }
}
