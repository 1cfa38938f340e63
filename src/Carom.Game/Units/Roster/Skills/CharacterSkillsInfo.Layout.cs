/*
 * Builds the node tree of the skill panel and fills the fields that SetUltimateSkill and
 * SetPassiveSkill later work on. The ultimate slot is laid out in place, while the passive slots
 * are cloned at run time from a hidden template into the empty "Slots" socket.
 */
namespace Carom.Game.Units;

public partial class CharacterSkillsInfo
{
    private const float PanelWidth = 680;

    /// <summary>
    /// The template stands beside "Slots", not in it, because SetPassiveSkill destroys the socket's
    /// children before it clones again. UpdatePassiveSkillBG finds the background by the path
    /// "PassiveSkill/BG", so those two names must stay.
    /// </summary>
    public static Node Layout(string name, out CharacterSkillsInfo panel, bool withButtons)
    {
        var view = panel = new CharacterSkillsInfo();
        return Column(
                name,
                Caption("UltimateTitle", Text("CHARINFO_ULTIMATE_SKILL")),
                CharacterSkillInfoPrefab.Layout("ActionSkill", out view.actionSkill, withButtons),
                Caption("PassiveTitle", Text("CHARINFO_PASSIVE_SKILLS")),
                Group(
                        "PassiveSkill",
                        // It grows downwards with the number of slots.
                        Image("BG", "frame_inset").Size(PanelWidth, 132).Pin(Pivot.Top).Origin(Pivot.Top).Alpha(0.6f),
                        Socket("Slots", PanelWidth, PassiveStep * UserDB.UserOwnedCharacter.PassiveSkillSlots)
                            .Pin(Pivot.Top)
                            // The slots are placed down from the top.
                            .Origin(Pivot.Top)
                            .Out(out view.passiveSkillRoot),
                        CharacterSkillInfoPrefab
                            .Layout("PassiveTemplate", out _, withButtons)
                            .Hidden()
                            .At(0, 2000)
                            .Out(out view.passiveSkillPrefab)
                    )
                    .Size(PanelWidth, PassiveStep * UserDB.UserOwnedCharacter.PassiveSkillSlots + 34)
            )
            .Gap(6)
            .Items(Pivot.Left)
            .Width(PanelWidth)
            .With(view);
    }
}
