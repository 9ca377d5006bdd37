#extension GL_ARB_sample_shading : require

// Each sample's colour and depth as they were kept. Reading the sample by its number makes the driver run this once
// for every sample rather than once for every pixel.

uniform sampler2DMS colors;
uniform sampler2DMS depths;

out vec4 result;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    result = texelFetch(colors, pixel, gl_SampleID);
    gl_FragDepth = texelFetch(depths, pixel, gl_SampleID).r;
}
