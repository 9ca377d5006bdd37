in vec4 lit;
in vec4 shaded;

out vec4 result;

void main()
{
    float sun = clamp(lit.a * 14.0 + 0.5, 0.0, 1.0);
    float highlight = clamp(shaded.a * 6.0, 0.0, 0.2);
    result = vec4(mix(shaded.rgb, lit.rgb, sun) + highlight, 1.0);
}
