using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>An effect launched from the hero: a power transfer from a label, then hits on the targets.</summary>
public class M3ActionEffect : Component
{
    /// <summary>Where the power transfer starts; none for no transfer.</summary>
    [NotCopied]
    public Transform? powerTransferStart;

    public virtual IEnumerator Trigger(Transform from, Transform? camera, List<M3Mob>? targets)
    {
        yield break;
    }
}
