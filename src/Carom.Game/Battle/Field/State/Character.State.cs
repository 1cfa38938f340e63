using System.Text.Json;
using MongoDB.Bson;

namespace Carom.Game.Battle;

public partial class Character
{
    private const string GaugeField = "ultimateSkillCooldownCount";
    private const string MassCenterField = "massCenter";
    private const string MeterField = "skillExtensionMeter";

    private bool HasUltimateSkill => ultimateSkill is not BattleUltimateSkillNone;

    /// <summary>The unit's share of the battle state. It needs the unit's fixed-point body.</summary>
    public BsonDocument BuildBsonActionCharacter() =>
        new BsonDocument("HP", hp)
            .Add("aiCharacterId", aiCharacterId)
            .Add("characterId", characterId)
            .Add("characterSrl", characterSrl)
            .Add("isLeader", isLeader)
            .AddPoint("pos", b2CachedBody!.b2Pos)
            .AddPoint(MassCenterField, b2CachedBody.b2MassCenter)
            .AddPoint("localCenter", b2CachedBody.LocalCenter)
            .AddPoint("localScale", Transform.LocalScale.asVec2())
            .Add("localScaleZ", Transform.LocalScale.Z.asXnum().Raw)
            .Add("isControlEnd", controlState == ControlState.End)
            .Add("controlState", controlState.ToString())
            .Add("moveCount", moveCount)
            .AddList("buffList", BuildBsonActionBuffList())
            .Add(GaugeField, ultimateSkill.CurGauge, HasUltimateSkill)
            .Add(MeterField, JsonSerializer.Serialize(skillExtensionMeter), skillExtensionMeter.Count > 0)
            .Add("buffedStats", statsBuffed.BuildBson());

    public IEnumerable<BsonDocument> BuildBsonActionBuffList() =>
        buffList.Values.Select(buff => new BsonDocument
        {
            { "type", (int)buff.type },
            { "subBufftype", (int)buff.subBuffType },
            { "value", buff.value },
            { "turn_duration", buff.turn_duration },
            { "characterId", buff.characterId },
            { "castTeam", (int)buff.castTeam },
            { "effect_target_Name", buff.effect_target_Name ?? "", !string.IsNullOrEmpty(buff.effect_target_Name) },
            { "effect_my_Name", buff.effect_my_Name ?? "", !string.IsNullOrEmpty(buff.effect_my_Name) },
        });

    /// <summary>What the battle state holds of a unit with hit points, as <see cref="BuildBsonActionCharacter"/> writes it.</summary>
    internal static UnitState Read(StateReader unit)
    {
        var (hp, serial, aiCharacterId, isLeader) = (
            unit.Whole("HP"),
            unit.Long("characterSrl"),
            unit.Long("aiCharacterId"),
            unit.Flag("isLeader")
        );
        var (place, localCenter, localScale) = (unit.Point("pos"), unit.Point("localCenter"), unit.Point("localScale"));
        var localScaleZ = unit.Fixed("localScaleZ");
        var massCenter = unit.Has(MassCenterField + "X") ? unit.Point(MassCenterField) : (FixedVector2?)null;
        var (isControlEnd, controlState, moveCount) = (
            unit.Flag("isControlEnd"),
            Enum.Parse<ControlState>(unit.Need("controlState", IsControlState).AsString),
            unit.Whole("moveCount")
        );
        var buffs = unit.List("buffList").Select(ReadBuff).ToList();
        var gauge = unit.MaybeWhole(GaugeField);
        var meters = unit.Maybe(MeterField, value => value.IsString ? Meters(value.AsString) : null);
        return new(
            hp,
            serial,
            aiCharacterId,
            isLeader,
            place,
            localCenter,
            localScale,
            localScaleZ,
            massCenter,
            isControlEnd,
            controlState,
            moveCount,
            buffs,
            gauge,
            meters,
            CharacterStats.Read(unit.Part("buffedStats"))
        );
    }

    private static bool IsControlState(BsonValue value) =>
        value.IsString && Enum.GetNames<ControlState>().Contains(value.AsString);

    private static Dictionary<int, int>? Meters(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<int, int>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal void ParseBson(UnitState state)
    {
        Transform.LocalScale = state.LocalScale.ToVector2().WithZ((float)state.LocalScaleZ);
        b2CachedBody!.SetPosition(state.Place, state.LocalCenter);
        // The grid position alone would start the unit up to half a grid step from where the sender has it.
        if (state.MassCenter is { } massCenter)
            b2CachedBody.PlaceMassCenter(massCenter);
        b2CachedBody.UpdateShape();
        // A state is written at rest: a client back from a break must not roll on from it with its own launch's speed.
        if (b2CachedBody is b2RigidBody rolling)
            rolling.Sleep();

        // Departure: no list means no buffs, as the writer leaves an empty one out, so a buff gone there goes here.
        ReplaceBuffs(state.Buffs);
        hp = state.Hp;
        statsBuffed.Restore(state.Stats);
        isControlEnd = state.IsControlEnd;
        controlState = state.ControlState;
        moveCount = state.MoveCount;

        if (HasUltimateSkill && state.Gauge is { } gauge)
            ultimateSkill.SetCurrentGauge(gauge);
        else
            CommonTools.LogError($"{GaugeField} not found -- CharacterSrl : {characterSrl}");
        if (state.Meters is { } meters)
            SetSkillExtensionMeter(meters);
    }

    private static Buff ReadBuff(StateReader buff)
    {
        var (type, subBuffType, value, duration, characterId, castTeam) = (
            buff.Whole("type"),
            buff.Whole("subBufftype"),
            buff.Whole("value"),
            buff.Whole("turn_duration"),
            buff.Whole("characterId"),
            buff.Whole("castTeam")
        );
        return new(
            (BuffType)type,
            value,
            duration,
            (TeamSide)castTeam,
            characterId,
            buff.MaybeText("effect_target_Name") ?? "",
            buff.MaybeText("effect_my_Name") ?? "",
            (SubBuffType)subBuffType
        );
    }

    /// <summary>These buffs took hold on the sender, so here they meet no resistance and bring no companions.</summary>
    private void ReplaceBuffs(IEnumerable<Buff> buffs)
    {
        foreach (int key in buffList.Keys.ToList())
            DetachBuff(key);

        // An emptied dictionary would fill its old places backwards.
        buffList.Clear();
        foreach (var buff in buffs)
        {
            if (buff.type is not (BuffType.HpRecovery or BuffType.Poison))
            {
                ActiveBuffs(buff, playEffect: true, isLeaderSkill: false);
                continue;
            }

            // Starting it would deal its first tick again, which could kill a unit that the sender has alive.
            buffList[buff.Key] = buff;
            ShowLastingHpEffect(buff);
            RefreshBuffIconSoon();
        }
    }
}

internal sealed record UnitState(
    int Hp,
    long Serial,
    long AiCharacterId,
    bool IsLeader,
    FixedVector2 Place,
    FixedVector2 LocalCenter,
    FixedVector2 LocalScale,
    Fixed LocalScaleZ,
    FixedVector2? MassCenter,
    bool IsControlEnd,
    Actor.ControlState ControlState,
    int MoveCount,
    List<Buff> Buffs,
    int? Gauge,
    Dictionary<int, int>? Meters,
    CharacterStats.Stored Stats
);
