using System.Numerics;
using Marrowick.Content.Models.Hero;
using Marrowick.Content.Stages;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Playtest.Gallery;

/// <summary>
/// The five heroes in the forest clearing, each in its class's full gear and idling; with bare, each stands beside
/// a twin in its class body alone, so the gear's change of silhouette shows. The plain figure of no class stands
/// at the left end.
/// </summary>
public static class Heroes
{
    public static void Build(Scene scene, bool bare = false, bool turn = false, int focus = -1)
    {
        var store = Store.Current;
        if (!store.Contains(HeroFigures.FigurePath))
            HeroFigures.Register(store);
        var root = StageLandscapes.Forest.Build();
        var spots = root.FindAllInChildren<M3Battle>(includeInactive: true);
        var first = spots.Find(s => !s.IsNavpoint())!;
        var t = first.Transform;
        var cameraObject = new SceneObject("Stage camera") { Tag = Camera.MainTag };
        cameraObject.Add<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.NearClip = 0.3f;
            c.FarClip = 600f;
            c.Background = new Colour(0.55f, 0.72f, 0.9f);
        });
        cameraObject.Add<CameraChild>();
        var centre = t.Position + t.Forward * 4f;
        // Two to a row, each row a step behind and shifted, seen from above so the rows behind show.
        int perRow = 2;
        float spread = 1.3f;
        int rows = bare ? 6 : 3;
        cameraObject.Transform.Position =
            centre - t.Forward * (3.8f + rows * 1.6f) + new Vector3(0, 2.4f + rows * 0.6f, 0);
        cameraObject.Transform.LookAt(
            centre + t.Forward * ((rows - 1) * 0.85f) + new Vector3(0, 1.3f, 0)
        );
        var loader = LazyResourcesLoader.Shared;
        // Faces the camera: the figures face −z, the spot looks along +z.
        var facing = t.Rotation;
        int slot = 0;
        Vector3 Place()
        {
            int row = slot / perRow,
                col = slot % perRow;
            slot++;
            return centre
                + t.Forward * (row * 1.7f)
                + t.Right * ((col - (perRow - 1) * 0.5f + (row % 2) * 0.5f - 0.25f) * spread);
        }

        var plain = Instantiation.Instantiate(store.Load<SceneObject>(HeroFigures.FigurePath)!);
        plain.Transform.Position = Place();
        plain.Transform.Rotation = facing;
        int index = 0;
        foreach (var look in HeroLook.Classes)
        {
            if (focus >= 0 && index++ != focus)
                continue;
            if (focus >= 0)
            {
                // A close look from a little to the side, the hero alone at the front.
                var at = centre + t.Right * 1.3f;
                Stand(Hero(look, loader, gear: !bare), at, facing, turn);
                cameraObject.Transform.Position =
                    at - t.Forward * 3.2f + t.Right * 1.1f + new Vector3(0, 1.5f, 0);
                cameraObject.Transform.LookAt(at + new Vector3(0, 0.95f, 0));
                continue;
            }
            if (bare)
                Stand(Hero(look, loader, gear: false), Place(), facing, turn);
            Stand(Hero(look, loader, gear: true), Place(), facing, turn);
        }
    }

    static SceneObject Hero(HeroLook look, LazyLoader loader, bool gear)
    {
        var template = HeroFigures.BattleFigure(look.Skeleton);
        var figure = template.Get<HeroVisualisation>()!;
        string c = look.Class.ToString();
        var items = new List<MetaItem>
        {
            new MetaClassSet
            {
                AssetName = "Class_" + c,
                set = look.Class,
                skeletonVariant = look.Skeleton,
            },
        };
        if (gear)
        {
            items.Add(
                new MetaItem
                {
                    AssetName = "Item_" + c + "Weapon",
                    itemType = MetaItemType.MainHand,
                    set = look.Class,
                }
            );
            items.Add(
                new MetaItem
                {
                    AssetName = "Item_" + c + "Armour",
                    itemType = MetaItemType.Torso,
                    set = look.Class,
                }
            );
            items.Add(
                new MetaItem
                {
                    AssetName = "Item_" + c + "Charm",
                    itemType = MetaItemType.Misc,
                    set = look.Class,
                }
            );
        }
        HeroTemplates.Dress(items, loader);
        figure.m_forceItems = items;
        return template;
    }

    static void Stand(SceneObject template, Vector3 at, Quaternion facing, bool turn)
    {
        var hero = Instantiation.Instantiate(template);
        hero.Transform.Position = at;
        hero.Transform.Rotation = facing;
        if (turn)
            hero.Add<Spin>();
    }
}

/// <summary>Turns a figure slowly about its vertical axis, to see it from every side.</summary>
public sealed class Spin : Component
{
    protected override void OnFrame() =>
        Transform.Rotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.Delta * 0.6f) * Transform.Rotation;
}
