/*
 * Checks that the skill book's hero list keeps one hero per character_original_id.
 */
namespace Carom.Game.Tests.Units;

public sealed class SkillOwnerTests
{
    private static GameDB.CharacterInfo Hero(int id, int line, int grade) =>
        new()
        {
            characterID = id,
            character_original_id = line,
            grade = grade,
        };

    [Fact]
    public void EachLineIsListedOnceInItsHighestFormAndTheFirstOfEqualGrades()
    {
        List<GameDB.CharacterInfo> met =
        [
            Hero(1013, 101, 3),
            Hero(2020, 202, 2),
            Hero(1015, 101, 5),
            Hero(2120, 202, 2),
            Hero(1014, 101, 4),
        ];

        Assert.Equal([1015, 2020], SkillBookHeroListPopup.leaveOutSameChars(met).Select(hero => hero.characterID));
    }
}
