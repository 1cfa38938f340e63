using System.Security.Cryptography;

namespace Carom.Server.Accounts;

/// <summary>Opens accounts, with the goods of the table StartingGoods.</summary>
internal static class NewAccounts
{
    public const int MaxNameLength = 12;

    /// <summary>Without the letters and digits that are easily mistaken for each other.</summary>
    private const string IdAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int IdLength = 10;

    /// <summary>The step at which the intro goes on to the first hero.</summary>
    private const int FirstHeroStep = 2;

    /// <summary>The tutorial bits of the battle lessons that the intro's road teaches: moving the view, and the six classes.</summary>
    private const int BattleLessonBits = 0b11_1111_1000_0000;

    /// <summary>The tutorial bits of the lobby's feature lessons (evolution, weapons, soul stones, advent dungeons).</summary>
    private const int FeatureLessonBits = 0b1111;

    extension(RequestContext context)
    {
        public Player? FindPlayerNamed(string name) =>
            context.Store.FindPlayer<Profile>(nameof(Profile.NameKey), Profile.KeyOf(name));

        /// <summary>Gives the asking account another name, under the rules of a new one.</summary>
        public void Rename(string name)
        {
            // A name scroll spent on the name the account has would change nothing.
            Refuse.If(name == context.Player.Profile.Name, ErrorCode.SameName);
            Refuse.Unless(SignInHandlers.IsAllowed(context, name), ErrorCode.NameNotAllowed);
            Refuse.If(
                context.FindPlayerNamed(name) is { } other && other.Gsn != context.Player.Gsn,
                ErrorCode.NameTaken
            );
            context.Player.Profile.Name = name;
        }

        /// <summary>An account that has no hero yet.</summary>
        public Player OpenAccount(string name)
        {
            Refuse.If(context.FindPlayerNamed(name) is not null, ErrorCode.NameTaken);
            var player = context.Store.CreatePlayer();
            context.Store.Put(
                player.Gsn,
                new Profile
                {
                    Name = name,
                    Uuid = RandomNumberGenerator.GetString(IdAlphabet, IdLength),
                    Tutorial = FirstHeroStep,
                    Registered = context.Now,
                    LastLogin = context.Now,
                }
            );
            context.ApOf(player).Amount = context.LevelOf(player).MaxAp;
            context.GrantTo(player, StartingGoods(context).Where(reward => reward.Type != GiftType.CHARACTER));
            return player;
        }

        /// <summary>An account that is past the intro, and the lessons on its road, and has the starting team.</summary>
        public Player OpenGuestAccount()
        {
            var player = context.OpenAccount(FreeGuestName(context));
            var heroes = context.GrantTo(player, StartingHeroes(context));
            player.Teams.Arrange(0, heroes.Characters);
            player.Profile.Tutorial = Profile.TutorialFinished;
            // This account stands for a player who has been playing for a while, and has had the lessons.
            player.Profile.TutorialBits |= BattleLessonBits | FeatureLessonBits;
            context.RankTeamPower(player);
            return player;
        }
    }

    public static IEnumerable<Reward> StartingHeroes(RequestContext context) =>
        StartingGoods(context).Where(reward => reward.Type == GiftType.CHARACTER);

    private static IEnumerable<Reward> StartingGoods(RequestContext context) =>
        context.Tables["StartingGoods"].Select(row => Reward.Read(row)!);

    private static string FreeGuestName(RequestContext context)
    {
        while (true)
        {
            var name = $"Wanderer{context.Store.NextSerial("guest")}";
            if (context.FindPlayerNamed(name) is null)
                return name;
        }
    }
}
