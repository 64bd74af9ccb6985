/*
 * Builds the menu's overlay screens out of UiKit parts and returns the references that
 * MainMenuBinding needs to connect them. The screens follow one pattern: create the root, fill it,
 * switch it off, return a node record; they stay hidden until something activates them. Positions
 * are given as an anchor, a size and an offset, with y growing downwards, so offsets from a bottom
 * or right edge are negative to point inwards. Settings and profile share the name field and the
 * dialog button sizes, and the settings rows share one row builder.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Menu;

namespace Vestara.Game.Scenes.Menu;

/// <summary>The screens that open over the menu: the shuffle, the invite cards, settings, the profile and the notice.</summary>
public static partial class MainMenuLayout
{
    private const float ShuffleRibbonY = 250;
    /// <summary>
    /// Scales the whole stack, so the card is drawn 600 × 1.3 = 780 high. Centred 40 below the
    /// middle of the 1920 canvas, it covers 610 to 1390; ShuffleCaptionY depends on that upper
    /// edge.
    /// </summary>
    private const float ShuffleCardScale = 1.3f;
    private const float ShuffleCardWidth = 420;
    private const float ShuffleCardHeight = 600;
    private const float ShuffleCardY = 40;
    private const float ShuffleGlowSize = 1100;
    /// <summary>Between the ribbon (down to 420) and the card (from 610), clear of the menu buttons under the card.</summary>
    private const float ShuffleCaptionY = 455;
    private const float ShuffleCaptionWidth = 760;
    private const float ShuffleCaptionHeight = 120;

    private const float InviteWidth = 1010;
    private const float InviteHeight = 1140;
    private const float InviteCardWidth = 288;
    private const float InviteCardHeight = 384;
    /// <summary>
    /// A float, so that the centring sum in BuildInvite would keep its half for an even number of
    /// columns; the row sum casts it back to int.
    /// </summary>
    private const float InviteColumns = 3;
    private const float InviteStepX = 312;
    /// <summary>
    /// Leaves 408 - 384 = 24 between rows, the same gap as between columns. Two rows end at 140 +
    /// 408 + 384 = 932; a third would reach 1340, past the dialog's height of 1140.
    /// </summary>
    private const float InviteStepY = 408;
    private const float InviteGridY = 140;
    private const float InviteHintY = -50;
    private const float CloseSize = 110;
    /// <summary>
    /// How far the close button sticks out of the card's corner, both to the right and upwards.
    /// </summary>
    private const float CloseOut = 30;

    private const float SettingsWidth = 900;
    private const float SettingsHeight = 1180;
    private const float RowWidth = 760;
    private const float RowHeight = 130;
    /// <summary>
    /// The rows are placed by hand and must not overlap: name 150 to 280, music 340 to 550, sound
    /// 570 to 780, privacy 800 to 930. The Done button covers 960 to 1110, so a taller row means
    /// moving those under it or raising SettingsHeight.
    /// </summary>
    private const float NameRowY = 150;
    private const float MusicRowY = 340;
    private const float SoundRowY = 570;
    private const float PrivacyRowY = 800;
    private const float RowIconSize = 80;
    private const float RowIconX = 30;
    private const float RowLabelX = 136;
    private const float ToggleWidth = 200;
    private const float ToggleHeight = 110;
    /// <summary>
    /// Negative because it is measured from the row's right end, which is why ChoiceLabelWidth adds
    /// it to make the caption narrower.
    /// </summary>
    private const float ToggleX = -20;

    /// <summary>
    /// A sound row is two lines: the caption and the switch, then the volume track under them, from the caption's
    /// left edge nearly to the row's end, so it is long enough to set a volume with care. The track's grab band
    /// (<see cref="Slider.GrabSlack"/>) stays clear of the switch above it.
    /// </summary>
    private const float SoundRowHeight = 210;
    private const float SoundLineY = 62;
    /// <summary>
    /// The switch ends at 62 + 55 = 117 and the track covers 148 to 188. The knob at its largest is
    /// 58 × 1.3 = 75.4 high and covers about 130 to 206, so it fits between the switch and the
    /// row's end at 210.
    /// </summary>
    private const float SliderLineY = 168;
    private const float RowLabelWidth = 170;
    private const float SliderX = RowLabelX;
    /// <summary>
    /// Comes to 760 - 136 - 50 = 574, so the track ends 50 short of the row's right end.
    /// </summary>
    private const float SliderWidth = RowWidth - SliderX - 50;
    private const float SliderHeight = 40;

    // Without a volume track the caption may run up to the switch.
    private const float ChoiceLabelWidth = RowWidth - RowLabelX - ToggleWidth + ToggleX - 10;
    private const float SliderFillInset = 4;
    private const float SliderKnob = 58;

    /// <summary>The knob grows under the pointer and while dragged, so the player sees what they hold.</summary>
    private const float SliderKnobGrowth = 1.3f;
    /// <summary>
    /// The versus screen's play button uses this size as well, so a change here resizes it too.
    /// </summary>
    private const float DialogButtonWidth = 560;
    private const float DialogButtonHeight = 150;
    private const float DialogButtonY = -70;

    private const float ProfileWidth = 940;
    private const float ProfileHeight = 1190;
    private const float ProfileCaptionY = 140;
    private const float AvatarButtonSize = 190;
    /// <summary>
    /// Serves both directions. Four columns take 3 × 210 + 190 = 820 of the 940 width, and two rows
    /// end at 215 + 210 + 190 = 615, above the name caption at 680; a third row would run into it.
    /// </summary>
    private const float AvatarStep = 210;
    private const int AvatarColumns = 4;
    private const float AvatarGridY = 215;
    private const float AvatarInset = 14;
    private const float NameCaptionY = 680;
    private const float NameFieldY = 760;
    private const float NameFieldWidth = 700;
    private const float NameFieldHeight = 130;
    private const float NameSelectionAlpha = 0.25f;

    private const float NoticeWidth = 700;
    private const float NoticeHeight = 150;
    private const float NoticeY = 1250;

    /// <summary>
    /// Stacks one card per mode at the same spot over a shared card back, with the cards switched
    /// off. The menu gets them as cardObj through BindMatchEntry, so the caller decides which one
    /// shows.
    /// </summary>
    private static ShuffleNodes BuildShuffle(UiKit kit, Node canvas)
    {
        var panel = kit.Fill(canvas, nameof(MainMenuController.shufflePanel), Palette.Scrim, takesPointer: true).Node;
        panel.Stretch();
        var glow = kit.Picture(panel, "glow", MenuArt.Glow);
        glow.Color = Palette.Blush.WithAlpha(0.8f);
        glow.Node.Place(0.5f, 0.5f, ShuffleGlowSize, ShuffleGlowSize, 0, ShuffleCardY);
        kit.Ribbon(panel, "Competition", ShuffleRibbonY);

        var stack = panel.AddChild("cards");
        stack.Place(0.5f, 0.5f, ShuffleCardWidth, ShuffleCardHeight, 0, ShuffleCardY);
        stack.Scale = new Vector2(ShuffleCardScale);
        // Added before the cards so that it lies under them and is what remains visible while they
        // are off.
        kit.Picture(stack, "back", MenuArt.CardBack).Node.Stretch();
        var cards = new Node[ModeNames.Display.Count];
        for (int mode = 0; mode < cards.Length; mode++)
        {
            var card = kit.Picture(stack, $"cardObj[{mode}]", MenuArt.ThemeCard(mode)).Node;
            card.Stretch();
            // A short pop from 92 % to full size, brief enough to suit cards that are shown one
            // after another.
            card.AddComponent(new ScaleEffect { From = new Vector2(0.92f), To = Vector2.One, Duration = 0.12f, Ease = Ease.OutBack });
            card.SetActive(false);
            cards[mode] = card;
        }

        // On its own plate, so the dimmed model behind it does not show through the words.
        var plate = kit.Picture(panel, "captionPlate", UiSprites.Pill);
        plate.Color = Palette.Plum;
        plate.Node.Place(0.5f, 0, ShuffleCaptionWidth, ShuffleCaptionHeight, 0, ShuffleCaptionY);
        var caption = kit.Text(plate.Node, "caption", "Shuffling the theme cards…", Theme.BodySize, Palette.White, bold: true);
        caption.Node.Stretch(30, 8, 30, 14);
        panel.SetActive(false);
        return new ShuffleNodes(panel, cards);
    }

    /// <summary>
    /// Lays the invitation cards out in a centred grid. The buttons come back in mode order, and
    /// BindMatchEntry relies on that when it passes the index on as the chosen card.
    /// </summary>
    private static InviteNodes BuildInvite(UiKit kit, Node canvas)
    {
        var panel = kit.Dialog(canvas, "invitePanel", InviteWidth, InviteHeight, out var card);
        kit.Ribbon(card, "Pick an invitation");
        var cards = new Button[ModeNames.Display.Count];
        for (int mode = 0; mode < cards.Length; mode++)
        {
            // Counts columns from the middle one: with three columns the values are -1, 0 and 1.
            // Mode 4 gives 4 % 3 - 1 = 0 and row 1, so its card sits at x 0, y 140 + 408 = 548.
            float column = mode % InviteColumns - (InviteColumns - 1) / 2;
            int row = mode / (int)InviteColumns;
            var picture = kit.Picture(card, $"inviteCard[{mode}]", MenuArt.InviteCard(mode), takesPointer: true);
            picture.Node.Place(0.5f, 0, InviteCardWidth, InviteCardHeight, column * InviteStepX, InviteGridY + row * InviteStepY);
            cards[mode] = picture.Node.AddComponent(new Button { Look = UiKit.PressLook });
        }

        var hint = kit.Text(card, "hint", "Tap a card to accept the invitation", Theme.CaptionSize, Palette.PlumSoft);
        hint.Node.Place(0.5f, 1, 900, 60, 0, InviteHintY);
        var close = CloseButton(kit, card);
        // Ties the back action to the close button, so both ways out do the same. No confirm
        // button is given, because accepting needs a choice of card.
        panel.AddComponent(new BackAction(close));
        panel.SetActive(false);
        return new InviteNodes(panel, cards, close);
    }

    private static SettingsNodes BuildSettings(UiKit kit, Node canvas)
    {
        var panel = kit.Dialog(canvas, "settingsPanel", SettingsWidth, SettingsHeight, out var card);
        kit.Ribbon(card, "Settings");
        var name = NameField(kit, card, nameof(MainMenuController._NameInputField2), NameRowY);
        var (music, musicFace, musicVolume) = SwitchRow(kit, card, "music", UiSprites.IconMusicOn, "Music", MusicRowY);
        var (sound, soundFace, soundVolume) = SwitchRow(kit, card, "sound", UiSprites.IconSoundOn, "Sound", SoundRowY);
        var (privacy, privacyFace) = ChoiceRow(kit, card, "privacy", UiSprites.IconLock, "Personalised ads", PrivacyRowY);
        // Sits on the privacy button's own node and is still empty here; BindConsent supplies its
        // face, sprites and consent information.
        var consent = privacy.Node.AddComponent(new ConsentSwitch());
        var done = kit.TextButton(card, "settingsDoneBtn", "Done");
        done.Node.Place(0.5f, 1, DialogButtonWidth, DialogButtonHeight, 0, DialogButtonY);
        // Done serves as both back and confirm, so leaving by key also goes through the listeners
        // that save the name and close the panel.
        panel.AddComponent(new BackAction(done, confirm: done));
        panel.SetActive(false);
        return new SettingsNodes(panel, name, music, musicFace, musicVolume, sound, soundFace, soundVolume, privacy, privacyFace, consent, done);
    }

    /// <summary>
    /// Adds a volume track to a two-line toggle row. The key names the parts: "music" gives
    /// musicRow, musicBtn and musicVolume.
    /// </summary>
    private static (Button Button, Image Face, Slider Volume) SwitchRow(UiKit kit, Node card, string key, string icon, string caption, float y)
    {
        var (row, button, face) = ToggleRow(kit, card, key, icon, caption, y, RowLabelWidth, SoundRowHeight, SoundLineY);
        return (button, face, VolumeSlider(kit, row, key + "Volume"));
    }

    /// <summary>A row with a switch and room for a long caption (no volume).</summary>
    private static (Button Button, Image Face) ChoiceRow(UiKit kit, Node card, string key, string icon, string caption, float y)
    {
        // The caption gets 760 - 136 - 200 - 20 - 10 = 394 and ends at 530, just before the switch
        // at 540. RowHeight / 2 centres the single line in the row.
        var (_, button, face) = ToggleRow(kit, card, key, icon, caption, y, ChoiceLabelWidth, RowHeight, RowHeight / 2);
        return (button, face);
    }

    /// <summary>A row whose icon, caption and switch sit on one line <paramref name="lineY"/> below the row's top.</summary>
    private static (Node Row, Button Button, Image Face) ToggleRow(UiKit kit, Node card, string key, string icon, string caption, float y, float labelWidth, float height, float lineY)
    {
        var row = kit.Picture(card, key + "Row", MenuArt.Inset).Node;
        row.Place(0.5f, 0, RowWidth, height, 0, y);
        var glyph = kit.Picture(row, "icon", icon);
        glyph.Color = Palette.Rose;
        glyph.PreserveAspect = true;
        // Subtracting half the height centres a part on the line, since offsets count from the
        // row's top. The label and the switch do the same with 35 and 55.
        glyph.Node.Place(0, 0, RowIconSize, RowIconSize, RowIconX, lineY - (RowIconSize / 2));
        var label = kit.Text(row, "label", caption, Theme.HeadingSize, Palette.Plum, bold: true, HorizontalAlign.Left);
        label.Node.Place(0, 0, labelWidth, 70, RowLabelX, lineY - 35);
        // Starts with the "on" picture whatever the stored setting is. The image is returned
        // beside the button so that its owner can swap the sprite.
        var face = kit.Picture(row, key + "Btn", UiSprites.ToggleOn, takesPointer: true);
        face.Node.Place(1, 0, ToggleWidth, ToggleHeight, ToggleX, lineY - (ToggleHeight / 2));
        return (row, face.Node.AddComponent(new Button { Look = UiKit.PressLook }), face);
    }

    /// <summary>The track on the row's second line; the rose fill and the knob, centred on the value, show the volume.</summary>
    private static Slider VolumeSlider(UiKit kit, Node row, string name)
    {
        var track = kit.Picture(row, name, UiSprites.BarTrack).Node;
        track.Place(0, 0, SliderWidth, SliderHeight, SliderX, SliderLineY - (SliderHeight / 2));
        var fill = kit.Picture(track, "fill", UiSprites.BarFill);
        // Keeps the fill 4 inside the track on each side, leaving the track visible as a rim.
        fill.Node.Stretch(SliderFillInset, SliderFillInset, SliderFillInset, SliderFillInset);
        var knob = kit.Picture(track, "knob", UiSprites.ButtonRound).Node;
        knob.Place(0.5f, 0.5f, SliderKnob, SliderKnob);
        return track.AddComponent(new Slider { Fill = fill, Handle = knob, HandleGrowth = SliderKnobGrowth });
    }

    private static ProfileNodes BuildProfile(UiKit kit, Node canvas)
    {
        var screen = kit.Dialog(canvas, nameof(MainMenuController.avatarScreen), ProfileWidth, ProfileHeight, out var card);
        kit.Ribbon(card, "Your profile");
        var pick = kit.Text(card, "avatarCaption", "Choose your avatar", Theme.BodySize, Palette.PlumSoft, bold: true);
        pick.Node.Place(0.5f, 0, 800, 60, 0, ProfileCaptionY);

        // Position i is the avatar's number here and in the sprites BindProfile prepares, so the
        // order must not change in one place alone.
        var avatars = new Button[MenuArt.AvatarCount];
        for (int i = 0; i < avatars.Length; i++)
        {
            // The 2f matters because AvatarColumns is an int: whole-number division would give 1
            // in place of 1.5 and push the grid to the right. Avatar 5 gets column 1 - 1.5 = -0.5
            // and row 1, so x is -105 and y 425.
            float column = i % AvatarColumns - (AvatarColumns - 1) / 2f;
            int row = i / AvatarColumns;
            var node = kit.Picture(card, $"avatarBtn[{i}]", UiSprites.TileUnselected, takesPointer: true).Node;
            node.Place(0.5f, 0, AvatarButtonSize, AvatarButtonSize, column * AvatarStep, AvatarGridY + row * AvatarStep);
            // Lies between the tile and the face, so marking an avatar does not cover its picture.
            // ProfileNodes carries no reference to it; code that shows it has to reach it through
            // the button's node.
            var marker = kit.Picture(node, "selected", UiSprites.TileSelected).Node;
            marker.Stretch();
            marker.SetActive(false);
            var face = kit.Picture(node, "avatar", MenuArt.Avatar(i));
            face.PreserveAspect = true;
            face.Node.Stretch(AvatarInset, AvatarInset, AvatarInset, AvatarInset);
            avatars[i] = node.AddComponent(new Button { Look = UiKit.PressLook });
        }

        var nameCaption = kit.Text(card, "nameCaption", "Your name", Theme.BodySize, Palette.PlumSoft, bold: true);
        nameCaption.Node.Place(0.5f, 0, 800, 60, 0, NameCaptionY);
        var name = NameField(kit, card, nameof(MainMenuController._NameInputField1), NameFieldY);
        var save = kit.TextButton(card, "saveBtn", "Save");
        save.Node.Place(0.5f, 1, DialogButtonWidth, DialogButtonHeight, 0, DialogButtonY);
        // Saving is the profile's only way out, so Escape saves as well.
        screen.AddComponent(new BackAction(save, confirm: save));
        screen.SetActive(false);
        return new ProfileNodes(screen, avatars, name, save);
    }

    /// <summary>A sunken one-line field with a pencil at its right end; its text and placeholder labels are its own parts.</summary>
    private static InputField NameField(UiKit kit, Node card, string name, float y)
    {
        var node = kit.Picture(card, name, MenuArt.Inset, takesPointer: true).Node;
        node.Place(0.5f, 0, NameFieldWidth, NameFieldHeight, 0, y);
        var text = kit.Text(node, "text", "", Theme.HeadingSize, Palette.Plum, bold: true);
        // A long name is made smaller to fit the line, where the versus nameplates cut it off
        // instead.
        text.Overflow = TextOverflow.Shrink;
        // The right inset of 100 keeps the text off the pencil, which takes up 26 to 90 from that
        // end. The placeholder uses the same insets so that it sits where the typed text will.
        text.Node.Stretch(40, 10, 100, 10);
        var placeholder = kit.Text(node, "placeholder", "Type your name", Theme.BodySize, Palette.PlumSoft);
        placeholder.Node.Stretch(40, 10, 100, 10);
        var pencil = kit.Picture(node, "edit", MenuArt.IconEdit);
        pencil.Color = Palette.Rose;
        pencil.PreserveAspect = true;
        pencil.Node.Place(1, 0.5f, 64, 64, -26, 0);
        return node.AddComponent(new InputField
        {
            CharacterLimit = PlayerName.MaxLength,
            TextLabel = text,
            Placeholder = placeholder,
            CaretColor = Palette.Rose,

            // A newcomer's field holds the starting name: the first keystroke replaces it rather than adding to it.
            SelectAllOnFocus = true,
            SelectionColor = Palette.Rose with { A = NameSelectionAlpha },
        });
    }

    /// <summary>
    /// Builds the bubble with an empty message. The component does not get its label here: BindDock
    /// makes that link, so the notice has no text target before binding.
    /// </summary>
    private static NoticeNodes BuildNotice(UiKit kit, Node canvas)
    {
        var bubble = kit.Picture(canvas, "notice", MenuArt.Toast).Node;
        bubble.Place(0.5f, 0, NoticeWidth, NoticeHeight, 0, NoticeY);
        bubble.AddComponent(new ScaleEffect { From = new Vector2(0.6f), To = Vector2.One, Duration = 0.25f, Ease = Ease.OutBack });
        var message = kit.Text(bubble, "message", "", Theme.BodySize, Palette.White, bold: true);
        message.Node.Stretch(30, 10, 30, 20);
        var notice = bubble.AddComponent(new MenuNotice());
        bubble.SetActive(false);
        return new NoticeNodes(notice, message);
    }

    private static Button CloseButton(UiKit kit, Node card)
    {
        var close = kit.IconButton(card, "closeBtn", UiSprites.IconClose, CloseSize);
        // Anchored to the top right corner; a positive x and a negative y move it outwards over
        // the card's edge.
        close.Node.Place(1, 0, CloseSize, CloseSize, CloseOut, -CloseOut);
        return close;
    }
}
