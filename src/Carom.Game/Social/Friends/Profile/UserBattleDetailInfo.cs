namespace Carom.Game.Social;

/// <summary>Another player's battle record: how many battles they have played in each kind of game.</summary>
public sealed partial class UserBattleDetailInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/UserBattleDetailInfo";
    private const int ShownAtMost = 999999;

    /// <summary>The game modes counted into each line, in the order of the lines.</summary>
    public static readonly BattleSetupInfo.GameMode[][] Lines =
    [
        [BattleSetupInfo.GameMode.PvP],
        [BattleSetupInfo.GameMode.RaidBossBattle],
        [BattleSetupInfo.GameMode.GuildDungeon],
        [BattleSetupInfo.GameMode.WeekDungeon, BattleSetupInfo.GameMode.AutoBattleWeekDungeon],
        [BattleSetupInfo.GameMode.PvE, BattleSetupInfo.GameMode.AutoBattle],
        [BattleSetupInfo.GameMode.InfinityTower],
        [BattleSetupInfo.GameMode.Dungeon, BattleSetupInfo.GameMode.DungeonAutoBattle],
        [BattleSetupInfo.GameMode.AdventSingle, BattleSetupInfo.GameMode.AdventMulti],
        [BattleSetupInfo.GameMode.Labyrinth],
    ];

    public Label levelLable = null!;
    public Label nameLable = null!;

    /// <summary>The level and the name, laid out again around whatever the name's length is.</summary>
    public HorizontalLayout topTitle = null!;
    public readonly Label[] valueLable = new Label[Lines.Length];

    public void UpdateInfo(string name, int level, JsonObject reply)
    {
        levelLable.Text = $"{level}";
        // A name is the player's own words: shown as typed.
        nameLable.SupportEncoding = false;
        nameLable.Text = name;
        topTitle.Reposition();
        var sums = Sums(
            reply.Sections("BATTLE_COUNT_INFO").Select(entry => (entry.Int("GAMEMODE"), entry.Int("COUNT")))
        );
        // A bare count of its own: the quick battle button's count text names quick battles, not these modes.
        for (var line = 0; line < Lines.Length; line++)
            valueLable[line].Text = Localization.LocalizeFormat("BATTLE_DETAIL_COUNT", Shown(sums[line]));
    }

    /// <summary>The battles of each line; modes that no line shows are left out.</summary>
    public static long[] Sums(IEnumerable<(int Mode, int Count)> entries)
    {
        var sums = new long[Lines.Length];
        foreach (var (mode, count) in entries)
            if (Array.FindIndex(Lines, line => line.Contains((BattleSetupInfo.GameMode)mode)) is >= 0 and var line)
                sums[line] += count;
        return sums;
    }

    /// <summary>A dash for none, and a cap past six digits.</summary>
    public static string Shown(long sum) =>
        sum switch
        {
            <= 0 => "-",
            > ShownAtMost => $"{ShownAtMost}+",
            _ => $"{sum}",
        };

    public void OnClose() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserBattleDetailInfo();
        return Dialog(
                "UserBattleDetailInfo",
                Text("BATTLE_DETAIL_TITLE"),
                // Two columns of lines run 640 units: wider than a small dialog's frame.
                DialogSize.Medium,
                LiveRow(
                        "TopTitle",
                        Pivot.Center,
                        Theme.TightGap,
                        Caption("Lv", "Lv"),
                        Amount("Level", out view.levelLable).Width(40),
                        Heading("Name", out view.nameLable).Width(300).Align(Pivot.Left)
                    )
                    .Out(out view.topTitle),
                Cells(
                        2,
                        Repeat(
                            Lines.Length,
                            line =>
                                Pill(
                                    $"Line{line}",
                                    Caption("Title", Text($"BATTLE_DETAIL_MODE_{line}")).Width(190).Align(Pivot.Left),
                                    Amount("Value", out view.valueLable[line]).Width(90).Align(Pivot.Right)
                                )
                        )
                    )
                    .Gap(Theme.TightGap),
                PlainButton("CloseBtn", Text("CLOSE"), view, nameof(OnClose)).With<BackButtonManager>(),
                CloseButton(view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }
}
