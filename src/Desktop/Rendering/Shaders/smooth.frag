// Smooths the stair steps of a picture drawn with one sample a pixel. The brightness of the four corners of a pixel gives the way
// that an edge through it runs; a pixel on an edge takes the mean of the picture along that way, over up to four pixels, so that a
// step blends into the next as a slope would. A mean that leaves the range of the pixel's neighbourhood has crossed another edge,
// and then only the nearer half of the way counts.
//
// A software rasteriser runs all of this for every pixel, flat or not, and a filtered read costs it several plain ones. So each of
// the pixel's eight neighbours is read once, unfiltered, and what lies between them is mixed from those; only the far ends of the
// way are read apart, each at the pixel nearest to it.
//
// The picture is sampled at its nearest pixel. Over the whole picture the sampler's own clamp at its edges keeps the reads within
// it, and such a rasteriser reads a neighbour at a fixed offset, or a pixel by its texture coordinates, for less than by its whole
// number; over a part of it (WITHIN), each read is kept within that part by its number.
uniform sampler2D MainTexture;
uniform vec4 Step; // The size of a pixel of the picture in its texture coordinates, then the picture's width and height in pixels.
uniform vec4 ClipArea; // The lowest and the highest texture coordinates that may be read.
#ifdef FILTERED
uniform mat4 ColorFilter; // Its columns are the rows of the colour filter.
#endif

#ifdef WITHIN
#define NEIGHBOUR(x, y) texelFetch(MainTexture, clamp(at + ivec2(x, y), lowest, highest), 0)
#define AWAY(offset) texelFetch(MainTexture, clamp(at + (offset), lowest, highest), 0)
#else
#define NEIGHBOUR(x, y) textureOffset(MainTexture, vUv, ivec2(x, y))
#define AWAY(offset) texture(MainTexture, vUv + vec2(offset) * Step.xy)
#endif

in vec2 vUv;

out vec4 result;

const float Reach = 4.0;

float luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

void main()
{
#ifdef WITHIN
    ivec2 lowest = ivec2(ClipArea.xy * Step.zw);
    ivec2 highest = ivec2(ClipArea.zw * Step.zw);
    ivec2 at = ivec2(vUv * Step.zw);
#endif
    vec4 centre = NEIGHBOUR(0, 0);
    vec3 c = centre.rgb;
    vec3 w = NEIGHBOUR(-1, 0).rgb;
    vec3 e = NEIGHBOUR(1, 0).rgb;
    vec3 n = NEIGHBOUR(0, 1).rgb;
    vec3 s = NEIGHBOUR(0, -1).rgb;
    vec3 nw = NEIGHBOUR(-1, 1).rgb;
    vec3 ne = NEIGHBOUR(1, 1).rgb;
    vec3 sw = NEIGHBOUR(-1, -1).rgb;
    vec3 se = NEIGHBOUR(1, -1).rgb;

    // A corner's brightness is the mean of its four pixels'.
    float middle = luma(c);
    float toWest = luma(w), toEast = luma(e), toNorth = luma(n), toSouth = luma(s);
    float northWest = 0.25 * (luma(nw) + toNorth + toWest + middle);
    float northEast = 0.25 * (luma(ne) + toNorth + toEast + middle);
    float southWest = 0.25 * (luma(sw) + toSouth + toWest + middle);
    float southEast = 0.25 * (luma(se) + toSouth + toEast + middle);
    float darkest = min(middle, min(min(northWest, northEast), min(southWest, southEast)));
    float brightest = max(middle, max(max(northWest, northEast), max(southWest, southEast)));

    // Brightness that changes from north to south says that the edge runs east to west, and the other way round. The way is in
    // pixels.
    vec2 way = vec2(southWest + southEast - northWest - northEast, northWest + southWest - northEast - southEast);
    float damping = max(0.03 * (northWest + northEast + southWest + southEast), 1.0 / 128.0);
    way = clamp(way / (min(abs(way.x), abs(way.y)) + damping), -Reach, Reach);

    // The mean of the picture a sixth of the way to either side, as filtered reads would give it: each lies among the pixel, one
    // neighbour across, one along and one diagonal, and the two reads' diagonals are the pair on the way's own diagonal.
    vec2 part = abs(way) / 6.0;
    vec3 diagonal = way.x * way.y >= 0.0 ? ne + sw : nw + se;
    vec3 near = 0.5 * mix(mix(c + c, e + w, part.x), mix(n + s, diagonal, part.x), part.y);
    ivec2 far = ivec2(round(way * 0.5));
    vec3 back = AWAY(-far).rgb;
    vec3 ahead = AWAY(far).rgb;
    vec3 wide = 0.5 * near + 0.25 * (back + ahead);
    float wideLuma = luma(wide);
    vec3 smoothed = wideLuma < darkest || wideLuma > brightest ? near : wide;
    vec3 colour = brightest - darkest < max(1.0 / 24.0, brightest / 8.0) ? c : smoothed;
#ifdef FILTERED
    // Each row of the filter mixes the three colours and adds its last value, as much as the pixel is opaque.
    colour = vec3(dot(colour, ColorFilter[0].xyz), dot(colour, ColorFilter[1].xyz), dot(colour, ColorFilter[2].xyz))
        + centre.a * vec3(ColorFilter[0].w, ColorFilter[1].w, ColorFilter[2].w);
#endif
    result = vec4(colour, centre.a);
}
