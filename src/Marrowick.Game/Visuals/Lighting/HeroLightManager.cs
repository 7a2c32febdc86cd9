using System.Runtime.CompilerServices;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>
/// The lighting look of a stage: ambient, outline, shadow, dissolve, selection and rim colours, depth and height
/// fog and up to four vertex point lights, written into the shaders whenever a group of them changes.
/// </summary>
/// <remarks>
/// In <see cref="Mode.Global"/> it is the scene's one instance and writes shader globals; in
/// <see cref="Mode.RegisteredRenderers"/> it writes the materials of the renderers registered with it.
/// </remarks>
public sealed partial class HeroLightManager : Component
{
    public const int MaxDynamicLights = 4;
    public const float DynamicLightsPartitionDistance = 7.0f;
    public const float DynamicLightsSwitchRate = 2.0f;

    static readonly EngineLocal<StrongBox<HeroLightManager?>> instance = new(() => new(null));

    static readonly (FogMode Mode, string Keyword)[] s_keywords =
    [
        (FogMode.Disabled, "FANCY_FOG_DISABLED"),
        (FogMode.Drusk, "FANCY_FOG_DRUSK_ENABLED"),
    ];

    static readonly Colour Red = new(1, 0, 0),
        Green = new(0, 1, 0),
        Blue = new(0, 0, 1),
        Magenta = new(1, 0, 1);

    public Mode m_Mode = Mode.Global;
    public LevelType m_workOnLevelType = LevelType.Normal;
    public DruskLightParams m_druskLight = new(Colour.Black, Colour.Black, Colour.Clear);
    public DruskShadowParams m_druskShadow = new(Red, Blue);
    public DestroParams m_destro = new(Blue, Red);
    public SelectionParams m_selection = new(Colour.White, Colour.Black);
    public RimParams m_rim = new(Colour.White, 0.8f, default);
    public ShadowParams m_shadow = new(new Colour(0.5f, 0.5f, 0.5f, 1f), Colour.Black);
    public FogMode m_fogType = FogMode.Disabled;
    public DruskFogParams m_druskFog = new(
        5f,
        15f,
        0f,
        3f,
        15f,
        2f,
        0.01f,
        0.1f,
        Red,
        Magenta,
        Green,
        Blue,
        Colour.White
    );
    public bool DynamicVertexPointLightsEnabled;
    public EngineWorkarounds m_engineWorkarounds = new(1f, 1f, 1f, 1.73f);

    [NotCopied]
    readonly List<HeroLightRenderer> m_affectedRenderers = new();

    [NotCopied]
    DirtyState m_dirtyState;

    [NotCopied]
    LightState m_forcedVertexLightState;

    [NotCopied]
    readonly List<LightInfo> m_pointVertexLights = new();

    [NotCopied]
    bool m_forcedVertexLightOn;

    public SceneObject? m_mobOnStageFX;
    public SceneObject? m_cameraChildTemplate;
    public MobSettingVisChanger? m_mobVisChanger;

    [NotCopied]
    bool turnedOff;

    [NotCopied]
    bool tookVertexSlots;

    [NotCopied]
    HeroMesh? hero;

    [NotCopied]
    int searchedAt = -1;

    /// <summary>The live manager that registered itself in global mode, or none.</summary>
    public static HeroLightManager? Instance =>
        instance.Value.Value is { IsDestroyed: false } m ? m : null;

    /// <summary>Created under each enemy that enters a fight and asks for on-stage effects; may be none.</summary>
    public SceneObject? MobOnStageFX => m_mobOnStageFX;

    /// <summary>Created once under the stage camera as soon as an instance exists; may be none.</summary>
    public SceneObject? CameraChildTemplate => m_cameraChildTemplate;

    /// <summary>Applied by the battle to each enemy entering a fight; may be none.</summary>
    public MobSettingVisChanger? MobVisChanger => m_mobVisChanger;

    /// <summary>The groups waiting to be written in the next frame.</summary>
    public DirtyState Dirty => m_dirtyState;

    /// <summary>The slots as last written to the shaders.</summary>
    public LightState PushedLightState => m_forcedVertexLightState;

    /// <summary>The registered point lights in their current order.</summary>
    public IReadOnlyList<LightInfo> PointVertexLights => m_pointVertexLights;

    public IReadOnlyList<HeroLightRenderer> AffectedRenderers => m_affectedRenderers;

    public DruskLightParams DruskLight
    {
        get => m_druskLight;
        set => UpdateState(ref m_druskLight, value, DirtyState.DruskLight);
    }

    public DruskShadowParams DruskShadow
    {
        get => m_druskShadow;
        set => UpdateState(ref m_druskShadow, value, DirtyState.DruskShadow);
    }

    public DestroParams Destro
    {
        get => m_destro;
        set => UpdateState(ref m_destro, value, DirtyState.Destro);
    }

    public SelectionParams Hit
    {
        get => m_selection;
        set => UpdateState(ref m_selection, value, DirtyState.Selection);
    }

    public RimParams Rim
    {
        get => m_rim;
        set => UpdateState(ref m_rim, value, DirtyState.Rim);
    }

    public FogMode FogType
    {
        get => m_fogType;
        set => UpdateState(ref m_fogType, value, DirtyState.Fog | DirtyState.FogKeywords);
    }

