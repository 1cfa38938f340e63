/*
 * Grants an account with an empty hero book its first hero, makes that hero the whole of team 0
 * and returns its record.
 */
namespace Carom.Server.Accounts;

/// <summary>The first hero of an account from the intro: the server's choice, or one of the four offered.</summary>
internal static class FirstHeroHandlers
{
    private const int ServerChooses = 0;
    private const int Candidates = 4;

    [Handles("selectCreateCharacter")]
    private static Reply GiveFirstHero(RequestContext context, [Range(ServerChooses, Candidates)] int character)
    {
        var player = context.Player;
        Refuse.If(player.Roster.Book.Count > 0, ErrorCode.AlreadyChosen);

        // Choice 0 takes the first hero of the starting goods; choice 3 reads the hero id from the
        // balance value select_character_3.
        var reward =
            character == ServerChooses
                ? NewAccounts.StartingHeroes(context).First()
                : new Reward(GiftType.CHARACTER, context.Balance[$"select_character_{character}"]);
        // Checked before the grant, so an id of zero or less gives nothing.
        Refuse.If(reward.Value <= 0, ErrorCode.NoSuchCandidate);
        var hero = context.Grant(reward).Characters[0];
        player.Teams.Arrange(0, [hero]);
        return new() { ["CHARACTER"] = Records.Character(player, hero) };
    }
}
