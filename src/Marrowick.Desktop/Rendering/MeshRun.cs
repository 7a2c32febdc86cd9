namespace Marrowick.Desktop.Rendering;

/// <summary>What the executor tells the mesh pass about a run of mesh commands.</summary>
/// <param name="Fresh">The pass cleared its colour and nothing has been drawn in it since.</param>
/// <param name="DepthReadLater">A later command tests the depth this run leaves before anything clears it.</param>
/// <param name="Ordinal">The run's place among the frame's mesh runs, from 0.</param>
/// <param name="Covered">The frame shows under a cover, so the run's pixels are not seen.</param>
public readonly record struct MeshRun(bool Fresh, bool DepthReadLater, int Ordinal, bool Covered);
