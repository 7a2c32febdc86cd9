// keywords: FANCY_FOG_DRUSK_ENABLED FANCY_DESTRO_ENABLED FANCY_FORCED_VERTEXLIGHT_ON
// switched: FANCY_DESTRO_ENABLED FANCY_FORCED_VERTEXLIGHT_ON
// outline: outline
// The stage's lit, vertex-coloured surfaces: a wrapped key light, a sky-and-ground ambient, the enemies'
// own light, four point lights, rim, selection and fog, all per vertex (the models are faceted).
#include "common.glsl"

uniform vec4 _KeyLightDir; // towards the light
uniform vec4 _KeyLightColor;
uniform float _KeyWrap; // 0 plain lambert .. 1 light wraps round to the back
uniform vec4 _SkyAmbient;
uniform vec4 _GroundAmbient;
uniform vec4 _Tint; // multiplies the vertex colours by rgb, as much as a says
uniform vec4 _Emission;
uniform float _Reflection;
uniform float _HeroLit; // how much of the hero's ambient this surface takes
uniform float _EnemyLit; // how much of the enemies' ambient and shade colours
uniform float _UvGlow; // how far a vertex whose first texture coordinate is 1 lights itself (eyes, embers)

uniform vec4 Fancy_ShadowColor; // tints the side away from the key light, as much as a says
uniform vec4 Fancy_AmbientColor;
uniform vec4 Fancy_HeroAmbientLight;
uniform vec4 Drusk_EnemyAmbientColor;
uniform vec4 Drusk_ShadowColor0; // added on the enemies' back
uniform vec4 Drusk_ShadowColor1; // added on the enemies' underside
uniform vec4 Drusk_DirectionalLightColor;
uniform vec4 Drusk_DirectionalLightDir; // towards the light, its length the power
uniform mat4 Fancy_RimRotation;
uniform vec4 Fancy_RimParams; // premultiplied colour, hardness
uniform mat4 Fancy_ReflectionRotation;
uniform float Fancy_lightProbesIncrease;
uniform float _selectionSelected;
uniform float _selectionFaded;
uniform vec4 Fancy_SelectionSelected;
uniform vec4 Fancy_SelectionFaded;

#ifdef FANCY_FORCED_VERTEXLIGHT_ON
uniform vec4 Fancy_LightColor0;
uniform vec4 Fancy_LightColor1;
uniform vec4 Fancy_LightColor2;
uniform vec4 Fancy_LightColor3;
uniform vec4 Fancy_4LightPosX0;
uniform vec4 Fancy_4LightPosY0;
uniform vec4 Fancy_4LightPosZ0;
uniform vec4 Fancy_4LightAtten0; // 1 / range squared
uniform float Fancy_pointLightIncrease;
uniform float Fancy_maxDynamicLightMagnitude; // zero: no cap

vec3 pointLights(vec3 wp, vec3 n)
{
    vec4 dx = safe(Fancy_4LightPosX0) - wp.x;
    vec4 dy = safe(Fancy_4LightPosY0) - wp.y;
    vec4 dz = safe(Fancy_4LightPosZ0) - wp.z;
    vec4 d2 = min(dx * dx + dy * dy + dz * dz, vec4(1e30));
    vec4 facing = max((dx * n.x + dy * n.y + dz * n.z) * inversesqrt(max(d2, vec4(1e-6))), vec4(0.0));
    vec4 fall = clamp(vec4(1.0) - d2 * safe(max(Fancy_4LightAtten0, vec4(0.0))), 0.0, 1.0);
    vec4 f = facing * fall * fall;
    vec3 sum = safe(Fancy_LightColor0.rgb) * f.x + safe(Fancy_LightColor1.rgb) * f.y
        + safe(Fancy_LightColor2.rgb) * f.z + safe(Fancy_LightColor3.rgb) * f.w;
    sum = safe(safe(sum) * (1.0 + safe(Fancy_pointLightIncrease)));
    float cap = safe(Fancy_maxDynamicLightMagnitude);
    // Measured by its largest part first, so that a huge sum cannot overflow its length.
    float m = max(max(abs(sum.x), abs(sum.y)), abs(sum.z));
    float len = m > 0.0 ? m * length(sum / m) : 0.0;
    return cap > 0.0 && len > cap ? sum * (cap / len) : sum;
}
#endif

