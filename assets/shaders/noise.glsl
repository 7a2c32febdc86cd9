// Value noise for the dissolve: smooth, 0..1, from a point in the model's own space.
float hash3(vec3 p)
{
    p = fract(p * 0.3183099 + vec3(0.71, 0.113, 0.419));
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

float valueNoise(vec3 x)
{
    vec3 i = floor(x);
    vec3 f = fract(x);
    f = f * f * (3.0 - 2.0 * f);
    return mix(
        mix(mix(hash3(i), hash3(i + vec3(1, 0, 0)), f.x), mix(hash3(i + vec3(0, 1, 0)), hash3(i + vec3(1, 1, 0)), f.x), f.y),
        mix(mix(hash3(i + vec3(0, 0, 1)), hash3(i + vec3(1, 0, 1)), f.x), mix(hash3(i + vec3(0, 1, 1)), hash3(i + vec3(1, 1, 1)), f.x), f.y),
        f.z);
}

float dissolveNoise(vec3 p)
{
    return clamp(valueNoise(p) * 0.65 + valueNoise(p * 2.7 + 3.1) * 0.35, 0.0, 1.0);
}

uniform float _destroPower; // 0 whole .. 1 gone
uniform vec4 _destroColor0; // the glow's outer colour
uniform vec4 _destroColor1; // the glow's colour at the cut
uniform float _destroEdge; // width of the glowing band in noise units; zero: 0.08
uniform float _destroScale; // noise cells per model unit; zero: 3

// Discards what has dissolved and returns how much of the glow colours the rest (rgb, weight).
vec4 dissolve(vec3 modelPos)
{
    float p = clamp(_destroPower, 0.0, 1.0);
    float n = dissolveNoise(modelPos * (_destroScale > 0.0 ? min(_destroScale, 1e4) : 3.0));
    float cut = p * 1.1 - 0.05;
    if (n < cut)
        discard;
    float band = (_destroEdge > 0.0 ? min(_destroEdge, 1.0) : 0.08) * clamp(p * 8.0, 0.0, 1.0);
    float e = band > 1e-5 ? 1.0 - clamp((n - cut) / band, 0.0, 1.0) : 0.0;
    return vec4(mix(clamp(_destroColor0.rgb, vec3(-1e30), vec3(1e30)), clamp(_destroColor1.rgb, vec3(-1e30), vec3(1e30)), e), e);
}
