using Marrowick.Engine.Scenes;

namespace Marrowick.Game.MetaModel.Containers;

/// <summary>Added by a pool to each view it makes, so a view returned to another pool can be told apart.</summary>
public sealed class MetaViewPoolObject : Component
{
    public MetaViewPool? pool;
}
