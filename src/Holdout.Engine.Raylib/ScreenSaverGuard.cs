using System.Runtime.InteropServices;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// Keeps the screen saver and display sleep away while the world asks for it (<see cref="World.ScreenNeverSleeps"/>)
/// and the window is in the foreground: a game watched rather than typed into would otherwise go dark.
/// The window library has no call for it, so each system's own is used: on Windows the thread's execution
/// state, on macOS a power assertion, under X11 a reset of the server's idle timer every few seconds (what
/// "xset s reset" does, and what screen savers and display sleep go by). Elsewhere it says so once and does
/// nothing.
/// </summary>
internal sealed class ScreenSaverGuard : IDisposable
{
    private const double X11_Reset_Seconds = 20.0;

    private bool _held;
    private bool _unavailable;
    private double _lastReset = double.NegativeInfinity;
    private IntPtr _display;
    private uint _macAssertion;

    /// <summary>Called every frame with whether the screen should stay awake now, and the time in seconds.</summary>
    public void Update(bool wanted, double now)
    {
        if (_unavailable) return;
        try
        {
            if (OperatingSystem.IsWindows()) Windows(wanted);
            else if (OperatingSystem.IsMacOS()) Mac(wanted);
            else if (wanted && now - _lastReset >= X11_Reset_Seconds)
            {
                _lastReset = now;
                X11_Reset();
            }
            _held = wanted;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Unavailable(e.Message);
        }
    }

    private void Unavailable(string reason)
    {
        _unavailable = true;
        Log.Process.Info($"The screen saver cannot be held off here ({reason}).");
    }

    // ---- Windows ----

    private const uint ES_CONTINUOUS = 0x80000000, ES_DISPLAY_REQUIRED = 0x00000002, ES_SYSTEM_REQUIRED = 0x00000001;

    private void Windows(bool wanted)
    {
        if (wanted == _held) return;
        SetThreadExecutionState(wanted ? ES_CONTINUOUS | ES_DISPLAY_REQUIRED | ES_SYSTEM_REQUIRED : ES_CONTINUOUS);
    }

    [DllImport("kernel32.dll")]
    private static extern uint SetThreadExecutionState(uint flags);

    // ---- macOS ----

    private const uint kCFStringEncodingUTF8 = 0x08000100, kIOPMAssertionLevelOn = 255;

    private void Mac(bool wanted)
    {
        if (wanted == _held) return;
        if (wanted)
        {
            var type = CFStringCreateWithCString(IntPtr.Zero, "PreventUserIdleDisplaySleep", kCFStringEncodingUTF8);
            var name = CFStringCreateWithCString(IntPtr.Zero, "Holdout is being played", kCFStringEncodingUTF8);
            if (IOPMAssertionCreateWithName(type, kIOPMAssertionLevelOn, name, out _macAssertion) != 0) _macAssertion = 0;
            CFRelease(type);
            CFRelease(name);
        }
        else if (_macAssertion != 0)
        {
            IOPMAssertionRelease(_macAssertion);
            _macAssertion = 0;
        }
    }

    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const string IOKit = "/System/Library/Frameworks/IOKit.framework/IOKit";

    [DllImport(CoreFoundation)]
    private static extern IntPtr CFStringCreateWithCString(IntPtr allocator, [MarshalAs(UnmanagedType.LPUTF8Str)] string text, uint encoding);

    [DllImport(CoreFoundation)]
    private static extern void CFRelease(IntPtr value);

    [DllImport(IOKit)]
    private static extern int IOPMAssertionCreateWithName(IntPtr type, uint level, IntPtr name, out uint id);

    [DllImport(IOKit)]
    private static extern int IOPMAssertionRelease(uint id);

    // ---- X11 ----

    private void X11_Reset()
    {
        if (_display == IntPtr.Zero)
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { Unavailable("no X display"); return; }
            _display = XOpenDisplay(IntPtr.Zero);
            if (_display == IntPtr.Zero) { Unavailable("the X display could not be opened"); return; }
        }
        XResetScreenSaver(_display);
        XFlush(_display);
    }

    private const string LibX11 = "libX11.so.6";

    [DllImport(LibX11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(LibX11)]
    private static extern int XResetScreenSaver(IntPtr display);

    [DllImport(LibX11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(LibX11)]
    private static extern int XCloseDisplay(IntPtr display);

    public void Dispose()
    {
        if (!_unavailable)
        {
            try
            {
                if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) Update(false, 0);
                if (_display != IntPtr.Zero) XCloseDisplay(_display);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        _display = IntPtr.Zero;
    }
}
