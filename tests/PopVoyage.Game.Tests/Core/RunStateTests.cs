/*
 * Scans three assemblies by reflection and fails if any type declares a static field that can be
 * reassigned, so that one run's values can't leak into the next through such a field.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using PopVoyage.Engine;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Core;

public sealed class RunStateTests
{
    /// <summary>
    /// One type from each assembly supplies its name, so moving that type elsewhere changes what is
    /// scanned.
    /// </summary>
    public static TheoryData<string> Assemblies => new()
    {
        typeof(Host).Assembly.GetName().Name!,
        typeof(GameSession).Assembly.GetName().Name!,
        typeof(Art.GameAtlas).Assembly.GetName().Name!,
    };

    // a field a run can write, outside the compiler's own caches
    private static bool IsWritableStatic(FieldInfo field) =>
        !field.IsLiteral && !field.IsInitOnly
        && !field.IsDefined(typeof(CompilerGeneratedAttribute)) && !field.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute))
        && !field.Name.StartsWith('<');

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Nothing_a_run_changes_is_kept_in_a_static_field(string assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // GetTypes also returns nested and non-public types, so private helpers are checked too.
        var writable = Assembly.Load(assembly).GetTypes()
            .SelectMany(t => t.GetFields(statics))
            .Where(IsWritableStatic)
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}");

        // The offending fields are listed by full name when this fails.
        Assert.Empty(writable);
    }
}
