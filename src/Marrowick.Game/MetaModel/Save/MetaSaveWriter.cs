/*
 * Turns live components and meta objects into the XML that MetaSaveReader walks. Build fills the
 * shared builder through WriteGroup, WriteField and Value; Document returns that text, while
 * Compressed encodes it into one reused buffer and gzips it into another. Both entry points start
 * by clearing the same builder, so one instance serves one call at a time. Element names and
 * nesting depths must stay in step with the reader, which finds fields and values by depth.
 */
using System.Collections;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using static Marrowick.Game.MetaModel.Save.MetaSaveNames;

namespace Marrowick.Game.MetaModel.Save;

/// <summary>
/// Builds the whole save document as indented text, then gzips it. The builder and buffers are kept between saves,
/// since a save follows every change.
/// </summary>
public sealed class MetaSaveWriter
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    /// <summary>
    /// Every character that Escape may rewrite has to be listed here: a string with none of them is
    /// copied whole, so one left out would reach the document unescaped.
    /// </summary>
    static readonly System.Buffers.SearchValues<char> Special = System.Buffers.SearchValues.Create(
        "&<>\"\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008\u0009\u000A\u000B\u000C\u000D\u000E\u000F"
            + "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F"
    );

    readonly StringBuilder text = new(1 << 16);
    readonly MemoryStream packed = new(1 << 14);
    /// <summary>
    /// Only ever replaced by a larger array, so bytes of an earlier, longer save can lie beyond the
    /// part in use.
    /// </summary>
    byte[] raw = [];

    /// <summary>The document of the components and objects, in the order of the save format.</summary>
    public string Document(
        IReadOnlyList<IMetaComponent> components,
        IReadOnlyList<MetaObject> objects
    )
    {
        Build(components, objects);
        return text.ToString();
    }

    /// <summary>The gzipped document; the span is valid until the next call.</summary>
    public ReadOnlySpan<byte> Compressed(
        IReadOnlyList<IMetaComponent> components,
        IReadOnlyList<MetaObject> objects,
        CompressionLevel level = CompressionLevel.Fastest
    )
    {
        Build(components, objects);
        // The worst case for this many characters, so no chunk below can run out of room; 1000
        // characters ask for 3003 bytes.
        int length = Utf8.GetMaxByteCount(text.Length);
        if (raw.Length < length)
            raw = new byte[Math.Max(length, raw.Length * 2)];
        int used = 0;
        foreach (var chunk in text.GetChunks())
            used += Utf8.GetBytes(chunk.Span, raw.AsSpan(used));
        // Empties the stream and moves its position back to the start, but keeps its capacity for
        // this save.
        packed.SetLength(0);
        // The gzip stream must be disposed before the packed bytes are taken, since disposing
        // writes the last block and the checksum that the reader tests. Leaving the inner stream
        // open lets the next save use it again.
        using (var gzip = new GZipStream(packed, level, leaveOpen: true))
            gzip.Write(raw, 0, used);
        // This is the stream's own buffer, not a copy, and it is usually longer than what was
        // written, hence the cut to Length.
        return packed.GetBuffer().AsSpan(0, (int)packed.Length);
    }

    void Build(IReadOnlyList<IMetaComponent> components, IReadOnlyList<MetaObject> objects)
    {
        text.Clear();
        text.Append('<').Append(SaveElementMeta).Append('>');
        MetaReflection.ForeachType(
            (IEnumerable)components,
            (type, group) => WriteGroup(SaveElementComponent, type, group)
        );
        MetaReflection.ForeachType(
            (IEnumerable)objects,
            (type, group) => WriteGroup(SaveElementObject, type, group)
        );
        text.Append('\n').Append("</").Append(SaveElementMeta).Append('>');
    }

    // Tags are made once per field, since a save follows every change and most of its text is tags.
    sealed record FieldTags(string Null, string Open, Type? Element, bool ListOfText);

    /// <summary>
    /// Looked up by identity: only the very same DataField instance finds its tags again.
    /// </summary>
    readonly Dictionary<MetaReflection.DataField, FieldTags> tags = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>
    /// The null tag is a complete element, but the open tag stops before its bracket, so that
    /// WriteField can end it with " /&gt;" for an empty list or "&gt;" before values.
    /// </summary>
    FieldTags TagsOf(MetaReflection.DataField field)
    {
        if (tags.TryGetValue(field, out var known))
            return known;
        var name = EscapeToString(field.Name, attribute: true);
        var element = ElementType(field.Field.FieldType);
        var made = new FieldTags(
            $"{Lines[2]}<{SaveElementNull} {SaveAttributeID}=\"{name}\" />",
            $"{Lines[2]}<{SaveElementField} {SaveAttributeID}=\"{name}\"",
            element,
            element != null && MetaTextForms.HasTextForm(element)
        );
        tags[field] = made;
        return made;
    }

    /// <summary>
    /// The index is the element's depth: 1 for components and objects, 2 for fields, 3 for values,
    /// with two spaces of indent for each.
    /// </summary>
    static readonly string[] Lines = ["\n", "\n  ", "\n    ", "\n      "];

    void WriteGroup(string element, MetaReflection.Type type, List<object> group)
    {
        foreach (var target in group)
        {
            // A destroyed component has no state left to keep.
            if (!target.Exists())
                continue;
            text.Append(Lines[1]).Append('<').Append(element);
            Attribute(((IMetaObject)target).metaID);
            // A target without saved fields still gets its element, because MetaSaveReader.Holds
            // rejects a save that lacks any of the objects it is asked about.
            if (type.DataFields.Length == 0)
            {
                text.Append(" />");
                continue;
            }
            text.Append('>');
            foreach (var field in type.DataFields)
                WriteField(TagsOf(field), field.Field.GetValue(target));
            text.Append(Lines[1]).Append("</").Append(element).Append('>');
        }
    }

    /// <summary>
    /// Null and empty stay apart: a null value becomes a null element, which reads back as null,
    /// while an empty list becomes a field without children, which reads back as an empty list.
    /// </summary>
    void WriteField(FieldTags field, object? value)
    {
        if (value == null)
        {
            text.Append(field.Null);
            return;
        }
        text.Append(field.Open);
        if (field.Element != null && value is IList list)
        {
            // Records without a text form (chest-sequence overrides) are not kept across a restart.
            if (list.Count == 0 || !field.ListOfText)
            {
                text.Append(" />");
                return;
            }
            text.Append('>');
            foreach (var item in list)
            {
                // A null item keeps its place, so 5, null, 7 comes back as three items in the same
                // order.
                if (item == null)
                    text.Append(Lines[3]).Append('<').Append(SaveElementNull).Append(" />");
                else
                    Value(item);
            }
        }
        else
        {
            text.Append('>');
            Value(value);
        }
        text.Append(Lines[2]).Append("</").Append(SaveElementField).Append('>');
    }

    void Value(object value)
    {
        text.Append(Lines[3]);
        // Ample for any int, whose longest form, -2147483648, has 11 characters.
        Span<char> digits = stackalloc char[32];
        switch (value)
        {
            case int i:
                i.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
                text.Append("<value>").Append(digits[..n]).Append("</value>");
                return;
            case bool b:
                text.Append(b ? "<value>True</value>" : "<value>False</value>");
                return;
            // An object with an empty id falls through to SaveString, which gives the same empty
            // id, and ends as an empty value element.
            case MetaObject o when o.metaID.Length > 0:
                text.Append("<value>");
                Escape(o.metaID, attribute: false);
                text.Append("</value>");
                return;
        }
        var form = MetaTextForms.SaveString(value);
        // The empty element is still needed: the reader takes it as empty text, whereas a
        // single-value field with no value element at all fails to read and keeps what it had.
        if (form.Length == 0)
        {
            text.Append("<value />");
            return;
        }
        text.Append("<value>");
        Escape(form, attribute: false);
        text.Append("</value>");
    }

    /// <summary>
    /// Only arrays and List&lt;T&gt; count as lists: int[] gives int, List&lt;string&gt; gives
    /// string, and other types give null and are written as one value. The reader decides by the
    /// same test, so the two must change together.
    /// </summary>
    static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GetGenericArguments()[0]
        : null;

    void Attribute(string value)
    {
        text.Append(' ').Append(SaveAttributeID).Append("=\"");
        Escape(value, attribute: true);
        text.Append('"');
    }

    /// <summary>
    /// Uses a writer of its own because TagsOf runs in the middle of Build, when this instance's
    /// builder already holds half a document.
    /// </summary>
    static string EscapeToString(string value, bool attribute)
    {
        var into = new MetaSaveWriter();
        into.Escape(value, attribute);
        return into.text.ToString();
    }

    // Control characters (and, in attributes, line breaks and tabs) are written as references, so that reading
    // gives back exactly the same text.
    void Escape(string value, bool attribute)
    {
        if (value.AsSpan().IndexOfAny(Special) < 0)
        {
            text.Append(value);
            return;
        }
        foreach (char c in value)
        {
            switch (c)
            {
                case '&':
                    text.Append("&amp;");
                    break;
                case '<':
                    text.Append("&lt;");
                    break;
                case '>':
                    text.Append("&gt;");
                    break;
                case '"' when attribute:
                    text.Append("&quot;");
                    break;
                // Line breaks and tabs survive as they are in element text, but an XML reader
                // turns them into spaces in attributes, so there they fall to the reference case
                // below. These two cases must come before it.
                case '\n' when !attribute:
                    text.Append(c);
                    break;
                case '\t' when !attribute:
                    text.Append(c);
                    break;
                // A carriage return is written as &#xD; even in element text, since XML readers
                // turn a bare one into a line feed. Other control characters read back only
                // because the reader has CheckCharacters off.
                case < ' ':
                    text.Append("&#x").Append(((int)c).ToString("X")).Append(';');
                    break;
                default:
                    text.Append(c);
                    break;
            }
        }
    }
}
