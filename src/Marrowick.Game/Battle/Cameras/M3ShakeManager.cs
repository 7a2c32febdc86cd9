using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>Composes the running camera shake sources of the stage camera.</summary>
public class M3ShakeManager : Component
{
    public static int priorHigh = 100;
    public static int priorMedium = 50;
    public static int priorLow = 10;
    public static int priorZero = 0;

    [NotCopied]
    public readonly List<IM3CameraShaker> shakers = new();

    /// <summary>Registers a source, kept sorted by priority with equal priorities in arrival order.</summary>
    public void StartShake(IM3CameraShaker shake)
    {
        int at = shakers.Count;
        while (at > 0 && shakers[at - 1].GetPriority() > shake.GetPriority())
            at--;
        shakers.Insert(at, shake);
    }
}
