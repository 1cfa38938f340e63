/*
 * Walks through the skill book in one session and checks the rows on screen against the panel's
 * own lists and the game data. It starts at the category shown on opening, narrows to passive
 * skills, returns to all of them, and then follows one skill to its heroes, its levels and a
 * search by its name. That skill's row is picked once under the tab for all skills and serves the
 * three last stages, so its name must be read before the search changes the list.
 */
namespace Carom.Journeys;

public sealed class SkillBookJourneys
{
    [Fact]
    public void TheSkillBookListsSkillsByCategoryAndNamesTheirHeroes() => Journey.Run(ReadTheSkillBook);

    private static void ReadTheSkillBook(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        game.Tap("UnitSlideMenuBtn");
        game.Wait(0.5f);
        game.Tap("SKILL_BOOK");
        game.WaitForScene(SceneNames.SkillBook);
        var book = game.WaitFor<SkillBookPanel>();
        game.WaitUntil(() => book._curSkillList.Count > 0);
        game.Wait(0.5f);
        // The book opens on the category with the lowest id.
        var first = GameDB.instance.GetSkillCategoryIdList().Min();
        Assert.Equal(first, book._curSkillCategory);
        Assert.All(Rows(book), row => Assert.True(row._skillInfo!.IsCategory(first)));
        // Height grows upwards, so the last row in this order is the top one: of rows at 0, -120
        // and -240 it is the one at 0. An active skill must lead the list.
        Assert.Equal(
            SkillBookPanel.SkillType.Active,
            Rows(book).OrderBy(row => row.Transform.LocalPosition.Y).Last()._skillInfo!.skillType
        );
        // Each row names its kind on the kind's pill, which is drawn without a word.
        Assert.All(
            Rows(book),
            row =>
                Assert.Equal(
                    Localization.Localize(
                        row._skillInfo!.skillType == SkillBookPanel.SkillType.Passive
                            ? "SKILL_BOOK_KIND_PASSIVE"
                            : "SKILL_BOOK_KIND_ACTIVE"
                    ),
                    row.kindLabel.Text
                )
        );
        game.Screenshot("skill-book");

        game.Tap("SKILL_BOOK_PASSIVE");
        game.WaitUntil(() => book._curSkillBookType == SkillBookPanel.SkillBookType.SKILL_BOOK_PASSIVE);
        Assert.All(book._curSkillList, skill => Assert.Equal(SkillBookPanel.SkillType.Passive, skill.skillType));
        var counted = book._skillCategoryGrid.Owner.GetAllInChildren<SkillBookCategoryTab>();
        // Checked while the passive tab is chosen, so each label must agree with the count the
        // panel gives under that filter.
        Assert.All(counted, tab => Assert.Equal($"{book.getSkillCount(tab.skillCategoryId)}", tab.countLabel.Text));

        game.Tap("SKILL_BOOK_ALL");
        game.WaitUntil(() => book._curSkillBookType == SkillBookPanel.SkillBookType.SKILL_BOOK_ALL);
        var skill = Rows(book).OrderByDescending(row => row.Transform.LocalPosition.Y).First();
        game.Tap(skill.Transform.Find("HeroListButton")!.Owner);
        var owners = game.WaitFor<SkillBookHeroListPopup>();
        game.Wait(0.5f);
        // Rows that have no hero filled in are passed over.
        var listed = owners
            .Owner.GetAllInChildren<SkillBookHeroListItem>()
            .Where(row => row._info is not null)
            .ToList();
        Assert.NotEmpty(listed);
        // A hero may be listed only once, whatever its grades: two grades of one hero would give,
        // say, six rows but five distinct ids.
        Assert.Equal(listed.Count, listed.Select(row => row._info!.character_original_id).Distinct().Count());
        Assert.All(listed, row => Assert.Equal(5, row._info!.grade));
        game.Screenshot("skill-book-heroes");

        game.Tap(listed[0].Owner);
        game.WaitFor<CharacterInfoUI>();
        game.Wait(0.5f);
        // The windows are stacked, so each Back closes the top one, and the wait after it keeps
        // the next Back from coming too early.
        game.Back();
        game.WaitUntil(() => SceneObject.FindFirst<CharacterInfoUI>() == null);
        game.Back();
        game.WaitUntil(() => SceneObject.FindFirst<SkillBookHeroListPopup>() == null);

        game.Tap(skill.Transform.Find("DetailButton")!.Owner);
        var levels = game.WaitFor<CharacterSkillDetailInfoUI>();
        var list = levels.ListGrid.Transform.Parent!.Owner;
        // True when the list has no spring as well as when its spring has stopped, so the position
        // is measured only at rest.
        game.WaitUntil(() => list.Get<SpringPanel>() is not { Enabled: true });
        // The present level is in view with the list's last row at the window's foot, not above it.
        Assert.Equal(0, Inspection.ScrolledPastEnd(list.Get<ScrollView>()!), 1f);
        game.WaitForTapSparkles();
        game.Screenshot("skill-book-levels");
        Frames.UnderTheTopBar(levels);
        game.Back();
        game.WaitUntil(() => SceneObject.FindFirst<CharacterSkillDetailInfoUI>() == null);

        var keyword = skill.name.Text;
        game.Tap("KeywordInput");
        game.Type(keyword);
        game.PressKey(Key.Return);
        game.WaitUntil(() => book._curSkillKeyword == keyword);
        // Name and description are joined and lowered before the comparison, so a skill that
        // mentions the keyword only in its description is a rightful result.
        Assert.All(
            book._curSkillList,
            listedSkill =>
                Assert.Contains(
                    keyword.ToLowerInvariant(),
                    (listedSkill.GetName() + listedSkill.GetDesc()).ToLowerInvariant()
                )
        );
        game.WaitForTapSparkles();
        game.Screenshot("skill-book-search");
    }

    /// <summary>
    /// Rows without a skill are left out, which is why callers read the skill without a null check.
    /// The order is not that of the screen, so callers who want the top row sort by height.
    /// </summary>
    private static List<SkillBookSkillItem> Rows(SkillBookPanel book) =>
        [.. book.Owner.GetAllInChildren<SkillBookSkillItem>().Where(row => row._skillInfo is not null)];
}
