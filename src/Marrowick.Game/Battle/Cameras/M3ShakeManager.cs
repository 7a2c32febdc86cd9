using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>Composes the running shake sources of the stage camera: only the highest priority advances.</summary>
public sealed class M3ShakeManager : Component
{
    public const int priorHigh = 100;
    public const int priorMedium = 50;
    public const int priorLow = 10;
    public const int priorZero = 0;

    /// <summary>The running sources, lowest priority first.</summary>
    [NotCopied]
    public readonly List<IM3CameraShaker> shakers = new();

    /// <summary>Registers a source once; a second registration of a running source changes nothing.</summary>
    public void StartShake(IM3CameraShaker shake)
    {
        if (shakers.Contains(shake))
            return;
        // Insert after every source of equal or lower priority: a stable sort by priority.
        int at = shakers.Count;
        while (at > 0 && shakers[at - 1].GetPriority() > shake.GetPriority())
            at--;
        shakers.Insert(at, shake);
    }

    public void UpdateState(ref Vector3 camPos, ref Quaternion camRot, float deltaTime)
    {
        if (shakers.Count == 0)
            return;
        int top = shakers[^1].GetPriority();
        for (int i = shakers.Count - 1; i >= 0; i--)
        {
            var shaker = shakers[i];
            if (shaker.IsIdle())
            {
                shakers.RemoveAt(i);
                continue;
            }
            // Lower sources hold still but keep their displacement.
            var pos = Vector3.Zero;
            var rot = Quaternion.Identity;
            shaker.UpdateState(shaker.GetPriority() == top ? deltaTime : 0, ref pos, ref rot);
            camPos += pos;
            camRot *= rot;
        }
    }
}
