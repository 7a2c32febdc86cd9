using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Progression.Fights;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>The fight's developer buttons: win the spot or the stage, lose, leave, the execution log, a save now, and a camera shake.</summary>
/// <remarks>Only debug builds show the buttons; the component stands in every build.</remarks>
public class M3UIEvents : Component
{
    public Image? logImage;
    public Label? logText;

    [NotCopied]
    public M3TileManager? tileManager;

    protected override void OnFirstFrame() => tileManager = World.Find<M3TileManager>();

    public void WinBattle()
    {
        if (tileManager != null)
            StartRoutine(tileManager.Debug_WinBattle());
    }

    public void WinStage() => tileManager?.StartRoutine(tileManager.StageWon());

    public void LoseStage() => tileManager?.StartRoutine(tileManager.GameOver());

    public void LoadMenu() => tileManager?.QuitToMainMenu(MetaFight.Result.Cancel);

    public void ShowLog()
    {
        if (logText == null || logImage == null)
            return;
        if (logImage.SceneObject.ActiveSelf)
        {
            logText.Text = "";
            logImage.SceneObject.SetActive(false);
            return;
        }
        logImage.SceneObject.SetActive(true);
        M3TileManager.ShowLog(logText);
    }

    public void SaveGame() => tileManager?.SaveGame();

    // Buttons call methods without arguments.
    public void ShakeAll() => ShakeCamera(true);

    public void ShakeOne() => ShakeCamera(false);

    /// <summary>Plays the first action effect of the scene at no one, or at one enemy of the spot; with no effect, nothing.</summary>
    public void ShakeCamera(bool all)
    {
        var effect = World.Find<M3ActionEffect>();
        if (effect == null)
            return;
        List<M3Mob>? targets = null;
        if (!all && tileManager?.Battle is { Mobs.Count: > 0 } spot)
            targets = [spot.Mobs[Dice.Decoration.Range(0, spot.Mobs.Count)]];
        StartRoutine(effect.Trigger(null, null, targets));
    }
}
