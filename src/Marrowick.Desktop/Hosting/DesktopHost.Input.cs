/*
 * Turns the window's state, mouse and keys into input events appended to the caller's list. Each
 * poll first refits the letterbox, because the pointer step maps window positions into game space
 * through it, then reads window state, pointer and keyboard in that order. The focus and minimised
 * flags persist between polls, so only a change gives an event. Clicks, wheel and close requests
 * come from the installed callbacks, or from polling the library without them.
 */
using System.Numerics;
using Marrowick.Desktop.Input;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Input;
using Raylib_cs;

namespace Marrowick.Desktop.Hosting;

public sealed partial class DesktopHost
{
    readonly List<RawButton> rawButtons = new(16);
    readonly PointerTranslator pointer = new();
    readonly KeyboardReader keyboard = new();
    /// <summary>
    /// The state last reported: a window without focus at the first poll gives FocusLost.
    /// </summary>
    bool focused = true,
        minimised;

    public void PollInput(List<InputEvent> into)
    {
        box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        ReadWindowState(into);
        ReadPointer(into);
        keyboard.Read(into);
    }

    void ReadWindowState(List<InputEvent> into)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
            into.Add(new InputEvent(nowFocused ? InputKind.FocusGained : InputKind.FocusLost));
        focused = nowFocused;
        bool nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
            into.Add(new InputEvent(nowMinimised ? InputKind.Minimised : InputKind.Restored));
        minimised = nowMinimised;
        // However many close requests are taken, one QuitRequested is added.
        int closes =
            InputHooks.Installed ? InputHooks.TakeCloseRequests()
            : Raylib.WindowShouldClose() ? 1
            : 0;
        if (closes > 0)
            into.Add(new InputEvent(InputKind.QuitRequested));
    }

    void ReadPointer(List<InputEvent> into)
    {
        // Window coordinates may be smaller than the pixels drawn (high-density screens).
        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        // A window 800 wide drawn 1600 wide gives 2, so a mouse at x 100 becomes 200.
        var toPixels = new Vector2(sx, sy);
        var now = Raylib.GetMousePosition() * toPixels;
        rawButtons.Clear();
        Vector2 wheel;
        if (InputHooks.Installed)
        {
            InputHooks.TakeButtons(rawButtons);
            // Callback positions are still in window coordinates; the polled branch uses now,
            // which is already scaled.
            for (int i = 0; i < rawButtons.Count; i++)
                rawButtons[i] = rawButtons[i] with { Window = rawButtons[i].Window * toPixels };
            wheel = InputHooks.TakeWheel();
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
                rawButtons.Add(new RawButton(true, now));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
                rawButtons.Add(new RawButton(false, now));
            wheel = Raylib.GetMouseWheelMoveV();
        }
        pointer.Translate(rawButtons, now, box, into);
        if (wheel.Y != 0)
            into.Add(new InputEvent(InputKind.Wheel, box.ToGame(now), Wheel: wheel.Y));
    }
}
