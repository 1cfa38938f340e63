namespace Carom.Journeys;

public sealed class LobbyTeamJourneys
{
    private const float HalfFigure = 80;
    private static readonly (int Width, int Height)[] Windows = [(1920, 1080), (1024, 768)];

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

    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static string Hero(int id) => GameDB.instance.GetCharacterInfo(id)!.name;
}
