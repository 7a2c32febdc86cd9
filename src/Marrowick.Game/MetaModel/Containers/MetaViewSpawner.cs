/*
 * Instantiates the template once under this object, sets the copy's local pose and binds it; with
 * no template it does nothing.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.MetaModel.Containers;

/// <summary>Makes one view from a template on creation, as a child, and binds it to a given object.</summary>
public sealed class MetaViewSpawner : Component
{
    public MetaView? template;
    /// <summary>
    /// Read once in OnCreate, so setting it later does not rebind the view.
    /// </summary>
    public MetaObject? initialObject;
    public bool resetPosition = true;
    public bool resetRotation = true;
    public bool resetScale = true;

    protected override void OnCreate()
    {
        if (template == null)
            return;
        var view = Instantiation.Instantiate(template, Transform);
        var from = template.Transform;
        // A template scaled to 2 gives a view at 1 with resetScale on, and at 2 with it off.
        view.Transform.LocalScale = resetScale ? Vector3.One : from.LocalScale;
        view.Transform.LocalRotation = resetRotation ? Quaternion.Identity : from.LocalRotation;
        view.Transform.LocalPosition = resetPosition ? Vector3.Zero : from.LocalPosition;
        view.SetObject(initialObject);
    }
}
