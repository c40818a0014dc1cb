/*
 * Turns metadata signatures and type handles into arrays of top-level type names for
 * TypeReferenceScanner. The metadata decoder calls these methods from the inner types outwards:
 * wrappers such as arrays and pointers pass their element's names on, while generics and function
 * pointers join several arrays. Repeats are harmless because the scanner collects into a set.
 * There is no state, so one instance serves all callers.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Sizzle.Game.Tests.Layering;

/// <summary>
/// Decodes a signature into every named type in it: a <c>List&lt;Order&gt;[]</c> names both <c>List</c> and
/// <c>Order</c>, because a generic argument is as much a use of a type as a field of it.
/// </summary>
internal sealed class SignatureTypes : ISignatureTypeProvider<TypeName[], object?>
{
    public static readonly SignatureTypes Instance = new();

    public TypeName[] GetArrayType(TypeName[] elementType, ArrayShape shape) => elementType;
    public TypeName[] GetByReferenceType(TypeName[] elementType) => elementType;
    public TypeName[] GetPinnedType(TypeName[] elementType) => elementType;
    public TypeName[] GetPointerType(TypeName[] elementType) => elementType;
    public TypeName[] GetSZArrayType(TypeName[] elementType) => elementType;
    /// <summary>
    /// A modifier, such as IsExternalInit on an init setter, is dropped; only the type it is
    /// attached to counts.
    /// </summary>
    public TypeName[] GetModifiedType(TypeName[] modifier, TypeName[] unmodifiedType, bool isRequired) => unmodifiedType;
    /// <summary>
    /// A type parameter names no type by itself, so the generic context is not looked at and
    /// callers can pass null.
    /// </summary>
    public TypeName[] GetGenericMethodParameter(object? genericContext, int index) => [];
    public TypeName[] GetGenericTypeParameter(object? genericContext, int index) => [];
    /// <summary>
    /// Types with a code of their own in signatures, such as int, string and object, add no name.
    /// </summary>
    public TypeName[] GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

    public TypeName[] GetFunctionPointerType(MethodSignature<TypeName[]> signature) => Flatten(signature);

    /// <summary>
    /// Dictionary&lt;string, List&lt;Order&gt;&gt; gives Dictionary`2, List`1 and Order; the string
    /// adds nothing.
    /// </summary>
    public TypeName[] GetGenericInstantiation(TypeName[] genericType, ImmutableArray<TypeName[]> typeArguments) =>
        [.. genericType, .. typeArguments.SelectMany(argument => argument)];

    public TypeName[] GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
        [Outermost(reader, handle)];

    public TypeName[] GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
        [Outermost(reader, handle)];

    public TypeName[] GetTypeFromSpecification(MetadataReader reader, object? genericContext,
        TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    public static TypeName[] Flatten(MethodSignature<TypeName[]> signature) =>
        [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(parameter => parameter)];

    /// <summary>
    /// A nested definition has no namespace of its own in C# assemblies, so the name is taken only
    /// after climbing to the top-level type.
    /// </summary>
    public static TypeName Outermost(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var definition = reader.GetTypeDefinition(handle);
        while (definition.IsNested)
            definition = reader.GetTypeDefinition(definition.GetDeclaringType());
        return new TypeName(reader.GetString(definition.Namespace), reader.GetString(definition.Name));
    }

    static TypeName Outermost(MetadataReader reader, TypeReferenceHandle handle)
    {
        var reference = reader.GetTypeReference(handle);
        // A nested type's reference has its enclosing type as resolution scope, while a top-level
        // one has an assembly or module there. List<T>.Enumerator therefore ends as List`1.
        while (reference.ResolutionScope.Kind == HandleKind.TypeReference)
            reference = reader.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
        return new TypeName(reader.GetString(reference.Namespace), reader.GetString(reference.Name));
    }
}
