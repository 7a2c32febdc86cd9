using System.Numerics;
using Marrowick.Content.Models.Props;
using Marrowick.Content.Theme;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Chests;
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

/// <summary>
/// Follows the opening window's reveal: a squash and hop with a flash of light for every reward out, the lid open
/// after the first.
/// </summary>
public sealed class ChestPicture : Component
{
    public Image? picture;
    public Image? burst;
    public Sprite? shut;
    public Sprite? open;

    OpenChestWindow? window;
    int left = -1;
    float hop = 1;

    protected override void OnShown()
    {
        window = SceneObject.FindInParents<OpenChestWindow>();
        left = -1;
        hop = 1;
        if (burst != null)
            burst.Colour = burst.Colour with { A = 0 };
        if (picture != null)
            picture.Sprite = shut;
    }

    protected override void OnFrame()
    {
        if (window == null || picture == null)
            return;
        int now = window.rewardsLeft.Count;
        // The first reward leaves as the window opens, before this picture's first frame.
        int before = left >= 0 ? left : window.rewards.Count;
        if (now < before)
        {
            hop = 0;
            picture.Sprite = open;
        }
        left = now;
        if (hop < 1)
        {
            hop = MathF.Min(1, hop + Engine.Hosting.Time.Delta / 0.45f);
            // Squash, spring up, settle: one hop over the bounce's time.
            float up = MathF.Sin(hop * MathF.PI);
            float squash = MathF.Sin(hop * MathF.PI * 2) * 0.12f * (1 - hop);
            picture.Transform.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
            picture.Transform.LocalPosition = new Vector3(0, up * 36, 0);
            if (burst != null)
            {
                // Swells from the chest's heart and fades as the hop ends.
                burst.Transform.LocalScale = new Vector3(0.6f + hop);
                burst.Colour = burst.Colour with { A = 1 - hop };
            }
        }
    }
}
