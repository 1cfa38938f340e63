namespace Carom.Game.Units;

/// <summary>The skill panel of the unit detail popup: the ultimate skill, and a slot for each passive skill the unit has.</summary>
public partial class CharacterSkillsInfo : Behaviour
{
    /// <summary>The height of one passive slot with its separator.</summary>
    public const float PassiveStep = 98;

    private const float FirstPassiveY = -63;

    public CharacterSkillInfoPrefab actionSkill = null!;
    public SceneObject passiveSkillPrefab = null!;
    public SceneObject passiveSkillRoot = null!;

    public void SetUltimateSkill(int ultimate_skill_id, int ultimate_skill_lv)
    {
        if (GameDB.instance.GetUltimateSkillInfo(ultimate_skill_id, ultimate_skill_lv) is { } skill)
            actionSkill.SetSkillInfo(skill, ultimate_skill_lv, false);
        else
            actionSkill.Empty();
    }

    /// <summary>Rebuilds the passive slots; a slot keeps its index in the unit's list, also after an empty one.</summary>
    public virtual void SetPassiveSkill(int[] passive_skill_id, int[] passive_skill_lv)
    {
        CommonTools.DestroyChildObj(passiveSkillRoot.Transform);
        var shown = 0;
        foreach (var (index, id) in passive_skill_id.Index())
        {
            if (id < 1)
                continue;
            var slot = CommonTools.AddChild(passiveSkillRoot, passiveSkillPrefab);
            slot.Name = $"PassiveSkill_{index}";
            slot.Transform.LocalPosition = new(0, -PassiveStep * shown + FirstPassiveY, -1);
            slot.SetActive(true);
            slot.Get<CharacterSkillInfoPrefab>()!
                .SetSkillInfo(GameDB.instance.GetSkillInfo(id), passive_skill_lv[index], index, false);
            slot.Transform.Find("line")?.Owner.SetActive(shown > 0);
            shown++;
        }
        UpdatePassiveSkillBG(shown);
    }

    public void UpdatePassiveSkillBG(int skillCnt)
    {
        if (Transform.Find("PassiveSkill/BG")?.Get<Sprite>() is { } background)
            background.Size = background.Size with { Y = 100 * (skillCnt - 1) + 132 };
    }
}
