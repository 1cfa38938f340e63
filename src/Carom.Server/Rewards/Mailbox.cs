using System.Text.Json.Serialization;

namespace Carom.Server.Rewards;

/// <summary>An account's gift box: rewards that wait to be collected.</summary>
internal sealed class Mailbox : IPlayerState
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public List<Gift> Gifts { get; } = [];

    public int CountAt(DateTimeOffset now) => Gifts.Count(gift => gift.Expires > now);

    /// <param name="message">A text key of the client's, or a text shown as it is.</param>
    /// <param name="from">Another player's name; null for the game.</param>
    public void Send(RequestContext context, Reward reward, string message, string? from = null) =>
        Keep(context, new(0, reward, message, default, from));

    /// <summary>A gift whose message is a text of the server's own, which reads in the language of whoever lists it.</summary>
    public void SendSaying(RequestContext context, Reward reward, string textKey, params object[] arguments) =>
        Keep(context, new(0, reward, textKey, default, Arguments: [.. arguments.Select(Invariant)]));

    /// <summary>A gift whose message is the name of a table's row, such as an event's, read in the lister's language.</summary>
    public void SendNamed(RequestContext context, Reward reward, TableRow named) =>
        Keep(context, new(0, reward, named[Gift.NameColumn], default, NamedIn: named.Table));

    private void Keep(RequestContext context, Gift gift)
    {
        Gifts.RemoveAll(gift => gift.Expires <= context.Now);
        Gifts.Add(gift with { Serial = context.Store.NextSerial("gift"), Expires = context.Now + Lifetime });
    }

    private static string Invariant(object argument) => FormattableString.Invariant($"{argument}");

    /// <summary>The gifts that can still be taken, of the kinds that a tab shows.</summary>
    public IEnumerable<Gift> Waiting(DateTimeOffset now, GiftTab tab) =>
        Gifts.Where(gift => gift.Expires > now && gift.ShownOn(tab));

    /// <param name="From">Null for a gift from the game; the name of the player who sent it otherwise.</param>
    /// <param name="Arguments">Set when <paramref name="Message"/> is the key of a server text, which they fill.</param>
    /// <param name="NamedIn">Set when <paramref name="Message"/> is the English name of a row of that table.</param>
    /// <remarks>The two are left out of a gift that has neither, so that the gifts kept before read and write alike.</remarks>
    internal sealed record Gift(
        long Serial,
        Reward Reward,
        string Message,
        DateTimeOffset Expires,
        string? From = null,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string[]? Arguments = null,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? NamedIn = null
    )
    {
        public const string NameColumn = "name";

        /// <summary>
        /// The message as the player reads it: the server's own words in the request's language. A text or row that
        /// the tables no longer have leaves the message as it was kept.
        /// </summary>
        public string MessageFor(RequestContext context) =>
            (Arguments, NamedIn) switch
            {
                ({ } arguments, _) when context.Tables.Get<ServerTexts>().Find(Message) is not null => context.Text(
                    Message,
                    [.. arguments]
                ),
                (_, { } table) when NamedRow(context.Tables, table) is { } row => context.Words(row, NameColumn),
                _ => Message,
            };

        private TableRow? NamedRow(GameTables tables, string table) =>
            tables.Has(table) ? tables[table].FirstOrDefault(row => row[NameColumn] == Message) : null;

        public bool ShownOn(GiftTab tab) =>
            tab switch
            {
                GiftTab.Ap => Reward.Type is GiftType.AP_RECOVERY or GiftType.PVP_AP_RECOVERY,
                GiftTab.Money => Enum.IsDefined((Currency)Reward.Type),
                GiftTab.Item => Reward.Type is not (GiftType.AP_RECOVERY or GiftType.PVP_AP_RECOVERY)
                    && !Enum.IsDefined((Currency)Reward.Type),
                _ => true,
            };
    }
}
