// keywords: FANCY_FOG_DRUSK_ENABLED
// Blob shadows: soft dark discs under things; vertex alpha shapes the disc, Drusk_ShadowPower its strength.
#include "common.glsl"

uniform vec4 _BlobColor; // rgb of the shadow; black when unset
uniform float Drusk_ShadowPower;

out vec4 v_colour;

void main()
{
    vec3 wp;
    vec3 n;
    place(a_normal, wp, n);
    vec4 clip = _ViewProj * vec4(wp, 1.0);
    gl_Position = clip;
    vec4 fog = fogOf(wp, clip.w);
    // Fog lifts the shadow away with the rest of the ground.
    float a = clamp(a_colour.a, 0.0, 1.0) * clamp(Drusk_ShadowPower, 0.0, 1.0) * fog.a;
    v_colour = vec4(safe(_BlobColor.rgb) * a, a);
}
