/*
 * Runs a conversation from loading to closing. InvokeDialogue loads the figures, plays the entries
 * in order through InvokeEntry, then hides everything and closes the window. InvokeEntry brings in
 * a speaker through SwitchNPC when needed, shows the line and waits until OnButton sets
 * buttonPressed. The active speaker and figure carry over between entries, and OnHide clears them.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Services.Dialogue;

public sealed partial class DialogueWindow
{
    IEnumerator InvokeDialogue(Dialogue dialogue)
    {
        yield return LoadAssets(dialogue);
        if (m_TextContinue != null)
            m_TextContinue.Alpha = 0;
        currentEntry = 0;
        while (currentEntry < dialogue.entries.Count)
        {
            yield return InvokeEntry(dialogue.entries[currentEntry]);
            currentEntry++;
        }
        // An empty conversation has nobody on stage: it closes at once.
        if (dialogue.entries.Count > 0)
        {
            yield return TextContinueAnim(hide: true);
            yield return TextAppearAnim(hide: true);
            if (m_ActiveNpc != null)
                yield return AnimateNpc(m_ActiveNpc.orientation, hide: true);
            yield return CloudAppearAnim(hide: true);
        }
        CloseWindow(null);
    }

    IEnumerator LoadAssets(Dialogue dialogue)
    {
        // Figures are acquired and awaited before the first line, because SwitchNPC looks them up
        // in handleSet without waiting.
        handleSet.BeginBatch();
        foreach (var entry in dialogue.entries)
            if (entry.NPC?.template is { } template)
                handleSet.Acquire(template);
        handleSet.EndBatch();
        yield return handleSet.WaitUntilLoaded();
    }

    IEnumerator InvokeEntry(DialogueEntry entry)
    {
        if (m_Text != null && m_Text.Text.Length > 0)
            yield return TextAppearAnim(hide: true);
        // The null test makes an entry without a speaker play the whole entrance each time, even
        // after another such entry.
        if (entry.NPC != m_ActiveNpc || m_ActiveNpc == null)
        {
            yield return TextContinueAnim(hide: true);
            if (m_ActiveSceneObject.Exists())
                m_ActiveSceneObject.Destroy();
            m_ActiveSceneObject = null;
            // A speaker without a figure still speaks; the next change of speaker is still seen.
            m_ActiveNpc = entry.NPC;
            if (m_Cloud != null)
                m_Cloud.Transform.LocalScale = System.Numerics.Vector3.Zero;
            // Comes after m_ActiveNpc is set, since the bubble's beak turns by that speaker's
            // side.
            yield return CloudAppearAnim(hide: false);
            yield return SwitchNPC(entry.NPC);
            yield return TextContinueAnim(hide: false);
        }
        if (m_Text != null)
        {
            m_Text.Alpha = 0;
            m_Text.Text = entry.Text.text;
            yield return TextAppearAnim(hide: false);
        }
        // A tap made while the line was still growing in stays in the flag and ends this wait at
        // once.
        while (!buttonPressed)
            yield return null;
        buttonPressed = false;
        yield return Wait.EndOfFrame;
    }

    IEnumerator SwitchNPC(DialogueNPC? npc)
    {
        if (npc?.template is { } template && handleSet[template] is { } figure && m_NPCRoot != null)
        {
            m_ActiveSceneObject = Instantiation.Instantiate(figure, m_NPCRoot);
            yield return AnimateNpc(npc.orientation, hide: false);
        }
        if (m_Text != null)
        {
            // The colour is set here, while the label is empty, so the next line already grows in
            // with it.
            m_Text.Colour = npc?.textColor ?? Engine.Maths.Colour.White;
            m_Text.Text = "";
        }
    }
}
