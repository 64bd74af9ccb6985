namespace Vestara.Window;

/// <summary>
/// Trims the C heap once picture work (rasterising, decoding, uploading) has been quiet for a moment, so the
/// memory a burst of it used goes back to the system without trimming in the middle of the burst.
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
            NativeHeap.Trim();
        }
    }
}
