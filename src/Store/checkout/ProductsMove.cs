
namespace Store;

/// <summary>
/// On every product: tapped at the counter, it slides to the end of the counter and is gone, and its own entry of
/// the counter list is struck off.
/// </summary>
public class ProductsMove : Component
{
    private const float SlideSeconds = 1f;
    // Made with the product: a copy is checked out again and again, and its first time must not allocate either.
    private readonly Action _checkedOut;

    public ProductsMove() => _checkedOut = CheckedOut;

    protected override void OnTapped()
    {
        // A product in a slot or a crate hangs from it; only the ones a customer put down lie loose on the counter.
        if (GameConstant.IsAtCashier && Transform.Parent is null && GameManger.Instance is { } director) CheckOut(director);
        DebugLog.Log("Clicked on this object!");
    }

    private void CheckOut(GameManger director)
    {
        SoundBoard<SoundCue>.Play(Engine, SoundCue.Scan);
        Transform.LocalMove(director.ProductEndingPosition.Position, SlideSeconds).OnComplete(_checkedOut);
        var list = director.boughtObj;
        // A product tapped again while it slides, or one not of the sale at the counter, strikes nothing: the list
        // empties only once every product of the sale has been tapped, so none is left on the counter after it.
        if (!list.Remove(Object)) return;
        if (list.Count == 0) TutorialController.CompleteStep(TUTORIAL_STEP.TAP_ON_ORANGES);
    }

    // Nothing reads a checked-out product again: it goes back to its template for the next crate or shelf to reuse,
    // which keeps a long session from piling up hidden ones and from building new ones.
    private void CheckedOut() => Object.Release();
}
