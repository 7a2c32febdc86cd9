using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;

namespace Marrowick.Game.MetaModel.Root;

/// <summary>
/// The root of the meta game: loads every meta data object and meta component once, drives their life-cycle
/// messages, dispatches property changes to listeners and writes the meta save file after every change.
/// </summary>
public sealed partial class Meta : Singleton<Meta>, ISceneLoadingElement
{
    /// <summary>The developer preference that turns saving off; always off in the game.</summary>
    const string DisableSaveKey = "Meta.DisableSave";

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

    [NotCopied]
    double nextSaveTry;

    const double SaveRetrySeconds = 1;

    /// <summary>The root while it exists, without the quitting warning: for code that skips its step without one.</summary>
    internal static Meta? Live => HasInstance ? Instance : null;

    public static bool editorDisableSave
    {
        get => EditorSettingsHelper.GetBool(DisableSaveKey, false);
        set => EditorSettingsHelper.SetBool(DisableSaveKey, value);
    }

    /// <summary>All loaded meta data objects, in load order.</summary>
    public IReadOnlyList<MetaObject> MetaObjects => metaObjects;

    /// <summary>The meta components on this object, in their order on it.</summary>
    public IReadOnlyList<IMetaComponent> MetaComponents => metaComponents;

    public bool Loaded => loaded;

    /// <summary>Whether the progress is not known to be on disk: marked for writing, or still with the store's worker.</summary>
    public bool SaveNeeded => saveNeeded || saving != null;

    /// <summary>Gates saving, loading and deleting of the save file; only the developer preference and the tools turn it off.</summary>
    public bool SaveEnabled
    {
        get => saveEnabled;
        set => saveEnabled = value;
    }

    /// <summary>True until the last load step has run, and again once a developer reset clears the data.</summary>
    public bool IsLoading() => !loaded || resetting;

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsDestroyed)
            return;
        if (editorDisableSave)
            saveEnabled = false;
        StartRoutine(LoadRoutine());
    }

    protected override void OnFrame()
    {
        if (!loaded)
            return;
        MetaReflection.InvokeMessage(MetaReflection.Message.MetaUpdate, metaComponents);
        MetaReflection.InvokeMessage(MetaReflection.Message.MetaUpdate, metaObjects);
        // A folder that refuses writes is asked again each second, not each frame.
        double now = Engine.Hosting.Time.Real;
        if (saving != null)
        {
            // The next save waits for the one on the store's worker.
            if (!saving.IsDone)
                return;
            if (!Settle())
            {
                saveNeeded = true;
                nextSaveTry = now + SaveRetrySeconds;
            }
        }
        if (!saveEnabled || !saveNeeded || now < nextSaveTry)
            return;
        saveNeeded = !Save();
        nextSaveTry = saveNeeded ? now + SaveRetrySeconds : 0;
    }
}
