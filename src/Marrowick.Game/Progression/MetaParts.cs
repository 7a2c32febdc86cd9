using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.Progression;

/// <summary>Meta components reached without insisting: none while no meta root runs or the component is absent.</summary>
internal static class MetaParts
{
    public static T? Find<T>()
        where T : Component => Meta.Live?.SceneObject.Get<T>();
}
