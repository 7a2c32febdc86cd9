using System.Text;

namespace Marrowick.Game.Framework.Locale;

public sealed partial class LocaleSystem
{
    const string ReferenceOpen = "$(";

    // The keys being expanded right now, so a key that refers back to itself stops as its bare key.
    readonly List<string> expanding = new();

    /// <summary>The raw text of a key: the per-call resolver, then the registered ones, then the locale's table.</summary>
    public string? FindKeyValue(string key, MutableResolver? resolver)
    {
        if (resolver?.Invoke(key) is { } own)
            return own;
        foreach (var r in resolvers)
            if (r(key, out _) is { } answer)
                return answer;
        return constantKeys.TryGetValue(key, out var text) ? text : null;
    }

    /// <summary>The key's text with its references expanded; the key itself when nothing knows it.</summary>
    public string ResolveKey(string key, MutableResolver? resolver)
    {
        if (expanding.Contains(key))
            return key;
        var raw = FindKeyValue(key, resolver);
        if (raw == null)
            return key;
        expanding.Add(key);
        try
        {
            return ResolveText(raw, resolver);
        }
        finally
        {
            expanding.RemoveAt(expanding.Count - 1);
        }
    }

    /// <summary>Like <see cref="ResolveKey"/>, but a text that is no key is itself expanded.</summary>
    public string Resolve(string textOrKey, MutableResolver? resolver)
    {
        var raw = FindKeyValue(textOrKey, resolver);
        if (raw == null)
            return ResolveText(textOrKey, resolver);
        if (expanding.Contains(textOrKey))
            return textOrKey;
        expanding.Add(textOrKey);
        try
        {
            return ResolveText(raw, resolver);
        }
        finally
        {
            expanding.RemoveAt(expanding.Count - 1);
        }
    }

    /// <summary>Replaces every "$(key)" by the key's resolved text; a reference ends at its first ")".</summary>
    public string ResolveText(string text, MutableResolver? resolver)
    {
        int a = text.IndexOf(ReferenceOpen, StringComparison.Ordinal);
        if (a < 0)
            return text;
        var result = new StringBuilder(text.Length + 16);
        int copy = 0;
        while (a >= 0)
        {
            int close = text.IndexOf(')', a + ReferenceOpen.Length);
            if (close < 0)
                break;
            result.Append(text, copy, a - copy);
            var key = text.Substring(a + ReferenceOpen.Length, close - a - ReferenceOpen.Length);
            result.Append(ResolveKey(key, resolver));
            copy = close + 1;
            a = text.IndexOf(ReferenceOpen, copy, StringComparison.Ordinal);
        }
        result.Append(text, copy, text.Length - copy);
        return result.ToString();
    }
}
