// Opens the bare window and blocks in its loop until it closes.
using var game = new CritterCurls.BareWindow.BareGame();
game.Run();
