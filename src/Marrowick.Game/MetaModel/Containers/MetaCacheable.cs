using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.MetaModel.Containers;

/// <summary>Added by a container to each view it makes: the template it came from, for reuse of that template only.</summary>
public sealed class MetaCacheable : Component
{
    public MetaView? template;
    public MetaView? thisView;
}
