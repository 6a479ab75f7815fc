// A plain copy, which a software rasteriser does far faster than one that works on each colour.
uniform sampler2D MainTexture;
#ifdef FILTERED
uniform mat4 ColorFilter;
uniform float Ratio;
#endif

in vec2 vUv;

out vec4 result;

void main()
{
#ifdef FILTERED
    result = texture(MainTexture, vUv) * ColorFilter * Ratio;
#else
    result = texture(MainTexture, vUv);
#endif
}
