using Marrowick.Engine.Input;
using Raylib_cs;

namespace Marrowick.Desktop.Input;

/// <summary>
/// Key and text events from raylib's queues: every press is queued, so a press and release within one frame both
/// arrive; held keys repeat as further key-downs.
/// </summary>
public sealed class KeyboardReader
{
    readonly bool[] held = new bool[KeyMap.Keys.Length];

    public void Read(List<InputEvent> into)
    {
        KeyboardKey pressed;
        while ((pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null)
        {
            int index = IndexOf(pressed);
            if (index < 0)
                continue;
            held[index] = true;
            into.Add(new InputEvent(InputKind.KeyDown, Key: KeyMap.Keys[index].Game));
        }
        for (int i = 0; i < held.Length; i++)
        {
            var key = KeyMap.Keys[i].Raylib;
            if (!held[i])
                continue;
            if (!Raylib.IsKeyDown(key))
            {
                held[i] = false;
                into.Add(new InputEvent(InputKind.KeyUp, Key: KeyMap.Keys[i].Game));
            }
            else if (Raylib.IsKeyPressedRepeat(key))
                into.Add(new InputEvent(InputKind.KeyDown, Key: KeyMap.Keys[i].Game));
        }
        int codepoint;
        while ((codepoint = Raylib.GetCharPressed()) != 0)
            AddText(codepoint, into);
    }

    static void AddText(int codepoint, List<InputEvent> into)
    {
        if (codepoint < 0x20 || codepoint is >= 0x7f and < 0xa0 || codepoint > 0x10ffff)
            return;
        if (codepoint < 0x10000)
        {
            into.Add(new InputEvent(InputKind.Text, Char: (char)codepoint));
            return;
        }
        // Beyond the basic plane a character is two UTF-16 units, sent in order.
        int v = codepoint - 0x10000;
        into.Add(new InputEvent(InputKind.Text, Char: (char)(0xd800 + (v >> 10))));
        into.Add(new InputEvent(InputKind.Text, Char: (char)(0xdc00 + (v & 0x3ff))));
    }

    static int IndexOf(KeyboardKey key)
    {
        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i].Raylib == key)
                return i;
        return -1;
    }
}
