/*
 * Builds the dialog with the skill's icon and name, the hero list and the close button. The out
 * arguments put the controls into the fields of the view, which With attaches to the dialog, so
 * OnStarted finds them filled.
 */
namespace Carom.Game.Units;

public sealed partial class SkillBookHeroListPopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The list below takes its cell size from SkillBookHeroListItem, so a change of row size
        // carries over; at 380 high it shows a little over three rows of 112.
        var view = new SkillBookHeroListPopup();
        return Dialog<Label>(
                "SkillBookHeroListPopup",
                Text("SKILL_BOOK_HEROES_TITLE"),
                out _,
                out view._bg,
                DialogSize.Medium,
                Row(
                        "Skill",
                        Icon("SkillIcon", out view._skillIcon, "icon_attack", 56),
                        Heading("SkillName", out view._skillName).Width(292)
                    )
                    .Gap(Theme.Gap),
                RecyclingList(
                        "HeroList",
                        out view._recyclePanel,
                        SkillBookHeroListItem.TemplatePath,
                        1,
                        SkillBookHeroListItem.Width,
                        SkillBookHeroListItem.Height
                    )
                    .Size(SkillBookHeroListItem.Width + 30, 380),
                CloseButton(view, nameof(OnClickClosePopup)).With<BackButtonManager>()
            )
            .Front(100)
            .With(view)
            .Build();
    }
}
