using System.Numerics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle.Enemies;

// Where the enemies of a spot stand and how they are lit.
public partial class M3Battle
{
    /// <summary>The line-up slot of the i-th placed enemy: the middle first, then outwards.</summary>
    static readonly int[] slotOfIndex = [2, 1, 3, 0, 4];

    static readonly int propDirLightColor = ShaderProperty.Id("Drusk_DirectionalLightColor");
    static readonly int propDirLightDir = ShaderProperty.Id("Drusk_DirectionalLightDir");

    /// <summary>Places the i-th enemy of the battle in the line-up and answers its x.</summary>
    public float SetMobPosition(
        MetaStage.Battle battle,
        ref float xLeft,
        ref float xRight,
        ref int firstOdd,
        int i,
        M3Mob mob
    ) => SetMobPosition(battle.mobs.Length, ref xLeft, ref xRight, ref firstOdd, i, mob);

    /// <summary>Places the i-th of count enemies: an odd count puts the first in the middle, the rest alternate.</summary>
    public float SetMobPosition(
        int count,
        ref float xLeft,
        ref float xRight,
        ref int firstOdd,
        int i,
        M3Mob mob
    )
    {
        float w = mob.CapsuleWidth;
        float x;
        if (i == 0 && count % 2 == 1)
        {
            x = 0;
            xLeft = xRight = w / 2;
            firstOdd = 1;
        }
        else if ((firstOdd + i) % 2 == 1)
        {
            x = xRight + w / 2;
            xRight += w;
        }
        else
        {
            x = -(w / 2) - xLeft;
            xLeft += w;
        }
        mob.MobPositionOnStage = i < slotOfIndex.Length ? slotOfIndex[i] : i;
        mob.Transform.LocalPosition = new Vector3(x, 0, enemyDistance);
        return x;
    }

    /// <summary>Spreads the enemies toward their perfect widths within the optimal area, then centres the group.</summary>
    public void OptimizeMobPositions()
    {
        float area = tileManager?.optimalBattleArea ?? 5;
        float w = 0,
            p = 0;
        foreach (var mob in mobs)
        {
            w += mob.CapsuleWidth;
            p += mob.CapsulePerfectWidth;
        }
        if (w < area)
        {
            float k = p > area ? (area - w) / (p - w) : 1;
            float right = 0,
                left = 0;
            int flag = 0;
            for (int i = 0; i < mobs.Count; i++)
            {
                var mob = mobs[i];
                float extra = k * (mob.CapsulePerfectWidth - mob.CapsuleWidth);
                if (i == 0 && mobs.Count % 2 == 1)
                {
                    flag = 1;
                    left = right = extra / 2;
                }
                else if ((i + flag) % 2 == 1)
                {
                    MoveX(mob, right + extra / 2);
                    right += extra;
                }
                else
                {
                    MoveX(mob, -(left + extra / 2));
                    left += extra;
                }
            }
        }
        float maxRight = 0,
            minLeft = 0;
        foreach (var mob in mobs)
        {
            float x = mob.Transform.LocalPosition.X;
            maxRight = MathF.Max(maxRight, x + mob.CapsuleWidth / 2);
            minLeft = MathF.Min(minLeft, x - mob.CapsuleWidth / 2);
        }
        float c = (minLeft + maxRight) / 2;
        if (MathF.Abs(c) > float.Epsilon)
            foreach (var mob in mobs)
                MoveX(mob, -c);
    }

    static void MoveX(M3Mob mob, float dx)
    {
        var p = mob.Transform.LocalPosition;
        mob.Transform.LocalPosition = p with { X = p.X + dx };
    }

    /// <summary>The light vector of the spot's enemies: the rotated backward axis times the power.</summary>
    public Vector4 EnemyDirectionalLightVector()
    {
        var dir =
            Vector3.Transform(-Vector3.UnitZ, Euler.FromDegrees(enemyDirLight.rotation))
            * enemyDirLight.power;
        return new Vector4(dir, 0);
    }

    /// <summary>Lays the spot's enemy light over every renderer among its children, inactive ones included.</summary>
    public void ApplyEnemyDirectionalLight()
    {
        var block = new PropertyBlock();
        block.SetColour(propDirLightColor, enemyDirLight.color);
        block.SetVector(propDirLightDir, EnemyDirectionalLightVector());
        foreach (var renderer in SceneObject.FindAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Properties = block;
    }

    /// <summary>The same light over one enemy's renderers, for an enemy that came later.</summary>
    public void ApplyEnemyDirectionalLight(M3Mob mob)
    {
        var block = new PropertyBlock();
        block.SetColour(propDirLightColor, enemyDirLight.color);
        block.SetVector(propDirLightDir, EnemyDirectionalLightVector());
        foreach (
            var renderer in mob.SceneObject.FindAllInChildren<MeshRenderer>(includeInactive: true)
        )
            renderer.Properties = block;
    }
}
