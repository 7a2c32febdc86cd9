using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Verbs;

/// <summary>The scenes the bench measures.</summary>
public static class BenchScenes
{
    public static IEnumerable<(string, Action<Scene>)> All =>
        [("objects2000", Objects), ("stage3d", scene => Gallery.StageGallery.Build(scene, 5, 500))];

    /// <summary>Engine systems the bench scenes need.</summary>
    public static void Install(Runtime runtime) =>
        runtime.AddSystem(new Marrowick.Engine.Rendering.FrameRenderer());

    /// <summary>2,000 objects in a hierarchy, 300 of them moving a little every frame.</summary>
    static void Objects(Scene scene)
    {
        var root = new SceneObject("Root");
        for (int i = 0; i < 100; i++)
        {
            var group = new SceneObject($"Group{i}", root.Transform);
            for (int j = 0; j < 19; j++)
            {
                var o = new SceneObject($"Item{j}", group.Transform);
                if ((i * 19 + j) % 6 == 0)
                    o.Add<Bob>();
            }
        }
    }

    sealed class Bob : Component
    {
        float phase;

        protected override void OnFrame()
        {
            phase += Time.Delta;
            Transform.LocalPosition = new Vector3(MathF.Sin(phase), 0, 0);
        }
    }
}
