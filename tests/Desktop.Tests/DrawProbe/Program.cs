using CritterCurls.Desktop;
using CritterCurls.DrawProbe;

// args: the folder to write shot.png and capture.txt into, then any font files to try in place of the shipped ones
var folder = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var shipped = new DesktopOptions().FontFiles;
var options = new DesktopOptions { Width = 540, Height = 960, FitToMonitor = false, FontFiles = args.Length > 1 ? args[1..] : shipped };
return DesktopHost.Run(options, ProbeScene.Create, new ProbeDriver(folder));
