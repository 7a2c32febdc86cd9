in vec4 v_colour;
in vec4 v_fog;
in vec3 v_model;
out vec4 o_colour;

#ifdef FANCY_DESTRO_ENABLED
#include "noise.glsl"
#endif

void main()
{
#ifdef FANCY_DESTRO_ENABLED
    dissolve(v_model);
#endif
    vec3 c = v_colour.rgb * v_fog.a + v_fog.rgb;
    o_colour = vec4(c * v_colour.a, v_colour.a);
}
