using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Holdout.Engine.Input;
using Holdout.Engine.Runtime;
using Raylib_cs;
using MouseButton = Holdout.Engine.Input.MouseButton;

namespace Holdout.Engine.RaylibBackend.Input;

/// <summary>
/// Takes key, mouse-button and wheel events from the windowing layer as they happen, ahead of the window
/// library's own handlers (which still run, so its state stays right). The library folds everything that
/// arrived during a frame into one "down or up" per button and so loses a click shorter than a frame; these
/// callbacks see every press and release in order. The windowing functions are private to the library, so
/// they are found through its symbol table; where that is not possible the caller falls back to polling.
/// </summary>
internal static unsafe class GlfwInputHook
{
    private const int Release = 0, Press = 1;

    private static InputState? s_target;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> s_previousKey;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_previousButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> s_previousScroll;
    private static bool s_installed;

    /// <summary>True when the events now go to <paramref name="target"/>; false (with the reason logged) when polling must do.</summary>
    public static bool TryInstall(InputState target)
    {
        if (s_installed) { s_target = target; return true; }
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow))
                return Fail("the window library is not loaded by name");
            var path = Mapped_File_Of(initWindow);
            if (path == null) return Fail("the window library's file was not found");
            var names = new[] { "InitWindow", "glfwGetCurrentContext", "glfwSetKeyCallback", "glfwSetMouseButtonCallback", "glfwSetScrollCallback" };
            var symbols = ElfSymbols.Find(path, names);
            if (symbols.Count != names.Length) return Fail("its windowing functions are not named in " + path);
            long baseAddress = (long)initWindow - (long)symbols["InitWindow"];
            IntPtr At(string name) => checked((IntPtr)(baseAddress + (long)symbols[name]));

            var getContext = (delegate* unmanaged[Cdecl]<IntPtr>)At("glfwGetCurrentContext");
            var window = getContext();
            if (window == IntPtr.Zero) return Fail("no window is current");
            s_target = target;
            var setKey = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetKeyCallback");
            var setButton = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetMouseButtonCallback");
            var setScroll = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)At("glfwSetScrollCallback");
            s_previousKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)setKey(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
            s_previousButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setButton(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
            s_previousScroll = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)setScroll(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnScroll);
            s_installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return Fail(e.Message);
        }
    }

    /// <summary>
    /// Stops forwarding (the window is closing, and its callbacks go with it); a window opened later is hooked
    /// afresh.
    /// </summary>
    public static void Detach()
    {
        s_target = null;
        s_installed = false;
    }

    private static bool Fail(string reason)
    {
        Log.Info("Input is polled once per frame (" + reason + "); a click shorter than a frame may be missed.");
        return false;
    }

    // The file mapped at an address of this process, from the kernel's list of mappings.
    private static string? Mapped_File_Of(IntPtr address)
    {
        ulong a = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to))
                continue;
            if (a < from || a >= to) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (s_previousKey != null) s_previousKey(window, key, scancode, action, mods);
        if (s_target == null || action is not (Press or Release)) return;
        var k = RaylibKeyMap.FromRaylib(key);
        if (k != Key.None) s_target.QueueKey(k, action == Press);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (s_previousButton != null) s_previousButton(window, button, action, mods);
        if (s_target == null || button < 0 || button > (int)MouseButton.Middle || action is not (Press or Release)) return;
        // The pointer's own callback runs before this one for movement that came first, so this is where the click was.
        s_target.QueueMouseButton((MouseButton)button, action == Press, Raylib.GetMousePosition());
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        if (s_previousScroll != null) s_previousScroll(window, x, y);
        if (s_target != null && y != 0) s_target.QueueWheel((float)y);
    }
}
