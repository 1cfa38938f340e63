namespace Carom.Game.Units;

public sealed partial class CharacterResultUINew
{
    public void FillBySerial(long serial)
    {
        mCharacterSrl = serial;
        if (UserDB.instance.GetUserOwnedCharacter(serial) is { } unit)
            FillFromRecord(unit);
    }

    public void FillFromRecord(UserDB.UserOwnedCharacter unit)
    {
        GrowthResultParts.ShowHeading(charAniSprite, classIcon, propertyIcon, charNameLabel, starGradeIcon, unit);
        FollowName();
        getGradeMark.SpriteName = CharacterHelper.GetGradeMark(unit.characterInfo, true);
        getGradeMark.MakePixelPerfect();
        strengthLabel.Text = $"+{unit.strengthGrade}";
        GrowthResultParts.ShowStats(powerLabel, speedLabel, hpLabel, defLabel, massLabel, unit);
        FillSkills(unit);
    }

    /// <summary>
    /// Stands the grade's stars a gap after the name's printed words: at a fixed place at the heading's end, a lone star
    /// stood some 235 units from a short name.
    /// </summary>
    private void FollowName()
    {
        var stars = starGradeIcon.Transform;
        var wordsEnd = charNameLabel.Transform.Parent!.LocalPosition.X + charNameLabel.PrintedRight;
        var leftOfOrigin = WidgetBounds.Relative(stars, [starGradeIcon.gradeStarimg]).Min.X;
        stars.LocalPosition = stars.LocalPosition with { X = wordsEnd + Theme.Gap - leftOfOrigin };
    }

    private void FillSkills(UserDB.UserOwnedCharacter unit)
    {
        (characterID, ultimate_skill_lv) = (unit.characterID, unit.ultimate_skill_lv);
        (passive_skill_id, passive_skill_lv) = ([.. unit.passive_skill_id], [.. unit.passive_skill_lv]);
        if (skillPanel.ActiveSelf)
            GrowthSkillStrip.Fill(skillStrip.Transform, unit, this, nameof(OnSkillIconClick));
    }

    /// <summary>The strength grade and the five stats over the record before, each shown only when it rose.</summary>
    private void ShowGains()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit || beforeCharacterSaved is not { } was)
            return;
        strengthAddLabel.Transform.Parent!.Owner.SetActive(true);
        // Both records with their worn weapons, as the stats above are shown.
        int Gain(eStatType stat) => unit.GetBattleStat(stat) - was.GetBattleStat(stat);
        (Label Label, int Gain)[] gains =
        [
            (strengthAddLabel, unit.strengthGrade - was.strengthGrade),
            (hpAddLabel, Gain(eStatType.HP)),
            (powerAddLabel, Gain(eStatType.Power)),
            (defAddLabel, Gain(eStatType.Defence)),
            (speedAddLabel, Gain(eStatType.Speed)),
            (massAddLabel, Gain(eStatType.Mass)),
        ];
        foreach (var (label, gain) in gains)
        {
            label.Text = $"(+{gain})";
            label.Owner.SetActive(gain > 0);
        }
    }
}
