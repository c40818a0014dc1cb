/*
 * Lists type-to-type references by walking the metadata and IL of an assembly on disk, without
 * loading it for execution. Scan visits each type definition and gives it a Collector, which goes
 * through the declaration, then each method's signature, locals, catch clauses and instructions.
 * Whatever is met as a handle goes through Entity, which resolves it to names, and whatever is met
 * as a signature is decoded by SignatureTypes. Both paths end in Add, which writes to the one set
 * that all collectors share.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Sizzle.Game.Tests.Layering;

/// <summary>
/// Reads a built assembly and lists, for each of its top-level types, every type it refers to: base type,
/// interfaces, generic constraints, attributes, fields, properties, events, method signatures, locals, caught
/// exceptions and every type, method or field token in the method bodies' IL. Nested types (closures, iterator
/// and async state machines, lambdas' display classes) count for the type they sit in, so a lambda cannot hide a
/// reference the way it would hide from a look at the <c>using</c> lines.
/// </summary>
internal static class TypeReferenceScanner
{
    /// <summary>
    /// Operand kind by opcode value, which tells Instructions how many bytes to step over. The keys
    /// are signed 16-bit numbers, so two-byte opcodes have negative keys.
    /// </summary>
    static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    public static HashSet<TypeReference> Scan(string assemblyPath)
    {
        // The metadata reader reads out of the PE image, so both stay open until the loop is done.
        // The result holds only strings and can outlive them.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var found = new HashSet<TypeReference>();
        // TypeDefinitions includes nested types as entries of their own, so the Collector need not
        // descend into them; only their 'from' name is lifted to the outermost type.
        foreach (var handle in reader.TypeDefinitions)
        {
            var from = SignatureTypes.Outermost(reader, handle);
            var scan = new Collector(reader, pe, from, found);
            scan.Type(handle);
        }
        return found;
    }

    sealed class Collector(MetadataReader reader, PEReader pe, TypeName from, HashSet<TypeReference> found)
    {
        readonly SignatureTypes types = SignatureTypes.Instance;

        public void Type(TypeDefinitionHandle handle)
        {
            var definition = reader.GetTypeDefinition(handle);
            // Interfaces and the <Module> type have no base type.
            if (!definition.BaseType.IsNil)
                Entity(definition.BaseType);
            foreach (var implementation in definition.GetInterfaceImplementations())
                Entity(reader.GetInterfaceImplementation(implementation).Interface);
            Constraints(definition.GetGenericParameters());
            Attributes(definition.GetCustomAttributes());
            foreach (var fieldHandle in definition.GetFields())
            {
                var field = reader.GetFieldDefinition(fieldHandle);
                Add(field.DecodeSignature(types, null));
                Attributes(field.GetCustomAttributes());
            }
            foreach (var propertyHandle in definition.GetProperties())
            {
                // The parameters of a property signature are those of an indexer. The accessors'
                // bodies are covered with the methods below.
                var property = reader.GetPropertyDefinition(propertyHandle);
                Add(SignatureTypes.Flatten(property.DecodeSignature(types, null)));
                Attributes(property.GetCustomAttributes());
            }
            // The event's type may be a generic instantiation such as EventHandler<T>, which
            // Entity takes apart like any other handle.
            foreach (var eventHandle in definition.GetEvents())
                Entity(reader.GetEventDefinition(eventHandle).Type);
            foreach (var methodHandle in definition.GetMethods())
                Method(reader.GetMethodDefinition(methodHandle));
        }

        void Method(MethodDefinition method)
        {
            Add(SignatureTypes.Flatten(method.DecodeSignature(types, null)));
            Constraints(method.GetGenericParameters());
            Attributes(method.GetCustomAttributes());
            // Attributes on the return value are found here too, as metadata keeps them on a
            // parameter row with sequence number zero.
            foreach (var parameter in method.GetParameters())
                Attributes(reader.GetParameter(parameter).GetCustomAttributes());
            // Abstract, interface and extern methods have no IL body, so there is nothing at an
            // address to read.
            if (method.RelativeVirtualAddress == 0)
                return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                foreach (var local in reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(types, null))
                    Add(local);
            // Only typed catch clauses have a catch type; finally, fault and filter regions leave
            // it nil. A filter's own code is part of the IL and is read with the rest.
            foreach (var region in body.ExceptionRegions)
                if (!region.CatchType.IsNil)
                    Entity(region.CatchType);
            Instructions(body.GetILReader());
        }

        /// <summary>
        /// Each operand must be stepped over by its exact size; one byte too few or too many and
        /// operand bytes would be taken for opcodes from there on.
        /// </summary>
        void Instructions(BlobReader il)
        {
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                // 0xFE introduces a two-byte opcode. The bytes FE 01 (ceq) become 0xFE01, which is
                // -511 as a short and matches the key in OperandTypes.
                if (code == 0xFE)
                    code = unchecked((short)(0xFE00 | il.ReadByte()));
                // An opcode missing from the table throws KeyNotFoundException, which stops the
                // scan instead of letting it run on out of step.
                switch (OperandTypes[code])
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    case OperandType.InlineSwitch:
                        // A switch holds a count followed by that many four-byte offsets. With 3
                        // targets, ReadInt32 passes the count and 12 more bytes are skipped.
                        var targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    // These operands are four-byte metadata tokens, the only ones that can lead to
                    // a type.
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineSig
                        or OperandType.InlineTok or OperandType.InlineType:
                        Entity(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    // What remains takes four bytes: long branches, int and float constants, and
                    // string tokens, which point to text rather than to a type.
                    default:
                        il.Offset += 4;
                        break;
                }
            }
        }

        /// <summary>
        /// Resolves a handle to type names, calling itself for the owner of a member until a type
        /// is reached. Handle kinds without a case add nothing.
        /// </summary>
        void Entity(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    // The zero is the raw type kind, which SignatureTypes ignores.
                    Add(types.GetTypeFromDefinition(reader, (TypeDefinitionHandle)handle, 0));
                    break;
                case HandleKind.TypeReference:
                    Add(types.GetTypeFromReference(reader, (TypeReferenceHandle)handle, 0));
                    break;
                case HandleKind.TypeSpecification:
                    Add(types.GetTypeFromSpecification(reader, null, (TypeSpecificationHandle)handle, 0));
                    break;
                case HandleKind.MethodDefinition:
                    // Using a method counts as using its declaring type and also its return and
                    // parameter types. A caller of a method that returns Order thus refers to
                    // Order even if its source never names it.
                    var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                    Entity(method.GetDeclaringType());
                    Add(SignatureTypes.Flatten(method.DecodeSignature(types, null)));
                    break;
                case HandleKind.FieldDefinition:
                    var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                    Entity(field.GetDeclaringType());
                    Add(field.DecodeSignature(types, null));
                    break;
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    // A module reference as parent names no type; other parents lead to the type
                    // that owns the member.
                    if (member.Parent.Kind is not HandleKind.ModuleReference)
                        Entity(member.Parent);
                    // Fields and methods share this table but have different signature formats,
                    // and decoding one as the other throws.
                    if (member.GetKind() == MemberReferenceKind.Method)
                        Add(SignatureTypes.Flatten(member.DecodeMethodSignature(types, null)));
                    else
                        Add(member.DecodeFieldSignature(types, null));
                    break;
                case HandleKind.MethodSpecification:
                    // A generic call such as Make<Order>() counts both the method itself and its
                    // type arguments.
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Entity(instantiation.Method);
                    foreach (var argument in instantiation.DecodeSignature(types, null))
                        Add(argument);
                    break;
                case HandleKind.StandaloneSignature:
                    // A standalone signature reached from an instruction belongs to a calli, so it
                    // is decoded as a method; local signatures are handled in Method.
                    Add(SignatureTypes.Flatten(reader.GetStandaloneSignature((StandaloneSignatureHandle)handle)
                        .DecodeMethodSignature(types, null)));
                    break;
            }
        }

        void Constraints(GenericParameterHandleCollection parameters)
        {
            foreach (var parameter in parameters)
                foreach (var constraint in reader.GetGenericParameter(parameter).GetConstraints())
                    Entity(reader.GetGenericParameterConstraint(constraint).Type);
        }

        void Attributes(CustomAttributeHandleCollection attributes)
        {
            // The constructor handle leads to the attribute's type and its constructor's parameter
            // types.
            foreach (var attribute in attributes)
                Entity(reader.GetCustomAttribute(attribute).Constructor);
        }

        void Add(TypeName[] names)
        {
            foreach (var name in names)
                if (name != from)
                    found.Add(new TypeReference(from, name));
        }
    }
}
