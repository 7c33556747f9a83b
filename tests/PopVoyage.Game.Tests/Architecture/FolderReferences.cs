/*
 * Collects references between the game's folders so that LayerTests can compare their ranks.
 * InAssembly walks the compiled types: Uses lists the type references of each one, Unwrap breaks
 * them into plain types, and FolderOf turns a type into a folder or null. InSources matches using
 * directives by regular expression and maps each to a known namespace. Both leave out references
 * within one folder and return the same record, though InSources puts a file path and the
 * directive where InAssembly puts type names.
 */
using System.Text.RegularExpressions;
using Mono.Cecil;
using Mono.Cecil.Cil;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Architecture;

/// <summary>One game type's use of a type in another folder of the game.</summary>
public sealed record FolderReference(string From, string To, string FromType, string ToType)
{
    public override string ToString() => $"{From} -> {To}: {FromType} uses {ToType}";
}

/// <summary>
/// Which folders of the game refer to which, read two ways: from the compiled assembly
/// (every type a game type names in its signatures, attributes and method bodies), and from
/// the sources' using directives, which also show what the compiler folds away (constants).
/// A folder is the namespace under PopVoyage.Game, e.g. "Level.Popups".
/// </summary>
public static class FolderReferences
{
    /// <summary>
    /// The closing dot matters: PopVoyage.Game.Level.Popups becomes "Level.Popups", while a type
    /// directly in PopVoyage.Game does not match and has no folder.
    /// </summary>
    private const string GamePrefix = "PopVoyage.Game.";

    public static IReadOnlyList<FolderReference> InAssembly()
    {
        // GameDefine only serves to locate the game's assembly on disk; Cecil then reads it as
        // data, method bodies included.
        using var module = ModuleDefinition.ReadModule(typeof(GameDefine).Assembly.Location);
        var found = new List<FolderReference>();
        // GetTypes also returns nested types, so Uses need not descend into them.
        foreach (var type in module.GetTypes())
        {
            string? from = FolderOf(type);
            if (from == null) continue;
            foreach (var used in Uses(type))
                foreach (var target in Unwrap(used))
                {
                    string? to = FolderOf(target);
                    // Types outside the game have no folder and drop out here, as do uses within
                    // the same folder.
                    if (to != null && to != from)
                        found.Add(new FolderReference(from, to, OuterName(type), OuterName(target)));
                }
        }
        // Records compare by value, so a type used many times by another is reported once.
        return found.Distinct().ToList();
    }

    /// <summary>
    /// Captures what follows the game prefix, for plain, static and global usings alike; Multiline
    /// lets ^ match at each line of the file.
    /// </summary>
    private static readonly Regex UsingGame = new(@"^\s*(?:global\s+)?using\s+(?:static\s+)?PopVoyage\.Game\.([\w.]+)\s*;", RegexOptions.Multiline);
    /// <summary>
    /// Expects the file-scoped form ending in a semicolon. InSources takes the folder from this
    /// line, not from the directory, and skips a file where it finds no match.
    /// </summary>
    private static readonly Regex NamespaceLine = new(@"^\s*namespace\s+PopVoyage\.Game\.([\w.]+)\s*;", RegexOptions.Multiline);

