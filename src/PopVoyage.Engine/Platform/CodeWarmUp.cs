using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Engine.Platform;

/// <summary>
/// Compiles the methods of some assemblies before their first call, so a level's first landing,
/// pop and drop do not wait for the runtime to compile them (a 9-12 ms frame once per run). Generic
/// methods and those of generic types are left to their first call.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The engine and the libraries it runs play on (physics), to compile ahead with a game's own assembly.</summary>
    public static IReadOnlyList<Assembly> EngineAssemblies { get; } = [typeof(Host).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly];

    /// <summary>Compiles them on a background thread of the lowest priority, <paramref name="after"/> from now, and logs what it did.</summary>
    public static void Start(IReadOnlyList<Assembly> assemblies, TimeSpan after, ILog log)
    {
        var thread = new Thread(() =>
        {
            Thread.Sleep(after);
            long start = Stopwatch.GetTimestamp();
            int count = Prepare(assemblies);
            log.Write($"Warm-up: {count} methods compiled ahead in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms");
        })
        { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "code warm-up" };
        thread.Start();
    }

    /// <summary>Compiles them now; answers how many methods were compiled.</summary>
    public static int Prepare(IEnumerable<Assembly> assemblies)
    {
        int count = 0;
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared))
                    if (!method.IsAbstract && !method.ContainsGenericParameters && TryPrepare(method)) count++;
                foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    if (TryPrepare(constructor)) count++;
            }
        return count;
    }

    // a method the runtime will not compile ahead (an extern, one it cannot load) waits for its first call
    private static bool TryPrepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException or BadImageFormatException or MissingMethodException)
        {
            return false;
        }
    }
}
