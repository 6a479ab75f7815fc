// One triangle that covers the viewport, on the far plane.
uniform vec4 UvTransform; // Scale, offset.

out vec2 vUv;

void main()
{
    vec2 corner = vec2(gl_VertexID & 2, (gl_VertexID << 1) & 2);
    vUv = corner * UvTransform.xy + UvTransform.zw;
    gl_Position = vec4(corner * 2.0 - 1.0, 1.0, 1.0);
}