    public static IReadOnlyList<FolderReference> InSources()
    {
        string root = Path.Combine(RepoRoot(), "src", "PopVoyage.Game");
        // All namespaces are gathered before any directive is resolved, because LongestNamespace
        // can only recognise a namespace that is already in the set.
        var namespaces = new HashSet<string>();
        var files = new List<(string File, string Folder, string Text)>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj holds generated sources, which are not the game's own.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            string text = File.ReadAllText(file);
            var ns = NamespaceLine.Match(text);
            if (!ns.Success) continue;
            namespaces.Add(ns.Groups[1].Value);
            files.Add((Path.GetRelativePath(root, file), ns.Groups[1].Value, text));
        }
        var found = new List<FolderReference>();
        foreach (var (file, folder, text) in files)
            foreach (Match use in UsingGame.Matches(text))
            {
                string to = LongestNamespace(use.Groups[1].Value, namespaces);
                if (to != folder) found.Add(new FolderReference(folder, to, file, "using " + use.Groups[1].Value));
            }
        return found;
    }

    private static string LongestNamespace(string name, HashSet<string> namespaces)
    {
        // "using static PopVoyage.Game.Core.MathUtils" names a type: its folder is the namespace part
        while (!namespaces.Contains(name) && name.Contains('.')) name = name[..name.LastIndexOf('.')];
        return name;
    }

    private static string RepoRoot()
    {
        // Tests run from a build output directory, so this climbs until it meets the solution
        // file. Reaching the drive's root without one throws, as an empty result would look like a
        // clean pass.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PopVoyage.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("PopVoyage.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// In metadata a nested type has an empty namespace, so folder and name are taken from its
    /// outermost type. Closures and iterator classes, which the compiler nests, thus count as the
    /// type they were written in.
    /// </summary>
    private static TypeReference Outer(TypeReference type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    private static string OuterName(TypeReference type) => Outer(type).FullName;

    private static string? FolderOf(TypeReference type)
    {
        string ns = Outer(type).Namespace;
        return ns.StartsWith(GamePrefix, StringComparison.Ordinal) ? ns[GamePrefix.Length..] : null;
    }

    /// <summary>The plain types inside arrays, by-refs and generic instances.</summary>
    private static IEnumerable<TypeReference> Unwrap(TypeReference? type)
    {
        switch (type)
        {
            // A type parameter such as T names no concrete type; its constraints are listed by
            // Uses.
            case null or GenericParameter:
                yield break;
            // Has to come before TypeSpecification, its base class, or the type arguments would be
            // lost. A List<Foo[]> yields List and then, through the array case, Foo.
            case GenericInstanceType generic:
                foreach (var t in Unwrap(generic.ElementType)) yield return t;
                foreach (var arg in generic.GenericArguments)
                    foreach (var t in Unwrap(arg)) yield return t;
                break;
            case TypeSpecification spec:
                foreach (var t in Unwrap(spec.ElementType)) yield return t;
                break;
            default:
                yield return type;
                break;
        }
    }

    /// <summary>
    /// Yields raw references, with repeats, arrays and generics as they stand; InAssembly unwraps,
    /// filters and dedupes them. A new place where a type can be named must be added here to be
    /// seen by the layer checks.
    /// </summary>
    private static IEnumerable<TypeReference> Uses(TypeDefinition type)
    {
        if (type.BaseType != null) yield return type.BaseType;
        foreach (var i in type.Interfaces) yield return i.InterfaceType;
        foreach (var a in Attributes(type)) yield return a;
        foreach (var g in type.GenericParameters)
            foreach (var c in g.Constraints) yield return c.ConstraintType;
        foreach (var f in type.Fields)
        {
            yield return f.FieldType;
            foreach (var a in Attributes(f)) yield return a;
        }
        foreach (var p in type.Properties)
        {
            yield return p.PropertyType;
            foreach (var a in Attributes(p)) yield return a;
        }
        foreach (var e in type.Events) yield return e.EventType;
        foreach (var m in type.Methods)
        {
            foreach (var t in Signature(m)) yield return t;
            foreach (var a in Attributes(m)) yield return a;
            // Abstract and interface methods without a body have only their signature to offer.
            if (!m.HasBody) continue;
            foreach (var v in m.Body.Variables) yield return v.VariableType;
            foreach (var h in m.Body.ExceptionHandlers)
                if (h.CatchType != null) yield return h.CatchType;
            foreach (var instruction in m.Body.Instructions)
                foreach (var t in Operand(instruction)) yield return t;
        }
    }

    /// <summary>
    /// Finds the types an instruction names, as in casts, calls and field access. Operands such as
    /// numbers, strings and branch targets match no case and yield nothing.
    /// </summary>
    private static IEnumerable<TypeReference> Operand(Instruction instruction)
    {
        switch (instruction.Operand)
        {
            case TypeReference t:
                yield return t;
                break;
            case MethodReference m:
                foreach (var t in Signature(m)) yield return t;
                // The signature of a generic method speaks of its type parameters, which Unwrap
                // drops, so the actual arguments of the call are listed separately.
                if (m is GenericInstanceMethod g)
                    foreach (var arg in g.GenericArguments) yield return arg;
                break;
            case FieldReference f:
                yield return f.DeclaringType;
                yield return f.FieldType;
                break;
            // An indirect call through a function pointer has no method to name, only a return
            // type and parameters.
            case CallSite site:
                yield return site.ReturnType;
                foreach (var p in site.Parameters) yield return p.ParameterType;
                break;
        }
    }

    private static IEnumerable<TypeReference> Signature(MethodReference m)
    {
        // For a call this is the type that owns the method. For a type's own methods it is the
        // type itself, which the same-folder check removes.
        yield return m.DeclaringType;
        yield return m.ReturnType;
        foreach (var p in m.Parameters) yield return p.ParameterType;
    }

    private static IEnumerable<TypeReference> Attributes(ICustomAttributeProvider owner)
    {
        foreach (var a in owner.CustomAttributes)
        {
            yield return a.AttributeType;
            // An attribute can name a type with typeof in its constructor arguments, which Cecil
            // hands over as a TypeReference; other values are passed over.
            foreach (var arg in a.ConstructorArguments)
                if (arg.Value is TypeReference t) yield return t;
        }
    }
}
