/*
 * Answers yes-or-no questions about heroes, the scene and tutorial progress, and looks up a rune's
 * shard yield. The hero checks read only the flags passed in; the popup and shard checks combine
 * the player's data in UserDB with balance settings from GameDB, so both must be ready before
 * these are called.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    public static bool isRareHero(CharacterExtData ext_data) => ext_data.HasFlag(CharacterExtData.Hero_G2);

    public static bool isEpicHero(CharacterExtData ext_data) => ext_data.HasFlag(CharacterExtData.Hero_G3);

    public static bool isLegendHero(CharacterExtData ext_data) => ext_data.HasFlag(CharacterExtData.Hero_G4);

    /// <summary>
    /// The flag excludes a hero, so data without it answers true.
    /// </summary>
    public static bool isCangetLabyrinthHero(CharacterExtData ext_data) =>
        !ext_data.HasFlag(CharacterExtData.LegendRandomCharacter);

    public static bool isEnchantingStone(int weaponId) => false;

    public static bool IsBattleTestScene() => SceneMgr.CurrentLevelName == SceneNames.BattleTestScene;

    /// <summary>True once the player is far enough in for the lobby to show its entry popups.</summary>
    public static bool IsClearTutorialFirstPopupTiming()
    {
        var step = GameDB.instance.GetBalanceSettingValue("tutorial_first_popup_timing", 0, true);
        var baseId = GameDB.instance.GetBalanceSettingValue("base_first_popup_timing", 0, true);
        // Both conditions must hold: a completion record for the configured base, and a tutorial
        // step that has reached the configured one.
        return UserDB.instance.GetPvECompletionInfo(baseId) != null && UserDB.instance.current_tutorial >= step;
    }

    /// <summary>The shards gained by breaking one of the player's runes.</summary>
    public static int GetShardValue(long runeSerial)
    {
        // A rune that is not found gives null here and falls to the last case, as does a rarity
        // outside 1 to 4; the answer is then 0 and no setting is read.
        var key = (int?)UserDB.instance.userRuneDB.GetUserRuneBySrl(runeSerial)?.rarity switch
        {
            1 => "normal_rune_shard_gaining",
            2 => "rare_rune_shard_gaining",
            3 => "epic_rune_shard_gaining",
            4 => "legendary_rune_shard_gaining",
            _ => null,
        };
        return key is null ? 0 : GameDB.instance.GetBalanceSettingValue(key, 0, true);
    }
}
