/*
 * Keeps track of at most one lasting aura on a unit and picks another when it goes. OnPlayBuff
 * replaces the aura with that of the buff just started, OnStopBuff drops it when a buff of the
 * shown type ends, and OnTurnEnd checks whether it may stay. If it may not, _AttachLongestBuff
 * goes back through OnPlayBuff with the longest-running plain buff. The state sits in a mutable
 * struct, so call these methods on the unit's field itself: changes made to a copy would be lost.
 */
namespace Carom.Game.Battle;

public partial class Character
{
    /// <summary>The one aura that a unit shows: of its newest buff, and after that of its longest.</summary>
    public struct NormalBufferFx
    {
        private const string AngelShield = "FX_Shild_Angel";

        public Transform? effectXform;
        public bool isLeaderSkill;
        public BuffType buffType;
        /// <summary>
        /// Counted apart from the buff's own turn_duration. It is read only while isLeaderSkill is
        /// true, which is why Reset can leave an old number here.
        /// </summary>
        public int leaderSkillDuration;

        public void Reset()
        {
            effectXform = null;
            isLeaderSkill = false;
            buffType = BuffType.All;
        }

        public void Remove()
        {
            effectXform.OrNull()?.Owner.DetachAndDestroy();
            Reset();
        }

        public void OnPlayBuff(Character character, Buff buff, bool aIsLeaderSkill)
        {
            // The old aura goes first, so if PlayAura gives nothing, the unit shows none and
            // buffType stays at All.
            Remove();
            Battle.battleEffect.PlayEffectBuff(buff, character);
            var aura = PlayAura(character, buff);
            if (aura == null)
                return;

            effectXform = aura.Transform;
            isLeaderSkill = aIsLeaderSkill;
            buffType = buff.type;
            leaderSkillDuration = aIsLeaderSkill ? buff.turn_duration : 0;
            _EnabledLeaderEffect(false);
        }

        /// <summary>
        /// The match is by type alone, and the end of a buff of another type leaves the aura be.
        /// With NotreAttachOrNeutralizeBuff true, no other aura is looked for here.
        /// </summary>
        public void OnStopBuff(Character character, Buff buff, bool NotreAttachOrNeutralizeBuff)
        {
            if (effectXform == null || buff.type != buffType)
                return;
            Remove();
            if (!NotreAttachOrNeutralizeBuff)
                _AttachLongestBuff(character);
        }

        /// <summary>
        /// FlushBuff calls this after it has detached the expired buffs, so the search below sees
        /// only those still running.
        /// </summary>
        public void OnTurnEnd(Character character)
        {
            if (isLeaderSkill)
                leaderSkillDuration = Math.Max(leaderSkillDuration - 1, 0);
            _UpdateSkillEffect(character);
        }

        private static SceneObject? PlayAura(Character character, Buff buff)
        {
            var name = buff.GetBuffEffectName();
            if (name == AngelShield)
                return Play(BundledEffect(name), AtChest);

            // The caster's effect is nobody's to remove, so it is given an end.
            if (!string.IsNullOrEmpty(buff.effect_my_Name))
                Play(Load(buff.effect_my_Name, "EffectMyPrefab is NULL")).OrNull()?.Destroy(5);
            return Play(
                string.IsNullOrEmpty(buff.effect_target_Name)
                    ? BundledEffect(name)
                    : Load(buff.effect_target_Name, "EffectTargetPrefab is NULL")
            );

            SceneObject? Play(SceneObject? template, Vector3 place = default) =>
                character.PlayEffect(template, place, priority: FxEffectPriority.High);
        }

        private static SceneObject? Load(string name, string complaint)
        {
            var template = BundledEffect(name);
            if (template == null)
                CommonTools.LogError(complaint);
            return template;
        }

        private static Buff? PlainBuff(Character character, BuffType type) =>
            character.buffList.GetValueOrDefault(Buff.KeyOf(type)) is { turn_duration: > 0 } buff ? buff : null;

        private void _UpdateSkillEffect(Character character)
        {
            if (!_RetainSkillEffectIf(character))
                _AttachLongestBuff(character);
        }

        /// <summary>
        /// A leader aura needs no held buff while its count lasts. Started with 2, it has 1 left
        /// after the first OnTurnEnd and is kept. The second brings 0 and clears isLeaderSkill, and
        /// from then on the aura stays only while a buff of the same type has turns left.
        /// </summary>
        private bool _RetainSkillEffectIf(Character character)
        {
            if (isLeaderSkill && leaderSkillDuration > 0)
                return true;
            isLeaderSkill = false;
            return PlainBuff(character, buffType) != null;
        }

        /// <summary>
        /// A tie goes to the type that stands first in the array: with Power at 2 turns and Defence
        /// and Speed at 3, Defence is shown. If none of them is running, the unit is left without
        /// an aura.
        /// </summary>
        private void _AttachLongestBuff(Character character)
        {
            Remove();
            BuffType[] withAura = [BuffType.Power, BuffType.Defence, BuffType.Speed];
            if (
                withAura.Select(type => PlainBuff(character, type)).OfType<Buff>().MaxBy(buff => buff.turn_duration) is
                { } longest
            )
                OnPlayBuff(character, longest, aIsLeaderSkill: false);
        }

        private readonly void _EnabledLeaderEffect(bool enabled) =>
            effectXform.OrNull()?.Find("Offset/LeaderSkill")?.Owner.SetActive(enabled);
    }
}
