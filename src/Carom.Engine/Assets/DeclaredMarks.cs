using System.Reflection;
using System.Reflection.Metadata;

namespace Carom.Engine.Assets;

/// <summary>
/// Reads a method's marks from its assembly's metadata, as reflection would make them, without loading the method's
/// type. Anything that it does not know for certain, a mark of another shape or an attribute of the same name from
/// elsewhere, it leaves to reflection.
/// </summary>
internal static class DeclaredMarks
{
    private const string MarksNamespace = "Carom.Engine.Assets";
    private static readonly string EngineName = typeof(DeclaredMarks).Assembly.GetName().Name!;

    /// <summary>The method's marks in their order; none for a method that cannot be one; null to ask reflection.</summary>
    public static List<Attribute>? Read(MetadataReader reader, MethodDefinitionHandle handle)
    {
        var method = reader.GetMethodDefinition(handle);
        if (!CanBeMarked(reader, method))
            return [];
        List<Attribute> marks = [];
        foreach (var attributeHandle in method.GetCustomAttributes())
        {
            var attribute = reader.GetCustomAttribute(attributeHandle);
            var (kind, name) = KindOf(reader, attribute.Constructor);
            if (kind == Kind.Other)
                continue;
            if (kind == Kind.Elsewhere || Decode(attribute, name) is not { } mark)
                return null;
            marks.Add(mark);
        }
        return marks;
    }

    /// <summary>What reflection's search keeps: static methods, not accessors, that return an object.</summary>
    private static bool CanBeMarked(MetadataReader reader, MethodDefinition method)
    {
        if (
            (method.Attributes & MethodAttributes.Static) == 0
            || (method.Attributes & MethodAttributes.SpecialName) != 0
        )
            return false;
        var signature = reader.GetBlobReader(method.Signature);
        if (signature.ReadSignatureHeader().IsGeneric)
            signature.ReadCompressedInteger();
        signature.ReadCompressedInteger();
        var returned = signature.ReadSignatureTypeCode();
        while (returned is SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier)
        {
            signature.ReadTypeHandle();
            returned = signature.ReadSignatureTypeCode();
        }
        return returned
            is not (>= SignatureTypeCode.Void and <= SignatureTypeCode.Double)
                and not SignatureTypeCode.IntPtr
                and not SignatureTypeCode.UIntPtr;
    }

    private enum Kind
    {
        /// <summary>Not named as a mark.</summary>
        Other,

        /// <summary>The engine's mark.</summary>
        Mark,

        /// <summary>Named as a mark but not known to be the engine's.</summary>
        Elsewhere,
    }

    /// <summary>Whether an attribute, by its constructor, is named as one of the marks, whoever declares it.</summary>
    public static bool IsNamedAsMark(MetadataReader reader, EntityHandle constructor) =>
        Named(reader, constructor) is var (name, _, _) && !name.IsNil && IsMarkName(reader, name);

    private static (Kind, string) KindOf(MetadataReader reader, EntityHandle constructor)
    {
        var (name, space, isEngines) = Named(reader, constructor);
        if (name.IsNil || !IsMarkName(reader, name))
            return (Kind.Other, "");
        var kind = isEngines && reader.StringComparer.Equals(space, MarksNamespace) ? Kind.Mark : Kind.Elsewhere;
        return (kind, reader.GetString(name));
    }

    /// <summary>The name and namespace of the type that an attribute's constructor belongs to, and whether it is the engine's.</summary>
    private static (StringHandle, StringHandle, bool) Named(MetadataReader reader, EntityHandle constructor)
    {
        var type = constructor.Kind switch
        {
            HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => reader
                .GetMethodDefinition((MethodDefinitionHandle)constructor)
                .GetDeclaringType(),
            _ => default,
        };
        return type.Kind switch
        {
            HandleKind.TypeReference => Named(reader, reader.GetTypeReference((TypeReferenceHandle)type)),
            HandleKind.TypeDefinition => Named(reader, reader.GetTypeDefinition((TypeDefinitionHandle)type)),
            _ => (default, default, false),
        };
    }

    private static (StringHandle, StringHandle, bool) Named(MetadataReader reader, TypeReference type) =>
        (
            type.Name,
            type.Namespace,
            type.ResolutionScope.Kind == HandleKind.AssemblyReference
                && reader.StringComparer.Equals(
                    reader.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope).Name,
                    EngineName
                )
        );

    private static (StringHandle, StringHandle, bool) Named(MetadataReader reader, TypeDefinition type) =>
        (
            type.Name,
            type.Namespace,
            reader.IsAssembly && reader.StringComparer.Equals(reader.GetAssemblyDefinition().Name, EngineName)
        );

    private static bool IsMarkName(MetadataReader reader, StringHandle name) =>
        reader.StringComparer.Equals(name, nameof(TemplateAttribute))
        || reader.StringComparer.Equals(name, nameof(SceneLayoutAttribute))
        || reader.StringComparer.Equals(name, nameof(AssetImporterAttribute));

    /// <summary>The mark as its constructor and properties make it; null for a shape that it does not know.</summary>
    private static Attribute? Decode(CustomAttribute attribute, string name)
    {
        CustomAttributeValue<Type?> value;
        try
        {
            value = attribute.DecodeValue(StringsOnly.Instance);
        }
        catch (Exception problem) when (problem is BadImageFormatException or NotSupportedException)
        {
            return null;
        }
        if (value.FixedArguments is not [{ Value: string argument }])
            return null;
        string? bundle = null;
        foreach (var named in value.NamedArguments)
            if (
                named
                    is {
                        Kind: CustomAttributeNamedArgumentKind.Property,
                        Name: nameof(TemplateAttribute.Bundle),
                        Value: string given
                    }
                && name == nameof(TemplateAttribute)
            )
                bundle = given;
            else
                return null;
        return name switch
        {
            nameof(TemplateAttribute) when bundle is not null => new TemplateAttribute(argument) { Bundle = bundle },
            nameof(TemplateAttribute) => new TemplateAttribute(argument),
            nameof(SceneLayoutAttribute) => new SceneLayoutAttribute(argument),
            nameof(AssetImporterAttribute) => new AssetImporterAttribute(argument),
            _ => null,
        };
    }

    /// <summary>The marks take strings alone; any other type of argument leaves the method to reflection.</summary>
    private sealed class StringsOnly : ICustomAttributeTypeProvider<Type?>
    {
        public static readonly StringsOnly Instance = new();

        public Type? GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            typeCode == PrimitiveTypeCode.String ? typeof(string) : null;

        public Type? GetSystemType() => throw new NotSupportedException();

        public Type? GetSZArrayType(Type? elementType) => throw new NotSupportedException();

        public Type? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            throw new NotSupportedException();

        public Type? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            throw new NotSupportedException();

        public Type? GetTypeFromSerializedName(string name) => throw new NotSupportedException();

        public PrimitiveTypeCode GetUnderlyingEnumType(Type? type) => throw new NotSupportedException();

        public bool IsSystemType(Type? type) => false;
    }
}
