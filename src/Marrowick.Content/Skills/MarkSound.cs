using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Skills;

/// <summary>Sounds when the player marks an enemy: the sight has moved onto a new one.</summary>
public sealed class MarkSound : Component
{
    public AudioSample? sound;

    [NotCopied]
    M3CombatSight? sight;

    [NotCopied]
    M3Mob? last;

    protected override void OnCreate() => sight = Get<M3CombatSight>();

    protected override void OnFrame()
    {
        var now = sight?.target;
        if (now != null && !ReferenceEquals(now, last))
            AudioManager.PlaySafe(sound);
        last = now;
    }
}
