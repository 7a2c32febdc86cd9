using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// Passes the clips' events from the model's animator to the enemy unit on the template's root: the animator sits
/// on the turned model, and clip events reach only the components of its own object.
/// </summary>
public sealed class CreatureClipEvents : Component
{
    [NotCopied]
    M3Mob? mob;

    M3Mob? Mob => mob.Exists() ? mob : (mob = FindInParents<M3Mob>(includeInactive: true));

    public void OnDamageDealt() => Mob?.OnDamageDealt();

    public void OnSpawnFxSpawn() => Mob?.OnSpawnFxSpawn();

    public void OnDeathFxSpawn() => Mob?.OnDeathFxSpawn();

    public void OnAttackFxSpawn(int variant) => Mob?.OnAttackFxSpawn(variant);
}
