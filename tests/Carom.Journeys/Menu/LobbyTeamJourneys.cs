using Carom.Server.Players;
using Carom.Server.War;

namespace Carom.Journeys;

public sealed class LobbyTeamJourneys
{
    private const float HalfFigure = 80;
    private static readonly (int Width, int Height)[] Windows = [(1920, 1080), (1024, 768)];

    /// <summary>The strongest line-up of legends at their last grade, in the order of the veteran's team.</summary>
    private static readonly int[] TopLegends = [2595, 1015, 1255, 1315, 2585, 5015];

    /// <summary>A diamond war grade, which shows its step under the emblem.</summary>
    private const int WarPoints = 2250;

    /// <summary>Wider than any team the tables allow reaches today (about 83,000), so the row keeps room for it.</summary>
    private const int WidestPower = 188_888;

    /// <summary>The panel frame's rim, inside which its contents stand.</summary>
    private const float FrameBorder = 6;

    [Fact]
    public void AFullTeamStandsClearOfTheTilesAndItsStarsClearOfThePassingBanner() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(30);
                account.ClearStagesThrough(4106);
                // Tall heroes among them, whose stars stand highest.
                account.SetTeam(20, 2595, 1014, 1253, 1312, 2584, 5010);
            });
            var lobby = game.WaitForLobby();
            var banner = ChatRewardEffect.Current!;
            game.WaitUntil(() => banner.goContent.ActiveSelf, 120);
            var line = new ChatFEManager.ChatData(
                "123456789",
                "Ivybridge",
                "hello there",
                ChatFEManager.CHAT_TYPE.NORMAL
            );
            var slots = lobby.myCharacters.GetAllInChildren<MainMenuCharacterSlot>();
            Assert.Equal(6, slots.Count(slot => slot.userCharacterInfo != null));

            foreach (var (width, height) in Windows)
            {
                game.Resize(width, height);
                banner.AddChatLine(line);
                game.Step(3);
                var space = CommonTools.UiCamera!.Transform;
                var tiles = lobby
                    .eventGrid.GetAllInChildren<Widget>()
                    .Concat(lobby.randomShopBtn.GetAllInChildren<Widget>())
                    .Where(Inspection.IsShown)
                    .Select(tile => WidgetBounds.Relative(space, tile.Transform))
                    .ToList();
                var strip = WidgetBounds.Relative(space, banner.goContent.Transform);
                foreach (var slot in slots)
                {
                    var stars = WidgetBounds.Relative(space, slot.characterPanel.Transform.Find("ClassGrade")!);
                    Assert.False(Overlap(strip, stars), $"The banner {strip} lies over the stars {stars}");
                    // The hero's place: as wide as a figure's body, from its stand up to the stars over its head.
                    var stand = WidgetBounds.Relative(space, slot.descBG.Transform);
                    var hero = Bounds.FromMinMax(
                        stand.Center with
                        {
                            X = stand.Center.X - HalfFigure,
                            Y = stand.Min.Y,
                        },
                        stand.Center with
                        {
                            X = stand.Center.X + HalfFigure,
                            Y = stars.Max.Y,
                        }
                    );
                    Assert.DoesNotContain(tiles, tile => Overlap(tile, hero));
                }
                game.Screenshot($"lobby-team-{width}");
            }
            game.ResizeBack();
        });

    /// <summary>
    /// The grade's caption says it is the team's, and the grade, the power and the war grade's mark each keep their
    /// own room in the panel, at every window's shape and in every language.
    /// </summary>
    [Fact]
    public void TheTeamGradeIsCaptionedBesideASixDigitPowerAndTheWarGrade() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(60);
                account.ClearStagesThrough(4106);
                account.Player.Teams.Arrange(0, [.. TopLegends.Select(id => TopHero(account, id))]);
                WarBases.Open(account.Context, account.Player, WarSeasons.Running(account.Context));
                account.Player.State<WarStanding>().SetPoints(WarPoints);
            });
            var lobby = game.WaitForLobby();
            var panel = lobby.myInfoPanel.Transform.Find("InfoPanel")!;
            var mark = panel.Find("TeamGrade/PvPGrade/Grade/PVPGradeMarkSmall")!;
            Assert.True(mark.Owner.ActiveInHierarchy, "the war grade's mark shows");
            Assert.Equal(5003, UserDB.instance.pvpGradeInfo?.grade_id);
            // The same words as the team's grade in the war's scouting report.
            Assert.Equal(Localization.Localize("PVPWAR_TEAM_GRADE"), game.TextOf("TeamGrade/Caption"));
            lobby.teamPowerLabel.Text = CharacterHelper.GetTeamAndSkillPowerString(WidestPower);
            foreach (var (width, height) in Windows.Prepend((1280, 720)))
            {
                game.Resize(width, height);
                game.Step(3);
                AssertTheInfoRowsKeepApart(panel, mark);
                game.Screenshot($"lobby-team-grade-{width}");
            }
            game.ResizeBack();
        });

    [Fact]
    public void AHeroIsMarkedMaxOnlyAtItsOwnLevelCap() =>
        Journey.Run(game =>
        {
            // Pedasus, a legend here, stands far below his cap of 60; Tam, a rare, stands at his cap of 30.
            game.LogIn(account => account.SetTeam(30, 1015, 5012));
            game.WaitForLobby();
            game.Resize(1024, 768);
            game.Step(3);
            Assert.Equal(
                ($"Lv. 30  {Hero(1015)}", $"MAX  {Hero(5012)}"),
                (game.TextOf("Slot0/Character/LevelLabel"), game.TextOf("Slot1/Character/LevelLabel"))
            );
            game.Screenshot("lobby-levels-1024");
            game.Resize(1280, 720);
        });

    /// <summary>A legend at the top of its level, strength and skills, with a legendary rune in every slot.</summary>
    private static OwnedCharacter TopHero(SavedAccount account, int id)
    {
        var hero = account.GiveHero(id, level: 60, strength: GlobalConst.CharacterMaxStrengthGrade);
        hero.UltimateLevel = GlobalConst.CharacterSkillMaxLevel;
        hero.PassiveLevels = [.. hero.PassiveLevels.Select(_ => GlobalConst.CharacterSkillMaxLevel)];
        for (var slot = 1; slot <= OwnedRune.Slots; slot++)
            account.GiveRune(10 + slot, rarity: 4, wearer: hero.Serial);
        return hero;
    }

    /// <summary>
    /// The grade's row (caption, grade, battle icon, power) and the lamps' row with the war grade and the VIP chip:
    /// nothing lies over another, all stays inside the panel's frame, and no words are shrunk to fit.
    /// </summary>
    private static void AssertTheInfoRowsKeepApart(Transform panel, Transform mark)
    {
        var frame = WidgetBounds.Relative(panel, panel);
        var parts = (
            from path in (string[])
                ["TeamGrade/Caption", "TeamGrade/TeamGradeLabel", "TeamGrade/Icon", "TeamGrade/TeamPowerLabel", "VIP"]
            select (path, WidgetBounds.Relative(panel, panel.Find(path)!))
        )
            .Concat(
                panel
                    .Find("TeamGrade/BoostPanel")!
                    .Children.ToArray()
                    .Select(lamp => (lamp.Name, WidgetBounds.Relative(panel, lamp)))
            )
            .Append(("the war grade", WidgetBounds.Relative(panel, mark)))
            .ToList();
        var faults = (
            from one in parts
            from other in parts
            where string.CompareOrdinal(one.Item1, other.Item1) < 0 && Overlap(one.Item2, other.Item2)
            select $"{one.Item1} {one.Item2.Min.X:0}..{one.Item2.Max.X:0} over {other.Item1} {other.Item2.Min.X:0}..{other.Item2.Max.X:0}"
        )
            .Concat(
                from part in parts
                where part.Item2.Min.X < frame.Min.X + FrameBorder || part.Item2.Max.X > frame.Max.X - FrameBorder
                select $"{part.Item1} {part.Item2.Min.X:0}..{part.Item2.Max.X:0} reaches the frame"
            )
            .Concat(
                from label in panel.Find("TeamGrade")!.Owner.GetAllInChildren<Label>()
                where label.Shrink < 1
                select $"{label.Transform.Name} shrunk to {label.Shrink:0.00} of its size"
            )
            .ToList();
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static string Hero(int id) => GameDB.instance.GetCharacterInfo(id)!.name;
}
