using Marrowick.Game.Framework.Singletons;

namespace Marrowick.Game.MetaModel.Root;

/// <summary>A component on the meta root's scene object, the one instance of its class, saved under its class name.</summary>
public abstract class MetaComponent<T> : SingletonComponent<Meta, T>, IMetaComponent
    where T : MetaComponent<T>
{
    public virtual string metaID => typeof(T).Name;
}
