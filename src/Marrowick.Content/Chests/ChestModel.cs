using System.Numerics;
using Marrowick.Content.Models.Props;
using Marrowick.Content.Theme;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Chests;

/// <summary>
/// The chest of the opening window, drawn from the 3D chest model shut and with its lid thrown open: it hops on
/// every reward that leaves it and stands open once the first has.
/// </summary>
public static class ChestModel
{
    public const float Size = 240;

    // A negative pitch looks down on the model.
    const float WindowPitch = -28;

    // Turned a little from the front, where the lock is, so the lid opens away from the eye.
    const float FrontYaw = 28;

    /// <summary>The plain wooden chest's template under the holder, for chests without a look of their own.</summary>
    public static SceneObject Template(SceneObject holder)
    {
        var root = Node("Chest model", holder.Transform);
        Build(root, ChestKinds.Wooden);
        return root;
    }

    /// <summary>A look's chest as a template outside any scene.</summary>
    public static SceneObject Template(ChestKinds.Look look)
    {
        var root = SceneObject.Template("Chest " + look.Name, rect: true);
        Build(root, look);
        return root;
    }

    /// <summary>A picture of a look's chest, shut or with its lid thrown open.</summary>
    public static Sprite Picture(ChestKinds.Look look, float size, bool shut) =>
        Picture(look, size, shut, -14);

    // The store builds a chest's template again each time it loads it anew; a fresh sprite each time would be drawn
    // into the atlas again and kept there beside the old one.
    static readonly EngineLocal<Dictionary<(string, float, bool, float), Sprite>> pictures = new(
        () =>
            new()
    );

    // The opening window looks down into the chest, so that the treasure glows inside once the lid is back.
    static Sprite Picture(ChestKinds.Look look, float size, bool shut, float pitch)
    {
        var key = (look.Name, size, shut, pitch);
        if (!pictures.Value.TryGetValue(key, out var picture))
            pictures.Value[key] = picture = Draw(look, size, shut, pitch);
        return picture;
    }

    static Sprite Draw(ChestKinds.Look look, float size, bool shut, float pitch)
    {
        var rig = Chest.Build(look.Wood, look.Bands);
        var icon = shut
            ? new ModelIcon("chest " + look.Name, rig.Mesh) { Yaw = FrontYaw, Pitch = pitch }
            : new ModelIcon("chest " + look.Name, rig.Mesh, LidOpen(rig.Bones.Count, 105))
            {
                Yaw = FrontYaw,
                Pitch = pitch,
            };
        return Sprite.FromPixels(
            (shut ? "chest shut " : "chest open ") + look.Name,
            icon,
            new(size, size)
        );
    }

    static void Build(SceneObject root, ChestKinds.Look look)
    {
        var shut = Picture(look, Size, shut: true, WindowPitch);
        var open = Picture(look, Size, shut: false, WindowPitch);
        SetSize(root, new Vector2(Size, Size));
        // A flash of light behind the chest each time a reward leaves it.
        var burst = Icon(ThemeArt.Glow, Size * 1.4f);
        burst.Material = DrawMaterial.Additive;
        burst.RaycastTarget = false;
        burst.Transform.SetParent(root.Transform, keepWorld: false);
        burst.Colour = burst.Colour with { A = 0 };
        var image = Node("Picture", root.Transform)
            .Add<Image>(i =>
            {
                i.Sprite = shut;
                i.PreserveAspect = true;
                i.RaycastTarget = false;
            });
        SetSize(image.SceneObject, new Vector2(Size, Size));
        root.Add<ChestPicture>(p =>
        {
            p.picture = image;
            p.burst = burst;
            p.shut = shut;
            p.open = open;
        });
    }

    /// <summary>Bone matrices with the body at rest and the lid turned back about its hinge by the degrees.</summary>
    static Matrix4x4[] LidOpen(int bones, float degrees)
    {
        var pose = new Matrix4x4[bones];
        for (int i = 0; i < bones; i++)
            pose[i] = Matrix4x4.Identity;
        var hinge = new Vector3(0, Chest.Height, Chest.Depth * 0.5f);
        if (bones > 1)
            pose[1] =
                Matrix4x4.CreateTranslation(-hinge)
                * Matrix4x4.CreateRotationX(degrees * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(hinge);
        return pose;
    }
}
