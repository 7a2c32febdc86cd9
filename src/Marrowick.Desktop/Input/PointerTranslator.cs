using System.Numerics;
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Input;

namespace Marrowick.Desktop.Input;

/// <summary>
/// Turns one frame's raw presses and releases and the pointer's latest position into pointer events in game units.
/// Presses and releases keep the positions where they happened; no move comes before a release within a frame, so
/// that the last move before a release never stands for a flick; moves are merged to one at the frame's end.
/// </summary>
public sealed class PointerTranslator
{
    Vector2 last;
    bool hasLast;

    public void Translate(
        List<RawButton> raw,
        Vector2 windowNow,
        in Letterbox box,
        List<InputEvent> into
    )
    {
        int lastRelease = -1;
        for (int i = 0; i < raw.Count; i++)
            if (!raw[i].Down)
                lastRelease = i;
        for (int i = 0; i < raw.Count; i++)
        {
            var at = box.ToGame(raw[i].Window);
            if (raw[i].Down)
            {
                // A hover move up to a press, but only after the frame's last release.
                if (i > lastRelease && (!hasLast || at != last))
                    into.Add(new InputEvent(InputKind.PointerMove, at));
                into.Add(new InputEvent(InputKind.PointerDown, at));
            }
            else
                into.Add(new InputEvent(InputKind.PointerUp, at));
            last = at;
            hasLast = true;
        }
        var now = box.ToGame(windowNow);
        if (!hasLast || now != last)
            into.Add(new InputEvent(InputKind.PointerMove, now));
        last = now;
        hasLast = true;
    }
}
