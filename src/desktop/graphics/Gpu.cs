namespace Tallowspire.Desktop.Graphics;

/// <summary>How a fragment joins what is already drawn. Shaders write premultiplied colour.</summary>
public enum Blending
{
    Off,
    Over,
}

/// <summary>The OpenGL context of the window; counts the draw calls made and the objects alive.</summary>
public sealed unsafe class Gpu(GL gl)
{
    public GL Gl { get; } = gl;

    /// <summary>Draw calls since the frame began.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles handed to the driver since the frame began.</summary>
    public int Triangles { get; private set; }

    /// <summary>Textures, buffers, vertex arrays, frame buffers and programs that exist now.</summary>
    public int LiveObjects { get; internal set; }

    /// <summary>What the textures that exist now hold at their full size, in bytes; smaller copies uncounted.</summary>
    public long TextureBytes { get; internal set; }

    /// <summary>Frame buffers deleted so far: each gives back the memory of its pictures.</summary>
    public int FreedFrameBuffers { get; internal set; }

    /// <summary>The number of the frame being drawn; caches age their entries by it.</summary>
    public long Frame { get; private set; }

    /// <summary>True when the processor does the drawing, which changes what is cheap.</summary>
    public bool IsSoftware { get; } =
        gl.GetStringS(StringName.Renderer) is var name
        && (name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software"));

    /// <summary>When set, each phase of a frame is timed apart; tools only, as it waits for the driver.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Gives the time since the last phase ended to this one, when a profile is kept.</summary>
    public void EndPhase(FramePhase phase) => Profile?.End(phase);

    public void BeginFrame()
    {
        Frame++;
        DrawCalls = Triangles = 0;
    }

    public void SetBlending(Blending blending)
    {
        Switch(EnableCap.Blend, blending == Blending.Over);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Fronts are clockwise, unless the model is drawn mirrored.</summary>
    public void SetMirrored(bool mirrored) => Gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

    /// <summary>Clears colour and depth, inside the scissor.</summary>
    public void Clear(Vector3 color)
    {
        Gl.ClearColor(color.X, color.Y, color.Z, 1);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void SetViewport(PixelArea area) => Gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);

    /// <summary>While set, every scissor stays within it: the part of the picture that will be seen.</summary>
    public PixelArea? ScissorBound { get; set; }

    /// <summary>Limits drawing, clearing and copying to an area; none lifts the limit, down to the bound.</summary>
    public void SetScissor(PixelArea? limit)
    {
        limit = ScissorBound is { } bound ? limit?.Intersect(bound) ?? bound : limit;
        Switch(EnableCap.ScissorTest, limit.HasValue);
        if (limit is { } area)
        {
            Gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        }
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }

    /// <summary>Draws triangles from the bound vertex array, whose indices are 32 bits wide.</summary>
    public void DrawIndexed(int firstIndex, int indexCount)
    {
        DrawCalls++;
        Triangles += indexCount / 3;
        var offset = (void*)(firstIndex * sizeof(uint));
        Gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, offset);
    }

    /// <summary>Draws several runs of indices in one call; the offsets count bytes.</summary>
    public void DrawRuns(ReadOnlySpan<nint> offsets, ReadOnlySpan<uint> indexCounts)
    {
        DrawCalls++;
        foreach (var count in indexCounts)
        {
            Triangles += (int)count / 3;
        }

        fixed (nint* starts = offsets)
        fixed (uint* counts = indexCounts)
        {
            Gl.MultiDrawElements(
                PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, (void**)starts, (uint)offsets.Length);
        }
    }

    /// <summary>Draws triangles from the bound vertex array, three vertices each.</summary>
    public void DrawVertices(int firstVertex, int vertexCount)
    {
        DrawCalls++;
        Triangles += vertexCount / 3;
        Gl.DrawArrays(PrimitiveType.Triangles, firstVertex, (uint)vertexCount);
    }
}
