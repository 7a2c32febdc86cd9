/*
 * Shows the selected slot through two floats in the property block of each created mesh. A change
 * of slot starts routines that run them along the selection curves. The same slot again writes end
 * values directly, which is how a rebuild dims its newly made meshes.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Visuals.Hero;

public partial class HeroMesh
{
    /// <summary>Highlights the parts built for a slot and dims the others.</summary>
    public void SlotSelected(MetaItemType slot) => UpdateSelected(slot);

    public void SlotDeselected() => UpdateSelected(null);

    /// <summary>Moves the highlight to a slot (none for no highlight); unchanged, it sets the final values at once.</summary>
    public void UpdateSelected(MetaItemType? item)
    {
        var old = selectedItem;
        if (old == item)
        {
            foreach (var mesh in m_CreatedRenderers)
            {
                if (!mesh.Exists())
                    continue;
                var block = mesh.PropertyBlock;
                // The default select curve also ends at 0, so the highlight is a pulse that leaves
                // nothing behind.
                block.SetFloat(SelectedParam, 0f);
                block.SetFloat(
                    FadedParam,
                    item is { } s && m_CreatedRenderersItems[mesh] != s ? 1f : 0f
                );
                mesh.Properties = block;
            }
        }
        else
        {
            foreach (var mesh in m_CreatedRenderers)
            {
                if (!mesh.Exists())
                    continue;
                var s = m_CreatedRenderersItems[mesh];
                // From slot A to B, A's meshes fade out, B's fade in, and a third slot's, dimmed
                // before and after, start no fade.
                bool wasDimmed = old is { } o && o != s;
                bool toDim = item is { } n && n != s;
                if (item == s)
                    StartRoutine(selection.Invoke(mesh, selection.select, SelectedParam));
                if (!wasDimmed && toDim)
                    StartRoutine(selection.Invoke(mesh, selection.fadeOut, FadedParam));
                else if (wasDimmed && !toDim)
                    StartRoutine(selection.Invoke(mesh, selection.fadeIn, FadedParam));
            }
        }
        selectedItem = item;
    }
}
