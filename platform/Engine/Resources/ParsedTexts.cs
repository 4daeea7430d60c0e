using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Resources;

/// <summary>
/// The parses a store has under way or done ahead of their loads (see <see cref="ResourceStore.ParsedAhead"/>), for
/// another store to take (see <see cref="ResourceStore.TakeParsed"/>) instead of reading and parsing the same texts again.
/// </summary>
public sealed class ParsedTexts
{
    internal ParsedTexts(IReadOnlyDictionary<(Type, string), Task<(object? Value, MemoryLog Log)?>> parses) => Parses = parses;

    internal IReadOnlyDictionary<(Type, string), Task<(object? Value, MemoryLog Log)?>> Parses { get; }
}
