using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>The driver's copy of a texture.</summary>
internal sealed class GpuTexture : IDisposable
{
    // One mipmap is read instead of two blended, which halves a software renderer's work. The bias prefers the
    // larger one, so that a picture is shrunk rather than enlarged.
    private const float MipmapBias = -0.4f;

    private readonly GL gl;
    private readonly uint handle;

    public GpuTexture(GL gl, Engine.Texture source)
    {
        this.gl = gl;
        handle = gl.GenTexture();
        Bind();
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)source.Width, (uint)source.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, source.ReadPixels());
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureMinFilter, source.IsScalable ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        if (source.IsScalable)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, MipmapBias);
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    public void Bind() => gl.BindTexture(TextureTarget.Texture2D, handle);

    public void Dispose() => gl.DeleteTexture(handle);

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
