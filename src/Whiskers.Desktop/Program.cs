using System.Diagnostics;
using Whiskers.Desktop;
using Whiskers.Desktop.Scenes;
using Whiskers.Desktop.Window;
using Whiskers.Platform.Hosting;

long start = Stopwatch.GetTimestamp();
StartupTrace.Mark("runtime started", start);
// Before any worker thread starts allocating.
StartupMemory.LimitArenas();
WindowFrame.NameTheProcess();
// SkiaSharp's one-time set-up (its native library and the system's fonts) runs beside the start-up, not in
// front of the first sprite painted.
_ = Whiskers.Content.Painting.PaintingSetUp.Start();
// The machine's clock enters the game here, once; everything after reads the engine's clock.
var machineNow = DateTime.UtcNow.ToLocalTime();
var (game, launchArgs) = DesktopScenes.Choose(args, new Whiskers.Game.WhiskersGame());
if (args.Contains("--gallery")) game = new Whiskers.Game.Gallery.GalleryGame();
return StartupGuard.Run(() => GameLauncher.Run(launchArgs, game, new WindowHost(start), machineNow));
