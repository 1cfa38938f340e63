using System.Text.Json;
using MongoDB.Bson;

namespace Carom.Game.Battle;

public partial class Character
{
    private const string GaugeField = "ultimateSkillCooldownCount";
    private const string MassCenterField = "massCenter";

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
            .Add("skillExtensionMeter", JsonSerializer.Serialize(skillExtensionMeter), skillExtensionMeter.Count > 0)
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

    public void ParseBson(BsonDocument state)
    {
        Transform.LocalScale = state.Point("localScale").ToVector2().WithZ((float)state.Number("localScaleZ"));
        b2CachedBody!.SetPosition(state.Point("pos"), state.Point("localCenter"));
        // The grid position alone would start the unit up to half a grid step from where the sender has it.
        if (state.Contains(MassCenterField + "X"))
            b2CachedBody.PlaceMassCenter(state.Point(MassCenterField));
        b2CachedBody.UpdateShape();
        // A state is written at rest: a client back from a break must not roll on from it with its own launch's speed.
        if (b2CachedBody is b2RigidBody rolling)
            rolling.Sleep();

        // Departure: no list means no buffs, as the writer leaves an empty one out, so a buff gone there goes here.
        ReplaceBuffs(state.List("buffList").Select(ParseBuff));
        hp = state["HP"].AsInt32;
        statsBuffed.ParseBson(state["buffedStats"].AsBsonDocument);
        isControlEnd = state["isControlEnd"].AsBoolean;
        controlState = Enum.Parse<ControlState>(state["controlState"].AsString);
        moveCount = state["moveCount"].AsInt32;

        if (HasUltimateSkill && state.TryGetValue(GaugeField, out var gauge))
            ultimateSkill.SetCurrentGauge(gauge.AsInt32);
        else
            CommonTools.LogError($"{GaugeField} not found -- CharacterSrl : {characterSrl}");
        if (state.TryGetValue("skillExtensionMeter", out var meters))
            SetSkillExtensionMeter(JsonSerializer.Deserialize<Dictionary<int, int>>(meters.AsString) ?? []);
    }

    private static Buff ParseBuff(BsonDocument buff) =>
        new(
            (BuffType)buff["type"].AsInt32,
            buff["value"].AsInt32,
            buff["turn_duration"].AsInt32,
            (TeamSide)buff["castTeam"].AsInt32,
            buff["characterId"].AsInt32,
            buff.GetValue("effect_target_Name", "").AsString,
            buff.GetValue("effect_my_Name", "").AsString,
            (SubBuffType)buff["subBufftype"].AsInt32
        );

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
