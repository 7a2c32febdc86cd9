/*
 * Keeps a label in step with a key through a dirty flag: a change marks the text dirty, Refresh
 * resolves it through LocaleSystem, and Write copies it to the label. Binders stand in the weak
 * registry from shown to hidden, so a locale switch, which arrives through NotifyOnLocaleChanged,
 * passes hidden ones by; they resolve anew when shown. OnCreate must find the label first, as
 * nothing is written without one.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Locale;

/// <summary>Writes the resolved text of its key into the label on its object, and again when its key, resolver or the locale changes.</summary>
public class LocaleText : Component
{
    public enum State : byte
    {
        Dirty = 0,
        Resolved = 1,
    }

    static readonly EngineLocal<WeakReferenceSet<LocaleText>> _instances = new(() =>
        new WeakReferenceSet<LocaleText>()
    );

    public string _key = "";

    [NotCopied]
    string _text = "";

    [NotCopied]
    State _state;

    [NotCopied]
    LocaleSystem.MutableResolver? _resolver;

    [NotCopied]
    Label? affectedObject;

    public string key
    {
        get => _key;
        // Unlike an unchanged resolver, the same key assigned again resolves and writes anew,
        // which picks up new answers from the resolver.
        set
        {
            _key = value;
            _state = State.Dirty;
            RefreshAndWrite();
        }
    }

    /// <summary>A per-text resolver, asked first for every key of the text.</summary>
    public LocaleSystem.MutableResolver? resolver
    {
        get => _resolver;
        set
        {
            if (Equals(_resolver, value))
                return;
            _resolver = value;
            _state = State.Dirty;
            RefreshAndWrite();
        }
    }

    public string text
    {
        get
        {
            Refresh();
            return _text;
        }
    }

    protected override void OnCreate()
    {
        affectedObject = Get<Label>();
        if (affectedObject == null)
            Enabled = false;
    }

    protected override void OnShown()
    {
        _instances.Value.Add(this);
        // A binder hidden while the locale changed would still hold the old language.
        _state = State.Dirty;
        Refresh();
        Write();
    }

    protected override void OnHidden() => _instances.Value.Remove(this);

    public virtual void Refresh()
    {
        // A dirty binder that is disabled keeps its old text and stays dirty, so the next call
        // after enabling resolves it.
        if (_state == State.Resolved || !Enabled)
            return;
        // Without a LocaleSystem the text is the bare key, just as for a key that nothing knows.
        _text = LocaleSystem.Instance?.ResolveKey(_key, _resolver) ?? _key;
        _state = State.Resolved;
    }

    public virtual void OnLocaleChanged()
    {
        _state = State.Dirty;
        Refresh();
        Write();
    }

    public static void NotifyOnLocaleChanged()
    {
        // The guard keeps one binder that throws from stopping the rest.
        foreach (var binder in _instances.Value.GetObjectsAndCleanup())
            Engine.Scenes.Guard.Call(binder.OnLocaleChanged, binder);
    }

    void RefreshAndWrite()
    {
        if (!Enabled || affectedObject == null)
            return;
        Refresh();
        Write();
    }

    void Write()
    {
        if (affectedObject.Exists())
            affectedObject.Text = _text;
    }
}
