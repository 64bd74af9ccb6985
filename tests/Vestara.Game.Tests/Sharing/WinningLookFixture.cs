using Vestara.Game.Bootstrap;
using Vestara.Game.Round;
using Vestara.Game.Sharing;
using Vestara.Game.Tests.Round;
using Vestara.Hosting;
using Vestara.Services.Share;

namespace Vestara.Game.Tests.Sharing;

/// <summary>
/// A won round on the headless host's software renderer, its result on screen, with a share sheet whose
/// pictures folder is a temporary one and a desktop that only records.
/// </summary>
internal sealed class WinningLookFixture : IDisposable
{
    public WinningLookFixture()
    {
        Round = RoundOutcomeTests.PlayedTo(RoundOutcomeTests.Outcome.Win);
        Host = new HeadlessHost(Round.World);
        Round.World.Desktop = Desktop;
        Sheet = Round.World.KeptRoot.FindChild(ServicesRoot.NodeName)!.AddComponent(new ShareSheet(Pictures));
        Capture.sheet = Sheet;
        Round.Seconds(1);
    }

    public RoundFixture Round { get; }

    public HeadlessHost Host { get; }

    public FakeDesktop Desktop { get; } = new();

    public ShareSheet Sheet { get; }

    public string Pictures { get; } = Path.Combine(Path.GetTempPath(), "vestara-pictures-" + Guid.NewGuid().ToString("N"));

    public TakeScreenShotAndShare Capture => Round.World.FindComponent<TakeScreenShotAndShare>()!;

    public string CacheFile => Path.Combine(Round.World.Folders!.CacheDir, TakeScreenShotAndShare.FileName);

    /// <summary>Whether the player was told something starting with <paramref name="heading"/> (on the banner, or waiting for it).</summary>
    public bool Told(string heading, string? mentioning = null) =>
        Round.World.Messages.Pending.Append(Round.World.FindComponent<Vestara.Game.Hud.MessageBanner>()?.Current)
            .Any(m => m != null && m.StartsWith(heading, StringComparison.Ordinal) && (mentioning == null || m.Contains(mentioning, StringComparison.Ordinal)));

    /// <summary>Opens the sheet on the captured picture and lets its card slide in.</summary>
    public void OpenSheet()
    {
        Capture.Share();
        Round.Frames(20);
    }

    public void TakePicture()
    {
        Round.Tap(nameof(GamePlay.captureBtn));
        Round.Frames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        Round.Dispose();
        if (Directory.Exists(Pictures))
        {
            Directory.Delete(Pictures, recursive: true);
        }
    }
}
