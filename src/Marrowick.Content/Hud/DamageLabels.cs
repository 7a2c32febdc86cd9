using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Screens.Canvases;

namespace Marrowick.Content.Hud;

/// <summary>The row of the hero's damage labels over the board: a pill per attack element, the heal's last.</summary>
public static class DamageLabels
{
    public const float Width = 88;
    public const float Height = 36;
    public const int SortingOrder = 40;

    /// <summary>
    /// Six labels centred on a row at a height of the screen, 96 apart, which close up when fewer show; the last one
    /// shows Recovery.
    /// </summary>
    public static M3SmartLabel?[] Row(Transform parent, float y = 642)
    {
        var labels = new M3SmartLabel?[6];
        var glows = new SceneObject[6];
        for (int e = 0; e < 6; e++)
            glows[e] = Glow(Effects.ElementLook.Of((M3Orb)e).Main);
        for (int i = 0; i < 6; i++)
            labels[i] = Label(
                parent,
                "DamageLabel" + i,
                new Vector3(48 + i * 96, y, 0),
                i < 5,
                glows
            );
        parent.SceneObject.Add<DamageLabelRow>(r => r.labels = labels);
        return labels;
    }

    /// <summary>
    /// The light a label holds while its count runs, made when the count starts; it fades away as the label goes back
    /// to rest.
    /// </summary>
    public static SceneObject Glow(Colour colour)
    {
        var root = SceneObject.Template("label glow", rect: true);
        root.Rect!.SizeDelta = new Vector2(Width, Height);
        // Behind the label's own frame and number, so the light never washes the figures out.
        root.Add<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = SortingOrder - 1;
        });
        // Drawn apart from its label's canvas, so it must go off with it.
        root.Add<CanvasEnableIfParent>();
        var light = new SceneObject("light", root.Transform, rect: true);
        light.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = 6;
            p.MaxParticles = 16;
            p.Shape = EmitShape.Sphere;
            p.Radius = Width * 0.25f;
            p.StartSpeed = new Between(2, 8);
            p.StartLifetime = new Between(0.8f, 1.4f);
            p.StartSize = new Between(Height * 1.6f, Height * 2.2f);
            p.StartColour = colour;
            p.ColourOverLifetime = new Gradient(
                [(0f, Colour.White), (1f, Colour.White)],
                [(0f, 0f), (0.3f, 0.5f), (1f, 0f)]
            );
        });
        light.Add<CanvasParticleSystem>(c =>
        {
            c.sprite = Effects.EffectSprites.Glow;
            c.Material = DrawMaterial.Additive;
        });
        root.Add<Game.Visuals.Effects.ParticleFader>();
        return root;
    }

    /// <summary>
    /// One label on a canvas of its own; an attack label takes its element's look, glow included, at the fight's start.
    /// </summary>
    public static M3SmartLabel Label(
        Transform parent,
        string name,
        Vector3 at,
        bool attack,
        SceneObject[]? glows = null
    )
    {
        var o = HudArt.WorldCanvas(name, parent, new Vector2(Width, Height), 1, SortingOrder);
        o.Transform.LocalPosition = at;
        var look = attack ? M3Orb.Melee : M3Orb.Recovery;
        var background = o.Add<Image>(i =>
        {
            i.Sprite = HudArt.LabelFrame(look);
            i.Kind = ImageKind.Sliced;
            i.RaycastTarget = false;
        });
        var disc = HudArt.Picture(
            o.Transform,
            "Disc",
            HudArt.Sprite("disc"),
            new Vector2(-Width / 2 + 16, 0),
            new Vector2(34, 34),
            Colour.Hex("#2a2648")
        );
        var icon = HudArt.Picture(
            disc.Transform,
            "Icon",
            HudArt.Icon(look),
            Vector2.Zero,
            new Vector2(28, 28)
        );
        var text = HudArt.Text(
            o.Transform,
            "Value",
            "",
            24,
            new Vector2(14, 0),
            new Vector2(Width - 38, Height),
            Alignment.MiddleCentre
        );
        return o.Add<M3SmartLabel>(l =>
        {
            l.attackLabel = attack;
            l.label = text;
            l.icon = icon;
            l.frame = background;
            l.prefix = attack ? "" : "+";
            l.yUp = 8;
            l.yDownOnShade = 6;
            l.scaleOnDamageCurve = Pop();
            l.scaleLabelOnDamageCurve = Pop();
            l.looks = Looks(glows);
            l.fxGlowTemplate = glows?[(int)look];
        });
    }

    /// <summary>
    /// The hero's wound and heal number, over the middle of the stage's lower edge: a bare figure with no frame, so
    /// that it shows only while a count runs; the hero colours it and gives it its sign.
    /// </summary>
    public static M3SmartLabel Wound(Transform parent, Vector3 at)
    {
        const float width = 220,
            height = 56;
        var o = HudArt.WorldCanvas(
            "WoundLabel",
            parent,
            new Vector2(width, height),
            1,
            SortingOrder
        );
        o.Transform.LocalPosition = at;
        var text = HudArt.Text(
            o.Transform,
            "Value",
            "",
            44,
            Vector2.Zero,
            new Vector2(width, height),
            Alignment.MiddleCentre
        );
        return o.Add<M3SmartLabel>(l =>
        {
            l.attackLabel = false;
            l.label = text;
            l.prefix = "-";
            l.yUp = 14;
            l.yUpDownTime = 0.15f;
            l.scaleOnDamageCurve = Pop();
            l.scaleLabelOnDamageCurve = Pop();
        });
    }

    // A quick swell that settles back as the count ends.
    static Curve Pop() => new(new CurveKey(0, 1), new CurveKey(0.25f, 1.18f), new CurveKey(1, 1));

    /// <summary>Each element's label look, for fights played without the meta game's constants.</summary>
    public static List<MetaConsts.M3Labels> Looks(SceneObject[]? glows = null)
    {
        var looks = new List<MetaConsts.M3Labels>(6);
        for (int e = 0; e < 6; e++)
            looks.Add(
                new MetaConsts.M3Labels
                {
                    m_orb = (M3Orb)e,
                    m_icon = HudArt.Icon((M3Orb)e),
                    m_frameIcon = HudArt.LabelFrame((M3Orb)e),
                    m_textColor = Colour.White,
                    displayName = ((M3Orb)e).ToString(),
                    fxGlowTemplate = glows?[e],
                }
            );
        return looks;
    }
}
