uniform sampler2D MainTexture;
uniform vec4 Step;
uniform vec4 ClipArea; // The lowest and the highest corner of what may be read.

in vec2 vUv;

out vec4 result;

void main()
{
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int tap = -7; tap <= 7; tap++)
    {
        float weight = exp(-float(tap * tap) / 8.0);
        sum += texture(MainTexture, clamp(vUv + Step.xy * float(tap), ClipArea.xy, ClipArea.zw)) * weight;
        total += weight;
    }

    result = sum / total;
}
