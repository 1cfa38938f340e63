namespace Carom.Journeys;

/// <summary>The marks that running fever and buff events put on the ways into their modes.</summary>
public sealed class FeverMarkJourneys
{
    [Fact]
    public void FeverAndBuffMarksCountDownAndOpenTheirBoxes() =>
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
            var buff = weekly.buffMarkXform!.Get<BuffInfo>()!;
            game.Wait(1);
            Assert.Equal(11, UserDB.instance.buffevent_map_feature_id);
            Assert.Matches(@"^\d+ d$|^\d\d:\d\d:\d\d$", buff.uiRemainTime.Text);
            game.Screenshot("buff-mark");
            game.Tap(buff);
            var rule = game.WaitFor<BuffDisp>();
            game.Wait(0.5f);
            Assert.Equal(
                GameDB.instance.GetMapFeatureInfo(11)!.desc,
                rule.Transform.Find("PopUp/BuffLebel")!.Get<Label>()!.Text
            );
            game.Screenshot("buff-box");
            game.Tap(rule.Transform.Find("PopUp/CloseButton")!.Owner);
            game.WaitUntil(() => !rule.Owner.ActiveSelf);
            game.Tap("GameModeSelectPanel/ContentsPanel/BtnClose");
            game.Wait(0.5f);

            game.Tap("MenuAdventure");
            game.WaitForMap();
            game.WaitUntil(() => SceneObject.FindFirst<FeverInfo>() != null);
            var fever = SceneObject.FindFirst<FeverInfo>()!;
            game.WaitUntil(() => fever.Owner.ActiveSelf && fever.uiRemainTime.Text.Length > 0);
            game.Screenshot("fever-mark");
            game.Tap(fever);
            var box = game.WaitFor<EventDisp>();
            game.Wait(0.5f);
            string[] lines = ["PVP_FEVER_LEADER_EXP", "PVP_FEVER_CHARACTER_EXP", "PVP_FEVER_SILVER"];
            Assert.Equal(
                lines.Select(key => Localization.LocalizeFormat(key, 50)),
                Enumerable.Range(1, 3).Select(line => box.Transform.Find($"PopUp/Txt_{line}")!.Get<Label>()!.Text)
            );
            Assert.False(box.Transform.Find("PopUp/Txt_4")!.Owner.ActiveSelf);
            game.Screenshot("fever-box");
            game.Tap(box.Transform.Find("PopUp/CloseButton")!.Owner);
            game.WaitUntil(() => !box.Owner.ActiveSelf);
        });
}
