namespace Marrowick.Content.Models.Scenery;

/// <summary>The ground's tones: the open ground, its patches, and the path.</summary>
public readonly record struct TerrainTones(Tones Open, Tones Patch, Tones Path);
