// Smooths the stair steps of a picture drawn with one sample a pixel. The brightness of the four corners of a pixel gives the way
// that an edge through it runs; a pixel on an edge takes the mean of the picture along that way, over up to four pixels, so that a
// step blends into the next as a slope would. A mean that leaves the range of the pixel's neighbourhood has crossed another edge,
// and then only the nearer half of the way counts.
uniform sampler2D MainTexture;
uniform vec4 Step; // The size of a pixel of the picture, in its texture coordinates.
uniform vec4 ClipArea; // The lowest and the highest texture coordinates that may be read.

in vec2 vUv;

out vec4 result;

const float Reach = 4.0;

float luma(vec4 color)
{
    return dot(color.rgb, vec3(0.299, 0.587, 0.114));
}

vec4 read(vec2 uv)
{
    return texture(MainTexture, clamp(uv, ClipArea.xy, ClipArea.zw));
}

void main()
{
    // Each corner is read between four pixels, as their mean.
    float northWest = luma(read(vUv + vec2(-0.5, 0.5) * Step.xy));
    float northEast = luma(read(vUv + vec2(0.5, 0.5) * Step.xy));
    float southWest = luma(read(vUv + vec2(-0.5, -0.5) * Step.xy));
    float southEast = luma(read(vUv + vec2(0.5, -0.5) * Step.xy));
    vec4 centre = read(vUv);
    float middle = luma(centre);
    float lowest = min(middle, min(min(northWest, northEast), min(southWest, southEast)));
    float highest = max(middle, max(max(northWest, northEast), max(southWest, southEast)));

    // Brightness that changes from north to south says that the edge runs east to west, and the other way round.
    vec2 way = vec2(southWest + southEast - northWest - northEast, northWest + southWest - northEast - southEast);
    float damping = max(0.03 * (northWest + northEast + southWest + southEast), 1.0 / 128.0);
    way = clamp(way / (min(abs(way.x), abs(way.y)) + damping), -Reach, Reach) * Step.xy;

    vec4 near = 0.5 * (read(vUv - way / 6.0) + read(vUv + way / 6.0));
    vec4 wide = 0.5 * near + 0.25 * (read(vUv - way * 0.5) + read(vUv + way * 0.5));
    float wideLuma = luma(wide);
    vec4 smoothed = wideLuma < lowest || wideLuma > highest ? near : wide;
    result = highest - lowest < max(1.0 / 24.0, highest / 8.0) ? centre : smoothed;
}
