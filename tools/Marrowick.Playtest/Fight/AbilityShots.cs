using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Playtest.Fight;

/// <summary>
/// Watches a fight in the real window for what the enemies' abilities and the rift show, and keeps a picture of the
/// first of each while it plays: an effect on an enemy's bar, the rift's haze, bricks on the board, risen enemies.
/// </summary>
sealed class AbilityShots(FightDriver d)
{
    // Frames from the first sight to the picture: the effect has lit by then, and a flare has not yet died. The
    // window's frames take real time, several hundredths of a second each in a busy fight.
    const int ActsDelay = 0;
    const int WakesDelay = 3;
    const int BoardDelay = 30;
    const int RiseDelay = 70;

    // Frames a picture waits for a window over the fight to close.
    const int MaxWait = 30;

    readonly HashSet<string> seen = new();
    readonly List<(string name, int due)> pending = new();
    readonly List<M3Mob> lineUp = new();
    M3Battle? watched;
    int frame;
    bool shooting;

    /// <summary>The pictures taken so far.</summary>
    public List<string> Taken { get; } = new();

    public void Watch()
    {
        if (shooting)
            return;
        frame++;
        Look();
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].due <= frame)
            {
                var (name, due) = pending[i];
                // A window over the fight would hide what the picture is for: it waits for the window to close,
                // and, when the effect is over by then, for the next time it shows.
                if (WindowManager.InstanceOrNone is { opened.Count: > 0 })
                {
                    if (frame - due > MaxWait)
                    {
                        pending.RemoveAt(i);
                        seen.Remove(name);
                    }
                    continue;
                }
                pending.RemoveAt(i);
                shooting = true;
                try
                {
                    d.Shot("fight-ability-" + Slug(name));
                    Taken.Add(name);
                }
                finally
                {
                    shooting = false;
                }
                return;
            }
    }

    void Look()
    {
        if (M3TileManager.instance?.Battle is not { } battle)
            return;
        foreach (var mob in battle.Mobs)
            if (mob.Exists() && mob.hpProgressBar is { } bar && bar.Exists())
                for (int i = 0; i < bar.Transform.ChildCount; i++)
                {
                    var name = bar.Transform.GetChild(i).SceneObject.Name;
                    See(
                        name,
                        name.EndsWith(" acts", StringComparison.Ordinal) ? ActsDelay : WakesDelay
                    );
                }
        if (NM3Board.instance is { } board && HasBrick(board))
            See("cinder rain", BoardDelay);
        if (battle != watched)
        {
            watched = battle;
            lineUp.Clear();
            lineUp.AddRange(battle.Mobs);
            return;
        }
        for (int i = 0; i < battle.Mobs.Count && i < lineUp.Count; i++)
            if (battle.Mobs[i] != lineUp[i])
            {
                See("call of the grave", RiseDelay);
                lineUp[i] = battle.Mobs[i];
            }
    }

    // Bar effects are named by what they show: an ability waking or acting, or the rift's haze.
    void See(string what, int delay)
    {
        bool shows =
            what.EndsWith(" wakes", StringComparison.Ordinal)
            || what.EndsWith(" acts", StringComparison.Ordinal)
            || what is "rift haze" or "cinder rain" or "call of the grave";
        if (shows && seen.Add(what))
            pending.Add((what, frame + delay));
    }

    static bool HasBrick(NM3Board board)
    {
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            if (board.GetTileAtPos(c, r) is { OrbKind: M3OrbKind.Brick })
                return true;
        return false;
    }

    static string Slug(string what) =>
        what.Replace("MetaMobSkill", "", StringComparison.Ordinal)
            .Replace(' ', '-')
            .ToLowerInvariant();
}
