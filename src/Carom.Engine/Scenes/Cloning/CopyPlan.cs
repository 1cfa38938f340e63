using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;

namespace Carom.Engine.Scenes;

/// <summary>How to copy one type, worked out once; its fields are copied by generated code.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Known = [];
    private static readonly ConcurrentDictionary<Type, bool> PlainTypes = [];
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> DeclaredCopiedFields = [];
    private static readonly MethodInfo CopyValue = typeof(Cloner).GetMethod(nameof(Cloner.CopyValue))!;
    private static readonly MethodInfo CopyNode = typeof(Cloner).GetMethod(nameof(Cloner.CopyNode))!;
    private static readonly MethodInfo CopyComponent = typeof(Cloner).GetMethod(nameof(Cloner.CopyComponent))!;
    private static readonly MethodInfo CopyEngineObject = typeof(Cloner).GetMethod(nameof(Cloner.CopyEngineObject))!;

    private readonly Type type;
    private readonly ConstructorInfo? constructor;

    /// <summary>Guards what a worker may be making ahead while a clone asks for it.</summary>
    private readonly Lock gate = new();

    private Action<object, object, Cloner>? copyFields;

    /// <summary>The constructor's compiled code, called on a blank instance; zero until first asked for.</summary>
    private nint constructorCode;
    private bool isListed;

    private CopyPlan(Type type)
    {
        this.type = type;
        constructor = type.GetConstructor(DeclaredFields, Type.EmptyTypes);
        Kind = Classify(type);
        HasPlainItems = type.IsArray && IsPlain(type.GetElementType()!);
    }

    public CopyKind Kind { get; }
    public bool HasPlainItems { get; }
    public Action<object, object, Cloner> CopyFields => copyFields ?? MakeCopier(ahead: false);

    /// <summary>The types that have had a method generated or their constructor found, in the order they had it.</summary>
    public static ConcurrentQueue<Type> Generated { get; } = [];

    public static CopyPlan Of(Type type) => Known.GetOrAdd(type, static type => new CopyPlan(type));

    /// <summary>Makes on this thread what a clone of the type will call, so that it finds it ready.</summary>
    public void Prepare()
    {
        if (type.IsAbstract || type.ContainsGenericParameters || type.IsByRefLike)
            return;
        if (Kind == CopyKind.Record)
            MakeCopier(ahead: true);
        if (constructor is not null && !type.IsValueType)
            FindConstructorCode(constructor);
    }

    /// <summary>A new instance made by the type's own constructor, or a blank one when it has none without arguments.</summary>
    public unsafe object Create()
    {
        if (constructor is null)
            return RuntimeHelpers.GetUninitializedObject(type);
        if (type.IsValueType)
            return Activator.CreateInstance(type, nonPublic: true)!;

        // What `new` does, in two steps: a blank instance, then the constructor run on it. The type's static
        // constructor has run already, as the original being copied is an instance of it.
        var made = RuntimeHelpers.GetUninitializedObject(type);
        nint code = Volatile.Read(ref constructorCode);
        ((delegate* <object, void>)(code != 0 ? code : FindConstructorCode(constructor)))(made);
        return made;
    }

    private Action<object, object, Cloner> MakeCopier(bool ahead)
    {
        lock (gate)
        {
            if (copyFields is null)
            {
                var method = Compile(type);
                if (ahead)
                    method.CreateDelegate<Action<CopyPlan?, object?, object?, Cloner?>>()(null, null, null, null);
                Volatile.Write(ref copyFields, method.CreateDelegate<Action<object, object, Cloner>>(this));
                List();
            }
            return copyFields;
        }
    }

    /// <summary>
    /// The constructor's code, compiled ahead of time with its assembly or by the runtime as any method is: a method
    /// generated to call it would be compiled afresh at every start, fully optimised, for each type that is cloned.
    /// </summary>
    private nint FindConstructorCode(ConstructorInfo constructor)
    {
        lock (gate)
        {
            if (constructorCode == 0)
            {
                Volatile.Write(ref constructorCode, constructor.MethodHandle.GetFunctionPointer());
                List();
            }
            return constructorCode;
        }
    }

    private void List()
    {
        if (!isListed)
            Generated.Enqueue(type);
        isListed = true;
    }

    private static CopyKind Classify(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (IsPlain(type))
            return CopyKind.Shared;
        if (type.IsArray)
            return CopyKind.Array;
        if (generic == typeof(List<>))
            return CopyKind.List;
        if (generic == typeof(Dictionary<,>))
            return CopyKind.Dictionary;
        if (type.IsSubclassOf(typeof(Delegate)))
            return CopyKind.Delegate;
        if (type.IsAssignableTo(typeof(IDisposable)) || type == typeof(StringBuilder))
            return CopyKind.Fresh;
        if (type.IsValueType || type.Assembly.FullName!.StartsWith(nameof(Carom), StringComparison.Ordinal))
            return Fields(type).Any() ? CopyKind.Record : CopyKind.Shared;
        return type.IsAssignableTo(typeof(IEnumerable)) ? CopyKind.Fresh : CopyKind.Shared;
    }

    /// <summary>The cloner's method for fields of an engine object type, which spares the checks of any other value.</summary>
    private static MethodInfo? EngineObjectCopier(Type type) =>
        type == typeof(SceneObject) ? CopyNode
        : type.IsAssignableTo(typeof(Component)) ? CopyComponent
        : type.IsAssignableTo(typeof(EngineObject)) ? CopyEngineObject
        : null;

    /// <summary>Whether assignment is all that a value of the type needs; asked for every field of every plan.</summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type == typeof(string) || PlainTypes.GetOrAdd(type, static type => LooksPlain(type));

    private static bool LooksPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type.IsPointer
        || type == typeof(string)
        || type.IsDefined(typeof(SharedByClonesAttribute))
        || (type.IsValueType && Fields(type).All(field => IsPlain(field.FieldType)));

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
            foreach (var field in DeclaredCopiedFields.GetOrAdd(level, CopiedFieldsOf))
                yield return field;
    }

    /// <summary>Kept for each class, as the engine's base classes come up again in every plan.</summary>
    private static FieldInfo[] CopiedFieldsOf(Type level) =>
        [.. level.GetFields(DeclaredFields).Where(field => !field.IsDefined(typeof(TransientAttribute)))];

    // The generated method takes the plan as a first argument: a delegate bound to it is called straight, where one
    // without it would go through a shuffling stub on every call. Called without it, it returns at once, which has
    // the runtime compile it on the thread that makes it ahead.
    private static DynamicMethod Compile(Type type)
    {
        var method = new DynamicMethod(
            $"Copy{type.Name}",
            null,
            [typeof(CopyPlan), typeof(object), typeof(object), typeof(Cloner)],
            type.Module,
            skipVisibility: true
        );
        var il = method.GetILGenerator();
        var end = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Brfalse, end);
        foreach (var field in Fields(type))
        {
            LoadObject(OpCodes.Ldarg_2);
            if (IsPlain(field.FieldType) || field.IsDefined(typeof(SharedByClonesAttribute)))
                LoadField(OpCodes.Ldarg_1, field);
            else if (EngineObjectCopier(field.FieldType) is { } copier)
                LoadCopiedEngineObject(field, copier);
            else
                LoadCopiedField(field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.MarkLabel(end);
        il.Emit(OpCodes.Ret);
        return method;

        void LoadObject(OpCode argument)
        {
            il.Emit(argument);
            if (type.IsValueType)
                il.Emit(OpCodes.Unbox, type);
        }

        void LoadField(OpCode argument, FieldInfo field)
        {
            LoadObject(argument);
            il.Emit(OpCodes.Ldfld, field);
        }

        // cloner.CopyComponent(from.field) and the like. A copy has the type of its original, or derives from it for a
        // replaced component, so it needs no cast on its way into the field.
        void LoadCopiedEngineObject(FieldInfo field, MethodInfo copier)
        {
            il.Emit(OpCodes.Ldarg_3);
            LoadField(OpCodes.Ldarg_1, field);
            il.Emit(OpCodes.Call, copier);
        }

        // cloner.CopyValue(from.field, to.field)
        void LoadCopiedField(FieldInfo field)
        {
            il.Emit(OpCodes.Ldarg_3);
            LoadField(OpCodes.Ldarg_1, field);
            il.Emit(OpCodes.Box, field.FieldType);
            LoadField(OpCodes.Ldarg_2, field);
            il.Emit(OpCodes.Box, field.FieldType);
            il.Emit(OpCodes.Call, CopyValue);
            il.Emit(OpCodes.Unbox_Any, field.FieldType);
        }
    }
}
