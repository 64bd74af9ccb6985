using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Input;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Persistence;
using Vestara.Services.Share;

namespace Vestara.Game.Sharing;

/// <summary>
/// A photo of the look on the dress-up screen, from its photo button or F12: the scene without the HUD's
/// controls, at 1080×1920 or the window's larger pixel size, saved into the pictures folder under the player's
/// name and the time (never over another picture). A quick flash and a message naming the file confirm it;
/// a failure says why and changes nothing else.
/// </summary>
public sealed class LookPhoto : Component
{
    public const float MinScale = 1;
    public const float FlashSeconds = 0.35f;

    /// <summary>The HUD's controls, left out of the photo (they stay on screen).</summary>
    public Node[] leaveOut = [];
    public CanvasGroup flash = null!;

    /// <summary>Where photos go; the binding gives the share sheet's pictures folder.</summary>
    public string picturesFolder = "";

    /// <summary>Where the last photo went; null before the first or after a failed one.</summary>
    public string? LastPhoto { get; private set; }

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.F12, KeyModifiers.None) && World.Events.Focused == null)
        {
            TakePhoto();
        }
    }

    public void TakePhoto()
    {
        LastPhoto = null;
        var picture = ScreenPicture.Take(World, new HashSet<Node>(leaveOut), MinScale);
        if (picture.Png is not { } png)
        {
            World.Messages.Show($"Could not take the photo\n{picture.Error}");
            return;
        }

        var saved = PictureFiles.Write(picturesFolder, PhotoName(SaveData.Instance?.playerName, World.WallClock.Now), png);
        if (saved.Path is not { } path)
        {
            World.Messages.Show($"Could not save the photo\n{saved.Error}");
            return;
        }

        LastPhoto = path;
        Log.Info($"photo of the look ({picture.Image!.Width}×{picture.Image.Height}) saved to {path}");
        World.Messages.Show($"Photo saved\n{Path.GetFileName(path)} in {Path.GetDirectoryName(path)}");
        StartSequence(nameof(Flash), Flash());
    }

    /// <summary>"Mia's look 2026-12-26 14-05-09"; the file layer cleans whatever the name holds.</summary>
    public static string PhotoName(string? playerName, DateTime at)
    {
        string who = string.IsNullOrWhiteSpace(playerName) ? "My" : playerName.Trim() + "'s";
        return $"{who} look {at:yyyy-MM-dd HH-mm-ss}";
    }

    private IEnumerator Flash()
    {
        flash.Node.SetActive(true);
        for (float t = 0; t < FlashSeconds; t += Clock.RealDeltaTime)
        {
            flash.Alpha = 0.85f * (1 - t / FlashSeconds);
            yield return null;
        }

        flash.Node.SetActive(false);
    }
}
