/*
 * Paints ten sample screens side by side into one picture, mockups.png, for checking the sprites
 * by eye. RenderAll moves, clips and scales the shared canvas for a grid cell, then hands a Screen
 * to one drawing method, which works in 1080 × 1920 units as if it owned the whole canvas. Paint
 * order is call order, so backgrounds come first and labels last. Settings, Unlock and Daily call
 * MainMenu first and lay a dimmed dialog over it. Positions, names and amounts are fixed sample
 * values.
 */
using ArtKit.Sheets;
using SkiaSharp;

namespace UiArtGen.Sheet;

/// <summary>
/// Mock-up screens composed from the committed sprites at the window's default scale (540×960), so the
/// kit can be judged in use and the nine-slice insets are seen stretched.
/// </summary>
public static class Mockups
{
    /// <summary>
    /// Sets both the cell size and the canvas scale, so the two stay in step: 1080 × 1920 units
    /// become 540 × 960 pixels.
    /// </summary>
    private const float Scale = 0.5f;
    private static readonly SKColor Plum = new(0x4A, 0x2F, 0x43);
    private static readonly SKColor White = SKColors.White;

    /// <summary>
    /// The output folder must already exist, because writing the file does not create it; an
    /// earlier mockups.png is overwritten.
    /// </summary>
    public static void RenderAll(string spritesRoot, string outputDir)
    {
        using var library = new SpriteLibrary(spritesRoot);
        // The order here is the order on the sheet: the first half fills the top row, the second
        // half the bottom row. Keep the count even, or the last screen falls in a third row below
        // the bitmap.
        var screens = new (string Name, Action<Screen> Draw)[]
        {
            ("main-menu", MainMenu), ("dress-up", DressUp), ("unlock-dialog", Unlock), ("versus", VersusScreen),
            ("settings", Settings), ("result", Result), ("reward-packs", Packs), ("daily-prizes", Daily), ("prize-wheel", PrizeWheel), ("loading", Loading),
        };
        var width = (int)(1080 * Scale);
        var height = (int)(1920 * Scale);
        const int Gap = 24;
        // Ten screens make five columns and two rows with a gap on every side: 5 × 564 + 24 = 2844
        // wide and 2 × 984 + 24 = 1992 high.
        using var sheet = new SKBitmap(screens.Length / 2 * (width + Gap) + Gap, 2 * (height + Gap) + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xF6, 0xEE, 0xF1));
        for (var i = 0; i < screens.Length; i++)
        {
            canvas.Save();
            // Integer remainder gives the column and integer division the row: screen 7 is column
            // 2, row 1, so it starts at (1152, 1008).
            canvas.Translate(Gap + i % (screens.Length / 2) * (width + Gap), Gap + i / (screens.Length / 2) * (height + Gap));
            // The clip is in pixels and so must come before the scale; after it, the same
            // rectangle would show only a quarter of the screen. It keeps oversized sprites out of
            // neighbouring cells.
            canvas.ClipRect(new SKRect(0, 0, width, height));
            canvas.Scale(Scale);
            screens[i].Draw(new Screen(canvas, library));
            canvas.Restore();
        }
        using var png = SKImage.FromBitmap(sheet).Encode(SKEncodedImageFormat.Png, 100);
        var path = Path.Combine(outputDir, "mockups.png");
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine($"{path}: {screens.Length} screens");
    }

    /// <summary>Drawing helpers for one screen in canvas units.</summary>
    public sealed class Screen(SKCanvas canvas, SpriteLibrary library)
    {
        /// <summary>
        /// x and y are the top left corner. Width and height fall back to the sprite's own size
        /// independently, so a caller can stretch just one of them.
        /// </summary>
        public void At(string name, float x, float y, float? w = null, float? h = null, SKColor? tint = null)
        {
            var size = library.Size(name);
            library.Draw(canvas, name, SKRect.Create(x, y, w ?? size.Width, h ?? size.Height), Scale, tint);
        }

        /// <summary>
        /// Scales both sides equally about the given centre: a 900 × 900 sprite at (540, 900) with
        /// scale 1 starts at (90, 450).
        /// </summary>
        public void Centred(string name, float cx, float cy, float scale = 1, SKColor? tint = null)
        {
            var size = library.Size(name);
            At(name, cx - size.Width * scale / 2, cy - size.Height * scale / 2, size.Width * scale, size.Height * scale, tint);
        }

        /// <summary>
        /// The callback draws at its ordinary, unturned coordinates. Positive degrees turn
        /// clockwise, and the restore keeps the turn from reaching later drawing.
        /// </summary>
        public void Rotated(float degrees, float cx, float cy, Action draw)
        {
            canvas.Save();
            canvas.RotateDegrees(degrees, cx, cy);
            draw();
            canvas.Restore();
        }

        public void Text(string text, float x, float baseline, float size, SKColor color, SKTextAlign align = SKTextAlign.Center) =>
            SheetPaint.Text(canvas, text, x, baseline, size, color, bold: true, align);

        /// <summary>A round button with a glyph, as the game stacks them.</summary>
        public void RoundButton(string icon, float cx, float cy, string face = "ui/button/round", SKColor? glyphTint = null)
        {
            Centred(face, cx, cy);
            Centred(icon, cx, cy - 9, 1, glyphTint);
        }

        /// <summary>
        /// Only the width varies; the height stays 150, which the fixed offsets for label and icon
        /// depend on.
        /// </summary>
        public void WideButton(string face, string label, float x, float y, float w, SKColor? ink = null, string? icon = null)
        {
            At(face, x, y, w, 150);
            // With an icon the label moves 30 right, and the icon's centre goes 50 left of where
            // the label starts. For x 200, w 680 and a label 300 wide, the label centres on 570
            // and the icon on 370.
            var textX = x + w / 2 + (icon is null ? 0 : 30);
            if (icon is not null)
            {
                Centred(icon, textX - TextWidth(label, 54) / 2 - 50, y + 66, 0.8f);
            }
            Text(label, textX, y + 86, 54, ink ?? White);
        }

        public void Counter(string icon, string value, float x, float y)
        {
            At("ui/panel/counter", x, y);
            Centred(icon, x + 44, y + 46, 0.9f);
            Text(value, x + 170, y + 62, 40, Plum);
        }

        /// <summary>
        /// Measures in bold because Text draws in bold; the size passed must also match the drawn
        /// one, or the icon drifts from its label.
        /// </summary>
        private static float TextWidth(string text, float size)
            => SheetPaint.Measure(text, size, bold: true);
    }

    /// <summary>
    /// Also the backdrop of the Settings, Unlock and Daily screens, so a change here shows in those
    /// too.
    /// </summary>
    private static void MainMenu(Screen s)
    {
        s.At("menu/background/main", 0, 0);
        s.At("ui/panel/header", 0, 0);
        s.Centred("menu/avatar/2", 120, 96, 0.6f);
        s.Text("Ananya", 220, 86, 40, White, SKTextAlign.Left);
        s.Text("Wins 12", 220, 134, 30, White, SKTextAlign.Left);
        s.Counter("ui/icon/coin", "1,250", 720, 54);
        s.Centred("menu/logo", 540, 370, 0.9f);
        // The side cards lean outwards about their own centres and are drawn before the middle
        // card, which therefore overlaps them.
        s.Rotated(-10, 300, 900, () => s.Centred("menu/theme/casual", 300, 900, 0.7f));
        s.Rotated(10, 780, 900, () => s.Centred("menu/theme/indian_wedding", 780, 900, 0.7f));
        s.Centred("menu/theme/party", 540, 860, 0.78f);
        s.WideButton("ui/button/primary", "COMPETITION", 200, 1230, 680);
        s.WideButton("ui/button/secondary", "INVITE", 200, 1400, 680);
        s.RoundButton("ui/icon/settings", 170, 1700);
        s.RoundButton("ui/icon/gift", 400, 1700, "ui/button/round_light");
        s.RoundButton("ui/icon/star", 680, 1700, "ui/button/round_light");
        s.RoundButton("ui/icon/trophy", 910, 1700, "ui/button/round_secondary");
    }

    private static void DressUp(Screen s)
    {
        s.At("menu/background/main", 0, 0);
        s.At("ui/panel/header", 0, 0, 1080, 180);
        s.RoundButton("ui/icon/home", 100, 90);
        s.Counter("ui/icon/coin", "1,250", 390, 44);
        s.RoundButton("ui/icon/camera", 850, 90, "ui/button/round_secondary");
        s.RoundButton("ui/icon/preview", 980, 90, "ui/button/round_secondary");
        string[] tabs = ["ui/icon/dress", "ui/icon/star", "ui/icon/gift", "ui/icon/makeup", "ui/icon/trophy"];
        for (var i = 0; i < tabs.Length; i++)
        {
            var y = 300 + i * 170f;
            if (i == 1)
            {
                s.Centred("ui/tab/highlight", 100, y);
            }
            else
            {
                s.Centred("ui/tab/normal", 100, y);
            }
            // Only the dress and makeup glyphs get the lilac tint; the others are drawn with no
            // tint.
            s.Centred(tabs[i], 100, y - 4, 0.9f, tabs[i] is "ui/icon/dress" or "ui/icon/makeup" ? new SKColor(0xB1, 0x95, 0xEE) : null);
        }
        s.Centred("menu/theme/party", 560, 780, 1.05f);
        s.RoundButton("ui/icon/zoom_in", 980, 420, "ui/button/round_light", new SKColor(0xE8, 0x54, 0x7A));
        s.RoundButton("ui/icon/zoom_out", 980, 570, "ui/button/round_light", new SKColor(0xE8, 0x54, 0x7A));
        s.At("ui/panel/card", 20, 1260, 1040, 500);
        for (var i = 0; i < 8; i++)
        {
            // Eight tiles in four columns and two rows: tile 6 is column 2, row 1, at (550, 1515).
            var x = 60 + i % 4 * 245f;
            var y = 1290 + i / 4 * 225f;
            s.At(i == 2 ? "ui/tile/selected" : "ui/tile/unselected", x, y);
            if (i == 0)
            {
                s.Centred("ui/icon/none", x + 110, y + 106, 1.2f);
            }
            else
            {
                s.Centred(i % 2 == 0 ? "menu/daily/prize_gift" : "ui/icon/star", x + 110, y + 106, i % 2 == 0 ? 0.9f : 1.4f);
            }
            if (i is 5 or 7)
            {
                s.Centred("ui/badge/lock", x + 180, y + 40, 0.8f);
            }
        }
        s.WideButton("ui/button/primary", "SUBMIT", 260, 1770, 560, null, "ui/icon/submit");
        // Comes after the card, which spans y 1260 to 1760, so that the toast lies over the tiles.
        s.At("ui/panel/toast", 220, 1640);
        s.Text("Pick a dress first", 540, 1718, 40, White);
        s.Centred("ui/badge/countdown", 800, 330, 0.8f);
        s.Text("3", 800, 368, 110, White);
    }

    private static void Settings(Screen s)
    {
        MainMenu(s);
        // The dim layer must come between the menu and the dialog: it covers the full screen and
        // would darken anything drawn before it.
        s.At("ui/panel/dim", 0, 0, 1080, 1920);
        s.At("ui/panel/dialog", 90, 520, 900, 900);
        // Starts 70 above the dialog's top edge and overlaps it, so it is drawn after the dialog.
        s.At("ui/panel/title", 160, 450, 760, 170);
        s.Text("Settings", 540, 548, 56, White);
        s.RoundButton("ui/icon/close", 930, 570);
        var plum = new SKColor(0xB1, 0x95, 0xEE);
        s.At("ui/panel/inset", 160, 680, 760, 150);
        s.Centred("ui/icon/music_on", 250, 755, 1, plum);
        s.Text("Music", 320, 775, 48, Plum, SKTextAlign.Left);
        s.At("ui/toggle/on", 690, 700);
        s.At("ui/panel/inset", 160, 870, 760, 150);
        s.Centred("ui/icon/sound_off", 250, 945, 1, plum);
        s.Text("Sound", 320, 965, 48, Plum, SKTextAlign.Left);
        s.At("ui/toggle/off", 690, 890);
        s.WideButton("ui/button/light", "Privacy", 260, 1090, 560, Plum);
        s.WideButton("ui/button/secondary", "Share game", 260, 1240, 560, null, "ui/icon/share");
    }

    private static void Packs(Screen s)
    {
        s.At("menu/background/main", 0, 0);
        s.At("ui/panel/title", 160, 150, 760, 170);
        s.Text("Reward packs", 540, 248, 56, White);
        string[] looks = ["complete", "filling", "locked"];
        // Runs parallel to looks: entry i gives the progress shown under pack i.
        int[] percent = [100, 60, 0];
        for (var i = 0; i < looks.Length; i++)
        {
            var x = 40 + i * 340f;
            s.At($"menu/pack/{looks[i]}", x, 400);
            s.At("ui/progress/track", x + 10, 830, 300, 64);
            // An empty pack shows the bare track instead of a fill of zero width. At 60 percent
            // the fill is 180 of the track's 300.
            if (percent[i] > 0)
            {
                s.At("ui/progress/fill", x + 10, 830, 300 * percent[i] / 100f, 64);
            }
            s.Text(percent[i] + "%", x + 160, 950, 44, Plum);
        }
        s.At("ui/panel/card", 60, 1030, 960, 540);
        s.Text("New party looks!", 540, 1130, 52, Plum);
        for (var i = 0; i < 3; i++)
        {
            s.At("ui/tile/unselected", 150 + i * 280f, 1190);
            s.Centred(i == 1 ? "ui/icon/star" : "menu/daily/prize_gift", 260 + i * 280f, 1296, i == 1 ? 1.4f : 0.9f);
        }
        s.WideButton("ui/button/primary", "CONTINUE", 260, 1640, 560);
        // Drawn last so that the glow and sparkles lie over the first pack, the complete one.
        s.Centred("ui/fx/glow", 230, 600, 2.2f, new SKColor(0xFF, 0xE5, 0x8A));
        s.Centred("ui/fx/sparkle", 120, 440, 1.4f);
        s.Centred("ui/fx/sparkle", 330, 420, 1);
    }

    private static void Unlock(Screen s)
    {
        MainMenu(s);
        s.At("ui/panel/dim", 0, 0, 1080, 1920);
        s.At("ui/panel/dialog", 90, 420, 900, 1080);
        s.At("ui/panel/title", 160, 350, 760, 170);
        s.Text("Unlock item", 540, 448, 56, White);
        s.RoundButton("ui/icon/close", 930, 470);
        s.At("ui/tile/selected", 430, 560);
        // The tile's corner plus (110, 106), the same offset that centres items in the dress-up
        // tiles.
        s.Centred("menu/daily/prize_gift", 540, 666, 1.1f);
        s.Text("Sparkle gown", 540, 860, 48, Plum);
        s.At("ui/panel/inset", 340, 900, 400, 130);
        s.Centred("ui/icon/coin", 440, 966);
        s.Text("200", 600, 986, 56, Plum);
        s.WideButton("ui/button/primary", "BUY", 200, 1080, 680, null, "ui/icon/coin");
        s.WideButton("ui/button/confirm", "WATCH VIDEO", 200, 1240, 680, null, "ui/badge/video");
    }

    private static void VersusScreen(Screen s)
    {
        s.At("menu/versus/background", 0, 0);
        // The halo goes under the avatar and shares its centre; the name below is centred on the
        // same x. The opponent's group repeats this at the lower right.
        s.Centred("menu/versus/halo_player", 300, 520);
        s.Centred("menu/avatar/0", 300, 520);
        s.At("menu/versus/nameplate_player", 80, 720);
        s.Text("Ananya", 300, 790, 46, White);
        s.Centred("menu/versus/halo_opponent", 780, 1380);
        s.Centred("menu/avatar/3", 780, 1380);
        s.At("menu/versus/nameplate_opponent", 560, 1580);
        s.Text("Zara", 780, 1650, 46, White);
        s.Centred("menu/versus/badge", 540, 960);
        s.WideButton("ui/button/primary", "PLAY", 260, 1740, 560, null, "ui/icon/play");
    }

    private static void Result(Screen s)
    {
        s.At("menu/background/main", 0, 0);
        s.Centred("menu/result/rays", 540, 330, 1.1f);
        s.Centred("menu/result/ribbon_win", 540, 330);
        s.At("menu/result/card_player", 70, 560, 440, 700);
        s.At("menu/result/card_opponent", 570, 560, 440, 700);
        s.Centred("menu/result/crown", 290, 540, 0.8f);
        s.Text("Ananya", 290, 650, 44, White);
        s.Text("Zara", 790, 650, 44, White);
        s.Centred("menu/avatar/0", 290, 880, 1.2f);
        s.Centred("menu/avatar/3", 790, 880, 1.2f);
        s.Text("86", 290, 1195, 64, Plum);
        s.Text("71", 790, 1195, 64, Plum);
        s.At("ui/panel/card", 190, 1310, 700, 240);
        s.Centred("menu/coin_stack", 330, 1430, 0.9f);
        s.Text("+86", 590, 1455, 80, Plum);
        s.WideButton("ui/button/confirm", "DOUBLE IT", 200, 1580, 680, null, "ui/badge/video");
        s.RoundButton("ui/icon/home", 140, 1820);
        s.RoundButton("ui/icon/camera", 940, 1820, "ui/button/round_secondary");
        for (var i = 0; i < 12; i++)
        {
            // Piece and turn share one centre, so each piece spins in place: piece 4 is turned
            // 148° at (420, 210). Heights cycle through 120, 210 and 300. Rotated runs the
            // callback at once, so it sees the current i.
            s.Rotated(i * 37, 80 + i * 85, 120 + i % 3 * 90, () => s.Centred($"menu/confetti/{i}", 80 + i * 85, 120 + i % 3 * 90, 1.2f));
        }
    }

    private static void Daily(Screen s)
    {
        MainMenu(s);
        s.At("ui/panel/dim", 0, 0, 1080, 1920);
        s.At("ui/panel/dialog", 40, 300, 1000, 1360);
        s.At("ui/panel/title", 160, 230, 760, 170);
        s.Text("Daily prizes", 540, 328, 56, White);
        s.RoundButton("ui/icon/close", 980, 350);
        for (var day = 1; day <= 7; day++)
        {
            // Shows the three states together: days 1 to 3 claimed, day 4 available, days 5 to 7
            // locked. The word is also part of the tile and button sprite names.
            var state = day <= 3 ? "claimed" : day == 4 ? "available" : "locked";
            float x, y, w = 240;
            if (day < 7)
            {
                // Days 1 to 6 fill three columns and two rows, counted from zero: day 5 is column
                // 1, row 1, at (410, 870).
                x = 110 + (day - 1) % 3 * 300;
                y = 450 + (day - 1) / 3 * 420;
            }
            else
            {
                // Day 7 takes the third row alone, and its 840 equals three tiles of 240 plus two
                // gaps of 60.
                x = 110;
                y = 1290;
                w = 840;
            }
            s.At($"menu/daily/tile_{state}", x, y, w, 300);
            s.Text("Day 0" + day, x + w / 2, y + 66, 34, White);
            s.Centred(day == 7 ? "menu/daily/prize_gift" : day % 2 == 0 ? "menu/daily/prize_stack" : "menu/daily/prize_coins", x + w / 2, y + 180, 0.8f);
            s.Text(day == 7 ? "Gift" : (day * 50) + " coins", x + w / 2, y + 268, 28, Plum);
            if (day < 7)
            {
                // The button hangs directly under the 300-high tile and ends at y + 400, leaving
                // 20 before the next row.
                s.At($"menu/daily/button_{state}", x, y + 300, 240, 100);
                s.Text(state == "claimed" ? "Claimed" : "Claim", x + 120, y + 358, 32, White);
            }
        }
    }

    private static void PrizeWheel(Screen s)
    {
        s.At("menu/background/main", 0, 0);
        s.At("ui/panel/title", 160, 170, 760, 170);
        s.Text("Lucky wheel", 540, 268, 56, White);
        s.Centred("menu/wheel/face", 540, 900);
        // One amount per piece of the wheel face, in piece order, so the list must keep eight
        // entries to match the 45° step.
        int[] amounts = [50, 100, 20, 250, 30, 500, 40, 150];
        for (var i = 0; i < amounts.Length; i++)
        {
            var angle = -i * 45 * Math.PI / 180;
            // Zero degrees is the top and negative angles go anticlockwise, as on the face: amount
            // 0 lands at (540, 630) and amount 2 at (270, 900), to the left. y is subtracted
            // because the canvas counts downwards.
            var x = 540 + (float)(Math.Sin(angle) * 270);
            var y = 900 - (float)(Math.Cos(angle) * 270);
            // Turned by the piece's own angle, so the top of the number points at the rim.
            s.Rotated(-i * 45, x, y, () => s.Text(amounts[i].ToString(), x, y + 20, 58, Plum));
        }
        // The rim and hub follow the face and labels on the same centre and cover the face's outer
        // edge and middle. The pointer comes last, so that its tip lies over the top piece.
        s.Centred("menu/wheel/rim", 540, 900);
        s.Centred("menu/wheel/hub", 540, 900);
        s.Centred("menu/wheel/pointer", 540, 430);
        s.WideButton("ui/button/primary", "SPIN", 260, 1500, 560);
        s.WideButton("ui/button/confirm", "SPIN AGAIN", 200, 1680, 680, null, "ui/badge/video");
    }

    private static void Loading(Screen s)
    {
        s.At("menu/loading/background", 0, 0);
        s.At("ui/progress/track", 160, 1560, 760, 72);
        // Shares the track's corner and height so that the left ends meet; 0.62 of 760 is about
        // 471 and has to agree with the label below.
        s.At("ui/progress/fill", 160, 1560, 760 * 0.62f, 72);
        s.Text("62 %", 540, 1700, 48, Plum);
    }
}
