/*
 * Checks copy plans field by field through reflection instead of naming the fields of each type.
 * One test compares a fresh instance from a plan with what the constructor makes. The other builds
 * a tree with one node per widget type, clones it, pairs each original with its copy by position,
 * and then compares their fields using those pairs. A type added to Widgets is thus covered by
 * both tests, provided that Shaped stays after at least one other entry.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Carom.Engine.Tests.Scenes;

public sealed class CopyPlanTests : EngineTest
{
    /// <summary>
    /// DeclaredOnly keeps a field from being listed again at each level, since AllFields walks the
    /// base types itself.
    /// </summary>
    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Widgets and effects that a start clones on the way to the lobby, and shapes of class that the engine has none of.
    private static readonly Type[] Widgets =
    [
        typeof(Label),
        typeof(Sprite),
        typeof(Panel),
        typeof(Picture),
        typeof(ImageButton),
        typeof(ButtonMessage),
        typeof(ButtonScale),
        typeof(TweenAlpha),
        typeof(TweenPosition),
        typeof(AudioSource),
        typeof(ParticleSystem),
        typeof(BoxCollider),
        typeof(Stretch),
        typeof(Localize),
        typeof(Shaped),
    ];

    /// <summary>
    /// Adds two collections, a plain class with an initial value, and a class that has no
    /// parameterless constructor.
    /// </summary>
    public static TheoryData<Type> Made =>
        [.. Widgets, typeof(List<int>), typeof(Dictionary<string, int>), typeof(Entry), typeof(Unbuildable)];

    [Theory]
    [MemberData(nameof(Made))]
    public void ANewInstanceForACopyIsWhatItsConstructorMakes(Type type)
    {
        // Without a parameterless constructor there is nothing to run, so the plan is expected to
        // give an instance with zeroed fields: Number is 0. For the rest, nonPublic admits private
        // constructors such as that of Shaped.
        var expected =
            type == typeof(Unbuildable)
                ? RuntimeHelpers.GetUninitializedObject(type)
                : Activator.CreateInstance(type, nonPublic: true)!;
        var made = CopyPlan.Of(type).Create();

        Assert.Equal(type, made.GetType());
        foreach (var field in AllFields(type).Where(field => field.DeclaringType != typeof(EngineObject)))
            Assert.True(
                Sketch(field.GetValue(expected)) == Sketch(field.GetValue(made)),
                $"{type.Name}.{field.Name}: {Sketch(field.GetValue(expected))} against {Sketch(field.GetValue(made))}"
            );
    }

    [Fact]
    public void ACloneHasEveryFieldOfItsOriginalWithReferencesIntoTheTreeTurnedToTheCopy()
    {
        var template = Prototypes.Build(Layout);
        var clone = Prototypes.Build(() => template.Clone());

        // Keyed by identity, because what matters is which object a field refers to, whatever
        // equality its type defines.
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Pair(template, clone, twins);
        // Transforms are paired, since other fields refer to them, but their own fields are not
        // compared.
        foreach (var (original, copy) in twins.Where(pair => pair.Key is Component and not Transform))
        foreach (var field in AllFields(original.GetType()).Where(field => !IsTransient(field)))
            AssertCopied(field, field.GetValue(original), field.GetValue(copy), twins);
    }

    private static SceneObject Layout()
    {
        var root = new SceneObject("Root");
        // Has no parent in the tree, so a clone's Far must still refer to this same sprite.
        var outside = new SceneObject("Outside").Add<Sprite>();
        SceneObject? last = null;
        foreach (var type in Widgets)
        {
            var node = new SceneObject(type.Name, root.Transform);
            var part = node.Add(type);
            // Near takes the transform of the node before, so last must be set by now; with Shaped
            // at the head of Widgets it would be null.
            if (part is Shaped shaped)
                (shaped.Near, shaped.Far, shaped.Entries, shaped.Counts) = (
                    last!.Transform,
                    outside,
                    [new Entry { Target = root.Transform }],
                    new() { ["a"] = 1 }
                );
            last = node;
        }
        return root;
    }

    /// <summary>
    /// Pairs the two trees by position, going down through the children. The counts are compared
    /// first, so a missing component or child fails here and not as an index error.
    /// </summary>
    private static void Pair(SceneObject original, SceneObject copy, Dictionary<object, object> twins)
    {
        twins[original] = copy;
        Assert.Equal(original.Components.Length, copy.Components.Length);
        for (int i = 0; i < original.Components.Length; i++)
            twins[original.Components[i]] = copy.Components[i];
        var (children, copies) = (original.Transform.Children.ToArray(), copy.Transform.Children.ToArray());
        Assert.Equal(children.Length, copies.Length);
        for (int i = 0; i < children.Length; i++)
            Pair(children[i].Owner, copies[i].Owner, twins);
    }

    /// <summary>
    /// Compares one field value with its copy, and calls itself for the items of a collection. The
    /// order of the cases matters: a string is also enumerable and must be caught as a value before
    /// the collection case.
    /// </summary>
    private static void AssertCopied(FieldInfo field, object? original, object? copy, Dictionary<object, object> twins)
    {
        string where = $"{field.DeclaringType!.Name}.{field.Name}";
        switch (original)
        {
            case null:
                Assert.True(copy is null, $"{where}: null against {Sketch(copy)}");
                break;
            case EngineObject engineObject:
                // An object in the tree must have become its twin. One that is not in the pairs
                // falls back to itself, so the copy must hold the same reference.
                Assert.True(ReferenceEquals(twins.GetValueOrDefault(engineObject, engineObject), copy), where);
                break;
            case string or ValueType:
                Assert.True(Equals(original, copy), $"{where}: {original} against {copy}");
                break;
            // Just its presence is checked here, not what it calls.
            case Delegate:
                Assert.NotNull(copy);
                break;
            case Entry entry:
                Assert.NotSame(entry, copy);
                // Indexed directly, so an entry whose target lies outside the cloned tree would
                // throw here.
                Assert.Same(twins[entry.Target!], ((Entry)copy!).Target);
                break;
            case IEnumerable items:
                // Zip stops at the shorter sequence, so type and count are compared first through
                // the sketch. Dictionary items are key and value pairs, which are structs and so
                // go to the value case.
                Assert.Equal(Sketch(items), Sketch(copy));
                foreach (var (item, copied) in items.Cast<object?>().Zip(((IEnumerable)copy!).Cast<object?>()))
                    AssertCopied(field, item, copied, twins);
                break;
            default:
                Assert.True(original.GetType() == copy?.GetType(), where);
                break;
        }
    }

    /// <summary>A value as a field holds it, without what makes each instance its own.</summary>
    private static string Sketch(object? value) =>
        value switch
        {
            null => "null",
            string or ValueType => $"{value.GetType().Name} {value}",
            IEnumerable items => $"{value.GetType().Name} of {items.Cast<object>().Count()}",
            _ => value.GetType().Name,
        };

    /// <summary>
    /// Reflection on a derived type does not return the private fields of its bases, so each level
    /// is asked in turn.
    /// </summary>
    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
            foreach (var field in level.GetFields(InstanceFields))
                yield return field;
    }

    private static bool IsTransient(FieldInfo field) => field.IsDefined(typeof(TransientAttribute));

    private sealed class Entry
    {
        public Transform? Target;
        /// <summary>
        /// Starts at a value other than zero, so an instance made without running the initializers
        /// would differ.
        /// </summary>
        public int Weight = 3;
    }

    private sealed class Unbuildable(int number)
    {
        public int Number = number;
    }

    private sealed class Shaped : Behaviour
    {
        private readonly List<string> names = ["first"];
        private int count = 4;

        /// <summary>
        /// Private on purpose of the test: a plan has to reach a constructor that ordinary code
        /// outside the class cannot call.
        /// </summary>
        private Shaped() { }

        public Transform? Near;
        public Sprite? Far;
        public List<Entry> Entries = [];
        public Dictionary<string, int> Counts = [];
        /// <summary>
        /// Its hidden backing field is found by AllFields like any other, so automatic properties
        /// are checked as well.
        /// </summary>
        public float Speed { get; set; } = 2.5f;

        [Transient]
        public int Scratch = 9;

        public override string ToString() => $"{names.Count} {count} {Speed}";
    }
}
