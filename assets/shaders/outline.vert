// keywords: FANCY_FOG_DRUSK_ENABLED FANCY_DESTRO_ENABLED
// switched: FANCY_DESTRO_ENABLED
// The enemies' outline: the model again, pushed out along its welded normals and drawn from behind.
#include "common.glsl"

uniform float _OutlineWidth; // world units
uniform float _OutlineIntensity;
uniform vec4 Drusk_EnemyOutlineColor;
uniform float _PostDepthPassDepthOffset;

out vec4 v_colour;
out vec4 v_fog;
out vec3 v_model;

void main()
{
    vec3 wp;
    vec3 n;
    place(a_hullNormal, wp, n);
    wp += n * clamp(_OutlineWidth, 0.0, 10.0);
    vec4 clip = _ViewProj * vec4(wp, 1.0);
    clip.z += clamp(_PostDepthPassDepthOffset, -1e4, 1e4) * 1e-7 * clip.w;
    gl_Position = clip;
    float a = clamp(Drusk_EnemyOutlineColor.a, 0.0, 1.0) * clamp(_OutlineIntensity, 0.0, 1.0);
    v_colour = vec4(safe(Drusk_EnemyOutlineColor.rgb), a);
    v_fog = fogOf(wp, clip.w);
    v_model = a_position;
}
