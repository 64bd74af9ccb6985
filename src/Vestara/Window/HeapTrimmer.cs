namespace Vestara.Window;

/// <summary>
/// Gives memory back once picture work (rasterising, decoding, uploading) has been quiet for a moment: the managed
/// heap is collected and its free space decommitted, and the C heap trimmed. A scene change or a burst of pictures
/// leaves the collector's young generation grown to its budget (tens of megabytes touched, which stay resident)
/// and the C heap's arenas holding freed rasters. Waiting for quiet keeps the pause (a few milliseconds with the
/// small live heap this game has) out of the burst itself.
/// </summary>
internal sealed class HeapTrimmer
{
    public const double QuietSeconds = 0.5;

    private long seenActivity;
    private double changedAt;
    private bool trimmed = true;

    public int Trims { get; private set; }

    /// <param name="activity">A count that grows with every picture rasterised, decoded or uploaded.</param>
    public void AfterFrame(double now, long activity)
    {
        if (activity != seenActivity)
        {
            seenActivity = activity;
            changedAt = now;
            trimmed = false;
            return;
        }

        if (!trimmed && now - changedAt >= QuietSeconds)
        {
            trimmed = true;
            Trims++;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    }
}
