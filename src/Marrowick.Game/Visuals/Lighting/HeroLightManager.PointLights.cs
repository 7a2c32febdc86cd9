/*
 * Keeps the list of registered point lights and turns it into the four vertex light slots.
 * AddPointLight and RemovePointLight edit m_pointVertexLights, PrunePointLights clears out dead
 * entries, and CalculateLightState reorders the list, picks the lights that get a slot and moves
 * their fade masks. The masks live in the entries and carry over between calculations, so a fade
 * needs repeated calls with the time passed. CalculateLightState makes no existence check of its
 * own, which is why dead entries have to be pruned before it runs.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Visuals.Lighting;

public sealed partial class HeroLightManager
{
    public void AddPointLight(Light light)
    {
        if (light.Type != LightType.Point)
        {
            Log.Error("Only point lights are supported", light);
            return;
        }
        for (int i = 0; i < m_pointVertexLights.Count; i++)
            if (m_pointVertexLights[i].light == light)
            {
                Log.Error("Light already added", light);
                return;
            }
        // The mask starts at 0, so a new light fades in from black instead of popping up.
        m_pointVertexLights.Add(new LightInfo(light, 0f, false, false));
    }

    public void RemovePointLight(Light light)
    {
        for (int i = 0; i < m_pointVertexLights.Count; i++)
            if (m_pointVertexLights[i].light == light)
            {
                m_pointVertexLights.RemoveAt(i);
                return;
            }
        Log.Warning("Light was not present", light);
    }

    /// <summary>Drops lights destroyed without being removed; answers whether any listed light shines.</summary>
    bool PrunePointLights()
    {
        bool lit = false;
        for (int i = 0; i < m_pointVertexLights.Count; )
        {
            var light = m_pointVertexLights[i].light;
            if (!light.Exists())
            {
                Log.Error(
                    "Getting rid of a light at index "
                        + Helpers.Number(i)
                        + " that has been destroyed or disabled, but not removed"
                );
                // The next entry moves into index i, so the loop goes round without advancing.
                m_pointVertexLights.RemoveAt(i);
                continue;
            }
            if (light.Intensity > 0f)
                lit = true;
            i++;
        }
        return lit;
    }

    /// <summary>
    /// Fills the four slots: with more than four lights, those within the partition distance of the hero keep
    /// theirs and the others fade out and hand over; each mask moves by the switch rate per second.
    /// </summary>
    LightState CalculateLightState(float frameTime)
    {
        var state = new LightState();
        var list = m_pointVertexLights;
        if (list.Count > MaxDynamicLights)
        {
            var centre = GetHeroTransform().Position;
            // Distance is measured on the ground plane; height plays no part.
            var c = new Vector2(centre.X, centre.Z);
            int inRange = 0;
            const float limit = DynamicLightsPartitionDistance * DynamicLightsPartitionDistance;
            for (int i = 0; i < list.Count; i++)
            {
                var e = list[i];
                var p = e.light.Transform.Position;
                if (Vector2.DistanceSquared(new Vector2(p.X, p.Z), c) > limit)
                {
                    e.outOfRange = true;
                    // Inactive only once the mask has run down to 0: a light still fading out
                    // sorts with the lit ones and can finish its fade.
                    e.inavtive = e.intensityMask <= 0f;
                }
                else
                {
                    e.outOfRange = false;
                    e.inavtive = false;
                    inRange++;
                }
                list[i] = e;
            }
            InsertionSortByInactive(list);
            // Free places go to out-of-range lights in sorted order, so those still shining come
            // before dark ones. With two lights in range, the first two others are promoted and
            // fade in.
            if (inRange <= 3)
                for (int i = 0; i < list.Count && inRange < MaxDynamicLights; i++)
                {
                    var e = list[i];
                    if (!e.outOfRange)
                        continue;
                    e.outOfRange = false;
                    list[i] = e;
                    inRange++;
                }
        }
        else
            for (int i = 0; i < list.Count; i++)
                list[i] = list[i] with { outOfRange = false };

        int slot = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (slot >= MaxDynamicLights)
            {
                // Lights past the fourth slot restart from 0, so they fade in when a slot comes
                // free.
                list[i] = e with { intensityMask = 0f };
                continue;
            }
            var light = e.light;
            // A disabled light takes no slot and keeps its mask, so the next light in the list
            // moves up.
            if (!light.IsActiveAndEnabled)
                continue;
            float m = e.intensityMask;
            var p = light.Transform.Position;
            state.PosX = With(state.PosX, slot, p.X);
            state.PosY = With(state.PosY, slot, p.Y);
            state.PosZ = With(state.PosZ, slot, p.Z);
            // The inverse square of the range: a range of 10 gives 0.01.
            state.Atten = With(state.Atten, slot, 1f / (light.Range * light.Range));
            float k = light.Intensity * m;
            var lc = light.Colour;
            state[slot] = new Colour(lc.R * k, lc.G * k, lc.B * k, lc.A * k);
            float step = DynamicLightsSwitchRate * frameTime;
            // The colour above used the mask from before this step, so a light's first frame in a
            // slot is black.
            e.intensityMask = Math.Clamp(e.outOfRange ? m - step : m + step, 0f, 1f);
            list[i] = e;
            slot++;
        }
        for (; slot < MaxDynamicLights; slot++)
            state[slot] = Colour.Black;
        return state;
    }

    /// <summary>
    /// The vectors of LightState are properties of a struct, so one component cannot be set in
    /// place; this changes a copy for the caller to assign back.
    /// </summary>
    static Vector4 With(Vector4 v, int i, float value)
    {
        v[i] = value;
        return v;
    }

    /// <summary>Stable and in place: the lit entries before the faded-out ones, each keeping its order.</summary>
    static void InsertionSortByInactive(List<LightInfo> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            // The strict comparison moves an entry only past inactive ones when it is active
            // itself, which keeps equals in order: A off, B on, C off, D on becomes B, D, A, C.
            while (j >= 0 && (list[j].inavtive ? 1 : 0) - (item.inavtive ? 1 : 0) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
