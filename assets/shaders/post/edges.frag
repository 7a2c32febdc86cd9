// A single-pass edge smoother over a copy of the region: where the luma of the four diagonal neighbours says an
// edge crosses the pixel, it blends along the edge (two and then four taps), keeping the narrower blend when the
// wider one leaves the neighbourhood's range. Flat pixels are passed through after five plain reads, which is most
// of the picture: under software GL the filtered taps are what costs.
uniform sampler2D _Copy;
uniform ivec2 _Origin; // the region's lower left corner in window pixels
uniform ivec2 _Last; // the region's last pixel in the copy
uniform vec2 _Texel; // one over the copy's size

out vec4 o_colour;

const vec3 LumaWeights = vec3(0.299, 0.587, 0.114);
const float ReduceMin = 1.0 / 128.0;
const float ReduceMul = 1.0 / 8.0;
const float SpanMax = 8.0;

float luma(ivec2 p)
{
    return dot(texelFetch(_Copy, clamp(p, ivec2(0), _Last), 0).rgb, LumaWeights);
}

vec3 at(vec2 uv)
{
    return texture(_Copy, clamp(uv, 0.5 * _Texel, (vec2(_Last) + 0.5) * _Texel)).rgb;
}

void main()
{
    ivec2 p = ivec2(gl_FragCoord.xy) - _Origin;
    vec4 centre = texelFetch(_Copy, p, 0);
    float lumaM = dot(centre.rgb, LumaWeights);
    float lumaNW = luma(p + ivec2(-1, 1));
    float lumaNE = luma(p + ivec2(1, 1));
    float lumaSW = luma(p + ivec2(-1, -1));
    float lumaSE = luma(p + ivec2(1, -1));
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (lumaMax - lumaMin < max(0.05, lumaMax * 0.125))
    {
        o_colour = centre;
        return;
    }
    vec2 uv = (vec2(p) + 0.5) * _Texel;
    vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * ReduceMul, ReduceMin);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * _Texel;
    vec3 a = 0.5 * (at(uv + dir * (1.0 / 3.0 - 0.5)) + at(uv + dir * (2.0 / 3.0 - 0.5)));
    vec3 b = a * 0.5 + 0.25 * (at(uv - dir * 0.5) + at(uv + dir * 0.5));
    float lumaB = dot(b, LumaWeights);
    o_colour = vec4(lumaB < lumaMin || lumaB > lumaMax ? a : b, centre.a);
}
