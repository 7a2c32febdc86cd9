using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.MetaModel.Root;

/// <summary>A meta component: a component on the meta root's own scene object, saved under its class name.</summary>
public interface IMetaComponent : IMetaObject;
