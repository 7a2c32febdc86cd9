// keywords: FANCY_FOG_DRUSK_ENABLED
// Effects: texture times vertex colour, unlit; premultiplied, and additive as far as _Additive says.
#include "common.glsl"

out vec4 v_colour;
out vec2 v_uv;
out vec4 v_fog;

void main()
{
    vec3 wp;
    vec3 n;
    place(a_normal, wp, n);
    vec4 clip = _ViewProj * vec4(wp, 1.0);
    gl_Position = clip;
    v_colour = a_colour;
    v_uv = a_uv;
    v_fog = fogOf(wp, clip.w);
}
