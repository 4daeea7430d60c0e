using CritterCurls.Desktop;
using CritterCurls.DrawProbe;

// args: the folder to write shot.png and capture.txt into
var folder = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var options = new DesktopOptions { Width = 540, Height = 960, FitToMonitor = false };
return DesktopHost.Run(options, ProbeScene.Create, new ProbeDriver(folder));
