using Carom.Server.Raids;

namespace Carom.Journeys;

public sealed class RaidCalendarJourneys
{
    /// <summary>
    /// A world whose raids begin only later (its clock was set back after the first raid was counted) has no raid
    /// today: the player still signs in, and the Challenge card offers no raid until the first one opens.
    /// </summary>
    [Fact]
    public void AWorldWhoseFirstRaidIsYetToComeStillSignsIn() =>
        Journey.Run(static game =>
        {
            game.Prepare();
            game.Server.World.Run(context =>
            {
                context.Store.Shared<RaidCalendar>().FirstDay = context.Today.AddDays(3);
                return 0;
            });
            game.LogIn(account => account.ClearStagesThrough(3106));
            game.WaitForLobby();
            Assert.True(UserDB.instance.gsn > 0);
            Assert.Equal(-1, UserDB.instance.bossRaidInfo.raid_srl);
            Assert.False(UserDB.instance.HasBossRaid());

            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            Assert.StartsWith("0/", game.TextOf("GamemodeBtn/BossRaid/Entries"));
            game.Tap("GamemodeBtn/BossRaid");
            game.WaitForText(Localization.Localize("RAID_BOSS_ATTACK_FAIL_UNKNOWN"));
            game.Wait(0.5f);
            game.Screenshot("raid-before-the-first");
            game.Answer("RAID_BOSS_ATTACK_FAIL_UNKNOWN");
        });
}
