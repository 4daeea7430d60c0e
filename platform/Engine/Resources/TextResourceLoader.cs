/*
 * Wraps a file's whole text, unparsed, in a new TextResource; a failed read throws rather than
 * returning null.
 */
namespace CritterCurls.Engine.Resources;

/// <summary>Reads .json and .txt files as text.</summary>
internal sealed class TextResourceLoader : IResourceLoader<TextResource>
{
    private static readonly string[] ExtensionList = { ".json", ".txt" };

    public IReadOnlyList<string> Extensions => ExtensionList;

    public TextResource? Load(string filePath) => new(File.ReadAllText(filePath));
}
