/*
 * Builds a small assembly in memory whose code is only a list of method tokens, saves it, and has
 * ProfileCheck read it back. Write sorts the methods, turns each into a token through Token, which
 * encodes its signature and refers to its types and assemblies, and then passes the tokens to
 * Save. One instance serves one file: its metadata builder and both caches fill up as tokens are
 * made, and Save adds the module, the two methods and the image around them. File name aside, the
 * same methods and group give the same bytes, since order, module identity and image stamp come
 * from the content.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;
using System.Text;

namespace Carom.Benchmarks;

/// <summary>
/// Writes methods as the ahead-of-time compiler's profile: an assembly whose global method lists, under one group,
/// a token for each method, so that the compiler compiles those exact instantiations too.
/// </summary>
internal sealed class ProfileWriter
{
    private static readonly Type Canon = typeof(object).Assembly.GetType("System.__Canon")!;

    private readonly MetadataBuilder metadata = new();
    private readonly Dictionary<string, AssemblyReferenceHandle> assemblies = [];
    /// <summary>
    /// Holds plain types and definitions from Reference beside constructed types from
    /// ConstructedType. The keys cannot collide, as List&lt;&gt; and List&lt;int&gt; are different
    /// Type objects.
    /// </summary>
    private readonly Dictionary<Type, EntityHandle> types = [];

    /// <summary>Writes the methods that it can name, and checks them as read back; gives those it could not name.</summary>
    public static List<string> Write(string path, string group, IEnumerable<MethodBase> methods)
    {
        var writer = new ProfileWriter();
        List<EntityHandle> tokens = [];
        List<MethodBase> written = [];
        List<string> skipped = [];
        // In a fixed order, so that a start that runs the same methods writes the same file.
        foreach (var method in methods.OrderBy(method => $"{method.DeclaringType}:{method}", StringComparer.Ordinal))
        {
            try
            {
                // Token throws before either list grows, so tokens and written keep the same
                // length and order, which ProfileCheck relies on. Only NotSupportedException means
                // a skipped method; anything else ends the write.
                tokens.Add(writer.Token(method));
                written.Add(method);
            }
            catch (NotSupportedException e)
            {
                skipped.Add($"{method.DeclaringType}:{method}: {e.Message}");
            }
        }
        writer.Save(path, group, tokens, Identity(group, written));
        // Save has closed the file by the time it returns, so the check can open it.
        ProfileCheck.Check(path, group, written);
        return skipped;
    }

    /// <summary>The module's identity, taken from what it lists rather than drawn at random.</summary>
    private static Guid Identity(string group, List<MethodBase> written) =>
        new(
            SHA256.HashData(
                Encoding.UTF8.GetBytes(
                    string.Join('\n', written.Select(method => $"{method.DeclaringType}:{method}").Prepend(group))
                )
            )[..16]
        );

    /// <summary>
    /// Completes the metadata and writes the image. It is to be called once, after the last token
    /// has been made, because it serializes the builder that the tokens live in.
    /// </summary>
    private void Save(string path, string group, List<EntityHandle> tokens, Guid identity)
    {
        metadata.AddModule(
            0,
            metadata.GetOrAddString("profile.mibc"),
            metadata.GetOrAddGuid(identity),
            default,
            default
        );
        metadata.AddAssembly(
            metadata.GetOrAddString("profile"),
            new Version(1, 0),
            default,
            default,
            0,
            AssemblyHashAlgorithm.None
        );
        // Global methods belong to <Module>, which must be the first type in the table. Its method
        // list starts at row 1, so both methods added below fall to it.
        metadata.AddTypeDefinition(
            default,
            default,
            metadata.GetOrAddString("<Module>"),
            default,
            MetadataTokens.FieldDefinitionHandle(1),
            MetadataTokens.MethodDefinitionHandle(1)
        );
        var bodies = new MethodBodyStreamEncoder(new BlobBuilder());
        // The handle is foretold: the dictionary's code needs the group method's token before that
        // method exists. AssemblyDictionary takes row 1 and the group row 2, so the two AddMethod
        // calls must keep their order and no other method may come before them.
        var groupMethod = MetadataTokens.MethodDefinitionHandle(2);

        // The index of the profile: the group's name, then the token of the method that lists its
        // members.
        var dictionary = new InstructionEncoder(new BlobBuilder());
        dictionary.LoadString(metadata.GetOrAddUserString(group));
        dictionary.OpCode(ILOpCode.Ldtoken);
        dictionary.Token(groupMethod);
        dictionary.OpCode(ILOpCode.Pop);
        dictionary.OpCode(ILOpCode.Ret);
        AddMethod("AssemblyDictionary", bodies.AddMethodBody(dictionary));

        // Each method becomes ldtoken, token, pop, six bytes in all. ProfileCheck.Listed walks the
        // code by that length, so the two must change together.
        var listed = new InstructionEncoder(new BlobBuilder());
        foreach (var token in tokens)
        {
            listed.OpCode(ILOpCode.Ldtoken);
            listed.Token(token);
            listed.OpCode(ILOpCode.Pop);
        }
        listed.OpCode(ILOpCode.Ret);
        AddMethod(group, bodies.AddMethodBody(listed));

        var image = new BlobBuilder();
        new ManagedPEBuilder(
            PEHeaderBuilder.CreateLibraryHeader(),
            new MetadataRootBuilder(metadata),
            bodies.Builder,
            deterministicIdProvider: ContentIdentity
        ).Serialize(image);
        // Opened only when the image is complete, so a failure while building it leaves an earlier
        // file as it was.
        using var file = File.Create(path);
        image.WriteContentTo(file);
    }

    /// <summary>The image's stamp, taken from its content rather than from the clock.</summary>
    private static BlobContentId ContentIdentity(IEnumerable<Blob> content)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var blob in content)
            hash.AppendData(blob.GetBytes().AsSpan());
        // FromHash needs at least 20 bytes, for a GUID and a four-byte stamp; SHA-256 gives 32.
        return BlobContentId.FromHash(hash.GetHashAndReset());
    }

    /// <summary>
    /// Adds a static method without parameters or return value to &lt;Module&gt;. Rows are numbered
    /// in the order of the calls, which Save counts on.
    /// </summary>
    private void AddMethod(string name, int body)
    {
        var signature = new BlobBuilder();
        new BlobEncoder(signature).MethodSignature().Parameters(0, r => r.Void(), _ => { });
        metadata.AddMethodDefinition(
            MethodAttributes.Public | MethodAttributes.Static,
            MethodImplAttributes.IL,
            metadata.GetOrAddString(name),
            metadata.GetOrAddBlob(signature),
            body,
            MetadataTokens.ParameterHandle(1)
        );
    }

    private EntityHandle Token(MethodBase method)
    {
        // A global method has no type to serve as the reference's parent, so it is reported as
        // skipped.
        var declaring = method.DeclaringType ?? throw new NotSupportedException("a global method");
        // A reference to a method of a constructed type carries the signature of its open
        // definition: List<int>.Add is written with the parent List<int> and the parameter !0, not
        // int. Resolving the token without type arguments gives that definition.
        var definition = declaring.Module.ResolveMethod(method.MetadataToken)!;
        var parent = declaring.IsGenericType ? ConstructedType(declaring) : Reference(declaring);
        var reference = metadata.AddMemberReference(
            parent,
            metadata.GetOrAddString(definition.Name),
            metadata.GetOrAddBlob(Signature(definition))
        );
        // For a generic method the reference alone names the open method; the specification below
        // adds the type arguments that make it one instantiation.
        if (!method.IsGenericMethod)
            return reference;
        var instantiation = new BlobBuilder();
        var arguments = method.GetGenericArguments();
        var encoder = new BlobEncoder(instantiation).MethodSpecificationSignature(arguments.Length);
        foreach (var argument in arguments)
            Encode(encoder.AddArgument(), argument);
        return metadata.AddMethodSpecification(reference, metadata.GetOrAddBlob(instantiation));
    }

    /// <summary>
    /// Encodes calling convention, generic count, return and parameters of an open definition. A
    /// method is found by its exact signature, so each modifier and reference marker has to be
    /// there.
    /// </summary>
    private BlobBuilder Signature(MethodBase definition)
    {
        if (definition.CallingConvention.HasFlag(CallingConventions.VarArgs))
            throw new NotSupportedException("variable arguments");
        var signature = new BlobBuilder();
        int genericCount = definition.IsGenericMethodDefinition ? definition.GetGenericArguments().Length : 0;
        var parameters = definition.GetParameters();
        // Null for a constructor, which is then written as returning void and without modifiers.
        var returned = (definition as MethodInfo)?.ReturnParameter;
        new BlobEncoder(signature)
            .MethodSignature(SignatureCallingConvention.Default, genericCount, !definition.IsStatic)
            .Parameters(
                parameters.Length,
                r =>
                {
                    if (returned is null || returned.ParameterType == typeof(void))
                    {
                        // Even void can carry modifiers: an init accessor's return has a required
                        // IsExternalInit. They come before the type in the signature's bytes, so
                        // this call cannot move below Void.
                        Modifiers(r.CustomModifiers(), returned);
                        r.Void();
                        return;
                    }
                    Modifiers(r.CustomModifiers(), returned);
                    var type = returned.ParameterType;
                    // The reference marker is written by Type(isByRef), so only the element type
                    // goes on to Encode, which refuses a reference. A return of ref int is thus
                    // the marker followed by int.
                    Encode(r.Type(type.IsByRef), type.IsByRef ? type.GetElementType()! : type);
                },
                p =>
                {
                    foreach (var parameter in parameters)
                    {
                        var encoder = p.AddParameter();
                        Modifiers(encoder.CustomModifiers(), parameter);
                        var type = parameter.ParameterType;
                        Encode(encoder.Type(type.IsByRef), type.IsByRef ? type.GetElementType()! : type);
                    }
                }
            );
        return signature;
    }

    /// <summary>
    /// Writes the custom modifiers of a parameter or return, the required ones before the optional
    /// ones. A null parameter, as for a constructor's return, writes nothing.
    /// </summary>
    private void Modifiers(CustomModifiersEncoder encoder, ParameterInfo? parameter)
    {
        if (parameter is null)
            return;
        foreach (var modifier in parameter.GetRequiredCustomModifiers())
            encoder = encoder.AddModifier(Reference(modifier), isOptional: false);
        foreach (var modifier in parameter.GetOptionalCustomModifiers())
            encoder = encoder.AddModifier(Reference(modifier), isOptional: true);
    }

    /// <summary>
    /// Writes one type into a signature, calling itself for element types and type arguments. The
    /// special shapes must be tested first, because the last line would write what is left as a
    /// plain named type.
    /// </summary>
    private void Encode(SignatureTypeEncoder encoder, Type type)
    {
        // Object stands in for the shared form, so List<__Canon> is written as List<object>;
        // ProfileCheck spells it the same way.
        if (type == Canon)
            type = typeof(object);
        if (type.IsFunctionPointer)
            throw new NotSupportedException("a function pointer");
        // The callers have already taken off an outer reference, so one found here lies inside
        // another type.
        if (type.IsByRef)
            throw new NotSupportedException("a nested reference");
        if (type.IsGenericTypeParameter)
        {
            encoder.GenericTypeParameter(type.GenericParameterPosition);
            return;
        }
        if (type.IsGenericMethodParameter)
        {
            encoder.GenericMethodTypeParameter(type.GenericParameterPosition);
            return;
        }
        if (type.IsPointer)
        {
            Encode(encoder.Pointer(), type.GetElementType()!);
            return;
        }
        // Must precede IsArray, which is true of these arrays as well: int[] and int[,] have
        // different encodings.
        if (type.IsSZArray)
        {
            Encode(encoder.SZArray(), type.GetElementType()!);
            return;
        }
        if (type.IsArray)
        {
            encoder.Array(out var element, out var shape);
            Encode(element, type.GetElementType()!);
            // Only the rank is given, with no sizes or lower bounds: int[,] is rank 2 and two
            // empty lists.
            shape.Shape(type.GetArrayRank(), [], []);
            return;
        }
        // Types with an element code of their own must use it, as a signature that spelled int as
        // a reference to System.Int32 would not match. Null sends the type on to the cases below.
        if (Primitive(type) is { } code)
        {
            encoder.PrimitiveType(code);
            return;
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            var arguments = type.GetGenericArguments();
            // The definition is written once as a reference and the arguments follow in order,
            // each of which may itself be generic: Dictionary<string, List<int>> comes back
            // through Encode for List<int>.
            var list = encoder.GenericInstantiation(
                Reference(type.GetGenericTypeDefinition()),
                arguments.Length,
                type.IsValueType
            );
            foreach (var argument in arguments)
                Encode(list.AddArgument(), argument);
            return;
        }
        encoder.Type(Reference(type), type.IsValueType);
    }

    private static PrimitiveTypeCode? Primitive(Type type) =>
        type switch
        {
            _ when type == typeof(bool) => PrimitiveTypeCode.Boolean,
            _ when type == typeof(char) => PrimitiveTypeCode.Char,
            _ when type == typeof(sbyte) => PrimitiveTypeCode.SByte,
            _ when type == typeof(byte) => PrimitiveTypeCode.Byte,
            _ when type == typeof(short) => PrimitiveTypeCode.Int16,
            _ when type == typeof(ushort) => PrimitiveTypeCode.UInt16,
            _ when type == typeof(int) => PrimitiveTypeCode.Int32,
            _ when type == typeof(uint) => PrimitiveTypeCode.UInt32,
            _ when type == typeof(long) => PrimitiveTypeCode.Int64,
            _ when type == typeof(ulong) => PrimitiveTypeCode.UInt64,
            _ when type == typeof(float) => PrimitiveTypeCode.Single,
            _ when type == typeof(double) => PrimitiveTypeCode.Double,
            _ when type == typeof(nint) => PrimitiveTypeCode.IntPtr,
            _ when type == typeof(nuint) => PrimitiveTypeCode.UIntPtr,
            _ when type == typeof(string) => PrimitiveTypeCode.String,
            _ when type == typeof(object) => PrimitiveTypeCode.Object,
            _ when type == typeof(TypedReference) => PrimitiveTypeCode.TypedReference,
            _ => null,
        };

    /// <summary>
    /// Gives a generic instantiation its own type specification, so that it can be a parent of
    /// member references. The cache keeps methods of one type on a single row.
    /// </summary>
    private EntityHandle ConstructedType(Type type)
    {
        if (types.TryGetValue(type, out var known))
            return known;
        var blob = new BlobBuilder();
        Encode(new BlobEncoder(blob).TypeSpecificationSignature(), type);
        var handle = (EntityHandle)metadata.AddTypeSpecification(metadata.GetOrAddBlob(blob));
        types[type] = handle;
        return handle;
    }

    private EntityHandle Reference(Type type)
    {
        // An instantiation cannot be a plain type reference. Definitions pass on, which is how
        // Encode gets the reference it needs for the generic type itself without going round in a
        // circle.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            return ConstructedType(type);
        if (types.TryGetValue(type, out var known))
            return known;
        // A nested type is scoped by its outer type, which is referenced first and so has its row
        // before this one; a top-level type is scoped by its assembly.
        EntityHandle scope = type.DeclaringType is { } outer ? Reference(outer) : Assembly(type.Assembly);
        // Nested types leave the namespace empty, since the outer type holds it: List<>.Enumerator
        // is "Enumerator" under "List`1". ProfileCheck joins the two again with a plus.
        var handle = (EntityHandle)
            metadata.AddTypeReference(
                scope,
                type.DeclaringType is null && type.Namespace is { } space ? metadata.GetOrAddString(space) : default,
                metadata.GetOrAddString(type.Name)
            );
        types[type] = handle;
        return handle;
    }

    /// <summary>
    /// One reference per simple name: the first assembly seen under a name settles the version and
    /// key token for the types that follow.
    /// </summary>
    private AssemblyReferenceHandle Assembly(Assembly assembly)
    {
        var name = assembly.GetName();
        if (assemblies.TryGetValue(name.Name!, out var known))
            return known;
        var token = name.GetPublicKeyToken();
        // An assembly without a key token gets an empty handle, and one without a version is
        // written as 0.0.
        var handle = metadata.AddAssemblyReference(
            metadata.GetOrAddString(name.Name!),
            name.Version ?? new Version(0, 0),
            default,
            token is { Length: > 0 } ? metadata.GetOrAddBlob(token) : default,
            default,
            default
        );
        assemblies[name.Name!] = handle;
        return handle;
    }
}
