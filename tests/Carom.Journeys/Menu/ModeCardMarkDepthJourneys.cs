namespace Carom.Journeys;

/// <summary>The marks on the mode popup's cards stay under the boxes that the lobby opens over that popup.</summary>
public sealed class ModeCardMarkDepthJourneys
{
    [Fact]
    public void TheWheelOpenedOverTheModePopupCoversTheCardsMarks() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            var weekly = SceneObject
                .FindAll<GamemodeButton>()
                .Single(button => button.gameMode == BattleSetupInfo.GameMode.WeekDungeon);
            game.WaitUntil(() => weekly.buffMarkXform!.Owner.ActiveSelf);

            // The lobby's daily wheel comes up over the mode popup when the player comes back to it on a new day.
            var wheel = Roullette.Show(null);
            game.Wait(1);
            game.Screenshot("wheel-over-mode-cards");

            var painted = Screen.PaintingOrder.ToList();
            var wheelFirst = painted.FindIndex(part => part.Owner.Transform.IsChildOf(wheel.Transform));
            Assert.True(wheelFirst >= 0, "the wheel paints nothing");
            var over = painted
                .Skip(wheelFirst)
                .Where(part => part.Owner.Transform.IsChildOf(weekly.Transform))
                .Select(part => part.Owner.Name)
                .Distinct();
            Assert.Empty(over);
        });
}
