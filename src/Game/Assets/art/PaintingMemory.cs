namespace Tolvek.Game.Art;

/// <summary>What painting needs only while it paints.</summary>
internal static class PaintingMemory
{
    /// <summary>A picture that needed more than this to paint is followed by a collection: the big
    /// buffers of painting lie in the collector's large-object heap, which only a full collection
    /// sweeps, and waiting for the collector's own turn let them pile up to tens of megabytes.</summary>
    private const long CollectAfterBytes = 4 << 20;

    /// <summary>Called after a picture was painted with what painting it allocated; a big one is
    /// followed by a background collection (the game's thread is not stopped for it).</summary>
    public static void AfterPainting(long allocatedBytes)
    {
        if (allocatedBytes > CollectAfterBytes) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Gives back what a burst of painting used: the kept buffers, then the collector's room
    /// (a background collection, which does not stop the game's thread) and the C heap's free pages.
    /// Runs before the first frame, once the start's pictures are painted, and on the painting
    /// thread after each scene painted ahead.</summary>
    public static void GiveBack()
    {
        Scratch<System.Numerics.Vector4>.Release();
        Scratch<float>.Release();
        Scratch<int>.Release();
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        NativeHeap.GiveBack();
    }
}
