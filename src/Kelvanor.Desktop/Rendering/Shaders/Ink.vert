// A corner of a model's outline that the game has pushed out already.

layout(location = 0) in vec4 clip;
layout(location = 1) in vec4 color;

flat out vec3 ink;

void main()
{
    gl_Position = clip;
    ink = color.rgb;
}
