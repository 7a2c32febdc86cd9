using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Theme;

/// <summary>
/// Anything the kit can put in a container: a component stands for its object, so labels, buttons and groups are
/// passed as they come from the kit's functions.
/// </summary>
public readonly struct Piece(SceneObject obj)
{
    public SceneObject Object { get; } = obj;

    public static implicit operator Piece(Component component) => new(component.SceneObject);

    public static implicit operator Piece(SceneObject obj) => new(obj);

    public static implicit operator Piece(Transform transform) => new(transform.SceneObject);
}
