using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Framework.Locale;

/// <summary>A text of design data looked up by key in the current locale, resolved once and again after a locale switch.</summary>
public sealed class LocaleString : IDisposable
{
    public enum State : byte
    {
        Dirty = 0,
        Resolved = 1,
    }

    static readonly EngineLocal<WeakReferenceSet<LocaleString>> _instances = new(() =>
        new WeakReferenceSet<LocaleString>()
    );

    string _key = "";

    [NotCopied]
    string _text = "";

    [NotCopied]
    State _state;

    public LocaleString() => _instances.Value.Add(this);

    public LocaleString(string key)
        : this() => _key = key;

    public string key
    {
        get => _key;
        set
        {
            _key = value;
            _state = State.Dirty;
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

    public void Refresh()
    {
        if (_state == State.Resolved)
            return;
        // Without a localisation system there is nothing to look in: the key stands for itself.
        _text = LocaleSystem.Instance?.ResolveKey(_key, null) ?? _key;
        _state = State.Resolved;
    }

    public void OnLocaleChanged() => _state = State.Dirty;

    public static void NotifyOnLocaleChanged()
    {
        foreach (var s in _instances.Value.GetObjectsAndCleanup())
            s.OnLocaleChanged();
    }

    /// <summary>Takes the string out of the registry before its time.</summary>
    public void Dispose() => _instances.Value.Remove(this);

    public override string ToString() => text;

    public static implicit operator string(LocaleString s) => s.text;
}
