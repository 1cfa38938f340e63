/*
 * Fills the game page of the settings window and stores what the player changes on it.
 * FillGamePage copies the values of User and the stored frame rate into the controls, and the
 * handlers write each change back at once. Some of them also go through Changed or set needsave.
 * The frame rate is kept in the player preferences instead of User. Language and time zone are
 * only started here: the first in its own popup, the second by a request whose answer updates the
 * page.
 */
namespace Carom.Game.Core;

public sealed partial class Setting
{
    public const string FrameRateKey = "FRAME_RATE";
    private const int LowFrameRate = 30;
    private const int MiddleFrameRate = 50;
    private const int HighFrameRate = 60;

    private CheckBox checkMusicEnable = null!;
    private CheckBox checkSoundEnable = null!;
    private CheckBox checkstoryEnable = null!;
    private UISliderSoundVol soundVolume = null!;
    private UISliderMusicVol musicVolume = null!;
    private CheckBox checkMultiInvite = null!;
    private CheckBox checkBadgeAlarm = null!;
    private CheckBox controlTypeA = null!;
    private CheckBox controlTypeB = null!;
    private CheckBox propertySwitch = null!;
    private CheckBox propertyDual = null!;
    private CheckBox propertySingle = null!;
    private CheckBox frameRate30 = null!;
    private CheckBox frameRate45 = null!;
    private CheckBox frameRate60 = null!;
    private SceneObject languageObj = null!;
    private Label languageLabel = null!;
    private ImageButton languageChangeBtn = null!;
    private Label TimeZoneLabel = null!;

    /// <summary>An offset in minutes, as "UTC +9" or "UTC -3:30".</summary>
    public static string DescribeTimeZone(int offset)
    {
        // The sign is written apart, so the division works on the absolute value: -210 gives 3 and
        // 30, and thus "UTC -3:30". Dividing -210 itself would put a second minus before the
        // minutes, and -30 would give hours of 0 without a sign.
        var (hours, minutes) = Math.DivRem(Math.Abs(offset), 60);
        return $"UTC {(offset < 0 ? '-' : '+')}{hours}" + (minutes == 0 ? "" : $":{minutes}");
    }

    private void FillGamePage()
    {
        soundVolume.sliderValue = User.soundVol;
        musicVolume.sliderValue = User.musicVol;
        checkMusicEnable.SetSilently(User.musicEnable);
        checkSoundEnable.SetSilently(User.soundEnable);
        checkstoryEnable.SetSilently(User.storyEnable);
        checkMultiInvite.SetSilently(User.multiPlayInvite);
        checkBadgeAlarm.SetSilently(User.badgeAlarm);
        // The boxes of a group are each compared with the one stored value, so at most one is
        // ticked. A value that matches none leaves the group empty.
        controlTypeA.SetSilently(User.characterControlType == CharacterContolType.Classic_Control);
        controlTypeB.SetSilently(User.characterControlType == CharacterContolType.Type1_Control);
        propertySwitch.SetSilently(User.displayPropertyType == PropertyType.Switch);
        propertyDual.SetSilently(User.displayPropertyType == PropertyType.Dual);
        propertySingle.SetSilently(User.displayPropertyType == PropertyType.Single);

        // Without a stored rate this is 50, which ticks frameRate45: that box stands for 50
        // despite its name.
        var frameRate = PlayerPrefsWrapper.GetInt(FrameRateKey, MiddleFrameRate);
        frameRate30.SetSilently(frameRate == LowFrameRate);
        frameRate45.SetSilently(frameRate == MiddleFrameRate);
        frameRate60.SetSilently(frameRate == HighFrameRate);
        // A stored rate outside the three, such as 45, ticks no box and leaves the running target
        // as it is.
        if (frameRate is LowFrameRate or MiddleFrameRate or HighFrameRate)
            App.TargetFrameRate = frameRate;

        languageObj.SetActive(!CommonTools.IsFixedLanguage);
        languageLabel.Text = ChangeLanguagePopupUI.NameOf(CommonTools.Language);
        // In the battle test scene the current language stays visible, but the button to change it
        // is disabled.
        languageChangeBtn.IsEnabled = !CommonTools.IsBattleTestScene();
        TimeZoneLabel.Text = DescribeTimeZone(User.Timezone);
    }

