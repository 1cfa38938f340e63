/*
 * Fills a slot from an owned unit's serial or from a character id, grade and level. The serial
 * overload looks the unit up and passes its values to the other; a missing unit or an unknown
 * character ends in InitNull, which shows a tinted silhouette.
 */
namespace Carom.Game.Menu;

/// <summary>One unit as a figure with its grade, name and level, or a silhouette where there is none.</summary>
public sealed class MainMenuUnitSlot : Behaviour
{
    private const int SilhouetteId = 1112;

    public UIAnimationCharacter ani = null!;
    public ClassGrade grade = null!;
    public Label characterName = null!;
    public Label characterLevel = null!;

    public void Init(long characterSerial)
    {
        if (characterSerial > 0 && UserDB.instance.GetUserOwnedCharacter(characterSerial) is { } unit)
            Init(unit.characterID, unit.strengthGrade, unit.level);
        else
            InitNull();
    }

    public void Init(int characterId, int strengthGrade, int level)
    {
        if (characterId <= 0 || GameDB.instance.GetCharacterInfo(characterId) is not { } hero)
        {
            InitNull();
            return;
        }
        ani.SetCharacter(characterId, strengthGrade);
        // Clears the tint that InitNull may have left on the figure.
        ani.ResetColor();
        grade.Owner.SetActive(true);
        grade.UpdateGrade(hero.grade, Pivot.Center);
        (characterName.Text, characterLevel.Text) = (hero.name, $"{level}");
    }

    public void InitNull()
    {
        ani.SetCharacter(SilhouetteId, 0);
        ani.color = Theme.Silhouette;
        grade.Owner.SetActive(false);
        (characterName.Text, characterLevel.Text) = (Localization.Localize("MAINMENUUNITSLOT_MSG01"), "");
    }

    /// <summary>
    /// Switches the label itself and not its text, so the choice outlasts a later Init.
    /// </summary>
    public void ShowName(bool show) => characterName.Enabled = show;

    public void ShowLevel(bool show) => characterLevel.Enabled = show;
}
