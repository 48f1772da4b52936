/*
 * Walks four metadata tables of an assembly file and returns one text line per match, or an empty
 * list. Scan decodes names and signatures through NameProvider, which renders every type as text,
 * and then searches that text for the forbidden namespace. A type buried in an array, a generic
 * argument or a parameter is therefore found by the same test as a plain one, provided
 * NameProvider keeps its name in the output.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Gunstorm.Engine.Tests.Architecture;

/// <summary>
/// Lists everything in an assembly file that ties it to MonoGame: references to MonoGame assemblies, referenced
/// types in Microsoft.Xna.Framework namespaces, and member references or type specifications whose signatures use
/// such types. Reads metadata only, so nothing is loaded or run.
/// </summary>
internal static class MonoGameReferenceScanner
{
    /// <summary>
    /// Matched anywhere in a decoded name, so deeper namespaces such as
    /// Microsoft.Xna.Framework.Graphics count too.
    /// </summary>
    public const string ForbiddenNamespace = "Microsoft.Xna.Framework";

    public static List<string> Scan(string assemblyPath)
    {
        // The metadata reader works on memory owned by the PE reader, so both stay open until the
        // scan is done; the result holds only strings.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var found = new List<string>();
        var names = new NameProvider(md);

        foreach (var h in md.AssemblyReferences)
        {
            string name = md.GetString(md.GetAssemblyReference(h).Name);
            if (IsMonoGameAssembly(name)) found.Add($"assembly reference {name}");
        }

        foreach (var h in md.TypeReferences)
        {
            var (fullName, assembly) = names.Describe(h);
            // The assembly check catches types that MonoGame assemblies declare outside the
            // forbidden namespace.
            if (IsForbidden(fullName) || (assembly != null && IsMonoGameAssembly(assembly)))
                found.Add($"type reference {fullName}");
        }

        foreach (var h in md.MemberReferences)
        {
            var member = md.GetMemberReference(h);
            string parent = names.Parent(member.Parent);
            // Methods and fields have different signature formats, and decoding one as the other
            // fails. A method taking a Texture2D and returning nothing becomes
            // "Void,Microsoft.Xna.Framework.Graphics.Texture2D".
            string signature = member.GetKind() == MemberReferenceKind.Method
                ? string.Join(",", Flatten(member.DecodeMethodSignature(names, null)))
                : member.DecodeFieldSignature(names, null);
            if (IsForbidden(parent) || IsForbidden(signature))
                found.Add($"member reference {parent}::{md.GetString(member.Name)}({signature})");
        }

        // The reader offers no collection for this table, so handles are built from row numbers,
        // which start at 1 in metadata.
        int specs = md.GetTableRowCount(TableIndex.TypeSpec);
        for (int row = 1; row <= specs; row++)
        {
            var h = MetadataTokens.TypeSpecificationHandle(row);
            string spec = md.GetTypeSpecification(h).DecodeSignature(names, null);
            if (IsForbidden(spec)) found.Add($"constructed type {spec}");
        }
        return found;
    }

    /// <summary>
    /// The return type comes first, then the parameters in order, so a forbidden type in either
    /// place reaches the search.
    /// </summary>
    private static IEnumerable<string> Flatten(MethodSignature<string> sig)
    {
        yield return sig.ReturnType;
        foreach (var p in sig.ParameterTypes) yield return p;
    }

    private static bool IsForbidden(string text) => text.Contains(ForbiddenNamespace, StringComparison.Ordinal);

    private static bool IsMonoGameAssembly(string name) => name.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase);

    /// <summary>Turns signature blobs into readable type names.</summary>
    private sealed class NameProvider : ISignatureTypeProvider<string, object?>
    {
        private readonly MetadataReader _md;

        public NameProvider(MetadataReader md) => _md = md;

        /// <summary>
        /// A nested type's own row names only its encloser, so this recurses outwards: Inner within
        /// N.Outer gives "N.Outer+Inner". Assembly is null when the outermost scope is not an
        /// assembly reference.
        /// </summary>
        public (string FullName, string? Assembly) Describe(TypeReferenceHandle h)
        {
            var tr = _md.GetTypeReference(h);
            string name = _md.GetString(tr.Name);
            string ns = _md.GetString(tr.Namespace);
            var scope = tr.ResolutionScope;
            if (scope.Kind == HandleKind.TypeReference)
            {
                // A nested type: the namespace and assembly are those of the outermost type.
                var (outer, assembly) = Describe((TypeReferenceHandle)scope);
                return ($"{outer}+{name}", assembly);
            }
            string? asm = scope.Kind == HandleKind.AssemblyReference
                ? _md.GetString(_md.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)
                : null;
            return (ns.Length == 0 ? name : $"{ns}.{name}", asm);
        }

        /// <summary>
        /// Other parent kinds yield just the kind's name, which cannot match the namespace; the
        /// member's signature is still searched.
        /// </summary>
        public string Parent(EntityHandle h) => h.Kind switch
        {
            HandleKind.TypeReference => Describe((TypeReferenceHandle)h).FullName,
            HandleKind.TypeDefinition => GetTypeFromDefinition(_md, (TypeDefinitionHandle)h, 0),
            HandleKind.TypeSpecification => _md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(this, null),
            _ => h.Kind.ToString(),
        };

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            var td = reader.GetTypeDefinition(handle);
            return $"{reader.GetString(td.Namespace)}.{reader.GetString(td.Name)}";
        }
        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => Describe(handle).FullName;
        public string GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);
        public string GetSZArrayType(string elementType) => elementType + "[]";
        /// <summary>
        /// The rank is not kept, so every multi-dimensional array prints alike; only the element
        /// name matters to the search.
        /// </summary>
        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[,]";
        public string GetByReferenceType(string elementType) => elementType + "&";
        public string GetPointerType(string elementType) => elementType + "*";
        public string GetPinnedType(string elementType) => elementType;
        /// <summary>
        /// Arguments must stay in the text: in a List of Texture2D, only the argument carries the
        /// forbidden namespace.
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            $"{genericType}<{string.Join(",", typeArguments)}>";
        /// <summary>
        /// Scan passes a null context, so generic parameters are shown by position, as !0 for a
        /// type's and !!0 for a method's.
        /// </summary>
        public string GetGenericTypeParameter(object? context, int index) => $"!{index}";
        public string GetGenericMethodParameter(object? context, int index) => $"!!{index}";
        public string GetFunctionPointerType(MethodSignature<string> signature) => $"fnptr({string.Join(",", Flatten(signature))})";
        /// <summary>
        /// The modifier is itself a type, so it is kept where the search can see it.
        /// </summary>
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => $"{unmodifiedType} mod({modifier})";
    }
}
