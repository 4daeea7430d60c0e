/*
 * Runs one of two jobs: "--app-icon" with a folder writes the icon files and returns before any
 * option parsing, otherwise the art catalogue is generated. Exits with 0 on success, 2 for
 * rejected options, 1 for an InvalidOperationException.
 */
using CritterCurls.ArtGen;
using CritterCurls.ArtGen.AppIcon;

if (args is ["--app-icon", var iconFolder])
{
    Console.WriteLine($"{string.Join(", ", AppIconFiles.Write(iconFolder))} written to {iconFolder}");
    return 0;
}

var options = GeneratorOptions.Parse(args, RepositoryLocator.ResourcesDirectory, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(GeneratorOptions.Usage);
    return 2;
}

try
{
    ArtGenerator.Run(ArtCatalog.FromAssembly(typeof(ArtCatalog).Assembly), options, Console.Out);
    return 0;
}
catch (InvalidOperationException duplicate)
{
    Console.Error.WriteLine(duplicate.Message);
    return 1;
}
