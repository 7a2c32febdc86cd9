using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowick.Desktop.Input;

/// <summary>
/// On Windows, sits in front of the window's message procedure: takes each press and release of the left button and
/// each wheel notch as its message arrives, swallows F12 (raylib would write a screenshot) and turns the close button
/// into a request the game answers. Every other message, and these too, go on to the window library.
/// </summary>
static unsafe partial class WindowMessageHooks
{
    const int WindowProcedure = -4;
    const uint Close = 0x0010,
        KeyDown = 0x0100,
        KeyUp = 0x0101,
        SystemKeyDown = 0x0104,
        SystemKeyUp = 0x0105,
        LeftButtonDown = 0x0201,
        LeftButtonUp = 0x0202,
        Wheel = 0x020A,
        SidewaysWheel = 0x020E;
    const nint KeyF12 = 0x7B;
    const float Notch = 120f;

    static nint previous;

    public static bool TryInstall(out string? reason)
    {
        reason = null;
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            reason = "no window handle";
            return false;
        }
        previous = SetWindowLongPtrW(
            window,
            WindowProcedure,
            (nint)(delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint>)&OnMessage
        );
        if (previous == 0)
        {
            reason =
                $"the window's procedure could not be replaced (error {Marshal.GetLastPInvokeError()})";
            return false;
        }
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint OnMessage(nint window, uint message, nint w, nint l)
    {
        switch (message)
        {
            case LeftButtonDown or LeftButtonUp:
                // The client-area position the message carries: where the pointer was at this press.
                InputHooks.Button(
                    new RawButton(
                        message == LeftButtonDown,
                        new System.Numerics.Vector2(
                            (short)(l & 0xffff),
                            (short)((l >> 16) & 0xffff)
                        )
                    )
                );
                break;
            case Wheel:
                InputHooks.Wheel(0, (short)((w >> 16) & 0xffff) / Notch);
                break;
            case SidewaysWheel:
                // As the window library counts it: right is negative.
                InputHooks.Wheel(-(short)((w >> 16) & 0xffff) / Notch, 0);
                break;
            case KeyDown or KeyUp or SystemKeyDown or SystemKeyUp when w == KeyF12:
                return 0;
            case Close:
                // The game answers the request; the window library must not see it as the end.
                InputHooks.CloseRequested();
                return 0;
        }
        return CallWindowProcW(previous, window, message, w, l);
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(
        nint previous,
        nint window,
        uint message,
        nint w,
        nint l
    );
}
