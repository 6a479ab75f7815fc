// Textures and the result hold colours multiplied by their alpha.
uniform sampler2D MainTexture;
uniform sampler2D SecondTexture;
uniform sampler2D ThirdTexture;
uniform vec4 Tint;
uniform vec4 LightColor;
uniform vec4 Ambient;
uniform vec4 FogColor;
uniform vec4 OutlineColor;
uniform vec4 EyeArea;
uniform vec4 MouthArea;
uniform vec4 FaceOffsets;
uniform vec4 ClipArea; // Centre, half size.
uniform vec4 ClipSharpness;
uniform float Hue;
uniform float Ratio;
uniform float Time;

in vec4 vColor;
centroid in vec2 vUv;
in vec2 vPlace;
in float vLight;
in float vFacing;
in float vFog;

out vec4 result;

float rise(float value, float edge, float sharpness)
{
    return clamp((value - edge) * sharpness + 0.5, 0.0, 1.0);
}

// Lays the top left cell of a 2 by 4 atlas, moved by the offset, over an area of the head.
vec3 withFeature(vec3 skin, sampler2D atlas, vec4 area, vec2 offset)
{
    vec2 inCell = (vUv - area.xy) / area.zw;
    vec4 feature = texture(atlas, inCell * vec2(0.5, 0.25) + fract(offset + vec2(0.0, 0.75)));
    feature *= float(all(lessThan(abs(inCell - 0.5), vec2(0.495))));
    return skin * (1.0 - feature.a) + feature.rgb * Tint.rgb;
}

vec3 turnHue(vec3 color, float angle)
{
    const vec3 grey = vec3(0.57735);
    return color * cos(angle) + cross(grey, color) * sin(angle) + grey * dot(grey, color) * (1.0 - cos(angle));
}

vec4 water(vec4 color)
{
    float swell = sin(vPlace.x * 1.3 + Time * 0.9 + sin(vPlace.y * 1.7 + Time * 0.6) * 1.4);
    float ripple = swell * sin(vPlace.y * 3.1 - Time * 0.8 + swell);
    float foam = rise(vUv.x + ripple * 0.06, 0.9 - Ratio * 0.3, 30.0);
    color.rgb *= 1.0 + 0.05 * swell;
    return mix(color, vec4(0.95, 0.99, 1.0, 1.0), max(foam * 0.8, rise(ripple, 0.88, 14.0) * 0.35));
}

vec3 lit(vec3 color)
{
#ifdef RIM
    float sunny = rise(vLight, 0.0, 14.0);
    return color * (mix(Ambient.rgb * 1.08, LightColor.rgb, sunny) + rise(vFacing, 0.26, -10.0) * (0.06 + 0.08 * sunny));
#else
    return color * mix(Ambient.rgb, LightColor.rgb, rise(vLight, 0.2, 5.0) * 0.75 + (vLight + 1.0) * 0.13);
#endif
}

vec3 solid(vec4 texel)
{
#ifdef SUBTEXTURE
    texel = mix(texture(SecondTexture, vUv), texel, vColor.a);
#endif
#if defined(CUTOUT) && defined(TEXTURED)
    if (texel.a < 0.5) discard;
    texel.rgb /= texel.a;
#endif
    vec3 color = texel.rgb * vColor.rgb;
#ifdef FACE
    color = withFeature(color, SecondTexture, EyeArea, FaceOffsets.xy);
    color = withFeature(color, ThirdTexture, MouthArea, FaceOffsets.zw);
#endif
#ifdef HUE
    color = mix(color, turnHue(color, radians(Hue)), texture(SecondTexture, vUv).r * vColor.a);
#endif
#ifdef MASKCOLOR
    color *= mix(vec3(1.0), Tint.rgb, texture(SecondTexture, vUv).r * vColor.a);
#endif
#ifdef LIT
    color = lit(color);
#endif
    return color;
}

void main()
{
#ifdef TEXTURED
    vec4 texel = texture(MainTexture, vUv);
#else
    vec4 texel = vec4(1.0);
#endif

#if defined(HULL)
    result = vec4(OutlineColor.rgb * (0.6 + 0.6 * vColor.rgb), 1.0) * Tint.a;
#elif defined(SILHOUETTE)
    result = vec4(0.13, 0.16, 0.19, 1.0) * Tint.a;
#elif defined(WATER)
    result = water(texel * vColor);
#elif defined(BLENDED) || defined(BACKDROP)
    result = texel * vColor;
#else
    result = vec4(solid(texel), 1.0) * Tint.a;
#endif

#ifdef FOG
    result.rgb = mix(result.rgb, FogColor.rgb * result.a, clamp(vFog, 0.0, 1.0));
#endif
#ifdef CLIPPED
    vec2 inside = clamp((ClipArea.zw - abs(vPlace - ClipArea.xy)) * ClipSharpness.xy, 0.0, 1.0);
    result *= min(inside.x, inside.y);
#endif
#ifdef ADDITIVE
    // Only in fog: elsewhere the vertices' colours already hide nothing behind them.
    result.a = 0.0;
#endif
}
