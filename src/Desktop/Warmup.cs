using System.Reflection;
using System.Runtime.CompilerServices;
using CodeCareer.Desktop.Art;
using Microsoft.Data.Sqlite;

namespace CodeCareer.Desktop;

/// <summary>
/// Head starts taken on worker threads while the window opens: compiling the code the first frame
/// runs, making the scene data's readers before the content check's scene needs them, loading SQLite
/// before the save is opened, and building the picture table. Each is only a head start, so nothing
/// waits for it.
/// </summary>
internal static class Warmup
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts every head start; <paramref name="assemblies"/> are the ones whose methods are compiled.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        Task.Run(GameHost.PrepareContentReaders);
        Task.Run(() => CompileAll(assemblies));
        Task.Run(Sqlite);
        // The picture table is built while the window opens, instead of in the first frame.
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(PictureTable).TypeHandle));
    }

    // Loads the SQLite library and runs its open-and-query path once on a database in memory.
    private static void Sqlite()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    }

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