out vec4 v_colour;
out vec4 v_fog;
out vec3 v_model;

void main()
{
    vec3 wp;
    vec3 n;
    place(a_normal, wp, n);
    vec4 clip = _ViewProj * vec4(wp, 1.0);
    gl_Position = clip;

    vec3 l = unitOr(_KeyLightDir.xyz, vec3(0.0));
    float wrap = clamp(_KeyWrap, 0.0, 1.0);
    float lit = clamp((dot(n, l) + wrap) / (1.0 + wrap), 0.0, 1.0);

    float heroLit = safe(_HeroLit);
    float enemyLit = safe(_EnemyLit);
    vec3 ambient = mix(safe(_GroundAmbient.rgb), safe(_SkyAmbient.rgb), n.y * 0.5 + 0.5) * (1.0 + safe(Fancy_lightProbesIncrease));
    ambient += safe(Fancy_AmbientColor.rgb) + heroLit * safe(Fancy_HeroAmbientLight.rgb) + enemyLit * safe(Drusk_EnemyAmbientColor.rgb);
    vec3 direct = safe(_KeyLightColor.rgb) * lit + safe(Drusk_DirectionalLightColor.rgb) * max(dot(n, safe(Drusk_DirectionalLightDir.xyz)), 0.0);
    vec3 shade = mix(vec3(1.0), safe(Fancy_ShadowColor.rgb), clamp(Fancy_ShadowColor.a, 0.0, 1.0) * (1.0 - lit));
    vec3 light = safe(ambient + direct) * shade;
    light += enemyLit * (safe(Drusk_ShadowColor0.rgb) * safe(Drusk_ShadowColor0.a) * clamp(-dot(n, l), 0.0, 1.0)
        + safe(Drusk_ShadowColor1.rgb) * safe(Drusk_ShadowColor1.a) * clamp(-n.y, 0.0, 1.0));
    light = safe(light);
#ifdef FANCY_FORCED_VERTEXLIGHT_ON
    light += pointLights(wp, n);
#endif

    vec3 v = towardsCamera(wp);
    float edge = 1.0 - clamp(dot(n, v), 0.0, 1.0);
    float hardness = clamp(Fancy_RimParams.w, 0.0, 0.99);
    float rim = clamp((edge - hardness) / (1.0 - hardness), 0.0, 1.0);
    vec3 rimDir = (Fancy_RimRotation * vec4(0.0, 0.0, 1.0, 0.0)).xyz;
    rim *= clamp(0.5 - 0.5 * dot(n, unitOr(rimDir, vec3(0.0))), 0.0, 1.0);
    light = safe(light + safe(Fancy_RimParams.rgb) * rim);

    vec3 albedo = a_colour.rgb * mix(vec3(1.0), safe(_Tint.rgb), clamp(_Tint.a, 0.0, 1.0));
    float glow = clamp(a_uv.x * safe(_UvGlow), 0.0, 1.0);
    vec3 c = safe(mix(albedo * light, albedo * 1.3, glow) + safe(_Emission.rgb));
    // An unset (zero) turn leaves the reflection as it is.
    vec3 r = reflect(-v, n);
    r = unitOr((Fancy_ReflectionRotation * vec4(r, 0.0)).xyz, r);
    c = safe(c + safe(_Reflection) * mix(safe(_GroundAmbient.rgb), safe(_SkyAmbient.rgb), r.y * 0.5 + 0.5));

    float grey = dot(c, vec3(0.3, 0.59, 0.11));
    c = mix(c, safe(safe(Fancy_SelectionFaded.rgb) * grey), clamp(safe(_selectionFaded) * safe(Fancy_SelectionFaded.a), 0.0, 1.0));
    c = safe(c + safe(Fancy_SelectionSelected.rgb) * safe(safe(Fancy_SelectionSelected.a) * safe(_selectionSelected)) * (0.6 + 0.4 * edge));

    v_colour = vec4(c, a_colour.a);
    v_fog = fogOf(wp, clip.w);
    v_model = a_position;
}
