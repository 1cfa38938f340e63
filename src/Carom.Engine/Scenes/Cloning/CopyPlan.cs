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

    private readonly Type type;
    private readonly ConstructorInfo? constructor;

    /// <summary>Guards the generated methods, which a worker may be making ahead while a clone asks for them.</summary>
    private readonly Lock gate = new();

    private Action<object, object, Cloner>? copyFields;
    private Func<object>? construct;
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

    /// <summary>The types that have had a method generated for them, in the order they had it.</summary>
    public static ConcurrentQueue<Type> Generated { get; } = [];

    public static CopyPlan Of(Type type) => Known.GetOrAdd(type, static type => new CopyPlan(type));

    /// <summary>Generates and compiles on this thread what a clone of the type will call, so that it finds it ready.</summary>
    public void Prepare()
    {
        if (type.IsAbstract || type.ContainsGenericParameters || type.IsByRefLike)
            return;
        if (Kind == CopyKind.Record)
            MakeCopier(ahead: true);
        if (constructor is not null && !type.IsValueType)
            MakeConstructor(constructor, ahead: true);
    }

    /// <summary>A new instance made by the type's own constructor, or a blank one when it has none without arguments.</summary>
    public object Create()
    {
        if (constructor is null)
            return RuntimeHelpers.GetUninitializedObject(type);
        if (type.IsValueType)
            return Activator.CreateInstance(type, nonPublic: true)!;
        return (construct ?? MakeConstructor(constructor, ahead: false))();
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

    private Func<object> MakeConstructor(ConstructorInfo constructor, bool ahead)
    {
        lock (gate)
        {
            if (construct is null)
            {
                var method = CompileConstructor(constructor);
                if (ahead)
                    method.CreateDelegate<Func<CopyPlan?, object?>>()(null);
                Volatile.Write(ref construct, method.CreateDelegate<Func<object>>(this));
                List();
            }
            return construct;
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
    private static MethodInfo? EngineObjectCopier(Type type)
    {
        string? name =
            type == typeof(SceneObject) ? nameof(Cloner.CopyNode)
            : type.IsAssignableTo(typeof(Component)) ? nameof(Cloner.CopyComponent)
            : type.IsAssignableTo(typeof(EngineObject)) ? nameof(Cloner.CopyEngineObject)
            : null;
        return name == null ? null : typeof(Cloner).GetMethod(name);
    }

    /// <summary>Whether assignment is all that a value of the type needs.</summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type.IsPointer
        || type == typeof(string)
        || type.IsDefined(typeof(SharedByClonesAttribute))
        || (type.IsValueType && Fields(type).All(field => IsPlain(field.FieldType)));

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
            foreach (var field in level.GetFields(DeclaredFields))
                if (!field.IsDefined(typeof(TransientAttribute)))
                    yield return field;
    }

    // The generated methods take the plan as a first argument: a delegate bound to it is called straight, where one
    // without it would go through a shuffling stub on every call. Called without it, they return at once, which
    // has the runtime compile them on the thread that makes them ahead.
    private static DynamicMethod CompileConstructor(ConstructorInfo constructor)
    {
        var type = constructor.DeclaringType!;
        var method = new DynamicMethod(
            $"New{type.Name}",
            typeof(object),
            [typeof(CopyPlan)],
            type.Module,
            skipVisibility: true
        );
        var il = method.GetILGenerator();
        var nothing = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Brfalse_S, nothing);
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Ret);
        il.MarkLabel(nothing);
        il.Emit(OpCodes.Ldnull);
        il.Emit(OpCodes.Ret);
        return method;
    }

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
            il.Emit(OpCodes.Call, typeof(Cloner).GetMethod(nameof(Cloner.CopyValue))!);
            il.Emit(OpCodes.Unbox_Any, field.FieldType);
        }
    }
}
