namespace Marrowick.Desktop.Input;

/// <summary>
/// What the window system's own input callbacks caught since the last frame, in the order it came: every press and
/// release of the left button, every wheel notch and every close request. Raylib keeps only each button's state at
/// the end of a poll, and so loses a press and release that arrive within one frame; these callbacks do not.
/// On Linux and macOS they hang off the bundled window library, on Windows off the window's message procedure.
/// </summary>
public static class InputHooks
{
    static readonly RawButton[] buttons = new RawButton[256];
    static int buttonCount;
    static float wheelX,
        wheelY;
    static int closeRequests;

    public static bool Installed { get; private set; }

    /// <summary>Installs the callbacks on the open window; false and a reason when this system or build does not allow it.</summary>
    public static bool TryInstall(out string? reason)
    {
        if (Installed)
        {
            reason = null;
            return true;
        }
        Installed = OperatingSystem.IsWindows()
            ? WindowMessageHooks.TryInstall(out reason)
            : GlfwHooks.TryInstall(out reason);
        return Installed;
    }

    internal static void Button(in RawButton button)
    {
        if (buttonCount < buttons.Length)
            buttons[buttonCount++] = button;
    }

    internal static void Wheel(float x, float y)
    {
        wheelX += x;
        wheelY += y;
    }

    internal static void CloseRequested() => closeRequests++;

    /// <summary>Moves the presses and releases since the last call into <paramref name="into"/>, in order.</summary>
    public static void TakeButtons(List<RawButton> into)
    {
        for (int i = 0; i < buttonCount; i++)
            into.Add(buttons[i]);
        buttonCount = 0;
    }

    /// <summary>The wheel's movement since the last call, every notch counted.</summary>
    public static System.Numerics.Vector2 TakeWheel()
    {
        var wheel = new System.Numerics.Vector2(wheelX, wheelY);
        wheelX = wheelY = 0;
        return wheel;
    }

    /// <summary>How often the close button was pressed since the last call.</summary>
    public static int TakeCloseRequests()
    {
        int n = closeRequests;
        closeRequests = 0;
        return n;
    }
}
