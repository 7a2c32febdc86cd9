using System.Collections;
using System.IO.Compression;
using System.Xml;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using static Marrowick.Game.MetaModel.Save.MetaSaveNames;

namespace Marrowick.Game.MetaModel.Save;

/// <summary>
/// Reads a gzipped save document into the persisted fields, directly and without notifying anyone. A field that
/// does not read keeps its value; a damaged document stops the walk with what was read so far kept. Whitespace
/// between elements is passed over by the walk itself, so that a text of blanks reads back as written.
/// </summary>
public static class MetaSaveReader
{
    /// <summary>The most a save may unpack to; no real save comes near it.</summary>
    public const long MaxUnpackedBytes = 64L << 20;

    static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        CheckCharacters = false,
        MaxCharactersInDocument = MaxUnpackedBytes,
        CloseInput = false,
    };

    /// <summary>True when the whole document was read; never throws.</summary>
    public static bool Read(
        Stream compressed,
        Func<string, MetaObject?> findObject,
        Func<string, IMetaComponent?> findComponent
    )
    {
        try
        {
            using var unpacked = new BoundedStream(
                new GZipStream(compressed, CompressionMode.Decompress, leaveOpen: true),
                MaxUnpackedBytes
            );
            using var xml = XmlReader.Create(unpacked, Settings);
            Walk(xml, findObject, findComponent);
            if (xml.ReadState != ReadState.EndOfFile)
                return false;
            // The reader stops at the document's end; the rest holds the checksum, which only a read to the end tests.
            unpacked.CopyTo(Stream.Null);
            return true;
        }
        catch (Exception)
        {
            // Damaged, truncated or hostile: the caller keeps the defaults and the file.
            return false;
        }
    }

    /// <summary>
    /// True when the bytes are a whole save, checksum included, with the meta root, an element for at least one of
    /// the named components and one for every named object; reads into nothing. Not every component: a save written
    /// before an update that added a component lacks that one and is still whole.
    /// </summary>
    public static bool Holds(
        byte[] bytes,
        IEnumerable<string> components,
        IEnumerable<string> everyObject
    )
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var objects = new HashSet<string>(StringComparer.Ordinal);
        bool root = false;
        try
        {
            using var compressed = new MemoryStream(bytes, writable: false);
            using var unpacked = new BoundedStream(
                new GZipStream(compressed, CompressionMode.Decompress),
                MaxUnpackedBytes
            );
            using var xml = XmlReader.Create(unpacked, Settings);
            while (xml.Read())
            {
                if (xml.NodeType != XmlNodeType.Element)
                    continue;
                if (xml.Depth == 0)
                    root = xml.Name == SaveElementMeta;
                else if (xml.Depth == SaveDepthElement && xml.Name == SaveElementComponent)
                    found.Add(xml.GetAttribute(SaveAttributeID) ?? "");
                else if (xml.Depth == SaveDepthElement && xml.Name == SaveElementObject)
                    objects.Add(xml.GetAttribute(SaveAttributeID) ?? "");
            }
            unpacked.CopyTo(Stream.Null);
        }
        catch (Exception)
        {
            return false;
        }
        return root && components.Any(found.Contains) && everyObject.All(objects.Contains);
    }

    static void Walk(
        XmlReader xml,
        Func<string, MetaObject?> findObject,
        Func<string, IMetaComponent?> findComponent
    )
    {
        object? target = null;
        MetaReflection.DataField[] fields = [];
        while (xml.Read())
        {
            if (xml.NodeType == XmlNodeType.EndElement)
            {
                if (xml.Depth == SaveDepthElement)
                    target = null;
                continue;
            }
            if (xml.NodeType != XmlNodeType.Element)
                continue;
            if (xml.Depth == SaveDepthElement)
            {
                var id = xml.GetAttribute(SaveAttributeID);
                target = string.IsNullOrEmpty(id)
                    ? null
                    : xml.Name switch
                    {
                        SaveElementObject => findObject(id),
                        SaveElementComponent => findComponent(id),
                        _ => null,
                    };
                fields = target != null ? MetaReflection.TryFindType(target)?.DataFields ?? [] : [];
                if (xml.IsEmptyElement)
                    target = null;
            }
            else if (xml.Depth == SaveDepthField && target != null)
                ReadField(xml, target, fields, findObject);
        }
    }

    static void ReadField(
        XmlReader xml,
        object target,
        MetaReflection.DataField[] fields,
        Func<string, MetaObject?> findObject
    )
    {
        var id = xml.GetAttribute(SaveAttributeID);
        if (string.IsNullOrEmpty(id))
            return;
        MetaReflection.DataField? field = null;
        foreach (var f in fields)
            if (f.Name == id)
            {
                field = f;
                break;
            }
        if (field == null)
            return;
        try
        {
            var value = ReadValue(xml, field.Field.FieldType, findObject);
            field.Field.SetValue(target, value);
        }
        catch (Exception e) when (e is not XmlException || xml.ReadState == ReadState.Interactive)
        {
            // One field that does not read keeps its default; the walk goes on.
        }
    }

    static object? ReadValue(XmlReader xml, Type type, Func<string, MetaObject?> findObject)
    {
        if (xml.Name == SaveElementNull)
            return null;
        var texts = new List<string?>();
        if (!xml.IsEmptyElement)
        {
            xml.Read();
            while (xml.Depth == SaveDepthValue && xml.ReadState == ReadState.Interactive)
            {
                if (xml.NodeType != XmlNodeType.Element)
                {
                    xml.Read();
                    continue;
                }
                switch (xml.Name)
                {
                    case SaveElementNull:
                        texts.Add(null);
                        xml.Skip();
                        break;
                    case SaveElementValue:
                        texts.Add(xml.ReadElementContentAsString());
                        break;
                    default:
                        throw new FormatException("Unknown value element");
                }
            }
        }
        if (ElementType(type) is { } element)
        {
            if (type.IsArray)
            {
                var array = Array.CreateInstance(element, texts.Count);
                for (int i = 0; i < texts.Count; i++)
                    array.SetValue(Convert(texts[i], element, findObject), i);
                return array;
            }
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var t in texts)
                list.Add(Convert(t, element, findObject));
            return list;
        }
        if (texts.Count == 0)
            throw new FormatException("No value");
        return Convert(texts[0], type, findObject);
    }

    static object? Convert(string? text, Type type, Func<string, MetaObject?> findObject)
    {
        if (text != null)
            return MetaTextForms.LoadString(text, type, findObject);
        if (Utils.Reflection.IsTypeNullable(type))
            return null;
        throw new FormatException($"Nothing where a {type.Name} is needed.");
    }

    static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GetGenericArguments()[0]
        : null;
}
