using System.Diagnostics;

namespace GroceryStore.Tests.Support;

/// <summary>A child process that cannot outlive its owner's <c>using</c>: disposed while it runs, it is killed.</summary>
public sealed class ChildProgram : Process
{
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            try
            {
                if (!HasExited) Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // Never started, or already gone.
            }
        }
        base.Dispose(disposing);
    }
}
