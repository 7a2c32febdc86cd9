using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Content.Hud;

/// <summary>The big number over a wounded enemy: it rises and fades; a strong hit swells, a weak one shrinks.</summary>
public static class DamageNumbers
{
    public static M3WoundText EnemyTemplate()
    {
        var root = HudArt.WorldCanvas(
            "DamageNumber",
            null,
            new Vector2(200, 80),
            EnemyHealthBar.Unit * 1.2f,
            45,
            template: true
        );
        HudArt.Text(root.Transform, "Text", "", 56, Vector2.Zero, new Vector2(200, 80));
        // The stage camera turns and closes in while a number rises; the number stays square to it.
        root.Add<Game.Battle.Cameras.M3FaceStageCamera>();
        return root.Add<M3WoundText>(t =>
        {
            t.duration = 1;
            t.startFadeAt = 0.5f;
            t.yDistanceToGo = 0.6f;
            t.scaleInTimeMultiplayerStrongHit = new(
                new CurveKey(0, 0.6f),
                new CurveKey(0.12f, 1.45f),
                new CurveKey(0.35f, 1.2f),
                new CurveKey(1, 1.25f)
            );
            t.scaleInTimeMultiplayerWeakHit = new(
                new CurveKey(0, 1),
                new CurveKey(0.2f, 0.8f),
                new CurveKey(1, 0.75f)
            );
        });
    }
}
