using System.Text.Json;

namespace Carom.Server.War;

/// <summary>The base's line-up of heroes on its spawn slots, and the one hero who guards the base.</summary>
internal static class LineUpHandlers
{
    /// <summary>The spawn slots of the war's base maps are numbered from 0 and are fewer than this.</summary>
    public const int SpawnSlots = 12;

    /// <summary>
    /// Stores the line-up that the placement scene sends: a JSON object of slot index (decimal text) to hero serial,
    /// in the order of placing. Every hero must be the account's own, once, one of each line, on a slot of its own.
    /// A hero lent to the guild is not placed, as the lending screen leaves the line-up's heroes out: each keeps to
    /// one duty. One that stood before it was lent, as older saves may have it, keeps its place.
    /// </summary>
    [Handles("setupPVPDefenseUnit")]
    private static Reply Setup(RequestContext context, string strDefenseUnit)
    {
        var player = context.Player;
        var posts = Parse(strDefenseUnit);
        Refuse.If(posts.Count > context.Balance["pvp_defense_hero_max_number"], ErrorCode.WarLineUpTooLong);
        Refuse.If(
            posts.Exists(post => post.Slot is < 0 or >= SpawnSlots)
                || posts.DistinctBy(post => post.Slot).Count() != posts.Count,
            ErrorCode.WarLineUpBadSlot
        );
        var catalog = context.Tables.Get<CharacterCatalog>();
        var lines = posts.ConvertAll(post => catalog.LineOf(player.Roster.Get(post.Serial).Id));
        Refuse.If(lines.Distinct().Count() != lines.Count, ErrorCode.WarLineUpSameLine);
        var lent = player.State<Lending>().Heroes;
        Refuse.If(
            posts.Exists(post =>
                lent.Exists(hero => hero.Serial == post.Serial) && !WarDefence.Stands(player, post.Serial)
            ),
            ErrorCode.WarDefenderLent
        );
        player.State<WarLineUp>().Posts = posts;
        return new() { ["DEFENSE_UNIT_JSON"] = Json(posts) };
    }

    /// <remarks>
    /// The rule goes one way, as the defender's popup refuses: a hero in a team or lent to the guild may not guard the
    /// base, while the guard may still be put into a team or lent, which the team and lending screens offer. Neither
    /// the line-up nor the guard is taken from the player by this, so nothing is lost either way. The line-up is no
    /// team: one of its heroes may guard the base as well, as the popup offers.
    /// </remarks>
    [Handles("arrangePvpWarDefender")]
    private static Reply Arrange(RequestContext context, long characterSrl)
    {
        var player = context.Player;
        var unit = player.Roster.Get(characterSrl);
        Refuse.If(player.Teams.Contains(unit.Serial), ErrorCode.WarDefenderInTeam);
        Refuse.If(player.State<Lending>().Heroes.Exists(hero => hero.Serial == unit.Serial), ErrorCode.WarDefenderLent);
        player.State<Homestead>().Defender = unit.Serial;
        return new() { ["DEFENDER_SRL"] = unit.Serial };
    }

    [Handles("releasePvpWarDefender")]
    private static Reply Release(RequestContext context)
    {
        var home = context.Player.State<Homestead>();
        Refuse.If(home.Defender <= 0, ErrorCode.WarNoDefender);
        home.Defender = Teams.Empty;
        return new() { ["DEFENDER_SRL"] = Teams.Empty };
    }

    /// <summary>"DEFENSE_UNIT_JSON": the line-up as the client sends it, slots in the order of placing.</summary>
    public static string Json(IEnumerable<WarLineUp.Post> posts) =>
        "{" + string.Join(",", posts.Select(post => $"\"{post.Slot}\":{post.Serial}")) + "}";

    private static List<WarLineUp.Post> Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            Refuse.Unless(document.RootElement.ValueKind == JsonValueKind.Object, ErrorCode.MalformedRequest);
            return
            [
                .. document
                    .RootElement.EnumerateObject()
                    .Select(member => new WarLineUp.Post(
                        int.TryParse(member.Name, out var slot) ? slot : -1,
                        member.Value.GetInt64()
                    )),
            ];
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException)
        {
            throw new RefusalException(ErrorCode.MalformedRequest);
        }
    }
}
