/*
 * Walks assembly references breadth first from the one that defines FontSystem, loading those
 * whose names match a family and returning each name once.
 */
using System.Reflection;
using FontStashSharp;

namespace CritterCurls.Desktop.Hosting;

/// <summary>The text library's assemblies: its own and those it rasterizes glyphs with.</summary>
internal static class FontLibraries
{
    private static readonly string[] Families = ["FontStashSharp", "StbTrueTypeSharp"];

    public static Assembly[] All()
    {
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var next = new Queue<Assembly>([typeof(FontSystem).Assembly]);
        while (next.TryDequeue(out var assembly))
        {
            // A name already found is not expanded again, which ends the walk even when references
            // form a cycle.
            if (!found.TryAdd(assembly.GetName().Name ?? "", assembly))
            {
                continue;
            }

            foreach (var reference in assembly.GetReferencedAssemblies().Where(InFamily))
            {
                next.Enqueue(Assembly.Load(reference));
            }
        }

        return [.. found.Values];
    }

    /// <summary>
    /// Matches by prefix, so "FontStashSharp.Base" would count; a null name does not.
    /// </summary>
    private static bool InFamily(AssemblyName name) =>
        Families.Any(family => name.Name?.StartsWith(family, StringComparison.Ordinal) == true);
}