    public DruskFogParams DruskFog
    {
        get => m_druskFog;
        set => UpdateState(ref m_druskFog, value, DirtyState.Fog);
    }

    public ShadowParams Shadow
    {
        get => m_shadow;
        set => UpdateState(ref m_shadow, value, DirtyState.Shadow);
    }

    public bool ForcedVertexLightOn
    {
        get => m_forcedVertexLightOn;
        set =>
            UpdateStateFast(ref m_forcedVertexLightOn, value, DirtyState.ForcedVertexLightKeyword);
    }

    public EngineWorkarounds Workarounds
    {
        get => m_engineWorkarounds;
        set => UpdateState(ref m_engineWorkarounds, value, DirtyState.Workarounds);
    }

    void UpdateState<T>(ref T field, T value, DirtyState marks)
        where T : struct, IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        m_dirtyState |= marks;
    }

    void UpdateState(ref FogMode field, FogMode value, DirtyState marks)
    {
        if (field == value)
            return;
        field = value;
        m_dirtyState |= marks;
    }

    void UpdateStateFast(ref bool field, bool value, DirtyState marks)
    {
        if (field == value)
            return;
        field = value;
        m_dirtyState |= marks;
    }

    void UpdateStateObj<T>(ref T? field, T? value, DirtyState marks)
        where T : class
    {
        if (ReferenceEquals(field, value))
            return;
        field = value;
        m_dirtyState |= marks;
    }

    /// <summary>Registers a renderer companion, so that the next frame writes every group (to it, in the local mode).</summary>
    public void AddRenderer(HeroLightRenderer renderer)
    {
        if (m_affectedRenderers.Contains(renderer))
        {
            Log.Error("HeroLightRenderer already added", renderer);
            return;
        }
        m_affectedRenderers.Add(renderer);
        m_dirtyState = DirtyState.All;
    }

    public void RemoveRenderer(HeroLightRenderer renderer)
    {
        if (!m_affectedRenderers.Remove(renderer))
            Log.Warning("HeroLightRenderer was not present", renderer);
    }

    /// <summary>
    /// The first hero figure on an active object of the loaded scenes; else, in a fight, the hero walking the stage
    /// path; the manager's own transform without either.
    /// </summary>
    /// <remarks>
    /// A fight shows no hero figure: the hero is the walker the stage camera rides on, so the lamps along the path
    /// hand their slots over as it walks rather than staying with those nearest the stage's origin. The figure found
    /// is kept while it stays shown, and a search that found none waits for a figure to be shown or hidden, so that a
    /// frame does not search every scene.
    /// </remarks>
    public Transform GetHeroTransform()
    {
        if (hero is not { IsActiveAndEnabled: true } && searchedAt != HeroMesh.ShownChanges)
        {
            searchedAt = HeroMesh.ShownChanges;
            hero = World.Find<HeroMesh>();
        }
        if (hero.Exists())
            return hero.Transform;
        return M3TileManager.instance?.m_player is { IsDestroyed: false } walker
            ? walker.Transform
            : Transform;
    }

    /// <summary>The depth offset that two mobile GPUs need for the outline pass; none elsewhere.</summary>
    public static float? GetDepthOffsetForThisDevice() =>
        Application.Device.GraphicsDevice is "PowerVR Rogue G6200" or "PowerVR Rogue G6430"
            ? -1000f
            : null;

    protected override void OnCreate()
    {
        bool rift = M3TileManager.IsRiftLevelLoaded();
        if (
            (m_workOnLevelType == LevelType.Normal && rift)
            || (m_workOnLevelType == LevelType.Rift && !rift)
        )
        {
            turnedOff = true;
            Enabled = false;
            return;
        }
        if (m_Mode == Mode.Global)
        {
            if (Instance is { } other && other != this)
                throw new InvalidOperationException("Singleton " + other.Name + " already exists");
            instance.Value.Value = this;
            // The scene's own manager fills the vertex light slots; the engine's nearest-light fill stands aside.
            if (LightSystem.Current is { } system)
            {
                tookVertexSlots = system.VertexPointLights;
                system.VertexPointLights = false;
            }
        }
        m_pointVertexLights.Clear();
        m_dirtyState = DirtyState.All;
    }

    protected override void OnFirstFrame()
    {
        if (turnedOff)
            return;
        if (GetDepthOffsetForThisDevice() is { } offset)
        {
            Log.Info("Setting depth offset to " + Helpers.Number(offset));
            SetGlobalFloat(Ids.PostDepthPassDepthOffset, offset);
        }
    }

    protected override void OnFrame()
    {
        if (turnedOff)
            return;
        bool lit = DynamicVertexPointLightsEnabled && PrunePointLights();
        ForcedVertexLightOn = lit;
        PushDirtyGroups();
        if (m_forcedVertexLightOn)
        {
            var state = CalculateLightState(Time.Delta);
            if (!state.Equals(m_forcedVertexLightState))
            {
                m_forcedVertexLightState = state;
                UpdateLightUniforms();
            }
        }
        m_dirtyState = DirtyState.Nothing;
    }

    protected override void OnDestroy()
    {
        if (instance.Value.Value != this)
            return;
        instance.Value.Value = null;
        if (tookVertexSlots && LightSystem.Current is { } system)
            system.VertexPointLights = true;
    }
}
