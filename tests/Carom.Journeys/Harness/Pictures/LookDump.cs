/*
 * Walks a tree of scene objects by reflection and appends a text record of it to the caller's
 * builder. Write emits a heading and then a line per component, inactive ones included. Values
 * gathers that component's fields and readable properties, IsPlain decides which types qualify,
 * and Format turns each value into text that stays the same between runs. Nothing is kept between
 * calls.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Carom.Journeys;

/// <summary>
/// Every component of a built tree with every plain value it holds, one line each, so that two builds can be compared
/// with diff: a net under a change to layouts or looks that should leave every screen as it was. The layout sweep
/// writes it when CAROM_LOOK_DUMP names a file.
/// </summary>
internal static partial class LookDump
{
    /// <summary>
    /// DeclaredOnly because Values climbs the base types itself: reflection on a derived type does
    /// not return the private fields of its bases.
    /// </summary>
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static string? File => Environment.GetEnvironmentVariable("CAROM_LOOK_DUMP") is { Length: > 0 } f ? f : null;

    public static void Write(StringBuilder output, string name, IEnumerable<SceneObject> roots)
    {
        output.AppendLine($"== {name}");
        foreach (var root in roots)
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
        {
            output.Append(component.Transform.Path).Append(' ').Append(component.GetType().Name);
            // Marks the object's own switch only, so an object that is off merely through its
            // parent carries no mark.
            output.Append(component.Owner.ActiveSelf ? "" : " (inactive)");
            foreach (var (member, value) in Values(component))
                output.Append(' ').Append(member).Append('=').Append(value);
            output.AppendLine();
        }
    }

    private static SortedDictionary<string, string> Values(Component component)
    {
        // Ordinal sorting keeps the line's order independent of reflection and culture.
        var members = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Goes from the most derived type down to the bases, and TryAdd keeps the first entry, so
        // an overriding or hiding member wins over its base's.
        for (var type = component.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            // A '<' in the name marks an auto-property's backing field, whose value the property
            // reports when its getter is public.
            foreach (var field in type.GetFields(OwnMembers))
                if (IsPlain(field.FieldType) && !field.Name.Contains('<'))
                    members.TryAdd(field.Name, Format(field.GetValue(component)));
            foreach (var property in type.GetProperties(OwnMembers))
                if (
                    IsPlain(property.PropertyType)
                    && property.GetIndexParameters().Length == 0
                    && property.GetMethod is { IsPublic: true }
                    && property.Name != nameof(EngineObject.InstanceId)
                )
                    members.TryAdd(property.Name, Read(property, component));
        }
        return members;
    }

    /// <summary>
    /// Reflection wraps what a getter throws, so the inner type is recorded, as in
    /// "!NullReferenceException", and the dump goes on.
    /// </summary>
    private static string Read(PropertyInfo property, Component component)
    {
        try
        {
            return Format(property.GetValue(component));
        }
        catch (TargetInvocationException exception)
        {
            return "!" + exception.InnerException?.GetType().Name;
        }
    }

    private static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || (type.IsValueType && type.Namespace?.StartsWith("Carom", StringComparison.Ordinal) == true)
        || (Nullable.GetUnderlyingType(type) is { } inner && IsPlain(inner));

    // Floats to four places, so that a last-bit rounding does not show; the server's port and the data folder vary.
    private static string Format(object? value) =>
        Varying()
            .Replace(
                value switch
                {
                    null => "null",
                    float f => Round(f),
                    double d => Round(d),
                    string s => "\"" + s.Replace("\n", "\\n") + "\"",
                    _ => Number()
                        .Replace(
                            value.ToString() ?? "",
                            n => Round(double.Parse(n.Value, CultureInfo.InvariantCulture))
                        ),
                },
                "…"
            );

    private static string Round(double value) => Math.Round(value, 4).ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Needs a decimal point, so whole numbers stay untouched: "(1.00004, 2)" becomes "(1, 2)".
    /// </summary>
    [GeneratedRegex(@"-?\d+\.\d+(E[-+]?\d+)?")]
    private static partial Regex Number();

    /// <summary>
    /// Stops before a slash or quote, so "/tmp/abc/x.png" in quotes becomes "…/x.png" with both
    /// quotes kept.
    /// </summary>
    [GeneratedRegex(@"127\.0\.0\.1:\d+|/tmp/[^/""]+")]
    private static partial Regex Varying();
}
