/*
 * Spreads one marker per battle along a line and moves a lit marker over the current one. Init
 * lays the row out and then calls NextBattle, which takes battleNo from -1 to the first entry;
 * each later call moves on by one. battlesEmpty holds the unlit markers in battle order, and its
 * last entry counts as the boss.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The status bar's battle markers: one per battle of the stage, the boss's last, and the current one lit.</summary>
public class M3BattleCounter : Component
{
    public Image? battleEmpty;
    public Image? battleFull;
    public Image? bossBattleEmpty;
    public Image? bossBattleFull;
    public float maxBattleDistance = 120;

    [NotCopied]
    public readonly List<Image> battlesEmpty = new();

    [NotCopied]
    public int battleNo = -1;

    public void Init(int numBattles)
    {
        if (numBattles >= 2 && (battleEmpty != null || battleFull != null))
            LayOut(numBattles);
        else
            HideAll();
        NextBattle();
    }

    // A stage of one battle has no progress to show.
    void HideAll()
    {
        foreach (var marker in (Image?[])[battleEmpty, battleFull, bossBattleEmpty, bossBattleFull])
            if (marker != null)
                marker.Enabled = false;
    }

    void LayOut(int numBattles)
    {
        battlesEmpty.Clear();
        if (battleEmpty == null)
            return;
        battlesEmpty.Add(battleEmpty);
        var first = battleEmpty.Transform.LocalPosition;
        // The first marker and the boss's are already there, so numBattles - 2 copies fill the
        // gap. With 4 battles and a distance of 120 the copies stand at 40 and 80 from the first
        // and the boss's at 120.
        for (int i = 1; i <= numBattles - 2; i++)
        {
            var copy = Instantiation.Instantiate(battleEmpty, Transform);
            copy.Transform.LocalPosition =
                first + new Vector3(i * maxBattleDistance / (numBattles - 1), 0, 0);
            copy.Transform.SetAsFirstSibling();
            battlesEmpty.Add(copy);
        }
        if (bossBattleEmpty != null)
        {
            bossBattleEmpty.Transform.LocalPosition = first + new Vector3(maxBattleDistance, 0, 0);
            battlesEmpty.Add(bossBattleEmpty);
        }
    }

    public void NextBattle()
    {
        battleNo++;
        // Past the last marker, or with no row laid out, the lit markers are left as they are.
        if (battleNo >= battlesEmpty.Count)
            return;
        bool boss = battleNo == battlesEmpty.Count - 1;
        if (bossBattleFull != null)
            bossBattleFull.Enabled = boss;
        // Without a lit boss marker the plain one also serves for the last battle.
        bool plain = !(bossBattleFull != null && bossBattleFull.Enabled);
        if (battleFull != null)
            battleFull.Enabled = plain;
        var lit = plain ? battleFull : bossBattleFull;
        if (lit != null)
            lit.Transform.LocalPosition = battlesEmpty[battleNo].Transform.LocalPosition;
    }
}
