/*
 * Gives the device preferences their keys: UserDB turns a member into its name and stores the
 * value under that text. Renaming a member therefore cuts the game off from values already saved,
 * while the numeric order plays no part in the lookup.
 */
namespace Carom.Game.Data;

/// <summary>The device-side settings; each is stored under its own name.</summary>
public enum Config
{
    Config_musicVol,
    Config_soundVol,
    Config_voiceVol,
    Config_musicEnable,
    Config_soundEnable,
    Config_pushOption_apFull,
    Config_pushOption_training,
    Config_pushOption_taxCrystal,
    Config_pushOption_taxGold,
    Config_pushOption_taxSummonStone,
    Config_pushOption_freeApRecovery,
    Config_pushOption_pvpShield,
    Config_characterControlType,
    Config_recordControlType,
    Config_displayPropertyType,
    Config_MultiPlay_Friend_Invite,
    Config_voiceEnable,
    Config_storyEnable,
    Config_isMivetActivated,
    Config_Badge_Alarm,
    Config_pushOption_bossRaid,
    Config_pushOption_ranking,
    Config_pushOption_gift,
    Config_pushOption_multiAdvent,
    Config_pushOption_dayPushEnable,
    Config_pushOption_nightPushEnable,
    Config_MAX,
}
