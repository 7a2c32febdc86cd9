using System.Collections;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Visuals.Hero;

public partial class HeroMesh
{
    /// <summary>
    /// One settings entry: the first entry of a skeleton variant lends its skeleton and animator controller; every
    /// entry gives the default part of its slot.
    /// </summary>
    public sealed record HeroSkeletonSettings
    {
        public SkeletonVariant skeletonVariant;
        public MetaItemType slot;
        public HeadVariants headVariant;
        public Transform? skeleton;
        public Animator? m_animatorC;
        public SceneObject? vis3DTemplate;
    }

    /// <summary>The figure's uniform scale for one hero class.</summary>
    public sealed record ClassSize
    {
        public MetaClass heroClass;
        public float scale = 1f;
    }

    /// <summary>How long a highlight change takes and the curves it follows over normalised time.</summary>
    public sealed record SelectionParams
    {
        public float duration = 0.35f;
        public Curve select = Curve.EaseInOut(0, 1, 1, 0);
        public Curve fadeIn = Curve.EaseInOut(0, 1, 1, 0);
        public Curve fadeOut = Curve.EaseInOut(0, 0, 1, 1);

        /// <summary>Writes a float along a curve onto a mesh's own property block, until the duration is spent or the mesh goes.</summary>
        public IEnumerator Invoke(SkinnedMeshRenderer target, Curve curve, string param)
        {
            float time = 0f;
            yield return null;
            while (time < duration)
            {
                time += Time.Delta;
                float value = curve.Evaluate(time / duration);
                if (!target.Exists())
                    yield break;
                var block = target.PropertyBlock;
                block.SetFloat(param, value);
                target.Properties = block;
                yield return null;
            }
        }
    }
}
