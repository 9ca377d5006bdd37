using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>One input of a vertex shader: floats, half floats, or bytes read either as fractions or as they are.</summary>
internal readonly record struct VertexField(int Count, VertexAttribPointerType Type, bool IsFraction = false)
{
    public static VertexField PackedColor => new(4, VertexAttribPointerType.UnsignedByte, IsFraction: true);

    public int Size => Count * Type switch
    {
        VertexAttribPointerType.Float => sizeof(float),
        VertexAttribPointerType.HalfFloat => 2,
        _ => sizeof(byte),
    };

    public static VertexField Floats(int count) => new(count, VertexAttribPointerType.Float);

    public static VertexField Halves(int count) => new(count, VertexAttribPointerType.HalfFloat);

    public static VertexField Bytes(int count) => new(count, VertexAttribPointerType.UnsignedByte);
}

/// <summary>Vertices and the triangles between them, in the driver's memory.</summary>
internal sealed unsafe class VertexArray<TVertex> : IDisposable
    where TVertex : unmanaged
{
    private readonly GL gl;
    private readonly DrawTally tally;
    private readonly uint handle;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    /// <param name="fields">The fields of <typeparamref name="TVertex"/>, in order.</param>
    public VertexArray(GL gl, DrawTally tally, params ReadOnlySpan<VertexField> fields)
    {
        (this.gl, this.tally) = (gl, tally);
        (handle, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);

        (uint location, int offset) = (0, 0);
        foreach (var field in fields)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, field.Count, field.Type, field.IsFraction, (uint)sizeof(TVertex), (void*)offset);
            offset += field.Size;
        }
    }

    public void Bind() => gl.BindVertexArray(handle);

    public void SetVertices(ReadOnlySpan<TVertex> vertices, BufferUsageARB usage)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    public void SetIndices(ReadOnlySpan<int> indices, BufferUsageARB usage = BufferUsageARB.StaticDraw)
    {
        Bind();
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>Makes room for a number of vertices, which are then set in parts.</summary>
    public void ReserveVertices(int count, BufferUsageARB usage)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(count * sizeof(TVertex)), null, usage);
    }

    /// <summary>Sets a part of the vertices for which <see cref="ReserveVertices"/> made room.</summary>
    public void SetVertices(int first, ReadOnlySpan<TVertex> vertices)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferSubData(BufferTargetARB.ArrayBuffer, first * sizeof(TVertex), vertices);
    }

    /// <summary>Makes room for a number of indices, which are then set in parts.</summary>
    public void ReserveIndices(int count, BufferUsageARB usage)
    {
        Bind();
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(count * sizeof(int)), null, usage);
    }

    /// <summary>Sets a part of the indices for which <see cref="ReserveIndices"/> made room.</summary>
    public void SetIndices(int first, ReadOnlySpan<int> indices)
    {
        Bind();
        gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, first * sizeof(int), indices);
    }

    /// <summary>Draws a range of the indices. The array must be bound.</summary>
    public void Draw(int first, int count)
    {
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
        tally.Add(count / 3);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(handle);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
