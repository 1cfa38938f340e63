namespace Carom.Server.Growth;

/// <summary>
/// Evolving up to six heroes at once. Each becomes a new hero of the next grade, with a new serial, that keeps its
/// strength, skills, lock, runes and weapons and takes its place in every team, in the base's defence and among the
/// heroes lent to the guild.
/// </summary>
internal static class EvolutionHandlers
{
    public const int MostAtOnce = 6;

    internal sealed record EvolutionInfo(long charactersrl, long[] materiallist);

    [Handles("characterMultiEvolution2")]
    private static Reply Evolve(RequestContext context)
    {
        var entries = context.Form.Numbered<EvolutionInfo>("evolutionCount", "evolutionInfo_");
        Refuse.If(entries.Count is 0 or > MostAtOnce, ErrorCode.MalformedRequest);
        var all = entries.SelectMany(entry => entry.materiallist.Append(entry.charactersrl)).ToList();
        Refuse.If(all.Distinct().Count() != all.Count, ErrorCode.MalformedRequest);

        var player = context.Player;
        var planned = entries.ConvertAll(entry => Plan(context, entry));
        player.Wallet.Spend(Currency.Silver, planned.Sum(plan => plan.Cost));
        Quests.QuestTriggers.CountEvolutions(context, planned.Count);
        return new() { ["RESULTS"] = planned.ConvertAll(plan => Apply(context, plan)) };
    }

    private sealed record Evolution(OwnedCharacter Target, int NewId, List<OwnedCharacter> Materials, int Cost);

    /// <summary>Checks one entry against the evolution table before anything changes.</summary>
    private static Evolution Plan(RequestContext context, EvolutionInfo entry)
    {
        var player = context.Player;
        var catalog = context.Tables.Get<CharacterCatalog>();
        var target = player.Roster.Get(entry.charactersrl);
        var info = catalog[target.Id];
        var grade = info.Int("class_grade");
        var row = context.Tables["CharacterEvolve"].FirstOrDefault(row => row.Int("grade_before") == grade);
        Refuse.If(row is null || row.Int("cost") <= 0 || !info.Bool("can_evolve"), ErrorCode.CannotEvolve);
        Refuse.If(catalog.LevelOf(target) < catalog.MaxLevel(target.Id), ErrorCode.CannotEvolve);
        Refuse.If(player.State<TimedTrainings>().IsBusy(target.Serial), ErrorCode.CannotEvolve);
        var newId = int.Parse($"{catalog.LineOf(target.Id)}{row!.Int("grade_after")}");
        _ = catalog[newId];

        var materials = Consumption.Materials(player, entry.materiallist);
        Refuse.If(materials.Count != row.Int("material_count"), ErrorCode.CannotEvolve);
        Refuse.If(materials.Exists(unit => !IsMaterialOf(catalog[unit.Id], grade)), ErrorCode.CannotEvolve);
        return new(target, newId, materials, row.Int("cost"));
    }

    /// <summary>Of the target's grade, and neither an experience nor a gold material.</summary>
    private static bool IsMaterialOf(TableRow info, int grade) =>
        info.Int("class_grade") == grade && info["race"] is not ("ExpMaterial" or "GoldMaterial");

    private static Reply Apply(RequestContext context, Evolution plan)
    {
        var player = context.Player;
        var old = plan.Target;
        var evolved = new OwnedCharacter
        {
            Serial = context.Store.NextSerial("character"),
            Id = plan.NewId,
            Strength = old.Strength,
            StrengthPoints = old.StrengthPoints,
            UltimateLevel = old.UltimateLevel,
            PassiveLevels = [.. old.PassiveLevels],
            IsLocked = old.IsLocked,
        };
        Consumption.UseUp(player, plan.Materials);

        foreach (var rune in player.Runes.WornBy(old))
            rune.Wearer = evolved.Serial;
        var weapons = player.Armory.WornBy(old).ToList();
        weapons.ForEach(weapon => weapon.Wearer = evolved.Serial);
        foreach (var team in player.Teams.Slots)
            for (var slot = 0; slot < team.Length; slot++)
                if (team[slot] == old.Serial)
                    team[slot] = evolved.Serial;
        var home = player.State<Homestead>();
        var defends = home.Defender == old.Serial;
        if (defends)
            home.Defender = evolved.Serial;
        WarDefence.Replace(player, old.Serial, evolved.Serial);
        GuildLending.Replace(player, old.Serial, evolved.Serial);

        // A training of the target that ended unseen stays listed under the old serial, unlike a material's: the
        // client holds its record under that serial, and only the list's telling of the end takes it away.
        var roster = player.Roster;
        roster.Characters[roster.Characters.IndexOf(old)] = evolved;
        roster.Book.TryAdd(evolved.Id, false);
        return new()
        {
            ["NEWCHAR"] = Records.Character(player, evolved),
            ["MAT_CHARACTER"] = plan.Materials.ConvertAll(unit => unit.Serial),
            ["TARGET_CHARACTER"] = old.Serial,
            ["COST"] = plan.Cost,
            ["RE_EQUIP_WEAPON"] = weapons.ConvertAll(weapon => weapon.Serial),
            ["PVP_DEFENDER"] = defends,
        };
    }
}
