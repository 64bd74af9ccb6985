using Vestara.Engine.Diagnostics;
using Vestara.Engine.UI;
using Vestara.Game.Persistence;

namespace Vestara.Game.Menu;

/// <summary>The profile: the avatar grid, the two name fields and the first-run profile screen.</summary>
public sealed partial class MainMenuController
{
    /// <summary>Wires the avatar grid, opens the profile screen on the first start on this device, fills both name fields.</summary>
    public void AvatrsInitialized()
    {
        for (int i = 0; i < avatarBtns.Length; i++)
        {
            int avatar = i;
            avatarBtns[i].Clicked.AddListener(() => OnClickAvatarBtns(avatar));
            if (i < avatarSprites.Length)
            {
                avatarBtns[i].Node[1].RequireComponent<Image>().Sprite = avatarSprites[i];
            }
        }

        if (Preferences.HasKey(SetAvatarKey))
        {
            OnClickAvatarBtns(SaveData.Instance!.avatarIndex);
        }
        else
        {
            Preferences.SetString(SetAvatarKey, "Set");
            avatarScreen.SetActive(true);
            HoldAppOpen(ads => ads.FirstRunProfileOpen = true);
            SaveData.Instance!.avatarIndex = 0;
            Zel_SaveLoad.SaveProgress();
        }

        _NameInputField1.Text = SaveData.Instance.playerName;
        _NameInputField2.Text = SaveData.Instance.playerName;
    }

    /// <summary>Marks avatar <paramref name="avatar"/> as chosen; saved by <see cref="OnClickSave"/> or the next save.</summary>
    public void OnClickAvatarBtns(int avatar)
    {
        if (avatar < 0 || avatar >= avatarBtns.Length)
        {
            Log.Warning($"no avatar {avatar}; the choice stays");
            return;
        }

        foreach (var button in avatarBtns)
        {
            button.Node[0].SetActive(false);
        }

        avatarBtns[avatar].Node[0].SetActive(true);
        SaveData.Instance!.avatarIndex = avatar;
        UpdateProfileAvatar();
    }

    /// <summary>The player's avatar in the header and on the versus screen; a new random one for the opponent.</summary>
    public void UpdateProfileAvatar()
    {
        if (SaveData.Instance is not { } record)
        {
            return;
        }

        if (avatarSprites.Length == 0)
        {
            Log.Warning("no avatar pictures; the profile pictures stay as they are");
            return;
        }

        if (record.avatarIndex >= 0 && record.avatarIndex < avatarSprites.Length)
        {
            settingProfileImage.Sprite = avatarSprites[record.avatarIndex];
            vsProfilImage.Sprite = avatarSprites[record.avatarIndex];
        }

        opponentAvatarImage.Sprite = avatarSprites[Random.Range(0, avatarSprites.Length)];
    }

    /// <summary>Hides the "selected" marker of one avatar button.</summary>
    public void InitializedAvatarsUI(int avatar) => avatarBtns[avatar].Node[0].SetActive(false);

    /// <summary>Takes the field's text as the player's name (see <see cref="PlayerName.Accept"/>); saved by <see cref="OnClickSave"/>.</summary>
    public void playerNameSet(InputField field) =>
        SaveData.Instance!.playerName = PlayerName.Accept(field.Text, SaveData.Instance.playerName);

    /// <summary>Closes the profile screen and saves; every label that shows the name takes the new one at once.</summary>
    public void OnClickSave()
    {
        string name = SaveData.Instance!.playerName;
        _NameInputField1.Text = name;
        _NameInputField2.Text = name;
        headerNameText.Text = name;
        // The versus screen is the next thing a newcomer sees: a stale "Player" there reads as a lost name.
        playerNameText.Text = name;
        avatarScreen.SetActive(false);
        HoldAppOpen(ads => ads.FirstRunProfileOpen = false);
        Zel_SaveLoad.SaveProgress();
    }
}
