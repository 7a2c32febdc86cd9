// Shared by the vertex stages: inputs, placement, skinning, fog. Everything is neutral at zero and
// survives infinite values (a reciprocal of zero arrives as infinity).

uniform mat4 _ViewProj;
uniform mat4 _World;
uniform mat4 _NormalMatrix;
uniform vec4 _CameraPos; // w = 1: the eye; w = 0: the direction towards an orthographic camera

#ifdef SKINNED
uniform vec4 _Bones[MAX_BONES * 3]; // rows of 3x4 matrices from bind space to the world
uniform int _BoneCount;
#endif

layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec4 a_colour;
layout(location = 3) in vec2 a_uv;
layout(location = 4) in vec4 a_bones;
layout(location = 5) in vec4 a_weights;
layout(location = 6) in vec3 a_hullNormal;

// Every value read from a uniform passes through safe() before it meets a zero, so that no infinity makes a NaN.
float safe(float v) { return clamp(v, -1e30, 1e30); }
vec3 safe(vec3 v) { return clamp(v, vec3(-1e30), vec3(1e30)); }
vec4 safe(vec4 v) { return clamp(v, vec4(-1e30), vec4(1e30)); }
float ramp(float x, float inverseLength) { return clamp(x * safe(inverseLength), 0.0, 1.0); }

// The direction of v, or the fallback for a null vector; scaled first, so that huge or infinite parts cannot
// overflow the length.
vec3 unitOr(vec3 v, vec3 fallback)
{
    v = safe(v);
    float m = max(max(abs(v.x), abs(v.y)), abs(v.z));
    if (!(m > 1e-20))
        return fallback;
    v /= m;
    return v / length(v);
}

// The vertex in the world, and a normal of choice carried along.
void place(vec3 normalIn, out vec3 wp, out vec3 wn)
{
#ifdef SKINNED
    vec3 p = vec3(0.0);
    vec3 n = vec3(0.0);
    float total = 0.0;
    vec4 hp = vec4(a_position, 1.0);
    for (int i = 0; i < 4; i++)
    {
        int b = int(a_bones[i] + 0.5);
        float w = a_weights[i];
        if (w != 0.0 && b < _BoneCount && b < MAX_BONES)
        {
            vec4 r0 = _Bones[b * 3];
            vec4 r1 = _Bones[b * 3 + 1];
            vec4 r2 = _Bones[b * 3 + 2];
            p += w * vec3(dot(r0, hp), dot(r1, hp), dot(r2, hp));
            n += w * vec3(dot(r0.xyz, normalIn), dot(r1.xyz, normalIn), dot(r2.xyz, normalIn));
            total += w;
        }
    }
    if (total > 0.0)
    {
        wp = p / total;
        wn = unitOr(n, vec3(0.0, 1.0, 0.0));
        return;
    }
#endif
    wp = (_World * vec4(a_position, 1.0)).xyz;
    wn = unitOr(mat3(_NormalMatrix) * normalIn, vec3(0.0, 1.0, 0.0));
}

vec3 towardsCamera(vec3 wp)
{
    return _CameraPos.w > 0.5 ? unitOr(_CameraPos.xyz - wp, vec3(0.0, 0.0, -1.0)) : unitOr(_CameraPos.xyz, vec3(0.0, 0.0, -1.0));
}

#ifdef FANCY_FOG_DRUSK_ENABLED
uniform mat4 Drusk_FogColors; // columns: front lower, front upper, back lower, back upper
uniform vec4 Drusk_FogPitColor;
uniform vec4 Drusk_FogDepths; // front depth, 1 / back depth, depth intensity squared, pit intensity squared
uniform vec4 Drusk_FogHeights; // base height, 1 / front height, 1 / back height, pit height
uniform float Drusk_FogPitIntensity; // a renderer's own pit intensity (not squared); zero: the scene's

// What fog does to a colour c, as c * f.a + f.rgb: depth fog blends front colours into back ones with
// distance and each pair from lower to upper with height; the pit fills what lies below the pit height.
vec4 fogOf(vec3 wp, float depth)
{
    float h = safe(wp.y - safe(Drusk_FogHeights.x));
    vec4 front = mix(safe(Drusk_FogColors[0]), safe(Drusk_FogColors[1]), ramp(h, Drusk_FogHeights.y));
    vec4 back = mix(safe(Drusk_FogColors[2]), safe(Drusk_FogColors[3]), ramp(h, Drusk_FogHeights.z));
    float past = min(max(depth - safe(Drusk_FogDepths.x), 0.0), 1e15);
    vec4 fog = mix(front, back, ramp(past, Drusk_FogDepths.y));
    float amount = (1.0 - exp(-safe(Drusk_FogDepths.z) * past * past)) * clamp(fog.a, 0.0, 1.0);

    float pitK = Drusk_FogPitIntensity != 0.0 ? safe(Drusk_FogPitIntensity) * safe(Drusk_FogPitIntensity) : safe(Drusk_FogDepths.w);
    float below = min(max(safe(Drusk_FogHeights.w) - h, 0.0), 1e15);
    float pit = (1.0 - exp(-safe(pitK) * below * below)) * clamp(Drusk_FogPitColor.a, 0.0, 1.0);

    float keep = (1.0 - pit) * (1.0 - amount);
    vec3 add = safe(Drusk_FogPitColor.rgb) * pit * (1.0 - amount) + fog.rgb * amount;
    return vec4(add, keep);
}
#else
vec4 fogOf(vec3 wp, float depth) { return vec4(0.0, 0.0, 0.0, 1.0); }
#endif
