namespace Carom.Journeys;

/// <summary>The result screens of growth, opened on a signed-in player's hero as the growth screens open them.</summary>
public sealed class GrowthResultJourneys
{
    private const int Marlo = 1070;

    /// <summary>The stats' frame's padding under their last row, and a little.</summary>
    private const float MostRoomUnderTheStats = 40;

    private static UserDB.UserOwnedCharacter HeroOf(long serial) => UserDB.instance.GetUserOwnedCharacter(serial)!;

    /// <summary>
    /// That no frame, ribbon, icon or words of a result, but what spans the screen (its grounds and glows), stands above
    /// the frame of the unit's details opened over it: the result's panel or title ribbon stood dimmed over the frame's
    /// top edge. The faint illustration behind a portrait is a picture of the ground, not a part.
    /// </summary>
    internal static void AssertNothingAbove(SceneObject result, CharacterInfoUI details)
    {
        var frame = Journey.ScreenRect(
            details.Owner.GetAllInChildren<Sprite>().First(sprite => sprite.Owner.Name == DialogParts.Frame).Owner
        );
        var above = result
            .GetAllInChildren<Widget>()
            .Where(widget => widget is Sprite or Label && Inspection.IsShown(widget))
            .Select(widget => (widget.Transform.Path, Box: Journey.ScreenRect(widget.Owner)))
            .Where(part => part.Box.Width < frame.Width && part.Box.YMax > frame.YMax + 1)
            .Select(part => $"{part.Path} reaches {part.Box.YMax - frame.YMax:0} above the details")
            .ToList();
        Assert.True(above.Count == 0, string.Join('\n', above));
    }

