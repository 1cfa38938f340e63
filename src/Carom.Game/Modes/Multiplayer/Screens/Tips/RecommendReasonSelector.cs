/*
 * Shows one reason as a skill cell, one or two icons, or a race name, depending on a category
 * number. Layout creates all the widgets hidden, and SetReason turns on those the category needs
 * before filling them. RecommendHero holds two of these and passes both the same character.
 */
namespace Carom.Game.Modes;

/// <summary>One reason why a recommended hero fits a dungeon: a skill, its element, its element and class, or its race.</summary>
public sealed class RecommendReasonSelector : Behaviour
{
    /// <summary>
    /// Both ordinary and ultimate skills are shown at this level, whatever the player's own.
    /// </summary>
    private const int ShownSkillLevel = 5;

    public Sprite propertyIcon = null!;
    public Sprite classIcon = null!;
    public SkillInfoItem skillInfo = null!;
    public Label characterRace = null!;

    public static Node Layout(string name, out RecommendReasonSelector selector)
    {
        var view = selector = new RecommendReasonSelector();
        return Group(
                name,
                WeaponInfo.SkillCell("SkillInfo", out view.skillInfo).Hidden(),
                Row(
                    Icon("PropertyIcon", out view.propertyIcon, "boss_info_fire", 40).Hidden(),
                    Icon("ClassIcon", out view.classIcon, "", 40).Hidden()
                ),
                Caption("CharacterRace", out view.characterRace).Width(110).Hidden()
            )
            .Size(120, 64)
            .With(view);
    }

    public void SetReason(int category, int value, GameDB.CharacterInfo? character)
    {
        // Leaves before any widget is switched, so a fresh selector stays empty.
        if (character is null)
            return;
        // Each flag is set on every call, so a reused selector drops its former reason. Category 3
        // shows both icons, and one outside 0 to 4, such as -1, shows nothing.
        skillInfo.Owner.SetActive(category is 0 or 1);
        propertyIcon.Owner.SetActive(category is 2 or 3);
        classIcon.Owner.SetActive(category == 3);
        characterRace.Owner.SetActive(category == 4);
        switch (category)
        {
            // Only categories 0 and 1 use value, as a skill id; the others read the character
            // itself.
            case 0:
                skillInfo.SetSkillInfo(GameDB.instance.GetSkillInfo(value), ShownSkillLevel, false);
                break;
            case 1:
                skillInfo.SetSkillInfo(GameDB.instance.GetUltimateSkillInfo(value, ShownSkillLevel), 1);
                break;
            case 2:
                propertyIcon.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon((int)character.property);
                break;
            case 3:
                propertyIcon.SpriteName = character.GetPropertyIcon(bigIcon: true);
                classIcon.SpriteName = character.GetClassIcon(bigIcon: true);
                break;
            case 4:
                // The upper case is culture-invariant because the result is a lookup key: a
                // Turkish locale would turn i into a dotted capital and miss it.
                characterRace.Text = Localization.Localize($"RACE_{character.race.ToString().ToUpperInvariant()}");
                break;
        }
    }
}
