in vec4 v_colour;
in vec2 v_uv;
in vec4 v_fog;
out vec4 o_colour;

uniform sampler2D _MainTex; // white when unset
uniform vec4 _Tint; // multiplies by rgb, as much as a says
uniform float _Fade; // 0 seen .. 1 gone
uniform float _Additive; // 0 blends .. 1 adds

void main()
{
    vec4 t = texture(_MainTex, v_uv); // textures are premultiplied
    vec3 tint = mix(vec3(1.0), clamp(_Tint.rgb, vec3(-1e30), vec3(1e30)), clamp(_Tint.a, 0.0, 1.0));
    float a = t.a * clamp(v_colour.a, 0.0, 1.0) * (1.0 - clamp(_Fade, 0.0, 1.0));
    vec3 c = t.rgb * v_colour.rgb * tint * clamp(v_colour.a, 0.0, 1.0) * (1.0 - clamp(_Fade, 0.0, 1.0));
    // Fog hides an effect by thinning it, towards the fog colour where it blends.
    float add = clamp(_Additive, 0.0, 1.0);
    c = c * v_fog.a + v_fog.rgb * a * (1.0 - add);
    o_colour = vec4(c, a * (1.0 - add));
}
