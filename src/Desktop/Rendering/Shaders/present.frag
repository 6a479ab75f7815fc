uniform sampler2D MainTexture;
uniform mat4 ColorFilter;
uniform float Ratio;

in vec2 vUv;

out vec4 result;

void main()
{
    result = texture(MainTexture, vUv) * ColorFilter * Ratio;
}
