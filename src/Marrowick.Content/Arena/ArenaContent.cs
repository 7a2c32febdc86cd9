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
        r.OffsetMax = new Vector2((RowWidth + 32) / 2, -8);
        var container = scroll.Content!.SceneObject.Add<MetaContainer>();
        scroll.Content.SceneObject.Add<Game.Framework.Naming.NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.ArenaStages
        );
        // A sideways drag on the list swipes the hub, as anywhere else on the screen.
        scroll.Viewport?.SceneObject.Add<SwipeToScreen>(w =>
        {
            w.screen = screen;
            w.scroll = scroll;
        });

        var holder = Node("Templates", body.Transform);
        holder.SetActive(false);
        var row = StageRow();
        row.Transform.SetParent(holder.Transform, keepWorld: false);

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

    /// <summary>One arena stage: its background, name and cost on the left, the fight button or what opens it on the right.</summary>
    static MetaArenaStageView StageRow()
    {
        var bkg = Sliced("Row", ThemeArt.Panel);
        var obj = bkg.SceneObject;
        SetSize(obj, new Vector2(RowWidth, RowHeight));
        var glow = Icon(ThemeArt.Glow, RowWidth);
        glow.Material = Engine.Rendering.DrawMaterial.Additive;
        glow.Transform.SetParent(obj.Transform, keepWorld: false);
        glow.Stretch(-12);
        var name = Label(TextStyle.Heading with { Anchor = TextAnchor.MiddleLeft }, "Stage");
        name.Transform.SetParent(obj.Transform, keepWorld: false);
        name.At(Anchors.TopLeft, new Vector2(24, -14)).Size(280, 40);
        var cost = Row(
            gap: 6,
            Icon("icons/stamina", 28),
            Label(TextStyle.Number, "0").Into(out var costText)
        );
        cost.Transform.SetParent(obj.Transform, keepWorld: false);
        cost.At(Anchors.BottomLeft, new Vector2(24, 16));
        var fight = Button("Fight", Tone.Go, width: 152);
        fight.Transform.SetParent(obj.Transform, keepWorld: false);
        fight.At(Anchors.Right, new Vector2(-20, 0));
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
        unlock.At(Anchors.Right, new Vector2(-20, 0)).Size(176, 72);
        var padlock = Icon(ThemeArt.Lock, 36);
        padlock.Transform.SetParent(unlock.Transform, keepWorld: false);
        padlock.At(Anchors.Left, new Vector2(-40, 0));
        var tap = obj.Add<Engine.Ui.Controls.Button>(b => b.TargetGraphic = bkg);
        return obj.Add<MetaArenaStageView>(v =>
        {
            v.interactButton = tap;
            v.nameText = name;
            v.staminaCostText = costText;
            v.fightButton = fight;
            v.m_bkg = bkg;
            v.m_stageToUnlockText = unlock;
            v.m_arenaGlowImage = glow;
        });
    }
}
