/*
 * Gathers the output of all picture sets into two sorted lists and rejects duplicate paths.
 * FromAssembly creates the sets by reflection and passes them to FromSets, which runs each set's
 * enumerations and registers every item through Claim. The constructor is private, so a catalogue
 * comes only from these checked routes.
 */
using System.Reflection;

namespace CritterCurls.ArtGen;

/// <summary>
/// Every picture and data file of every picture set, sorted by path (ordinal). Two sets claiming one path is an error
/// that names both sets.
/// </summary>
public sealed class ArtCatalog
{
    private ArtCatalog(IReadOnlyList<CatalogEntry> pictures, IReadOnlyList<(string SetName, DataFile File)> dataFiles)
    {
        Pictures = pictures;
        DataFiles = dataFiles;
    }

    public IReadOnlyList<CatalogEntry> Pictures { get; }

    public IReadOnlyList<(string SetName, DataFile File)> DataFiles { get; }

    /// <summary>The catalogue of every concrete <see cref="IPictureSet"/> in the assembly.</summary>
    public static ArtCatalog FromAssembly(Assembly assembly) =>
        FromSets(assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsInterface: false } && typeof(IPictureSet).IsAssignableFrom(t)
                && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IPictureSet)Activator.CreateInstance(t)!));

    public static ArtCatalog FromSets(IEnumerable<IPictureSet> sets)
    {
        // Pictures and data files are claimed separately, so a clash is found only within one
        // kind. Ordinal keys make paths that differ in case distinct.
        var pictures = new Dictionary<string, CatalogEntry>(StringComparer.Ordinal);
        var files = new Dictionary<string, (string, DataFile)>(StringComparer.Ordinal);
        // Sorting by name keeps the order of claims, and so the error text, independent of the
        // order in which reflection lists the types.
        foreach (var set in sets.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            foreach (var picture in set.Pictures())
            {
                Claim(pictures, picture.Path, new CatalogEntry(set.Name, picture), e => e.SetName, set.Name);
            }

            foreach (var file in set.DataFiles())
            {
                Claim(files, file.Path, (set.Name, file), e => e.Item1, set.Name);
            }
        }

        return new ArtCatalog(
            pictures.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Value).ToList(),
            files.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => f.Value).ToList());
    }

    /// <summary>
    /// The first claim stands and a second one throws; a set that repeats its own path is named
    /// twice in the message.
    /// </summary>
    private static void Claim<T>(Dictionary<string, T> claimed, string path, T entry, Func<T, string> owner, string setName)
    {
        if (claimed.TryGetValue(path, out var first))
        {
            throw new InvalidOperationException($"path '{path}' is made by both '{owner(first)}' and '{setName}'");
        }

        claimed.Add(path, entry);
    }
}
