using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.Framework.Scrolling;

/// <summary>Tells how far the view of a meta object lies outside the visible area, as a signed normalised distance.</summary>
public interface IMetaScrollable
{
    float RequiredScrollToShow(MetaObject metaObject);
}
