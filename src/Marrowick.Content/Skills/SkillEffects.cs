using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Visuals.Effects;

namespace Marrowick.Content.Skills;

/// <summary>The effect templates the skills play: blows and heals launched from the hero, marks, a vignette and a board burst.</summary>
static class SkillEffects
{
    // Each running game keeps its own templates.
    static readonly EngineLocal<Dictionary<string, SceneObject>> made = new(() => new());

    /// <summary>A new game builds its own templates.</summary>
    public static void Forget() => made.Value.Clear();

    static SceneObject Once(string key, Func<SceneObject> build)
    {
        var templates = made.Value;
        if (!templates.TryGetValue(key, out var t) || t.IsDestroyed)
            templates[key] = t = build();
        return t;
    }

    /// <summary>A blow of an element, launched from the hero at its targets.</summary>
    public static SceneObject Blow(M3Orb element) =>
        Once(
            "blow " + element,
            () =>
            {
                var t = ElementEffects.Impact(element);
                t.Add<M3ActionEffect>();
                return t;
            }
        );

    /// <summary>A heal of the hero, launched with no targets.</summary>
    public static SceneObject Heal() =>
        Once(
            "heal",
            () =>
            {
                var t = ElementEffects.Heal();
                t.Add<M3ActionEffect>();
                return t;
            }
        );

    /// <summary>A glow over the board as it changes.</summary>
    public static SceneObject BoardBurst(M3Orb element) =>
        Once("burst " + element, () => ElementEffects.Impact(element));

    /// <summary>A glow that stays on an enemy's health bar while a skill marks it.</summary>
    public static SceneObject Mark(M3Orb element) =>
        Once(
            "mark " + element,
            () =>
            {
                var t = SceneObject.Template("skill mark " + element);
                Effects.Effects.Glow(t.Transform, ElementLook.Of(element).Main, 0.6f, 4);
                return t;
            }
        );

    /// <summary>The hero's lasting glow while an effect of a skill runs; its flare shows and hides it.</summary>
    public static SceneObject Vignette(M3Orb element) =>
        Once(
            "vignette " + element,
            () =>
            {
                var t = SceneObject.Template("skill vignette " + element);
                t.Add<M3WoundFlare>();
                Effects.Effects.Glow(t.Transform, ElementLook.Of(element).Main, 1.6f, 5);
                // Only the stage camera, before which it hangs, may see it.
                Scenes.StageLayering.Put(t.Transform, Scenes.BattleScene.StageLayer);
                return t;
            }
        );

    /// <summary>The name of the object before the stage camera that a cast effect's parts hang on.</summary>
    public const string CastAnchor = "Vignettes";

    /// <summary>
    /// The flare at the hero's hands as a skill is cast: a swell of the skill's colour at once, sparks thrown out a
    /// moment later; each part fades over its last moments and the effect ends with its last part.
    /// </summary>
    public static FXBase Cast(M3Orb element) =>
        Once(
                "cast " + element,
                () =>
                {
                    var look = ElementLook.Of(element);
                    var t = SceneObject.Template("skill cast " + element);
                    var swell = CastPart("swell", 0f, 1.2f, 0.5f);
                    var glow = ElementEffects.Flash(swell.Transform, look, 1.3f, 0.6f);
                    swell.m_specialParticleSystemsToFade = [glow];
                    var sparks = CastPart("sparks", 0.12f, 1.2f, 0.4f);
                    var burst = Effects.Effects.Sparks(sparks.Transform, look.Main, 28);
                    burst.PlayOnShown = true;
                    sparks.m_specialParticleSystemsToFade = [burst];
                    foreach (var part in new[] { swell, sparks })
                        Scenes.StageLayering.Put(part.Transform, Scenes.BattleScene.StageLayer);
                    t.Add<FXBase>(f => f.m_PartTemplates = [swell, sparks]);
                    return t;
                }
            )
            .Get<FXBase>()!;

    // Where the hands would be, above the damage labels, on the layer only the stage camera draws.
    static FXPart CastPart(string name, float delay, float life, float fade)
    {
        var o = SceneObject.Template("cast " + name);
        var part = o.Add<FXPart>(p =>
        {
            p.m_AttachToObjectName = CastAnchor;
            p.m_AttachLocalPos = new Vector3(0, -0.3f, 0);
            p.m_AttachLocalScale = Vector3.One;
            p.m_Delay = delay;
            p.m_DestroyAfterTime = true;
            p.m_TimeTillDestroy = life;
            p.m_StopPerioLength = fade;
        });
        return part;
    }

    /// <summary>What an effect is for: launched from the hero at its targets, or placed on the board, a bar or the hero.</summary>
    public enum Use
    {
        Launched,
        Placed,
    }

    // The kinds of effect the skills sheet can name, each followed by an element unless it is the heal.
    static readonly (string kind, Use use, Func<M3Orb, SceneObject> build)[] Kinds =
    [
        ("Blow", Use.Launched, Blow),
        ("Burst", Use.Placed, BoardBurst),
        ("Mark", Use.Placed, Mark),
        ("Vignette", Use.Placed, Vignette),
    ];

    const string HealName = "Heal";

    /// <summary>Every effect name the skills sheet may use: "Heal", and "Blow", "Burst", "Mark" or "Vignette" with an element.</summary>
    public static IEnumerable<string> Names
    {
        get
        {
            yield return HealName;
            foreach (var (kind, _, _) in Kinds)
                for (var e = M3Orb.Melee; e < M3Orb.Count; e++)
                    yield return kind + " " + e;
        }
    }

    /// <summary>How the named effect is used, or null when the catalogue has no such name.</summary>
    public static Use? UseOf(string name)
    {
        if (name == HealName)
            return Use.Launched;
        return Parse(name) is { } found ? found.use : null;
    }

    /// <summary>The template of a named effect; null for an empty or unknown name.</summary>
    public static SceneObject? Named(string name)
    {
        if (name == HealName)
            return Heal();
        return Parse(name) is { } found ? found.build(found.element) : null;
    }

    /// <summary>The element a named effect shows, Recovery for the heal; null for an empty or unknown name.</summary>
    public static M3Orb? ElementOf(string name) =>
        name == HealName ? M3Orb.Recovery : Parse(name)?.element;

    static (Use use, Func<M3Orb, SceneObject> build, M3Orb element)? Parse(string name)
    {
        int space = name.IndexOf(' ');
        if (space <= 0)
            return null;
        var kind = name[..space];
        if (
            !Enum.TryParse<M3Orb>(name[(space + 1)..], out var element)
            || element is < M3Orb.Melee or >= M3Orb.Count
            || char.IsDigit(name[space + 1])
        )
            return null;
        foreach (var (k, use, build) in Kinds)
            if (k == kind)
                return (use, build, element);
        return null;
    }
}
