namespace Carom.Game.Units;

/// <summary>
/// The skills on a growth result: "LeaderSkill" and "NounSkills/Slot0" to "Slot2", each with its "BG" or "BG_X" look,
/// and "SkillToolTipPos" where their tooltips open.
/// </summary>
public static class GrowthSkillStrip
{
    private const float SlotSize = 72;
    private const float IconSize = SlotSize * 0.75f;
    private const int CannotStrengthenLevel = 5;

    /// <summary>A level's badge hung under the icon has its top at the icon's foot, so it reaches this far below the slot.</summary>
    public const float LevelReach = BadgeSide - (SlotSize - IconSize) / 2;

    /// <summary>The strip, under a node of the given name.</summary>
    /// <param name="levelUnder">
    /// Hangs each level's badge under its icon, with room for it under the strip, rather than over the icon's foot,
    /// where it hid the lower half of the skill's picture.
    /// </param>
    public static Node Layout(string name = "Skill", bool levelUnder = false) =>
        Row(
                name,
                Slot("LeaderSkill", direct: true, levelUnder),
                Space(Theme.Gap, 0),
                Row(
                        "NounSkills",
                        Repeat(
                            UserDB.UserOwnedCharacter.PassiveSkillSlots,
                            index => Slot($"Slot{index}", false, levelUnder)
                        )
                    )
                    .Gap(Theme.Gap),
                Group("SkillToolTipPos").Size(1, 1)
            )
            .Gap(Theme.Gap)
            .Pad(0, 0, 0, levelUnder ? LevelReach : 0);

    /// <summary>Fills the strip from a unit; taps reach <paramref name="handler"/> of <paramref name="screen"/>.</summary>
    public static void Fill(Transform strip, UserDB.UserOwnedCharacter unit, Behaviour screen, string handler)
    {
        var db = GameDB.instance;
        var info = unit.characterInfo;
        // The screens tell a tapped slot by its name, so the slots and their looks go by name here too.
        if (strip.Find("LeaderSkill") is { } leader)
        {
            var ultimate = db.GetUltimateSkillInfo(info.ultimate_skill_id, unit.ultimate_skill_lv);
            leader.Find("BG")?.Owner.SetActive(ultimate is not null);
            leader.Find("BG_X")?.Owner.SetActive(ultimate is null);
            leader.Owner.Get<SkillInfoItem>()?.SetSkillInfo(ultimate, unit.ultimate_skill_lv);
            Bind(leader.Owner, screen, handler);
        }
        for (var index = 0; index < unit.passive_skill_lv.Length; index++)
        {
            if (strip.Find($"NounSkills/Slot{index}") is not { } slot)
                continue;
            var skill = db.GetSkillInfo(info.passive_skill_id.ElementAtOrDefault(index));
            Bind(slot.Owner, screen, handler);
            if (slot.Find("SkillInfo") is { } shown)
            {
                shown.Owner.SetActive(true);
                shown.Owner.Get<SkillInfoItem>()?.SetSkillInfo(skill, unit.passive_skill_lv[index], false);
            }
            slot.Find("BG")?.Owner.SetActive(skill.id >= 1);
            slot.Find("BG_X")?.Owner.SetActive(skill.id < 1);
        }
    }

    /// <summary>The tooltip of a tapped slot, or null when the slot holds no skill.</summary>
    public static string? TipOf(string slotName, int characterId, int[] passiveIds, int[] passiveLevels)
    {
        var db = GameDB.instance;
        if (slotName == "LeaderSkill")
        {
            if (
                db.GetCharacterInfo(characterId) is not { } info
                || db.GetUltimateSkillMinInfo(info.ultimate_skill_id) is not { } ultimate
            )
                return null;
            var title = $"{db.GetUltimateSkillName(ultimate)} [{Localization.Localize("LEADERSKILL")}]";
            return ToolTipMessage.Titled(title, db.GetUltimateSkillDesc(ultimate));
        }
        var index = slotName[^1] - '0';
        if (index < 0 || index >= passiveIds.Length || passiveIds[index] < 1)
            return null;
        var skill = db.GetSkillInfo(passiveIds[index]);
        var desc = skill.enable_skill_strength
            ? SkillHelper.MakeSkillDesc(passiveLevels.ElementAtOrDefault(index), skill)
            : Localization.LocalizeFormat("CANT_STRENGTH", SkillHelper.MakeSkillDesc(CannotStrengthenLevel, skill));
        return ToolTipMessage.Titled(skill.name, desc);
    }

    /// <summary>Opens a tapped slot's tooltip at the strip's "SkillToolTipPos", when the slot holds a skill.</summary>
    public static void ShowTip(
        Transform strip,
        SceneObject tapped,
        int characterId,
        int[] passiveIds,
        int[] passiveLevels
    )
    {
        if (TipOf(tapped.Name, characterId, passiveIds, passiveLevels) is { } text)
            ToolTipMessage.SetMessage(text, strip.Find("SkillToolTipPos")!.Position, Pivot.Left, TipWidth, false);
    }

    private const int TipWidth = 400;

    private static void Bind(SceneObject slot, Behaviour screen, string handler)
    {
        var listener = slot.GetOrAdd<EventListener>();
        listener.Clicked = clicked => screen.Owner.Send(handler, clicked);
    }

    /// <summary>A slot: the leader's holds its <see cref="SkillInfoItem"/> itself, a passive one in "SkillInfo".</summary>
    private static Node Slot(string name, bool direct, bool levelUnder)
    {
        var item = new SkillInfoItem();
        var badge = levelUnder
            ? LevelBadge().Pin(Pivot.Bottom, 0, -LevelReach)
            : LevelBadge().Pin(Pivot.BottomRight, -2, -2);
        Node[] face = [Icon("SkillIcon", out item.icon, "icon_attack", IconSize), badge.Out(out item.level)];
        var looks = Overlay(
            Image("BG", "frame_slot").Size(SlotSize),
            Image("BG_X", "frame_inset").Size(SlotSize).Hidden()
        );
        var slot = direct
            ? Group(name, looks, Overlay(face).Size(SlotSize)).With(item)
            : Group(name, looks, Group("SkillInfo", face).Size(SlotSize).With(item));
        return slot.Size(SlotSize).Tappable().Pressable();
    }
}
