// keywords: FANCY_FOG_DRUSK_ENABLED
// The sky dome: its vertex colours, melting near the horizon into the fog's far colours so that the
// fogged distance and the sky meet without a seam. Drawn around the camera, behind everything.
#include "common.glsl"

uniform float _HorizonBlend; // how high (in sine of elevation) the fog colour reaches; zero: 0.3

out vec4 v_colour;

void main()
{
    vec3 wp;
    vec3 n;
    place(a_normal, wp, n);
    vec4 clip = _ViewProj * vec4(wp, 1.0);
    gl_Position = clip.xyww; // on the far plane
    vec3 c = a_colour.rgb;
#ifdef FANCY_FOG_DRUSK_ENABLED
    vec3 origin = _CameraPos.w > 0.5 ? _CameraPos.xyz : (_World * vec4(0.0, 0.0, 0.0, 1.0)).xyz;
    float e = unitOr(wp - origin, vec3(0.0, 1.0, 0.0)).y;
    float reach = _HorizonBlend > 0.0 ? min(_HorizonBlend, 1.0) : 0.3;
    vec4 far = mix(safe(Drusk_FogColors[2]), safe(Drusk_FogColors[3]), clamp(e / reach, 0.0, 1.0));
    float k = (1.0 - smoothstep(0.0, reach, e)) * clamp(far.a, 0.0, 1.0);
    c = mix(c, far.rgb, k);
#endif
    v_colour = vec4(c, 1.0);
}
