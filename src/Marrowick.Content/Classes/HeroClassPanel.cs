/*
 * Builds the class panel at the top of the hero screen and the row of class buttons under it.
 * Build makes the loose controls first, places them in the panel, then adds a HeroScreenTopPanel
 * that receives references to them along with the curves and timings it plays. ClassSwitch runs
 * last because its buttons need that component. Track and SkillIcon make the progress bar and its
 * icons, while UnlockBurst and Flier make templates for the effects. The size constants also feed
 * the public room values, so a change of height moves whatever is laid out below.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Skills;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Classes;

/// <summary>The hero screen's class panel: the worn class, its skills along the token bar, the tokens ready and Boost.</summary>
public static class HeroClassPanel
{
    /// <summary>
    /// Also sets the width left for the class's name: 544 - 128 - 152 - 20 - 8 = 236.
    /// </summary>
    public const float Width = 544;
    /// <summary>
    /// Counts in Room, RoomWithoutSwitch and the switch row's position, so those follow when it
    /// changes.
    /// </summary>
    public const float Height = 284;
    const float TrackWidth = 400;
    /// <summary>
    /// Sets more than the icon: the bar's length, the icons' spacing, the pulse and the unlock
    /// flash are all derived from it.
    /// </summary>
    const float SkillSide = 60;
    const float GameScreenTop = 400;
    /// <summary>
    /// The class frame starts at 24 and is 88 wide, ending at 112, which leaves 16 before the name.
    /// </summary>
    const float NameLeft = 128;
    const float SpellsWidth = 152;
    const float SpellsRight = 20;

    /// <summary>Room above the panel, clear of the buttons on the screen's top corners.</summary>
    public const float TopGap = 44;

    /// <summary>Hangs the panel at the top of the hero screen's body.</summary>
    public static HeroScreenTopPanel Build(SceneObject body)
    {
        var classIcon = Icon("icons/tabs/hero", 64);
        // The worn class's emblem: a tap shows the class in its window.
        var classFrame = Sliced("Class frame", ThemeArt.Button(Tone.Gold));
        SetSize(classFrame.SceneObject, new(88, 88));
        var classButton = classFrame.SceneObject.Add<Engine.Ui.Controls.Button>();
        // The button sits on the frame, so the icon over it must not catch the tap.
        classIcon.RaycastTarget = false;
        classIcon.Transform.SetParent(classFrame.Transform, keepWorld: false);
        classIcon.At(Anchors.Centre, new(0, 3));
        // The class's name shrinks to end short of the spells button, however long it is.
        var name = Label(
            TextStyle.Heading with
            {
                BestFit = true,
            },
            "",
            width: Width - NameLeft - SpellsWidth - SpellsRight - 8
        );
        var spells = Button("Spells", Tone.Plain, width: SpellsWidth, height: SmallButtonHeight);
        // The track comes back with its icons already attached, but the passive icon has no parent
        // yet; the panel below places it apart from the bar.
        var track = Track(out var fill, out var glow, out var skills, out var passive);
        var readyCaption = Label(TextStyle.Caption, "Tokens ready");
        var ready = Label(TextStyle.BigNumber, "0", width: 80);
        var boost = Button("Boost", Tone.Go, width: 200);
        boost.SceneObject.Add<Game.Framework.Naming.NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.BoostButton
        );
        // The size of 0 does not last, since Stretch ties the glow to the button's rect, and the
        // negative margin lets it reach past the edges. As first sibling it stays behind the
        // button's label.
        var boostGlow = Icon(ThemeArt.Glow, 0);
        boostGlow.Transform.SetParent(boost.Transform, keepWorld: false);
        boostGlow.Transform.SetAsFirstSibling();
        boostGlow.Stretch(-18);
        // Starts invisible; GlowAdditive is given this image and the alpha limits to pulse it
        // with.
        boostGlow.Colour = boostGlow.Colour with { A = 0 };
        var pulse = boost.SceneObject.Add<GlowAdditive>(g =>
            g.m_glowStats.Add(
                new()
                {
                    activeAdd = boostGlow,
                    addAlphaBase = 0.6f,
                    maxAlpha = 1,
                    addAlphaFrequency = 1,
                }
            )
        );
        // Offsets count from each child's anchor with y pointing up, so children hung from the top
        // take negative y and those at the bottom positive.
        var panel = Panel(
                Width,
                Height,
                true,
                classFrame.At(Anchors.TopLeft, new(24, -18)),
                name.At(Anchors.TopLeft, new(NameLeft, -28)),
                spells.At(Anchors.TopRight, new(-SpellsRight, -22)),
                track.Rect!.At(Anchors.Centre, new(20, -4)),
                passive.At(Anchors.Left, new(22, 10)),
                readyCaption.At(Anchors.BottomLeft, new(32, 52)),
                ready.At(Anchors.BottomLeft, new(170, 36)),
                boost.At(Anchors.BottomRight, new(-24, 18))
            )
            .Named("Hero class");
        // The panel's own art lets taps through, while the buttons on it still take theirs.
        panel.RaycastTarget = false;
        panel.Transform.SetParent(body.Transform, keepWorld: false);
        panel.At(Anchors.Top, new Vector2(0, -TopGap));
        var flier = Flier(panel.Transform);
        // Every control must exist by now, because this callback only hands over references.
        var top = panel.SceneObject.Add<HeroScreenTopPanel>(p =>
        {
            p.m_boostClassButton = boost;
            p.m_boosText = boost.Label;
            p.m_glowAdditive = pulse;
            p.nrOfTokensReadyToApply = ready;
            p.m_classnameText = name;
            p.m_classIcon = classIcon;
            p.m_classButton = classButton;
            p.m_classItemProgressBar = fill;
            p.m_classItemProgressBarGlow = glow;
            // One stop for each skill icon, matching where Track puts them: the bar runs from the
            // first icon's centre to the last, so icon 2 of five stands at 2 / 4 = 0.5. Change
            // this list together with SpellsWindows.SkillSlots.
            p.m_progressBarFillAmountForEachSkillVisual = [0f, 0.25f, 0.5f, 0.75f, 1f];
            // Track returns only the passive icon's image, so its view is fetched from the same
            // object.
            p.passiveIconVisual = passive.SceneObject.Get<SkillVisualizationInArmory>();
            p.skillsIconsVisuals = [.. skills];
            p.m_spellsInfoButtons = [spells];
            // The speed falls evenly from 0.6 to 0.25 across the curve, so the fill slows towards
            // its end.
            p.m_progressBarFillSpeed = Curve.Linear(0, 0.6f, 1, 0.25f);
            p.m_progressBarGlowAlphaOnEnd = Curve.EaseInOut(0, 1, 1, 0);
            p.heroCardFlyierTemplate = flier;
            p.m_delayBeetweenHeroFliers = 0.35f;
            // From under the top bar, so the cards are seen coming in.
            p.c_yOffsetForFlier = GameScreenTop;
        });
        ClassSwitch(body, top);
        return top;
    }

    /// <summary>Everything this builds takes this much of the body's top; what comes under it starts lower.</summary>
    public const float Room = TopGap + Height + SwitchGap + SwitchSide;

    /// <summary>
    /// The room while the switch shows no button: what comes under it reaches up to the panel's lower edge, over the
    /// last of the hero's valley.
    /// </summary>
    public const float RoomWithoutSwitch = TopGap + Height - 8;

    /// <summary>
    /// Part of Room, which adds up to 44 + 284 + 12 + 64 = 404; without the switch the room is 44 +
    /// 284 - 8 = 320.
    /// </summary>
    const float SwitchGap = 12;
    const float SwitchSide = 64;

    /// <summary>A button per class the hero can switch to, with its gear; a star marks the worn one.</summary>
    static void ClassSwitch(SceneObject body, HeroScreenTopPanel panel)
    {
        var row = Row(gap: 16).Named("Class switch");
        row.Transform.SetParent(body.Transform, keepWorld: false);
        // The row's top lies 340 below the body's top, and buttons 64 high end at 404, exactly
        // Room. Keep this sum and Room in step.
        row.At(Anchors.Top, new Vector2(0, -(TopGap + Height + SwitchGap)));
        body.Add<RoomForClassSwitch>(r =>
            (r.row, r.withSwitch, r.bare) = (row.Transform, Room, RoomWithoutSwitch)
        );
        // Added before the list below, whose entries are delegates bound to this component. The
        // pairing decides what a button does, whatever the method is called: Druid goes with
        // ChangeToWizardSet.
        var control = row.SceneObject.Add<SetsControll>();
        (MetaClass Class, Action Switch)[] classes =
        [
            (MetaClass.Paladin, control.ChangeToPaladinSet),
            (MetaClass.Druid, control.ChangeToWizardSet),
            (MetaClass.Assassin, control.ChangeToAssasinSet),
            (MetaClass.Darkknight, control.ChangeToDarkKnight),
        ];
        // Holds three lists filled in the loop and matched by index: entry i of buttons, classes
        // and wornMarkers belongs to one class.
        var switches = row.SceneObject.Add<ClassSwitchButtons>(c => c.panel = panel);
        foreach (var (metaClass, change) in classes)
        {
            var button = IconButton(ClassLooks.SignArt(metaClass), Tone.Plain, SwitchSide)
                .Named(metaClass.ToString());
            button.Wire(change);
            // The name is made from the class, so a tutorial can point at one particular button.
            button.SceneObject.Add<Game.Framework.Naming.NamedObject>(n =>
                n.globalName = Tutorials.MetaTutorials.ClassSwitch(metaClass)
            );
            button.SceneObject.Add<Game.Screens.Classes.ClassSwitchView>();
            var star = Icon(ThemeArt.Star, 28);
            star.Transform.SetParent(button.Transform, keepWorld: false);
            star.At(Anchors.TopRight, new(8, 8));
            // Hidden at first; the marker is handed over below so that the star of the worn class
            // can be shown.
            star.SceneObject.SetActive(false);
            button.Transform.SetParent(row.Transform, keepWorld: false);
            // Add to all three lists together, or the later classes get the wrong button or star.
            switches.buttons.Add(button);
            switches.classes.Add(metaClass);
            switches.wornMarkers.Add(star.SceneObject);
        }
    }

    /// <summary>The bar from the first skill to the last, with the five skill icons standing on it.</summary>
    static SceneObject Track(
        out Image fill,
        out Image glow,
        out SkillVisualizationInArmory[] skills,
        out Image passive
    )
    {
        var root = Node("Skill track");
        SetSize(root, new(TrackWidth, SkillSide + 34));
        var bar = Node("Bar", root.Transform);
        bar.Rect!.At(Anchors.Centre, new(0, 14));
        // Shorter than the track by one icon, 400 - 60 = 340, so its ends fall under the centres
        // of the first and last icons. The bar and the icons share a y of 14, which leaves room
        // below for the token counts.
        SetSize(bar, new(TrackWidth - SkillSide, 20));
        FillNode("Track", bar)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarBack);
                i.Kind = ImageKind.Sliced;
                i.RaycastTarget = false;
            });
        // Made after the background and before the glow, so the layers stack in that order.
        fill = BarFill(bar, BarKind.Gold, "Fill");
        glow = BarFill(bar, BarKind.Xp, "Glow");
        glow.Enabled = false;
        skills = new SkillVisualizationInArmory[SpellsWindows.SkillSlots];
        for (int i = 0; i < skills.Length; i++)
        {
            // Spreads the icon centres evenly between the bar's ends: five slots give -170, -85,
            // 0, 85 and 170. It divides by the count less one, so it needs at least two slots.
            float x =
                -TrackWidth / 2
                + SkillSide / 2
                + i * (TrackWidth - SkillSide) / (skills.Length - 1);
            var icon = SkillIcon(out skills[i]);
            icon.Transform.SetParent(root.Transform, keepWorld: false);
            icon.At(Anchors.Centre, new(x, 14));
        }
        // The view is dropped here and the image left without a parent; Build finds the one and
        // places the other.
        passive = SkillIcon(out _).Named("Passive");
        return root;
    }

    static Image BarFill(SceneObject bar, BarKind kind, string name)
    {
        var f = FillNode(name, bar);
        // Keeps the fill 3 units inside the bar on each side, so the background shows as a rim.
        f.Rect!.OffsetMin = new(3, 3);
        f.Rect.OffsetMax = new(-3, -3);
        return f.Add<Image>(i =>
        {
            i.Sprite = ThemeArt.Sprite(ThemeArt.BarFill(kind));
            // A filled image is revealed by FillAmount rather than resized, so its art does not
            // stretch as the bar grows. At 0 the bar begins empty.
            i.Kind = ImageKind.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0;
            i.RaycastTarget = false;
        });
    }

    /// <summary>A round skill icon with its pulse behind and the tokens it needs below.</summary>
    static Image SkillIcon(out SkillVisualizationInArmory view)
    {
        var frame = Sliced("Skill", ThemeArt.Button(Tone.Plain));
        frame.RaycastTarget = false;
        SetSize(frame.SceneObject, new(SkillSide, SkillSide));
        // At 88 against the frame's 60, the pulse shows 14 units beyond each side. It stays
        // invisible until its alpha is raised.
        var pulse = Icon(ThemeArt.Glow, SkillSide + 28);
        pulse.Colour = pulse.Colour with { A = 0 };
        var icon = Icon(ThemeArt.Lock, SkillSide - 14);
        var tokens = Label(TextStyle.Small, "", width: SkillSide + 16);
        // Order matters: the pulse comes first so that the icon and the token count lie over it.
        // The count hangs 22 below the frame's lower edge.
        Adopt(
            frame.SceneObject,
            [
                pulse.At(Anchors.Centre),
                icon.At(Anchors.Centre),
                tokens.At(Anchors.Bottom, new(0, -22)),
            ]
        );
        var lockSprite = ThemeArt.Sprite(ThemeArt.Lock);
        // The icon already shows the lock sprite given here, so a skill looks locked until the
        // view changes it.
        view = frame.SceneObject.Add<SkillVisualizationInArmory>(v =>
        {
            v.m_locketSkill = lockSprite;
            v.m_skillIcon = icon;
            v.m_skillTokensToUnlock = tokens;
            v.activeAdd = pulse;
            v.skillIconSprite = ThemeArt.Sprite(ThemeArt.Star);
            // Each icon gets a template of its own. The sound below may be null when the store
            // lacks it.
            v.m_unlockVisualizationFxtemplate = UnlockBurst();
            v.m_skillUnlockSound = Chests.OpenChestScene.Sound(Audio.SoundNames.SkillReady);
        });
        return frame;
    }

    /// <summary>A flash that swells and fades over the icon as its skill unlocks.</summary>
    static SceneObject UnlockBurst()
    {
        var template = SceneObject.Template("Unlock burst", rect: true);
        // Twice the icon's side, 120, so the flash spreads well past the frame.
        var flash = Icon(ThemeArt.Glow, SkillSide * 2);
        flash.Transform.SetParent(template.Transform, keepWorld: false);
        flash.At(Anchors.Centre);
        template.Add<UnlockFlash>(f => f.image = flash);
        return template;
    }

    /// <summary>The token card that flies in from above the screen to the class icon.</summary>
    static HeroCardFlyier Flier(Transform holder)
    {
        var template = SceneObject.Template("Token flier", rect: true);
        SetSize(template, new(96, 96));
        var card = Sliced("Card", ThemeArt.CardFrame(Rarity.Legendary));
        card.RaycastTarget = false;
        card.Transform.SetParent(template.Transform, keepWorld: false);
        // Fills the template's 96 by 96 rect, so the size is set in one place.
        card.Stretch();
        var face = Icon(ThemeArt.Star, 72);
        face.Transform.SetParent(card.Transform, keepWorld: false);
        face.At(Anchors.Centre);
        return template.Add<HeroCardFlyier>(f =>
        {
            // The card with its face: both go when it lands.
            f.m_image = card;
            // The three curves run over the flight from 0 to 1: the card shrinks from 1.4 to 0.6,
            // fades only to 0.85, and speeds up from 0.5 to 2 as it nears the icon.
            f.m_scaleOverDistance = Curve.EaseInOut(0, 1.4f, 1, 0.6f);
            f.m_alphaOverDistance = Curve.Linear(0, 1, 1, 0.85f);
            f.m_speedOverDistance = Curve.Linear(0, 0.5f, 1, 2);
            f.m_baseSpeed = 1100;
        });
    }
}
