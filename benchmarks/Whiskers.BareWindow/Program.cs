using Whiskers.BareWindow;

// bare-window [WARM_UP_FRAMES] [MEASURED_FRAMES]: prints one line of JSON with the frame figures, then exits.
int warmUp = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 300;
int measured = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600;
using var game = new BareGame(warmUp, measured);
game.Run();
Console.WriteLine(game.Report);
