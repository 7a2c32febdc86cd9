namespace Marrowick.Engine.Rendering;

/// <summary>Anything drawn by sorting layer and sorting order: renderers and canvases.</summary>
public interface IDrawOrder
{
    /// <summary>Compared before the order; lower layers draw first.</summary>
    int SortingLayer { get; set; }

    /// <summary>Lower orders draw first; equal orders draw far before near.</summary>
    int SortingOrder { get; set; }
}
