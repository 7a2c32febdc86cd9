using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>Marks a mesh renderer of an enemy template as one of its shadow meshes.</summary>
public class M3ShadowBlob : Component;
