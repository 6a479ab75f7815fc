uniform vec4 Zenith;
uniform vec4 FogColor;
uniform vec4 ViewUp; // The world's up in view space.

in vec2 vUv; // The line of sight in view space, at a distance of 1.

out vec4 result;

void main()
{
    float height = clamp(dot(normalize(vec3(vUv, 1.0)), ViewUp.xyz) * 2.0, 0.0, 1.0);
    result = vec4(mix(FogColor.rgb, Zenith.rgb, height * (2.0 - height)), 1.0);
}
