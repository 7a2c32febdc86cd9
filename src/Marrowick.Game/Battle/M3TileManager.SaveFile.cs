using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Save;
using HostLog = Marrowick.Engine.Hosting.Log;

namespace Marrowick.Game.Battle;

// The battle save: written after the opening walk, every move and every skill; read when a fight resumes.
public partial class M3TileManager
{
    /// <summary>
    /// The file's full path when the data folder is on disk; otherwise its name in the file store, which is
    /// how the store is addressed in any case.
    /// </summary>
    public static string savePath =>
        Runtime.Current?.Host.Files is DirectoryFileStore disk
            ? Path.Join(disk.Folder, M3BattleSaveFile.FileName)
            : M3BattleSaveFile.FileName;

    public static void RemoveSave() => M3BattleSaveFile.Remove();

    public void SaveGame()
    {
        // An ended fight has nothing left to resume; its result is the meta save's to keep.
        if (quitting)
            return;
        // A save that cannot be made costs the resume, never the fight: log it and play on.
        try
        {
            var data = new M3SaveData(GAMEVERSION);
            Save(data);
            var files = Runtime.Current?.Host.Files;
            if (files == null)
                return;
            // The store writes a temporary file and renames it, on its worker, so a failed write leaves the old save
            // whole and a slow disk holds up no frame; deleting the save at the fight's end waits for the write.
            var write = files.WriteBehind(M3BattleSaveFile.FileName, M3SaveCodec.Write(data));
            if (write.IsDone)
                TellIfFailed(write);
            else if (SceneObject.ActiveInHierarchy)
                StartRoutine(TellWhenWritten(write));
        }
        catch (Exception e)
        {
            HostLog.Exception(e, this);
        }
    }

    IEnumerator TellWhenWritten(FileWrite write)
    {
        yield return write;
        TellIfFailed(write);
    }

    void TellIfFailed(FileWrite write)
    {
        if (!write.Failed)
            return;
        HostLog.Warning("The battle save could not be written; the fight goes on.", this);
        Framework.Windows.Notices.Notices.Tell(MetaModel.Save.SaveTexts.CannotSave(write.Failure));
    }

    public void Save(M3SaveData saveData)
    {
        if (m_battle == null)
            return;
        saveData.match3Stats.Assign(stats);
        saveData.steps = statusBar?.StepCount ?? 0;
        stage?.Save(saveData);
        m_board?.Save(saveData.board);
        m_player?.Save(saveData.player);
        m_battle.Save(saveData.battle);
        if (tutorial.Exists())
            tutorial.Save(saveData.tutorial);
    }

    public bool LoadFile(string fileName)
    {
        var files = Runtime.Current?.Host.Files;
        try
        {
            var bytes = files?.Read(fileName.TrimStart('/'));
            var data = bytes == null ? null : M3SaveCodec.Read(bytes);
            return data != null && Load(data);
        }
        catch (Exception e)
        {
            HostLog.Warning($"The battle save could not be restored: {e.Message}", this);
            return false;
        }
    }

    public bool Load(M3SaveData saveData)
    {
        stats.allMoves = Math.Max(0, saveData.match3Stats.allMoves);
        if (statusBar != null)
        {
            statusBar.StepCount = Math.Max(0, saveData.steps);
            statusBar.UpdateState();
        }
        bool heroAndStage = m_player != null && m_player.Load(saveData.player);
        heroAndStage = heroAndStage && stage != null && stage.Load(saveData);
        var board = m_board!;
        bool boardOk = board.Load(saveData.board);
        if (!boardOk)
        {
            ClearBoard(board);
            board.Init(false, BoardProvider());
            board.CreateFreshBoard();
        }
        if (tutorial.Exists())
            LoadTutorial(saveData.tutorial);
        if (!heroAndStage || !boardOk)
            return false;
        m_battle = stage!.CurrentBattle;
        // The stage's battle marker starts at the first battle; bring it to the restored one.
        if (statusBar != null)
            for (int i = 0; i < stage.currentBattle && i < stage.battles.Count; i++)
                if (!stage.battles[i].IsNavpoint())
                    statusBar.NextBattle();
        RaiseNewBattleStart();
        if (m_battle == null)
            return false;
        if (m_player?.mover is { } mover)
        {
            mover.headUpDown?.HeadUp(m_battle.cameraXAngle, 0);
            if (!m_battle.IsNavpoint())
                mover.RunHeadStrafer(m_battle);
        }
        return m_battle.Load(saveData.battle, m_player!.Transform.Rotation);
    }
}
