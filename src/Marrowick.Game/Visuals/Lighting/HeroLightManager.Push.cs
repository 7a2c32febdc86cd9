/*
 * Writes the manager's fog, light and colour values to the shaders. PushDirtyGroups sends just the
 * groups flagged in m_dirtyState, while UpdateLightUniforms sends the four vertex light slots
 * without looking at the flags. Both go through the routers, which choose by m_Mode between
 * ShaderGlobals.Current and the materials of the registered renderers. MaterialWalk supplies those
 * materials from m_affectedRenderers. The overloads that take a name look up its id and pass on to
 * the id overload.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

public sealed partial class HeroLightManager
{
    /// <summary>The shader vocabulary as ids, looked up once.</summary>
    static class Ids
    {
        public static readonly int FogDisabled = ShaderKeyword.Id("FANCY_FOG_DISABLED");
        public static readonly int FogDrusk = ShaderKeyword.Id("FANCY_FOG_DRUSK_ENABLED");
        public static readonly int VertexLightOff = ShaderKeyword.Id(
            "FANCY_FORCED_VERTEXLIGHT_OFF"
        );
        public static readonly int VertexLightOn = ShaderKeyword.Id("FANCY_FORCED_VERTEXLIGHT_ON");
        public static readonly int FogColors = ShaderProperty.Id("Drusk_FogColors");
        public static readonly int FogPitColor = ShaderProperty.Id("Drusk_FogPitColor");
        public static readonly int FogDepths = ShaderProperty.Id("Drusk_FogDepths");
        public static readonly int FogHeights = ShaderProperty.Id("Drusk_FogHeights");
        public static readonly int RimRotation = ShaderProperty.Id("Fancy_RimRotation");
        public static readonly int RimParams = ShaderProperty.Id("Fancy_RimParams");
        public static readonly int HeroAmbient = ShaderProperty.Id("Fancy_HeroAmbientLight");
        public static readonly int EnemyAmbient = ShaderProperty.Id("Drusk_EnemyAmbientColor");
        public static readonly int EnemyOutline = ShaderProperty.Id("Drusk_EnemyOutlineColor");
        public static readonly int Shadow0 = ShaderProperty.Id("Drusk_ShadowColor0");
        public static readonly int Shadow1 = ShaderProperty.Id("Drusk_ShadowColor1");
        public static readonly int Destro0 = ShaderProperty.Id("_destroColor0");
        public static readonly int Destro1 = ShaderProperty.Id("_destroColor1");
        public static readonly int SelectionSelected = ShaderProperty.Id("Fancy_SelectionSelected");
        public static readonly int SelectionFaded = ShaderProperty.Id("Fancy_SelectionFaded");
        public static readonly int ShadowColor = ShaderProperty.Id("Fancy_ShadowColor");
        public static readonly int AmbientColor = ShaderProperty.Id("Fancy_AmbientColor");
        public static readonly int PointLightIncrease = ShaderProperty.Id(
            "Fancy_pointLightIncrease"
        );
        public static readonly int LightProbesIncrease = ShaderProperty.Id(
            "Fancy_lightProbesIncrease"
        );
        public static readonly int MaxDynamicLightMagnitude = ShaderProperty.Id(
            "Fancy_maxDynamicLightMagnitude"
        );
        /// <summary>
        /// The index is the slot number, so the order here must match the slots of LightState.
        /// </summary>
        public static readonly int[] LightColor =
        [
            ShaderProperty.Id("Fancy_LightColor0"),
            ShaderProperty.Id("Fancy_LightColor1"),
            ShaderProperty.Id("Fancy_LightColor2"),
            ShaderProperty.Id("Fancy_LightColor3"),
        ];
        public static readonly int LightPosX = ShaderProperty.Id("Fancy_4LightPosX0");
        public static readonly int LightPosY = ShaderProperty.Id("Fancy_4LightPosY0");
        public static readonly int LightPosZ = ShaderProperty.Id("Fancy_4LightPosZ0");
        public static readonly int LightAtten = ShaderProperty.Id("Fancy_4LightAtten0");
        public static readonly int PostDepthPassDepthOffset = ShaderProperty.Id(
            "_PostDepthPassDepthOffset"
        );
    }

    /// <summary>
    /// Sends the flagged groups from the manager's current fields. A changed value reaches the
    /// shaders here only if its flag was raised, and the flags are not cleared by this method.
    /// </summary>
    void PushDirtyGroups()
    {
        var d = m_dirtyState;
        if (d == DirtyState.Nothing)
            return;
        if ((d & DirtyState.FogKeywords) != 0)
        {
            // The keywords of the listed modes go off before the current one goes on, so that a
            // mode left behind does not stay enabled beside the new one.
            for (int i = 0; i < s_keywords.Length; i++)
                DisableKeyword(KeywordOf(s_keywords[i].Mode));
            EnableKeyword(KeywordOf(m_fogType));
        }
        // Fog values are skipped while the mode is not Drusk. A switch to Drusk therefore needs
        // the Fog flag as well as FogKeywords, or the shaders keep the fog values they had.
        if ((d & DirtyState.Fog) != 0 && m_fogType == FogMode.Drusk)
        {
            var f = m_druskFog;
            // One colour per row: front before back, and lower before upper within each pair.
            var colours = new Matrix4x4();
            SetRow(ref colours, 0, f.FrontLower);
            SetRow(ref colours, 1, f.FrontUpper);
            SetRow(ref colours, 2, f.BackLower);
            SetRow(ref colours, 3, f.BackUpper);
            SetGlobalMatrix(Ids.FogColors, colours);
            SetGlobalColor(Ids.FogPitColor, f.Pit);
            // DepthBack goes out as a reciprocal, so 4 is sent as 0.25, and it should not be 0,
            // since float division then gives infinity without an exception. Both intensities are
            // squared: 0.5 is sent as 0.25.
            SetGlobalVector(
                Ids.FogDepths,
                new Vector4(
                    f.DepthFront,
                    1f / f.DepthBack,
                    f.DepthIntensity * f.DepthIntensity,
                    f.PitIntensity * f.PitIntensity
                )
            );
            // HeightFront and HeightBack are sent as reciprocals and need to be non-zero too;
            // HeightBase and HeightPit go out unchanged.
            SetGlobalVector(
                Ids.FogHeights,
                new Vector4(f.HeightBase, 1f / f.HeightFront, 1f / f.HeightBack, f.HeightPit)
            );
        }
        if ((d & DirtyState.Rim) != 0)
        {
            var r = m_rim;
            SetGlobalMatrix(
                Ids.RimRotation,
                Matrix4x4.CreateFromQuaternion(Euler.FromDegrees(r.Rotation))
            );
            // Hardness takes the fourth component, so alpha is multiplied into the colour first:
            // red 0.8 with alpha 0.5 is sent as 0.4.
            SetGlobalVector(
                Ids.RimParams,
                new Vector4(
                    r.Color.R * r.Color.A,
                    r.Color.G * r.Color.A,
                    r.Color.B * r.Color.A,
                    r.Hardness
                )
            );
        }
        if ((d & DirtyState.DruskLight) != 0)
        {
            SetGlobalColor(Ids.HeroAmbient, m_druskLight.HeroAmbient);
            SetGlobalColor(Ids.EnemyAmbient, m_druskLight.EnemyAmbient);
            SetGlobalColor(Ids.EnemyOutline, m_druskLight.EnemyOutline);
        }
        if ((d & DirtyState.DruskShadow) != 0)
        {
            // Index 0 is the back colour and index 1 the underside; swapping them would swap the
            // tints.
            SetGlobalColor(Ids.Shadow0, m_druskShadow.ColorBack);
            SetGlobalColor(Ids.Shadow1, m_druskShadow.ColorBottom);
        }
        if ((d & DirtyState.Destro) != 0)
        {
            SetGlobalColor(Ids.Destro0, m_destro.Color0);
            SetGlobalColor(Ids.Destro1, m_destro.Color1);
        }
        if ((d & DirtyState.Selection) != 0)
        {
            SetGlobalColor(Ids.SelectionSelected, m_selection.Selected);
            SetGlobalColor(Ids.SelectionFaded, m_selection.Faded);
        }
        if ((d & DirtyState.Shadow) != 0)
        {
            SetGlobalColor(Ids.ShadowColor, m_shadow.Color);
            SetGlobalColor(Ids.AmbientColor, m_shadow.AmbientForNormalMapped);
        }
        if ((d & DirtyState.ForcedVertexLightKeyword) != 0)
        {
            // The two keywords are a pair: the opposite one is disabled first, so that one of them
            // is left on.
            if (m_forcedVertexLightOn)
            {
                DisableKeyword(Ids.VertexLightOff);
                EnableKeyword(Ids.VertexLightOn);
            }
            else
            {
                DisableKeyword(Ids.VertexLightOn);
                EnableKeyword(Ids.VertexLightOff);
            }
        }
        if ((d & DirtyState.Workarounds) != 0)
        {
            var w = m_engineWorkarounds;
            // The two character scales are sent as the increase over 1, so a neutral scale of 1
            // becomes 0 and 1.5 becomes 0.5. The magnitude limit is sent as it is.
            SetGlobalFloat(Ids.PointLightIncrease, w.CharactersDynamicLightScale - 1f);
            SetGlobalFloat(Ids.LightProbesIncrease, w.CharactersLightProbesScale - 1f);
            SetGlobalFloat(Ids.MaxDynamicLightMagnitude, w.MaxDynamicLightMagnitudeLM);
        }
    }

    /// <summary>
    /// A mode other than Drusk falls to the disabled keyword, so a new FogMode needs its own case
    /// here.
    /// </summary>
    static int KeywordOf(FogMode mode) => mode == FogMode.Drusk ? Ids.FogDrusk : Ids.FogDisabled;

    /// <summary>
    /// Taken by ref because Matrix4x4 is a struct: a plain parameter would fill a copy and leave
    /// the caller's matrix empty.
    /// </summary>
    static void SetRow(ref Matrix4x4 m, int row, Colour c)
    {
        m[row, 0] = c.R;
        m[row, 1] = c.G;
        m[row, 2] = c.B;
        m[row, 3] = c.A;
    }

    /// <summary>
    /// Writes four slots each time, including empty ones, so that a slot whose light has gone is
    /// overwritten with its current colour instead of keeping the old one.
    /// </summary>
    void UpdateLightUniforms()
    {
        var s = m_forcedVertexLightState;
        for (int slot = 0; slot < MaxDynamicLights; slot++)
        {
            var c = s[slot];
            SetGlobalVector(Ids.LightColor[slot], new Vector4(c.R, c.G, c.B, c.A));
        }
        SetGlobalVector(Ids.LightPosX, s.PosX);
        SetGlobalVector(Ids.LightPosY, s.PosY);
        SetGlobalVector(Ids.LightPosZ, s.PosZ);
        SetGlobalVector(Ids.LightAtten, s.Atten);
    }

    // The mode routers: every write to the shaders goes through one of these.

    public void SetGlobalFloat(int id, float value)
    {
        // In the renderer mode the value reaches only materials registered at the time of the
        // call; a renderer added later has to be sent the values again.
        if (m_Mode == Mode.Global)
            ShaderGlobals.Current.SetFloat(id, value);
        else
            foreach (var m in RegisteredMaterials())
                m.SetFloat(id, value);
    }

    public void SetGlobalColor(int id, Colour value)
    {
        if (m_Mode == Mode.Global)
            ShaderGlobals.Current.SetColour(id, value);
        else
            foreach (var m in RegisteredMaterials())
                m.SetColour(id, value);
    }

    public void SetGlobalVector(int id, Vector4 value)
    {
        if (m_Mode == Mode.Global)
            ShaderGlobals.Current.SetVector(id, value);
        else
            foreach (var m in RegisteredMaterials())
                m.SetVector(id, value);
    }

    /// <summary>
    /// The matrix is passed by read-only reference, which spares a copy of its sixteen floats at
    /// this call.
    /// </summary>
    public void SetGlobalMatrix(int id, in Matrix4x4 value)
    {
        if (m_Mode == Mode.Global)
            ShaderGlobals.Current.SetMatrix(id, value);
        else
            foreach (var m in RegisteredMaterials())
                m.SetMatrix(id, value);
    }

    /// <summary>
    /// A null texture is passed on as it is, not skipped.
    /// </summary>
    public void SetGlobalTexture(int id, Engine.Rendering.TexturePage? value)
    {
        if (m_Mode == Mode.Global)
            ShaderGlobals.Current.SetTexture(id, value);
        else
            foreach (var m in RegisteredMaterials())
                m.SetTexture(id, value);
    }

    /// <summary>
    /// Adds one keyword and leaves the others alone, so callers with exclusive keywords must
    /// disable the rival themselves, as PushDirtyGroups does.
    /// </summary>
    public void EnableKeyword(int keyword)
    {
        if (m_Mode == Mode.Global)
            ShaderGlobals.Current.EnableKeyword(keyword);
        else
            foreach (var m in RegisteredMaterials())
                m.EnableKeyword(keyword);
    }

    public void DisableKeyword(int keyword)
    {
        if (m_Mode == Mode.Global)
            ShaderGlobals.Current.DisableKeyword(keyword);
        else
            foreach (var m in RegisteredMaterials())
                m.DisableKeyword(keyword);
    }

    /// <summary>
    /// The id is looked up on each call; code that writes often should hold the id, as Ids does.
    /// </summary>
    public void SetGlobalFloat(string name, float value) =>
        SetGlobalFloat(ShaderProperty.Id(name), value);

    public void SetGlobalColor(string name, Colour value) =>
        SetGlobalColor(ShaderProperty.Id(name), value);

    public void SetGlobalVector(string name, Vector4 value) =>
        SetGlobalVector(ShaderProperty.Id(name), value);

    public void SetGlobalMatrix(string name, in Matrix4x4 value) =>
        SetGlobalMatrix(ShaderProperty.Id(name), value);

    public void SetGlobalTexture(string name, Engine.Rendering.TexturePage? value) =>
        SetGlobalTexture(ShaderProperty.Id(name), value);

    /// <summary>
    /// Keyword ids come from ShaderKeyword, not ShaderProperty, so an id from one must not be
    /// passed where the other is expected.
    /// </summary>
    public void EnableKeyword(string keyword) => EnableKeyword(ShaderKeyword.Id(keyword));

    public void DisableKeyword(string keyword) => DisableKeyword(ShaderKeyword.Id(keyword));

    /// <summary>The own material of every registered renderer, in registration order, without allocating.</summary>
    MaterialWalk RegisteredMaterials() => new(m_affectedRenderers);

    /// <summary>Walks the registered companions' renderers and yields their own material instances.</summary>
    public struct MaterialWalk(List<HeroLightRenderer> renderers)
    {
        /// <summary>
        /// Starts before the first entry because MoveNext increments before it reads.
        /// </summary>
        int index = -1;
        Material? current;

        /// <summary>
        /// A foreach finds this method by its shape, without an interface, and gets a copy of the
        /// struct, so no enumerator is allocated on the heap.
        /// </summary>
        public readonly MaterialWalk GetEnumerator() => this;

        /// <summary>
        /// Valid only after MoveNext has returned true; before that there is no material behind it.
        /// </summary>
        public readonly Material Current => current!;

        public bool MoveNext()
        {
            // Entries whose renderer is null or gone, or has no material, are passed over. The
            // count is read afresh at each step, with no check for changes, so adding or removing
            // renderers during a walk can skip or repeat one.
            while (++index < renderers.Count)
            {
                var r = renderers[index].renderer;
                if (r != null && r.Exists() && r.Material is { } m)
                {
                    current = m;
                    return true;
                }
            }
            return false;
        }
    }
}
