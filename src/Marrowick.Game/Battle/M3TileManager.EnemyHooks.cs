using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Assets;

namespace Marrowick.Game.Battle;

// What the battle spots and their enemies read of the controller.
public partial class M3TileManager
{
    /// <summary>The width the enemies of a spot are spread over.</summary>
    public float optimalBattleArea = 5;

    /// <summary>The damage number over a wounded enemy.</summary>
    public M3WoundText? hpWoundTemplate;

    [NotCopied]
    readonly Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> m_mobDictionary = new();

    /// <summary>The acquired enemy templates; the battle spots create their enemies from them.</summary>
    public Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> MobDictionary => m_mobDictionary;

    /// <summary>The current battle spot, or none.</summary>
    public M3Battle? Battle => m_battle;

    /// <summary>False takes the interaction lock, true gives it back.</summary>
    public void ToggleInteractionAllowed(bool allowed)
    {
        if (!allowed)
        {
            IncreaseInteractionCounter();
            return;
        }
        if (InteractionCounter <= 0)
        {
            Marrowick.Engine.Hosting.Log.Warning(
                "invalid ToggleInteractionAllowed(true) call, semaphore count already == 0"
            );
            return;
        }
        DecreaseInteractionCounter();
    }

    /// <summary>Raised when the battle save should be written.</summary>
    public event Action? SaveRequested;

    /// <summary>Writes the battle save file at once.</summary>
    public void SaveGame() => SaveRequested?.Invoke();
}
