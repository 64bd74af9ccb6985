/*
 * Runs one share request at a time as a card over the game. Show checks the file, builds the nodes
 * on first use and stores the request in open; the buttons, Escape and the dimmed backdrop then
 * lead to SaveToPictures, OpenInViewer, CopyLink or Cancel, which answer through Finish. A
 * non-null open means a caller is still owed an answer, and the action methods do nothing while it
 * is null. Finish clears it before calling back, so a second tap cannot answer the same request
 * twice.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Engine.UI;

namespace Vestara.Services.Share;

/// <summary>
/// The desktop's share sheet, drawn in the game (node <c>shareSheet</c> on the kept services node, over every
/// scene): a card that slides up with "Save to Pictures" (a copy in <see cref="PicturesFolder"/>), "Open" (the
/// desktop's viewer), "Copy link" and "Cancel". Escape or a tap beside the card cancels. Each request gets one
/// answer; the player is told where the file went, or why it did not.
/// </summary>
public sealed class ShareSheet(string picturesFolder) : Component, IShareSheet
{
    public const string NodeName = "shareSheet";
    public const string SaveButton = "shareSave";
    public const string OpenButton = "shareOpen";
    public const string CopyButton = "shareCopyLink";
    public const string CancelButton = "shareCancel";

    private const float CardWidth = 1000, CardHeight = 640, CardBottom = 30;
    /// <summary>
    /// Targets 150 wide at -300, 0 and 300 leave gaps of 150 between them. The cancel button ends
    /// at 480 + 120 = 600, which leaves 40 of the card's 640 below it.
    /// </summary>
    private const float TargetSize = 150, TargetTop = 190, TargetSpacing = 300;
    private const float CancelWidth = 880, CancelHeight = 120, CancelTop = 480;
    private static readonly Color Ink = Color.FromRgb(0x4A2F43);
    private static readonly Color Soft = Color.FromRgb(0x7A5A70);
    private static readonly ButtonLook PressLook = new(Color.White, new Color(0.86f, 0.82f, 0.86f), new Color(0.78f, 0.74f, 0.78f, 0.55f));

    /// <summary>
    /// Null until Build has run; Build sets both root and fileLabel, which is why Show may use them
    /// without a check afterwards.
    /// </summary>
    private Node? root;
    private Label? fileLabel;
    private ShareRequest? open;

    /// <summary>Where "Save to Pictures" puts its copies.</summary>
    public string PicturesFolderPath { get; set; } = picturesFolder;

    /// <summary>True while a request waits for the player.</summary>
    public bool IsOpen => open != null;

    public void Show(ShareRequest request)
    {
        if (open != null)
        {
            // Comes before the file check, so the earlier caller hears Cancelled even when the new
            // request is then refused.
            Finish(ShareResult.Cancelled, null, "the sheet was opened again");
        }

        if (request.FilePath is not { } file || !File.Exists(file))
        {
            Log.Warning($"share sheet: the file \"{request.FilePath}\" is not there");
            World.Messages.Show("Nothing to share\nThe picture could not be found. Take it again.");
            // Calls back directly because this request was never stored in open, which Finish
            // needs.
            request.Callback?.Invoke(ShareResult.Failed, null);
            return;
        }

        Build();
        open = request;
        fileLabel!.Text = Path.GetFileName(file);
        root!.SetActive(true);
        World.Events.Focus(null);
    }

    /// <summary>Copies the file into the pictures folder under a dated name that replaces nothing.</summary>
    public void SaveToPictures()
    {
        if (open?.FilePath is not { } file)
        {
            return;
        }

        // The time uses hyphens because SafeName would turn colons into underscores. Two saves
        // within one second give the same name, and PictureFiles then adds " (2)" to the later
        // one.
        string name = $"{PictureFiles.FallbackName} {World.WallClock.Now:yyyy-MM-dd HH-mm-ss}";
        var saved = PictureFiles.Copy(PicturesFolderPath, name, file);
        if (saved.Path is { } path)
        {
            World.Messages.Show($"Saved to Pictures\n{path}");
            Finish(ShareResult.Shared, ShareTargets.Pictures, $"saved to {path}");
        }
        else
        {
            World.Messages.Show($"Could not save the picture\n{saved.Error}");
            // A failed copy still names the pictures target, since the player did pick it; only a
            // cancelled request reports no target.
            Finish(ShareResult.Failed, ShareTargets.Pictures, saved.Error);
        }
    }

    /// <summary>
    /// Hands the file to the desktop and closes the sheet whether or not that worked. Shared here
    /// means only that Open returned true.
    /// </summary>
    public void OpenInViewer()
    {
        if (open?.FilePath is not { } file)
        {
            return;
        }

        // Starts as null because Open is not called at all when there is no desktop.
        string? error = null;
        if (World.Desktop is { } desktop && desktop.Open(file, out error))
        {
            World.Messages.Show($"Opening your picture\n{Path.GetFullPath(file)}");
            Finish(ShareResult.Shared, ShareTargets.Viewer, "opened in the viewer");
            return;
        }

        // Fills in a reason when there was no desktop to ask, or when Open failed without giving
        // one.
        error ??= "this desktop has no picture viewer to open it with";
        World.Messages.Show($"Could not open the picture\n{error}");
        Finish(ShareResult.Failed, ShareTargets.Viewer, error);
    }

    /// <summary>
    /// Copies the request's text followed by its link, and fails when the link is null or empty
    /// even if there is a text.
    /// </summary>
    public void CopyLink()
    {
        if (open is not { } request)
        {
            return;
        }

        string link = request.Url ?? "";
        // Trim removes the leading space that an empty text would leave before the link.
        if (link.Length > 0 && World.Desktop is { } desktop && desktop.CopyText($"{request.Text} {link}".Trim()))
        {
            World.Messages.Show($"Link copied\n{link}");
            Finish(ShareResult.Shared, ShareTargets.Clipboard, "link copied");
            return;
        }

        // With a link present, a missing desktop and a refused copy both get the clipboard
        // message.
        string why = link.Length == 0 ? "there is no link to copy" : "there is no clipboard here";
        // The player sees the reason with a capital first letter, while Finish logs it in lower
        // case. FilePath is not null here because Show stores only requests whose file it found.
        World.Messages.Show($"Could not copy the link\n{char.ToUpperInvariant(why[0])}{why[1..]}. The picture is at {Path.GetFullPath(request.FilePath!)}");
        Finish(ShareResult.Failed, ShareTargets.Clipboard, why);
    }

    /// <summary>
    /// Shared by the cancel button, the backdrop and Escape. The check matters because Finish
    /// requires an open request.
    /// </summary>
    public void Cancel()
    {
        if (open != null)
        {
            Finish(ShareResult.Cancelled, null, "closed by the player");
        }
    }

    protected override void OnFrame()
    {
        if (open != null && World.Input.WasPressed(Key.Escape))
        {
            Cancel();
        }
    }

    /// <summary>
    /// Ends the open request; callers must make sure there is one. The order matters: open is
    /// cleared and the card hidden before the callback runs, so a callback may call Show again.
    /// Clearing afterwards would drop that new request and hide its card.
    /// </summary>
    private void Finish(ShareResult result, string? target, string? detail)
    {
        var request = open!;
        open = null;
        root?.SetActive(false);
        Log.Info($"share sheet: {result} ({detail})");
        request.Callback?.Invoke(result, target);
    }

    /// <summary>Built on first use: the pictures come from the host, which is not there yet at start-up.</summary>
    private void Build()
    {
        if (root != null)
        {
            return;
        }

        var sprites = World.Sprites;
        root = Node.AddChild(NodeName).Place(0.5f, 0.5f, Canvas.Width, Canvas.Height);
        // A tap beside the card closes the sheet; the light dim keeps the picture behind it in view.
        root.AddComponent(new Image { Color = new Color(0.16f, 0.09f, 0.15f, 0.45f), RaycastTarget = true });
        root.AddComponent(new Button { Look = new ButtonLook(Color.White, Color.White, Color.White) }).Clicked.AddListener(Cancel);

        var card = root.AddChild("card");
        // The card's image is a raycast target too, so a tap on an empty part of it lands on the
        // card and not on the backdrop behind.
        card.AddComponent(new Image { Sprite = sprites.Get("ui/panel/card"), RaycastTarget = true });
        card.Place(0.5f, 1, CardWidth, CardHeight, 0, -CardBottom);
        // Starts 640 + 30 = 670 below its resting place, which puts the card's top at the canvas's
        // lower edge, just out of view.
        card.AddComponent(new MoveEffect { From = new Vector2(0, CardHeight + CardBottom), To = Vector2.Zero, Relative = true, Duration = 0.28f, Ease = Ease.OutCubic });

        Text(card, "title", "Share your look", 52, Ink, bold: true).Node.Place(0.5f, 0, 900, 70, 0, 44);
        fileLabel = Text(card, "file", "", 30, Soft, bold: false);
        fileLabel.Node.Place(0.5f, 0, 900, 44, 0, 118);

        Target(card, SaveButton, "ui/icon/download", "Save to Pictures", -TargetSpacing).Clicked.AddListener(SaveToPictures);
        Target(card, OpenButton, "ui/icon/preview", "Open", 0).Clicked.AddListener(OpenInViewer);
        Target(card, CopyButton, "ui/icon/share", "Copy link", TargetSpacing).Clicked.AddListener(CopyLink);

        var cancel = card.AddChild(CancelButton);
        cancel.AddComponent(new Image { Sprite = sprites.Get("ui/button/light") });
        cancel.Place(0.5f, 0, CancelWidth, CancelHeight, 0, CancelTop);
        Text(cancel, "label", "Cancel", 44, Ink, bold: true).Node.Stretch(24, 8, 24, 14);
        cancel.AddComponent(new Button { Look = PressLook }).Clicked.AddListener(Cancel);
        // Left hidden so that Show turns the card on in the same way for the first request and for
        // later ones.
        root.SetActive(false);
    }

    /// <summary>A round button with its caption under it, <paramref name="x"/> from the card's middle.</summary>
    private Button Target(Node card, string name, string icon, string caption, float x)
    {
        var node = card.AddChild(name);
        node.AddComponent(new Image { Sprite = World.Sprites.Get("ui/button/round") });
        node.Place(0.5f, 0, TargetSize, TargetSize, x, TargetTop);
        var picture = node.AddChild("icon").AddComponent(new Image { Sprite = World.Sprites.Get(icon), PreserveAspect = true });
        // An inset of 34 on each side leaves the icon 150 - 68 = 82 across inside the round
        // button.
        picture.Node.Stretch(34, 34, 34, 34);
        // The caption is as wide as TargetSpacing, so neighbouring captions meet but do not
        // overlap.
        Text(node, "caption", caption, 34, Ink, bold: true).Node.Place(0.5f, 1, 300, 50, 0, 60);
        return node.AddComponent(new Button { Look = PressLook });
    }

    /// <summary>
    /// Adds a centred label on one line; the caller places it through the returned label's Node.
    /// </summary>
    private static Label Text(Node parent, string name, string text, float size, Color color, bool bold) =>
        parent.AddChild(name).AddComponent(new Label { Text = text, FontSize = size, Color = color, Bold = bold, Align = HorizontalAlign.Center, Wrap = false });
}
