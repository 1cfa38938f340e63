/*
 * Opens an AI enemy's info from its id, grade and level, with isIllustBook false.
 */
namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    public static CharacterInfoUI? Show(GameDB.GameAICharacter enemy) =>
        Show(enemy.characterID, enemy.strengthGrade, enemy.level, false);
}
