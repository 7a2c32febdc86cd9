/*
 * Handles the tap, selection and lift of a card, with at most one card selected at a time through
 * the shared selection. OnInteract decides between opening the item window, deselecting and
 * selecting. Select and Deselect are counterparts: each updates the shared selection, the item's
 * flag, the bar and the canvas order, then starts selectUnselectAnim to move the card. startPos,
 * taken when the card is first lifted, is where Deselect returns it.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Screens.Items;

public partial class MetaItemViewSelectable
{
    protected override void OnInteract()
    {
        base.OnInteract();
        if (GetObject() is not { } item)
            return;
        // An item not yet found opens its window without an armory. The code then runs on, so the
        // former card is still deselected, but this one is not selected.
        if (!item.found && !item.availableSoon)
        {
            Framework.Windows.WindowManager.Instance?.OpenWindow<ItemWindow>(
                new ItemWindowContext(item, null)
            );
            AudioManager.Play(AudioMechanics.Click);
        }
        if (selected)
        {
            Deselect();
            return;
        }
        selectedItemView?.Deselect();
        if (item.found)
            Select();
    }

    public void Select()
    {
        // Whatever was selected goes first: one card at a time.
        if (selectedItemView is { } other && !ReferenceEquals(other, this))
            other.Deselect();
        // A selected card stands lifted: its resting place was taken when it was first selected.
        if (!selected)
            startPos = Transform.LocalPosition;
        // A layout group places children by their order, so it is switched off before the card
        // moves to the end; otherwise the card would jump to the last place.
        if (setOnTop)
        {
            DisableParentLayoutGroup(Transform);
            Transform.SetAsLastSibling();
        }
        if (setParentOnTop && Transform.Parent is { } parent)
        {
            DisableParentLayoutGroup(parent);
            parent.SetAsLastSibling();
        }
        Helpers.SetActive(selectedNode, true);
        Helpers.SetActive(selectedBkg, true);
        selection.Value.card = this;
        if (ItemView?.itemLevelBar is { } bar)
            bar.SceneObject.SetActive(false);
        // A lift and a return running together would both write the card's position.
        StopAllRoutines();
        StartRoutine(selectUnselectAnim(true));
        onSelect.Invoke();
        if (GetObject() is { } item)
            item.selected = true;
        // The search starts at the parent so that the card's own canvas is not the one found.
        // Above a canvas of order 10 the card gets 11; with none above, 1.
        if (Transform.Parent is { } p && canvas != null)
        {
            var above = p.SceneObject.FindInParents<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = (above?.SortingOrder ?? 0) + 1;
        }
        AudioManager.Play(AudioMechanics.ClickItem);
    }

    public void Deselect()
    {
        // Only the selected card may clear the shared selection. It does so before RedrawBar,
        // which hides the bar of a card still selected.
        if (selected)
            selection.Value.card = null;
        Transform.LocalScale = Vector3.One;
        Helpers.SetActive(selectedNode, false);
        Helpers.SetActive(selectedBkg, false);
        // The bar comes back only where the card's own rule shows it.
        if (ItemView is { } view && GetObject() is { } shown)
            view.RedrawBar(shown);
        StopAllRoutines();
        StartRoutine(selectUnselectAnim(false));
        onDeselect.Invoke();
        if (GetObject() is { } item)
            item.selected = false;
        if (canvas != null)
            canvas.OverrideSorting = false;
    }

    MetaItemView? ItemView => Get<MetaItemView>();

    public static void DisableParentLayoutGroup(Transform transform)
    {
        if (transform.Parent?.SceneObject.Get<LayoutGroup>() is { } group)
            group.Enabled = false;
    }

    IEnumerator selectUnselectAnim(bool lift)
    {
        var background = ItemView?.bkgImage?.Transform;
        var selectedBack = selectedBkg?.Transform;
        // The return is not animated: the card goes straight to its resting place at normal scale.
        if (!lift)
        {
            Transform.LocalPosition = startPos;
            SetBounce(background, selectedBack, 1);
            yield break;
        }
        float elapsed = 0;
        while (elapsed < animTime)
        {
            if (background != null)
            {
                // The lift takes the first quarter of animTime, 0.1 of 0.4, while the bounce lasts
                // for all of it.
                float k = Math.Clamp(elapsed / (animTime * 0.25f), 0f, 1f);
                var at = Vector3.Lerp(startPos, startPos + offset, k);
                Transform.LocalPosition = new Vector3(at.X, at.Y, Transform.LocalPosition.Z);
                SetBounce(background, selectedBack, 1 + Bounce(elapsed / animTime) * scaleBump);
            }
            yield return null;
            elapsed += Time.Delta;
        }
        // Frames seldom land on animTime exactly, so the end state is set here; it also lifts a
        // card that has no background, which the loop does not move.
        Transform.LocalPosition = startPos + offset;
        SetBounce(background, selectedBack, 1);
    }

    /// <summary>
    /// Three shrinking humps over 0 to 1, zero at both ends so that the scale starts and finishes
    /// at 1; at x = 0.5 it gives about 0.35.
    /// </summary>
    static float Bounce(float x) => MathF.Abs((1 - x) * MathF.Sin(MathF.PI * (x + 1) * (x + 1)));

    static void SetBounce(Transform? a, Transform? b, float s)
    {
        var scale = new Vector3(s, s, 1);
        if (a != null)
            a.LocalScale = scale;
        if (b != null)
            b.LocalScale = scale;
    }
}
