using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>A framebuffer away from the screen.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly List<uint> buffers = [];
    private readonly List<uint> textures = [];

    /// <param name="isSampled">Whether its samples are kept in textures, for shaders to read, rather than in buffers.</param>
    public RenderTarget(GL gl, int width, int height, int samples = 0, bool withDepth = false, bool isSampled = false)
    {
        this.gl = gl;
        (Width, Height) = (width, height);
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples, isSampled);
        if (withDepth)
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples, isSampled);
    }

    public uint Handle { get; }

    /// <summary>The multisampled textures of the colours and then of the depths, when it keeps its samples in textures.</summary>
    public IReadOnlyList<uint> Textures => textures;

    public int Width { get; }

    public int Height { get; }

    /// <summary>Copies the colours into another framebuffer, blending the samples of each pixel.</summary>
    public void CopyTo(uint framebuffer, int x = 0, int y = 0)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(
            0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Copies the colours and the depths into a framebuffer of the same size and samples.</summary>
    public void CopyAllTo(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        buffers.ForEach(gl.DeleteRenderbuffer);
        textures.ForEach(gl.DeleteTexture);
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, int samples, bool isSampled)
    {
        if (isSampled)
        {
            uint texture = gl.GenTexture();
            textures.Add(texture);
            gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
            gl.TexImage2DMultisample(
                TextureTarget.Texture2DMultisample, (uint)samples, format, (uint)Width, (uint)Height, fixedsamplelocations: true);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2DMultisample, texture, 0);
            return;
        }

        uint buffer = gl.GenRenderbuffer();
        buffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
