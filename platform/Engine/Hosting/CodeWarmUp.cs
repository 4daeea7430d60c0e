using System.Reflection;
using System.Runtime.CompilerServices;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Hosting;

/// <summary>
/// Compiles every method of the engine and of the assemblies built on it (or of the libraries given) on a thread-pool
/// thread, once a process, so that the frame that first runs them (a scene's composition, the first text drawn) does
/// not wait for the compiler. Generic definitions are left to their first use; so are static constructors, whose
/// order the game may rely on.
/// </summary>
public static class CodeWarmUp
{
    private static readonly Assembly Engine = typeof(GameEngine).Assembly;

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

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
        foreach (var type in Types(assembly))
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters && HasBody(method))
                {
                    Prepare(method);
                }
            }
        }
    }

    /// <summary>Whether the method has code of its own to compile; asked of its flags, as reading its body would copy it.</summary>
    private static bool HasBody(MethodBase method) =>
        (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static void Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is TypeLoadException or IOException or BadImageFormatException or InvalidProgramException)
        {
            // a method that cannot compile now fails the same way at its first call, which reports it
        }
    }

    /// <summary>The assembly's types; those that cannot load (a missing optional dependency) are skipped.</summary>
    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
