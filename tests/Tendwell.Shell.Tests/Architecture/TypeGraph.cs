/*
 * Reads a compiled assembly as metadata and IL, without loading it for execution, and turns it
 * into three maps keyed by type name. Read opens the assembly and optional PDB, and the
 * constructor does all the work while those readers are open. It fills Types first, because the
 * pass that fills Uses looks names up there. For Uses, UsedBy walks a type's parts, Resolve turns
 * tokens into type handles and Collector does the same for signatures. The finished graph holds
 * plain strings, so it outlives the readers.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tendwell.Game.Tests.Architecture;

/// <summary>
/// The types a compiled assembly defines and which of its own types each one uses: in its base type, interfaces,
/// signatures, attributes and method bodies. A nested or compiler-made type counts as its outermost type, so a
/// lambda's closure belongs to the class it was written in. The source folder of each type comes from the portable
/// PDB when there is one.
/// </summary>
internal sealed class TypeGraph
{
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");
    /// <summary>
    /// Opcode value to operand kind, which tells Body how many bytes to step over. The key is a
    /// signed short, so two-byte opcodes are negative: ceq, 0xFE01, is stored as -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields()
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>
    /// Usable only until Read disposes the PEReader, so methods that touch it must run during
    /// construction.
    /// </summary>
    private readonly MetadataReader _md;
    private readonly Collector _collect = new();

    /// <summary>
    /// Folder is null when no source document under the source root is known, and empty when the
    /// file lies directly in that root.
    /// </summary>
    public sealed record TypeInfo(string Name, string Namespace, string? Folder);

    /// <summary>Every type written in code (nested ones too) by full name: its outermost type and its bases within the assembly.</summary>
    public Dictionary<string, (string Owner, IReadOnlyList<string> Bases)> Chains { get; } = new(StringComparer.Ordinal);

    /// <summary>Each outermost type by full name.</summary>
    public Dictionary<string, TypeInfo> Types { get; } = new(StringComparer.Ordinal);

    /// <summary>Each outermost type's uses of other outermost types of the assembly (itself left out).</summary>
    public Dictionary<string, HashSet<string>> Uses { get; } = new(StringComparer.Ordinal);

    private TypeGraph(PEReader pe, MetadataReader? pdb)
    {
        _pe = pe;
        var md = _md = pe.GetMetadataReader();
        var folders = pdb == null ? new Dictionary<TypeDefinitionHandle, string>() : Folders(md, pdb);
        foreach (var h in md.TypeDefinitions)
        {
            var t = md.GetTypeDefinition(h);
            // Nested types get no entry here; the later passes credit them to their outermost
            // type.
            if (!t.GetDeclaringType().IsNil) continue;
            var name = FullName(h);
            // The compiler puts this pseudo-type in the metadata for module-level members; no one
            // wrote it as a class.
            if (name == "<Module>") continue;
            // Nested yields the type itself first, so its own folder wins. A nested type's folder,
            // a closure's for example, serves only when the outer type has none.
            var folder = Nested(h).Select(n => folders.GetValueOrDefault(n)).FirstOrDefault(f => f != null);
            Types[name] = new TypeInfo(name, md.GetString(t.Namespace), folder);
        }
        // Names starting with '<' are compiler-made and get no chain, though their uses still
        // count in the pass below. The 'is var n' test succeeds for every name and only stores it.
        foreach (var h in md.TypeDefinitions)
            if (!md.GetString(md.GetTypeDefinition(h).Name).StartsWith('<') && FullName(h) is var n && n != "<Module>")
                Chains[n] = (FullName(Outermost(h)), BaseChain(h));
        foreach (var h in md.TypeDefinitions)
        {
            // Nested types and closures add to their outermost type's set: if a lambda in Foo
            // calls Bar, Uses["Foo"] gains "Bar".
            var owner = FullName(Outermost(h));
            // Drops the module pseudo-type, which has no entry in Types.
            if (!Types.ContainsKey(owner)) continue;
            // The set is made before a use is found, so a type that uses nothing still has an
            // empty entry.
            var used = Uses.TryGetValue(owner, out var set) ? set : Uses[owner] = new(StringComparer.Ordinal);
            foreach (var u in UsedBy(h).Select(Outermost).Distinct())
            {
                var n = FullName(u);
                if (n != owner && Types.ContainsKey(n)) used.Add(n);
            }
        }
    }

    /// <summary>
    /// Takes over both streams: without a LeaveOpen option the readers close them. A null pdb
    /// leaves Folder null on every type.
    /// </summary>
    public static TypeGraph Read(Stream assembly, Stream? pdb)
    {
        using var pe = new PEReader(assembly, PEStreamOptions.PrefetchEntireImage);
        using var pdbProvider = pdb == null ? null : MetadataReaderProvider.FromPortablePdbStream(pdb, MetadataStreamOptions.PrefetchMetadata);
        return new TypeGraph(pe, pdbProvider?.GetMetadataReader());
    }

    /// <summary>The assembly file and the PDB beside it, if any.</summary>
    public static TypeGraph Read(string assemblyPath)
    {
        using var dll = File.OpenRead(assemblyPath);
        var pdbPath = Path.ChangeExtension(assemblyPath, ".pdb");
        using var pdb = File.Exists(pdbPath) ? File.OpenRead(pdbPath) : null;
        return Read(dll, pdb);
    }

    /// <summary>The full names of a type's bases within the assembly, nearest first (one generic type for each instance).</summary>
    private List<string> BaseChain(TypeDefinitionHandle h)
    {
        var chain = new List<string>();
        // The type itself is not in its chain, and the first base from another assembly ends it.
        // The limit of 64 stops the walk even if malformed metadata makes the bases circular.
        for (var b = BaseDefinition(h); b is { } d && chain.Count < 64; b = BaseDefinition(d)) chain.Add(FullName(d));
        return chain;
    }

    /// <summary>
    /// One step up the base chain, or null when there is no base (interfaces, for example) or the
    /// base is defined in another assembly.
    /// </summary>
    private TypeDefinitionHandle? BaseDefinition(TypeDefinitionHandle h)
    {
        var b = _md.GetTypeDefinition(h).BaseType;
        if (b.IsNil) return null;
        if (b.Kind == HandleKind.TypeDefinition) return (TypeDefinitionHandle)b;
        if (b.Kind != HandleKind.TypeSpecification) return null;
        // A generic base such as Base<int> is stored as a signature: the generic-instance code, a
        // class-or-struct marker, the generic type's handle, then the arguments. The reads must
        // follow that order; the second only steps over the marker, and the arguments are left
        // unread.
        var blob = _md.GetBlobReader(_md.GetTypeSpecification((TypeSpecificationHandle)b).Signature);
        if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance) return null;
        blob.ReadSignatureTypeCode();
        var generic = blob.ReadTypeHandle();
        return generic.Kind == HandleKind.TypeDefinition ? (TypeDefinitionHandle)generic : null;
    }

    /// <summary>
    /// The result may hold duplicates, nested types and the type itself; the constructor reduces
    /// them to outermost types and drops the owner.
    /// </summary>
    private IEnumerable<TypeDefinitionHandle> UsedBy(TypeDefinitionHandle h)
    {
        var t = _md.GetTypeDefinition(h);
        var found = new List<TypeDefinitionHandle>();
        void Add(EntityHandle e) => found.AddRange(Resolve(e));
        if (!t.BaseType.IsNil) Add(t.BaseType);
        foreach (var i in t.GetInterfaceImplementations()) Add(_md.GetInterfaceImplementation(i).Interface);
        foreach (var g in t.GetGenericParameters())
            foreach (var c in _md.GetGenericParameter(g).GetConstraints()) Add(_md.GetGenericParameterConstraint(c).Type);
        Attributes(t.GetCustomAttributes(), found);
        foreach (var f in t.GetFields())
        {
            var field = _md.GetFieldDefinition(f);
            // A null generic context is enough here and in the other decodes, since Collector
            // answers every generic parameter with nothing.
            found.AddRange(field.DecodeSignature(_collect, null));
            Attributes(field.GetCustomAttributes(), found);
        }
        foreach (var p in t.GetProperties())
        {
            var property = _md.GetPropertyDefinition(p);
            Signature(property.DecodeSignature(_collect, null), found);
            Attributes(property.GetCustomAttributes(), found);
        }
        foreach (var e in t.GetEvents()) Add(_md.GetEventDefinition(e).Type);
        foreach (var m in t.GetMethods())
        {
            var method = _md.GetMethodDefinition(m);
            Signature(method.DecodeSignature(_collect, null), found);
            Attributes(method.GetCustomAttributes(), found);
            // An address of zero means there is no IL to read, as with abstract and interface
            // methods.
            if (method.RelativeVirtualAddress != 0) Body(method, found);
        }
        return found;
    }

    private void Attributes(CustomAttributeHandleCollection attributes, List<TypeDefinitionHandle> found)
    {
        // An attribute is recorded by its constructor, which leads Resolve to the attribute's
        // class.
        foreach (var a in attributes) found.AddRange(Resolve(_md.GetCustomAttribute(a).Constructor));
    }

    private static void Signature(MethodSignature<ImmutableArray<TypeDefinitionHandle>> s, List<TypeDefinitionHandle> found)
    {
        found.AddRange(s.ReturnType);
        foreach (var p in s.ParameterTypes) found.AddRange(p);
    }

    /// <summary>
    /// Needed besides the metadata reader because metadata gives only a body's address; the bytes
    /// are in the image.
    /// </summary>
    private readonly PEReader _pe;

    /// <summary>The method body's locals and every type, method or field token its code names.</summary>
    private void Body(MethodDefinition method, List<TypeDefinitionHandle> found)
    {
        var body = BodyOf(method);
        // A nil signature means the method declares no locals.
        if (!body.LocalSignature.IsNil)
            foreach (var l in _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_collect, null)) found.AddRange(l);
        var il = body.GetILReader();
        // Each operand must be stepped over by its exact size. One byte too many or too few and
        // operand bytes would be read as opcodes, giving false tokens.
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE introduces a two-byte opcode; the cast wraps to the same negative short that
            // keys Operands.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            switch (Operands.GetValueOrDefault(code, OperandType.InlineNone))
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: il.Offset += 1; break;
                case OperandType.InlineVar: il.Offset += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: il.Offset += 8; break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    // The operand is a count followed by that many 4-byte offsets. With 3 targets,
                    // ReadInt32 has passed the count and 12 more bytes are skipped.
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    found.AddRange(Resolve(MetadataTokens.EntityHandle(il.ReadInt32())));
                    break;
                // The remaining kinds, such as long branches, 32-bit integers, strings and short
                // floats, take 4 bytes.
                default: il.Offset += 4; break;
            }
        }
    }

    private MethodBodyBlock BodyOf(MethodDefinition method) => _pe.GetMethodBody(method.RelativeVirtualAddress);

    /// <summary>The assembly's own types a token or handle names: its declaring type, and the types in its signature.</summary>
    private IEnumerable<TypeDefinitionHandle> Resolve(EntityHandle e)
    {
        switch (e.Kind)
        {
            case HandleKind.TypeDefinition: return [(TypeDefinitionHandle)e];
            case HandleKind.TypeSpecification:
                return _md.GetTypeSpecification((TypeSpecificationHandle)e).DecodeSignature(_collect, null);
            case HandleKind.FieldDefinition: return [_md.GetFieldDefinition((FieldDefinitionHandle)e).GetDeclaringType()];
            case HandleKind.MethodDefinition: return [_md.GetMethodDefinition((MethodDefinitionHandle)e).GetDeclaringType()];
            case HandleKind.MemberReference:
            {
                // Covers members of other assemblies and of generic instances. For List<Clean>.Add
                // the parent signature yields Clean, while the parameter is a generic placeholder
                // and yields nothing. A parent that is a plain reference to another assembly adds
                // nothing, but the member's signature is still read.
                var m = _md.GetMemberReference((MemberReferenceHandle)e);
                var parent = m.Parent.Kind is HandleKind.TypeDefinition or HandleKind.TypeSpecification or HandleKind.MethodDefinition
                    ? Resolve((EntityHandle)m.Parent) : [];
                var signature = m.GetKind() == MemberReferenceKind.Method
                    ? Flatten(m.DecodeMethodSignature(_collect, null)) : m.DecodeFieldSignature(_collect, null);
                return parent.Concat(signature);
            }
            case HandleKind.MethodSpecification:
            {
                // A generic method call names both the method and its type arguments, so
                // Make<Clean>() yields Make's declaring type and Clean.
                var s = _md.GetMethodSpecification((MethodSpecificationHandle)e);
                return Resolve(s.Method).Concat(s.DecodeSignature(_collect, null).SelectMany(a => a));
            }
            // Mostly references to types in other assemblies, which are no part of this graph.
            default: return [];
        }
    }

    private static IEnumerable<TypeDefinitionHandle> Flatten(MethodSignature<ImmutableArray<TypeDefinitionHandle>> s) =>
        s.ReturnType.Concat(s.ParameterTypes.SelectMany(p => p));

    private TypeDefinitionHandle Outermost(TypeDefinitionHandle h)
    {
        // Climbs one declaring type at a time; a type that is not nested is returned unchanged.
        for (var d = _md.GetTypeDefinition(h).GetDeclaringType(); !d.IsNil; d = _md.GetTypeDefinition(h).GetDeclaringType()) h = d;
        return h;
    }

    /// <summary>A type and every type nested in it, at any depth.</summary>
    private IEnumerable<TypeDefinitionHandle> Nested(TypeDefinitionHandle h)
    {
        // The type comes before its nested types, an order the constructor's folder lookup relies
        // on.
        yield return h;
        foreach (var n in _md.GetTypeDefinition(h).GetNestedTypes())
            foreach (var x in Nested(n)) yield return x;
    }

    private string FullName(TypeDefinitionHandle h)
    {
        var t = _md.GetTypeDefinition(h);
        var ns = _md.GetString(t.Namespace);
        var name = _md.GetString(t.Name);
        // Metadata gives a nested type no namespace of its own, so the name is built from its
        // declaring type. The '+' matches reflection's full names, and CrossGameRules splits chain
        // names at it.
        if (!t.GetDeclaringType().IsNil) return FullName(t.GetDeclaringType()) + "+" + name;
        return ns.Length == 0 ? name : ns + "." + name;
    }

    /// <summary>The first folder under the game project's source root of each type with a source document.</summary>
    private static Dictionary<TypeDefinitionHandle, string> Folders(MetadataReader md, MetadataReader pdb)
    {
        var folders = new Dictionary<TypeDefinitionHandle, string>();
        foreach (var h in md.TypeDefinitions)
            foreach (var m in md.GetTypeDefinition(h).GetMethods())
            {
                var doc = pdb.GetMethodDebugInformation(m.ToDebugInformationHandle()).Document;
                // The document is nil when a method has no single source file, as with one that
                // has no body.
                if (doc.IsNil || FolderOf(pdb, doc) is not { } f) continue;
                // The first folder found stays, so a partial class spread over several folders
                // belongs to that of its first method with a usable document.
                folders.TryAdd(h, f);
            }
        // Types without code (interfaces, enums, data) say where they are written in a record of their own.
        foreach (var c in pdb.CustomDebugInformation)
        {
            var info = pdb.GetCustomDebugInformation(c);
            if (info.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(info.Kind) != TypeDefinitionDocuments) continue;
            var blob = pdb.GetBlobReader(info.Value);
            // The value is a run of compressed document row numbers with no count in front, so it
            // is read until the bytes run out. TryAdd lets a folder already found through a method
            // win.
            while (blob.RemainingBytes > 0)
                if (FolderOf(pdb, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())) is { } f)
                    folders.TryAdd((TypeDefinitionHandle)info.Parent, f);
        }
        return folders;
    }

    private const string SourceRoot = "src/Tendwell.Game/";

    private static string? FolderOf(MetadataReader pdb, DocumentHandle doc)
    {
        // The PDB keeps paths as the build machine wrote them, so backslashes are turned before
        // matching SourceRoot.
        var path = pdb.GetString(pdb.GetDocument(doc).Name).Replace('\\', '/');
        // The last match is used, so the same text higher up in a checkout path does no harm. For
        // "C:\w\src\Tendwell.Game\Dentist\Tools\A.cs" the rest is "Dentist/Tools/A.cs" and the
        // result "Dentist".
        var at = path.LastIndexOf(SourceRoot, StringComparison.Ordinal);
        if (at < 0) return null;
        var rest = path[(at + SourceRoot.Length)..];
        var slash = rest.IndexOf('/');
        return slash < 0 ? "" : rest[..slash];
    }

    /// <summary>Collects the assembly's own type definitions a signature names; every other type names none.</summary>
    private sealed class Collector : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        /// <summary>
        /// Empty rather than default, because enumerating a default ImmutableArray throws.
        /// </summary>
        private static readonly ImmutableArray<TypeDefinitionHandle> None = [];
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) => [.. Flatten(signature)];
        /// <summary>
        /// Keeps the generic type and its arguments alike: List&lt;Clean&gt; gives only Clean, as
        /// List is defined elsewhere, while an own Box&lt;Clean&gt; gives both.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(a => a)];
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => None;
        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => None;
        /// <summary>
        /// Only the type itself counts; the custom modifier attached to it is dropped.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        /// <summary>
        /// Here a signature yields a handle: a definition belongs to this assembly, while the
        /// reference case below points outside it and yields nothing.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => None;
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }
}
