#include "Model.glsl"

// The back of the mesh, pushed out on the screen rather than in the world, so that the line is as wide near as far.
// On a software renderer PosedModels does the same for the animated models; a change here is made there too.

uniform vec2 lineWidth; // as a share of half the view

flat out vec3 ink;

void main()
{
    vec3 worldPosition, worldNormal;
    place(worldPosition, worldNormal);
    vec4 clip = worldToClip * vec4(worldPosition, 1.0);
    vec4 outwards = worldToClip * vec4(worldNormal, 0.0);

    vec2 direction = (outwards.xy - clip.xy / clip.w * outwards.w) / lineWidth;
    direction *= inversesqrt(dot(direction, direction) + 1e-6);
    clip.xy += direction * lineWidth * (traits.z / 255.0) * clip.w;
    gl_Position = clip;

    ink = fade(mix(vec3(0.07, 0.07, 0.16) + color.rgb * 0.14, vec3(0.10, 0.04, 0.19), tint.a), clip.w);
}
