using System.Numerics;

namespace Store;

/// <summary>
/// The change drawer, and where a sale closes: each denomination puts a note or coin on the pile and adds its value
/// to the change given; the hand-over closes the sale only when the change given, rounded to cents, reads exactly
/// like the change due. The drawer also marks the counter for <see cref="AFPC_Counter"/>.
/// </summary>
public partial class AFPC_Billing : Component
{
    /// <summary>A total at or above this refuses further cash; the test is on the total before the tap.</summary>
    public const float MostGiven = 100f;
    public const float PayoutRate = 2.5f;
    public const string ServePlacement = "On_Customer_Serve";
    private const float FlySeconds = 1f;
    private const float ClosingClearSeconds = 0.01f;
    private const float PileStart = 0.01f;
    private const float PileStep = 0.001f;
    private static readonly Rgba OverPaid = new(255, 0, 0);
    private static readonly Rgba Cleared = new(0, 255, 0);

    public Template doller50 = null!;
    public Template doller25 = null!;
    public Template doller10 = null!;
    public Template doller5 = null!;
    public Template doller1 = null!;
    public Template cent50 = null!;
    public Template cent25 = null!;
    public Template cent10 = null!;
    public Template cent5 = null!;
    public Template cent1 = null!;
    /// <summary>The notes and coins on the counter, in the order given; put away for reuse as they return to the drawer.</summary>
    public List<SceneObject> PileOfCash = new();
    /// <summary>Every piece lands a little higher than the one before; back at the start once the pile goes back into the drawer.</summary>
    private float offset = PileStart;
    private GameManger? _director;
    // One callback for each note or coin: the pieces are reused, so these are made once each.
    private readonly Dictionary<SceneObject, Action> _backToDrawer = new();

    private GameManger Director => _director ??= GameManger.Instance!;

    public void Give50D() => Give(doller50, 50f);
    public void Give25D() => Give(doller25, 25f);
    public void Give10D() => Give(doller10, 10f);
    public void Give5D() => Give(doller5, 5f);
    public void Give1D() => Give(doller1, 1f);
    public void Give50C() => Give(cent50, 0.5f);
    public void Give25C() => Give(cent25, 0.25f);
    public void Give10C() => Give(cent10, 0.1f);
    public void Give5C() => Give(cent5, 0.05f);
    public void Give1C() => Give(cent1, 0.01f);

    public void addToChange(SceneObject obj, float value)
    {
        var director = Director;
        if (director.currentGivingChange >= MostGiven)
        {
            obj.Release();
            return;
        }
        SoundBoard<SoundCue>.Play(Engine, value >= 1f ? SoundCue.Note : SoundCue.Coin);
        PileOfCash.Add(obj);
        FlyOntoPile(obj, director);
        director.currentGivingChange += value;
        var given = GameConstant.LimitToSingleDecimal(director.currentGivingChange);
        GameConstant.ShowNumber(director.GivingMoney, given);
        var due = GameConstant.ConvertTextToFloat(director.ChangeMoney.Chars);
        DebugLog.Log($"money {GameConstant.FormatNumber(given)} {GameConstant.FormatNumber(due)}");
        if (given > due) director.GivingMoney.Color = OverPaid;
        ShowChangeLeft(director);
        offset += PileStep;
        DebugLog.Log("Added");
    }

    /// <summary>
    /// Sends the whole pile back into the drawer over <paramref name="speed"/> seconds and zeroes the change given. The
    /// next piece starts a new pile on the counter: one pile climbing over every sale would float off it.
    /// </summary>
    public void RemoveCashPile(float speed)
    {
        var director = Director;
        foreach (var cash in PileOfCash)
        {
            director.currentGivingChange = 0;
            director.GivingMoney.Text = "0";
            director.GivingMoney.Color = Cleared;
            cash.Transform.Move(director.CashStartpos.Position, speed).OnComplete(BackToDrawer(cash));
        }
        director.currentGivingChange = 0;
        offset = PileStart;
        ShowChangeLeft(director);
    }

    private void Give(Template template, float value) =>
        addToChange(template.Instantiate(Engine, Director.CashStartpos.Position, Quaternion.Identity), value);

    private void FlyOntoPile(SceneObject obj, GameManger director)
    {
        var t = obj.Transform;
        t.SetParent(director.CashStartpos);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        obj.Show();
        t.Move(director.CashEndpos.Position + new Vector3(0, offset, 0), FlySeconds);
        var turn = Engine.Random.Range(0f, 360f) * MathF.PI / 180f;
        t.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn), FlySeconds);
    }

    private Action BackToDrawer(SceneObject cash)
    {
        if (!_backToDrawer.TryGetValue(cash, out var back)) _backToDrawer[cash] = back = ReturnLater(cash);
        return back;
    }

    // Apart from the look-up, so the capture is made only for a piece seen the first time.
    private Action ReturnLater(SceneObject cash) => () => ReturnToDrawer(cash);

    private void ReturnToDrawer(SceneObject cash)
    {
        PileOfCash.Remove(cash);
        cash.Release();
    }
}
