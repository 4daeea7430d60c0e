// --paced: vsync and the game window's 60 Hz limiter, the yardstick of idle CPU time; otherwise as fast as it goes
using var game = new CritterCurls.BareWindow.BareGame(paced: args.Contains("--paced"));
game.Run();
