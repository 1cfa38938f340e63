/*
 * Fills one row of the damage ranking with a place, a portrait, a name and a score.
 * CharacterDetailUI offers units to a row through SetCharacter in falling order of damage; when
 * one is refused, the same row gets the next unit, which overwrites the rank and score already
 * written. A row should be filled successfully only once, because outside a shared battle each
 * success moves the name by a relative step.
 */
namespace Carom.Game.Battle;

/// <summary>A row of the damage ranking. In a shared battle it also says whose hero it is.</summary>
public sealed class DamageRankCharacter : Behaviour
{
    /// <summary>
    /// How far the name moves left once the badge is hidden, to take up the room the badge held.
    /// </summary>
    private const float BadgeRoom = 50;

    private Label Namelabel = null!;
    private Label Scorelabel = null!;
    private Label Ranklabel = null!;
    private EnterRewardSlotCharacter characterui = null!;
    private SceneObject Mine = null!;
    private Sprite spriteUserSlot = null!;

    public static Node Layout(string name)
    {
        var row = new DamageRankCharacter();
        return CardRow(
                name,
                Image("Mine", "frame_select").Fill().Pin(Pivot.Center).Hidden().Out(out row.Mine),
                Heading("Rank", out row.Ranklabel).Look(Theme.RowHeadingText).Tint(Theme.Gold).Width(76),
                Overlay(
                        Embed("EnterRewardSlot_Character", SlotLook.Folder + "EnterRewardSlot_Character")
                            .Out(out row.characterui)
                            .Scaled(0.66f)
                            .Pin(Pivot.Center)
                    )
                    .Size(64),
                Icon("Sprite", out row.spriteUserSlot, "result_arrow_1P_blue"),
                Body("Name", out row.Namelabel).FillWidth(),
                Amount("Score", out row.Scorelabel).Width(190).Align(Pivot.Right)
            )
            .Pad(20, 6, 24, 8)
            .Size(690, 80)
            .With(row);
    }

    /// <returns>False for a unit that cannot be shown.</returns>
    public bool SetCharacter(long serial, long damage, int rank)
    {
        Scorelabel.Text = Localization.LocalizeFormat("N_SCORE", damage);
        Ranklabel.Text = Localization.LocalizeFormat("RANK", rank);
        // The hero is written before the badge and the name's shift, so that a row tried again for the next unit is
        // not shifted twice.
        if (UserDB.instance.GetUserCharacter(serial) is not { } unit || !SetCharacter(unit.characterID))
            return false;

        if (NetBattleController.InitParam.isMultiplay)
        {
            // Ownership is judged by slot: the row is marked as the player's own when its hero's
            // slot equals the slot found for the player's gsn.
            var slot = UserDB.GetMultiUserSlotByCharacterSrl(serial);
            SetCharacterSlot(slot, slot == UserDB.GetMultiUserSlotByGSN(UserDB.instance.gsn));
        }
        else
        {
            spriteUserSlot.Owner.SetActive(false);
            Namelabel.Transform.LocalPosition -= new Vector3(BadgeRoom, 0, 0);
        }
        return true;
    }

    /// <summary>
    /// A negative slot hides the badge. Slots count from 0 and sprites from 1, so slot 0 with
    /// isMine gives result_arrow_1P_blue, and slot 1 without it gives result_arrow_2P_yellow.
    /// </summary>
    public void SetCharacterSlot(int slot, bool isMine)
    {
        spriteUserSlot.Owner.SetActive(slot >= 0);
        spriteUserSlot.SpriteName = $"result_arrow_{slot + 1}P_{(isMine ? "blue" : "yellow")}";
        Mine.SetActive(isMine);
    }

    public bool SetCharacter(int characterId)
    {
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } hero)
            return false;
        Namelabel.Text = hero.name;
        characterui.UpdateRewardSlot(hero.characterID);
        return true;
    }
}
