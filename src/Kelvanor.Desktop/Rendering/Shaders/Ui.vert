layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in float grey;

uniform vec2 screenSize;

noperspective out vec3 uvAndGrey;
flat out vec4 tint;

void main()
{
    uvAndGrey = vec3(uv, grey);
    tint = color;
    gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
}
