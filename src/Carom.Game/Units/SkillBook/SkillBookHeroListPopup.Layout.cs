namespace Carom.Game.Units;

public sealed partial class SkillBookHeroListPopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new SkillBookHeroListPopup();
        return Dialog(
                "SkillBookHeroListPopup",
                Text("SKILL_BOOK_HEROES_TITLE"),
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
                    .Size(SkillBookHeroListItem.Width + 30, 380)
                    .Child("List", table => table.Out(out view._skillItemTable)),
                CloseButton(view, nameof(OnClickClosePopup)).With<BackButtonManager>()
            )
            .Child("Frame", frame => frame.Out(out view._bg))
            .Front(100)
            .With(view)
            .Build();
    }
}
