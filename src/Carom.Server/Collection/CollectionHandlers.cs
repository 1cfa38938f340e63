namespace Carom.Server.Collection;

/// <summary>Collection sets: a set whose every hero line is in the account's book pays its reward once, into the gift box.</summary>
internal static class CollectionHandlers
{
    private const string Table = "CharacterCollection";
    private const string Names = "CharacterCollection_String";
    private const int Places = 6;

    [Handles("completeCharacterCollection")]
    private static Reply Complete(RequestContext context)
    {
        // The client names this one field in capitals.
        var collectionId = context.Form.Int("COLLECTION_ID");
        var row = context
            .Tables[Table]
            .FirstOrDefault(set => set.Int("collection_id") == collectionId)
            .OrRefuse(ErrorCode.NoSuchCollection);
        var claimed = context.Player.State<CollectionSets>().Claimed;
        Refuse.If(claimed.Contains(collectionId), ErrorCode.CollectionClaimed);
        Refuse.Unless(IsCollected(context, row), ErrorCode.CollectionIncomplete);

        claimed.Add(collectionId);
        var reward = Reward.Read(row).OrRefuse(ErrorCode.NoSuchCollection);
        // The gift is named for the set, whose name the players know, and reads in the language of whoever opens it.
        if (context.Tables[Names].FirstOrDefault(names => names.Int("collection_id") == collectionId) is { } named)
            context.Player.Mailbox.SendNamed(context, reward, named);
        else
            context.Player.Mailbox.SendSaying(context, reward, "GIFT_COLLECTION_SET", collectionId);
        return new()
        {
            ["COLLECTION_ID"] = collectionId,
            ["GIFT_BOX_COUNT"] = context.Player.Mailbox.CountAt(context.Now),
        };
    }

    [Handles("getCharacterCollection")]
    private static Reply List(RequestContext context) => new() { ["COLLECTION"] = Claims(context) };

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) => new() { ["COLLECTION"] = Claims(context) };

    private static List<Reply> Claims(RequestContext context) =>
        [.. context.Player.State<CollectionSets>().Claimed.Order().Select(id => new Reply { ["COLLECTION_ID"] = id })];

    private static bool IsCollected(RequestContext context, TableRow row)
    {
        var catalog = context.Tables.Get<CharacterCatalog>();
        var lines = context.Player.Roster.Book.Keys.Select(catalog.LineOf).ToHashSet();
        return Enumerable
            .Range(1, Places)
            .Select(place => row.Int($"character_original_id_{place}"))
            // A place holds 0 or a line that exists: the content build refuses any other.
            .Where(line => line > 0)
            .All(lines.Contains);
    }
}
