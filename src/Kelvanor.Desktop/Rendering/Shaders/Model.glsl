// What the vertex shaders of a model's surface and of its outline share.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 traits; // bone, surface, outline

uniform mat4 worldToClip;
uniform vec4 bones[3 * 16]; // three rows a bone
uniform vec4 tint;          // alpha is 1 on an enemy
uniform vec3 sky;
uniform vec2 fog;           // start, 1 / length

void place(out vec3 worldPosition, out vec3 worldNormal)
{
#ifdef SKINNED
    int row = 3 * int(traits.x);
#else
    const int row = 0;
#endif
    mat3x4 bone = mat3x4(bones[row], bones[row + 1], bones[row + 2]);
    worldPosition = vec4(position, 1.0) * bone;
    worldNormal = normalize(vec4(normal, 0.0) * bone);
}

vec3 fade(vec3 shown, float depth)
{
    return mix(shown, sky, clamp((depth - fog.x) * fog.y, 0.0, 1.0));
}
