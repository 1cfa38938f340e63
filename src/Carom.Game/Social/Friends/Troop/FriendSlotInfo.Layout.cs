/*
 * Builds one hero's place in the troop popup: a panel with the figure, stars, class, level and
 * name, a hidden panel for an unset hero, and a touch area. Each call makes its own
 * FriendSlotInfo, fills its fields through out arguments and attaches it to the root node.
 */
namespace Carom.Game.Social;

public sealed partial class FriendSlotInfo
{
    /// <summary>
    /// Shared by both figures, so that the hero and the unset figure have the same size.
    /// </summary>
    private const float FigureSize = 170;

    /// <summary>A place whose origin is at the hero's feet.</summary>
    public static Node Layout(int index)
    {
        var slot = new FriendSlotInfo();
        var hero = Group(
            "CharacterPanel",
            Figure("CharSprite", out slot.aniCharacter, FigureSize).At(0, 2),
            GradeStars(out slot.classGrade).At(0, 186),
            Image("LevelIcon", out slot.levelIcon, "i_lv_hero").Hidden(),
            Row(
                    Icon("ClassIcon", out slot.classIcon, "class_knight", Theme.SmallIcon),
                    Amount("Level", out slot.labelLevel).Look(Theme.CountText).Width(36),
                    Amount("Name", out slot.labelName).Look(Theme.CountText).Width(110).Align(Pivot.Left)
                )
                .Gap(4)
                .At(0, -26),
            Amount("Strength", out slot.strengthLabel).Hidden()
        );
        var empty = Group("UnSetCharacterPanel", Figure("CharSprite", out slot.emptyCharacter, FigureSize).At(0, 2))
            .Hidden();
        // The index in the name is what FriendInfoPanel.Slot searches for, so it must agree with
        // SlotPath.
        return Group(
                $"FriendInfoSlot_{index}",
                Group("DescBG", Image("Stand", "lobby_stand")).Out(out slot.descBG),
                hero.Out(out slot.characterPanel),
                empty.Out(out slot.unSetCharacterPanel),
                Socket("Touch", 140, 190).At(0, 70).OnClick(slot, nameof(OnBGClick)).Pressable()
            )
            .With(slot);
    }
}
