using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace CodeCareer.Desktop;

/// <summary>
/// Head starts taken on worker threads while the window opens: compiling the code the first frame
/// runs, making the scene data's readers before the content check's scene needs them, and loading
/// SQLite before the save is opened. Each is only a head start, so nothing waits for it.
/// </summary>
internal static class Warmup
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Compiles the methods of the given assemblies, so that the first frame does not stop to compile them one at a time.</summary>
    public static void Compile(params Assembly[] assemblies) => Task.Run(() => CompileAll(assemblies));

    /// <summary>Makes the readers of the scene data's member types while the content check reads its settings and language files.</summary>
    public static void ContentReaders() => Task.Run(GameHost.PrepareContentReaders);

    /// <summary>Loads the SQLite library and runs its open-and-query path once on a database in memory.</summary>
    public static void Sqlite() => Task.Run(() =>
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    });

    private static void CompileAll(Assembly[] assemblies)
    {
        var methods = new List<RuntimeMethodHandle>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var method in type.GetMethods(Declared))
                    if (HasIl(method) && !method.ContainsGenericParameters)
                        methods.Add(method.MethodHandle);
                foreach (var constructor in type.GetConstructors(Declared))
                    if (HasIl(constructor) && !constructor.IsStatic)
                        methods.Add(constructor.MethodHandle);
            }
        }
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        for (var w = 0; w < workers; w++)
        {
            var first = w;
            new Thread(() =>
            {
                for (var i = first; i < methods.Count; i += workers)
                {
                    try
                    {
                        RuntimeHelpers.PrepareMethod(methods[i]);
                    }
                    catch (Exception e) when (e is PlatformNotSupportedException or ArgumentException or TypeLoadException)
                    {
                        // A method the runtime will not compile ahead is compiled when first called, as usual.
                    }
                }
            })
            { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "JIT warm-up" }.Start();
        }
    }

    // Abstract, runtime-provided (delegates) and native methods have no IL to compile.
    private static bool HasIl(MethodBase method) =>
        !method.IsAbstract
        && (method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
