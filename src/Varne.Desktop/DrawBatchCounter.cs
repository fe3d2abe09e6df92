using System.Runtime.InteropServices;
using Raylib_cs;

namespace Varne.Desktop;

/// <summary>
/// Counts the draw calls the GPU is given per frame. The host draws into a render batch of its own and reads its
/// list of draws (one per texture or mode change) just before each flush it causes: a scissor change, a capture
/// and the end of the frame. The batch holds a whole frame's vertices, so rlgl never flushes it unseen.
/// </summary>
public sealed unsafe class DrawBatchCounter : IDisposable
{
    /// <summary>Quads the batch holds before rlgl would flush it by itself.</summary>
    const int BatchQuads = 32768;

    RenderBatch* batch;
    int frame;
    long total;

    /// <summary>Draw calls of the last whole frame.</summary>
    public int LastFrame { get; private set; }
    /// <summary>The most draw calls any frame took.</summary>
    public int MostInAFrame { get; private set; }
    public int Frames { get; private set; }
    public double Average => Frames == 0 ? 0 : (double)total / Frames;

    /// <summary>Makes the counted batch the active one; call once the window is open.</summary>
    public void Attach()
    {
        if (batch != null) return;
        batch = (RenderBatch*)NativeMemory.AllocZeroed((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(1, BatchQuads);
        Rlgl.SetRenderBatchActive(batch);
    }

    /// <summary>Counts the draws waiting in the batch; call just before anything flushes it.</summary>
    public void BeforeFlush()
    {
        if (batch == null) return;
        for (int i = 0; i < batch->DrawCounter; i++)
            if (batch->Draws[i].VertexCount > 0) frame++;
    }

    /// <summary>Closes the frame's count; call right before the frame's end flushes the batch.</summary>
    public void EndFrame()
    {
        BeforeFlush();
        LastFrame = frame;
        MostInAFrame = Math.Max(MostInAFrame, frame);
        total += frame;
        Frames++;
        frame = 0;
    }

    /// <summary>Hands rlgl back its own batch; call before the window closes.</summary>
    public void Dispose()
    {
        if (batch == null) return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
