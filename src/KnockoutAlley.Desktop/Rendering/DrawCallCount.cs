using System.Runtime.InteropServices;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// The draw calls raylib's 2D batch holds for what is drawn while this is open, read by giving it a batch
/// of its own: a software rasteriser pays for each call, so the benchmark reports the UI in draw calls.
/// Anything that empties the batch early (an upload on first use) starts the count again.
/// </summary>
internal sealed unsafe class DrawCallCount : IDisposable
{
    // Room for a busy page's quads, so the batch never empties itself for lack of room.
    private const int Quads = 16384;

    private Rl.RenderBatch* _batch;

    public DrawCallCount()
    {
        _batch = (Rl.RenderBatch*)NativeMemory.Alloc((nuint)sizeof(Rl.RenderBatch));
        *_batch = Rl.Rlgl.LoadRenderBatch(1, Quads);
        Rl.Rlgl.SetRenderBatchActive(_batch);
    }

    /// <summary>The draw calls waiting in the batch.</summary>
    public int Draws => _batch->DrawCounter;

    /// <summary>Draws what is waiting and gives raylib its own batch back.</summary>
    public void Dispose()
    {
        if (_batch == null) return;
        Rl.Rlgl.SetRenderBatchActive(null);
        Rl.Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
