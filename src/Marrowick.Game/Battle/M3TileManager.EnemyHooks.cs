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

    /// <summary>Print the execution trace to the log as well.</summary>
    public bool logExecution;

    [NotCopied]
    readonly Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> m_mobDictionary = new();

    sealed class Trace
    {
        public readonly List<string> strings = new();
    }

    static readonly EngineLocal<Trace> trace = new(() => new());

    /// <summary>The acquired enemy templates; the battle spots create their enemies from them.</summary>
    public Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> MobDictionary => m_mobDictionary;

    /// <summary>The current battle spot, or none.</summary>
    public M3Battle? Battle => m_battle;

    /// <summary>The lines of the current move's execution trace.</summary>
    public static IReadOnlyList<string> LogLines => trace.Value.strings;

    /// <summary>Appends a line to the execution trace.</summary>
    public static void Log(string message)
    {
        trace.Value.strings.Add(message);
        if (instance is { logExecution: true })
            Marrowick.Engine.Hosting.Log.Info(message);
    }

    public static void ClearLog() => trace.Value.strings.Clear();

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
