using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.MetaModel.Root;

/// <summary>A property-change listener: the changed object and the notification name of its property.</summary>
public delegate void MetaAction(MetaObject metaObject, string propertyName);
