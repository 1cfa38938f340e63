/*
 * Lets the panel and the hero popup read ultimate and passive skills in the same way.
 * BaseSkillInfo carries the kind and neutral answers, and the two subclasses each wrap a game
 * record and answer from it. The panel filters, counts and sorts through these methods; the popup
 * uses skillType to decide which skill field of a hero to compare with the id.
 */
namespace Carom.Game.Units;

public sealed partial class SkillBookPanel
{
    /// <summary>
    /// The scene names its kind tabs after these members, and the panel parses the tab's name back
    /// into a value.
    /// </summary>
    public enum SkillBookType
    {
        SKILL_BOOK_ALL,
        SKILL_BOOK_ACTIVE,
        SKILL_BOOK_PASSIVE,
    }

    /// <summary>
    /// The panel sorts by this value, so active skills come before passive ones.
    /// </summary>
    public enum SkillType
    {
        Active,
        Passive,
    }

    private const int PassiveTopLevel = GameDB.SkillInfo.TopLevel;

    /// <summary>One skill of the book, described as the book shows it.</summary>
    public class BaseSkillInfo(SkillType type)
    {
        public SkillType skillType = type;

        public virtual bool IsCategory(int categoryId) => false;

        public virtual int GetSkillId() => 0;

        public virtual string GetName() => "";

        public virtual string GetDesc() => "";

        public virtual string GetIcon() => "";

        public virtual int GetMaxLevel() => 1;

        public virtual SkillCommonInfo? GetSkillCommonInfo() => null;
    }

    /// <summary>An ultimate skill, by its record at level 5.</summary>
    public sealed class ActiveSkillInfo(GameDB.UltimateSkillInfo info) : BaseSkillInfo(SkillType.Active)
    {
        /// <summary>
        /// A skill may sit in up to three categories and is counted in each, so the tabs' counts
        /// can add up to more than the number of skills.
        /// </summary>
        public override bool IsCategory(int categoryId) =>
            categoryId == info.category_id_1 || categoryId == info.category_id_2 || categoryId == info.category_id_3;

        public override int GetSkillId() => info.id;

        public override string GetName() => GameDB.instance.GetUltimateSkillName(info);

        public override string GetDesc() => GameDB.instance.GetUltimateSkillDesc(info);

        public override string GetIcon() => info.icon;

        /// <summary>
        /// Without a top record the level counts as 1.
        /// </summary>
        public override int GetMaxLevel() => GameDB.instance.GetUltimateSkillMaxInfo(info.id)?.level ?? 1;

        /// <summary>
        /// Looks up the record at the highest level and falls back to the wrapped one if there is
        /// none.
        /// </summary>
        public override SkillCommonInfo GetSkillCommonInfo() =>
            new(GameDB.instance.GetUltimateSkillInfo(info.id, GetMaxLevel()) ?? info, GetMaxLevel(), -1);
    }

    /// <summary>A passive skill, described at its top level.</summary>
    public sealed class PassiveSkillInfo(GameDB.SkillInfo info) : BaseSkillInfo(SkillType.Passive)
    {
        public override bool IsCategory(int categoryId) => categoryId == info.category_id;

        public override int GetSkillId() => info.id;

        public override string GetName() => info.name;

        /// <summary>
        /// The text is built anew on each call, which a keyword search makes for every passive
        /// skill whose name does not match.
        /// </summary>
        public override string GetDesc() => new SkillCommonInfo(info, GetMaxLevel(), 0, -1).desc;

        public override string GetIcon() => info.icon;

        public override int GetMaxLevel() => PassiveTopLevel;

        public override SkillCommonInfo GetSkillCommonInfo() => new(info, GetMaxLevel(), 0, -1);
    }
}
