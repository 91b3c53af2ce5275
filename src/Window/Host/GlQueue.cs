using System.Runtime.InteropServices;

namespace Window;

/// <summary>GL's command queue, which raylib leaves to the swap at the end of the frame.</summary>
internal static partial class GlQueue
{
    // GLFW opens the same library for its context on X11.
    internal const string LibGl = "libGL.so.1";

    /// <summary>
    /// Hands what was drawn so far to GL without waiting for it. Software GL rasterises on its own threads only once
    /// it is handed a scene, so the drawing thread sets up what follows while they fill the pixels of what went before.
    /// </summary>
    public static void Submit() => glFlush();

    [LibraryImport(LibGl)]
    private static partial void glFlush();
}
