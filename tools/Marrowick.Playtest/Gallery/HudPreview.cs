/*
 * Shows enemy health bars over creatures and plays hits on them without a real fight. The builder
 * sets hero and calls Add for each creature before the first frame, when OnFirstFrame makes one
 * bar for each. OnFrame then keeps the bars above their creatures and, on a timer, wounds the next
 * one and spawns a damage number.
 */
using System.Numerics;
using Marrowick.Content.Hud;
using Marrowick.Content.Models.Creatures;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Playtest.Gallery;

/// <summary>Puts the fight's enemy bars over the gallery's creatures as an enemy does, and wounds them in turn.</summary>
public sealed class HudPreview : Component
{
    public readonly List<(Transform holder, CreatureDesign design)> enemies = new();
    public Transform? hero;

    /// <summary>
    /// bars, health and enemies share one index; an enemy added after the first frame gets no bar.
    /// </summary>
    readonly List<ProgressBar> bars = new();
    readonly List<float> health = new();
    M3WoundText? number;
    float next = 1.5f;
    int turn;

    public void Add(Transform holder, CreatureDesign design) => enemies.Add((holder, design));

    protected override void OnFirstFrame()
    {
        // The gallery installs pictures only; the bars' texts need the game's typeface.
        if (
            Marrowick.Engine.Rendering.GameArt.Glyphs == null
            && Marrowick.Engine.Rendering.GameArt.Library is { } library
        )
            Marrowick.Content.Art.ArtSetup.InstallType(library);
        number = DamageNumbers.EnemyTemplate();
        var template = EnemyHealthBar.Template();
        for (int i = 0; i < enemies.Count; i++)
        {
            var (holder, design) = enemies[i];
            var bar = Instantiation.Instantiate(template, Transform);
            bar.SetProgress(1);
            bar.SetColor(design.Element);
            bar.Get<MobElementalVisualController>()?.SetElementalIconImage(design.Element);
            // The second bar alone is passed true here, so the row shows both states of the
            // warning.
            bar.SceneObject.FindInChildren<M3AttackWarning>()?.Fade(i == 1, true);
            var count = bar.SceneObject.Find("Countdown/AttackIn")?.Get<Label>();
            if (count != null)
                count.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            bars.Add(bar);
            health.Add(1);
        }
    }

    protected override void OnFrame()
    {
        var rotation = hero?.Rotation ?? Quaternion.Identity;
        for (int i = 0; i < bars.Count; i++)
        {
            var (holder, design) = enemies[i];
            // Set anew each frame so that the bar follows its creature: 0.5 above its height and
            // 0.7 along its own z axis, turned as the hero is.
            bars[i]
                .SetWorldTransform(
                    holder.Position
                        + new Vector3(0, design.Height + 0.5f, 0)
                        + Vector3.Transform(new Vector3(0, 0, 0.7f), holder.Rotation),
                    rotation
                );
            bars[i].SetProgress(health[i]);
        }
        next -= Time.Delta;
        if (next > 0 || bars.Count == 0 || number == null)
            return;
        next = 1.1f;
        // k takes turn before the increment and kind takes it after: the first hit is creature 0
        // with kinds[1], Normal, then creature 1 with Weak and creature 2 with Strong. With six
        // bars each creature keeps getting the same kind.
        int k = turn++ % bars.Count;
        var (h, d) = enemies[k];
        var kinds = new[]
        {
            M3WoundText.WoundType.Strong,
            M3WoundText.WoundType.Normal,
            M3WoundText.WoundType.Weak,
        };
        var kind = kinds[turn % 3];
        int damage =
            kind == M3WoundText.WoundType.Strong ? 248
            : kind == M3WoundText.WoundType.Weak ? 31
            : 96;
        // Health runs 1, 0.8, 0.6, 0.4, 0.2 and back to 1, so it does not reach zero. The bar
        // shows the change on the next frame.
        health[k] = health[k] < 0.3f ? 1 : health[k] - 0.2f;
        var copy = Instantiation.Instantiate(number, Transform);
        // In front of the creature, towards the hero, where the enemy stands its number.
        var towards =
            hero == null
                ? Vector3.Zero
                : Vector3.Normalize((hero.Position - h.Position) with { Y = 0 });
        // The offset is negated, so a negative woundZOffset brings the number nearer the hero;
        // with no hero it stays over the creature.
        var at = h.Position + new Vector3(0, d.FxHitY, 0) + towards * -copy.woundZOffset;
        copy.Init(
            at,
            rotation,
            -damage,
            kind == M3WoundText.WoundType.Normal ? d.Element : M3Orb.Melee,
            kind
        );
        var controller = bars[k].Get<MobElementalVisualController>();
        if (controller != null && kind == M3WoundText.WoundType.Strong)
        {
            controller.strongAtackVisualizationTimer = 0;
            controller.strongHitVisualizationImage?.SceneObject.SetActive(true);
        }
    }
}
