namespace Marrowick.Game.MetaModel.Save;

/// <summary>The element and attribute names and depths of the meta save document, and its file name.</summary>
public static class MetaSaveNames
{
    public const string SaveElementMeta = "meta";
    public const string SaveElementComponent = "component";
    public const string SaveElementObject = "object";
    public const string SaveElementField = "field";
    public const string SaveElementValue = "value";
    public const string SaveElementNull = "null";
    public const string SaveAttributeID = "id";
    public const int SaveDepthElement = 1;
    public const int SaveDepthField = 2;
    public const int SaveDepthValue = 3;
    public const string SaveFile = "/meta_v2.save";

    /// <summary>The save's name in the data folder's file store, which takes plain names.</summary>
    public static string SaveFileName => SaveFile[1..];
}
