layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 normal;
layout(location = 4) in vec3 boneWeight; // First bone, second bone, the second one's share.
layout(location = 5) in vec3 hullNormal;

uniform mat4 ViewProjection;
uniform vec4 Eye; // A position, or with w = 0 the direction towards an orthographic camera.
uniform vec4 ToLight;
uniform vec4 FogRange; // Start, 1 / length.
uniform vec4 Tint;
uniform vec4 UvTransform; // Scale, offset.
uniform float OutlineSize;
uniform float OutlineLeast; // The thinnest outline, in units of the view's space for each unit of depth.
uniform float Added; // 1 where a blended surface adds its light to what lies behind, hiding none of it; otherwise 0.
#ifdef SKINNED
uniform vec4 Bones[MAX_BONES * 3]; // Each bone's first three rows; the last is (0, 0, 0, 1).
#else
uniform mat4 Model;
#endif

out vec4 vColor;
centroid out vec2 vUv;
out vec2 vPlace;
out float vLight;
out float vFacing;
out float vFog;

void main()
{
#ifdef SKINNED
    int first = int(boneWeight.x) * 3;
    int second = int(boneWeight.y) * 3;
    float rest = 1.0 - boneWeight.z;
    vec4 x = Bones[first] * rest + Bones[second] * boneWeight.z;
    vec4 y = Bones[first + 1] * rest + Bones[second + 1] * boneWeight.z;
    vec4 z = Bones[first + 2] * rest + Bones[second + 2] * boneWeight.z;
    mat4 model = mat4(vec4(x.x, y.x, z.x, 0.0), vec4(x.y, y.y, z.y, 0.0), vec4(x.z, y.z, z.z, 0.0), vec4(x.w, y.w, z.w, rest + boneWeight.z));
#else
    mat4 model = Model;
#endif
#ifdef HULL
    // Thinner than a pixel, an outline drawn with one sample a pixel would break into dots.
    float depth = (ViewProjection * (model * vec4(position, 1.0))).w;
    float size = max(OutlineSize, OutlineLeast * depth / length(model[1].xyz));
    vec4 world = model * vec4(position + hullNormal * size, 1.0);
#else
    vec4 world = model * vec4(position, 1.0);
#endif
    vec3 toEye = Eye.xyz - world.xyz * Eye.w;
#ifdef DECAL
    world.xyz += normalize(toEye) * 0.08 * length(model[1].xyz);
#endif
    gl_Position = ViewProjection * world;
#ifdef BACKDROP
    gl_Position.z = gl_Position.w * 0.999999;
#endif

    vUv = uv * UvTransform.xy + UvTransform.zw;
    vFog = (length(toEye) - FogRange.x) * FogRange.y;
#ifdef WATER
    vPlace = world.xz;
#else
    vPlace = position.xy;
#endif

#if defined(BLENDED) || defined(BACKDROP)
    vColor = color * Tint;
    vColor.rgb *= vColor.a;
#ifndef FOG
    vColor.a *= 1.0 - Added;
#endif
#elif defined(MASKCOLOR) || defined(HULL)
    vColor = color;
#else
    vColor = vec4(color.rgb * Tint.rgb, color.a);
#endif

#ifdef LIT
    vec3 worldNormal = normalize(mat3(model) * normal);
    vLight = dot(worldNormal, ToLight.xyz);
    vFacing = dot(worldNormal, normalize(toEye));
#endif
}
