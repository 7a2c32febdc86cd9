using Marrowick.Content.Models.Creatures;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Content.Scenes;

/// <summary>
/// Lends every kind of enemy that names no model the creature of its element, so that a fight always has its
/// enemies; kinds that name their own template keep it.
/// </summary>
public sealed class StandInEnemies : Component
{
    protected override void OnCreate()
    {
        if (Meta.Instance is not { } meta)
            return;
        StandInLoader? loader = null;
        foreach (var mob in meta.FindObjects<MetaMob>())
        {
            if (mob.template?.loader != null)
                continue;
            loader ??= new StandInLoader();
            mob.template = new LazyTemplate
            {
                loader = loader,
                path = ((int)mob.baseStats.firstElement).ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                ),
            };
        }
    }

    /// <summary>Builds a creature's enemy template on first use, by element index, and keeps it.</summary>
    sealed class StandInLoader : LazyLoader
    {
        readonly Dictionary<string, SceneObject> built = new(StringComparer.Ordinal);

        public override object? Load(string path, Type type)
        {
            if (built.TryGetValue(path, out var done))
                return done;
            var designs = CreatureDesigns.All;
            int index = int.TryParse(path, out int i) ? i : 0;
            var design = designs[Math.Clamp(index, 0, designs.Count - 1)];
            var template = CreatureTemplates.Build(design);
            template.Add<M3Mob>(m =>
            {
                m.capsuleWidth = design.CapsuleWidth;
                m.capsulePerfectWidth = design.CapsulePerfectWidth;
                m.fxHitY = design.FxHitY;
                m.hpBar.scale = 0.01f;
                m.hpBar.yOffset = design.Height + 0.45f;
                m.spawnFx.template = design.SpawnFx();
                m.deathFx.template = design.DeathFx();
            });
            built[path] = template;
            return template;
        }

        public override void Unload(object? asset) { }
    }
}
