namespace Marrowick.Game.Framework.Utils;

/// <summary>Names where the template of a singleton manager is kept; for authoring only.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonTemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
