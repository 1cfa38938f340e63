/*
 * Fills and empties one reusable row of the hero chart. HeroPopularityPanel creates its rows once,
 * calls Clear on them before each redraw, then SetInfo on as many as it has heroes for. SetInfo
 * therefore switches on again what Clear switched off and overwrites what the last hero left
 * behind.
 */
namespace Carom.Game.Units;

/// <summary>One rank of the hero page: the medal or number, the hero, its skills and how its rank moved.</summary>
public sealed partial class HeroPopularityItem : Behaviour
{
    public const string TemplatePath = "prefabs/UI/HeroPopularity/HeroPopularityItem";
    private const int Skills = 4;
    /// <summary>
    /// Offsets of the rank change badge: with a medal it sits 10 lower than with a number.
    /// </summary>
    private static readonly Vector3 MedalBadgeAt = new(40, -33, -2);
    private static readonly Vector3 NumberBadgeAt = new(40, -23, -2);

    public Label rankLable = null!;
    public Sprite rankSprite = null!;
    public Sprite rankBg = null!;
    public SceneObject basicBg = null!;
    public Label nameLabel = null!;
    public EnterRewardSlot characterSlot = null!;
    /// <summary>
    /// Allocated up front because the layout writes its cells by index.
    /// </summary>
    public SkillInfoItem[] skillSlot = new SkillInfoItem[Skills];
    public RankingIcon rankingDiff = null!;
    public SceneObject contents = null!;
    public SceneObject EmptyActiveSkill = null!;
    public int characterID;

    private PopularityPlace Place => new(rankLable, basicBg, rankBg, rankSprite);

    public void Clear()
    {
        Place.Hide();
        contents.SetActive(false);
        rankingDiff.Owner.SetActive(false);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Both ranks count from zero, as positions in the week's lists.
    /// </summary>
    public void SetInfo(int rank, int characterId, int previousRank)
    {
        Owner.SetActive(true);
        contents.SetActive(true);
        rankingDiff.Owner.SetActive(true);
        // The caller's IndexOf gives -1 for a hero missing from the previous list. Otherwise a
        // positive difference is a rise: from position 5 to position 2 gives 3.
        if (previousRank == -1)
            rankingDiff.SetNew();
        else
            rankingDiff.SetRankDiff(previousRank - rank);

        var medal = Place.Show(rank);
        rankingDiff.Transform.LocalPosition = medal ? MedalBadgeAt : NumberBadgeAt;

        characterID = characterId;
        characterSlot.Reset();
        characterSlot.UpdateRewardSlot(GiftType.CHARACTER, characterId);
        var info = GameDB.instance.GetCharacterInfo(characterId);
        nameLabel.Text = info?.name ?? "";
        ShowSkills(info);
    }

    /// <summary>
    /// Slot 0 is for the ultimate and the later slots for passives. A null info leaves the four
    /// slots hidden and shows the empty skill icon.
    /// </summary>
    private void ShowSkills(GameDB.CharacterInfo? info)
    {
        var ultimate = info is null ? null : GameDB.instance.GetUltimateSkillInfo(info.ultimate_skill_id, 1);
        skillSlot[0].Owner.SetActive(ultimate is not null);
        EmptyActiveSkill.SetActive(ultimate is null);
        if (ultimate is not null)
            skillSlot[0].SetSkillInfo(ultimate, 1);
        // Hidden first because the row is reused: a hero with fewer passives would otherwise keep
        // the last hero's cells.
        for (var i = 1; i < skillSlot.Length; i++)
            skillSlot[i].Owner.SetActive(false);
        foreach (var (place, id) in (info?.passive_skill_id ?? []).Index())
        {
            // A passive keeps its own place, so gaps aren't closed: ids 501, 0, 503 fill slots 1
            // and 3. A fourth id would need slot 4, past the end, and is dropped.
            if (id <= 0 || place + 1 >= skillSlot.Length)
                continue;
            skillSlot[place + 1].Owner.SetActive(true);
            skillSlot[place + 1].SetPassiveSkillInfo(id, 1, false);
        }
    }
}
