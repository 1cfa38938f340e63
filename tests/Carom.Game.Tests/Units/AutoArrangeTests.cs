/*
 * Tests how AutoArrangePopup.BuildTeam fills a team from owned characters, given an element, a
 * list of classes for the places and a test of which places are open. The helpers pick real
 * records from the loaded game data by class and element, and Unit turns them into owned
 * characters with serials of their own. The expected teams therefore rest on rules and not on
 * fixed character ids.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Units;

public sealed class AutoArrangeTests
{
    private static readonly List<CharacterClass> Blades = AutoArrangePopup.GetMetaInfo(
        AutoArrangePopup.eMetaType.PhysicalAttack
    );

    /// <summary>
    /// Raised before each use, so units get serials 1, 2, 3 and so on, and no two in a test share
    /// one.
    /// </summary>
    private long serial;

    public AutoArrangeTests() => StaticData.Load();

    [Fact]
    public void PlacesFollowTheStyleFallBackAlongItAndTakeOtherElementsLast()
    {
        // The knights come from different lines, so both may stand in one team; two units of the
        // same character could not.
        var (first, second) = TwoLines(CharacterClass.Knight, CharacterProperty.Property_Fire);
        var knights = new[] { Unit(first, strength: 9), Unit(second, strength: 0) }.ToList();
        // Sorted by the popup's own comparison, so the test need not decide for itself which
        // knight is the better one.
        knights.Sort(AutoArrangePopup.Comparison);
        var archer = Unit(Record(CharacterClass.Archer, CharacterProperty.Property_Fire));
        var healer = Unit(Record(CharacterClass.Healer, CharacterProperty.Property_Fire));
        var guard = Unit(Record(CharacterClass.Heavyarmor, CharacterProperty.Property_Water));

        // The units are given out of order, the guard first and the lesser knight before the
        // better, so a team that merely kept the given order would fail.
        var team = AutoArrangePopup.BuildTeam(
            [guard, healer, knights[1], archer, knights[0]],
            CharacterProperty.Property_Fire,
            Blades,
            _ => true
        );

        // Place 3 finds no fire guard and falls back to a knight; the water guard waits for the second pool.
        Assert.Equal([knights[0], archer, healer, knights[1], guard], team);
    }

    [Fact]
    public void AClosedPlaceEndsTheTeamAndACharacterComesOnce()
    {
        var knight = Record(CharacterClass.Knight, CharacterProperty.Property_Fire);
        var archer = Unit(Record(CharacterClass.Archer, CharacterProperty.Property_Fire));
        // Both kinds of duplicate are here: two units of one knight record, and the same archer
        // unit listed twice.
        List<UserDB.UserOwnedCharacter> owned = [Unit(knight, strength: 9), Unit(knight), archer, archer];

        // Places count from 0, so closing place 2 leaves places 0 and 1: the stronger knight and
        // one archer. Closing place 0 below leaves nobody, even though later places are open.
        var team = AutoArrangePopup.BuildTeam(owned, CharacterProperty.Property_None, Blades, slot => slot != 2);

        Assert.Equal([owned[0], archer], team);
        Assert.Empty(AutoArrangePopup.BuildTeam(owned, CharacterProperty.Property_None, Blades, slot => slot != 0));
        Assert.Empty(
            AutoArrangePopup.BuildTeam(
                owned,
                CharacterProperty.Property_None,
                AutoArrangePopup.GetMetaInfo(AutoArrangePopup.eMetaType.MagicAttack),
                _ => true
            )
        );
    }

    private static GameDB.CharacterInfo Record(CharacterClass kind, CharacterProperty element) =>
        Records(kind, element).First();

    private static (GameDB.CharacterInfo, GameDB.CharacterInfo) TwoLines(CharacterClass kind, CharacterProperty element)
    {
        // Records arrive sorted by id, so the choice is stable. The data must hold two lines of
        // this class and element, or the second index throws.
        var lines = Records(kind, element).DistinctBy(info => info.character_original_id).Take(2).ToArray();
        return (lines[0], lines[1]);
    }

    /// <summary>
    /// Material characters are left out, and sorting by id makes First and Take independent of the
    /// dictionary's order.
    /// </summary>
    private static IEnumerable<GameDB.CharacterInfo> Records(CharacterClass kind, CharacterProperty element) =>
        GameDB
            .instance.GetAllCharacterInfo()
            .Values.Where(info => info.classType == kind && info.property == element && !info.IsMaterialSeries())
            .OrderBy(info => info.characterID);

    private UserDB.UserOwnedCharacter Unit(GameDB.CharacterInfo info, int strength = 0) =>
        new(++serial, info.characterID, strength, exp: 0);
}
