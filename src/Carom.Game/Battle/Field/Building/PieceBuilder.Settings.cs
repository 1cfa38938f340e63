/*
 * Reads the attributes of a description as typed values and writes them into public fields by
 * reflection. Build and AddTrigger queue a target, its piece and the element with the values while
 * the objects are being made, and ApplySettings then works through the queue. Read chooses a
 * reader by the field's type, and arrays come back to it for their items. A name after "@" is
 * searched for outward from the piece, so ApplySettings has to follow the last Build.
 */
using System.Xml.Linq;

namespace Carom.Game.Battle;

internal sealed partial class PieceBuilder
{
    private readonly List<(object Target, SceneObject Piece, XElement Values)> settings = [];

    /// <summary>Sets the public fields that the descriptions name. It comes last, since pieces may name one another.</summary>
    public void ApplySettings()
    {
        foreach (var (target, piece, values) in settings)
        foreach (var setting in values.Attributes())
        {
            // GetField without flags finds public fields alone, so an attribute that names a
            // property or a private field throws here.
            var field =
                target.GetType().GetField(setting.Name.LocalName)
                ?? throw new FormatException($"{piece.Name} has no setting \"{setting.Name}\".");
            field.SetValue(target, Read(field.FieldType, setting.Value, piece));
        }
    }

    /// <summary>
    /// Arrays are cut at commas before their items are read: "1 2, 3 4" for a Vector3[] gives (1,
    /// 2, 0) and (3, 4, 0). A component field takes the first component of its type on the object
    /// found, and First throws if there is none.
    /// </summary>
    private static object? Read(Type type, string text, SceneObject piece) =>
        type switch
        {
            { IsEnum: true } => Enum.Parse(type, text),
            { IsArray: true } => ReadArray(type, PlanReading.Words(text, ','), piece),
            _ when type == typeof(Vector3) => PlanReading.ToPoint(text).WithZ(0),
            _ when type == typeof(Buff) => ReadBuff(text),
            _ when type == typeof(WaterAltar.ATTRIBUTE) => ReadBlessing(text),
            _ when type == typeof(SceneObject) => ReadObject(text, piece),
            _ when type.IsSubclassOf(typeof(Component)) => ReadObject(text, piece)
                .Components.ToArray()
                .First(type.IsInstanceOfType),
            _ => Convert.ChangeType(text, type),
        };

    private static Array ReadArray(Type type, string[] items, SceneObject piece)
    {
        // This method takes the array type itself, where CreateInstance would want the element
        // type.
        var array = Array.CreateInstanceFromArrayType(type, items.Length);
        foreach (var (index, item) in items.Index())
            array.SetValue(Read(type.GetElementType()!, item, piece), index);
        return array;
    }

    /// <summary>Type, value and turns: "Power 20 2". Healing may be a share of full health: "HpRecovery 8% 1".</summary>
    private static Buff ReadBuff(string text) =>
        PlanReading.Words(text) is [var type, var value, var turns, ..]
            ? new(
                Enum.Parse<BuffType>(type),
                int.Parse(value.TrimEnd('%')),
                int.Parse(turns),
                TeamSide.UserTeam,
                subBuffType: value.EndsWith('%') ? SubBuffType.MaxHP : SubBuffType.None
            )
            : throw new FormatException($"\"{text}\" is not a buff.");

    /// <summary>A buff, and then the terrain that it asks for.</summary>
    private static WaterAltar.ATTRIBUTE ReadBlessing(string text) =>
        new(ReadBuff(text), Enum.Parse<MapType>(PlanReading.Words(text)[^1]));

    /// <summary>"@name" is the nearest object of that name, a path is a built-in template, and the rest are effects.</summary>
    private static SceneObject ReadObject(string text, SceneObject piece) =>
        text.StartsWith('@') ? FindNear(piece.Transform, text[1..])
        : text.Contains('/') ? Resources.Require<SceneObject>(text)
        : FieldArt.Effect(text);

    /// <summary>
    /// Searches below the piece, then below its parent, and so on upwards, so a match in the same
    /// branch wins over one elsewhere. The scope is null once the root has been searched in vain.
    /// </summary>
    private static SceneObject FindNear(Transform? scope, string name) =>
        scope == null
            ? throw new FormatException($"Nothing on the map is named \"{name}\".")
            : scope.GetAllInChildren<Transform>(includeInactive: true).Find(node => node.Name == name).OrNull()?.Owner
                ?? FindNear(scope.Parent, name);
}
