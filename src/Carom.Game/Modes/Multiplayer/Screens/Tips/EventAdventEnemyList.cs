/*
 * Turns a dungeon's or a siege's rounds into RoundLineUp values and shows them in three stacked
 * rows. Both Show overloads lead to ShowEnemyList, which first calls SetUp to make the rows, then
 * converts the data and fills or hides each row. Layout creates only the first row, and SetUp
 * copies it for the other two, so roundUiS is null until the first showing or KeepWordsReadable
 * call.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The enemies of a dungeon round by round, up to three rounds: the leader first, the others once each, the round's
/// power and a mark when its boss must fall. The campaign's tips and the siege's show it too.
/// </summary>
public sealed class EventAdventEnemyList : Behaviour
{
    public const float roundRowHeight = 140;
    public const float roundCharacterWidth = 113;
    private const int RoundRows = 3;

    public InfinityTowerRound roundUiPrefab = null!;
    public InfinityTowerRound[]? roundUiS;
    public UnitArrangeBeforeBattle? unitArrangeBeforeBattle;

    /// <summary>The dungeon types by which a dungeon's enemies are found.</summary>
    public enum DUNGEON_TYPE
    {
        /// <summary>
        /// The numbers matter: EventAdventTipPopup.Init casts a dungeon's dungeonType to this enum,
        /// so renumbering would send dungeons to the wrong lookup.
        /// </summary>
        EVENT_SINGLE = 0,
        SINGLE_PLAY = 1,
        MULTI_PLAY = 2,
        EVENT_MULTI = 3,
    }

    public static Node Layout(string name, out EventAdventEnemyList list)
    {
        var view = list = new EventAdventEnemyList();
        return Group(name, InfinityTowerRound.Layout("0_round").Out(out view.roundUiPrefab).At(0, 0))
            .Size(700, roundRowHeight * RoundRows)
            .Items(Pivot.Top)
            .With(view);
    }

    public void Show(int baseId, DUNGEON_TYPE type) => ShowEnemyList(baseId, type);

    public void Show(List<GameDB.GuildSiegeInfo> stages) => ShowEnemyList(stages);

    public void ShowEnemyList(int baseId, DUNGEON_TYPE type)
    {
        SetUp();
        switch (type)
        {
            case DUNGEON_TYPE.SINGLE_PLAY or DUNGEON_TYPE.MULTI_PLAY:
                // For an unknown id neither case touches the rows, so an earlier showing stays as
                // it was.
                if (GameDB.instance.adventDungeonInfo.GetAdventInfo(baseId) is { } advent)
                    ShowRounds(ConvertDataToInifnity(advent.round_list));
                break;
            case DUNGEON_TYPE.EVENT_SINGLE or DUNGEON_TYPE.EVENT_MULTI:
                if (GameDB.instance.GetPvEBaseInfo(baseId) is not { } stage)
                    break;
                // One stage converts to an array of exactly one line-up, hence the fixed [0] and
                // the two hidden rows.
                roundUiS![0].ShowWithAiCharacter(0, ConvertDataToInifnity(stage)[0]);
                roundUiS[1].Hide();
                roundUiS[2].Hide();
                break;
        }
    }

    public void ShowEnemyList(List<GameDB.GuildSiegeInfo> stages)
    {
        SetUp();
        ShowRounds(ConvertDataToInifnity(stages));
    }

    public void OnClickClose() => Owner.SetActive(false);

    /// <summary>Keeps the rounds' words readable at the scale the list stands at now.</summary>
    public void KeepWordsReadable()
    {
        SetUp();
        // Reads only this object's own scale, so it has to be called again after that scale
        // changes; EventAdventTipPopup.Init calls it last, once the list may have been enlarged.
        foreach (var round in roundUiS!)
            round.ShownAt(Transform.LocalScale.X);
    }

    public void OnClickArrangeButton() => unitArrangeBeforeBattle.OrNull()?.ShowUnitInventory();

    public static RoundLineUp[] ConvertDataToInifnity(List<GameDB.GameAdventRoundInfo> rounds) =>
        [.. rounds.Select(round => RoundLineUp.Of(round, round.ai_power))];

    public static RoundLineUp[] ConvertDataToInifnity(GameDB.GameAdventRoundInfo[] rounds) =>
        ConvertDataToInifnity(rounds.ToList());

    public static RoundLineUp[] ConvertDataToInifnity(GameDB.GamePvEBase stage) => [RoundLineUp.Of(stage)];

    /// <summary>
    /// Each siege stage becomes one round, in list order.
    /// </summary>
    public static RoundLineUp[] ConvertDataToInifnity(List<GameDB.GuildSiegeInfo> stages) =>
        [
            .. stages.Select(stage => new RoundLineUp(
                [.. stage.GetAllSpawnObjects()],
                stage.leader_index,
                stage.ai_power,
                stage.user_win_leader_kill
            )),
        ];

    private void ShowRounds(RoundLineUp[] rounds)
    {
        // With two rounds, rows 0 and 1 are shown and row 2 is hidden, which also clears a longer
        // earlier dungeon; a fourth round would be left out.
        for (var index = 0; index < RoundRows; index++)
            if (index < rounds.Length)
                roundUiS![index].Show(index, rounds[index]);
            else
                roundUiS![index].Hide();
    }

    /// <summary>Makes the three rows from the first, once.</summary>
    private void SetUp()
    {
        // A reference that is already set is kept; otherwise it is looked up on each call, even
        // after the rows exist.
        if (unitArrangeBeforeBattle == null)
            unitArrangeBeforeBattle = Get<UnitArrangeBeforeBattle>();
        if (roundUiS is not null)
            return;
        // The slots are built before the row is copied, so the copies come from a finished row;
        // its slots step 113 to the right.
        roundUiPrefab.Build(InfinityTowerRound.Slots, Vector3.Zero, new Vector3(roundCharacterWidth, 0, 0));
        var parent = roundUiPrefab.Transform.Parent!.Owner;
        roundUiS = new InfinityTowerRound[RoundRows];
        for (var index = 0; index < RoundRows; index++)
        {
            var row =
                index == 0
                    ? roundUiPrefab
                    : CommonTools.AddChild(parent, roundUiPrefab.Owner).Get<InfinityTowerRound>()!;
            row.Owner.Name = $"{index}_round";
            // The rows go downwards at y 0, -140 and -280, filling the 420 high group that Layout
            // reserves.
            row.Transform.LocalPosition = new Vector3(0, -roundRowHeight * index, 0);
            roundUiS[index] = row;
        }
    }
}
