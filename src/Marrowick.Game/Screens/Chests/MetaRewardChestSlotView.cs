using System.Collections;
using System.Numerics;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The view of a reward chest slot; it greets a chest entering the slot after a fight with a flash.</summary>
public class MetaRewardChestSlotView : MetaView
{
    /// <summary>The flash played when a chest enters the slot.</summary>
    public CanvasGroup? insertAdd;
    public AudioSample? insertSFX;

    public new MetaRewardChestSlot? GetObject() => base.GetObject() as MetaRewardChestSlot;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaRewardChestSlot;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (insertAdd != null)
            insertAdd.SceneObject.SetActive(false);
    }

    /// <summary>The flash's start, before the chest is put into the slot.</summary>
    public IEnumerator InsertSequencePre()
    {
        yield return Wait.EndOfFrame;
        if (insertAdd != null)
        {
            insertAdd.SceneObject.SetActive(true);
            insertAdd.Alpha = 0f;
            insertAdd.Transform.LocalScale = Vector3.Zero;
            UITweenerEx.fadeIn(insertAdd, 0.125f);
            UITweenerEx.scaleTo(insertAdd, 1f, 0.125f);
        }
        AudioManager.PlaySafe(insertSFX);
        yield return Wait.Seconds(0.125f);
    }

    /// <summary>The flash's end, after the chest is in the slot.</summary>
    public IEnumerator InsertSequencePost()
    {
        if (insertAdd != null)
        {
            UITweenerEx.scaleTo(insertAdd, 3f, 1f);
            UITweenerEx.fadeOut(insertAdd, 1f);
        }
        yield return Wait.Seconds(1f);
        if (insertAdd != null)
        {
            insertAdd.Alpha = 0f;
            insertAdd.Transform.LocalScale = Vector3.Zero;
            insertAdd.SceneObject.SetActive(false);
        }
    }
}
