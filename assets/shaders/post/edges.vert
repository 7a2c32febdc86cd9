// Edge smoothing over what a mesh run drew: one triangle that covers the viewport, the scissor keeping it to the
// region. _Depth puts it just in front of the far plane, so that a depth test of "greater" limits it to the pixels
// that meshes have drawn.
uniform float _Depth;

void main()
{
    vec2 corner = vec2(float((gl_VertexID & 1) << 2), float((gl_VertexID & 2) << 1)) - 1.0;
    gl_Position = vec4(corner, _Depth, 1.0);
}
