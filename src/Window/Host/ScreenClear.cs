using System.Runtime.InteropServices;
using Raylib_cs;

namespace Window;

/// <summary>Clears the window for a new frame: colour, depth and stencil together.</summary>
internal static partial class ScreenClear
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x100;
    private const uint StencilBufferBit = 0x400;

    /// <summary>
    /// raylib's clear leaves the stencil, and where depth and stencil share each word, software GL then reads every
    /// word back to keep its stencil bits; clearing both at once is a plain fill. Nothing here draws with stencil.
    /// </summary>
    public static void To(Color color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        glClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    [LibraryImport(GlQueue.LibGl)]
    private static partial void glClear(uint mask);
}
