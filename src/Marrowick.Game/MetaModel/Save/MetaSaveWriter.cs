using System.Collections;
using System.IO.Compression;
using System.Text;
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

    readonly StringBuilder text = new(1 << 16);
    readonly MemoryStream packed = new(1 << 14);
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
        int length = Utf8.GetMaxByteCount(text.Length);
        if (raw.Length < length)
            raw = new byte[Math.Max(length, raw.Length * 2)];
        int used = 0;
        foreach (var chunk in text.GetChunks())
            used += Utf8.GetBytes(chunk.Span, raw.AsSpan(used));
        packed.SetLength(0);
        using (var gzip = new GZipStream(packed, level, leaveOpen: true))
            gzip.Write(raw, 0, used);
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

    void WriteGroup(string element, MetaReflection.Type type, List<object> group)
    {
        foreach (var target in group)
        {
            Indent(1).Append('<').Append(element);
            Attribute(((IMetaObject)target).metaID);
            if (type.DataFields.Length == 0)
            {
                text.Append(" />");
                continue;
            }
            text.Append('>');
            foreach (var field in type.DataFields)
                WriteField(field, field.Field.GetValue(target));
            Indent(1).Append("</").Append(element).Append('>');
        }
    }

    void WriteField(MetaReflection.DataField field, object? value)
    {
        if (value == null)
        {
            Indent(2).Append('<').Append(SaveElementNull);
            Attribute(field.Name);
            text.Append(" />");
            return;
        }
        Indent(2).Append('<').Append(SaveElementField);
        Attribute(field.Name);
        if (value is IList list && ElementType(field.Field.FieldType) is { } element)
        {
            // Records without a text form (chest-sequence overrides) are not kept across a restart.
            if (list.Count == 0 || !MetaTextForms.HasTextForm(element))
            {
                text.Append(" />");
                return;
            }
            text.Append('>');
            foreach (var item in list)
            {
                if (item == null)
                    Indent(3).Append('<').Append(SaveElementNull).Append(" />");
                else
                    Value(item);
            }
        }
        else
        {
            text.Append('>');
            Value(value);
        }
        Indent(2).Append("</").Append(SaveElementField).Append('>');
    }

    void Value(object value)
    {
        var form = MetaTextForms.Format(value);
        Indent(3).Append('<').Append(SaveElementValue);
        if (form.Length == 0)
        {
            text.Append(" />");
            return;
        }
        text.Append('>');
        Escape(form, attribute: false);
        text.Append("</").Append(SaveElementValue).Append('>');
    }

    static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GetGenericArguments()[0]
        : null;

    StringBuilder Indent(int depth) => text.Append('\n').Append(' ', depth * 2);

    void Attribute(string value)
    {
        text.Append(' ').Append(SaveAttributeID).Append("=\"");
        Escape(value, attribute: true);
        text.Append('"');
    }

    // Line breaks and tabs are written as references so that reading gives back exactly the same text.
    void Escape(string value, bool attribute)
    {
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
                case '\n' when !attribute:
                    text.Append(c);
                    break;
                case '\t' when !attribute:
                    text.Append(c);
                    break;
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
