using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Hosting;

/// <summary>
/// Compiles every method of the engine and of the assemblies built on it (or of the libraries given) on a thread-pool
/// thread, once a process, so that the frame that first runs them (a scene's composition, the first text drawn) does
/// not wait for the compiler. Generic definitions are left to their first use; so are static constructors, whose
/// order the game may rely on. The methods are found in the assembly's metadata, not through reflection, whose
/// objects for every type and method would be garbage the game's first collections carry.
/// </summary>
public static class CodeWarmUp
{
    private static readonly Assembly Engine = typeof(GameEngine).Assembly;

    private static readonly HashSet<Assembly> Started = [];

    /// <summary>Starts compiling the loaded assemblies built on the engine not started before; returns at once.</summary>
    public static Task Start() => Start(() => AppDomain.CurrentDomain.GetAssemblies().Where(BuiltOnEngine));

    /// <summary>Starts compiling those of <paramref name="libraries"/> not started before; returns at once.</summary>
    public static Task Start(IReadOnlyList<Assembly> libraries) => Start(() => libraries);

    private static Task Start(Func<IEnumerable<Assembly>> assemblies) => Task.Run(() =>
    {
        List<Assembly> fresh;
        lock (Started)
        {
            fresh = assemblies().Where(Started.Add).ToList();
        }

        fresh.ForEach(Compile);
    });

    private static bool BuiltOnEngine(Assembly assembly) =>
        assembly == Engine || assembly.GetReferencedAssemblies().Any(name => AssemblyName.ReferenceMatchesDefinition(name, Engine.GetName()));

    private static void Compile(Assembly assembly)
    {
        if (assembly.IsDynamic || assembly.Location.Length == 0)
        {
            // no file to read its metadata from: its methods compile at their first call
            return;
        }

        using var image = new PEReader(File.OpenRead(assembly.Location));
        var metadata = image.GetMetadataReader();
        var module = assembly.ManifestModule.ModuleHandle;
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(typeHandle);
            if (type.GetGenericParameters().Count > 0)
            {
                // a generic type's, or one nested in it
                continue;
            }

            foreach (var methodHandle in type.GetMethods())
            {
                var method = metadata.GetMethodDefinition(methodHandle);
                // a method without a body is abstract, imported or made by the runtime
                if (method.RelativeVirtualAddress != 0 && method.GetGenericParameters().Count == 0)
                {
                    Prepare(module, MetadataTokens.GetToken(methodHandle));
                }
            }
        }
    }

    private static void Prepare(ModuleHandle module, int token)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(module.ResolveMethodHandle(token));
        }
        catch (Exception e) when (e is TypeLoadException or IOException or BadImageFormatException or InvalidProgramException)
        {
            // a method that cannot compile now (a missing optional dependency) fails the same way at its first call, which reports it
        }
    }
}
