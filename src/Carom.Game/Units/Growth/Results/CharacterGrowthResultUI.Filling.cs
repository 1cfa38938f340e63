/*
 * Fills the growth result screen from a unit's record and marks what the growth changed.
 * SetCharacterInfo with a serial picks the saved or the owned record and hands it to the overload
 * that draws the heading, illustration, stats and skills. UpdateAddStat compares the two records,
 * so it needs the serial kept by the first overload as well as the saved record.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterGrowthResultUI
{
    /// <summary>An evolution shows no gains, so its values move over into the room that the gains would take.</summary>
    private const float EvolutionStatShift = 45;
    private static readonly Color Raised = Theme.Reached;

    /// <summary>Shows the owned unit of a serial, or with <paramref name="before"/> the record saved before the growth.</summary>
    public void SetCharacterInfo(long serial, bool before)
    {
        // Kept before the lookup, as UpdateAddStat finds the unit by it later. A serial that is
        // not owned changes nothing on screen, even when a saved record exists.
        mCharacterSrl = serial;
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return;
        SetCharacterInfo(before && beforeCharacterSaved is { } saved ? saved : unit);
    }

    public void SetCharacterInfo(UserDB.UserOwnedCharacter unit)
    {
        GrowthResultParts.ShowHeading(charAniSprite, classIcon, propertyIcon, charNameLabel, starGradeIcon, unit);
        strengthGradeLabel.Text = $"+{unit.strengthGrade}";
        levelLabel.Text = $"Lv {unit.level}";
        ShowIllustration(unit.characterInfo);
        SetStats(unit);
        SetSkill(unit);
    }

    private void ShowIllustration(GameDB.CharacterInfo info)
    {
        illustTexture.Texture = AssetBundleManager.instance.LoadCharacterIllustAsset(info.illust_large);
        illustTexture.MakePixelPerfect();
        if (info.illust_alignment == 1)
        {
            // A negative X scale mirrors the picture, and moving it by its own width makes up for
            // the flip: at a width of 380, X becomes 380 and the scale -380. The width is read
            // after MakePixelPerfect has set the scale.
            var width = illustTexture.Transform.LocalScale.X;
            illustTexture.Transform.LocalPosition = illustTexture.Transform.LocalPosition with { X = width };
            illustTexture.Transform.LocalScale = illustTexture.Transform.LocalScale with { X = -width };
        }
        illustTexture.Owner.SetActive(true);
    }

    // The worn weapons count, as on the hero screen and in battle (see ShowStats).
    private void SetStats(UserDB.UserOwnedCharacter unit)
    {
        GrowthResultParts.ShowStats(powerLabel, speedLabel, hpLabel, defLabel, massLabel, unit);
        criticalProbLabel.Text = $"{unit.GetBattleStat(eStatType.CriticalProb)}%";
        criticalDamageLabel.Text = $"{unit.GetBattleStat(eStatType.CriticalDamage)}%";
    }

    /// <summary>
    /// Keeps the skill ids and levels as copies, so that a tip matches the record shown even if the
    /// unit's lists change later. They are kept before the check, so a hidden panel skips only the
    /// drawing.
    /// </summary>
    private void SetSkill(UserDB.UserOwnedCharacter unit)
    {
        (characterID, ultimate_skill_lv) = (unit.characterID, unit.ultimate_skill_lv);
        (passive_skill_id, passive_skill_lv) = ([.. unit.passive_skill_id], [.. unit.passive_skill_lv]);
        if (!skillPanel.ActiveSelf)
            return;
        GrowthSkillStrip.Fill(skillPanel.Transform.Find("Skill")!, unit, this, nameof(OnSkillIconClick));
    }

    public void OnSkillIconClick(SceneObject sender) =>
        GrowthSkillStrip.ShowTip(
            skillPanel.Transform.Find("Skill")!,
            sender,
            characterID,
            passive_skill_id,
            passive_skill_lv
        );

    /// <summary>
    /// Adds to the present position, so a second call would move the values by 90 instead of 45.
    /// </summary>
    public void SetStatEvolutionPosition()
    {
        foreach (var label in StatLabels)
            label.Transform.LocalPosition += new Vector3(EvolutionStatShift, 0, 0);
    }

    /// <summary>What each stat gained over the record saved before; a changed stat turns yellow.</summary>
    public void UpdateAddStat()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit || beforeCharacterSaved is not { } was)
            return;
        // Both records with their worn weapons, as the stats above are shown.
        int Gain(eStatType stat) => unit.GetBattleStat(stat) - was.GetBattleStat(stat);
        (Label value, Label add, int gain)[] rows =
        [
            (hpLabel, hpAddLabel, Gain(eStatType.HP)),
            (powerLabel, powerAddLabel, Gain(eStatType.Power)),
            (defLabel, defAddLabel, Gain(eStatType.Defence)),
            (speedLabel, speedAddLabel, Gain(eStatType.Speed)),
            (massLabel, massAddLabel, Gain(eStatType.Mass)),
            (criticalProbLabel, criticalProbAddLabel, Gain(eStatType.CriticalProb)),
            (criticalDamageLabel, criticalDamageAddLabel, Gain(eStatType.CriticalDamage)),
        ];
        foreach (var (value, add, gain) in rows)
        {
            add.Text = $"(+{gain})";
            // Only a rise shows its figure, but any change colours the value: a gain of 0 does
            // neither, and a loss of 5 colours the value with the figure hidden.
            add.Owner.SetActive(gain > 0);
            if (gain != 0)
                value.Color = Raised;
        }
    }

    private Label[] StatLabels =>
        [hpLabel, powerLabel, defLabel, speedLabel, massLabel, criticalProbLabel, criticalDamageLabel];
}
