/*
 * Fills a cell's widgets from the character's table entry and the level and strength passed in,
 * and needs the widgets wired by Layout first.
 */
namespace Carom.Game.Units;

/// <summary>A unit in a few labels: portrait, grade, level, name, class and element, leader mark and strength.</summary>
public sealed partial class CharacterSlotUI : Behaviour
{
    public SceneObject characterPanel = null!;

    private UIAnimationCharacter portrait = null!;
    private ClassGrade grade = null!;
    private Label levelLabel = null!;
    private Label nameLabel = null!;
    private Sprite classIcon = null!;
    private Sprite propertyIcon = null!;
    private Sprite leaderIcon = null!;
    private Label strengthLabel = null!;

    public void SetCharacter(UserDB.UserOwnedCharacter character) =>
        SetCharacter(character.characterID, character.level, character.strengthGrade);

    /// <summary>
    /// Level comes before strength here and both are ints, so swapped arguments would still
    /// compile.
    /// </summary>
    public void SetCharacter(int characterId, int level, int strengthGrade)
    {
        // An unknown id returns before the first write, so the cell keeps what it showed before.
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info)
            return;
        portrait.SetCharacter(characterId, strengthGrade);
        grade.UpdateGrade(info.grade, Pivot.Center);
        levelLabel.Text = $"Lv {level}";
        nameLabel.Text = info.name;
        classIcon.SpriteName = info.GetClassIcon();
        propertyIcon.SpriteName = info.GetPropertyIcon();
        leaderIcon.Owner.SetActive(true);
        // Strength 3 reads "+3", while 0 empties the label.
        strengthLabel.Text = strengthGrade >= 1 ? $"+{strengthGrade}" : "";
    }
}
