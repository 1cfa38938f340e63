namespace Carom.Server.Growth;

/// <summary>
/// Training over time. The experience is counted when the training begins and added once the period of the hero's
/// grade has passed by the server's clock: at the first request after that, and at the latest at the next login.
/// </summary>
internal static class TimedTrainingHandlers
{
    public const string Section = "CHARACTER_TRAINING";

    /// <summary>The records of the heroes whose training a request finished, for the client's own copy of them.</summary>
    public const string TrainedSection = "TRAINED_CHARACTERS";

    private const int ShortestPeriod = 1;

    /// <summary>Puts the hero into training for its grade's period, or refuses when every place is taken.</summary>
    public static Reply Begin(RequestContext context, OwnedCharacter target, int gain)
    {
        var trainings = context.Player.State<TimedTrainings>();
        Refuse.If(trainings.All.Count() >= TimedTrainings.Places, ErrorCode.CannotTrain);
        var training = new TimedTraining
        {
            Serial = target.Serial,
            Start = context.Now,
            Minutes = PeriodOf(context, target),
            Exp = gain,
        };
        trainings.Running.Add(training);
        return new()
        {
            ["REG_TIME"] = training.Start,
            ["PERIOD"] = training.Minutes,
            ["IMMEDIATE"] = 0,
        };
    }

    /// <summary>
    /// Adds the experience of every training whose period has passed, lists it as finished, and answers with the
    /// heroes that gained it.
    /// </summary>
    public static List<OwnedCharacter> SettleDue(RequestContext context)
    {
        List<OwnedCharacter> trained = [];
        // Most accounts never train over time: they get no document for it.
        if (
            context.PlayerOrNull is not { } player
            || player.Store.Find<TimedTrainings>(player.Gsn) is not { } trainings
        )
            return trained;
        var catalog = context.Tables.Get<CharacterCatalog>();
        foreach (var training in trainings.Running.Where(training => training.End <= context.Now).ToList())
        {
            trainings.Running.Remove(training);
            trainings.Finished.Add(training);
            if (player.Roster.Characters.Find(unit => unit.Serial == training.Serial) is not { } hero)
                continue;
            training.LevelBefore = catalog.LevelOf(hero);
            TrainingHandlers.AddExp(context, hero, training.Exp);
            trained.Add(hero);
        }
        return trained;
    }

    /// <summary>
    /// A training may end during a request of any target; its reply carries the heroes' new experience, or the client would go on
    /// showing the old until its training screen or the next login. Only a request whose reply is given again after
    /// a loss ends a training: the chat's poll and the heartbeat go unrepeated, and what rode on their lost reply
    /// would reach the client only at the next login.
    /// </summary>
    [AddsTo(AddsToAttribute.EveryRequest)]
    private static Reply OnEveryRequest(RequestContext context) =>
        context.RepliesOnResend && SettleDue(context) is { Count: > 0 } trained
            ? new() { [TrainedSection] = trained.Select(hero => Records.Character(context.Player, hero)).ToList() }
            : [];

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) => new() { [Section] = Entries(context) };

    /// <summary>The heroes in training for their screen; the finished ones are then told and leave the list.</summary>
    [Handles("getUserTrainingCharacterList")]
    private static Reply List(RequestContext context)
    {
        SettleDue(context);
        var player = context.Player;
        var trainings = player.State<TimedTrainings>();
        var reply = new Reply
        {
            ["SERVER_TIME"] = context.Now,
            [Section] = Entries(context),
            ["CHARACTERS"] = player
                .Roster.Characters.Where(unit => trainings.Lists(unit.Serial))
                .Select(unit => Records.Character(player, unit))
                .ToList(),
        };
        trainings.Finished.Clear();
        return reply;
    }

    private static List<Reply> Entries(RequestContext context)
    {
        var trainings = context.Player.State<TimedTrainings>();
        return
        [
            .. trainings.All.Select(training => new Reply
            {
                ["TARGET_SRL"] = training.Serial,
                ["REG_TIME"] = training.Start,
                ["PERIOD"] = training.Minutes,
                ["IS_SPECIAL"] = 0,
                ["DELTA_EXP"] = training.Exp,
                ["IS_COMPLETE"] = trainings.Finished.Contains(training),
                ["LEVEL_BEFORE"] = training.LevelBefore,
            }),
        ];
    }

    /// <summary>The minutes of the hero's grade; a grade without a row trains for a minute.</summary>
    private static int PeriodOf(RequestContext context, OwnedCharacter target)
    {
        var grade = context.Tables.Get<CharacterCatalog>()[target.Id].Int("class_grade");
        var row = context.Tables["TrainingSetting"].FirstOrDefault(row => row.Int("grade") == grade);
        return Math.Max(row?.Int("training_period") ?? 0, ShortestPeriod);
    }
}
