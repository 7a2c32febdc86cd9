using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Content.Theme;

/// <summary>Fills an existing container, such as a dialog's body, with pieces.</summary>
public static class ContainerExtensions
{
    /// <summary>Fills a container with pieces one under another, texts wrapping at its width; layouts give it their height.</summary>
    public static VerticalLayoutGroup Column(
        this RectTransform parent,
        float gap,
        params ReadOnlySpan<Piece> children
    )
    {
        Kit.Adopt(parent.SceneObject, children);
        Kit.WidenWrapping(children);
        return parent.SceneObject.Add<VerticalLayoutGroup>(g =>
        {
            Kit.Lined(g, gap);
            g.ChildAlignment = Alignment.UpperCentre;
        });
    }

    /// <summary>Fills a container with pieces side by side.</summary>
    public static HorizontalLayoutGroup Row(
        this RectTransform parent,
        float gap,
        params ReadOnlySpan<Piece> children
    )
    {
        Kit.Adopt(parent.SceneObject, children);
        return parent.SceneObject.Add<HorizontalLayoutGroup>(g => Kit.Lined(g, gap));
    }
}