    [Fact]
    public void EachResultRevealsItsGainsAndClosesOnce() =>
        Journey.Run(game =>
        {
            long serial = 0;
            game.LogIn(account => serial = account.GiveHero(Marlo, level: 3, strength: 4).Serial);
            game.WaitForLobby();
            var closed = 0;

            // Two levels and a bit: the bar fills twice before it settles.
            var hero = HeroOf(serial);
            var gained = CharacterHelper.CharacterExpForLevel(hero.grade, 5) + 40 - hero.exp;
            hero.exp += gained;
            CharacterGrowthResultUI.SetCloseDelegate(() => closed++);
            var levelUp = CharacterGrowthResultUI.ShowLevelUpUI(serial, gained, false, -1, -1)!;
            game.WaitUntil(() => levelUp.skipdramatic, 20);
            game.Wait(0.5f);
            game.Screenshot("growth-result-levelup");
            Assert.Equal("Lv 5", levelUp.levelLabel.Text);
            Assert.True(levelUp.hpAddLabel.Owner.ActiveInHierarchy);
            // The skills' levels were squeezed into the round badge of counts, to three quarters of their size.
            var levels = Inspection.ShownSkillLevels(levelUp.Owner);
            Assert.NotEmpty(levels);
            Assert.Empty(levels.Select(Inspection.MarkDefect).OfType<string>());
            // The badges hid the lower half of the skills' pictures.
            var covering = Inspection.SkillLevelsOverIcons(levelUp.Owner);
            Assert.True(covering.Count == 0, string.Join('\n', covering));

            // The hero's details open over the result, its rays included.
            game.Tap(levelUp.openCharacterInfoBtn);
            var details = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            game.Screenshot("growth-result-hero-details");
            AssertNothingAbove(levelUp.Owner, details);
            CharacterInfoUI.Close();
            game.WaitUntil(() => levelUp.mainPanel.Transform.Find("Info")!.Owner.ActiveSelf);
            game.Tap(levelUp.closeBtn);
            game.WaitUntil(() => levelUp == null);
            Assert.Equal(1, closed);

            // A level that pays an event reward says so on closing, in front of the result and its rays.
            var rewarded = CharacterGrowthResultUI.ShowLevelUpUI(serial, 0, false, (int)GiftType.CRYSTAL, 100)!;
            game.WaitUntil(() => rewarded.skipdramatic, 20);
            game.Tap(rewarded.closeBtn);
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            game.Screenshot("growth-result-event-reward");
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => rewarded == null);
            closed = 1;

            hero.strengthGrade += 1;
            var strength = CharacterGrowthResultUI.ShowStrengthUI(serial, hero.strengthGrade - 1, true)!;
            game.WaitUntil(() => strength.skipdramatic, 10);
            Assert.Equal("+5", strength.bigStrengthGradeLabel.Text);
            // The values are the strengthened hero's, beside what each gained: they stood at those of +4.
            Assert.Equal($"{hero.GetHPStat()}", strength.hpLabel.Text);
            Assert.Equal($"{hero.GetPowerStat()}", strength.powerLabel.Text);
            Assert.True(strength.hpAddLabel.Owner.ActiveInHierarchy);
            game.Wait(0.5f);
            game.Screenshot("growth-result-strength");
            game.Tap(strength.closeBtn);
            game.WaitUntil(() => strength == null);
            Assert.Equal(1, closed);

            var training = CharacterResultUI.ShowTrainingUI(serial, 120, true, -1, -1);
            game.Tap(training.bgBoxCollider);
            game.WaitUntil(() => training.skipdramatic);
            game.Wait(0.6f);
            game.Screenshot("character-result-training");
            // The bonus caption, out of the level's flow, keeps clear of the level's words.
            var levelLine = training.expPanel.Transform;
            Assert.InRange(
                Inspection.WordsGap(
                    levelLine.Find("LevelLabel")!.Get<Label>()!,
                    levelLine.Find("BonusExp")!.Get<Label>()!
                ),
                Theme.TightGap,
                float.MaxValue
            );
            game.Tap(training.closeBtn);
            game.WaitUntil(() => training == null);

            var failed = CharacterResultUI.ShowStrengthUI(serial, 0, false);
            game.WaitUntil(() => failed.skipdramatic, 10);
            game.Wait(0.6f);
            game.Screenshot("character-result-strength-fail");
            // The frame closes up under the stats, the failure showing no skill: it kept an empty lower third.
            var stats = failed.Transform.Find("Stats")!;
            var frameFoot = WidgetBounds.Relative(stats, stats.Find("Background")!).Min.Y;
            var statsFoot = WidgetBounds.Relative(stats, failed.massLabel.Transform).Min.Y;
            Assert.InRange(statsFoot - frameFoot, 0, MostRoomUnderTheStats);
            game.Tap(failed.closeBtn);
            game.WaitUntil(() => failed == null);

            var fusion = CharacterResultUI.ShowCompositionUI(serial, 0);
            game.WaitUntil(() => fusion.skipdramatic, 10);
            game.Wait(0.6f);
            game.Screenshot("character-result-fusion");
            // The skill, two lines of it described, keeps clear of the stats above it: it rose into the weight's row.
            var space = fusion.Transform;
            var weight = WidgetBounds.Relative(space, fusion.massLabel.Transform);
            var skill = WidgetBounds.Relative(space, fusion.skillCaption.Transform);
            Assert.True(
                weight.Min.Y - skill.Max.Y >= Theme.TightGap,
                $"the skill's caption reaches {skill.Max.Y:0}, the weight's row starts at {weight.Min.Y:0}"
            );
            // The grade's stars stand over the middle of the name: a lone star stood 112 units left of it.
            var name = fusion.charNameLabel;
            var stars = WidgetBounds.Relative(name.Transform.Parent!, fusion.gradeUI.gradeStarimg.Transform);
            Assert.InRange(stars.Center.X - Inspection.WordsOffMiddle(name), -2, 2);
            // The class's mark and word stand under the name's middle too: the word's 200-unit box kept its empty end.
            var named = WidgetBounds.Relative(space, name.Transform);
            var classRun = WidgetBounds.Relative(space, [fusion.classIcon, fusion.classLabel]);
            Assert.True(
                MathF.Abs(classRun.Center.X - named.Center.X) <= 2,
                $"the class runs {classRun.Min.X:0} to {classRun.Max.X:0}, the name {named.Min.X:0} to {named.Max.X:0}"
            );
        });

    [Fact]
    public void ASkipHandsOnWithTheMusicBackAndOnlyTheCallbackItSet() =>
        Journey.Run(game =>
        {
            long serial = 0;
            game.LogIn(account => serial = account.GiveHero(Marlo, level: 3, strength: 4).Serial);
            game.WaitForLobby();
            var music = BGMPlayer.instance.Owner.GetInChildren<AudioSource>()!;
            var (stale, fresh) = (0, 0);

            CharacterGrowthResultUI.SetCloseDelegate(() => stale++);
            CharacterGrowthResultUI.SetSkipDelegate(() => { });
            var skipped = CharacterGrowthResultUI.ShowStrengthUI(serial, 4, true)!;
            game.Wait(0.5f);
            Assert.False(music.IsPlaying);
            game.Tap(skipped.skipBtn!);
            game.WaitUntil(() => skipped == null);
            Assert.True(music.IsPlaying);

            // The skip chain may set the callback of the next screen; that one stays.
            CharacterGrowthResultUI.SetCloseDelegate(() => stale++);
            CharacterGrowthResultUI.SetSkipDelegate(() => CharacterGrowthResultUI.SetCloseDelegate(() => fresh++));
            var chained = CharacterGrowthResultUI.ShowStrengthUI(serial, 4, true)!;
            game.Wait(0.5f);
            game.Tap(chained.skipBtn!);
            game.WaitUntil(() => chained == null);

            var next = CharacterGrowthResultUI.ShowStrengthUI(serial, 4, true)!;
            Assert.False(next.skipBtn!.ActiveSelf);
            game.WaitUntil(() => next.skipdramatic, 10);
            game.Tap(next.closeBtn);
            game.WaitUntil(() => next == null);
            Assert.Equal((0, 1), (stale, fresh));
        });

    [Fact]
    public void ATrainingFromAnEmptyBarGainsNoLevelItDidNotEarn() =>
        Journey.Run(game =>
        {
            long serial = 0;
            game.LogIn(account => serial = account.GiveHero(Marlo, level: 4).Serial);
            game.WaitForLobby();
            var hero = HeroOf(serial);
            var span = CharacterHelper.CharacterExpForLevel(hero.grade, 5) - hero.exp;
            hero.exp += span / 2;

            var screen = CharacterResultUI.ShowTrainingUI(serial, span / 2, false, -1, -1);
            game.Wait(0.4f);
            Assert.False(screen.skipdramatic);
            Assert.Equal("Lv 4", screen.expPanel.Transform.Find("LevelLabel")!.Owner.Get<Label>()!.Text);
            game.WaitUntil(() => screen.skipdramatic, 10);
            Assert.Equal("Lv 4", screen.expPanel.Transform.Find("LevelLabel")!.Owner.Get<Label>()!.Text);
        });

    /// <summary>
    /// The info button stands inside the frame's rim and clear of the stats and the level's row: it stood over the
    /// frame's top-right corner gem, its ring on both rims.
    /// </summary>
    private static void InfoButtonStandsClear(CharacterResultUINew screen)
    {
        const float Rim = 10;
        var info = screen.infoPanel.Transform;
        var frame = WidgetBounds.Relative(info, info.Find("BG")!);
        var button = WidgetBounds.Relative(info, screen.openCharacterInfoBtn.Transform);
        Assert.True(
            button.Max.X <= frame.Max.X - Rim && button.Max.Y <= frame.Max.Y - Rim,
            $"the button reaches ({button.Max.X:0}, {button.Max.Y:0}), the frame's rim starts at "
                + $"({frame.Max.X - Rim:0}, {frame.Max.Y - Rim:0})"
        );
        foreach (var part in (Transform[])[screen.StatsPanel.Transform, screen.expPanel.Transform])
            if (part.Owner.ActiveInHierarchy)
                Assert.True(
                    Inspection.Apart(button, WidgetBounds.Relative(info, part)),
                    $"the button lies on {part.Owner.Name}"
                );
    }

    /// <summary>
    /// The three stat columns stand a gap inside the frame's rim on both sides: "Strength" began 3 units inside the left
    /// rim, and a speed or weight gain would have ended on the right one.
    /// </summary>
    private static void StatsStandInsideTheRim(CharacterResultUINew screen)
    {
        const float Rim = 10;
        var info = screen.infoPanel.Transform;
        var frame = WidgetBounds.Relative(info, info.Find("BG")!);
        var stats = WidgetBounds.Relative(info, screen.StatsPanel.Transform);
        var (left, right) = (stats.Min.X - frame.Min.X - Rim, frame.Max.X - Rim - stats.Max.X);
        Assert.True(left >= Theme.Gap && right >= Theme.Gap, $"the stats stand {left:0} and {right:0} inside the rim");
    }

    /// <summary>
    /// The gold line at the info frame's foot lies on the frame's rim, and the skills stand clear above the rim: 24 units
    /// over the frame's edge, a band's width above the rim, the line read as a second rim.
    /// </summary>
    internal static void GoldLineLiesOnTheRim(CharacterResultUINew screen)
    {
        // The frame's gold rim runs this far inside its edge.
        const float RimInset = 9;
        const float RimHalf = 2;
        var info = screen.infoPanel.Transform;
        var frame = WidgetBounds.Relative(info, info.Find("BG")!);
        var line = WidgetBounds.Relative(info, info.Find("BGbottom")!);
        var rim = frame.Min.Y + RimInset;
        Assert.True(
            Math.Abs(line.Center.Y - rim) <= 1,
            $"the gold line's middle stands at {line.Center.Y:0.0}, the rim's at {rim:0.0}"
        );
        if (screen.skillPanel.ActiveInHierarchy)
        {
            var low = WidgetBounds.Relative(info, screen.skillPanel.Transform).Min.Y;
            Assert.True(low >= rim + RimHalf, $"the skills reach {low:0}, the rim's top is {rim + RimHalf:0}");
        }
    }

    /// <summary>
    /// Each skill's level hangs under its icon, inside the band over the gold line: over the icon's foot the badges hid
    /// the lower third of each skill's picture.
    /// </summary>
    internal static void SkillLevelsStandUnderTheirIcons(CharacterResultUINew screen)
    {
        var covering = Inspection.SkillLevelsOverIcons(screen.skillPanel);
        Assert.True(covering.Count == 0, string.Join('\n', covering));
        var info = screen.infoPanel.Transform;
        var (band, line) = (
            WidgetBounds.Relative(info, info.Find("BGunder")!),
            WidgetBounds.Relative(info, info.Find("BGbottom")!)
        );
        foreach (var level in Inspection.ShownSkillLevels(screen.skillPanel))
        {
            var badge = WidgetBounds.Relative(info, level.Transform.Parent!);
            Assert.True(
                badge.Min.Y >= band.Min.Y && badge.Min.Y >= line.Max.Y,
                $"a level's badge reaches {badge.Min.Y:0}, the band ends at {band.Min.Y:0} and the gold line at {line.Max.Y:0}"
            );
        }
    }

    /// <summary>The class's description stands inside the band over the skills: the band's top ran through its first line.</summary>
    private static void DescriptionStandsInsideTheBand(CharacterResultUINew screen)
    {
        var info = screen.infoPanel.Transform;
        var band = WidgetBounds.Relative(info, info.Find("BGunder")!);
        var words = WidgetBounds.Relative(info, screen.classDesc.Transform);
        Assert.True(
            words.Max.Y <= band.Max.Y && words.Min.Y >= band.Min.Y,
            $"the description spans {words.Min.Y:0} to {words.Max.Y:0}, the band {band.Min.Y:0} to {band.Max.Y:0}"
        );
    }

    /// <summary>
    /// The six stat names read at one size: in their 64 units "Strength" and "Defence" shrank beside "Health" and
    /// "Attack".
    /// </summary>
    private static void StatNamesReadAtOneSize(CharacterResultUINew screen)
    {
        var shrunk = screen
            .StatsPanel.GetAllInChildren<Label>()
            .Where(label => label.Owner.Name == "Name" && label.Shrink < 1f)
            .Select(label => $"{label.Text} at {label.Shrink:0.00}")
            .ToList();
        Assert.True(shrunk.Count == 0, string.Join(", ", shrunk));
    }

    /// <summary>
    /// Each gain stands a gap after its value and nearer it than the next column's name: "3042(+195)" stood 2 units
    /// apart and read as one number.
    /// </summary>
    private static void GainsStandApartFromTheirValues(CharacterResultUINew screen)
    {
        (Label Value, Label Gain)[] cells =
        [
            (screen.strengthLabel, screen.strengthAddLabel),
            (screen.powerLabel, screen.powerAddLabel),
            (screen.speedLabel, screen.speedAddLabel),
            (screen.hpLabel, screen.hpAddLabel),
            (screen.defLabel, screen.defAddLabel),
            (screen.massLabel, screen.massAddLabel),
        ];
        var names = screen.StatsPanel.GetAllInChildren<Label>().Where(label => label.Owner.Name == "Name").ToList();
        Assert.Equal(cells.Length, names.Count);
        for (var i = 0; i < cells.Length; i++)
        {
            var (value, gain) = cells[i];
            if (!gain.Owner.ActiveInHierarchy)
                continue;
            var gap = Frames.OnScreen(gain.Owner).Min.X - Frames.OnScreen(value.Owner).Max.X;
            Assert.True(gap >= Theme.TightGap - 0.5f, $"{gain.Text} stands {gap:0.0} after {value.Text}");
            if (i % 3 == 2)
                continue;
            var room = Frames.OnScreen(names[i + 1].Owner).Min.X - Frames.OnScreen(gain.Owner).Max.X;
            Assert.True(room > gap, $"{gain.Text} ends {room:0.0} before the next name, {gap:0.0} after its value");
        }
    }

    /// <summary>A level-up shows no skills: the frame's gold line follows the level's bar, with no empty band between.</summary>
    private static void FrameClosesUnderTheLevel(CharacterResultUINew screen)
    {
        var info = screen.infoPanel.Transform;
        Assert.False(info.Find("BGunder")!.Owner.ActiveInHierarchy, "the skills' band stands empty under the level");
        var (bar, line) = (
            WidgetBounds.Relative(info, screen.expPanel.Transform),
            WidgetBounds.Relative(info, info.Find("BGbottom")!)
        );
        Assert.InRange(bar.Min.Y - line.Max.Y, 0, 40);
    }

    /// <summary>The grade's stars follow the name's printed words a gap after them: one stood 235 units off "Marlo".</summary>
    private static void GradeFollowsName(CharacterResultUINew screen)
    {
        var info = screen.infoPanel.Transform;
        var name = screen.charNameLabel;
        var wordsEnd = name.Transform.Parent!.LocalPosition.X + name.PrintedRight;
        var stars = WidgetBounds.Relative(info, screen.starGradeIcon.gradeStarimg.Transform);
        Assert.InRange(stars.Min.X - wordsEnd, Theme.Gap - 1, Theme.Gap + 1);
    }

    [Fact]
    public void TheResultWithGainsRevealsEachKindAndItsSkip() =>
        Journey.Run(game =>
        {
            long serial = 0;
            game.LogIn(account => serial = account.GiveHero(Marlo, level: 3, strength: 4).Serial);
            game.WaitForLobby();
            var hero = HeroOf(serial);
            var gained = CharacterHelper.CharacterExpForLevel(hero.grade, 5) + 40 - hero.exp;
            hero.exp += gained;

            var levelUp = CharacterResultUINew.ShowLevelUpUI(serial, gained, true, -1, -1)!;
            game.Wait(2.5f);
            Assert.False(levelUp.skipdramatic);
            game.Screenshot("character-result-new-filling");
            game.Tap(levelUp.bgBoxCollider);
            Assert.True(levelUp.skipdramatic);
            Assert.True(levelUp.levelUpTitleFX.ActiveSelf);
            Assert.True(levelUp.hpAddLabel.Owner.ActiveInHierarchy);
            game.Wait(2.5f);
            game.Screenshot("character-result-new-levelup");
            InfoButtonStandsClear(levelUp);
            StatsStandInsideTheRim(levelUp);
            GainsStandApartFromTheirValues(levelUp);
            GradeFollowsName(levelUp);
            FrameClosesUnderTheLevel(levelUp);
            GoldLineLiesOnTheRim(levelUp);
            game.Tap("InfoButton");
            game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            game.Screenshot("character-result-new-hero-details");
            CharacterInfoUI.Close();
            game.WaitUntil(() => CharacterInfoUI.instance == null);
            game.Tap(levelUp.closeBtn);
            game.WaitUntil(() => levelUp == null);

            hero.strengthGrade += 1;
            var strength = CharacterResultUINew.ShowStrengthUI(serial, hero.strengthGrade - 1, true)!;
            game.WaitUntil(() => strength.skipdramatic, 10);
            Assert.Equal("(+1)", strength.strengthAddLabel.Text);
            game.Wait(2.5f);
            game.Screenshot("character-result-new-strength");
            // The ultimate skill's level sits in its slot's corner as the passive skills' do: it stood 9 units higher,
            // over the middle of its icon.
            var skills = strength.skillPanel.Transform.Find("Skill")!;
            var corner = (string slot) =>
                WidgetBounds.Relative(
                    skills,
                    skills.Find(slot)!.Owner.GetInChildren<SkillInfoItem>()!.level!.Transform
                );
            var (leader, passive) = (corner("LeaderSkill"), corner("NounSkills/Slot0"));
            Assert.Equal(passive.Min.Y, leader.Min.Y, 1f);
            SkillLevelsStandUnderTheirIcons(strength);
            DescriptionStandsInsideTheBand(strength);
            StatNamesReadAtOneSize(strength);
            InfoButtonStandsClear(strength);
            StatsStandInsideTheRim(strength);
            GoldLineLiesOnTheRim(strength);
            GradeFollowsName(strength);
            game.Tap(strength.closeBtn);
            game.WaitUntil(() => strength == null);
        });
}
