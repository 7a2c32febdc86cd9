/*
 * Draws one weighted random kind of input, carries it out on the game and returns a short text of
 * what it did. Act is the way in: Pick chooses the kind, Do performs it, then the kind is counted
 * and the game runs on a few frames. The game is asked for through its delegate on each call, and
 * a restart goes through the caller's callback. All chance comes from the one Random, so adding,
 * dropping or reordering a draw changes every later input of the same seed.
 */
using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Testing;

namespace Marrowick.Playtest.Monkey;

/// <summary>
/// One random input of a restless player: mostly at what the screen offers (controls, tiles, enemies), sometimes
/// anywhere, and now and then the things a player's machine does: the back key, the wheel, minimising, a lost focus,
/// a stalled frame, a clock set wrong or a restart.
/// </summary>
sealed class MonkeyHands(Random dice, Func<TestGame> game, Action<TimeSpan> restart)
{
    enum Kind
    {
        TapControl,
        GoodSwap,
        AnySwap,
        TapEnemy,
        TapAnywhere,
        QuickTap,
        Hold,
        Swipe,
        DragControl,
        Back,
        Wheel,
        Type,
        Keys,
        Wait,
        LongFrame,
        Minimise,
        Focus,
        ClockJump,
        Restart,
        Quit,
    }

