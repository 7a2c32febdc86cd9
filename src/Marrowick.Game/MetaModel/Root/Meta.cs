using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;

namespace Marrowick.Game.MetaModel.Root;

/// <summary>
/// The root of the meta game: loads every meta data object and meta component once, drives their life-cycle
/// messages, dispatches property changes to listeners and writes the meta save file after every change.
/// </summary>
public sealed partial class Meta : Component
{
    sealed class Holder
    {
        public Meta? Instance;
    }

    static readonly EngineLocal<Holder> holder = new(() => new Holder());

    /// <summary>The folder of the asset store that holds every meta data object.</summary>
    public string resourcesPath = "Meta";

    /// <summary>The workbook folder and the asset folder of the import; edit-time settings, never read in play.</summary>
    public string workbook = "workbook";
    public string assetsPath = "Meta";

    [NotCopied]
    MetaObject[] metaObjects = [];

    [NotCopied]
    IMetaComponent[] metaComponents = [];

    [NotCopied]
    bool loaded;

    [NotCopied]
    bool resetting;

    [NotCopied]
    bool saveNeeded;

    [NotCopied]
    bool saveEnabled = true;

    public static bool HasInstance => holder.Value.Instance.Exists();

    public static Meta? Instance => holder.Value.Instance.OrNull();

    /// <summary>All loaded meta data objects, in load order.</summary>
    public IReadOnlyList<MetaObject> MetaObjects => metaObjects;

    /// <summary>The meta components on this object, in their order on it.</summary>
    public IReadOnlyList<IMetaComponent> MetaComponents => metaComponents;

    public bool Loaded => loaded;

    public bool SaveNeeded => saveNeeded;

    /// <summary>Gates saving, loading and deleting of the save file; only tests and tools turn it off.</summary>
    public bool SaveEnabled
    {
        get => saveEnabled;
        set => saveEnabled = value;
    }

    /// <summary>True until the last load step has run, and again once a developer reset clears the data.</summary>
    public bool IsLoading() => !loaded || resetting;

    protected override void OnCreate()
    {
        if (holder.Value.Instance.Exists())
        {
            Log.Error("Singleton (Meta): Already registered! Destroying!", this);
            DestroyNow();
            return;
        }
        holder.Value.Instance = this;
        SceneObject.KeepAcrossScenes();
        StartRoutine(LoadRoutine());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(holder.Value.Instance, this))
            holder.Value.Instance = null;
    }

    protected override void OnFrame()
    {
        if (!loaded)
            return;
        MetaReflection.InvokeMessage(MetaReflection.Message.MetaUpdate, metaComponents);
        MetaReflection.InvokeMessage(MetaReflection.Message.MetaUpdate, metaObjects);
        if (saveEnabled && saveNeeded)
            saveNeeded = !Save();
    }
}