    private void OnMusicToggle(bool on)
    {
        // The assignment runs before the player is told to check, so BGMPlayer already finds the
        // new value.
        Changed(User.musicEnable = on);
        BGMPlayer.instance.CheckMusicEnable();
    }

    private void OnMusicSliderChange(float volume)
    {
        // The volume is stored by a method call here, so needsave is set directly, and BGMPlayer
        // checks only after the volume is in place.
        needsave = true;
        User.SetSlideMusicVol(volume);
        BGMPlayer.instance.CheckMusicEnable();
    }

    private void OnSoundToggle(bool on) => Changed(User.soundEnable = on);

    private void OnSoundSliderChange(float volume) => Changed(User.soundVol = volume);

    private void OnPlayStoryToggle(bool on) => Changed(User.storyEnable = on);

    private void OnMultiFriendInvite(bool on) => User.multiPlayInvite = on;

    private void OnBadgeAlarm(bool on) => User.badgeAlarm = on;

    private void OnControlTypeA(bool on) =>
        Choose(on, ref User.characterControlType, CharacterContolType.Classic_Control);

    private void OnControlTypeB(bool on) =>
        Choose(on, ref User.characterControlType, CharacterContolType.Type1_Control);

    private void OnPropertySwitch(bool on) => Choose(on, ref User.displayPropertyType, PropertyType.Switch);

    private void OnPropertyDual(bool on) => Choose(on, ref User.displayPropertyType, PropertyType.Dual);

    private void OnPropertySingle(bool on) => Choose(on, ref User.displayPropertyType, PropertyType.Single);

    private void OnFrameRate30(bool on) => OnCheckFrameRate(on, LowFrameRate);

    private void OnFrameRate45(bool on) => OnCheckFrameRate(on, MiddleFrameRate);

    private void OnFrameRate60(bool on) => OnCheckFrameRate(on, HighFrameRate);

    /// <summary>
    /// Ignores the box that loses its tick. In a change from type A to type B both handlers may
    /// run; only B's writes, so their order does not matter.
    /// </summary>
    private static void Choose<T>(bool chosen, ref T setting, T value)
    {
        if (chosen)
            setting = value;
    }

    private static void OnCheckFrameRate(bool chosen, int rate)
    {
        // The box being unticked reports too, and must not store its old rate over the new one.
        if (!chosen)
            return;
        // Stored as well as applied, so that FillGamePage finds the same rate when the window next
        // opens.
        PlayerPrefsWrapper.SetInt(FrameRateKey, rate);
        App.VSyncCount = 0;
        App.TargetFrameRate = rate;
    }

    private void OnChangeLanguage() => ChangeLanguagePopupUI.Show(Transform);

    /// <summary>Moves the account to the device's time zone, at most once a day.</summary>
    private void OnChangeTimeZone()
    {
        // Read once, so the zone compared here is also the one sent after the question. An equal
        // zone is refused first, then a change less than a day after the last one. A remainder
        // under one second counts as over.
        var deviceZone = CommonTools.GetTimeZone();
        if (User.Timezone == deviceZone)
            CommonTools.MessageBox(Localization.Localize("WARN_SAME_TIMEZONE"));
        else if (CommonTools.GetRemainTime(User.LastUpdateTimeZone.AddDays(1)).TotalSeconds >= 1)
            CommonTools.MessageBox(Localization.Localize("CANT_CHANGE_TIMEZONE"));
        else
            Ask(
                "CHANGE_TIMEZONE_DESC",
                () => StartRoutine(NetworkManager.instance.RequestChangeUserTimezone(deviceZone, OnTimeZoneChanged)),
                Transform
            );
    }

    private void OnTimeZoneChanged(JsonObject result, string? error)
    {
        // After an error the old zone, its date and the label all stay as they were.
        if (!string.IsNullOrEmpty(error))
            return;
        // Takes the zone from the answer, not the one requested, so the page shows what the server
        // returned.
        User.Timezone = result.Int("TIMEZONE");
        // An empty date becomes the start of 2000. One day after that is long past, so the daily
        // limit does not block the next change.
        User.LastUpdateTimeZone =
            result.Text("UPDATE_TIMEZONE").Length > 0 ? result.Date("UPDATE_TIMEZONE") : new(2000, 1, 1);
        TimeZoneLabel.Text = DescribeTimeZone(User.Timezone);
    }
}
