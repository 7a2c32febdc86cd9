using System.Collections;
using System.Numerics;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Map;

/// <summary>A location's marker on the map; frozen in its look while a fight's unlock waits to be shown.</summary>
public class MetaLocationView : MetaView, IPointerClickHandler
{
    /// <summary>While set, the marker keeps the look it has.</summary>
    public bool lockLockationView;

    /// <summary>The drum the marker stands on, found on the first frame.</summary>
    [NotCopied]
    public Map3D? map;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaLocation;

    public new MetaLocation? GetObject() => base.GetObject() as MetaLocation;

    /// <summary>Sets the freeze and redraws at once.</summary>
    public bool LockLocationView
    {
        get => lockLockationView;
        set
        {
            lockLockationView = value;
            OnChanged();
        }
    }

    protected override void OnFirstActivation()
    {
        base.OnFirstActivation();
        map = SceneObject.FindInParents<Map3D>(includeInactive: true);
    }

    /// <summary>A location counts as open when any of its difficulties is.</summary>
    protected static bool IsUnlocked(MetaLocation location) =>
        location.easyUnlocked || location.mediumUnlocked || location.hardUnlocked;

    /// <summary>Handles an interaction that may point at a stage; true when it did.</summary>
    public virtual bool HandleInteraction(
        MetaStageDifficulty? difficulty,
        MetaStage? stage,
        bool force
    ) => true;

    /// <summary>Opens the location pointed at the stage, whatever the marker shows.</summary>
    public bool Point(MetaStageDifficulty difficulty, MetaStage stage) =>
        HandleInteraction(difficulty, stage, true);

    /// <summary>A tap on the marker itself, in the map's 3D view, counts as one on its button.</summary>
    public void OnPointerClick(PointerEvent e) => OnInteract();

    protected override void OnInteract()
    {
        base.OnInteract();
        HandleInteraction(null, null, false);
    }

    public virtual IEnumerator UnlockSequencePre()
    {
        yield break;
    }

    public virtual IEnumerator UnlockSequencePost()
    {
        yield break;
    }

    // The queue may play these after a scene switch took the marker away: every step checks it still stands.
    protected IEnumerator UnlockFlashIn(CanvasGroup? unlockAdd, AudioSample? sound)
    {
        yield return Wait.EndOfFrame;
        if (unlockAdd.Exists())
        {
            unlockAdd.SceneObject.SetActive(true);
            unlockAdd.Alpha = 0;
            unlockAdd.Transform.LocalScale = Vector3.Zero;
        }
        if (this.Exists() && map.Exists() && GetObject() is { } location)
            yield return Wait.Seconds(3.5f * map.ScrollToShow(location));
        if (unlockAdd.Exists())
        {
            UITweenerEx.fadeIn(unlockAdd, 0.125f);
            UITweenerEx.scaleTo(unlockAdd, 1f, 0.125f);
        }
        AudioManager.PlaySafe(sound);
        yield return Wait.Seconds(0.125f);
    }

    protected static IEnumerator UnlockFlashOut(CanvasGroup? unlockAdd)
    {
        if (!unlockAdd.Exists())
            yield break;
        UITweenerEx.scaleTo(unlockAdd, 3f, 1f);
        UITweenerEx.fadeOut(unlockAdd, 1f);
        yield return Wait.Seconds(1f);
        if (!unlockAdd.Exists())
            yield break;
        unlockAdd.Alpha = 0;
        unlockAdd.Transform.LocalScale = Vector3.Zero;
        unlockAdd.SceneObject.SetActive(false);
    }
}
