namespace Marrowick.Game.MetaModel.Links;

/// <summary>How a link's overrides are applied to its object.</summary>
public enum MetaActionType
{
    Inc = 0,
    Dec = 1,
    Set = 2,
}
