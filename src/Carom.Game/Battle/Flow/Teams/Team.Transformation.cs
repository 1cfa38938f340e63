/*
 * Swaps a unit for another character in mid-battle and swaps it back when its turns run out.
 * MakeOverCharacter does both: Succeed builds the heir, and the leader or friend role, the control
 * state and the physics body then pass over. Timed changes are listed in transformedCharacters,
 * which CountDownTransformations works through.
 */
namespace Carom.Game.Battle;

public partial class Team
{
    public List<TransformedCharacterInfo> transformedCharacters { get; } = [];

    /// <summary>Replaces a unit by another character that carries on in its place, for some turns or for good.</summary>
    public Character MakeOverCharacter(
        Character oldCharacter,
        int newCharacterId,
        int turns,
        Vector3 newScale,
        Vector3 restoreScale
    )
    {
        // Both roles are read before the old unit is removed from the team.
        bool led = oldCharacter == leaderCharacter;
        bool wasBorrowed = oldCharacter == friendCharacter;
        Battle.DetachTrailEffectFromCharacter(oldCharacter.Transform);
        oldCharacter.Owner.SetActive(false);
        // Not saved as dead, because a transformed unit must not be open to revival as well.
        RemoveCharacter(oldCharacter, saveDeadList: false);

        var unit = Succeed(oldCharacter, GameDB.instance.GetCharacterInfo(newCharacterId)!);
        unit.Transform.LocalScale = newScale;
        AddCharacter(unit);
        unit.SetCharacterHDirection(oldCharacter.GetHDirection().asXnum());
        unit.controlState = oldCharacter.controlState;
        // The first form's id is handed on, so even a unit changed twice is restored to what it
        // was at the start.
        unit.originalCharacterId = oldCharacter.originalCharacterId;
        unit.ultimateSkill.UpdateMaxGaugeRatioBySlotNum(0);
        if (led)
        {
            LeaderCharacter = unit;
            Battle.OnActorRecovery(unit);
        }
        else if (wasBorrowed)
            friendCharacter = unit;

        // Zero turns means for good, as in a restoration, and lists nothing. A new timed change
        // replaces the unit's earlier entry, so two countdowns never run for it.
        if (turns > 0)
        {
            transformedCharacters.RemoveAll(entry => entry.characterSrl == unit.characterSrl);
            transformedCharacters.Add(
                new TransformedCharacterInfo(
                    unit.characterSrl,
                    turns,
                    restoreScale == Vector3.Zero ? Vector3.One : restoreScale
                )
            );
        }
        // The body passes to the new unit while the old one still exists, so this comes before
        // Destroy.
        b2Physics.instance.physics.ReplaceBody(oldCharacter, unit);
        oldCharacter.Owner.Destroy();
        Battle.RestartTurnTimer();
        return unit;
    }

    public void RestoreMakeOver(Character? unit, Vector3 scale)
    {
        if (unit == null)
            return;
        var restored = MakeOverCharacter(unit, unit.originalCharacterId, 0, scale, Vector3.Zero);
        Battle.battleEffect.PlayEffectDebuffClear(restored.Transform);
    }

    private Character Succeed(Character old, GameDB.CharacterInfo info)
    {
        var unit = CloneUnit(info, old.strengthGrade)!;
        unit.Initialize(old, info);
        unit.ApplyRuneOption(side);
        unit.Transform.Position = old.Transform.Position;
        // Only buffs with turns left are carried over.
        foreach (var buff in old.buffList.Values.Where(buff => buff.turn_duration > 0))
            unit.AttachBuff(buff, false, false);

        (unit.isDead, unit.xWaitSecondsCleanup) = (old.isDead, old.xWaitSecondsCleanup);
        if (old.isDead)
            CommonTools.LogError("oldCharacter.isDead !! ");
        // The share of health is kept: 300 of 1000 becomes 450 of 1500. A living unit keeps at
        // least 1, even where 1 of 1000 would round to 0 of 400.
        unit.hp = old.isDead ? 0 : Math.Max(1, (int)MathF.Round((float)old.hp / old.maxHp * unit.maxHp));
        return unit;
    }

    private void CountDownTransformations()
    {
        // Runs over a copy, since entries are removed on the way.
        foreach (var entry in transformedCharacters.ToList())
        {
            // An entry set to 2 turns is restored at the second call. If the unit is not on the
            // team by then, the entry stays and is tried again at the next call.
            if (--entry.remainTurn > 0 || GetCharacter(entry.characterSrl).OrNull() is not { } unit)
                continue;
            RestoreMakeOver(unit, entry.scale);
            transformedCharacters.Remove(entry);
        }
    }

    /// <summary>
    /// A class and not a struct, so that the countdown on the copied list changes the listed
    /// entries themselves.
    /// </summary>
    public sealed class TransformedCharacterInfo(long characterSrl, int remainTurn, Vector3 scale)
    {
        public long characterSrl = characterSrl;
        public int remainTurn = remainTurn;

        /// <summary>The scale that the unit gets back.</summary>
        public Vector3 scale = scale;
    }
}
