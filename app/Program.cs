/*
 * Runs the game with the console's streams; its result becomes the exit code.
 */
using CritterCurls.App;

return CritterCurls.App.GameProgram.Run(args, Console.Out, Console.Error);
