/*
 * Chooses which shown lights the shaders get and writes them as global vectors and keywords, once
 * per frame. Light calls Ensure when it is shown, which adds this system to the running engine if
 * it has none. Render then scans the list of shown lights twice, once for the key light and once
 * for the point lights, and both writers pass their vectors through Set. The two nearest arrays
 * are scratch space, refilled on each scan for point lights.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>
/// Writes the shown lights into the shader globals before drawing: the key light from the brightest directional
/// light, and up to four point lights, nearest the main camera first, into the vertex light slots.
/// </summary>
/// <remarks>
/// A scene whose own light manager fills the vertex slots switches <see cref="VertexPointLights"/> off. Values are
/// written only when they change.
/// </remarks>
public sealed class LightSystem : EngineSystem
{
    static readonly int KeyDir = ShaderProperty.Id("_KeyLightDir");
    static readonly int KeyColour = ShaderProperty.Id("_KeyLightColor");
    /// <summary>
    /// The index is the slot number, and the same number picks the component of the position and
    /// attenuation vectors that belongs to that light.
    /// </summary>
    static readonly int[] SlotColour =
    [
        ShaderProperty.Id("Fancy_LightColor0"),
        ShaderProperty.Id("Fancy_LightColor1"),
        ShaderProperty.Id("Fancy_LightColor2"),
        ShaderProperty.Id("Fancy_LightColor3"),
    ];
    static readonly int PosX = ShaderProperty.Id("Fancy_4LightPosX0");
    static readonly int PosY = ShaderProperty.Id("Fancy_4LightPosY0");
    static readonly int PosZ = ShaderProperty.Id("Fancy_4LightPosZ0");
    static readonly int Atten = ShaderProperty.Id("Fancy_4LightAtten0");
    static readonly int VertexOn = ShaderKeyword.Id("FANCY_FORCED_VERTEXLIGHT_ON");
    static readonly int VertexOff = ShaderKeyword.Id("FANCY_FORCED_VERTEXLIGHT_OFF");

    /// <summary>
    /// Sorted by rising squared distance. Only the first found distances are valid during a scan,
    /// since the distances are not cleared between frames.
    /// </summary>
    readonly Light?[] nearest = new Light?[4];
    readonly float[] nearestDistance = new float[4];

    /// <summary>Before the frame renderer draws.</summary>
    public override int Order => -200;

    /// <summary>Whether this system fills the four vertex light slots from point lights.</summary>
    public bool VertexPointLights { get; set; } = true;

    /// <summary>
    /// With VertexPointLights off, the slots and both keywords keep whatever was last written to
    /// them.
    /// </summary>
    public override void Render(Runtime runtime, DrawList frame)
    {
        var globals = ShaderGlobals.Current;
        var lights = Light.All;
        WriteKey(globals, lights);
        if (VertexPointLights)
            WritePoints(globals, lights);
    }

    /// <summary>
    /// Strength is intensity times the sum of red, green and blue: white at 1 gives 3 and loses to
    /// (1, 0.5, 0.5) at 2, which gives 4. On a tie the light shown first wins. Without an active
    /// directional light, both globals are left as they are.
    /// </summary>
    static void WriteKey(ShaderGlobals globals, IReadOnlyList<Light> lights)
    {
        Light? best = null;
        float strongest = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Type != LightType.Directional || !l.IsActiveAndEnabled)
                continue;
            float s = l.Intensity * (l.Colour.R + l.Colour.G + l.Colour.B);
            if (best == null || s > strongest)
                (best, strongest) = (l, s);
        }
        if (best == null)
            return;
        // A light shines along its forward axis, so the negated axis points from the surface
        // towards the light.
        var towards = -best.Transform.Forward;
        Set(globals, KeyDir, new Vector4(towards, 0));
        var c = best.Colour;
        Set(globals, KeyColour, new Vector4(c.R, c.G, c.B, 1) * best.Intensity);
    }

    /// <summary>
    /// Without a main camera, distances are measured from the world origin.
    /// </summary>
    void WritePoints(ShaderGlobals globals, IReadOnlyList<Light> lights)
    {
        var eye = Camera.Main?.Transform.Position ?? Vector3.Zero;
        // Slots that this scan does not fill must read null below, or last frame's lights would
        // show again.
        Array.Clear(nearest);
        int found = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Type != LightType.Point || !l.IsActiveAndEnabled || l.Intensity <= 0)
                continue;
            float d = Vector3.DistanceSquared(l.Transform.Position, eye);
            // Insertion into the four nearest, keeping the order of equals.
            int at = Math.Min(found, 4);
            // With squared distances 4, 9, 25, 36 and a new 16, the position moves from 4 down to
            // 2; 25 shifts to the last slot, 36 drops out, and the result is 4, 9, 16, 25.
            while (at > 0 && nearestDistance[at - 1] > d)
                at--;
            // Four lights are already held and none is farther than this one.
            if (at >= 4)
                continue;
            for (int k = Math.Min(found, 3); k > at; k--)
            {
                nearest[k] = nearest[k - 1];
                nearestDistance[k] = nearestDistance[k - 1];
            }
            nearest[at] = l;
            nearestDistance[at] = d;
            found = Math.Min(found + 1, 4);
        }
        Vector4 x = default,
            y = default,
            z = default,
            atten = default;
        for (int k = 0; k < 4; k++)
        {
            var l = nearest[k];
            if (l == null)
            {
                // An unused slot is written black, and its position and attenuation components
                // stay 0.
                Set(globals, SlotColour[k], new Vector4(0, 0, 0, 1));
                continue;
            }
            var p = l.Transform.Position;
            x[k] = p.X;
            y[k] = p.Y;
            z[k] = p.Z;
            // The floor keeps a zero or negative range from dividing by zero or passing as its
            // square; a range of 10 gives 0.01, a range of 0 gives about 1,000,000.
            float r = MathF.Max(l.Range, 1e-3f);
            atten[k] = 1f / (r * r);
            var c = l.Colour;
            Set(globals, SlotColour[k], new Vector4(c.R, c.G, c.B, c.A) * l.Intensity);
        }
        Set(globals, PosX, x);
        Set(globals, PosY, y);
        Set(globals, PosZ, z);
        Set(globals, Atten, atten);
        bool on = found > 0;
        if (globals.IsKeywordEnabled(VertexOn) != on)
        {
            globals.SetKeyword(VertexOn, on);
            globals.SetKeyword(VertexOff, !on);
        }
    }

    /// <summary>
    /// Compares with what the globals hold now rather than with a private copy, so a value changed
    /// by other code is written again on the next call.
    /// </summary>
    static void Set(ShaderGlobals globals, int id, Vector4 value)
    {
        if (globals.TryGetVector(id, out var old) && old == value)
            return;
        globals.SetVector(id, value);
    }

    /// <summary>
    /// Does nothing while no engine runs; the lookup keeps repeated calls from adding a second
    /// system.
    /// </summary>
    internal static void Ensure()
    {
        var runtime = Runtime.Current;
        if (runtime != null && runtime.GetSystem<LightSystem>() == null)
            runtime.AddSystem(new LightSystem());
    }

    /// <summary>The running engine's light system, added on first use.</summary>
    public static LightSystem? Current
    {
        // Reading this may add the system; it is null only when no engine runs.
        get
        {
            Ensure();
            return Runtime.Current?.GetSystem<LightSystem>();
        }
    }
}
