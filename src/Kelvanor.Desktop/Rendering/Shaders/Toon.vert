#include "Model.glsl"

// Both bands are coloured here, so that a fragment has only to choose between them.
// On a software renderer PosedModels does the same for the animated models; a change here is made there too.

const float Skin = 0.0, Trim = 1.0, Glow = 2.0, Eye = 3.0, EyeWhite = 4.0;
const vec3 Luma = vec3(0.30, 0.59, 0.11);

// How far a face must turn to the sun to be lit. A creature's shade comes sooner, to show on it from above.
#ifdef SKINNED
const float Terminator = 0.42;
#else
const float Terminator = 0.25;
#endif

uniform vec3 eye;
uniform vec3 towardsSun;
uniform vec3 sunlight;
uniform vec3 shade;
uniform vec4 flash;

out vec4 lit;    // alpha: above 0 in the sun
out vec4 shaded; // alpha: above 0 in a highlight

// Light parts stay lighter than dark ones and a little of the hue is left, so that a family can still be told.
vec3 shadowTwin(vec3 own, float surface)
{
    float value = dot(own, Luma);
    vec3 violet = mix(vec3(0.17, 0.09, 0.33), vec3(0.52, 0.33, 0.80), smoothstep(0.05, 0.65, value));
    violet = mix(violet, vec3(0.80, 0.68, 0.96), smoothstep(0.62, 1.0, value));
    vec3 hue = own - value;

    vec3 twin = violet + hue * (surface == Trim ? 0.42 : 0.36);
    twin = surface == Trim ? mix(twin, own, 0.85 * smoothstep(0.55, 0.78, value)) : twin; // gold and ivory stay as they are
    twin = surface == Glow ? mix(vec3(0.95, 0.20, 0.70), vec3(1.0, 0.72, 1.0), value * value) + hue * 0.2 : twin;
    twin = surface == Eye ? mix(vec3(0.90, 0.05, 0.14), vec3(1.0, 0.30, 0.22), value) : twin;
    return surface == EyeWhite ? own * vec3(1.0, 0.90, 0.93) : twin;
}

void main()
{
    vec3 worldPosition, worldNormal;
    place(worldPosition, worldNormal);
    gl_Position = worldToClip * vec4(worldPosition, 1.0);

    float surface = traits.y;
    vec3 own = mix(color.rgb, shadowTwin(color.rgb, surface), tint.a) * tint.rgb;
    vec3 towardsEye = normalize(eye - worldPosition);
    float sun = dot(worldNormal, towardsSun);

    vec3 bright = own * sunlight * (0.93 + 0.085 * sun);
    vec3 dark = own * shade * (1.0 + 0.10 * worldNormal.y);
#ifdef SKINNED
    float edge = 1.0 - clamp(dot(worldNormal, towardsEye), 0.0, 1.0);
    vec3 rim = mix(vec3(0.13, 0.14, 0.20), vec3(0.24, 0.10, 0.28), tint.a) * edge * edge;
    bright += rim * 0.6;
    dark += rim;
#endif
    bool unlit = surface >= Glow;
    float gloss = dot(worldNormal, normalize(towardsSun + towardsEye)) - (surface == Trim ? 0.90 : 2.0);

    lit = vec4(fade(mix(unlit ? own : bright, flash.rgb, flash.a), gl_Position.w), sun - Terminator);
    shaded = vec4(fade(mix(unlit ? own : dark, flash.rgb, flash.a), gl_Position.w), gloss);
}
