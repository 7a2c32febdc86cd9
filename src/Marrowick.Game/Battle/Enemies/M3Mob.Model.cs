using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

// The enemy's model: what it collects at creation, its animators' states, variety and visibility.
public partial class M3Mob
{
    public static readonly int kwOutlineOn = ShaderKeyword.Id("FANCY_OUTLINE_ENABLED");
    public static readonly int kwOutlineOff = ShaderKeyword.Id("FANCY_OUTLINE_DISABLED");
    public static readonly int kwDestroOn = ShaderKeyword.Id("FANCY_DESTRO_ENABLED");
    public static readonly int kwDestroOff = ShaderKeyword.Id("FANCY_DESTRO_DISABLED");
    public static readonly int propOutlineWidth = ShaderProperty.Id("_OutlineWidth");
    public static readonly int propOutlineIntensity = ShaderProperty.Id("_OutlineIntensity");
    public static readonly int propDestroPower = ShaderProperty.Id("_destroPower");
    public static readonly int propShadowPower = ShaderProperty.Id("Drusk_ShadowPower");

    /// <summary>Collects the animators, meshes, materials, collider, stage and shadow meshes of the model.</summary>
    public void Init()
    {
        anims.Clear();
        SceneObject.FindAllInChildren(anims, includeInactive: true);
        if (anims.Count == 0)
            Log.Warning("Animator missing, mob will not be animated properly!");
        else
            hashes.Fill();

        skinnedMeshes.Clear();
        SceneObject.FindAllInChildren(skinnedMeshes, includeInactive: true);
        skinnedMeshMaterials.Clear();
        foreach (var mesh in skinnedMeshes)
            if (mesh.SharedMaterial != null)
                skinnedMeshMaterials.Add(mesh.Material!);

        mobCollider = Get<Collider>();
        if (mobCollider != null)
            mobCollider.Enabled = false;
        else
            Log.Warning("Mob Collider not found, targeting this mob will be impossible!");

        stage = M3Battle.FindStage(this);

        shadowMeshes.Clear();
        foreach (var blob in SceneObject.FindAllInChildren<M3ShadowBlob>(includeInactive: true))
        {
            var renderer = blob.Get<MeshRenderer>();
            if (renderer == null)
                continue;
            // Touching the material gives the renderer its own copy.
            _ = renderer.Material;
            shadowMeshes.Add(renderer);
        }
    }

    /// <summary>Whether every animator's first layer is in a state with the tag; false without animators.</summary>
    public bool AnimatorIsInState(int stateTagHash)
    {
        if (anims.Count == 0)
            return false;
        foreach (var a in anims)
            if (a.LayerCount == 0 || a.GetCurrentStateInfo(0).TagHash != stateTagHash)
                return false;
        return true;
    }

    /// <summary>A random playback speed for all animators, and a new idle-action time.</summary>
    public void RandomizeControllers()
    {
        float speed = Dice.Decoration.Range(
            1f - speedRandomizePercent / 100f,
            1f + speedRandomizePercent / 100f
        );
        foreach (var a in anims)
            a.SetFloat(strParamSpeed, speed);
        PickNextIdleAction();
    }

    public void PickNextIdleAction() =>
        nextIdleAction = Dice.Decoration.Range(
            idleIntervalConst,
            idleIntervalConst + idleIntervalRandom
        );

    /// <summary>Picks one animation variant below the first animator's count and sets it on all.</summary>
    public int VariantizeControllers()
    {
        if (anims.Count == 0)
            return 0;
        int count = anims[0].GetInteger(hashes.paramVariantCount);
        int v = count > 0 ? Dice.Decoration.Range(0, count) : 0;
        foreach (var a in anims)
            a.SetInteger(hashes.paramVariant, v);
        return v;
    }

    void SetTriggerOnAll(int hash)
    {
        foreach (var a in anims)
            a.SetTrigger(hash);
    }

    void UpdateIdleActions()
    {
        if (!AnimatorIsInState(hashes.stateIdle))
            return;
        nextIdleAction -= Time.Delta;
        if (nextIdleAction > 0)
            return;
        VariantizeControllers();
        SetTriggerOnAll(hashes.triggerIdleAction);
        PickNextIdleAction();
    }

    /// <summary>Shows or hides the model's meshes and particles; hiding also drops the shadow and outline.</summary>
    public void ToggleVisibility(bool visible)
    {
        foreach (var mesh in skinnedMeshes)
            if (mesh.Exists())
                mesh.Enabled = visible;
        foreach (var particles in SceneObject.FindAllInChildren<ParticleRenderer>())
            particles.Enabled = visible;
        if (visible)
            return;
        foreach (var shadow in shadowMeshes)
            if (shadow.Exists())
                shadow.Material!.SetFloat(propShadowPower, 0);
        foreach (var m in skinnedMeshMaterials)
        {
            m.DisableKeyword(kwOutlineOn);
            m.EnableKeyword(kwOutlineOff);
        }
    }
}
