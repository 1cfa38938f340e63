/*
 * Shows one team slot: a pedestal with the unit's figure, crown, element, level and name. Layout
 * builds the slot and fills its fields, so it comes before any other call. Both SetCharacter
 * overloads then pass id, grade and level to Show, while Reset empties the slot again.
 */
namespace Carom.Game.Units;

public partial class UnitArrangeSlotItem : Behaviour
{
    public UIAnimationCharacter aniCharacter = null!;

    /// <summary>
    /// Groups all that belongs to the unit, the crown included; the pedestal lies outside it and
    /// stays when the unit is hidden.
    /// </summary>
    private SceneObject filled = null!;
    private SceneObject leader = null!;
    private Sprite element = null!;
    private Label level = null!;
    private Label unitName = null!;

    /// <summary>A unit on a pedestal, in 170 x 186.</summary>
    public static Node Layout(string name, out UnitArrangeSlotItem slot)
    {
        slot = new UnitArrangeSlotItem();
        return Group(
                name,
                Image("Pedestal", "circle").Size(124, 34).Tint(Theme.Ink).Alpha(0.45f).At(0, -40),
                Group(
                        "Unit",
                        Figure("Figure", out slot.aniCharacter, 112).At(0, -40),
                        Icon("Leader", "icon_crown", 36).At(-60, 66).Front(2).Out(out slot.leader),
                        Icon("Element", out slot.element, "element_fire", 28).At(62, 70).Front(2),
                        Amount("Level", out slot.level).FontSize(16).Tint(Theme.Gold).Width(70).At(0, -56).Front(2),
                        Amount("Name", out slot.unitName).FontSize(16).Width(156).At(0, -76)
                    )
                    .At(0, 0)
                    .Out(out slot.filled)
            )
            .Framed("frame_inset")
            .Size(170, 186)
            .Tappable()
            .With(slot);
    }

    /// <summary>
    /// Hides the unit but leaves its old figure and texts in place until the next Show overwrites
    /// them.
    /// </summary>
    public void Reset() => filled.SetActive(false);

    public void EnableLeader(bool isLeader) => leader.SetActive(isLeader);

    public void SetCharacter(GameDB.GameAICharacter unit) => Show(unit.characterID, unit.strengthGrade, unit.level);

    public void SetCharacter(UserDB.UserOwnedCharacter unit) => Show(unit.characterID, unit.strengthGrade, unit.level);

    /// <summary>
    /// Needs an id that the game data knows, as the info is read without a null check. Level 12 is
    /// shown as "Lv.12".
    /// </summary>
    private void Show(int id, int strength, int unitLevel)
    {
        var info = GameDB.instance.GetCharacterInfo(id)!;
        filled.SetActive(true);
        aniCharacter.SetCharacter(id, strength);
        (element.SpriteName, level.Text, unitName.Text) = (info.GetPropertyIcon(true), $"Lv.{unitLevel}", info.name);
    }
}
