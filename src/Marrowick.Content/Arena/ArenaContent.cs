using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Hub;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Arena;

/// <summary>The arena screen's content: its stages as rows on backgrounds in turn, under the screen's title, which names the arena.</summary>
public static class ArenaContent
{
    public const float RowWidth = 496;
    public const float RowHeight = 112;

    /// <summary>Fills a hub screen's body; the title is the screen's own, which the content names after the arena.</summary>
    public static ArenaScreen Build(
        FullScreenCanvas screen,
        SceneObject body,
        Label title,
        MetaNotStandartLocation? arena
    )
    {
        var scroll = Scroll(RowWidth + 32, 0, 12);
        scroll.Transform.SetParent(body.Transform, keepWorld: false);
        var r = scroll.SceneObject.Rect!;
        r.AnchorMin = new Vector2(0.5f, 0);
        r.AnchorMax = new Vector2(0.5f, 1);
        r.Pivot = new Vector2(0.5f);
        r.OffsetMin = new Vector2(-(RowWidth + 32) / 2, 16);
        r.OffsetMax = new Vector2((RowWidth + 32) / 2, -16 - Map.RiftMap.Height);
        // Above the rows, the rift they are fought in, flat: sideways drags pan it.
        Map.RiftMap.Build(body.Transform, RowWidth + 32, arena);
        var container = scroll.Content!.SceneObject.Add<MetaContainer>();
        scroll.Content.SceneObject.Add<Game.Framework.Naming.NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.ArenaStages
        );
        // A sideways drag on the list swipes the hub, as anywhere else on the screen.
        HandSidewaysUp(scroll);

        var holder = Node("Templates", body.Transform);
        holder.SetActive(false);
        var row = StageRow(holder);

        return body.Add<ArenaScreen>(s =>
        {
            s.location = arena;
            s.locationNameText = title;
            s.stageTemplate = row;
            s.stageContainer = container;
            s.stageScroll = scroll;
            s.m_backgroundsForStages =
            [
                ThemeArt.Sprite(ThemeArt.Panel),
                ThemeArt.Sprite(ThemeArt.PanelGold),
            ];
        });
    }

    /// <summary>One arena stage: the row of every stage list on its own background, the fight button or what opens it on the right.</summary>
    static MetaArenaStageView StageRow(SceneObject holder)
    {
        var view = Map.StageRow.Build<MetaArenaStageView>(holder, RowWidth);
        var obj = view.SceneObject;
        var bkg = obj.Get<Image>()!;
        var glow = Icon(ThemeArt.Glow, RowWidth);
        glow.Material = Engine.Rendering.DrawMaterial.Additive;
        glow.RaycastTarget = false;
        glow.Transform.SetParent(obj.Transform, keepWorld: false);
        glow.Transform.SetAsFirstSibling();
        glow.Stretch(-12);
        var unlock = Label(
            TextStyle.Small with
            {
                Colour = Palette.Muted,
                Wrap = TextWrap.Wrap,
                BestFit = false,
            },
            ""
        );
        unlock.Transform.SetParent(obj.Transform, keepWorld: false);
        // Right of the experience column, whose count reaches three digits, so that a long stage name's lines
        // wrap clear of it; the padlock stands above that column, beside the text's first lines.
        unlock.At(Anchors.Right, new Vector2(-10, 0)).Size(128, 80);
        var padlock = Icon(ThemeArt.Lock, 32);
        padlock.Transform.SetParent(unlock.Transform, keepWorld: false);
        padlock.At(Anchors.Left, new Vector2(-34, 20));
        view.m_bkg = bkg;
        view.m_stageToUnlockText = unlock;
        view.m_arenaGlowImage = glow.SceneObject;
        return view;
    }
}
