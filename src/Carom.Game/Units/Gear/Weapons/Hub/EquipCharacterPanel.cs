/*
 * Switches between two views that exclude each other: UpdateCharacterList shows the team list and
 * fills it, and UpdateCharacter shows a lone slot for one hero, marked as chosen from the start.
 */
namespace Carom.Game.Units;

/// <summary>The heroes beside the weapon screen's hero view: the team's six slots, or the one hero it was opened on.</summary>
public sealed class EquipCharacterPanel : Behaviour
{
    public SceneObject bgList = null!;
    public EquipCharacterList equipCharacterList = null!;
    public SceneObject bgSingle = null!;
    public EquipCharacterSlot equipCharacterSlot = null!;

    public void UpdateCharacterList(int unitIndex)
    {
        bgSingle.SetActive(false);
        bgList.SetActive(true);
        equipCharacterList.UpdateCharacterList(unitIndex);
    }

    public void UpdateCharacter(long serial)
    {
        bgList.SetActive(false);
        bgSingle.SetActive(true);
        // Index 0 gives the lone slot the lock state of the team's first place. It has to be set
        // before SetCharacter, which draws no hero in a locked slot.
        equipCharacterSlot.SetIndex(0);
        equipCharacterSlot.SetCharacter(serial);
        equipCharacterSlot.Select();
    }

    public static Node Layout(string name, EquipCharacterPanel view, Node list) =>
        Group(
                name,
                list.Out(out view.bgList),
                Column(
                        "Single",
                        EquipCharacterSlot.Layout("SingleSlot").Out(out view.equipCharacterSlot),
                        Caption("NoTeam", Text("WEAPON_HERO_NO_TEAM")).Lines(2).Width(300)
                    )
                    .Gap(6)
                    .Hidden()
                    .Out(out view.bgSingle)
            )
            .With(view);
}
