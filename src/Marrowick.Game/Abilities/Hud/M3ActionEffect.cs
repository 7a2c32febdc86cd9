using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>An attack or skill played out: a power particle flying from a label, then hits on the targets and sounds.</summary>
public partial class M3ActionEffect : Component
{
    public SceneObject? fxTemplateOnHitMob;
    public AudioSample? sfxOnHitMob;
    public bool useMobsHitFxY = true;
    public FxOnNoTarget fxOnNoTarget = new();
    public FxPowerTransfer fxPowerTransfer = new();
    public float effectMaxDuration = 5;
    public float effectYieldAfter = 0.5f;
    public bool destroyAfter = true;
    public M3MoveShaker? shaker;

    [NotCopied]
    public float effectLifeTime;

    [NotCopied]
    public bool triggered;

    /// <summary>Where the power transfer starts: the label the hero fires from; none starts at the template's place.</summary>
    public Transform? powerTransferStart
    {
        get => fxPowerTransfer.startPoint;
        set => fxPowerTransfer.startPoint = value;
    }

    /// <summary>Plays the effect from the hero through the camera at the targets; none for either transform takes the effect's own.</summary>
    public IEnumerator Trigger(Transform? player, Transform? playerCamera, List<M3Mob>? targets)
    {
        triggered = true;
        effectLifeTime = 0;
        if (!shaker.Exists())
            shaker = Get<M3MoveShaker>();
        if (shaker.Exists())
            shaker!.TriggerShake(1);
        var from = player.Exists() ? player! : Transform;
        var camera = playerCamera.Exists() ? playerCamera! : Transform;
        yield return StartRoutine(EffectSequence(from, camera, targets));
        if (effectYieldAfter > 0)
            yield return Wait.Seconds(effectYieldAfter);
    }

    protected override void OnFrame()
    {
        if (!triggered)
            return;
        effectLifeTime += Time.Delta;
        if (effectLifeTime < effectMaxDuration)
            return;
        if (destroyAfter)
            SceneObject.Destroy();
        else
            triggered = false;
    }
}
