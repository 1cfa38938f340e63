/*
 * Keeps the player's settings, which come from two places. LoadGameConfig reads the device
 * preferences, using each Config member's name as the key, and SetOnlinePush unpacks the switches
 * that the server holds as bits, which GetOnlinePushValue packs again. Music volume has a scaled
 * path through its property and unscaled ones through SetSlideMusicVol and the loader, so a caller
 * must know which kind of value it holds.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    private const int KoreanUtcOffset = 540;

    public readonly PushOption pushOption = new();

    /// <summary>Ceiling and scale of the music volume.</summary>
    public float musicVolCorrection = 0.75f;

    public CharacterContolType characterControlType = CharacterContolType.Type1_Control;
    public RecordContolType recordControlType;
    public PropertyType displayPropertyType = PropertyType.Single;

    private float _musicVol = 1f;

    /// <summary>
    /// These values are the number exchanged as the push state, so changing one changes what a
    /// saved state means.
    /// </summary>
    [Flags]
    private enum OnlinePush
    {
        Enabled = 1,
        FailedDefense = 2,
        SuccessfulDefense = 4,
        FriendGift = 8,
    }

    /// <summary>The volume in use; setting it applies the correction.</summary>
    public float musicVol
    {
        get => _musicVol;
        // With the correction at 0.75, setting 1 reads back as 0.75. Assigning a value that was
        // read from here would scale it a second time.
        set => _musicVol = musicVolCorrection * value;
    }

    public float soundVol { get; set; }
    public bool musicEnable { get; set; }
    public bool soundEnable { get; set; }
    public bool storyEnable { get; set; }
    public bool pushEnable { get; set; }
    public bool multiPlayInvite { get; set; }
    public bool badgeAlarm { get; set; }

    /// <summary>
    /// Takes a value that is already in the scale of the volume in use, and neither corrects nor
    /// caps it.
    /// </summary>
    public void SetSlideMusicVol(float fValue) => _musicVol = fValue;

    /// <summary>Reads every device-side setting from the preferences.</summary>
    public bool LoadGameConfig()
    {
        // Writes the field and not the property, because the stored volume is not to be scaled
        // again. A stored 1 is capped to 0.75, and a missing one starts at the cap.
        _musicVol = Math.Min(
            PlayerPrefsWrapper.GetFloat(nameof(Config.Config_musicVol), musicVolCorrection),
            musicVolCorrection
        );
        soundVol = PlayerPrefsWrapper.GetFloat(nameof(Config.Config_soundVol), 1f);
        musicEnable = Stored(Config.Config_musicEnable, 1) == 1;
        soundEnable = Stored(Config.Config_soundEnable, 1) == 1;
        storyEnable = Stored(Config.Config_storyEnable, 0) == 1;
        LoadPushOptions();
        // The choice is stored as the member's number, here and for the two enumerations below, so
        // reordering their members would change what saved choices mean.
        characterControlType = (CharacterContolType)Stored(
            Config.Config_characterControlType,
            (int)CharacterContolType.Type1_Control
        );
        recordControlType = (RecordContolType)Stored(Config.Config_recordControlType, (int)RecordContolType.None);
        displayPropertyType = (PropertyType)Stored(Config.Config_displayPropertyType, (int)PropertyType.Single);
        multiPlayInvite = Stored(Config.Config_MultiPlay_Friend_Invite, 1) == 1;
        badgeAlarm = Stored(Config.Config_Badge_Alarm, 1) == 1;
        return true;
    }

    /// <summary>The settings that a new or changed account starts with. Nothing is stored here.</summary>
    public void ResetSetting()
    {
        musicVol = musicVolCorrection;
        soundVol = 1f;
        musicEnable = soundEnable = pushOption.training = true;
        // Settings that this method does not name, such as ranking, gift and storyEnable, keep
        // their present values.
        pushOption.ap = pushOption.freeApRecovery = pushOption.pvpShield = pushOption.bossRaid = false;
        pushOption.taxCrystal = pushOption.taxGold = pushOption.taxSummonStone = false;
        characterControlType = CharacterContolType.Type1_Control;
        recordControlType = RecordContolType.None;
    }

    public void SetOnlinePush(int pushState)
    {
        // For example, 11 is 1 + 2 + 8: pushes on, failed defenses and friend gifts on, successful
        // defenses off.
        var bits = (OnlinePush)pushState;
        pushEnable = bits.HasFlag(OnlinePush.Enabled);
        pushOption.pvpFailDefense = bits.HasFlag(OnlinePush.FailedDefense);
        pushOption.pvpSuccessDefense = bits.HasFlag(OnlinePush.SuccessfulDefense);
        pushOption.friendGift = bits.HasFlag(OnlinePush.FriendGift);
    }

    /// <summary>
    /// The inverse of SetOnlinePush for the four known bits. Any other bit that the server sent was
    /// not kept, so it is missing from the result.
    /// </summary>
    public int GetOnlinePushValue() =>
        (int)(
            (pushEnable ? OnlinePush.Enabled : 0)
            | (pushOption.pvpFailDefense ? OnlinePush.FailedDefense : 0)
            | (pushOption.pvpSuccessDefense ? OnlinePush.SuccessfulDefense : 0)
            | (pushOption.friendGift ? OnlinePush.FriendGift : 0)
        );

    /// <summary>
    /// The fallback counts only while nothing is stored under the name, so changing it leaves
    /// players with a saved choice unaffected.
    /// </summary>
    private static int Stored(Config key, int fallback) => PlayerPrefsWrapper.GetInt(key.ToString(), fallback);

    private void LoadPushOptions()
    {
        pushOption.ap = Stored(Config.Config_pushOption_apFull, 1) != 0;
        pushOption.training = Stored(Config.Config_pushOption_training, 1) == 1;
        pushOption.taxCrystal = Stored(Config.Config_pushOption_taxCrystal, 0) != 0;
        pushOption.taxGold = Stored(Config.Config_pushOption_taxGold, 0) != 0;
        pushOption.taxSummonStone = Stored(Config.Config_pushOption_taxSummonStone, 0) != 0;
        pushOption.freeApRecovery = Stored(Config.Config_pushOption_freeApRecovery, 0) != 0;
        pushOption.pvpShield = Stored(Config.Config_pushOption_pvpShield, 0) != 0;
        pushOption.bossRaid = Stored(Config.Config_pushOption_bossRaid, 0) != 0;
        pushOption.ranking = Stored(Config.Config_pushOption_ranking, 1) != 0;
        pushOption.gift = Stored(Config.Config_pushOption_gift, 1) != 0;
        pushOption.multiAdvent = Stored(Config.Config_pushOption_multiAdvent, 1) != 0;
        pushOption.dayPushEnable = Stored(Config.Config_pushOption_dayPushEnable, 1) != 0;
        // Until the player chooses, night pushes are off on a device at UTC+9 and on elsewhere.
        // The device's offset decides, not the account's Timezone.
        pushOption.nightPushEnable =
            Stored(Config.Config_pushOption_nightPushEnable, CommonTools.GetTimeZone() == KoreanUtcOffset ? 0 : 1) != 0;
    }
}
