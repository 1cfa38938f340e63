/*
 * Compares a profile on disk with the methods it was written from, by spelling both sides as text.
 * Check takes the tokens out of the group method's code through Listed, then describes each one
 * from the file's metadata and its counterpart by reflection, and throws at the first difference.
 * The two spellings must agree character for character, so a change to Describe(Type) needs the
 * same change in TypeNames, and the other way round.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Carom.Benchmarks;

/// <summary>
/// Reads a written profile back and checks that each token names the method that it was written for: a wrong
/// signature would make the compiler pass over the method without a word.
/// </summary>
internal static class ProfileCheck
{
    /// <summary>
    /// The one-byte opcode of ldtoken, which ProfileWriter emits before each method's token.
    /// </summary>
    private const byte LoadToken = 0xD0;
    private const byte Return = 0x2A;
    private const int TokenSize = 4;

    /// <exception cref="InvalidDataException">A token names another method, or the counts differ.</exception>
    public static void Check(string path, string group, IReadOnlyList<MethodBase> written)
    {
        using var file = new PEReader(File.OpenRead(path));
        var reader = file.GetMetadataReader();
        var listed = Listed(file, reader, group);
        // Compared first because the loop walks both lists by one index. The written methods must
        // stand in the order in which their tokens were emitted.
        if (listed.Count != written.Count)
            throw new InvalidDataException($"{path} lists {listed.Count} methods, not the {written.Count} written.");
        for (int i = 0; i < listed.Count; i++)
        {
            string read = Describe(reader, listed[i]);
            string meant = Describe(written[i]);
            if (read != meant)
                throw new InvalidDataException($"{path} names {read} where it was to name {meant}.");
        }
    }

    /// <summary>The tokens that the group's method loads, in order.</summary>
    private static List<EntityHandle> Listed(PEReader file, MetadataReader reader, string group)
    {
        // Single throws unless exactly one method bears the group's name, so a group cannot share
        // the name of the writer's other method, AssemblyDictionary.
        var method = reader
            .MethodDefinitions.Select(reader.GetMethodDefinition)
            .Single(definition => reader.GetString(definition.Name) == group);
        var code = file.GetMethodBody(method.RelativeVirtualAddress).GetILBytes()!;
        List<EntityHandle> tokens = [];
        // An entry takes six bytes: the opcode, a four-byte token and a pop, which is stepped over
        // unread. Two methods load at 0 and 6 and the return stands at 12; an empty group has its
        // return at 0.
        for (int at = 0; code[at] != Return; at += 1 + TokenSize + 1)
        {
            if (code[at] != LoadToken)
                throw new InvalidDataException($"The group's code has {code[at]:X2} at {at}, not a token's load.");
            tokens.Add(MetadataTokens.EntityHandle(BitConverter.ToInt32(code, at + 1)));
        }
        return tokens;
    }

    /// <summary>
    /// Spells a token as parent::name&lt;arguments&gt;(parameters)return. It expects a member
    /// reference, or a method specification around one, which are the two kinds that
    /// ProfileWriter.Token gives; another kind fails at a cast.
    /// </summary>
    private static string Describe(MetadataReader reader, EntityHandle token)
    {
        var names = new TypeNames(reader);
        string instantiation = "";
        // A generic method's token holds only its type arguments and a link to the member
        // reference, so the arguments are read first and the token is then replaced by the one it
        // wraps.
        if (token.Kind == HandleKind.MethodSpecification)
        {
            var generic = reader.GetMethodSpecification((MethodSpecificationHandle)token);
            instantiation = $"<{string.Join(",", generic.DecodeSignature(names, null))}>";
            token = generic.Method;
        }
        var reference = reader.GetMemberReference((MemberReferenceHandle)token);
        // A method of a constructed generic type has a type specification as its parent, whose
        // signature has to be decoded; a plain type is a reference that can be named at once.
        string parent = reference.Parent.Kind switch
        {
            HandleKind.TypeSpecification => reader
                .GetTypeSpecification((TypeSpecificationHandle)reference.Parent)
                .DecodeSignature(names, null),
            _ => names.GetTypeFromReference(reader, (TypeReferenceHandle)reference.Parent, 0),
        };
        var signature = reference.DecodeMethodSignature(names, null);
        return $"{parent}::{reader.GetString(reference.Name)}{instantiation}"
            + $"({string.Join(",", signature.ParameterTypes)}){signature.ReturnType}";
    }

    /// <summary>
    /// The reflection side of the same spelling. List&lt;int&gt;.Add gives
    /// "System.Collections.Generic.List`1[System.Int32]::Add(!0)System.Void": the parent is the
    /// constructed type, but the parameters come from the open definition, as they do in the file's
    /// signature.
    /// </summary>
    private static string Describe(MethodBase method)
    {
        var definition = method.DeclaringType!.Module.ResolveMethod(method.MetadataToken)!;
        string instantiation = method.IsGenericMethod
            ? $"<{string.Join(",", method.GetGenericArguments().Select(Describe))}>"
            : "";
        // Constructors are not MethodInfo and have no return type; their signature in metadata
        // returns void.
        string returned = definition is MethodInfo info ? Describe(info.ReturnType) : "System.Void";
        var parameters = definition.GetParameters().Select(parameter => Describe(parameter.ParameterType));
        return $"{Describe(method.DeclaringType)}::{definition.Name}{instantiation}({string.Join(",", parameters)}){returned}";
    }

    /// <summary>
    /// The order of the arms matters. Type parameters have a DeclaringType too, so they must be met
    /// before the nested arm, and a one-dimensional array is also IsArray, so IsSZArray comes
    /// first. A constructed type is spelled from its definition, which gives
    /// "System.Collections.Generic.List`1+Enumerator[System.Int32]" for a nested one.
    /// System.__Canon reads as System.Object because the writer encodes it so.
    /// </summary>
    private static string Describe(Type type) =>
        type switch
        {
            { IsGenericTypeParameter: true } => $"!{type.GenericParameterPosition}",
            { IsGenericMethodParameter: true } => $"!!{type.GenericParameterPosition}",
            { IsByRef: true } => Describe(type.GetElementType()!) + "&",
            { IsPointer: true } => Describe(type.GetElementType()!) + "*",
            { IsSZArray: true } => Describe(type.GetElementType()!) + "[]",
            { IsArray: true } => $"{Describe(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]",
            { IsGenericType: true, IsGenericTypeDefinition: false } =>
                $"{Describe(type.GetGenericTypeDefinition())}[{string.Join(",", type.GetGenericArguments().Select(Describe))}]",
            { FullName: "System.__Canon" } => "System.Object",
            { DeclaringType: { } outer } => $"{Describe(outer)}+{type.Name}",
            _ => $"{type.Namespace}.{type.Name}",
        };

    /// <summary>Names the types of a signature as <see cref="Describe(Type)"/> does.</summary>
    private sealed class TypeNames(MetadataReader reader) : ISignatureTypeProvider<string, object?>
    {
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            typeCode switch
            {
                PrimitiveTypeCode.Void => "System.Void",
                PrimitiveTypeCode.Boolean => "System.Boolean",
                PrimitiveTypeCode.Char => "System.Char",
                PrimitiveTypeCode.SByte => "System.SByte",
                PrimitiveTypeCode.Byte => "System.Byte",
                PrimitiveTypeCode.Int16 => "System.Int16",
                PrimitiveTypeCode.UInt16 => "System.UInt16",
                PrimitiveTypeCode.Int32 => "System.Int32",
                PrimitiveTypeCode.UInt32 => "System.UInt32",
                PrimitiveTypeCode.Int64 => "System.Int64",
                PrimitiveTypeCode.UInt64 => "System.UInt64",
                PrimitiveTypeCode.Single => "System.Single",
                PrimitiveTypeCode.Double => "System.Double",
                PrimitiveTypeCode.IntPtr => "System.IntPtr",
                PrimitiveTypeCode.UIntPtr => "System.UIntPtr",
                PrimitiveTypeCode.String => "System.String",
                PrimitiveTypeCode.Object => "System.Object",
                PrimitiveTypeCode.TypedReference => "System.TypedReference",
                _ => throw new InvalidDataException($"An unknown primitive type {typeCode}."),
            };

        /// <summary>
        /// A nested type has its outer type as its resolution scope, so the name is built from the
        /// outermost inwards and only that one contributes a namespace. A type without a namespace
        /// begins with a dot here and in Describe(Type) alike.
        /// </summary>
        public string GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind)
        {
            var reference = metadata.GetTypeReference(handle);
            string name = metadata.GetString(reference.Name);
            return reference.ResolutionScope.Kind == HandleKind.TypeReference
                ? $"{GetTypeFromReference(metadata, (TypeReferenceHandle)reference.ResolutionScope, 0)}+{name}"
                : $"{metadata.GetString(reference.Namespace)}.{name}";
        }

        /// <summary>
        /// The writer defines no type but &lt;Module&gt; and refers to all others by reference, so
        /// a definition in a signature means a file of another making.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) =>
            throw new InvalidDataException("A profile names no type of its own.");

        public string GetTypeFromSpecification(
            MetadataReader metadata,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public string GetSZArrayType(string elementType) => elementType + "[]";

        /// <summary>
        /// Rank 2 gives one comma, "[,]", as the IsArray arm of Describe(Type) does.
        /// </summary>
        public string GetArrayType(string elementType, ArrayShape shape) =>
            $"{elementType}[{new string(',', shape.Rank - 1)}]";

        public string GetByReferenceType(string elementType) => elementType + "&";

        public string GetPointerType(string elementType) => elementType + "*";

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            $"{genericType}[{string.Join(",", typeArguments)}]";

        /// <summary>
        /// Parameters stay positions, since the signatures are those of open definitions; this is
        /// why a null generic context is enough.
        /// </summary>
        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";

        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";

        /// <summary>
        /// Modifiers are dropped because the types that reflection gives for the other side do not
        /// show them. They are therefore not part of what Check compares.
        /// </summary>
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

        public string GetPinnedType(string elementType) => elementType;

        public string GetFunctionPointerType(MethodSignature<string> signature) =>
            throw new InvalidDataException("A profile names no function pointer.");
    }
}
