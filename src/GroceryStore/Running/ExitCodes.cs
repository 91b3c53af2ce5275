namespace GroceryStore.Running;

public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>Something the program needs is missing (a display, a writable data folder).</summary>
    public const int CannotGoOn = 1;
    public const int Usage = 2;
}
