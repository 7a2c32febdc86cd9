/*
 * Builds the meta root's state one step a frame: components and sorted objects are gathered,
 * reset, sent the awake messages, filled from the save and then sent the start messages, so start
 * handlers see saved values.
 */
using System.Collections;
using Marrowick.Engine.Assets;
using Marrowick.Game.MetaModel.Objects;
using static Marrowick.Game.MetaModel.Reflection.MetaReflection;

namespace Marrowick.Game.MetaModel.Root;

public sealed partial class Meta
{
    /// <summary>Loads the meta game one step a frame; an error in any step ends it and loading never completes.</summary>
    IEnumerator LoadRoutine()
    {
        var found = new List<IMetaComponent>();
        SceneObject.GetAll(found);
        metaComponents = found.ToArray();
        yield return null;

        var objects = Store.Current.LoadAll<MetaObject>(resourcesPath);
        MetaClassOrder.Sort(objects);
        metaObjects = objects.ToArray();
        IndexObjects();
        yield return null;

        // Defaults go in before the save is read, so a field the save does not fill keeps its
        // default.
        ResetData(metaComponents);
        ResetData(metaObjects);
        yield return null;

        Send(Message.MetaStaticAwake);
        yield return null;

        Send(Message.MetaAwake);
        yield return null;

        if (saveEnabled)
            Load();
        yield return null;

        Send(Message.MetaStaticStart);
        yield return null;

        Send(Message.MetaStart);
        // Set last, because OnFrame returns early until then, sending no updates and writing no
        // save.
        loaded = true;
    }

    void Send(Message message)
    {
        InvokeMessage(message, metaComponents);
        InvokeMessage(message, metaObjects);
    }
}
