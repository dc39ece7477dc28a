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
internal sealed partial class ScreenSaverGuard : IDisposable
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
        // No previous state back means the system refused the new one.
        if (SetThreadExecutionState(wanted ? ES_CONTINUOUS | ES_DISPLAY_REQUIRED | ES_SYSTEM_REQUIRED : ES_CONTINUOUS) == 0)
            Unavailable("the system refused to keep the display on");
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);

    // ---- macOS ----

    // kCFStringEncodingUTF8 and kIOPMAssertionLevelOn in the system's headers.
    private const uint CFStringEncodingUtf8 = 0x08000100, IOPMAssertionLevelOn = 255;

    private void Mac(bool wanted)
    {
        if (wanted == _held) return;
        if (wanted)
        {
            var type = CFStringCreateWithCString(IntPtr.Zero, "PreventUserIdleDisplaySleep", CFStringEncodingUtf8);
            var name = CFStringCreateWithCString(IntPtr.Zero, "Holdout is being played", CFStringEncodingUtf8);
            // Either string can fail to be made, and releasing a null one crashes the process.
            if (type == IntPtr.Zero || name == IntPtr.Zero
                || IOPMAssertionCreateWithName(type, IOPMAssertionLevelOn, name, out _macAssertion) != 0) _macAssertion = 0;
            if (type != IntPtr.Zero) CFRelease(type);
            if (name != IntPtr.Zero) CFRelease(name);
        }
        else if (_macAssertion != 0)
        {
            // A release the system refuses leaves nothing to undo: the assertion ends with the process.
            _ = IOPMAssertionRelease(_macAssertion);
            _macAssertion = 0;
        }
    }

    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const string IOKit = "/System/Library/Frameworks/IOKit.framework/IOKit";

    [LibraryImport(CoreFoundation, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr CFStringCreateWithCString(IntPtr allocator, string text, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr value);

    [LibraryImport(IOKit)]
    private static partial int IOPMAssertionCreateWithName(IntPtr type, uint level, IntPtr name, out uint id);

    [LibraryImport(IOKit)]
    private static partial int IOPMAssertionRelease(uint id);

    // ---- X11 ----

    private void X11_Reset()
    {
        if (_display == IntPtr.Zero)
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { Unavailable("no X display"); return; }
            _display = XOpenDisplay(IntPtr.Zero);
            if (_display == IntPtr.Zero) { Unavailable("the X display could not be opened"); return; }
        }
        // Xlib reports failures through its error handler; these results carry nothing.
        _ = XResetScreenSaver(_display);
        _ = XFlush(_display);
    }

    private const string LibX11 = "libX11.so.6";

    [LibraryImport(LibX11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(LibX11)]
    private static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);

    public void Dispose()
    {
        if (!_unavailable)
        {
            try
            {
                if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) Update(false, 0);
                if (_display != IntPtr.Zero) _ = XCloseDisplay(_display);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        _display = IntPtr.Zero;
    }
}
