/*
 * Builds the fight's skill, preview, enemy and ability windows, then the pause window, and hangs
 * them on one layer. The four builders here follow the same path: Dialog makes the window, the
 * body callback stores labels and icons in its fields and wires its buttons, the title is taken
 * from the parts Dialog gives out, and Hang puts the window on the layer. They share no state, and
 * the texts that vary start empty or generic for the window to fill.
 */
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Windows;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Skills;

/// <summary>The fight's skill and enemy windows: the use window, the preview, the enemy's and its ability's, and the pause window.</summary>
public static class SkillWindows
{
    /// <summary>
    /// Must stay below the narrowest dialog that uses it: 460 leaves 30 on each side of a centred
    /// text. The pause window uses it too.
    /// </summary>
    public const float TextWidth = 400;

    public static void Build(SceneObject layer)
    {
        Use(layer);
        Preview(layer);
        Mob(layer);
        MobSkill(layer);
        PauseWindowLayout.Build(layer);
    }

    static void Use(SceneObject layer)
    {
        var window = Dialog<M3SkillWindow>(
            "Skill",
            width: 480,
            (w, body) =>
                body.Column(
                    gap: 14,
                    Icon("skills/frame", 120).Into(out w.skillIcon),
                    Label(TextStyle.Body, "", TextWidth).Into(out w.skillDescription),
                    Label(TextStyle.Caption, "", TextWidth).Into(out w.skillCooldown),
                    Button("Use", Tone.Go, width: 240).Wire(w.OnUse)
                ),
            out var parts
        );
        // Dialog makes the title outside the body callback, so it cannot be caught with Into and
        // is handed over afterwards.
        window.skillName = parts.Title;
        ThemedWindow.Hang(layer, window);
    }

    // The preview stands over the held button: it takes no hits and has no fade, or the pointer would leave the
    // button the moment it opens, and that closes it.
    static void Preview(SceneObject layer)
    {
        // The body holds only an icon and labels, with no button, so nothing in it stops working
        // when the hits are taken away below.
        var window = Dialog<M3SkillPreviewWindow>(
            "Skill",
            width: 460,
            (w, body) =>
                body.Column(
                    gap: 12,
                    Icon("skills/frame", 96).Into(out w.skillIcon),
                    Label(TextStyle.Body, "", TextWidth).Into(out w.skillDesc),
                    Label(TextStyle.Caption, "", TextWidth).Into(out w.skillCooldown)
                ),
            out var parts,
            closable: false
        );
        window.skillName = parts.Title;
        window.allowFade = false;
        window.doNotFade = true;
        // Nor does it darken the fight: the finger is still on the button.
        window.SceneObject.Transform.Find("Backdrop")?.SceneObject.SetActive(false);
        // This has to run after the whole dialog is built, since a graphic added later would keep
        // its own setting. Inactive ones are included so that the backdrop, hidden just above, is
        // reached too.
        foreach (var g in window.SceneObject.FindAllInChildren<Graphic>(includeInactive: true))
            g.RaycastTarget = false;
        // Hung last, so the window is already without hits and backdrop when it joins the layer.
        ThemedWindow.Hang(layer, window);
    }

    /// <summary>
    /// The captions are fixed and the numbers start without text; a further stat needs a row here
    /// and a label field in the window.
    /// </summary>
    static void Mob(SceneObject layer)
    {
        var window = Dialog<M3MobWindow>(
            "Enemy",
            width: 420,
            (w, body) =>
                body.Column(
                    gap: 10,
                    Row(
                        gap: 8,
                        Label(TextStyle.Caption, "Attack"),
                        Label(TextStyle.Number).Into(out w.mobAttack)
                    ),
                    Row(
                        gap: 8,
                        Label(TextStyle.Caption, "Defence"),
                        Label(TextStyle.Number).Into(out w.mobDefense)
                    ),
                    Row(
                        gap: 8,
                        Label(TextStyle.Caption, "Health"),
                        Label(TextStyle.Number).Into(out w.mobHP)
                    )
                ),
            out var parts
        );
        window.mobName = parts.Title;
        ThemedWindow.Hang(layer, window);
    }

    static void MobSkill(SceneObject layer)
    {
        // OnUse is called on this info window, not on the skill window, so changing the wiring in
        // Use leaves this button as it is.
        var window = Dialog<M3MobSkillInfoWindow>(
            "Ability",
            width: 460,
            (w, body) =>
                body.Column(
                    gap: 14,
                    Label(TextStyle.Body, "", TextWidth).Into(out w.m_skillDescription),
                    Button("Got it", Tone.Go, width: 220).Wire(w.OnUse)
                ),
            out var parts
        );
        window.m_skillName = parts.Title;
        ThemedWindow.Hang(layer, window);
    }
}
