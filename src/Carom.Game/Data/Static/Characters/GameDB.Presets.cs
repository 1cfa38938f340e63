/*
 * Loads the preset characters that stages spawn and finds them by serial. Each preset copies its
 * character's passive skills from this store while it is built, so LoadCharacterDB must have run
 * before LoadAICharacterDB; otherwise those three skills are 0.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<long, GameAICharacter> _aiCharacters = [];

    /// <summary>The preset of a serial. Spawn lists mark an empty position with a serial of 0 or below.</summary>
    public GameAICharacter? GetAICharacter(long aiCharacterSerial)
    {
        // An empty position is normal, so it returns null without the error that an unknown serial
        // logs.
        if (aiCharacterSerial <= 0)
            return null;
        if (!_aiCharacters.TryGetValue(aiCharacterSerial, out var preset))
            CommonTools.LogError(
                $"GameDB.GetAICharacter - 요청하신 AI 캐릭터 시리얼 {aiCharacterSerial}이(가) 리스트에 없습니다."
            );
        return preset;
    }

    public IEnumerator LoadAICharacterDB()
    {
        var table = Rows("CharacterPreset.txt", NoAsset("AI 캐릭터"));
        foreach (var row in table)
        {
            var preset = new GameAICharacter(row, this);
            row.Store(_aiCharacters, "ai_character_srl", preset.aiCharacterId, preset);
        }
        CommonTools.Log("CharacterPreset Load Complete: " + _aiCharacters.Count);
        // Logs the column count, then the number of cells: 200 presets of 30 columns give 6000.
        CommonTools.Log($"  {table.ColNum}, {_aiCharacters.Count * table.ColNum}");
        yield break;
    }
}
