/*
 * Lays out a boss panel and fills it from a dungeon. Layout creates the panel and hands its labels
 * and sprites to the fields, which UpdateDungeonInfo then writes, so the layout must come first.
 * UpdateDungeonInfo also keeps the boss it found in aiChar, which ShowBossCharacterInfoUI prefers
 * when it opens the details popup.
 */
namespace Carom.Game.Modes;

/// <summary>The boss panel of the event-dungeon screen: the boss standing, its marks, level, strength and five stats.</summary>
public sealed class DungeonBossInfoView : Behaviour
{
    public UIAnimationCharacter aniSprite = null!;
    public Label bossName = null!;
    public Label bossStrength = null!;
    public Sprite bossClass = null!;
    public Sprite bossGrade = null!;
    public Sprite bossProperty = null!;
    public Label labelLevel = null!;
    public Label labelhp = null!;
    public Label labelPower = null!;
    public Label labelDefence = null!;
    public Label labelSpeed = null!;
    public Label labelWeight = null!;
    /// <summary>
    /// The boss found by the last update that got as far as a lookup; null before that, or when the
    /// lookup found none.
    /// </summary>
    public GameDB.GameAICharacter? aiChar;

    /// <summary>
    /// The details button calls the method named by onBossInfo on the given scene, not on this
    /// panel, so the name must match a method of that scene.
    /// </summary>
    public static Node Layout(string name, out DungeonBossInfoView panel, Component scene, string onBossInfo)
    {
        var view = panel = new DungeonBossInfoView();
        return Row(
                name,
                Group("Figure", Figure("Boss", out view.aniSprite, 300, alwaysIdle: true)).Size(330, 340),
                Column(
                        Row(
                                Icon("Grade", out view.bossGrade, "Icon_Star_s_0", 26),
                                Icon("Property", out view.bossProperty, "", 30),
                                Icon("Class", out view.bossClass, "", 30),
                                Heading("Name", out view.bossName).Width(230).Align(Pivot.Left)
                            )
                            .Gap(6),
                        Row(
                            Amount("Level", out view.labelLevel).Width(100),
                            Amount("Strength", out view.bossStrength).Width(70).Tint(Theme.Gold)
                        ),
                        Stat("HP", "EVENT_DUNGEON_STAT_HP", out view.labelhp),
                        Stat("Power", "EVENT_DUNGEON_STAT_POWER", out view.labelPower),
                        Stat("Defence", "EVENT_DUNGEON_STAT_DEFENCE", out view.labelDefence),
                        Stat("Speed", "EVENT_DUNGEON_STAT_SPEED", out view.labelSpeed),
                        Stat("Weight", "EVENT_DUNGEON_STAT_WEIGHT", out view.labelWeight),
                        SecondaryButton("BossInfoBtn", Text("EVENT_DUNGEON_BOSS_DETAILS"), scene, onBossInfo).Small()
                    )
                    .Items(Pivot.Left)
                    .Gap(6)
            )
            .Gap(Theme.Gap)
            .With(view);
    }

    /// <summary>
    /// An event dungeon has its own boss lookup; for others the boss is the leader of the advent's
    /// last round, the entry of spawnObjectSerials at leader_index. With three serials, index 2
    /// picks the third, while index 3 yields the default value instead of throwing. Without a
    /// dungeon or a last round the panel stays as it was.
    /// </summary>
    public void UpdateDungeonInfo(UserDB.EventDungeonInfo? info)
    {
        if (info is null)
            return;
        aniSprite.isAlwaysIdle = true;
        GameDB.GameAICharacter? boss;
        if (info.isEventType)
            boss = UserDB.instance.GetEventDungeonBoss(info);
        else if (GameDB.instance.adventDungeonInfo.GetAdventInfo(info.base_id)?.last_round is { } round)
            boss = CharacterHelper.FindAICharacter(round.spawnObjectSerials.ElementAtOrDefault(round.leader_index));
        else
            return;
        // Stored before the checks below, so a failed lookup clears the earlier boss, and a boss
        // without a character record is still kept for the popup.
        aiChar = boss;
        if (boss is null || GameDB.instance.GetCharacterInfo(boss.characterID) is not { } record)
            return;
        aniSprite.SetCharacter(
            record.characterID,
            boss.strengthGrade,
            UIAnimationCharacter.StrengthEffectZ,
            true,
            false
        );
        labelhp.Text = $"{Stat(eStatType.HP, boss)}";
        bossName.Text = record.name;
        bossClass.SpriteName = record.GetClassIcon();
        bossProperty.SpriteName = record.GetPropertyIcon(bigIcon: false);
        // The star sprite is chosen by name from the record's grade, so grade 5 asks for
        // "Icon_Star_s_5".
        bossGrade.SpriteName = "Icon_Star_s_" + record.grade;
        bossStrength.Text = $"+{boss.strengthGrade}";
        labelLevel.Text = $"Lv{boss.level}";
        // A boss with a strength grade or a level of at least 1 has these four stats computed; at
        // grade 0 and level 0 they are read straight from the character record. HP above is
        // computed in both cases.
        var formula = boss.strengthGrade > 0 || boss.level >= 1;
        labelPower.Text = $"{(formula ? Stat(eStatType.Power, boss) : record.stats[eStatType.Power])}";
        labelDefence.Text = $"{(formula ? Stat(eStatType.Defence, boss) : record.stats[eStatType.Defence])}";
        labelSpeed.Text = $"{(formula ? Stat(eStatType.Speed, boss) : record.stats[eStatType.Speed])}";
        // The weight row shows the Mass stat.
        labelWeight.Text = $"{(formula ? Stat(eStatType.Mass, boss) : record.stats[eStatType.Mass])}";
    }

    public void ShowBossCharacterInfoUI(UserDB.EventDungeonInfo? info)
    {
        // The event boss lookup is only the fallback for when no boss is stored; with neither a
        // stored boss nor a dungeon, nothing opens.
        var boss = aiChar ?? (info is null ? null : UserDB.instance.GetEventDungeonBoss(info));
        if (boss is null || CharacterInfoUI.Show(boss).OrNull() is not { } popup)
            return;
        CommonTools.SetLocalPosZ(popup.Owner, -80);
    }

    /// <summary>
    /// Takes strength and level from the boss itself, so the numbers are those of this boss rather
    /// than of its bare character record.
    /// </summary>
    private static int Stat(eStatType stat, GameDB.GameAICharacter boss) =>
        CharacterHelper.GetStat(stat, boss.characterID, boss.strengthGrade, boss.level, boss);

    /// <summary>
    /// Builds one caption-and-value row and hands back the value label for later updates; the equal
    /// fixed widths keep the five rows in line whatever the caption's length.
    /// </summary>
    private static Node Stat(string name, string key, out Label value) =>
        Row(
            name,
            Caption("Name", Text(key)).Width(110).Align(Pivot.Left),
            Amount("Value", out value).Width(110).Align(Pivot.Left)
        );
}
