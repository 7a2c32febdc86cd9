/*
 * Pairs raylib's keys with the game's; KeyboardReader keeps one held flag per row, by index, so
 * rows must not change while it runs.
 */
using Marrowick.Engine.Input;
using Raylib_cs;

namespace Marrowick.Desktop.Input;

/// <summary>The keys the game knows, as raylib names them.</summary>
public static class KeyMap
{
    /// <summary>
    /// Enter and KpEnter share a game key but have separate rows, so each is held and released on
    /// its own.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F4, Key.F4),
    ];

    /// <summary>
    /// Takes the first matching row; a key without one gives Key.None.
    /// </summary>
    public static Key ToGame(KeyboardKey key)
    {
        foreach (var (raylib, game) in Keys)
            if (raylib == key)
                return game;
        return Key.None;
    }
}
