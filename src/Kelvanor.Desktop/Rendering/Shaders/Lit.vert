// A corner of a model's surface whose place and light the game has worked out already.

layout(location = 0) in vec4 clip;
layout(location = 1) in vec4 litIn;
layout(location = 2) in vec4 shadedIn;

out vec4 lit;    // alpha: above 0 in the sun
out vec4 shaded; // alpha: above 0 in a highlight

void main()
{
    gl_Position = clip;
    lit = litIn;
    shaded = shadedIn;
}