    // How often each kind comes, out of their sum.
    static readonly (Kind Kind, int Weight)[] Weights =
    [
        (Kind.TapControl, 340),
        (Kind.GoodSwap, 100),
        (Kind.AnySwap, 70),
        (Kind.TapEnemy, 30),
        (Kind.TapAnywhere, 80),
        (Kind.QuickTap, 30),
        (Kind.Hold, 35),
        (Kind.Swipe, 60),
        (Kind.DragControl, 20),
        (Kind.Back, 50),
        (Kind.Wheel, 25),
        (Kind.Type, 15),
        (Kind.Keys, 10),
        (Kind.Wait, 50),
        (Kind.LongFrame, 10),
        (Kind.Minimise, 6),
        (Kind.Focus, 6),
        (Kind.ClockJump, 7),
        (Kind.Restart, 4),
        (Kind.Quit, 2),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Weights. The
    /// sum is 950 now, which makes TapControl 340 in 950.
    /// </summary>
    static readonly int Total = Weights.Sum(w => w.Weight);

    /// <summary>
    /// Texts that strain a name field: letters outside ASCII, forty wide letters, blanks around a
    /// word.
    /// </summary>
    static readonly string[] Words =
    [
        PlayerMoves.HeroName,
        "",
        "ÆØÅ ñ 漢字",
        "a",
        new string('W', 40),
        "  x  ",
    ];

    /// <summary>Counts of each kind of input given.</summary>
    public Dictionary<string, long> Counts { get; } = new();

    /// <summary>Gives one input and lets the game run on a little; returns what it did.</summary>
    public string Act()
    {
        var kind = Pick();
        string what = Do(kind);
        // Counted only once Do has returned, so an input that throws is missing from the counts.
        Counts[kind.ToString()] = Counts.GetValueOrDefault(kind.ToString()) + 1;
        var g = game();
        // A quit may have stopped the runtime, which is then not stepped; otherwise 1 to 7 frames
        // pass.
        if (!g.Runtime.Stopped)
            g.Step(dice.Next(1, 8));
        return what;
    }

    /// <summary>
    /// Takes each weight off the roll until it drops below zero. A roll of 345 leaves 5 after
    /// TapControl's 340, then -95 after GoodSwap's 100, so GoodSwap is chosen.
    /// </summary>
    Kind Pick()
    {
        int roll = dice.Next(Total);
        foreach (var (kind, weight) in Weights)
            if ((roll -= weight) < 0)
                return kind;
        // The roll is below Total, so the loop has returned by now; this only satisfies the
        // compiler.
        return Kind.Wait;
    }

    string Do(Kind kind)
    {
        var g = game();
        switch (kind)
        {
            case Kind.TapControl:
                return ControlAt() is { } c ? Tap(g, c.At, c.Name) : TapAnywhere(g);
            // The guard asks the board for a swap; with none on offer the kind falls to the next
            // label and becomes a random swap.
            case Kind.GoodSwap when ScreenTargets.GoodSwap() is { } swap:
                g.Drag(swap.From, swap.To, dice.Next(2, 10));
                return $"good swap {P(swap.From)} to {P(swap.To)}";
            case Kind.GoodSwap:
            case Kind.AnySwap:
                return AnySwap(g);
            case Kind.TapEnemy:
                var enemies = ScreenTargets.Enemies();
                return enemies.Count > 0
                    ? Tap(g, enemies[dice.Next(enemies.Count)], "enemy")
                    : TapAnywhere(g);
            case Kind.TapAnywhere:
                return TapAnywhere(g);
            case Kind.QuickTap:
                var quick = ControlAt()?.At ?? Anywhere();
                g.QuickTap(quick);
                return $"quick tap {P(quick)}";
            case Kind.Hold:
                var held = ControlAt()?.At ?? Anywhere();
                int frames = dice.Next(10, 90);
                g.Press(held);
                g.Step(frames);
                g.Release(held);
                return $"hold {P(held)} {frames} frames";
            case Kind.Swipe:
                var from = Anywhere();
                // Keeps the end on the screen: (500,900) moved by (300,200) would be (800,1100)
                // and becomes (575,1023).
                var to = Vector2.Clamp(
                    from + new Vector2(dice.Next(-500, 500), dice.Next(-700, 700)),
                    Vector2.Zero,
                    new Vector2(ScreenTargets.Width - 1, ScreenTargets.Height - 1)
                );
                int steps = dice.Next(1, 16);
                g.Drag(from, to, steps);
                return $"swipe {P(from)} to {P(to)} in {steps}";
            case Kind.DragControl:
                var start = ControlAt()?.At ?? Anywhere();
                var end = Anywhere();
                g.Drag(start, end, dice.Next(2, 12));
                return $"drag {P(start)} to {P(end)}";
            case Kind.Back:
                g.PressKey(Key.Escape);
                return "back key";
            case Kind.Wheel:
                var over = Anywhere();
                // The upper bound is exclusive, so this is -6 to 6, zero included.
                float amount = dice.Next(-6, 7);
                g.Wheel(over, amount);
                return $"wheel {amount} at {P(over)}";
            case Kind.Type:
                string word = Words[dice.Next(Words.Length)];
                g.Type(word);
                return $"type '{word}'";
            case Kind.Keys:
                // Starts at 1 to pass over the key with value 0; the + 1 lets F4 itself be drawn.
                var key = (Key)dice.Next(1, (int)Key.F4 + 1);
                g.PressKey(key);
                return $"key {key}";
            case Kind.Wait:
                int wait = dice.Next(20, 200);
                g.Step(wait);
                return $"wait {wait} frames";
            case Kind.LongFrame:
                // One frame that lasts from 0.2 to about 12.2 seconds.
                float stall = (float)(0.2 + dice.NextDouble() * 12);
                g.Step(1, stall);
                return $"long frame {stall:0.0} s";
            case Kind.Minimise:
                // One time in three the player is away 60 to 7199 seconds, otherwise none. The
                // host's clock moves on between the two messages, while the game is still
                // minimised.
                double away = dice.Next(0, 3) == 0 ? dice.Next(60, 7200) : 0;
                g.Send(InputKind.Minimised);
                g.Step(dice.Next(1, 60));
                g.Host.Advance(away);
                g.Send(InputKind.Restored);
                return $"minimised, {away} s away";
            case Kind.Focus:
                g.Send(InputKind.FocusLost);
                g.Step(dice.Next(1, 120));
                g.Send(InputKind.FocusGained);
                return "focus lost and back";
            case Kind.ClockJump:
                // Back by 1 to 29 hours, or forward by up to 599 minutes, 71 hours or 39 days,
                // each as likely.
                var jump = dice.Next(4) switch
                {
                    0 => TimeSpan.FromHours(-dice.Next(1, 30)),
                    1 => TimeSpan.FromMinutes(dice.Next(1, 600)),
                    2 => TimeSpan.FromHours(dice.Next(1, 72)),
                    _ => TimeSpan.FromDays(dice.Next(3, 40)),
                };
                g.Host.UtcNow += jump;
                // A negative number prints its own minus, so only the plus is added.
                return $"clock {(jump >= TimeSpan.Zero ? "+" : "")}{jump.TotalHours:0.#} h";
            case Kind.Restart:
                // Two restarts in three come back at once; the others after 0 to 2999 minutes.
                var absence = TimeSpan.FromMinutes(dice.Next(3) == 0 ? dice.Next(0, 3000) : 0);
                restart(absence);
                return $"restart, {absence.TotalMinutes} min away";
            case Kind.Quit:
                // Only sends the request; Act checks afterwards whether the runtime has stopped.
                g.Send(InputKind.QuitRequested);
                return "window closed";
        }
        // Reached only by a kind that has no case above.
        return "nothing";
    }

    string AnySwap(TestGame g)
    {
        if (ScreenTargets.Board() is not { } b)
            return TapAnywhere(g);
        int x = dice.Next(b.Columns),
            y = dice.Next(b.Rows);
        var (dx, dy) = dice.Next(4) switch
        {
            0 => (1, 0),
            1 => (-1, 0),
            2 => (0, 1),
            _ => (0, -1),
        };
        // Tile returns null under the same conditions as Board, which was just found standing, so
        // the value is there.
        var from = ScreenTargets.Tile(x, y)!.Value;
        // Past the board's edge now and then, and sometimes further than one tile.
        var to = from + new Vector2(dx, dy) * b.Tile * (dice.Next(5) == 0 ? 2.5f : 1f);
        g.Drag(from, to, dice.Next(1, 10));
        // Names the direction only; a drag of 2.5 tiles reads the same as one of a single tile.
        return $"swap ({x},{y}) by ({dx},{dy})";
    }

    (Vector2 At, string Name)? ControlAt()
    {
        // Null when the screen offers no control; callers then aim anywhere instead.
        var all = ScreenTargets.Controls();
        return all.Count > 0 ? all[dice.Next(all.Count)] : null;
    }

    Vector2 Anywhere() =>
        new(
            (float)dice.NextDouble() * ScreenTargets.Width,
            (float)dice.NextDouble() * ScreenTargets.Height
        );

    string TapAnywhere(TestGame g) => Tap(g, Anywhere(), "anywhere");

    static string Tap(TestGame g, Vector2 at, string name)
    {
        g.Tap(at);
        return $"tap {name} {P(at)}";
    }

    /// <summary>
    /// Rounds to whole pixels for the text only; the input itself keeps its fraction.
    /// </summary>
    static string P(Vector2 v) => $"({v.X:0},{v.Y:0})";
}
