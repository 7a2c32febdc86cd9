in vec4 v_colour;
in vec4 v_fog;
in vec3 v_model;
out vec4 o_colour;

#ifdef FANCY_DESTRO_ENABLED
#include "noise.glsl"
#endif

void main()
{
    vec3 c = v_colour.rgb;
#ifdef FANCY_DESTRO_ENABLED
    vec4 glow = dissolve(v_model);
    c = mix(c, glow.rgb, glow.a);
#endif
    c = c * v_fog.a + v_fog.rgb;
    float a = clamp(v_colour.a, 0.0, 1.0);
    o_colour = vec4(c * a, a);
}
