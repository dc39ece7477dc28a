using System.Runtime.InteropServices;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// The name the GL driver gives itself, read from the system's GL library once a context is current, and
/// whether that name is one of the software rasterisers, where every pixel is paid for on the processor.
/// </summary>
public static unsafe class GlRenderer
{
    private const uint GL_RENDERER = 0x1F01;

    private static readonly string[] Software_Names =
        { "llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe", "swiftshader", "gdi generic", "basic render driver" };

    /// <summary>The current context's renderer string, or null where it cannot be read.</summary>
    public static string? CurrentName()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var glGetString))
            return null;
        var text = ((delegate* unmanaged<uint, byte*>)glGetString)(GL_RENDERER);
        return text == null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
    }

    /// <summary>Whether the name is known and is not a software rasteriser's: a driver that draws on a GPU.</summary>
    public static bool IsHardware(string? renderer) => !string.IsNullOrEmpty(renderer) && !IsSoftware(renderer);

    public static bool IsSoftware(string renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var name in Software_Names)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
