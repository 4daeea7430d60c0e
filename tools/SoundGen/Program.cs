/*
 * Parses the options, generates the clips and lists the written files on standard output, with
 * errors on standard error. Exit code 2 means bad options, 1 a failed write or no matching clip, 0
 * success.
 */
using CritterCurls.SoundGen;

var (options, error) = GeneratorOptions.Parse(args, GeneratorOptions.DefaultOutputRoot(Directory.GetCurrentDirectory()));
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}
IReadOnlyList<string> written;
try
{
    written = SoundGenerator.Generate(options.OutputRoot, options.OnlyPrefix);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"cannot write under '{options.OutputRoot}': {e.Message}");
    return 1;
}
foreach (var file in written)
{
    Console.WriteLine(file);
}
if (written.Count == 0)
{
    Console.Error.WriteLine($"no clip path starts with '{options.OnlyPrefix}'");
    return 1;
}
return 0;
