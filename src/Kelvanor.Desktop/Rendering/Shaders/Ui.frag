noperspective in vec3 uvAndGrey;
flat in vec4 tint;

uniform sampler2D picture;

out vec4 result;

void main()
{
    vec4 texel = texture(picture, uvAndGrey.xy);
    float brightness = dot(texel.rgb, vec3(0.30, 0.59, 0.11));
    result = vec4(mix(texel.rgb, vec3(brightness), uvAndGrey.z), texel.a) * tint;
}
