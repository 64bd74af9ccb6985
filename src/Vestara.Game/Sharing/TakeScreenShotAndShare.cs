using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Hud;
using Vestara.Services.Share;

namespace Vestara.Game.Sharing;

/// <summary>
/// The winning look as a picture: hides the controls and the opponent, shows the logo, takes the screen at the
/// end of the frame into "shared img.png" in the cache folder and shows it in a framed preview, from which the
/// player shares it or goes home. A failed capture or write puts the result screen back and says why.
/// </summary>
public sealed class TakeScreenShotAndShare : Component
{
    public const string FileName = "shared img.png";
    public const string ShareSubject = "Vestara";
    public const string ShareText = "Glimmora";
    public const string ShareLink = "https://play.google.com/store/apps/details?id=com.vestara.glimmora";

    public static TakeScreenShotAndShare? Instance { get; private set; }

    public Node copySS = null!;
    public Node ssLogo = null!;
    public Node fram = null!;
    public Node[] allObjsOff = [];
    public Node opponent = null!;
    public UIHandler _controller = null!;
    public Node bannerBar = null!;

    [Engine.Core.OptionalReference("the share sheet is a service; without one, sharing says it is not available")]
    public IShareSheet? sheet;

    public string filePath = "";

    /// <summary>What the capture hid that was on screen, so a failed capture shows exactly that again.</summary>
    private readonly List<Node> hiddenForCapture = [];

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void TakeScreenShoot()
    {
        hiddenForCapture.Clear();
        foreach (var node in allObjsOff)
        {
            if (node.ActiveSelf)
            {
                hiddenForCapture.Add(node);
            }

            node.SetActive(false);
        }

        StartSequence(nameof(TakeScreenshotAndShare), TakeScreenshotAndShare());
    }

    public IEnumerator TakeScreenshotAndShare()
    {
        ssLogo.SetActive(true);
        bannerBar.SetActive(false);
        opponent.SetActive(false);
        yield return Wait.EndOfFrame;

        var picture = ScreenPicture.Take(World);
        string path = Path.Combine(World.Folders?.CacheDir ?? Path.GetTempPath(), FileName);
        string? error = picture.Error ?? Write(path, picture.Png!);
        if (error != null)
        {
            filePath = "";
            World.Messages.Show($"Could not take the picture\n{error}");
            PutScreenBack();
            yield break;
        }

        filePath = path;
        Log.Info($"look captured to {path}");
        fram.SetActive(true);
        copySS.RequireComponent<RawImage>().SetPixels(picture.Image!, FileName);
        bannerBar.SetActive(true);
    }

    public void Share()
    {
        if (filePath.Length == 0)
        {
            return;
        }

        if (sheet == null)
        {
            Log.Warning("no share sheet: nothing to share with");
            World.Messages.Show($"Sharing is not available\nYour picture is at {filePath}");
            return;
        }

        sheet.Show(new ShareRequest()
            .AddFile(filePath)
            .SetSubject(ShareSubject)
            .SetText(ShareText)
            .SetUrl(ShareLink)
            .SetCallback((result, app) => Log.Info($"Share result: {result}, selected app: {app}")));
    }

    public void AfterShare() => _controller.OnClickHome();

    private static string? Write(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not write {path} ({e.Message})");
            return $"{path}: {e.Message}";
        }
    }

    /// <summary>Without a picture there is no preview to cover the screen, so the result screen comes back as it was.</summary>
    private void PutScreenBack()
    {
        ssLogo.SetActive(false);
        opponent.SetActive(true);
        bannerBar.SetActive(true);
        foreach (var node in hiddenForCapture)
        {
            node.SetActive(true);
        }
    }
}
