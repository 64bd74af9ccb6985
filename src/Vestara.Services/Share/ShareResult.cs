namespace Vestara.Services.Share;

/// <summary>How a share ended, as the sheet reports it to the caller.</summary>
public enum ShareResult
{
    /// <summary>The sheet could not tell (kept for callers that handle every answer a share sheet gives).</summary>
    Unknown,

    /// <summary>The picture went where the player chose (saved, opened, or its link copied).</summary>
    Shared,

    /// <summary>The player closed the sheet without choosing.</summary>
    Cancelled,

    /// <summary>The player chose, and it did not work (the file is gone, the folder refused the copy, no viewer).</summary>
    Failed,
}
