using Marrowick.Game.Battle;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.Progression.Fights;

public sealed partial class MetaFight
{
    /// <summary>
    /// Writes the win into the save as the victory window shows it, before the fight's own save is given up, so a
    /// process killed from now on comes back to the win rather than to the fight.
    /// </summary>
    public void RecordWin(int stars, int moves)
    {
        if (!running || wonStars > 0)
            return;
        wonStars = Math.Clamp(stars, 1, 3);
        wonMoves = Math.Max(0, moves);
        var meta = Meta.Live;
        if (meta == null)
            return;
        meta.ForceSave();
        // Without the win on disk the fight's save is all a start has; keep it.
        if (!meta.SaveNeeded)
            M3BattleSaveFile.Remove();
    }

    /// <summary>
    /// While a recorded win's rewards wait behind their presentation, the file keeps the record and the state before
    /// the win: a start replays the whole win from it, where a file written now would hold only part of it.
    /// </summary>
    public bool HoldsSave
    {
        get
        {
            if (applyingWin && QueuedChanges.pending.Count == 0)
                applyingWin = false;
            return applyingWin;
        }
    }
}
