using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Screens.Arena;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Arena;

/// <summary>The arena screen's content: the arena's name, its stages as rows on backgrounds in turn, and a way back.</summary>
public static class ArenaContent
{
    public const float RowWidth = 496;
    public const float RowHeight = 112;

    /// <summary>The content on a canvas of its own, hidden until a panel opens it.</summary>
    public static ArenaScreen Build(MetaNotStandartLocation? arena, out ThemeButton back)
    {
        var canvas = Screen("Arena", 45);
        var root = canvas.SceneObject;
        Fill(Palette.Ink).Transform.SetParent(root.Transform, keepWorld: false);
        root.Transform.GetChild(0).SceneObject.Rect!.Stretch();
        var panel = Panel(544, 960, gold: true);
        panel.Transform.SetParent(root.Transform, keepWorld: false);
        panel.At(Anchors.Centre);
        var title = Label(TextStyle.Title, "Arena");
        title.Transform.SetParent(panel.Transform, keepWorld: false);
        title.At(Anchors.Top, new Vector2(0, -24)).Size(480, 64);
        var scroll = Scroll(RowWidth + 32, 740, 12);
        scroll.Transform.SetParent(panel.Transform, keepWorld: false);
        scroll.At(Anchors.Top, new Vector2(0, -104));
        var container = scroll.Content!.SceneObject.Add<MetaContainer>();
        back = Button("Back", Tone.Plain, width: 200);
        back.Transform.SetParent(panel.Transform, keepWorld: false);
        back.At(Anchors.Bottom, new Vector2(0, 28));

        var holder = Node("Templates", root.Transform);
        holder.SetActive(false);
        var row = StageRow();
        row.Transform.SetParent(holder.Transform, keepWorld: false);

        var screen = root.Add<ArenaScreen>(s =>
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
        root.SetActive(false);
        return screen;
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
